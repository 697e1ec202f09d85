/*
 * Holds the strings that tie a button to its action: the code that builds a button names it with
 * one of these constants, and the code that handles a press compares against the same constant.
 * Names ending in an underscore are prefixes; the builder appends a page, number or id, and the
 * handler cuts the prefix off to get it back.
 */
namespace Shardshot.Game.Editor;

/// <summary>The names of the editor's buttons: a press by name reaches the editor as a click does.</summary>
public static class EditorButtons
{
    public const string Undo = "EditorUndo";
    public const string Redo = "EditorRedo";
    public const string Snap = "EditorSnap";
    public const string GridStep = "EditorGridStep";
    public const string PlayerView = "EditorPlayerView";
    public const string Scenery = "EditorScenery";
    public const string TestPlay = "EditorTestPlay";
    public const string AutoTest = "EditorAutoTest";
    public const string Save = "EditorSave";
    public const string Help = "EditorHelp";
    public const string Leave = "EditorLeave";

    public const string Up = "EditorUp";
    public const string Down = "EditorDown";
    public const string Left = "EditorLeft";
    public const string Right = "EditorRight";
    public const string Nearer = "EditorNearer";
    public const string Farther = "EditorFarther";
    public const string RotateLeft = "EditorRotateLeft";
    public const string RotateRight = "EditorRotateRight";
    public const string Bigger = "EditorBigger";
    public const string Smaller = "EditorSmaller";
    public const string Duplicate = "EditorDuplicate";
    public const string Delete = "EditorDelete";
    public const string Motion = "EditorMotion";
    public const string ReachMore = "EditorReachMore";
    public const string ReachLess = "EditorReachLess";
    public const string Preview = "EditorPreview";

    /// <summary>
    /// EditorPanels.Handle answers these six. RecoveryRestore counts only while a recovered draft
    /// is held.
    /// </summary>
    public const string HelpClose = "EditorHelpClose";
    public const string RecoveryRestore = "EditorRecoveryRestore";
    public const string RecoveryDiscard = "EditorRecoveryDiscard";
    public const string LeaveSave = "EditorLeaveSave";
    public const string LeaveDiscard = "EditorLeaveDiscard";
    public const string LeaveStay = "EditorLeaveStay";

    /// <summary>A palette entry: "Palette_Bottle", "Palette_Stand_Crate", "Palette_Prop_Tree".</summary>
    public const string PalettePrefix = "Palette_";

    /// <summary>The start panel: "EditorNew_Forest" ... "EditorNew_Custom", "EditorOpen_3", "EditorCopy_forest-01".</summary>
    public const string NewPrefix = "EditorNew_";
    /// <summary>
    /// The number after it is a zero-based index into EditorPanels.Openable, so "EditorOpen_3" is
    /// the fourth level offered.
    /// </summary>
    public const string OpenPrefix = "EditorOpen_";
    /// <summary>
    /// Followed by the shipped level's id, which must match exactly.
    /// </summary>
    public const string CopyPrefix = "EditorCopy_";
}
