using Shardshot.Game.App;
using Shardshot.Game.Core;

namespace Shardshot.Game.Editor;

/// <summary>The main menu's way into the level editor: it opens on its start panel, with nothing kept from before.</summary>
public sealed class EditorMenuButton : Koro
{
    public const string ButtonName = "Editor";

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        if (KoroEvent.TextOf(sender) != ButtonName)
            return;
        EditorSession.Kept = null;
        LoadScene(GameSetup.EditorScene);
    }
}
