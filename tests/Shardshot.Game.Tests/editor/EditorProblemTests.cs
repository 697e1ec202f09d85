using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Game.Editor;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Tests.Editor;

/// <summary>The level reader's rules, live in the editor at the objects they concern, and no saving while any is broken.</summary>
public sealed class EditorProblemTests
{
    const string Bottle = "Palette_Bottle";
    const float Resting = LevelRules.GroundY + 0.27f;

    static string? MarkerAt(EditorRun editor, EditorItem item)
    {
        var markers = editor.Run.Component<ProblemMarkers>();
        for (int i = 0; i < markers.Problems.Count && i < markers.Labels.Length; i++)
            if (markers.Problems[i].Item == item && markers.Labels[i].SceneObject.ActiveInHierarchy)
                return markers.Labels[i].Value;
        return null;
    }

    [Fact]
    public void A_bottle_out_of_reach_is_marked_at_itself_and_the_level_cannot_be_saved_until_it_is_moved()
    {
        using var editor = new EditorRun();
        // 12 m ahead and 14 m to the right: 49.4 degrees across, past the 40 the guns turn.
        editor.Place(Bottle, (0f, 10f), (1f, 10f), (14f, 12f));

        Assert.Equal("! yaw 49.4, outside -40..40 degrees", MarkerAt(editor, EditorItem.Bottle(2)));
        Assert.Null(MarkerAt(editor, EditorItem.Bottle(0)));
        editor.Key(Key.S, ctrl: true);
        Assert.Equal("Not saved: 1 problem to mend first. bottles[2].position: yaw 49.4, outside -40..40 degrees", editor.Status);
        Assert.Empty(Directory.GetFiles(editor.Levels));

        editor.Drag(new Vector3(14f, Resting, 12f), new Vector3(-2f, Resting, 12f));
        Assert.Null(MarkerAt(editor, EditorItem.Bottle(2)));
        Assert.Equal("No problems: the level can be saved and played", editor.Run.TextOf(EditorScreen.ProblemsName));
    }

    [Fact]
    public void A_bottle_hidden_behind_a_prop_is_marked_and_so_are_too_few_or_too_many_bottles()
    {
        using var editor = new EditorRun();
        editor.Place(Bottle, (0f, 12f));
        Assert.Contains("bottles: expected 3 to 20 bottles, found 1", editor.Run.TextOf(EditorScreen.ProblemsName));

        // From the eye 1.6 m up, the line to a bottle resting 12 m off passes 0.5 m over the ground at 10 m: a crate 0.8 m tall there hides it.
        editor.Place("Palette_Prop_Crate", (0f, 10f));
        Assert.Equal("! hidden from the spawn point behind props[0] (Crate)", MarkerAt(editor, EditorItem.Bottle(0)));

        editor.Press(EditorButtons.Undo);
        editor.Click(new Vector3(0f, Resting, 12f));
        for (int i = 0; i < 20; i++)
            editor.Key(Key.D, ctrl: true);
        Assert.Equal(21, editor.Draft.Bottles.Count);
        // The 21st bottle carries the count, where taking one away mends it.
        Assert.Equal("! expected 3 to 20 bottles, found 21", MarkerAt(editor, EditorItem.Bottle(20)));
        // Each copy stands a metre right of the last: from the twelfth on (11 m across at 12 m) they are out of reach, each marked.
        Assert.Equal("! yaw 42.5, outside -40..40 degrees", MarkerAt(editor, EditorItem.Bottle(11)));
        Assert.Null(MarkerAt(editor, EditorItem.Bottle(10)));
        editor.Press(EditorButtons.Delete);
        Assert.DoesNotContain(editor.Run.Component<ProblemMarkers>().Problems, p => p.Field == "bottles");
    }

    [Fact]
    public void The_editor_s_rules_are_the_level_reader_s_for_every_fault_a_draft_can_have()
    {
        var faults = new (BottlePlacement Bottle, string Line)[]
        {
            (new(new(0f, -0.5f, 3f), 1f), "bottles[2].position: distance 3 m, outside 6..40 m"),
            (new(new(0f, -1.6f, 10f), 1f), "bottles[2].position: below the ground"),
            (new(new(0f, -1.3f, 10f), 1f, PropKind.Bush), "bottles[2].stand: a bottle cannot stand on a Bush"),
            (new(new(0f, 5f, 10f), 1f), "bottles[2].position: pitch -26.6, outside -20..15 degrees"),
        };
        var good = LevelDraft.Empty(LevelPage.Custom, LevelEnvironment.Forest, "rules", "Rules") with
        {
            Bottles = [new(new(1f, -0.5f, 10f), 1f), new(new(-1f, -0.5f, 10f), 1f)],
        };
        foreach (var (bottle, line) in faults)
        {
            var draft = good with { Bottles = good.Bottles.Add(bottle) };
            var problems = DraftProblems.Of(draft, new Dictionary<string, string>());
            var reader = LevelFileLoader.LoadPlayer("rules.json", LevelFileWriter.Write(draft));

            Assert.Equal(line, Assert.Single(problems).Line);
            Assert.Equal(EditorItem.Bottle(2), problems[0].Item);
            Assert.Equal($"rules.json: level \"rules\": {line}", Assert.Single(reader.Problems));
        }
    }
}
