using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;

namespace Shardshot.Game.UI;

/// <summary>
/// A developer hook kept in the scenes: it watches the G and H keys and does nothing with them (the desktop
/// takes screenshots from its command line instead).
/// </summary>
public sealed class takeScreenShot : Component
{
    public Key key = Key.G;
    public string resolution = string.Empty;

    protected override void Update()
    {
        _ = PlayerInput.GetKeyDown(Key.G);
        _ = PlayerInput.GetKeyDown(Key.H);
    }
}
