using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.Timing;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Play;

/// <summary>
/// Holds the cursor for mouse aim while a level is in play: the HUD up, no panel over it, the game running
/// and the gun able to fire. A pause, a panel, the end of the level, leaving the scene or the window losing
/// focus let it go, so the player always has a pointer wherever there is something to press; a click on
/// something pressed lets the button up before the cursor is held again.
/// </summary>
public sealed class MouseAimCursor : Component
{
    public SceneObject? HudMenu;
    PlayerGunController? gun;

    protected override void Update()
    {
        bool hold = InPlay();
        // A press made with the cursor free (on RESUME, say) belongs to the screen: the cursor is held again
        // only once the button is up, so neither the press nor its release reaches the gun as a shot.
        if (hold && !PlayerInput.CursorCaptured && PlayerInput.GetMouseButton(0))
            hold = false;
        PlayerInput.CursorCaptured = hold;
    }

    protected override void OnDisable() => PlayerInput.CursorCaptured = false;

    bool InPlay()
    {
        if (PlayerSettings.AimMode != AimMode.Mouse || HudMenu is not { ActiveInHierarchy: true } || Time.TimeScale <= 0f ||
            !Application.isFocused)
            return false;
        if (gun is null || gun.IsDestroyed)
            gun = SceneObject.FindObjectOfType<PlayerGunController>();
        return gun is { IsActiveAndEnabled: true };
    }
}
