using Shardshot.Engine.Scenes;
using Shardshot.Game.Assets.Sounds;

namespace Shardshot.Game.Sound;

/// <summary>
/// Once the scene's first frame is on screen, hands the sounds it may need later to the background
/// preparer, so making them never holds up that first frame and they are ready before they are played.
/// </summary>
public sealed class SoundWarmup : Component
{
    public const string ObjectName = "SoundWarmup";

    /// <summary>The sounds to make, asked for when the time comes (the player's choices may have changed).</summary>
    public Func<IEnumerable<string>>? Plan;

    bool firstFrameSeen;

    /// <summary>Adds a warm-up to a scene being built.</summary>
    public static SoundWarmup AddTo(Scene scene, Func<IEnumerable<string>> plan)
    {
        var warmup = scene.CreateObject(ObjectName).AddComponent<SoundWarmup>();
        warmup.Plan = plan;
        return warmup;
    }

    protected override void Update()
    {
        // The first update runs before the first frame is drawn; the second, after it.
        if (!firstFrameSeen)
        {
            firstFrameSeen = true;
            return;
        }
        Enabled = false;
        if (Plan is { } plan)
            SoundPreparer.PrepareInBackground(plan());
    }
}
