using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Ads;

namespace Shardshot.Game.Content.Scenes;

/// <summary>
/// The menu scene: title, coin balance, "Play", the level grid grouped by environment and the quit question.
/// </summary>
public static class MainMenuSceneBuilder
{
    const float CellSize = 60f;
    const float CellGap = 10f;

    public static void Build(Scene scene)
    {
        AdsScript.EnsureExists();
        scene.RenderSettings.Fog = false;
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        var cam = camera.AddComponent<Camera>();
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = new Color(0.05f, 0.07f, 0.11f);
        SoundControllerTemplate.AddTo(scene);

        var canvas = UiKit.Canvas("MenuCanvas");
        scene.Add(canvas);
        var menu = canvas.AddComponent<SimpleMainMenu>();
        UiKit.Paint(UiKit.Fill(canvas, "Backdrop"), new Color(0.05f, 0.07f, 0.11f), radius: 0f);
        UiKit.Paint(UiKit.Box(canvas, "Stripe", 0.5f, 0f, 0f, 0f, 4000f, 6f), UiTheme.Accent, radius: 0f);

        UiKit.Label(canvas, "Title", "SHARDSHOT", 0.5f, 1f, 0f, -70f, 900f, 100f, 84f, UiTheme.Accent, bold: true);
        UiKit.Label(canvas, "Tagline", "Break every bottle before the clock runs out", 0.5f, 1f, 0f, -150f, 900f, 36f,
            UiTheme.BodySize, UiTheme.TextDim);
        menu.CoinText = CoinPill(canvas);

        menu.MainPanel = MainPanel(canvas);
        (menu.LevelPanel, menu.LevelButtons, menu.LevelFaces) = LevelPanel(canvas);
        menu.ExitPanel = ExitPanel(canvas);
        menu.LevelPanel.SetActive(false);
        menu.ExitPanel.SetActive(false);
    }

    static Text CoinPill(SceneObject canvas)
    {
        var pill = UiKit.Panel(canvas, "CoinBalance", 0f, 1f, 28f, -28f, 230f, 60f, UiTheme.PanelSoft, false).SceneObject;
        UiKit.Paint(UiKit.Box(pill, "CoinIcon", 0f, 0.5f, 14f, 0f, 34f, 34f), UiTheme.Accent, radius: 17f);
        UiKit.Label(pill, "CoinMark", "¢", 0f, 0.5f, 14f, 0f, 34f, 34f, 22f, UiTheme.TextDark, bold: true).Shadow = false;
        return UiKit.Label(pill, "TotalCurrency", "0", 0f, 0.5f, 60f, 0f, 160f, 44f, UiTheme.HeadingSize - 4f,
            UiTheme.Text, TextAnchor.MiddleLeft, bold: true);
    }

    static SceneObject MainPanel(SceneObject canvas)
    {
        var panel = UiKit.Panel(canvas, "MainPanel", 0.5f, 0.5f, 0f, -70f, 440f, 330f).SceneObject;
        UiKit.Button(panel, SimpleMainMenu.PlayButton, "PLAY", 0.5f, 1f, 0f, -36f, 360f, 96f,
            captionSize: UiTheme.HeadingSize + 4f);
        UiKit.Button(panel, SimpleMainMenu.LevelsButton, "LEVELS", 0.5f, 1f, 0f, -152f, 360f, 64f, UiTheme.Neutral,
            UiTheme.Text);
        UiKit.Button(panel, SimpleMainMenu.ExitButton, "QUIT", 0.5f, 1f, 0f, -234f, 360f, 64f, UiTheme.Neutral,
            UiTheme.Text);
        return panel;
    }

    static (SceneObject Panel, Button[] Buttons, Image[] Faces) LevelPanel(SceneObject canvas)
    {
        var panel = UiKit.Panel(canvas, "LevelSelection", 0.5f, 0.5f, 0f, -70f, 1180f, 360f).SceneObject;
        UiKit.Label(panel, "LevelTitle", "Choose a level", 0.5f, 1f, 0f, -18f, 600f, 48f, UiTheme.HeadingSize,
            UiTheme.Text, bold: true);
        UiKit.Button(panel, SimpleMainMenu.LevelsBackButton, "BACK", 0f, 1f, 22f, -20f, 130f, 48f, UiTheme.Neutral,
            UiTheme.Text, UiTheme.SmallSize + 2f);
        var buttons = new Button[LevelCatalog.LevelCount];
        var faces = new Image[LevelCatalog.LevelCount];
        float columnWidth = 5 * CellSize + 4 * CellGap;
        for (int e = 0; e < LevelCatalog.Environments.Count; e++)
        {
            float x = (e - 1) * (columnWidth + 40f);
            var column = UiKit.Box(panel, LevelCatalog.Environments[e] + "Levels", 0.5f, 1f, x, -100f, columnWidth + 24f, 230f);
            UiKit.Paint(column, UiTheme.PanelInset, UiTheme.Radius);
            UiKit.Label(column, "Heading", LevelCatalog.Environments[e].ToUpperInvariant(), 0.5f, 1f, 0f, -12f,
                columnWidth, 40f, UiTheme.BodySize + 2f, UiTheme.TextDim, bold: true);
            for (int k = 0; k < LevelCatalog.LevelsPerEnvironment; k++)
            {
                int level = e * LevelCatalog.LevelsPerEnvironment + k;
                int row = k / 5, col = k % 5;
                var cell = UiKit.Button(column, SimpleMainMenu.LevelButtonName(level), (level + 1).ToString(
                        System.Globalization.CultureInfo.InvariantCulture), 0f, 1f, 12f + col * (CellSize + CellGap),
                    -62f - row * (CellSize + CellGap), CellSize, CellSize, UiTheme.Locked, UiTheme.TextDark,
                    UiTheme.HeadingSize - 8f);
                buttons[level] = cell.GetComponent<Button>()!;
                faces[level] = cell.GetComponent<Image>()!;
            }
        }
        return (panel, buttons, faces);
    }

    static SceneObject ExitPanel(SceneObject canvas)
    {
        var dialog = UiKit.Fill(canvas, "ExitMenu");
        UiKit.Paint(dialog, UiTheme.Backdrop, radius: 0f, catchesPointer: true);
        var box = UiKit.Panel(dialog, "ExitBox", 0.5f, 0.5f, 0f, 0f, 540f, 260f).SceneObject;
        UiKit.Label(box, "ExitTitle", "Quit Shardshot?", 0.5f, 1f, 0f, -30f, 480f, 54f, UiTheme.HeadingSize, bold: true);
        UiKit.Label(box, "ExitBody", "Your progress is saved.", 0.5f, 1f, 0f, -88f, 480f, 34f, UiTheme.BodySize,
            UiTheme.TextDim);
        UiKit.Button(box, SimpleMainMenu.QuitNoButton, "STAY", 0.5f, 0f, -120f, 34f, 200f, 64f, UiTheme.Neutral, UiTheme.Text);
        UiKit.Button(box, SimpleMainMenu.QuitYesButton, "QUIT", 0.5f, 0f, 120f, 34f, 200f, 64f, UiTheme.Bad, UiTheme.Text);
        return dialog;
    }
}
