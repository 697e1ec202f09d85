using Shardshot.Game.Core;

namespace Shardshot.Game.Assets.Guns;

/// <summary>
/// The guns of the game, read once from the embedded guns.json: every gun is one entry there, and the number
/// of guns, their order ("PlayerIndex"), prices, names and handling all come from it.
/// </summary>
public static class GunCatalog
{
    public const string FileName = "guns.json";

    static readonly Lazy<IReadOnlyList<GunDesign>> guns = new(Load);

    public static IReadOnlyList<GunDesign> Guns => guns.Value;

    /// <summary>The live rig of each gun once placed in a level: "Player1(Clone)", in "PlayerIndex" order.</summary>
    public static IReadOnlyList<string> RigInstanceNames => Guns.Select(g => g.Name + "(Clone)").ToArray();

    static IReadOnlyList<GunDesign> Load()
    {
        var file = ContentFile.Open("guns", FileName);
        var result = new List<GunDesign>();
        foreach (var gun in file.Entries("guns"))
        {
            string model = file.Text(gun, "model");
            if (!GunModels.ByName.TryGetValue(model, out var look))
                throw file.Fault(gun, "model", $"no gun model \"{model}\" (there are {string.Join(", ", GunModels.ByName.Keys)})");
            var recoil = file.Object(gun, "recoil");
            var tuning = new GunTuning(file.Number(gun, "fireInterval"), file.Number(gun, "sensitivity"), file.Number(gun, "sway"),
                file.Pair(gun, "yawLimits"), file.Pair(gun, "pitchLimits"), file.Number(gun, "hitWidth"));
            result.Add(new GunDesign(file.Text(gun, "id"), file.Text(gun, "name"), file.Text(gun, "words"), file.Whole(gun, "price"),
                look, file.Number(gun, "shownLength"), file.Vector(gun, "heldAt"), file.Number(gun, "fieldOfView"),
                Engine.Rendering.AnimationClip.Recoil(file.Number(recoil, "kickBack"), file.Number(recoil, "kickUpDegrees"),
                    file.Number(recoil, "seconds")),
                file.Number(gun, "flashSize"), tuning));
        }
        return result;
    }
}
