/*
 * Builds a complete level scene in code and gives tests short calls to run it. The constructor
 * only registers the scene builders and starts a GameWorld in the empty scene; Load asks
 * SceneManager for the level, which runs Build, and a reload runs Build again with the same layout
 * sizes. Play adds seen tips and a wait to Load, after which Shoot, Press, Seconds and Frames move
 * the game on. The static lookups search the current runtime's scenes by object name, so the names
 * given in the Build methods are what tests and helpers depend on.
 */
using System.Numerics;
using Shardshot.Engine;
using Shardshot.Engine.Audio;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Ads;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Sound;
using Shardshot.Game.Sponsors;
using Shardshot.Game.Tests.Core;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.Play;

/// <summary>
/// A small level scene "Game_Play" built for tests: a start scene and a menu scene ahead of it in the
/// build list, one or more layouts of bottles standing one behind another straight in front of the gun,
/// the gun rig, the bullet pool, a sound controller with a clip per sound, and the in-game UI with its
/// panels. The run begins in the empty start scene so a test can set preferences before the level loads.
/// </summary>
public sealed class Level
{
    public const string SceneName = "Game_Play";
    public const float FirstBottleDistance = 10f;
    public const float BottleSpacing = 4f;

    /// <summary>
    /// One entry per layout, holding its bottle count; the index becomes the number in the layout's
    /// name. Kept in a field because Build needs it at each load.
    /// </summary>
    readonly int[] targetsPerLayout;

    /// <summary>
    /// The targets count is per layout, not shared out: 1 target and 2 layouts give [1, 1], two
    /// bottles in all. The extra action is run at the end of each build of the level scene.
    /// </summary>
    public Level(int targets = 1, int layouts = 1, int poolSize = 30, Action<Scene>? extra = null)
    {
        targetsPerLayout = Enumerable.Repeat(targets, layouts).ToArray();
        PoolSize = poolSize;
        Extra = extra;
        var scenes = new SceneRegistry()
            .Add("Start", _ => { })
            .Add("MainMenu", _ => { })
            .Add(SceneName, Build);
        // The run starts in the empty scene, so Build has not run yet when the constructor
        // returns. Runtime is reached through World, so the ad setting below can only follow this.
        World = new GameWorld(scenes, "Start");
        // Ads would cover the game at arbitrary moments; tests that want them switch them back on.
        Runtime.Ads.Settings.AllAdsFail = true;
    }

    public GameWorld World { get; }

    public int PoolSize { get; }

    public Action<Scene>? Extra { get; }

    /// <summary>
    /// Property and type share a name: Runtime.Ads means this level's instance, while
    /// Runtime.Current in the static lookups means the type's static member.
    /// </summary>
    public Runtime Runtime => World.Host.Runtime;

    public IPreferenceStore Prefs => Runtime.Prefs;

    /// <summary>Loads the level scene (as the loading screen would) and runs its first frame.</summary>
    public Level Load()
    {
        // The request goes through the static SceneManager, not through World.
        SceneManager.LoadScene(SceneName);
        World.Frames(2); // the switch happens at the end of the first, the scene starts in the second
        return this;
    }

    /// <summary>Loads the level with the tips already seen, and waits for the bottles to count themselves in.</summary>
    public Level Play()
    {
        // Has to be written before Load, since the tips are decided on when the scene starts.
        Prefs.SetInt(PrefKeys.AlreadyShownCount, Tutorial.ShowCount);
        Load();
        // A shot fired sooner could break a bottle before the total is complete, and that does not
        // count as a win.
        World.Seconds(1.1f);
        return this;
    }

    public void Seconds(float seconds) => World.Seconds(seconds);

    public void Frames(int count = 1) => World.Frames(count);

    /// <summary>
    /// Raises the button event directly, without pointer or hit test. The name need not belong to
    /// an object: the scene has none called "Restart" or "SoundOFF", yet tests press both. It also
    /// says nothing about whether a player could reach the button.
    /// </summary>
    public void Press(string buttonName) => KoroButton.buttonDown.Raise(buttonName, null);

    /// <summary>Fires through the space key and lets the bullet land.</summary>
    public void Shoot()
    {
        World.Host.TapKey(Engine.Input.Key.Space);
        // Longer than the gun's 0.1 second firing interval set in BuildRig, so the next Shoot can
        // fire at once.
        World.Seconds(0.2f);
    }

    public static SceneObject Object(string name) =>
        Find(name) ?? throw new InvalidOperationException($"no object named {name}");

    /// <summary>Any object of the loaded scenes by name, active or not.</summary>
    public static SceneObject? Find(string name)
    {
        // The active scene is searched before the persistent one, so when both hold the same name
        // the active scene's object is returned.
        foreach (var root in Runtime.Current.ActiveScene.RootObjects.Concat(Runtime.Current.PersistentScene.RootObjects))
        {
            if (root.Name == name)
                return root;
            if (root.FindDescendant(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Throws with a different message for a missing object and a missing component, so a failed
    /// test tells which of the two the scene lacks.
    /// </summary>
    public static T Get<T>(string name) where T : class =>
        Object(name).GetComponent<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}");

    public static string TextOf(string name) => Get<Text>(name).Value;

    /// <summary>
    /// Takes the parents into account: SpeakerOff counts as hidden whenever the HUD is. A missing
    /// object throws, so false means that it exists but is not shown.
    /// </summary>
    public static bool IsShown(string name) => Object(name).ActiveInHierarchy;

    /// <summary>
    /// Looked up afresh at each read, so it finds the new gun after a reload. The name has to match
    /// the one in BuildRig.
    /// </summary>
    public PlayerGunController Gun => Get<PlayerGunController>("Player1(Clone)");

    public IReadOnlyList<PlayedSound> Played => Runtime.Audio.History;

    public int PlayedCount(string clip) => Played.Count(p => p.ClipName == clip);

    /// <summary>
    /// Runs at each load of the level scene, so a restart or a next level gets new objects while
    /// the preferences carry over.
    /// </summary>
    void Build(Scene scene)
    {
        AdsScript.EnsureExists();

        var sound = scene.CreateObject("SoundController");
        var controller = sound.AddComponent<SoundController>();
        // Sound and clip carry the same name, so PlayedCount can be asked for "Shoot" or
        // "GameOver" directly.
        controller.SingleShotSounds = new[] { "Click", "Shoot", "BottleBreakSound", "LevelFinish", "GameOver", "CoinPick" }
            .Select(name => new SoundsAndName(name, Clip(name))).ToArray();
        foreach (var loop in new[] { "MainMenuBG", "ForestLevelBG", "StreetLevelBG", "AirportLevelBG" })
            new SceneObject(loop, sound).AddComponent<AudioSource>().Clip = Clip(loop);

        // The rig comes first: the controller looks for it while the scene comes to life.
        BuildRig(scene);
        var game = scene.CreateObject("GameController");
        game.AddComponent<GameController>();
        scene.CreateObject(GameController.SpawnPointName);
        var levels = game.AddComponent<Level_Manager>();
        // Layouts are stored in index order, so level number 1 is the object "Layout1".
        levels.Levels = targetsPerLayout.Select((count, index) => Layout(scene, index, count)).ToArray();

        BuildPool(scene);
        BuildUi(scene);
        // Last, so the extra action can find or change anything built above.
        Extra?.Invoke(scene);
    }

    static SceneObject Layout(Scene scene, int index, int targets)
    {
        var layout = scene.CreateObject("Layout" + PrefKeys.Number(index));
        // Every layout starts hidden, leaving it to the game to show the selected one; the
        // next-level test relies on just one being active.
        layout.SetActive(false);
        for (int i = 0; i < targets; i++)
        {
            var bottle = new SceneObject("Bottle" + PrefKeys.Number(i), layout) { Tag = Target.TargetTag };
            // Bottle 0 stands at 10, bottle 1 at 14, bottle 2 at 18, all on the gun's forward
            // axis. A shot without aiming therefore meets the nearest standing bottle, and
            // repeated shots work through the row.
            bottle.Transform.Position = new Vector3(0f, 0f, FirstBottleDistance + i * BottleSpacing);
            MakeBottle(bottle);
        }
        return layout;
    }

    static void BuildRig(Scene scene)
    {
        var rig = scene.CreateObject("Player1(Clone)");
        rig.Tag = "Player";
        var camera = new SceneObject("PlayerCamera", rig) { Tag = "PlayerCam" };
        camera.AddComponent<Camera>();
        var muzzle = new SceneObject("Muzzle", rig);
        // The muzzle sits half a unit ahead of the rig, well short of the first bottle at 10.
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        var mesh = new SceneObject("GunMesh", rig);
        var gun = rig.AddComponent<PlayerGunController>();
        gun.GunPosition1 = muzzle.Transform;
        gun.GunMeshTrans = mesh.Transform;
        // Keep this below the wait in Shoot, or shots fired one after another would come too soon.
        gun.timeBetweenEachFiring = 0.1f;
        gun.XRotationLimits = new Vector2(-60f, 60f);
        gun.YRotationLimits = new Vector2(-30f, 30f);
        gun.ShootAnim = rig.AddComponent<Animator>();
        gun.MuzzleFlash = new SceneObject("MuzzleFlash", muzzle).AddComponent<ParticleEmitter>();
        gun.BulletShell = new SceneObject("Shell", muzzle).AddComponent<ParticleEmitter>();
    }

    void BuildPool(Scene scene)
    {
        var poolObject = scene.CreateObject("BulletPool");
        // The count, name and prefab are filled in after the component is added, so all of them
        // must be set before the pool first runs.
        var pool = poolObject.AddComponent<PoolManager>();
        pool.NoOfObjectsToBeCreated = PoolSize;
        pool.NameToAppend = "Bullet";
        var template = new SceneObject("BulletTemplate");
        var bullet = template.AddComponent<playerBullet>();
        // Fast enough for the bullet to reach the first bottle within the wait in Shoot; a slower
        // one would need a longer wait there.
        bullet.BulletSpeed = 200f;
        bullet.radius = 0.2f;
        bullet.trailRender = template.AddComponent<TrailRenderer>();
        pool.Prefab = template;
    }

    static void BuildUi(Scene scene)
    {
        var uiObject = scene.CreateObject("InGameUI");
        var hud = Panel("HUD", uiObject);
        var tutorialMenu = Panel("TutorialMenu", uiObject);
        var resume = Panel("ResumeMenu", uiObject);
        var gameEndMenu = Panel("GameEndMenu", uiObject);
        var watch = Panel("WatchVideoPanel", uiObject);
        var fail = Panel("GameFailMenu", uiObject);
        var crossHair = Panel("CrossHair", uiObject);
        // Both speaker controls are children of the HUD, so hiding the HUD hides them whatever
        // their own state.
        var speakerOn = Panel("SpeakerOn", hud);
        var speakerOff = Panel("SpeakerOff", hud);

        var tutorial = tutorialMenu.AddComponent<Tutorial>();
        tutorial.HudMenu = hud;
        tutorial.TutoContainer = Panel("TutoContainer", tutorialMenu);

        ScoreCard(gameEndMenu);

        var failure = fail.AddComponent<GameFail>();
        failure.Message = Label("Message", fail);

        // Shares the HUD, crosshair and failure panel with the in-game UI below, so both
        // components switch the very same objects.
        var continuePanel = watch.AddComponent<WatchVideoToContinueGame>();
        continuePanel.Watchvediomenu = watch;
        continuePanel.gameEnd = fail;
        continuePanel.HUD = hud;
        continuePanel.CrossHair = crossHair;
        continuePanel.counter = Label("Counter", watch);
        continuePanel.fillmage = new SceneObject("Ring", watch).AddComponent<Image>();
        var heading = new SceneObject("Heading", watch);
        heading.AddComponent<Text>().Value = "Continue?";
        continuePanel.Heading = heading;

        // Added after the panels exist, since it holds references to them. A new field on INGameUI
        // that the tests touch has to be wired here too.
        var ui = uiObject.AddComponent<INGameUI>();
        ui.HUDMenu = hud;
        ui.TutorialMenu = tutorialMenu;
        ui.ResumeMenu = resume;
        ui.GameEndMenu = gameEndMenu;
        ui.watch_Video_To_Resume = watch;
        ui.CrossHair = crossHair;
        ui.SpeakerOn = speakerOn;
        ui.SpeakerOff = speakerOff;
        ui.BulletText = Label("Bullets", hud);
        ui.MissCountText = Label("Misses", hud);
        ui.TargetsCountText = Label("Targets", hud);
        ui.ScoreText = Label("Score", hud);
        ui.TimeText = Label("Time", hud);

        // The HUD, the tips menu and SpeakerOff are left active, which matches a start with sound
        // on. The tips container starts hidden although its menu is active, so seeing it after
        // Load proves that the game itself put it up.
        foreach (var panel in new[] { resume, gameEndMenu, watch, fail, crossHair, speakerOn, tutorial.TutoContainer })
            panel.SetActive(false);
        scene.CreateObject("Restarter").AddComponent<RestartLevel>();
    }

    /// <summary>A breakable bottle on the object: its collider, the target, a glass model and hidden pieces.</summary>
    public static Target MakeBottle(SceneObject bottle)
    {
        // With centres 4 apart, a radius of 0.5 leaves 3 units between neighbouring bottles, so
        // their colliders do not overlap.
        bottle.AddComponent<SphereCollider>().Radius = 0.5f;
        var target = bottle.AddComponent<Target>();
        var visual = new SceneObject("Visual", bottle);
        visual.AddComponent<MeshRenderer>().SharedMaterial = new Material("Glass");
        var pieces = new SceneObject("Pieces", bottle);
        new SceneObject("Piece", pieces).AddComponent<MeshRenderer>().SharedMaterial = new Material("Shard");
        pieces.SetActive(false);
        target.VisualMesh = visual;
        target.chuncks = pieces;
        return target;
    }

    /// <summary>The level-complete panel's score card on the object, with every text and part it shows.</summary>
    public static GameEnd ScoreCard(SceneObject panel)
    {
        var end = panel.AddComponent<GameEnd>();
        // All the card's texts and parts hang under this one child, so hiding the container hides
        // them without switching off the panel that carries GameEnd.
        var container = Panel("Container", panel);
        end.Container = container;
        end.finalScore = Label("FinalScore", container);
        end.bestScore = Label("BestScore", container);
        end.ErnedCurrencyText = Label("EarnedCoins", container);
        end.LevelTime = Label("LevelTime", container);
        end.TargetHit = Label("TargetHit", container);
        end.MissedShotText = Label("MissedShots", container);
        end.newSticker = Panel("NewBest", container);
        end.buttonGroup = Panel("EndButtons", container);
        // Named with the same constant the tests pass to Press.
        end.NextButton = Panel(INGameUI.NextLevelButton, container);
        end.SlidingObject = [Panel("Slide", container)];
        end.EarnedStars = [Panel("Star1", container), Panel("Star2", container), Panel("Star3", container)];
        end.StarGoals = [Label("Goal1", container), Label("Goal2", container), Label("Goal3", container)];
        end.ContinueNote = Panel("ContinueNote", container);
        return end;
    }

    /// <summary>
    /// Only an empty object: tests look at whether a panel is active, so nothing needs to be drawn.
    /// </summary>
    static SceneObject Panel(string name, SceneObject parent) => new(name, parent);

    static Text Label(string name, SceneObject parent) => new SceneObject(name, parent).AddComponent<Text>();

    /// <summary>
    /// Static, so all levels in the test process share one clip per name and a reload does not
    /// build the samples again.
    /// </summary>
    static readonly Dictionary<string, AudioClip> clips = new();

    public static AudioClip Clip(string name)
    {
        // Made on first request: a constant 0.1 signal of half the default sample rate in length,
        // about half a second, so no sound files are needed.
        if (!clips.TryGetValue(name, out var clip))
            clips[name] = clip = new AudioClip(name, Enumerable.Repeat(0.1f, AudioClip.DefaultSampleRate / 2).ToArray());
        return clip;
    }
}
