using System.Numerics;
using Shardshot.Engine;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Ads;
using Shardshot.Game.Core;
using Shardshot.Game.Editor;
using Shardshot.Game.Levels;
using Shardshot.Game.Menu;
using Shardshot.Game.Motion;
using Shardshot.Game.Play;
using Shardshot.Game.Progress;
using Shardshot.Game.Store;
using Shardshot.Game.UI;

namespace Shardshot.Game.App;

/// <summary>
/// Everything of the game that changes while it runs: the level record, the event hub, the menu record,
/// the wallet and input holders, the level controller's flags, endless, the tinted glass, the sound and ad
/// holders, the level editor's test-play. One object per run, kept by the run's <see cref="Runtime"/>; the game's static names
/// (<see cref="Koro.gameTime"/>, <see cref="KoroEvents.PlayMenuTween"/>, <see cref="TotalCurrency.Static"/>,
/// ...) read and write the state of the run on the calling thread. A new run is a new object, so it starts
/// as a freshly started program does, and two runs on two threads never meet. What never changes (the level
/// catalogue, the meshes, the sounds) stays shared by every run.
/// </summary>
public sealed class GameState
{
    static readonly AdSettings DefaultAdSettings = new();

    public GameState(GameLaunchOptions? options = null)
    {
        Options = options ?? new GameLaunchOptions();
        HubEvents =
        [
            OnGameStart, OnGameEnd, KoroActionCall, KoroTweenCall, PlayMenuTween, OnBackButtonPress, OnPlayerRespawn,
            OnSwipeRight, OnSwipeLeft, playSound, MuteSound, PlaySingleShotSound, PlayLoopSound, StopLoopSound,
            showVideo, CheckIfVideoAvailable,
        ];
    }

    /// <summary>The state of the run on this thread; a run no host set up (a test's small world) gets a fresh one on first use.</summary>
    public static GameState Current
    {
        get
        {
            var runtime = Runtime.Current;
            return runtime.Game as GameState ?? Attach(runtime);
        }
    }

    /// <summary>Gives the run a fresh state, the one every later read of the game's statics on its thread sees.</summary>
    public static GameState Attach(Runtime runtime, GameLaunchOptions? options = null)
    {
        var state = new GameState(options);
        runtime.Game = state;
        return state;
    }

    /// <summary>What the run was started with.</summary>
    public GameLaunchOptions Options;

    // The level record: the level in play (its budget, clock, tally and outcome), and what lasts the run.
    public readonly LevelSession Session = new();
    public bool GameRestart;
    public bool ObjectDestroyed;
    public Transform? PlayerTrans;
    public int ContinuesInRun;

    // The hub.
    public bool isEffectsEnabled = true;
    public bool isVideoAvailableToShow;
    public readonly KoroEvent OnGameStart = new();
    public readonly KoroEvent OnGameEnd = new();
    public readonly KoroEvent KoroActionCall = new();
    public readonly KoroEvent KoroTweenCall = new();
    public readonly KoroEvent PlayMenuTween = new();
    public readonly KoroEvent OnBackButtonPress = new();
    public readonly KoroEvent OnPlayerRespawn = new();
    public readonly KoroEvent OnSwipeRight = new();
    public readonly KoroEvent OnSwipeLeft = new();
    public readonly KoroEvent playSound = new();
    public readonly KoroEvent MuteSound = new();
    public readonly KoroEvent PlaySingleShotSound = new();
    public readonly KoroEvent PlayLoopSound = new();
    public readonly KoroEvent StopLoopSound = new();
    public readonly KoroEvent showVideo = new();
    public readonly KoroEvent CheckIfVideoAvailable = new();

    /// <summary>Every event of the hub above, in the order the hub lists them.</summary>
    public readonly KoroEvent[] HubEvents;

    // The buttons', the bullets' and the targets' own events.
    public readonly KoroEvent ButtonDown = new();
    public readonly KoroEvent ButtonUp = new();
    public readonly KoroEvent BulletCollision = new();
    public readonly KoroEvent BulletReachedPoint = new();
    public readonly KoroEvent TargetBroken = new();
    /// <summary>Where the one-shot being requested happens, refilled per request.</summary>
    public readonly SoundPlace SoundPlace = new();

    // The menus.
    public MenuStates currentMenu = MenuStates.mainMenu;
    public MenuStates previousMenu = MenuStates.mainMenu;
    public readonly List<PanelFocus> OpenPanels = new();
    public int SettingsOpen;

    // The wallet and input holders.
    public TotalCurrency? Wallet;
    public InputController? Input;
    public Vector2 DragAxis;
    public Vector2 JoystickAxis;

    // Play.
    public SceneObject? currentPlayer;
    public LevelOutcome? LastOutcome;
    /// <summary>The run's levels; null for the shipped ones alone.</summary>
    public LevelLibrary? Levels;
    public bool Endless;
    /// <summary>The next level is played for practice: no clock, no bullet limit, nothing earned.</summary>
    public bool Practice;
    public float Shake;
    /// <summary>The special glasses of late levels, made on first use: each run tints its own.</summary>
    public Material[]? TintedGlasses;
    /// <summary>Scratch for the bullets in flight, emptied by its one user before it returns.</summary>
    public readonly List<playerBullet> BulletsInScene = new();
    /// <summary>Scratch for what a line of sight crosses, one line at a time.</summary>
    public readonly RaycastHit[] SightHits = new RaycastHit[SightLine.MaxCrossed];

    // Sound and ads.
    public float MusicSwitchedAt;
    public bool NoBackgroundMusic;
    public AdsScript? AdController;
    public AdSettings AdSettings = DefaultAdSettings;

    // The level editor: the draft in test-play, who plays it, the session to go back to.
    public EditorSession? EditorPlaying;
    public bool EditorByBuiltInPlayer;
    public EditorSession? EditorKept;

    // The once-per-run display adjustment.
    public int ResolutionCount;
    public bool DisplayAdjusted;
}
