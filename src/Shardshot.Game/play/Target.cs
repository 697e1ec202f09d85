using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Settings;
using Shardshot.Game.Sound;
using Shardshot.Game.UI;

namespace Shardshot.Game.Play;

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

    /// <summary>Raised with the bottle as sender once it has broken and scored, for the hit pop-up and marker.</summary>
    public static KoroEvent OnBroken => GameState.Current.TargetBroken;

    /// <summary>What breaking this bottle earned: its share of the bullet's break score plus every bonus.</summary>
    public int PointsEarned { get; private set; }

    /// <summary>The streak bonus within <see cref="PointsEarned"/>; zero unless this bottle made the streak.</summary>
    public int StreakBonus { get; private set; }

    /// <summary>
    /// The rim round a bottle still standing: a warm near-white, far brighter than any sky, ground or prop
    /// of the three environments, so that with its black edge it reads by lightness alone, in any colour
    /// vision and in greyscale.
    /// </summary>
    public static readonly Color OutlineColor = new(1f, 0.95f, 0.45f);

    /// <summary>The pieces' highlight when the player asked for fewer flashes.</summary>
    public const float DullGlass = 0.05f;

    MeshRenderer? look;

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(KoroHelper.waitThenCallback(CountInSeconds, CountIn));
    }

    static void CountIn()
    {
        LevelSession.Current.CountIn();
        if (!KoroEvents.KoroActionCall.IsEmpty)
            KoroEvents.KoroActionCall.Raise("UpdateUi", null);
    }

    protected override void Start()
    {
        SceneObject.Tag = TargetTag;
        SceneObject.Name = SceneObject.Name + "_TARGET";
        if (GetComponentInChildren<MeshRenderer>() is { } renderer)
        {
            renderer.Material.Color = LooksRandom.ColorHsv(0f, 1f, 1f, 1f, 0.5f, 1f, 1f, 1f);
            renderer.OutlineColor = OutlineColor;
            look = renderer;
        }
        ShowOutline();
    }

    // The setting applies at once, also to the bottles standing when it changes.
    protected override void Update() => ShowOutline();

    void ShowOutline()
    {
        if (look is not null)
            look.Outline = Enabled && PlayerSettings.TargetOutline;
    }

    public void OnDestroyed()
    {
        if (VisualMesh is not null)
        {
            PlayerSingleShotSoundAt(SingleShotSounds.BottleBreakSound, Transform.Position);
            VisualMesh.SetActive(false);
            if (GetComponent<Collider>() is { } collider)
                collider.Enabled = false;
        }
        if (chuncks is not null)
        {
            var material = VisualMesh?.GetComponentInChildren<MeshRenderer>(includeInactive: true)?.Material;
            // Spinning glass throws glints that flicker over the screen; with fewer flashes the pieces are dull.
            if (material is not null && PlayerSettings.ReduceFlashes)
                material.Specular = DullGlass;
            chuncks.SetActive(true);
            chuncks.SetParent(null, worldPositionStays: true);
            if (material is not null)
                foreach (var piece in chuncks.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                    piece.Material = material;
        }
        var session = LevelSession.Current;
        int bonus = session.Break(out int streakBonus);
        StreakBonus = streakBonus;
        // The bullet adds the break score itself when it lands; the pop-up shows it with the bonuses.
        PointsEarned = bonus + session.PointUnit;
        if (!OnBroken.IsEmpty)
            OnBroken.Raise(this, null);
        if (!KoroEvents.KoroActionCall.IsEmpty)
            KoroEvents.KoroActionCall.Raise("UpdateUi", null);
        Enabled = false;
        ShowOutline();
    }
}
