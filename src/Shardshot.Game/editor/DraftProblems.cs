using System.Text.RegularExpressions;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Editor;

/// <summary>
/// What keeps a draft from being played: the level reader's own rules (<see cref="LevelValidator"/>), its
/// limits on props, and an id that another level has. Each problem is tied to the object it concerns; too
/// many bottles is told at the first bottle past the limit.
/// </summary>
public static partial class DraftProblems
{
    public static IReadOnlyList<DraftProblem> Of(LevelDraft draft, IReadOnlyDictionary<string, string> otherIds)
    {
        var problems = new List<DraftProblem>();
        foreach (var (path, text) in LevelValidator.Problems(draft.ToLayout()))
            problems.Add(new DraftProblem(ItemOf(path, draft), path, text));
        if (draft.Props.Count > LevelFileLoader.MaxProps)
            problems.Add(new DraftProblem(EditorItem.Prop(LevelFileLoader.MaxProps), "props",
                $"expected at most {LevelFileLoader.MaxProps} props, found {draft.Props.Count}"));
        if (otherIds.TryGetValue(draft.Id, out var owner))
            problems.Add(new DraftProblem(null, "id", $"already used by a level of {owner}"));
        return problems;
    }

    /// <summary>The problems of one bottle or prop.</summary>
    public static IEnumerable<DraftProblem> At(IReadOnlyList<DraftProblem> problems, EditorItem item) => problems.Where(p => p.Item == item);

    static EditorItem? ItemOf(string path, LevelDraft draft)
    {
        if (path == "bottles")
            return draft.Bottles.Count > LevelRules.MaxBottles ? EditorItem.Bottle(LevelRules.MaxBottles) : null;
        var match = ItemPath().Match(path);
        if (!match.Success)
            return null;
        int index = int.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        return match.Groups[1].Value == "bottles" ? EditorItem.Bottle(index) : EditorItem.Prop(index);
    }

    [GeneratedRegex(@"^(bottles|props)\[(\d+)\]")]
    private static partial Regex ItemPath();
}
