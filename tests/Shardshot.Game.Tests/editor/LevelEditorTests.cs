using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Game.Content.Levels;
using Shardshot.Game.Editor;

namespace Shardshot.Game.Tests.Editor;

public sealed class LevelEditorTests
{
    const string Bottle = "Palette_Bottle";
    const string OnCrate = "Palette_Stand_Crate";

    [Fact]
    public void Clicks_on_the_ground_place_the_palette_entry_where_they_land_on_the_grid()
    {
        using var editor = new EditorRun();

        editor.Place(Bottle, (0f, 10f), (2f, 12f));
        editor.Place(OnCrate, (-3f, 14f));

        var bottles = editor.Draft.Bottles;
        Assert.Equal(3, bottles.Count);
        // A bottle rests on the ground: its centre half its height (0.36 m x 1.5 / 2) above it.
        Assert.Equal(new Vector3(0f, -1.6f + 0.27f, 10f), bottles[0].Position, new Vec3Near(0.01f));
        Assert.Equal(new Vector3(2f, -1.6f + 0.27f, 12f), bottles[1].Position, new Vec3Near(0.01f));
        // On a crate 0.8 m tall.
        Assert.Equal(PropKind.Crate, bottles[2].Stand);
        Assert.Equal(new Vector3(-3f, -1.6f + 0.8f + 0.27f, 14f), bottles[2].Position, new Vec3Near(0.01f));
        Assert.Equal(EditorItem.Bottle(2), editor.Session.Selected);
    }
}
