using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.App;

namespace Shardshot.Game.UI;

/// <summary>
/// Every scene opens from black: a curtain over everything fades out (<see cref="KoroUIFadeOutNIn"/>) and
/// then switches itself off, so no scene change is a one-frame jump and no full-window layer stays drawn
/// once the scene shows. It catches no pointer: the scene below works while it lifts. When the scene
/// leaves the same curtain comes down again (<see cref="CurtainDrop"/>, through <see cref="SceneFade"/>).
/// </summary>
public static class SceneCurtain
{
    public const string Name = "SceneCurtain";
    public const float Seconds = 1f;

    public static SceneObject AddTo(Scene scene)
    {
        var canvas = UiKit.Canvas(Name, sortOrder: 1000);
        var cloth = UiKit.Paint(UiKit.Fill(canvas, "Cloth"), Color.Black, radius: 0f);
        cloth.RaycastTarget = false;
        var fade = canvas.AddComponent<KoroUIFadeOutNIn>();
        fade.fadeType = FadeType.FadeOut;
        fade.TimeDuration = Seconds;
        fade.SetAlphaToZeroOnEnable = false;
        var drop = canvas.AddComponent<CurtainDrop>();
        drop.Cloth = cloth;
        var lift = canvas.AddComponent<CurtainLift>();
        lift.Cloth = cloth;
        lift.Drop = drop;
        return scene.Add(canvas);
    }

    /// <summary>Seconds a hidden panel takes to fade away: short, so closing one stays snappy.</summary>
    public const float PanelHideSeconds = 0.25f;

    /// <summary>
    /// A panel that fades in whenever it is shown, its backdrop and everything on it together, and fades out
    /// when it is hidden (<see cref="FadeOutOnHide"/>).
    /// </summary>
    public static KoroUIFadeOutNIn FadeInOnShow(SceneObject panel)
    {
        FadeOutWhenHidden(panel);
        var fade = panel.AddComponent<KoroUIFadeOutNIn>();
        fade.fadeType = FadeType.FadeIn;
        fade.TimeDuration = 1f;
        return fade;
    }

    /// <summary>
    /// A panel that fades away over a moment when hidden instead of vanishing; it is gone for the pointer
    /// and the game at once, so the click goes to whatever is now on top.
    /// </summary>
    public static void FadeOutWhenHidden(SceneObject panel) => panel.AddComponent<FadeOutOnHide>().Seconds = PanelHideSeconds;
}
