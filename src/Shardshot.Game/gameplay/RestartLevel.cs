using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Gameplay;

/// <summary>The R key of a keyboard plays the level again from its start (tips rules as for a fresh start).</summary>
public sealed class RestartLevel : Component
{
    protected override void Update()
    {
        if (PlayerInput.GetKeyDown(Key.R))
            SceneManager.LoadScene(SceneManager.ActiveScene.Name);
    }
}
