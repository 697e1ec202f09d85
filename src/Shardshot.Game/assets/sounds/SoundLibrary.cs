using System.Collections.Concurrent;
using Shardshot.Engine.Audio;

namespace Shardshot.Game.Assets.Sounds;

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

    // Shared by every run and every thread: one clip per name, replaced by an unmade one when its samples are let go.
    static readonly Lazy<ConcurrentDictionary<string, AudioClip>> shared = new(() => new(Build(), StringComparer.Ordinal));

    /// <summary>Names of the short sounds played once per request.</summary>
    public static IReadOnlyList<string> OneShotNames => SoundCatalog.NamesOf(SoundKind.OneShot);

    /// <summary>Names of the music loops: menu, the level musics and the background tracks.</summary>
    public static IReadOnlyList<string> MusicNames => SoundCatalog.NamesOf(SoundKind.Music);

    /// <summary>Names of the environments' ambient noise loops.</summary>
    public static IReadOnlyList<string> AmbienceNames => SoundCatalog.NamesOf(SoundKind.Ambience);

    /// <summary>
    /// Every clip by name, each made on first need, shared by the whole process; a clip whose samples were let
    /// go (see <see cref="SoundPlan.NotNeededIn"/>) is replaced by an unmade one of the same sound.
    /// </summary>
    public static IReadOnlyDictionary<string, AudioClip> All => shared.Value;

    /// <summary>The clip called <paramref name="name"/>.</summary>
    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public static AudioClip Get(string name) =>
        All.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"No sound is called \"{name}\".");

    /// <summary>
    /// Lets the samples of the named clips go, when made: each name gets an unmade clip of the same sound, and
    /// the old clip lives on only as long as something still plays it. Returns the bytes let go.
    /// </summary>
    internal static long LetGo(IEnumerable<string> names)
    {
        long bytes = 0;
        foreach (var (name, render) in Recipes())
        {
            if (!names.Contains(name) || !shared.Value.TryGetValue(name, out var clip) || !clip.IsReady)
                continue;
            if (shared.Value.TryUpdate(name, new AudioClip(name, SampleRate, () => render().ToPcm()), clip))
                bytes += clip.SampleCount * (long)sizeof(short);
        }
        return bytes;
    }

    /// <summary>A fresh set of every clip, independent of the shared one; each is made when first needed.</summary>
    public static IReadOnlyDictionary<string, AudioClip> Build()
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var (name, render) in Recipes())
            clips.Add(name, new AudioClip(name, SampleRate, () => render().ToPcm()));
        return clips;
    }

    /// <summary>Synthesises the named sound now, as floats in -1..1 (before it is stored in 16 bits; for inspection).</summary>
    public static float[] Render(string name)
    {
        foreach (var (recipeName, render) in Recipes())
            if (recipeName == name)
                return render().ToFloats();
        throw new KeyNotFoundException($"No sound is called \"{name}\".");
    }

    /// <summary>Each sound of the table with the synthesiser that makes it.</summary>
    static IEnumerable<(string Name, Func<SynthesisedSound> Render)> Recipes()
    {
        foreach (var sound in SoundCatalog.Sounds)
        {
            var synth = SoundSynths.ByName[sound.Synth];
            yield return (sound.Name, () => synth(SampleRate));
        }
    }
}
