using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Game.UI;

/// <summary>Switches the scene curtain off once it has faded out, so a clear full-window layer is never drawn.</summary>
public sealed class CurtainLift : Component
{
    public Image? Cloth;

    /// <summary>The same curtain coming down again as the scene leaves: then it stays.</summary>
    public CurtainDrop? Drop;

    // Seen through once its fade has begun and ended; before that it is still down.
    bool fadeBegan;

    protected override void Update()
    {
        if (Cloth is null || Drop is { IsDropping: true })
            return;
        if (Cloth.IsFading)
            fadeBegan = true;
        else if (fadeBegan && Cloth.FadeAlpha < 0.02f)
            SceneObject.SetActive(false);
    }
}
