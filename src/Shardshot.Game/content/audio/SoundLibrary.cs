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

    // One set for the process, whichever run asks first: runs on other threads play, and make, the same clips.
    static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> all = new(Build);

    /// <summary>Names of the short sounds played once per request.</summary>
    public static IReadOnlyList<string> OneShotNames => SoundCatalog.NamesOf(SoundKind.OneShot);

    /// <summary>Names of the music loops: menu, the level musics and the background tracks.</summary>
    public static IReadOnlyList<string> MusicNames => SoundCatalog.NamesOf(SoundKind.Music);

    /// <summary>Names of the environments' ambient noise loops.</summary>
    public static IReadOnlyList<string> AmbienceNames => SoundCatalog.NamesOf(SoundKind.Ambience);

    /// <summary>Every clip by name, each made on first need; the same clips for the whole process.</summary>
    public static IReadOnlyDictionary<string, AudioClip> All => all.Value;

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

    /// <summary>Each sound of the table with the synthesiser that makes it.</summary>
    static IEnumerable<(string Name, Func<float[]> Render)> Recipes()
    {
        foreach (var sound in SoundCatalog.Sounds)
        {
            var synth = SoundSynths.ByName[sound.Synth];
            yield return (sound.Name, () => synth(SampleRate));
        }
    }
}
