using System.Globalization;
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.Storage;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.Ads;
using Shardshot.Game.Audio;
using Shardshot.Game.Core;

namespace Shardshot.Game.Content.Scenes;

/// <summary>
/// The menu scene's controller: the coin balance, "Play" (the highest open level), the level grid with its
/// locked levels, and the quit question on the back key.
/// </summary>
public sealed class SimpleMainMenu : Koro
{
    public const string PlayButton = "Play";
    public const string LevelsButton = "Levels";
    public const string ExitButton = "Exit";
    public const string LevelsBackButton = "LevelsBack";
    public const string QuitYesButton = "QuitYes";
    public const string QuitNoButton = "QuitNo";
    public const string LevelButtonPrefix = "LevelButton_";

    public SceneObject? MainPanel;
    public SceneObject? LevelPanel;
    public SceneObject? ExitPanel;
    public Text? CoinText;
    public Button[] LevelButtons = [];
    public Image[] LevelFaces = [];

    /// <summary>The name of the grid's button for a level index: "LevelButton_01" for level 0.</summary>
    public static string LevelButtonName(int level) =>
        LevelButtonPrefix + (level + 1).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The highest level the player may choose, within the level list.</summary>
    public static int HighestOpenLevel => Math.Clamp(Prefs.GetInt(PrefKeys.unlock_levels), 0, LevelCatalog.LevelCount - 1);

    protected override void Start()
    {
        Time.TimeScale = 1f;
        AdsScript.instance?.ShowBanner("TopRight");
        PlayLoopSpound(LoopSounds.MainMenuBG);
        Refresh();
        if (Prefs.GetInt(PrefKeys.IsNext) == 1)
        {
            Prefs.SetInt(PrefKeys.IsNext, 0);
            Show(LevelPanel);
        }
        else
        {
            Show(MainPanel);
        }
    }

    /// <summary>Shows the balance and opens the level buttons up to "unlock_levels".</summary>
    public void Refresh()
    {
        if (CoinText is not null)
            CoinText.Value = Prefs.GetInt(PrefKeys.TotalCurrency).ToString(CultureInfo.InvariantCulture);
        int open = Prefs.GetInt(PrefKeys.unlock_levels);
        for (int i = 0; i < LevelButtons.Length; i++)
        {
            bool isOpen = i <= open;
            LevelButtons[i].Interactable = isOpen;
            if (i < LevelFaces.Length)
                LevelFaces[i].Color = isOpen ? LevelColour(i) : UiTheme.Locked;
            if (LevelButtons[i].GetComponentInChildren<Text>(includeInactive: true) is { } number)
                number.Color = isOpen ? UiTheme.TextDark : UiTheme.TextDim with { A = 0.55f };
        }
    }

    static Engine.Mathematics.Color LevelColour(int level) => LevelCatalog.EnvironmentOf(level) switch
    {
        "Forest" => UiTheme.Good,
        "Street" => UiTheme.Accent,
        _ => UiTheme.Info,
    };

    protected override void Update()
    {
        if (PlayerInput.GetKeyUp(Key.Escape))
            Back();
    }

    /// <summary>The back key: out of the quit question, out of the level grid, or the quit question itself.</summary>
    public void Back()
    {
        if (ExitPanel is { ActiveSelf: true })
            Show(MainPanel);
        else if (LevelPanel is { ActiveSelf: true })
            Show(MainPanel);
        else
            Show(ExitPanel);
    }

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        string name = KoroEvent.TextOf(sender);
        switch (name)
        {
            case PlayButton:
                PlayLevel(HighestOpenLevel);
                return;
            case LevelsButton:
                Show(LevelPanel);
                return;
            case LevelsBackButton:
            case QuitNoButton:
                Show(MainPanel);
                return;
            case ExitButton:
                Show(ExitPanel);
                return;
            case QuitYesButton:
                Application.Quit();
                return;
        }
        if (name.StartsWith(LevelButtonPrefix, StringComparison.Ordinal) &&
            int.TryParse(name.AsSpan(LevelButtonPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int number) &&
            number >= 1 && number <= LevelCatalog.LevelCount && number - 1 <= Prefs.GetInt(PrefKeys.unlock_levels))
            PlayLevel(number - 1);
    }

    /// <summary>Stores the choice and opens the level scene, where the level controller reads it.</summary>
    public void PlayLevel(int level)
    {
        Prefs.SetInt(PrefKeys.Selected_Level, level);
        LoadScene(GameSetup.LevelScene);
    }

    void Show(SceneObject? panel)
    {
        MainPanel?.SetActive(panel == MainPanel);
        LevelPanel?.SetActive(panel == LevelPanel);
        ExitPanel?.SetActive(panel == ExitPanel);
        var first = panel == LevelPanel ? HighestOpenLevelButton() : panel?.GetComponentInChildren<Button>();
        first?.Select();
    }

    Button? HighestOpenLevelButton()
    {
        Button? last = null;
        foreach (var b in LevelButtons)
            if (b.Interactable)
                last = b;
        return last;
    }
}
