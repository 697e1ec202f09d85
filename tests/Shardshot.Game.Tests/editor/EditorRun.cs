using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Game.App;
using Shardshot.Game.Editor;
using Shardshot.Game.Layout;
using Shardshot.Game.Tests.Levels;

namespace Shardshot.Game.Tests.Editor;

/// <summary>
/// The real level editor scene, headless, on a throw-away level folder: buttons pressed by name, keys
/// tapped (with Ctrl or Shift held when asked) and the pointer driven at points of the level.
/// </summary>
sealed class EditorRun : IDisposable
{
    readonly LevelFixtures.TempFolder data;
    readonly bool ownsData;

    public EditorRun(LevelFixtures.TempFolder? data = null, string? editFile = null, bool start = true)
    {
        ownsData = data is null;
        this.data = data ?? LevelFixtures.NewFolder();
        Directory.CreateDirectory(Levels);
        Run = new GameRun(GameSetup.EditorScene, new GameLaunchOptions { LevelFolders = [Levels], EditFile = editFile });
        Run.Seconds(0.2f);
        if (start && editFile is null && Run.IsShown(EditorDialogs.StartName) && !Run.IsShown(EditorDialogs.RecoveryName))
            Press(EditorButtons.NewPrefix + "Forest");
    }

    public GameRun Run { get; }

    /// <summary>The data folder the run's level folder is in; the recovery file lies here.</summary>
    public LevelFixtures.TempFolder Data => data;

    public string Levels => Path.Combine(data.Path, "levels");

    public LevelEditor Editor => Run.Component<LevelEditor>();

    public EditorSession Session => Editor.Session!;

    public LevelDraft Draft => Session.History.Current;

    public string Status => Session.Status;

    public void Press(string button) => Run.Press(button);

    public void Key(Key key, bool ctrl = false, bool shift = false)
    {
        Run.Host.Input.SetKey(Engine.Input.Key.LeftControl, ctrl);
        Run.Host.Input.SetKey(Engine.Input.Key.LeftShift, shift);
        Run.TapKey(key);
        Run.Host.Input.SetKey(Engine.Input.Key.LeftControl, false);
        Run.Host.Input.SetKey(Engine.Input.Key.LeftShift, false);
        Run.Frames();
    }

    /// <summary>Where a point of the level (the spawn point at the origin) shows on screen now.</summary>
    public Vector2 ScreenOf(Vector3 levelPoint)
    {
        var screen = Editor.Camera!.View!.WorldToScreenPoint(levelPoint + LayoutBuilder.SpawnPosition);
        Assert.True(screen.Z > 0f, $"{levelPoint} is behind the camera");
        return new Vector2(screen.X, screen.Y);
    }

    public void Click(Vector3 levelPoint)
    {
        Run.Host.Tap(ScreenOf(levelPoint));
        Run.Frames();
    }

    public void Drag(Vector3 from, Vector3 to, bool shift = false)
    {
        Run.Host.Input.SetKey(Engine.Input.Key.LeftShift, shift);
        Run.Host.Drag(ScreenOf(from), ScreenOf(to), 10);
        Run.Host.Input.SetKey(Engine.Input.Key.LeftShift, false);
        Run.Frames();
    }

    /// <summary>Arms a palette entry and clicks the ground at each (x, z) given.</summary>
    public void Place(string paletteButton, params (float X, float Z)[] spots)
    {
        Press(paletteButton);
        foreach (var (x, z) in spots)
            Click(new Vector3(x, Shardshot.Game.Levels.LevelRules.GroundY, z));
        Key(Engine.Input.Key.Escape);
    }

    public void Dispose()
    {
        if (ownsData)
            data.Dispose();
    }
}
