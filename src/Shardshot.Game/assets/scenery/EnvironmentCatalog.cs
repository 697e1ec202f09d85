/*
 * Turns environments.json into a list of EnvironmentEntry records and connects each to the code
 * that builds its scenery. The first use of All runs Load, which checks every entry and throws on
 * the first bad one, so callers see either the complete list or an exception. Entries must stand
 * in the order of the LevelEnvironment values, because Of uses the value as an index. BuildScenery
 * looks up the entry's scenery name among the builders, which in turn come back here for their
 * look.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Game.Assets.Sounds;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Assets.Scenery;

/// <summary>
/// The environments, read once from the embedded environments.json: each is one entry there, naming the
/// scenery set (built in code) and giving its sky, light, fog, music, ambience and level-list colour.
/// </summary>
public static class EnvironmentCatalog
{
    public const string FileName = "environments.json";

    /// <summary>The scenery sets an environment may name, each built in code.</summary>
    static readonly Dictionary<string, Func<SceneObject, SceneObject>> sceneries = new(StringComparer.Ordinal)
    {
        ["Forest"] = ForestScenery.Build,
        ["Street"] = StreetScenery.Build,
        ["Airport"] = AirportScenery.Build,
    };

    /// <summary>
    /// Load must only check scenery names, not build them: the builders read All, and re-entering a
    /// Lazy while it is loading throws. A failed load is remembered and thrown again on later use.
    /// </summary>
    static readonly Lazy<IReadOnlyList<EnvironmentEntry>> all = new(Load);

    public static IReadOnlyList<EnvironmentEntry> All => all.Value;

    public static EnvironmentEntry Of(LevelEnvironment environment) => All[(int)environment];

    /// <summary>Builds the environment's scenery set under <paramref name="parent"/>.</summary>
    public static SceneObject BuildScenery(LevelEnvironment environment, SceneObject parent) => sceneries[Of(environment).Scenery](parent);

    static IReadOnlyList<EnvironmentEntry> Load()
    {
        var file = ContentFile.Open("scenery", FileName);
        var result = new List<EnvironmentEntry>();
        foreach (var entry in file.Entries("environments"))
        {
            string id = file.Text(entry, "id");
            // The value must equal the entry's place, which also rules out repeats. Comparing the
            // text again rejects forms TryParse accepts, such as "0" for the first name.
            if (!Enum.TryParse<LevelEnvironment>(id, out var environment) || (int)environment != result.Count || environment.ToString() != id)
                throw file.Fault(entry, "id", $"expected \"{(LevelEnvironment)result.Count}\", the level files' environment in this place");
            string scenery = file.Text(entry, "scenery");
            if (!sceneries.ContainsKey(scenery))
                throw file.Fault(entry, "scenery", $"no scenery set \"{scenery}\"");
            string music = file.Text(entry, "music"), ambience = file.Text(entry, "ambience");
            // The field name travels with the sound so that the fault points at the right one of
            // the two.
            foreach (var (field, sound) in new[] { ("music", music), ("ambience", ambience) })
                if (!SoundCatalog.Sounds.Any(s => s.Name == sound))
                    throw file.Fault(entry, field, $"no sound \"{sound}\" in {SoundCatalog.FileName}");
            var sky = file.Object(entry, "sky");
            var light = file.Object(entry, "light");
            var fog = file.Object(entry, "fog");
            // Arguments go by position and neighbours share types, so a swapped pair, such as fog
            // start and end, would still compile.
            var look = new EnvironmentLook(file.Rgba(sky, "top"), file.Rgba(sky, "horizon"), file.Rgba(sky, "bottom"),
                file.Rgba(light, "ambient"), file.Rgba(fog, "color"), file.Number(fog, "start"), file.Number(fog, "end"),
                file.Vector(light, "sunDirection"), file.Rgba(light, "color"), file.Number(light, "intensity"),
                file.Rgba(sky, "clouds"), file.Whole(sky, "cloudCount"));
            result.Add(new EnvironmentEntry(environment, file.Text(entry, "title"), scenery, music, ambience,
                file.Color(entry, "listColor"), look));
        }
        // The loop has checked only the entries present; this catches a list that stops early,
        // which would make Of fail on the missing values.
        if (result.Count != Enum.GetValues<LevelEnvironment>().Length)
            throw new InvalidDataException($"{FileName}: environments: expected one entry for each of {string.Join(", ", Enum.GetNames<LevelEnvironment>())}");
        return result;
    }
}
