/*
 * Tints twelve materials through MeterialcolorChange and checks that the random choice leaves out
 * the last colour of the list.
 */
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Game.Motion;
using Shardshot.Game.Tests.Core;

namespace Shardshot.Game.Tests.Motion;

public class MeterialcolorChangeTests
{
    static readonly Color Red = new(1f, 0f, 0f), Blue = new(0f, 0f, 1f);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_draw_never_reaches_the_last_colour_so_one_or_two_colours_give_the_first(int colours)
    {
        var materials = Enumerable.Range(0, 12).Select(i => new Material($"Glass{i}")).ToArray();
        _ = new GameWorld(scene =>
        {
            var tint = scene.CreateObject("Tint").AddComponent<MeterialcolorChange>();
            tint.materials = materials;
            // With [Red, Blue] only index 0 can be drawn, and with [Red] alone the single colour
            // must still be used. Waiting for the tint property below gives the component up to a
            // second to apply it.
            tint.Colors = colours == 1 ? [Red] : [Red, Blue];
        }).Host.StepUntil(() => materials[0].HasProperty(MeterialcolorChange.TintProperty), 1f);

        Assert.All(materials, m => Assert.Equal(Red, m.GetColor(MeterialcolorChange.TintProperty)));
    }
}
