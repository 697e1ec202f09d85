using Shardshot.Engine.Audio;

namespace Shardshot.Game.Content.Audio;

/// <summary>
/// Every sound and piece of music of the game, synthesised when first asked for: no audio files ship.
/// Clips are named as the sound controller requests them ("Shoot", "ForestLevelBG", "BG_Music3", ...).
/// Building is deterministic, so every start of the game sounds the same.
/// </summary>
public static class SoundLibrary
{
    /// <summary>Sample rate of every clip.</summary>
    public const int SampleRate = AudioClip.DefaultSampleRate;

    static IReadOnlyDictionary<string, AudioClip>? all;

    /// <summary>Names of the short sounds played once per request.</summary>
    public static IReadOnlyList<string> OneShotNames { get; } =
        ["Click", "Shoot", "BottleBreakSound", "LevelFinish", "GameOver", "GameEnd", "Coin"];

    /// <summary>Names of the music loops: menu, the three level musics and the five background tracks.</summary>
    public static IReadOnlyList<string> MusicNames { get; } =
    [
        "MainMenuBG", "ForestLevelBG", "StreetLevelBG", "AirportLevelBG",
        "BG_Music1", "BG_Music2", "BG_Music3", "BG_Music4", "BG_Music5",
    ];

    /// <summary>Names of the environments' ambient noise loops.</summary>
    public static IReadOnlyList<string> AmbienceNames { get; } =
        ["ForestLevel_AmbientNoise", "StreetLevel_AmbientNoise", "AirportLevel_AmbientNoise"];

    /// <summary>Every clip by name; built on first use.</summary>
    public static IReadOnlyDictionary<string, AudioClip> All => all ??= Build();

    /// <summary>The clip called <paramref name="name"/>.</summary>
    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public static AudioClip Get(string name) =>
        All.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"No sound is called \"{name}\".");

    /// <summary>Builds a fresh set of every clip, independent of the cached one.</summary>
    public static IReadOnlyDictionary<string, AudioClip> Build()
    {
        var clips = new List<AudioClip>
        {
            EffectSynth.Click(SampleRate),
            EffectSynth.Shoot(SampleRate),
            GlassBreakSynth.Render(SampleRate),
            JingleSynth.LevelFinish(SampleRate),
            JingleSynth.GameOver(SampleRate),
            EffectSynth.GameEnd(SampleRate),
            EffectSynth.Coin(SampleRate),
            AmbienceSynth.Forest(SampleRate),
            AmbienceSynth.Street(SampleRate),
            AmbienceSynth.Airport(SampleRate),
        };
        foreach (var recipe in LevelTrackRecipes.All.Concat(BackgroundTrackRecipes.All))
            clips.Add(MusicComposer.Render(recipe, SampleRate));
        return clips.ToDictionary(clip => clip.Name, StringComparer.Ordinal);
    }
}
