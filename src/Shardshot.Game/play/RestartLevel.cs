using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Game.App;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Play;

/// <summary>The restart key (R unless rebound) plays the level again from its start (tips rules as for a fresh start).</summary>
public sealed class RestartLevel : Component
{
    protected override void Update()
    {
        if (PlayerInput.GetKeyDown(PlayerSettings.RestartKey) && !SettingsMenu.IsOpen)
            SceneFade.Load(SceneManager.ActiveScene.Name);
    }
}
