/*
 * Checks the levels that ship with the game as data: their order and bottle counts, their rising
 * difficulty, which of them have moving bottles, and what can be seen from the spawn point. The
 * tests read one shared library, LevelLibrary.Shipped, and none changes it, so they may run in any
 * order. Sight is judged by LevelSightCheck and yaw by LevelGeometry, except in the tree test,
 * which works out its own angle. A failure here usually means a level file was edited against one
 * of these rules.
 */
using Shardshot.Game.Levels;

namespace Shardshot.Game.Tests.Levels;

public class LevelLibraryTests
{
    static readonly LevelLibrary library = LevelLibrary.Shipped;

    [Fact]
    public void The_shipped_files_hold_thirty_levels_in_order_with_three_to_twenty_bottles()
    {
        Assert.Equal(LevelRules.LevelCount, library.Levels.Count);
        for (int i = 0; i < library.Levels.Count; i++)
        {
            var level = library[i];
            Assert.Equal(i, level.Index);
            // Whole-number division gives ten levels to each environment in enum order: level 17
            // gives 17 / 10 = 1, the second environment. Reordering the enum would break this.
            Assert.Equal((LevelEnvironment)(i / 10), level.Environment);
            Assert.InRange(level.Bottles.Count, LevelRules.MinBottles, LevelRules.MaxBottles);
        }
        Assert.Equal(3, library[0].Bottles.Count);
        Assert.Equal(20, library[29].Bottles.Count);
    }

    [Fact]
    public void Levels_grow_harder_more_bottles_farther_and_smaller()
    {
        // Starts at 1 because each level is compared with the one before. Equal counts pass; only
        // a drop fails.
        for (int i = 1; i < library.Levels.Count; i++)
            Assert.True(library[i].Bottles.Count >= library[i - 1].Bottles.Count, $"level {i} has fewer bottles than level {i - 1}");

        // Averaged per environment, so one easy bottle among hard ones does not break the climb.
        var environments = Enum.GetValues<LevelEnvironment>()
            .Select(e => library.In(e).SelectMany(l => l.Bottles).ToList())
            .Select(b => (Distance: b.Average(x => x.Position.Length()), Scale: b.Average(x => x.Scale),
                Spread: b.Average(x => MathF.Abs(LevelGeometry.Aim(x.Position).Yaw))))
            .ToList();
        // Unlike the bottle counts, these averages must change strictly from one environment to
        // the next. An environment without bottles would fail earlier, since Average throws on an
        // empty sequence.
        for (int e = 1; e < environments.Count; e++)
        {
            Assert.True(environments[e].Distance > environments[e - 1].Distance, "bottles should stand farther away");
            Assert.True(environments[e].Scale < environments[e - 1].Scale, "bottles should get smaller");
            Assert.True(environments[e].Spread > environments[e - 1].Spread, "bottles should spread wider");
        }
    }

    [Fact]
    public void Bottles_move_from_the_street_on_and_never_in_the_forest()
    {
        Assert.All(library.In(LevelEnvironment.Forest), l => Assert.All(l.Bottles, b => Assert.Null(b.Motion)));
        // Skipping ten leaves out the Forest levels. Each later level needs at least one moving
        // bottle, but the rest of its bottles may stand still.
        Assert.All(library.Levels.Skip(10), l => Assert.Contains(l.Bottles, b => b.Motion is not null));
        var kinds = library.Levels.SelectMany(l => l.Bottles).Where(b => b.Motion is not null).Select(b => b.Motion!.Kind).ToHashSet();
        // The sets must match exactly, so a new MotionKind fails here until some shipped level
        // uses it.
        Assert.Equal(Enum.GetValues<MotionKind>().ToHashSet(), kinds);
    }

    [Fact]
    public void Every_bottle_is_seen_from_the_spawn_point_past_the_props_and_the_other_stands()
    {
        foreach (var level in library.Levels)
        {
            // The blockers are built once for the level and serve all its bottles; the index i
            // tells the check which bottle is being looked at.
            var blockers = LevelSightCheck.Blockers(level);
            for (int i = 0; i < level.Bottles.Count; i++)
                Assert.True(LevelSightCheck.FirstBlocker(blockers, level.Bottles[i].Position, i) is null, $"level {level.Index} bottle {i} is hidden");
        }

        // The loop above would also pass if the check never found anything, so this proves that it
        // can. A crate scaled by 3 is set on the ground halfway between the origin and the first
        // bottle, and must be reported.
        var bottle = library[0].Bottles[0];
        var wall = new PropPlacement(PropKind.Crate, (bottle.Position * 0.5f) with { Y = LevelRules.GroundY }, default, new System.Numerics.Vector3(3f));
        // The with expression makes a changed copy, so the shared library keeps its own props.
        var hiding = library[0] with { Props = [.. library[0].Props, wall] };
        Assert.NotNull(LevelSightCheck.FirstBlocker(LevelSightCheck.Blockers(hiding), bottle.Position, 0));
    }

    [Fact]
    public void No_tree_stands_close_in_front_of_the_spawn_point_to_fill_the_view()
    {
        // A pine near the gun covers a third of the screen; close trees belong at the sides of the view.
        var close = new List<string>();
        // Offenders are gathered before the assertion, so one run names them all.
        foreach (var level in library.Levels)
            foreach (var prop in level.Props.Where(p => p.Kind == PropKind.Tree))
            {
                float distance = MathF.Sqrt(prop.Position.X * prop.Position.X + prop.Position.Z * prop.Position.Z);
                // The absolute value of X treats left and right alike, and a tree behind the
                // player gets more than 90 degrees and so passes. For example, a tree at X 4, Z 8
                // is 8.9 m away at 26.6 degrees and is listed; at X 5, Z 8 it is 9.4 m away at 32
                // degrees and is allowed.
                float yaw = MathF.Atan2(MathF.Abs(prop.Position.X), prop.Position.Z) * 180f / MathF.PI;
                if (distance < 12f && yaw < 30f)
                    close.Add($"level {level.Index} tree at {prop.Position}");
            }
        Assert.Empty(close);
    }
}
