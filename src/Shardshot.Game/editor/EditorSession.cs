using System.Numerics;
using Shardshot.Game.App;

namespace Shardshot.Game.Editor;

/// <summary>
/// What the editor is working on, kept while the level is test-played so the editor comes back as it was:
/// the draft with its undo steps, the selection, the palette choice, the grid and the camera.
/// </summary>
public sealed class EditorSession(DraftHistory history, EditorFolder folder)
{
    public DraftHistory History { get; } = history;

    public EditorFolder Folder { get; } = folder;

    /// <summary>The draft shown: while a drag goes on, where the dragged object is now; else the history's.</summary>
    public LevelDraft Draft => Dragging ?? History.Current;

    /// <summary>The draft as a drag in progress has it; it becomes one step when the drag ends.</summary>
    public LevelDraft? Dragging { get; set; }

    public EditorItem? Selected { get; set; }

    /// <summary>What a click on the ground places; none (the start) lets a click there clear the selection.</summary>
    public PaletteEntry? Armed { get; set; }

    public GridSnap Snap { get; } = new();

    public Vector3 CameraPosition { get; set; } = EditorCamera.PlayerSpot;

    public float CameraYaw { get; set; }

    public float CameraPitch { get; set; }

    /// <summary>Motions shown moving, rather than their paths alone.</summary>
    public bool Preview { get; set; }

    /// <summary>The last line the editor said (saved, not saved, the built-in player's verdict).</summary>
    public string Status { get; set; } = "";

    /// <summary>The session the editor scene opens on when it is built again in this run (coming back from test-play).</summary>
    public static EditorSession? Kept { get => GameState.Current.EditorKept; set => GameState.Current.EditorKept = value; }
}
