using System.Numerics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Game.Ads;
using Shardshot.Game.App;
using Shardshot.Game.Assets.Guns;
using Shardshot.Game.Assets.Scenery;
using Shardshot.Game.Assets.Sounds;
using Shardshot.Game.Autoplay;
using Shardshot.Game.Core;
using Shardshot.Game.Editor;
using Shardshot.Game.Endless;
using Shardshot.Game.Layout;
using Shardshot.Game.Levels;
using Shardshot.Game.Play.Feedback;
using Shardshot.Game.Progress;
using Shardshot.Game.Settings;
using Shardshot.Game.Sound;
using Shardshot.Game.UI;

namespace Shardshot.Game.Play;

/// <summary>
/// The level scene "Game_Play": the spawn point, the bullet pool, the level controller with its UI, sound and
/// gun templates, and the level manager holding all thirty layouts, of which the chosen one is switched on.
/// Only the layout being played is built in full (a restart or the next level loads the scene again);
/// the others are empty objects that furnish themselves should one ever be switched on.
/// </summary>
public static class GamePlaySceneBuilder
{
    public const string ControllerName = "GameController";
    public const string LevelManagerName = "LevelManager";
    public const string PoolName = "BulletPool";

    public static void Build(Scene scene)
    {
        DisplayQuality.AddTo(scene);
        SceneCurtain.AddTo(scene);
        AdsScript.EnsureExists();
        var spawn = scene.CreateObject(GameController.SpawnPointName);
        spawn.Transform.Position = LayoutBuilder.SpawnPosition;

        var pool = scene.CreateObject(PoolName).AddComponent<PoolManager>();
        // The pool holds the bullets of the gun the level is played with: the heavy gun's sweep is wider.
        pool.Prefab = BulletTemplate.Create(GunCatalog.Guns[GunOwnership.Selected(GunCatalog.Guns.Count)].Tuning.HitWidth);
        pool.NameToAppend = BulletTemplate.Name;

        var dust = scene.CreateObject("ImpactDust").AddComponent<ImpactDust>();
        dust.Dust = dust.SceneObject.AddComponent<ParticleEmitter>();
        ImpactDust.Configure(dust.Dust);

        // A level needs every level: one started before the player's were read waits for them.
        LevelLibrary.Active = LevelLibrary.Active.Completed();
        LetGoOfOtherLoops();
        var controllerObject = scene.CreateObject(ControllerName);
        var controller = controllerObject.AddComponent<GameController>();
        controller.GameUI = InGameUiTemplate.Create();
        controller.SoundControllerObj = SoundControllerTemplate.Create();
        controller.Players = GunRigs.CreateTemplates().Select(Armed).ToArray();
        controllerObject.AddComponent<RestartLevel>();
        controllerObject.AddComponent<LevelOutcomeRecorder>();

        int played = Prefs.GetInt(PrefKeys.Selected_Level);
        var levels = LevelLibrary.Active.Levels;
        if (played >= 0 && played < levels.Count)
        {
            string environment = levels[played].Environment.ToString();
            SoundPreparer.PrepareInBackground(EndlessMode.IsOn
                ? SoundPlan.EndlessFirst(environment)
                : SoundPlan.LevelFirst(environment));
        }
        var managerObject = new SceneObject(LevelManagerName);
        var manager = managerObject.AddComponent<Level_Manager>();
        manager.Levels = EndlessMode.IsOn
            ? EndlessArena.ForEveryLevel(managerObject)
            : levels.Select((level, index) => Layout(level, managerObject, index == played)).ToArray();
        scene.Add(managerObject);
        SoundWarmup.AddTo(scene, SoundPlan.AfterLevel);

        if (GameSetup.Options.Autoplay)
            scene.CreateObject("AutoPlayer").AddComponent<AutoPlayer>();
        if (GameSetup.Options.Autoplay && GameSetup.Options.LevelFile is not null)
            controllerObject.AddComponent<LevelFileVerdict>();
        EditorTestPlay.AddTo(scene);
    }

    /// <summary>
    /// Lets go of the loops this level has no use for (see <see cref="SoundPlan.NotNeededIn"/>) before its sound
    /// controller takes up every loop, so that the samples are free while it plays.
    /// </summary>
    static void LetGoOfOtherLoops()
    {
        int played = Prefs.GetInt(PrefKeys.Selected_Level);
        var levels = LevelLibrary.Active.Levels;
        if (played < 0 || played >= levels.Count)
            return;
        bool endless = EndlessMode.IsOn;
        int next = endless ? -1 : LevelLibrary.Active.NextOf(played);
        SoundPreparer.LetGo(SoundPlan.NotNeededIn(levels[played].Environment.ToString(),
            next >= 0 ? levels[next].Environment.ToString() : null, endless));
    }

    /// <summary>A rig template with its gun controller wired to its parts and tuned for its gun.</summary>
    static SceneObject Armed(GunRig rig)
    {
        var gun = rig.Template.AddComponent<PlayerGunController>();
        gun.GunPosition1 = rig.GunPosition1.Transform;
        gun.GunMeshTrans = rig.GunMesh.Transform;
        gun.ShootAnim = rig.ShootAnim;
        gun.MuzzleFlash = rig.MuzzleFlash;
        gun.BulletShell = rig.BulletShell;
        gun.playerCam = rig.Camera;
        gun.timeBetweenEachFiring = rig.Tuning.timeBetweenEachFiring;
        gun.MouseSensitivity = rig.Tuning.MouseSensitivity;
        gun.RemapNoise = rig.Tuning.RemapNoise;
        gun.XRotationLimits = rig.Tuning.XRotationLimits;
        gun.YRotationLimits = rig.Tuning.YRotationLimits;
        var view = rig.Template.AddComponent<GunView>();
        view.Eye = rig.Camera;
        view.Held = rig.GunMesh.Transform;
        view.HeldAt = rig.GunMesh.Transform.LocalPosition;
        view.DesignFieldOfView = rig.Camera.FieldOfView;
        gun.View = view;
        return rig.Template;
    }

    static SceneObject Layout(LevelLayout level, SceneObject parent, bool played)
    {
        var layout = LayoutBuilder.CreateEmpty(level, parent);
        if (played)
            Furnish(layout, level);
        else
            layout.AddComponent<LayoutOnDemand>().Level = level;
        return layout;
    }

    /// <summary>
    /// One level in its layout object: its bottles (each a target) and props, its environment's scenery on the
    /// ground below the spawn point, its sun, and its music and ambience.
    /// </summary>
    public static void Furnish(SceneObject layout, LevelLayout level)
    {
        var built = LayoutBuilder.Fill(layout, level);
        foreach (var bottle in built.Targets)
            bottle.MakeBreakable();
        if (TintedGlass.AppliesTo(level))
            TintedGlass.Dress(layout, level, built.Targets);
        Dress(layout, level.Environment);
        var loops = layout.AddComponent<LayoutLoops>();
        loops.MusicLoop = LevelCatalog.MusicOf(level.Environment.ToString());
        loops.AmbienceLoop = LevelCatalog.AmbienceOf(level.Environment.ToString());
    }

    /// <summary>An environment's scenery on the ground below the spawn point and its sun, under a layout or the arena.</summary>
    public static void Dress(SceneObject layout, LevelEnvironment environment)
    {
        var ground = new SceneObject("Scenery", layout);
        ground.Transform.LocalPosition = new Vector3(0f, -LevelRules.EyeHeight, 0f);
        SceneryBuilder.Build(environment, ground);

        var look = SceneryBuilder.Look(environment);
        var sun = new SceneObject("Sun", layout);
        sun.Transform.Rotation = Engine.Mathematics.Rotation.LookRotation(Vector3.Normalize(look.SunDirection), Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = look.LightColor;
        light.Intensity = look.LightIntensity;
    }
}
