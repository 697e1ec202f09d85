using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Play;

/// <summary>
/// Shows on the HUD only what the aim mode lets the player use. Dragging leaves the pointer free, so the
/// pause, sound and fire buttons are there to press; the mouse aim holds the cursor, so they would only be
/// pictures: pause and sound then show their keys (and the sound as it is), and the fire button is away.
/// Follows the setting when it changes from the pause panel.
/// </summary>
public sealed class HudAimControls : Component
{
    public SceneObject? PointerControls;
    public SceneObject? KeyHints;
    public Text? MuteKey;
    public Text? SoundState;

    /// <summary>The sound control's face shown while muted: whether it is up says whether the sound is off.</summary>
    public SceneObject? SpeakerOn;

    Key shownKey;
    int shownMuted = -1;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        bool mouse = PlayerSettings.AimMode == AimMode.Mouse;
        if (PointerControls is not null && PointerControls.ActiveSelf == mouse)
            PointerControls.SetActive(!mouse);
        if (KeyHints is not null && KeyHints.ActiveSelf != mouse)
            KeyHints.SetActive(mouse);
        if (!mouse)
            return;
        var key = PlayerSettings.MuteKey;
        if (key != shownKey && MuteKey is not null)
        {
            shownKey = key;
            MuteKey.Value = KeyNames.Of(key);
        }
        int muted = SpeakerOn is { ActiveSelf: true } ? 1 : 0;
        if (muted != shownMuted && SoundState is not null)
        {
            shownMuted = muted;
            SoundState.Value = muted == 1 ? "SOUND OFF" : "SOUND ON";
        }
    }
}
