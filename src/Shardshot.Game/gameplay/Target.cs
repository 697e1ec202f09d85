using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Audio;
using Shardshot.Game.Core;
using Shardshot.Game.Toolkit;

namespace Shardshot.Game.Gameplay;

/// <summary>
/// A breakable bottle. It counts itself into the level one second after it is switched on, takes a random
/// colour, and when a bullet touches it, it shatters into pieces of the same colour, scores its streak and
/// accuracy bonuses and asks the HUD to refresh.
/// </summary>
public class Target : Koro
{
    public const string TargetTag = "Target";
    const float CountInSeconds = 1f;

    public SceneObject? chuncks;
    public SceneObject? VisualMesh;

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(KoroHelper.waitThenCallback(CountInSeconds, CountIn));
    }

    static void CountIn()
    {
        TotalTargets++;
        if (!KoroEvents.KoroActionCall.IsEmpty)
            KoroEvents.KoroActionCall.Raise("UpdateUi", null);
    }

    protected override void Start()
    {
        SceneObject.Tag = TargetTag;
        SceneObject.Name = SceneObject.Name + "_TARGET";
        if (GetComponentInChildren<MeshRenderer>() is { } renderer)
            renderer.Material.Color = GameRandom.ColorHsv(0f, 1f, 1f, 1f, 0.5f, 1f, 1f, 1f);
    }

    public void OnDestroyed()
    {
        if (VisualMesh is not null)
        {
            PlayerSingleShotSound(SingleShotSounds.BottleBreakSound);
            Log.Info("played Break BottleBreakSound");
            VisualMesh.SetActive(false);
            if (GetComponent<Collider>() is { } collider)
                collider.Enabled = false;
        }
        if (chuncks is not null)
        {
            var material = VisualMesh?.GetComponentInChildren<MeshRenderer>(includeInactive: true)?.Material;
            chuncks.SetActive(true);
            chuncks.SetParent(null, worldPositionStays: true);
            if (material is not null)
                foreach (var piece in chuncks.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                    piece.Material = material;
        }
        TargetDestroyed++;
        KillStreak++;
        if (KillStreak == 3)
            GameScore += 3 * MaxPointForBottleShoot;
        if (missedShots > 0)
            GameScore += MaxPointForBottleShoot / (missedShots * 10);
        else
            GameScore += FiredShotCount * MaxPointForBottleShoot;
        if (!KoroEvents.KoroActionCall.IsEmpty)
            KoroEvents.KoroActionCall.Raise("UpdateUi", null);
        Enabled = false;
    }
}
