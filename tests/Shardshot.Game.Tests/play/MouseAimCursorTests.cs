using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Tests.Play;

/// <summary>
/// Mouse aim on the real level scene: a click or key that presses something on the screen is that control's
/// alone, and the cursor is held again only once the mouse button is up.
/// </summary>
public sealed class MouseAimCursorTests
{
    static (int Bullets, int Misses, int Fired) Shots() => (Koro.CurrentBullets, Koro.missedShots, Koro.FiredShotCount);

    static Vector2 CentreOf(GameRun run, string name) =>
        run.Object(name).GetComponent<RectTransform>()!.GetScreenRect().Center;

    [Fact]
    public void A_click_on_resume_resumes_without_a_shot_and_the_cursor_is_held_only_after_the_release()
    {
        var run = GameRun.Playing(0);
        run.AimAtTheSky();
        run.Pause();
        Assert.True(run.IsShown(PausePanel.Name));
        Assert.False(run.Runtime.Input.CursorCaptured);
        var before = Shots();

        // A click as a hand makes it: the button down for a few frames, then up.
        run.Host.PointerDown(CentreOf(run, PausePanel.ResumeButton));
        run.Frames(5);
        Assert.False(run.IsShown(PausePanel.Name));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(before, Shots());
        Assert.False(run.Runtime.Input.CursorCaptured, "the cursor is held while the click's button is still down");
        run.Host.PointerUp();
        run.Frames();
        Assert.True(run.Runtime.Input.CursorCaptured);
        run.Seconds(1.2f);
        Assert.Equal(before, Shots());

        // The next click is the gun's.
        run.Host.PointerDown(new Vector2(640f, 360f));
        run.Frames(3);
        run.Host.PointerUp();
        run.Seconds(1.2f);
        Assert.Equal((before.Bullets - 1, before.Misses + 1, before.Fired + 1), Shots());
    }

    [Fact]
    public void Enter_on_resume_resumes_without_a_shot_even_when_enter_is_the_fire_key()
    {
        var run = GameRun.Playing(0, prefs: p => p.SetString(PlayerSettings.FireKeySetting.PrefKey, "Enter"));
        run.AimAtTheSky();
        run.Pause();
        run.Frames(2);
        Assert.Equal(PausePanel.ResumeButton, run.Runtime.Ui.Selected?.SceneObject.Name);
        var before = Shots();

        run.TapKey(Key.Enter);
        run.Seconds(1.2f);
        Assert.False(run.IsShown(PausePanel.Name));
        Assert.Equal(before, Shots());

        run.TapKey(Key.Enter);
        run.Seconds(1.2f);
        Assert.Equal(before.Bullets - 1, Koro.CurrentBullets);
    }
}
