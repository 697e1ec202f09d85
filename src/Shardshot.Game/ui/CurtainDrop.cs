using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Game.UI;

/// <summary>
/// Lowers the scene's curtain before the scene goes: the black cloth fades in on real time and, once it
/// covers the window, the switch is asked of the engine (a load held in the background is let through).
/// While it drops the cloth takes the pointer, so the leaving scene is clicked no more.
/// </summary>
public sealed class CurtainDrop : Component
{
    /// <summary>Seconds from clear to black: short, so leaving a screen stays snappy.</summary>
    public const float Seconds = 0.3f;

    public Image? Cloth;

    int pendingIndex = -1;
    bool started;

    /// <summary>Whether a scene change is under way: waiting for a background load, or dropping.</summary>
    public bool IsDropping { get; private set; }

    /// <summary>The background load that goes through once the curtain is down, if it is one.</summary>
    public SceneLoadOperation? Held { get; private set; }

    /// <summary>Drops the curtain now and switches to the scene at once when it is down.</summary>
    public void DropThenLoad(int buildIndex)
    {
        pendingIndex = buildIndex;
        Begin();
        StartDrop();
    }

    /// <summary>Holds the load back until it is ready, then drops the curtain and lets it through.</summary>
    public void DropWhenReady(SceneLoadOperation load)
    {
        Held = load;
        load.AllowSceneActivation = false;
        Begin();
    }

    void Begin()
    {
        IsDropping = true;
        // The curtain may have lifted and switched itself off; its opening fade must not run again.
        if (GetComponent<KoroUIFadeOutNIn>() is { } opening)
            opening.Enabled = false;
        SceneObject.SetActive(true);
    }

    void StartDrop()
    {
        if (Cloth is null)
            return;
        started = true;
        Cloth.RaycastTarget = true;
        // From wherever it is: a curtain still half down from the opening needs only the rest of the way.
        Cloth.CrossFadeAlpha(1f, Seconds * (1f - Cloth.FadeAlpha), ignoreTimeScale: true);
    }

    protected override void LateUpdate()
    {
        if (!IsDropping)
            return;
        if (!started)
        {
            if (Held is { Progress: >= 0.9f } || Held is { IsDone: true })
                StartDrop();
            return;
        }
        if (Cloth is not null && Cloth.IsFading)
            return;
        if (Held is not null)
            Held.AllowSceneActivation = true;
        else if (pendingIndex >= 0)
            SceneManager.LoadScene(pendingIndex);
        pendingIndex = -1;
    }
}
