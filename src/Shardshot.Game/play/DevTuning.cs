using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Game.App;

namespace Shardshot.Game.Play;

/// <summary>
/// F1 opens and closes the gun tuning panel, in developer runs only (--dev); a player's F1 does nothing.
/// The panel is built over the gun in play the first time it opens.
/// </summary>
public sealed class DevTuning : Component
{
    public ReflectionSetiings? Panel;

    protected override void Update()
    {
        if (!GameSetup.Options.Dev || Panel is null || !PlayerInput.GetKeyDown(Key.F1))
            return;
        if (Panel.bheaviour is null)
            Panel.bheaviour = SceneObject.FindObjectOfType<PlayerGunController>();
        var panel = Panel.SceneObject;
        panel.SetActive(!panel.ActiveSelf);
    }
}
