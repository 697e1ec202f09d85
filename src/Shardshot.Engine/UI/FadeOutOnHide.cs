using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.UI;

/// <summary>
/// Marks a panel that fades out when it is hidden instead of vanishing in one frame. The panel is hidden
/// at once as far as the game is concerned (inactive, no pointer, no selection): only its look lingers,
/// its graphics drawn where they were with their opacity falling to nothing over <see cref="Seconds"/> of
/// real time, so a pause panel fades even while the game stands still.
/// </summary>
public sealed class FadeOutOnHide : Component
{
    /// <summary>How long the hidden panel takes to fade away, seconds of real time.</summary>
    public float Seconds = 0.25f;
}
