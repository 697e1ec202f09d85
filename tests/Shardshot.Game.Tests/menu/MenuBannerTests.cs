using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Menu;
using Shardshot.Game.Settings;
using Shardshot.Game.Sponsors;
using static Shardshot.Game.Tests.Menu.MenuRun;

namespace Shardshot.Game.Tests.Menu;

/// <summary>Wherever the player is in the menus, a banner covers no title and no control of what is on screen.</summary>
public sealed class MenuBannerTests
{
    public static TheoryData<string[]> Places()
    {
        var places = new TheoryData<string[]>();
        foreach (var row in MenuKeyboardTests.Arrivals)
            places.Add((string[])row[0]);
        // The aim question brings a large banner with it; backing out must not leave it over the level list.
        places.Add([MenuButtons.Play, MenuButtons.Select, MenuButtons.Level(0), Esc]);
        places.Add([MenuButtons.Play, MenuButtons.Select, MenuButtons.Level(0), MenuButtons.ControlSelectionBack]);
        places.Add([MenuButtons.Play, MenuButtons.Select, MenuButtons.Level(0), Esc, MenuButtons.LevelNext]);
        places.Add([SettingsPanel.MenuButton, SettingsMenu.ResetButton]);
        return places;
    }

    static readonly (int W, int H)[] Windows = [(1280, 720), (800, 450), (1920, 1080)];

    [Theory]
    [MemberData(nameof(Places))]
    public void No_banner_covers_a_title_or_a_control(string[] steps)
    {
        var menu = new MenuRun(p =>
        {
            p.SetInt(PrefKeys.SceneUnlock(GameSetup.LevelScene), 1);
            p.SetInt(PrefKeys.TotalCurrency, 2000);
        }, ads: true).Go(steps);
        Assert.NotEmpty(menu.Run.Runtime.Ads.Network.VisibleBanners);

        var screen = menu.Run.Runtime.Screen;
        var covered = new List<string>();
        foreach (var (w, h) in Windows)
        {
            screen.Width = w;
            screen.Height = h;
            menu.Run.Frames(2);
            var banners = menu.Run.Runtime.Ads.Network.VisibleBanners.Where(b => b.IsVisible).Select(b => b.DrawnRect(w, h)).ToArray();
            var shown = menu.OnScreen();
            // A dialog's controls are the ones a player can reach; the titles of the screens behind it still show.
            foreach (var control in menu.Run.Object(shown[^1]).GetComponentsInChildren<Selectable>())
                if (banners.Any(b => Overlaps(b, control.RectTransform.GetScreenRect())))
                    covered.Add($"{control.Name} at {w}x{h}");
            foreach (var name in shown)
                foreach (var text in menu.Run.Object(name).GetComponentsInChildren<Text>())
                    if (IsTitle(text) && text.SceneObject.ActiveInHierarchy && banners.Any(b => Overlaps(b, InkOf(text))))
                        covered.Add($"{text.Value} at {w}x{h}");
        }

        Assert.True(covered.Count == 0, $"on {string.Join(" under ", menu.OnScreen().Reverse())} a banner covers {string.Join(", ", covered)}");
    }

    static bool IsTitle(Text text) => text.SceneObject.Name is "Heading" or "Title" || text.SceneObject.Name.EndsWith("Title", StringComparison.Ordinal);

    /// <summary>Where the letters of a centred title fall: about 0.62 of its size per letter, no wider than its box.</summary>
    static Rect InkOf(Text text)
    {
        var box = text.RectTransform.GetScreenRect();
        float scale = box.Height / MathF.Max(1f, text.RectTransform.SizeDelta.Y);
        float width = MathF.Min(box.Width, text.Value.Length * text.FontSize * 0.62f * scale);
        return new Rect(box.Center.X - width / 2f, box.Y, width, box.Height);
    }

    static bool Overlaps((int X, int Y, int Width, int Height) banner, Rect r) =>
        banner.X < r.X + r.Width && r.X < banner.X + banner.Width && banner.Y < r.Y + r.Height && r.Y < banner.Y + banner.Height;
}
