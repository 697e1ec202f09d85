using Shardshot.Game.Core;

namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// The sound table, read once from the embedded sounds.json: each sound is one entry there, and the lists of
/// short sounds, music and ambiences, and their volumes on the sound controller, all come from it.
/// </summary>
public static class SoundCatalog
{
    public const string FileName = "sounds.json";

    static readonly Lazy<(IReadOnlyList<SoundEntry> Sounds, float Pitch, float LevelDb)> table = new(Load);

    public static IReadOnlyList<SoundEntry> Sounds => table.Value.Sounds;

    /// <summary>How far a varying sound strays in pitch, as a fraction.</summary>
    public static float PitchVariation => table.Value.Pitch;

    /// <summary>How far a varying sound strays in level, in dB.</summary>
    public static float LevelVariationDb => table.Value.LevelDb;

    public static IReadOnlyList<string> NamesOf(SoundKind kind) => Sounds.Where(s => s.Kind == kind).Select(s => s.Name).ToArray();

    static (IReadOnlyList<SoundEntry>, float, float) Load()
    {
        var file = ContentFile.Open("audio", FileName);
        var sounds = new List<SoundEntry>();
        foreach (var sound in file.Entries("sounds"))
        {
            string kind = file.Text(sound, "kind");
            var parsed = kind switch
            {
                "oneShot" => SoundKind.OneShot,
                "music" => SoundKind.Music,
                "ambience" => SoundKind.Ambience,
                _ => throw file.Fault(sound, "kind", $"expected \"oneShot\", \"music\" or \"ambience\", found \"{kind}\""),
            };
            string synth = file.Text(sound, "synth");
            if (!SoundSynths.ByName.ContainsKey(synth))
                throw file.Fault(sound, "synth", $"no synthesiser \"{synth}\"");
            var entry = new SoundEntry(file.Text(sound, "name"), parsed, synth, file.Number(sound, "volume"), file.Flag(sound, "varies"));
            if (sounds.Any(s => s.Name == entry.Name))
                throw file.Fault(sound, "name", "used twice");
            sounds.Add(entry);
        }
        var variation = file.Object(file.Root, "variation");
        return (sounds, file.Number(variation, "pitch"), file.Number(variation, "levelDb"));
    }
}
