using System.Numerics;
using Shardshot.Engine;
using Shardshot.Engine.Hosting;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.History;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;
using Shardshot.Game.Sponsors;

namespace Shardshot.Game.Tests.Play;

/// <summary>
/// The real game, headless: the build list of <see cref="GameSetup"/>, installed with the given options,
/// started in the given scene with a fresh in-memory preference store, stepped at 1/60 s.
/// </summary>
public sealed class GameRun
{
    public const float Step = 1f / 60f;

    public GameRun(string scene = GameSetup.LevelScene, GameLaunchOptions? options = null, bool ads = false,
        Action<IPreferenceStore>? prefs = null, float step = Step, string? prefsFile = null, IRunHistory? history = null)
    {
        Host = new HeadlessHost(GameSetup.CreateScenes(), step);
        Runtime.Random.Seed(11);
        // A file-backed store, for runs that must find what an earlier run wrote.
        if (prefsFile is not null)
            Runtime.Prefs = new PreferenceStore(prefsFile);
        GameSetup.Install(Runtime, options ?? new GameLaunchOptions());
        if (history is not null)
            RunHistoryService.Install(Runtime, history);
        // Full-screen ads suspend the game at moments a test does not choose; tests about them turn them on.
        if (!ads)
            Runtime.Ads.Settings.AllAdsFail = true;
        prefs?.Invoke(Runtime.Prefs);
        Host.Start(scene);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public IPreferenceStore Prefs => Runtime.Prefs;

    public Scene Scene => Host.Scene;

    public void Frames(int count = 1) => Host.Step(count);

    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    public bool Until(Func<bool> condition, float maxSeconds) => Host.StepUntil(condition, maxSeconds);

    /// <summary>
    /// Steps through the curtain coming down until the scene has been replaced (a reload counts), then
    /// <paramref name="after"/> frames of the new scene; fails the test when no switch comes.
    /// </summary>
    public void ThroughSceneChange(int after = 1)
    {
        var leaving = Scene;
        Assert.True(Until(() => !ReferenceEquals(Scene, leaving), 2f), $"the scene {leaving.Name} was never left");
        Frames(after);
    }

    /// <summary>Presses an on-screen button by its object name, as a click would; fails the test when there is none.</summary>
    public void Press(string buttonName)
    {
        Assert.True(Runtime.Ui.PressByName(buttonName), $"no active button \"{buttonName}\"");
        Frames();
    }

    /// <summary>Pauses as a player can in either aim mode: the back key (the mouse aim's HUD has no pause button).</summary>
    public void Pause() => TapKey(Engine.Input.Key.Escape);

    public void TapKey(Engine.Input.Key key)
    {
        Host.TapKey(key);
        Frames();
    }

    /// <summary>A tap in the middle of the screen, as on the tips.</summary>
    public void Tap()
    {
        Host.Tap(new Vector2(640f, 360f));
        Frames();
    }

    /// <summary>The gun rig of the level.</summary>
    public PlayerGunController Gun => Component<PlayerGunController>();

    /// <summary>Turns the gun rig to look straight at a point, as a finished drag would.</summary>
    public void AimAt(Vector3 point)
    {
        var rig = Gun.Transform;
        var eye = Gun.playerCam!.Transform.Position;
        rig.Rotation = Rotation.LookRotation(Vector3.Normalize(point - eye));
    }

    /// <summary>A bottle of the level, broken or not, nearest the centre of view first; see <see cref="IntactBottles"/>.</summary>
    public Target Bottle(int index = 0) =>
        SceneObject.FindObjectsOfType<Target>().OrderBy(t => MathF.Abs(t.Transform.Position.X)).ElementAt(index);

    /// <summary>Turns the gun up and away from every bottle and prop, so the next shot is a clean miss.</summary>
    public void AimAtTheSky() => AimAt(Gun.playerCam!.Transform.Position + new Vector3(0f, 10f, 1f));

    /// <summary>The bottles still standing, nearest the centre of view first.</summary>
    public IReadOnlyList<Target> IntactBottles() =>
        SceneObject.FindObjectsOfType<Target>().Where(t => t.Enabled).OrderBy(t => MathF.Abs(t.Transform.Position.X)).ToList();

    /// <summary>What the run would report with --stats now.</summary>
    public static Dictionary<string, object?> Stats()
    {
        var stats = new Dictionary<string, object?>();
        GameSetup.ReportStats(stats);
        return stats;
    }

    /// <summary>Names of the clips the mixer has started, oldest first.</summary>
    public IReadOnlyList<string> Played => Runtime.Audio.History.Select(p => p.ClipName).ToList();

    /// <summary>Fires with the space key and lets the bullet finish its flight.</summary>
    public void Fire()
    {
        TapKey(Engine.Input.Key.Space);
        Seconds(1.1f);
    }

    /// <summary>With the tips already seen: play begins at once and the bottles have counted in.</summary>
    public static GameRun Playing(int level, bool ads = false, Action<IPreferenceStore>? prefs = null, float step = Step,
        IRunHistory? history = null) =>
        new GameRun(options: new GameLaunchOptions { Level = level }, ads: ads, step: step, history: history, prefs: p =>
        {
            p.SetInt(PrefKeys.AlreadyShownCount, Tutorial.ShowCount);
            prefs?.Invoke(p);
        }).AfterCountIn();

    /// <summary>As <see cref="Playing"/>, aiming by drag: the HUD's pause, sound and fire buttons are there to press.</summary>
    public static GameRun PlayingByDrag(int level) =>
        Playing(level, prefs: p => p.SetInt(PrefKeys.Controller, (int)AimMode.Drag));

    GameRun AfterCountIn()
    {
        Seconds(1.2f);
        return this;
    }

    public SceneObject Object(string name) =>
        Find(name) ?? throw new Xunit.Sdk.XunitException($"no object \"{name}\" in {Scene.Name}");

    public SceneObject? Find(string name)
    {
        foreach (var root in Scene.RootObjects)
        {
            if (root.Name == name)
                return root;
            if (root.FindDescendant(name) is { } found)
                return found;
        }
        return null;
    }

    public bool IsShown(string name) => Find(name) is { ActiveInHierarchy: true };

    /// <summary>The text of the object named <paramref name="name"/> below the object named <paramref name="under"/>.</summary>
    public string TextOf(string name, string under) =>
        Object(under).FindDescendant(name)?.GetComponent<Text>()?.Value ?? throw new Xunit.Sdk.XunitException($"no text \"{name}\" under {under}");

    public string TextOf(string name) =>
        Object(name).GetComponent<Text>()?.Value ?? throw new Xunit.Sdk.XunitException($"\"{name}\" has no text");

    public T Component<T>() where T : class =>
        SceneObject.FindObjectOfType<T>(includeInactive: true) ?? throw new Xunit.Sdk.XunitException($"no {typeof(T).Name}");
}
