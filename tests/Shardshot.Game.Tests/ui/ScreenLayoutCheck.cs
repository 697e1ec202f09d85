using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Sponsors;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.UI;

/// <summary>
/// Reads one screen as a player sees it: every text with words and every control that can be pressed under
/// a root, each where it lands in the window, and the sponsor banners up. Texts count where their letters are (about half the font size
/// a letter across, the font size tall, placed by the text's alignment), not the box they may fill.
/// </summary>
public static class ScreenLayoutCheck
{
    const float LetterWidth = 0.5f;

    /// <summary>What is wrong with the screen under the root: items off the window, items on top of each other.</summary>
    public static List<string> Problems(GameRun run, SceneObject root)
    {
        var screen = new Vector2(run.Runtime.Ui.ScreenWidth, run.Runtime.Ui.ScreenHeight);
        var items = Items(root);
        var problems = new List<string>();
        foreach (var (name, box, _) in items)
            if (box.XMin < -0.5f || box.YMin < -0.5f || box.XMax > screen.X + 0.5f || box.YMax > screen.Y + 0.5f)
                problems.Add($"{name} leaves the window: {box}");
        foreach (var banner in run.Runtime.Ads.Network.VisibleBanners)
        {
            var (x, y, w, h) = banner.DrawnRect((int)screen.X, (int)screen.Y);
            foreach (var (name, box, _) in items)
                if (Overlap(new Rect(x, y, w, h), box) > 1f)
                    problems.Add($"a banner covers {name}: {box}");
        }
        for (int i = 0; i < items.Count; i++)
            for (int j = i + 1; j < items.Count; j++)
            {
                var (a, b) = (items[i], items[j]);
                // A control's own caption sits on it; so does a slider's number on its row.
                if (a.Control != b.Control && (Inside(a.Box, b.Box) || Inside(b.Box, a.Box)))
                    continue;
                if (a.Control && b.Control && (Inside(a.Box, b.Box) || Inside(b.Box, a.Box)))
                    continue;
                if (Overlap(a.Box, b.Box) > 1f)
                    problems.Add($"{a.Name} and {b.Name} overlap: {a.Box} / {b.Box}");
            }
        return problems;
    }

    /// <summary>
    /// What is wrong with where an item that must stay clear of everything (a diagnostic readout) is drawn: off
    /// the window, under a banner, or over any text or control shown in the scene, on whichever canvas.
    /// </summary>
    public static List<string> Clear(GameRun run, SceneObject item)
    {
        var screen = new Vector2(run.Runtime.Ui.ScreenWidth, run.Runtime.Ui.ScreenHeight);
        var box = item.GetComponent<RectTransform>()!.GetScreenRect();
        var problems = new List<string>();
        if (box.XMin < -0.5f || box.YMin < -0.5f || box.XMax > screen.X + 0.5f || box.YMax > screen.Y + 0.5f)
            problems.Add($"{item.Name} leaves the window: {box}");
        foreach (var banner in run.Runtime.Ads.Network.VisibleBanners)
        {
            var (x, y, w, h) = banner.DrawnRect((int)screen.X, (int)screen.Y);
            if (Overlap(new Rect(x, y, w, h), box) > 1f)
                problems.Add($"a banner covers {item.Name}: {box}");
        }
        foreach (var root in run.Scene.RootObjects)
            foreach (var (name, other, _) in Items(root, skip: item))
                if (Overlap(box, other) > 1f)
                    problems.Add($"{item.Name} lies on {name}: {box} / {other}");
        return problems;
    }

    /// <summary>Every text with words (where its letters are) and every control that can be pressed under the root.</summary>
    static List<(string Name, Rect Box, bool Control)> Items(SceneObject root, SceneObject? skip = null)
    {
        bool Own(Component c) => skip is not null && (c.SceneObject.Transform.IsChildOf(skip.Transform));
        var items = new List<(string Name, Rect Box, bool Control)>();
        foreach (var text in root.GetComponentsInChildren<Text>())
            if (!Own(text) && text.Enabled && text.EffectiveAlpha > 0.05f && !string.IsNullOrWhiteSpace(text.Value))
                items.Add((text.SceneObject.Name + " \"" + text.Value + "\"", Ink(text), false));
        foreach (var control in root.GetComponentsInChildren<Selectable>())
            if (!Own(control) && control.Enabled && control.IsInteractable() && control.SceneObject.GetComponent<RectTransform>() is { } rect)
                items.Add((control.SceneObject.Name, rect.GetScreenRect(), true));
        return items;
    }

    static Rect Ink(Text text)
    {
        var box = text.RectTransform.GetScreenRect();
        float scale = box.Height / MathF.Max(text.RectTransform.SizeDelta.Y, 1f);
        if (text.RectTransform.SizeDelta.Y <= 0f)
            scale = text.RectTransform.GetScreenMapping().Scale.X;
        var lines = text.Value.Split('\n');
        float width = MathF.Min(box.Width, lines.Max(l => l.Length) * text.FontSize * LetterWidth * scale);
        float height = MathF.Min(box.Height, lines.Length * text.FontSize * scale);
        int column = (int)text.Alignment % 3;
        int row = (int)text.Alignment / 3;
        float x = column switch { 0 => box.XMin, 1 => box.Center.X - width / 2f, _ => box.XMax - width };
        float y = row switch { 0 => box.YMin, 1 => box.Center.Y - height / 2f, _ => box.YMax - height };
        return new Rect(x, y, width, height);
    }

    static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - 0.5f && inner.YMin >= outer.YMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    static float Overlap(Rect a, Rect b)
    {
        float w = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.XMin, b.XMin);
        float h = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.YMin, b.YMin);
        return w > 0f && h > 0f ? w * h : 0f;
    }
}
