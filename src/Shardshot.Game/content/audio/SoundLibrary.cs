using Shardshot.Engine.Audio;

namespace Shardshot.Game.Content.Audio;

/// <summary>
/// Every sound and piece of music of the game, synthesised in code: no audio files ship. Clips are named as
/// the sound controller requests them ("Shoot", "ForestLevelBG", "BG_Music3", ...). Each clip is made the
/// first time it is needed, or before that by <see cref="SoundPreparer"/> on a background thread, so the
/// game shows its first screen without waiting for music it does not play yet. Building is deterministic:
/// every clip sounds the same whichever thread makes it and whenever.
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

    /// <summary>Every clip by name, each made on first need; the same clips for the whole process.</summary>
    public static IReadOnlyDictionary<string, AudioClip> All => all ??= Build();

    /// <summary>The clip called <paramref name="name"/>.</summary>
    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public static AudioClip Get(string name) =>
        All.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"No sound is called \"{name}\".");

    /// <summary>A fresh set of every clip, independent of the shared one; each is made when first needed.</summary>
    public static IReadOnlyDictionary<string, AudioClip> Build()
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var (name, render) in Recipes())
            clips.Add(name, new AudioClip(name, SampleRate, render));
        return clips;
    }

    /// <summary>Synthesises the named sound now, as floats in -1..1 (before it is stored in 16 bits).</summary>
    public static float[] Render(string name)
    {
        foreach (var (recipeName, render) in Recipes())
            if (recipeName == name)
                return render();
        throw new KeyNotFoundException($"No sound is called \"{name}\".");
    }

    static IEnumerable<(string Name, Func<float[]> Render)> Recipes()
    {
        yield return ("Click", () => EffectSynth.Click(SampleRate));
        yield return ("Shoot", () => EffectSynth.Shoot(SampleRate));
        yield return ("BottleBreakSound", () => GlassBreakSynth.Render(SampleRate));
        yield return ("LevelFinish", () => JingleSynth.LevelFinish(SampleRate));
        yield return ("GameOver", () => JingleSynth.GameOver(SampleRate));
        yield return ("GameEnd", () => EffectSynth.GameEnd(SampleRate));
        yield return ("Coin", () => EffectSynth.Coin(SampleRate));
        yield return ("ForestLevel_AmbientNoise", () => AmbienceSynth.Forest(SampleRate));
        yield return ("StreetLevel_AmbientNoise", () => AmbienceSynth.Street(SampleRate));
        yield return ("AirportLevel_AmbientNoise", () => AmbienceSynth.Airport(SampleRate));
        foreach (var recipe in LevelTrackRecipes.All.Concat(BackgroundTrackRecipes.All))
            yield return (recipe.Name, () => MusicComposer.Render(recipe, SampleRate));
    }
}
