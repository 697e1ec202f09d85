using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.UI;

namespace Shardshot.Game.LevelList;

/// <summary>
/// Keeps a menu entry locked until the level scene named <see cref="PreLevelName"/> has been completed once;
/// its button does nothing while locked.
/// </summary>
public sealed class UnlockLevel : Component
{
    public SceneObject? LockImage;
    public string PreLevelName = string.Empty;
    public SceneObject? Number;

    protected override void Awake() => Show(open: false);

    protected override void Start() => Show(Prefs.GetInt(PrefKeys.SceneUnlock(PreLevelName), 0) == 1);

    void Show(bool open)
    {
        LockImage?.SetActive(!open);
        Number?.SetActive(open);
        if (GetComponent<KoroButton>() is { } button)
            button.Enabled = open;
        // A locked entry cannot take the keyboard selection either, or Enter would land on a button that does nothing.
        if (GetComponent<Selectable>() is { } control)
            control.Interactable = open;
    }
}
