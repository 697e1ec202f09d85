using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.Ads;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Editor;

/// <summary>
/// The level editor's keys and buttons: every action of the toolbar, the palette and the selection panel,
/// each also on a key (the help panel lists them), and the ways out: saving, test-play and leaving, which
/// asks first when there are unsaved changes. The pointer's part is <see cref="EditorPointer"/>.
/// </summary>
public sealed class LevelEditor : Koro
{
    /// <summary>Seconds between two writes of the recovery file while there are unsaved changes.</summary>
    public float AutosaveSeconds = 60f;

    public EditorSession? Session;
    public EditorActions? Actions;
    public EditorCamera? Camera;
    public EditorView? View;
    public ProblemMarkers? Markers;
    public EditorPanels? Panels;

    float untilAutosave;
    LevelDraft? autosaved;

    /// <summary>Puts a session in every part of the editor.</summary>
    public void Use(EditorSession session)
    {
        Session = session;
        Actions = new EditorActions(session);
        if (Camera is not null)
        {
            Camera.Session = session;
            Camera.Apply();
        }
        if (View is not null)
            View.Session = session;
        Markers?.Use(session);
        untilAutosave = AutosaveSeconds;
        Panels?.Show(session, Markers);
    }

    /// <summary>The menu's sponsor strip would sit over the toolbar: the editor shows none.</summary>
    protected override void Start()
    {
        AdsScript.instance?.RemoveBanner();
        // The mouse aim of a level just played holds the cursor; the editor needs it free.
        PlayerInput.CursorCaptured = false;
    }

    /// <summary>A modal panel (start, recovery, leave, help) is up: the level takes no clicks or keys but its own.</summary>
    public bool Busy => Panels is { } p && p.IsModal;

    protected override void Update()
    {
        if (Session is null || Actions is null)
            return;
        Autosave();
        if (Panels is { } panels && panels.HandleKeys(this))
            return;
        Keys();
    }

    protected override void LateUpdate()
    {
        if (Session is { } s)
            Panels?.Show(s, Markers);
    }

    void Keys()
    {
        // A quick chord can bring the modifier down in the same frame as the key: that counts as held.
        bool ctrl = Held(Key.LeftControl) || Held(Key.RightControl);
        bool shift = Held(Key.LeftShift) || Held(Key.RightShift);
        if (ctrl)
        {
            if (Down(Key.Z))
                Do(shift ? EditorButtons.Redo : EditorButtons.Undo);
            else if (Down(Key.Y))
                Do(EditorButtons.Redo);
            else if (Down(Key.S))
                Do(EditorButtons.Save);
            else if (Down(Key.D))
                Do(EditorButtons.Duplicate);
            return;
        }
        foreach (var (key, shifted, button) in keyTable)
            if (Down(key) && (shifted is null || shifted == shift))
            {
                Do(button);
                return;
            }
        if (Down(Key.Escape))
            Escape();
    }

    static readonly (Key Key, bool? Shift, string Button)[] keyTable =
    [
        (Key.F1, null, EditorButtons.Help),
        (Key.F5, null, EditorButtons.TestPlay),
        (Key.F6, null, EditorButtons.AutoTest),
        (Key.G, false, EditorButtons.Snap),
        (Key.G, true, EditorButtons.GridStep),
        (Key.Home, null, EditorButtons.PlayerView),
        (Key.R, false, EditorButtons.RotateRight),
        (Key.R, true, EditorButtons.RotateLeft),
        (Key.Equal, null, EditorButtons.Bigger),
        (Key.Minus, null, EditorButtons.Smaller),
        (Key.PageUp, null, EditorButtons.Up),
        (Key.PageDown, null, EditorButtons.Down),
        (Key.Delete, null, EditorButtons.Delete),
        (Key.Backspace, null, EditorButtons.Delete),
        (Key.M, null, EditorButtons.Motion),
        (Key.RightBracket, null, EditorButtons.ReachMore),
        (Key.LeftBracket, null, EditorButtons.ReachLess),
        (Key.P, null, EditorButtons.Preview),
    ];

    static bool Down(Key key) => PlayerInput.GetKeyDown(key);

    static bool Held(Key key) => PlayerInput.GetKey(key) || PlayerInput.GetKeyDown(key);

    /// <summary>Escape lets go of what is in hand: the palette choice, then the selection, then the editor.</summary>
    void Escape()
    {
        if (Session!.Armed is not null)
            Session.Armed = null;
        else if (Session.Selected is not null)
            Session.Selected = null;
        else
            Do(EditorButtons.Leave);
    }

    public override void OnButtonClick(object? sender, EventArgs? args) => Do(KoroEvent.TextOf(sender));

    /// <summary>Does what the button of that name does; the keys come here too.</summary>
    public void Do(string button)
    {
        if (Session is not { } s || Actions is not { } a)
            return;
        if (Panels is { } panels && panels.Handle(this, button))
            return;
        if (Busy)
            return;
        if (button.StartsWith(EditorButtons.PalettePrefix, StringComparison.Ordinal))
        {
            var entry = PaletteEntry.For(s.Draft.Scenery).FirstOrDefault(e => e.ButtonName == button);
            s.Armed = s.Armed == entry ? null : entry;
            s.Status = s.Armed is { } armed ? $"Click the ground to place: {armed.Caption}" : "";
            return;
        }
        string? said = button switch
        {
            EditorButtons.Undo => a.Undo(),
            EditorButtons.Redo => a.Redo(),
            EditorButtons.Snap => a.ToggleSnap(),
            EditorButtons.GridStep => a.NextGridStep(),
            EditorButtons.Scenery => a.NextScenery(),
            EditorButtons.Up => a.Nudge(Vector3.UnitY),
            EditorButtons.Down => a.Nudge(-Vector3.UnitY),
            EditorButtons.Left => a.Nudge(-Vector3.UnitX),
            EditorButtons.Right => a.Nudge(Vector3.UnitX),
            EditorButtons.Nearer => a.Nudge(-Vector3.UnitZ),
            EditorButtons.Farther => a.Nudge(Vector3.UnitZ),
            EditorButtons.RotateLeft => a.Rotate(-EditorActions.RotateStep),
            EditorButtons.RotateRight => a.Rotate(EditorActions.RotateStep),
            EditorButtons.Bigger => a.Scale(DraftEdits.ScaleStep),
            EditorButtons.Smaller => a.Scale(1f / DraftEdits.ScaleStep),
            EditorButtons.Duplicate => a.Duplicate(),
            EditorButtons.Delete => a.Delete(),
            EditorButtons.Motion => a.NextMotion(),
            EditorButtons.ReachMore => a.Reach(1.25f),
            EditorButtons.ReachLess => a.Reach(0.8f),
            EditorButtons.Preview => TogglePreview(s),
            EditorButtons.PlayerView => BackToPlayerSpot(),
            EditorButtons.Save => Save(),
            EditorButtons.TestPlay => TestPlay(byBuiltInPlayer: false),
            EditorButtons.AutoTest => TestPlay(byBuiltInPlayer: true),
            EditorButtons.Leave => Leave(),
            _ => null,
        };
        if (said is not null)
            s.Status = said;
    }

    static string TogglePreview(EditorSession s)
    {
        s.Preview = !s.Preview;
        return s.Preview ? "Preview: the bottles move as in play" : "Preview off: each moving bottle's path is shown";
    }

    string BackToPlayerSpot()
    {
        Camera?.BackToPlayerSpot();
        return "Seen from the player's spot";
    }

    /// <summary>Saves into the player's level folder when the level has no problem; the line says where, or why not.</summary>
    public string Save()
    {
        var s = Session!;
        var (saved, message) = DraftSaving.Save(s.History.Current, s.Folder);
        if (saved)
        {
            s.History.MarkSaved();
            DraftRecovery.Remove(s.Folder.RecoveryFile);
            autosaved = null;
            // The level list reads the run's levels as they are now, so the saved level is on its page at once.
            LevelLibrary.Active = PlayerLevels.Load(GameSetup.Options);
        }
        return message;
    }

    string TestPlay(bool byBuiltInPlayer)
    {
        var s = Session!;
        s.Dragging = null;
        if (Markers?.Problems is { Count: > 0 } problems)
            return $"Mend the problems first to play it: {problems[0].Line}";
        return EditorTestPlay.Start(s, byBuiltInPlayer, out string why) ? "Playing the level" : $"It cannot be played: {why}";
    }

    /// <summary>Back to the main menu; with unsaved changes the leave question comes up instead.</summary>
    public string Leave()
    {
        if (Session!.History.HasUnsavedChanges)
        {
            Panels?.AskToLeave();
            return "The level has unsaved changes";
        }
        GoToMenu(keepRecovery: false);
        return "";
    }

    public void GoToMenu(bool keepRecovery)
    {
        if (!keepRecovery && Session is { } s)
            DraftRecovery.Remove(s.Folder.RecoveryFile);
        EditorSession.Kept = null;
        LoadScene(GameSetup.MenuScene);
    }

    /// <summary>
    /// The game is closing: unsaved changes in the editor, or in the draft being test-played, go to the
    /// recovery file at once rather than waiting for the next minute, so the next start offers them back.
    /// </summary>
    public static void Closing()
    {
        var session = SceneObject.FindObjectOfType<LevelEditor>()?.Session ?? EditorSession.Kept;
        if (session is null || !session.History.HasUnsavedChanges)
            return;
        try
        {
            DraftRecovery.Write(session.History.Current, session.Folder.RecoveryFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Diagnostics.Log.Warning($"Level editor: the recovery file cannot be written ({e.Message})");
        }
    }

    /// <summary>Every minute the draft has changes not yet saved (nor already kept), the recovery file takes it.</summary>
    void Autosave()
    {
        untilAutosave -= Time.UnscaledDeltaTime;
        if (untilAutosave > 0f)
            return;
        untilAutosave = AutosaveSeconds;
        var s = Session!;
        if (!s.History.HasUnsavedChanges || ReferenceEquals(autosaved, s.History.Current))
            return;
        try
        {
            DraftRecovery.Write(s.History.Current, s.Folder.RecoveryFile);
            autosaved = s.History.Current;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            s.Status = $"The recovery file cannot be written ({e.Message})";
        }
    }
}
