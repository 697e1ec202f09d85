using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.UI;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Tests.Play;

public sealed class CrossHairTests
{
    /// <summary>Every part of the mark in play that paints something, with its place on the 1280 x 720 screen.</summary>
    static List<(string Name, Rect Rect)> PaintedParts(GameRun run) =>
        run.Object(CrossHair.Name).GetComponentsInChildren<Image>()
            .Where(i => i.SceneObject.ActiveInHierarchy && i.Color.A > 0f)
            .Select(i => (i.SceneObject.Name, i.RectTransform.GetScreenRect()))
            .ToList();

    static bool Covers(Rect r, Vector2 point) => r.X <= point.X && point.X <= r.XMax && r.Y <= point.Y && point.Y <= r.YMax;

    [Theory]
    [InlineData(CrosshairStyle.Cross)]
    [InlineData(CrosshairStyle.Circle)]
    [InlineData(CrosshairStyle.Dot)]
    public void At_the_normal_size_only_a_2_px_dot_and_its_thin_edge_stand_within_8_px_of_the_centre(CrosshairStyle style)
    {
        var run = GameRun.Playing(29, prefs: p => p.SetInt(PlayerSettings.CrosshairStyleSetting.Key, (int)style));
        var centre = new Vector2(640f, 360f);
        var parts = PaintedParts(run);

        var dot = parts.Single(p => p.Name == "Dot").Rect;
        Assert.Equal((2f, 2f), (dot.Width, dot.Height));
        Assert.True(Covers(dot, centre));
        Assert.True(parts.Single(p => p.Name == "DotEdge").Rect.Width <= 4f);
        // Level 30's farthest bottle is about 8 px tall: a ring of 8 px round the centre is left open.
        var near = parts.Where(p => p.Name is not ("Dot" or "DotEdge"))
            .Where(p => DistanceTo(p.Rect, centre) < 8f && !Surrounds(p.Name, p.Rect, centre)).Select(p => p.Name).ToList();
        Assert.Empty(near);
    }

    /// <summary>A ring's box holds the centre, but its line runs far out: only the line counts.</summary>
    static bool Surrounds(string name, Rect rect, Vector2 centre) =>
        name.StartsWith("Ring", StringComparison.Ordinal) && rect.Width / 2f - 4f >= 8f && Covers(rect, centre);

    static float DistanceTo(Rect r, Vector2 p)
    {
        float dx = MathF.Max(0f, MathF.Max(r.X - p.X, p.X - r.XMax));
        float dy = MathF.Max(0f, MathF.Max(r.Y - p.Y, p.Y - r.YMax));
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
