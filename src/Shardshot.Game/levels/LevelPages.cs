using Shardshot.Game.Assets.Scenery;

namespace Shardshot.Game.Levels;

/// <summary>
/// Lays the levels out on the level list's pages: each environment's own levels on its page, a player's
/// levels for that environment on pages after it ("FOREST 2"), then the "Custom" pages; ten to a page.
/// </summary>
public static class LevelPages
{
    public const int LevelsPerPage = 10;

    public static IReadOnlyList<LevelPageEntry> Of(IReadOnlyList<LevelLayout> levels)
    {
        var pages = new List<LevelPageEntry>();
        foreach (var page in Enum.GetValues<LevelPage>())
        {
            string title = page == LevelPage.Custom ? "CUSTOM" : EnvironmentCatalog.Of((LevelEnvironment)page).Title;
            var shipped = levels.Where(l => !l.FromPlayer && PageOf(l) == page).Select(l => l.Index).ToList();
            var added = levels.Where(l => l.FromPlayer && PageOf(l) == page).Select(l => l.Index).ToList();
            // The game's own levels fill their page whatever a player adds, so their places never move.
            AddChunks(pages, title, page, shipped, 1);
            AddChunks(pages, title, page, added, pages.Count(p => p.Kind == page) + 1);
        }
        return pages;
    }

    public static LevelPage PageOf(LevelLayout level) => level.OnCustomPage ? LevelPage.Custom : (LevelPage)level.Environment;

    public static bool SamePage(LevelLayout a, LevelLayout b) => PageOf(a) == PageOf(b);

    /// <summary>The page showing <paramref name="index"/>, or 0 when no page does.</summary>
    public static int PageIndexOf(IReadOnlyList<LevelPageEntry> pages, int index)
    {
        for (int p = 0; p < pages.Count; p++)
            if (pages[p].Levels.Contains(index))
                return p;
        return 0;
    }

    static void AddChunks(List<LevelPageEntry> pages, string title, LevelPage kind, List<int> levels, int number)
    {
        for (int start = 0; start < levels.Count; start += LevelsPerPage, number++)
            pages.Add(new LevelPageEntry(number == 1 ? title : $"{title} {number}", kind,
                levels.GetRange(start, Math.Min(LevelsPerPage, levels.Count - start))));
    }
}
