using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;

namespace Shardshot.Game.Settings;

/// <summary>Opens the settings screen from its button, putting away the panel it covers (the pause panel).</summary>
public sealed class SettingsOpener : Koro
{
    public string ButtonName = string.Empty;
    public SceneObject? Settings;
    public SceneObject? Hide;

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        if (Settings is null || KoroEvent.TextOf(sender) != ButtonName)
            return;
        Hide?.SetActive(false);
        Settings.SetActive(true);
    }
}
