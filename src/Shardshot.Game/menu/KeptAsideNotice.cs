using Shardshot.Engine;
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Game.Menu;

/// <summary>
/// Tells the player, on the first menu they come to, that their progress file could not be read and was
/// kept aside under a new name while a fresh one was started: news of lost progress belongs on screen, not
/// only in the log. Its OK button (a click, Enter), Escape or a click anywhere closes it, and it is not shown
/// again: the store forgets the file once the player has been told, and the next start reads the fresh one.
/// </summary>
public sealed class KeptAsideNotice : Component
{
    public SceneObject? Dialog;
    public Text? Body;

    bool showing;

    /// <summary>What the notice says of the file kept aside, named as it is in the progress folder.</summary>
    public static string Message(string keptAs) =>
        $"Your progress file could not be read and was kept aside as {Path.GetFileName(keptAs)}; a fresh one was started.";

    protected override void Start()
    {
        if (Runtime.Current.Prefs.KeptAsideAs is not { } kept || Dialog is null)
            return;
        if (Body is not null)
            Body.Value = Message(kept);
        Dialog.SetActive(true);
        showing = true;
    }

    protected override void Update()
    {
        if (!showing || Dialog is null)
            return;
        // The dark backdrop takes the click, so nothing under it is pressed as well.
        if (Dialog.ActiveSelf && PlayerInput.GetMouseButtonUp(0))
            Dialog.SetActive(false);
        if (Dialog.ActiveSelf)
            return;
        showing = false;
        Runtime.Current.Prefs.ForgetKeptAside();
    }
}
