using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Assets.Scenery;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;
using Shardshot.Game.Menu;
using Shardshot.Game.Progress;
using Shardshot.Game.UI;

namespace Shardshot.Game.LevelList;

/// <summary>
/// One page of the level list: up to ten level buttons in two rows, each with its number, lock, stars and
/// best score, open or locked as the game's rule has it. A player's level shows its place on the page and its name.
/// </summary>
public static class LevelPageBuilder
{
    const int Columns = 5;
    const float Cell = 112f;
    const float Gap = 22f;

    /// <summary>The page's object name: "ForestPage", "Forest2Page", "CustomPage".</summary>
    public static string ObjectName(LevelPageEntry page) =>
        page.Title[0] + page.Title[1..].ToLowerInvariant().Replace(" ", "", StringComparison.Ordinal) + "Page";

    /// <summary>
    /// Builds the page, inactive, and hands each level's button and lock to <paramref name="made"/> with the
    /// level index.
    /// </summary>
    public static SceneObject Build(SceneObject screen, LevelPageEntry entry, LevelLibrary library, Action<int, Button, SceneObject> made)
    {
        var page = UiKit.Panel(screen, ObjectName(entry), 0.5f, 0.5f, 0f, -40f, 760f, 320f, UiTheme.Panel, catchesPointer: false)
            .SceneObject;
        page.SetActive(false);
        // Grown, the page keeps its buttons and gives up most of its margin.
        screen.GetComponent<UiRoom>()?.Compact(page, UiRoomPlace.At(0.5f, 0.5f, 0f, -53f, 680f, 262f));
        float width = Columns * Cell + (Columns - 1) * Gap;
        for (int k = 0; k < entry.Levels.Count; k++)
        {
            int level = entry.Levels[k];
            float x = -width / 2f + Cell / 2f + (k % Columns) * (Cell + Gap);
            float y = (Cell + Gap) / 2f - (k / Columns) * (Cell + Gap);
            var (button, shut) = LevelButton(page, library[level], k, x, y);
            made(level, button, shut);
        }
        return page;
    }

    static (Button, SceneObject) LevelButton(SceneObject page, LevelLayout level, int place, float x, float y)
    {
        var obj = UiKit.Box(page, MenuButtons.Level(level.Index), 0.5f, 0.5f, x, y, Cell, Cell);
        var face = FaceOf(level.Environment);
        var button = UiKit.MakeButton(obj, face);
        string caption = level.FromPlayer ? PrefKeys.Number(place + 1) : PrefKeys.Number(level.Index + 1);
        var number = UiKit.Label(UiKit.Inset(obj, "Number", 0f, 0f, 0f, 42f), caption, UiTheme.NumberSize,
            UiTheme.TextDark, bold: true);
        number.Shadow = false;
        if (level.FromPlayer)
        {
            var name = UiKit.Label(obj, "Name", level.Name, 0.5f, 1f, 0f, -4f, Cell - 4f, 18f, UiTheme.SmallSize - 6f, UiTheme.TextDark,
                bold: true);
            name.Shadow = false;
            name.Wrap = false;
        }
        var best = UiKit.Label(obj, "Best", "", 0.5f, 0f, 0f, 29f, Cell - 8f, 16f, UiTheme.SmallSize - 5f, UiTheme.TextDark,
            bold: true);
        best.Shadow = false;

        // The level's stars, earned ones in gold over the empty ones (a deeper gold on a gold tile).
        var stars = UiKit.Box(obj, "Stars", 0.5f, 0f, 0f, 5f, 84f, 24f);
        var starObjects = new SceneObject?[StarRating.Max];
        for (int s = 0; s < starObjects.Length; s++)
            starObjects[s] = StarIcon.Build(stars, "Star" + (s + 1), 0.5f, 0.5f, (s - 1) * 28f, 0f, 26f, StarIcon.IsGold(face));

        var shut = UiKit.Fill(obj, "Lock");
        UiKit.Paint(shut, UiTheme.Locked, UiTheme.ButtonRadius);
        MenuKit.Padlock(shut, "Padlock", 40f, UiTheme.TextDim);
        LevelLocks.Show(level.Index, button, shut);

        var unlocker = obj.AddComponent<LevelUnLocker>();
        unlocker.lockButton = shut;
        unlocker.levelCount = number;
        unlocker.Stars = starObjects;
        unlocker.bestScore = best;
        if (level.FromPlayer)
            unlocker.Caption = caption;
        return (button, shut);
    }

    static Color FaceOf(LevelEnvironment environment) => EnvironmentCatalog.Of(environment).ListColor;
}
