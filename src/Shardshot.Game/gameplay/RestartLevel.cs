using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;

using Shardshot.Game.Toolkit;

namespace Shardshot.Game.Gameplay;

/// <summary>The restart key (R unless rebound) plays the level again from its start (tips rules as for a fresh start).</summary>
public sealed class RestartLevel : Component
{
    protected override void Update()
    {
        if (PlayerInput.GetKeyDown(PlayerSettings.RestartKey) && !Menus.SettingsMenu.IsOpen)
            SceneFade.Load(SceneManager.ActiveScene.Name);
    }
}
