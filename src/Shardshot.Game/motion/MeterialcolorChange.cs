using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Motion;

/// <summary>
/// Tints each of its materials ("_TintColor") with a colour drawn from <see cref="Colors"/> when it starts.
/// The draw leaves out the list's last colour, which serves as the designers' spare; a single colour is
/// always used.
/// </summary>
public sealed class MeterialcolorChange : Component
{
    public const string TintProperty = "_TintColor";

    public Material[] materials = [];

    public Color[] Colors = [];

    protected override void Start()
    {
        if (Colors.Length == 0)
            return;
        foreach (var material in materials)
            material?.SetColor(TintProperty, Colors[LooksRandom.Range(0, Colors.Length - 1)]);
    }
}
