using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.Timing;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Endless;
using Shardshot.Game.Progress;
using Shardshot.Game.Settings;
using Shardshot.Game.Sound;

namespace Shardshot.Game.Play;

/// <summary>
/// The level controller. It prepares a level scene (in-game UI, sound controller, the chosen gun rig at the
/// spawn point, only the rig's camera, cleared counters), runs the level clock after each frame's updates,
/// declares the time-out, and when the level ends stops the music and plays the game-over sound.
/// A level ends once: the first end stops the clock, and nothing ends it again until a continue.
/// </summary>
public class GameController : Koro
{
    public const string SpawnPointName = "spwanPoint";
    public const string TimeUp = "TimeUp";

    public SceneObject? GameUI;
    public SceneObject? SoundControllerObj;
    public SceneObject[] Players = [];
    public Transform? spwanPoint;

    /// <summary>The gun rig of the current level.</summary>
    public static SceneObject? currentPlayer { get => GameState.Current.currentPlayer; set => GameState.Current.currentPlayer = value; }

    /// <summary>The level clock may run; set when play begins.</summary>
    public static bool StartTime { get => LevelSession.Current.ClockRuns; set => LevelSession.Current.ClockRuns = value; }

    /// <summary>The level was lost on time; the failure screen chooses its message by it.</summary>
    public static bool TimeEnd { get => LevelSession.Current.TimedOut; set => LevelSession.Current.TimedOut = value; }

    protected override void Awake()
    {
        Time.TimeScale = PlayerSettings.PlayRate;
        currentPlayer = SceneObject.FindWithTag("Player");
        if (SceneObject.FindObjectOfType<INGameUI>(includeInactive: true) is null && GameUI is not null)
            SceneObject.Instantiate(GameUI);
        if (SceneObject.FindObjectOfType<SoundController>(includeInactive: true) is null && SoundControllerObj is not null)
            SceneObject.Instantiate(SoundControllerObj);
    }

    protected override void OnEnable()
    {
        spwanPoint = SceneObject.Find(SpawnPointName)?.Transform;
        base.OnEnable();
        KoroEvents.OnGameEnd.Join(OnGameEnd);
        if (currentPlayer is null && Players.Length > 0)
        {
            currentPlayer = SceneObject.Instantiate(Players[GunOwnership.Selected(Players.Length)]);
            if (spwanPoint is not null)
            {
                currentPlayer.Transform.Position = spwanPoint.Position;
                currentPlayer.Transform.Rotation = spwanPoint.Rotation;
            }
        }
        foreach (var camera in Camera.AllEnabled.ToArray())
        {
            if (camera.SceneObject.Tag.Contains("Player", StringComparison.Ordinal))
                continue;
            camera.Enabled = false;
            SceneObject.Destroy(camera.SceneObject);
        }
        // This level's clock starts when its play begins, and its failure message is about this level.
        LevelSession.Current.Prepare(EndlessMode.IsOn, GameState.Current.Practice);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        KoroEvents.OnGameEnd.Leave(OnGameEnd);
    }

    public void OnGameEnd(object? sender, EventArgs? args)
    {
        LevelSession.Current.Lose();
        StopLoopSpound(LoopSounds.ForestLevelBG);
        StopLoopSpound(LoopSounds.StreetLevelBG);
        StopLoopSpound(LoopSounds.AirportLevelBG);
        PlayerSingleShotSound(SingleShotSounds.GameOver);
    }

    protected override void LateUpdate()
    {
        // The clock stops when the last bottle breaks: the win is on its way, the clock cannot take it back,
        // and the time taken is what the clock shows then. A bullet still in the air may yet break the last
        // bottle: the time-out waits until it has landed.
        var session = LevelSession.Current;
        // An assist switched on from the pause panel marks the run as much as one on from the start.
        if (session.ClockRuns && !session.IsWon && !session.IsOver && Time.TimeScale > 0f)
            session.Assists |= PlayerSettings.Assists;
        if (session.Tick(Time.DeltaTime) && !playerBullet.AnyInFlight())
        {
            session.TimeOut();
            KoroEvents.OnGameEnd.Raise(TimeUp, null);
        }
    }

    /// <summary>
    /// The last bottle of the level has broken: the gun fires no more, so no shot after it can count as a miss
    /// on the card. Endless waves never clear.
    /// </summary>
    public static bool LevelCleared => LevelSession.Current.Cleared;

    /// <summary>Whole seconds the level clock ran, continues included, at least one.</summary>
    public static int TimeTaken => LevelSession.Current.TimeTaken;
}
