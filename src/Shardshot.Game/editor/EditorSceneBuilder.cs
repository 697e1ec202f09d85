using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Game.App;
using Shardshot.Game.Levels;
using Shardshot.Game.UI;

namespace Shardshot.Game.Editor;

/// <summary>
/// The level editor scene: the level as it plays under a free camera that starts on the player's spot, and
/// the editor's screen over it (toolbar, palette, selection panel, problems, help). Coming back from
/// test-play it opens on the session it left; with <c>--edit FILE</c> on that file; from the main menu on the
/// start panel (a new level, one of the player's, or a copy of one of the game's), after offering the
/// recovery file when the editor was last left with unsaved changes.
/// </summary>
public static class EditorSceneBuilder
{
    public const string CameraName = "EditorCamera";
    public const string CanvasName = "EditorCanvas";

    public static void Build(Scene scene)
    {
        SceneCurtain.AddTo(scene);
        var cameraObject = scene.CreateObject(CameraName);
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = EditorCamera.FieldOfView;
        camera.NearClip = 0.03f;
        camera.FarClip = 400f;
        camera.ClearFlags = CameraClearFlags.Sky;
        var freeCamera = cameraObject.AddComponent<EditorCamera>();

        var world = scene.CreateObject("EditorWorld");
        var view = world.AddComponent<EditorView>();

        var folder = FolderOf(GameSetup.Options);
        var canvas = UiKit.Canvas(CanvasName);
        var panels = EditorScreen.Build(canvas, folder);
        var editorObject = scene.CreateObject("LevelEditor");
        var editor = editorObject.AddComponent<LevelEditor>();
        editor.Camera = freeCamera;
        editor.View = view;
        editor.Markers = panels.GetComponent<ProblemMarkers>();
        editor.Markers!.Camera = freeCamera;
        editor.Panels = panels.GetComponent<EditorPanels>();
        editorObject.AddComponent<EditorPointer>().Editor = editor;
        scene.Add(canvas);

        editor.Use(FirstSession(folder, editor.Panels!));
    }

    /// <summary>Where drafts are saved: the folder of the file given to <c>--edit</c>, else the player's level folder.</summary>
    public static EditorFolder FolderOf(GameLaunchOptions options)
    {
        if (options.EditFile is { } file)
            return new EditorFolder(Path.GetDirectoryName(Path.GetFullPath(file)) ?? ".");
        return new EditorFolder(options.LevelFolders.Count > 0 ? options.LevelFolders[0] : Path.Combine(".", "levels"));
    }

    static EditorSession FirstSession(EditorFolder folder, EditorPanels panels)
    {
        if (EditorSession.Kept is { } kept)
        {
            panels.StartPanel?.SetActive(false);
            return kept;
        }
        var ids = new HashSet<string>(folder.IdsOutside(null).Keys);
        var files = folder.FileNames();
        var session = new EditorSession(new DraftHistory(LevelDrafts.New(LevelPage.Custom, LevelEnvironment.Forest, ids, files)), folder);
        if (GameSetup.Options.EditFile is { } file)
        {
            panels.StartPanel?.SetActive(false);
            string name = Path.GetFileName(file);
            var draft = File.Exists(file) ? LevelDrafts.Open(file, GameSetup.Options.Level ?? 0, files) : null;
            draft ??= session.Draft with { FileName = name };
            session = new EditorSession(new DraftHistory(draft), folder) { Status = $"Editing {draft.Name} in {name}" };
        }
        if (DraftRecovery.Read(folder.RecoveryFile) is { } recovered)
        {
            panels.Recovered = recovered;
            panels.Recovery?.SetActive(true);
            EditorScreen.DescribeRecovery(panels, recovered);
        }
        return session;
    }
}
