using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Game.App;
using Shardshot.Game.Levels;
using Shardshot.Game.Motion;

namespace Shardshot.Game.Layout;

/// <summary>
/// The glass of the last levels of each environment: each bottle takes one of a few special glasses
/// (<see cref="MaterialRandomChanger"/>), and each level start tints those glasses from the environment's
/// palette (<see cref="MeterialcolorChange"/>), so late bottles shimmer in colours the early ones never show.
/// </summary>
public static class TintedGlass
{
    /// <summary>From this level of an environment on (counting from 0), bottles are made of special glass.</summary>
    public const int FromLevelInEnvironment = 6;

    /// <summary>The run's special glasses: each run tints its own, so a run starts with them untinted.</summary>
    public static IReadOnlyList<Material> Glasses => RunGlasses;

    static Material[] RunGlasses => GameState.Current.TintedGlasses ??=
    [
        Glass("FrostedGlass", 0.62f, 0.35f),
        Glass("SmokedGlass", 0.88f, 0.95f),
        Glass("GemGlass", 0.78f, 1f),
    ];

    /// <summary>Tints a level's start may draw, per environment; the last of each is the spare the draw leaves out.</summary>
    public static Color[] Palette(LevelEnvironment environment) => environment switch
    {
        LevelEnvironment.Forest => [Color.FromHex("#7CFFB2"), Color.FromHex("#FFC857"), Color.FromHex("#B4F8C8"), Color.White],
        LevelEnvironment.Street => [Color.FromHex("#FF6EC7"), Color.FromHex("#5CE1FF"), Color.FromHex("#FFB347"), Color.White],
        _ => [Color.FromHex("#8FB8FF"), Color.FromHex("#FF8C42"), Color.FromHex("#D0D8E8"), Color.White],
    };

    public static bool AppliesTo(LevelLayout level) =>
        level.Index - LevelRules.FirstIndex(level.Environment) >= FromLevelInEnvironment;

    /// <summary>Puts the changers on a late level: one tint per start on the layout, a random glass per bottle.</summary>
    public static void Dress(SceneObject layout, LevelLayout level, IEnumerable<BuiltTarget> bottles)
    {
        var tint = layout.AddComponent<MeterialcolorChange>();
        var glasses = RunGlasses;
        tint.materials = glasses;
        tint.Colors = Palette(level.Environment);
        foreach (var bottle in bottles)
            bottle.VisualMesh.AddComponent<MaterialRandomChanger>().materials = glasses;
    }

    static Material Glass(string name, float opacity, float glossiness)
    {
        var material = new Material(name, Color.White)
        {
            Transparent = true,
            Glossiness = glossiness,
            Specular = 0.9f,
            DoubleSided = true,
        };
        material.SetFloat("_Opacity", opacity);
        material.SetColor(MeterialcolorChange.TintProperty, Color.White);
        return material;
    }
}
