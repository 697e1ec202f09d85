using Shardshot.Engine.Input;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.Storage;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;
using Shardshot.Game.Settings;
using Shardshot.Game.UI;

namespace Shardshot.Game.Play;

/// <summary>
/// The in-game interface: opens the level's budget from its bottles when play begins, keeps the HUD counters
/// up to date from the level in play, declares the win, offers the continue panel when the level is lost,
/// and handles the pause, resume, restart, menu, sound and next-level buttons. Escape pauses and resumes;
/// the mute key switches the sound as the sound button does.
/// </summary>
public class INGameUI : Koro
{
    public const float SecondsPerTarget = LevelSession.SecondsPerTarget;
    public const float BulletDivisor = LevelSession.BulletDivisor;
    const float WinDelay = 1f;

    int shownDestroyed = -1, shownTotal = -1, shownMisses = -1, shownBullets = -1, shownScore = -1;
    const float RegistrationGuard = 1f;

    public SceneObject? HUDMenu;
    public SceneObject? TutorialMenu;
    public SceneObject? ResumeMenu;
    public SceneObject? GameEndMenu;
    public SceneObject? watch_Video_To_Resume;
    public SceneObject? CrossHair;
    public KoroTimer? MagnetTimer;
    public SceneObject? SpeakerOn;
    public SceneObject? SpeakerOff;
    public Text? BulletText;
    public Text? MissCountText;
    public Text? TargetsCountText;
    public Text? ScoreText;
    public PlayerGunController? GunControl;
    public Text? TimeText;

    /// <summary>Says the run is practice, shown only then.</summary>
    public SceneObject? PracticeMark;
    public int currentTargetCount;

    /// <summary>Characters of the bottle count that fit its counter at the counter's own size.</summary>
    public const int FittedCountLength = 5;

    float? countSize;
    Dictionary<string, Action>? buttons;
    bool winOnItsWay;
    bool leaving;

    protected override void Awake() => TutorialMenu?.SetActive(true);

    protected override void OnEnable()
    {
        base.OnEnable();
        KoroEvents.OnGameStart.Join(OnGameStart);
        KoroEvents.OnGameEnd.Join(OnGameEnd);
        KoroEvents.KoroActionCall.Join(UpdateUi);
        KoroEvents.OnPlayerRespawn.Join(OnContinue);
        disableAllAtaStart();
        ShowSoundState();
        Time.TimeScale = PlayerSettings.PlayRate;
        TutorialMenu?.SetActive(true);
        InvokeRepeating(nameof(UpdateUi), 2f, 10f);
    }

    protected override void Start() => GunControl = SceneObject.FindObjectOfType<PlayerGunController>();

    protected override void OnDisable()
    {
        base.OnDisable();
        KoroEvents.OnGameStart.Leave(OnGameStart);
        KoroEvents.OnGameEnd.Leave(OnGameEnd);
        KoroEvents.KoroActionCall.Leave(UpdateUi);
        KoroEvents.OnPlayerRespawn.Leave(OnContinue);
    }

    /// <summary>A continue gives twenty more seconds: the bonus ring beside the clock shows them running out.</summary>
    void OnContinue(object? sender, EventArgs? args) => magnetTimerExample();

    /// <summary>The number of bullets a level of <paramref name="targets"/> bottles grants.</summary>
    public static int BulletsFor(int targets) => LevelSession.BulletsFor(targets);

    public void OnGameStart(object? sender, EventArgs? args)
    {
        winOnItsWay = false;
        int n = SceneObject.FindAllWithTag(Target.TargetTag).Count;
        currentTargetCount = n;
        LevelSession.Current.Open(n);
        HUDMenu?.SetActive(true);
        GameEndMenu?.SetActive(false);
        ResumeMenu?.SetActive(false);
        CrossHair?.SetActive(true);
        UpdateUi();
    }

    public void OnGameEnd(object? sender, EventArgs? args)
    {
        // A pause asked for in the very frame the level ended gives way to the offer: there is no play left to
        // resume into, and the offer's countdown must run.
        if (ResumeMenu is { ActiveSelf: true })
        {
            ResumeMenu.SetActive(false);
            Time.TimeScale = 1f;
        }
        MagnetTimer?.DisableContainer();
        CrossHair?.SetActive(false);
        if (GunControl is not null)
            GunControl.Enabled = false;
        HUDMenu?.SetActive(false);
        watch_Video_To_Resume?.SetActive(true);
    }

    public void UpdateUi(object? sender, EventArgs? args)
    {
        if (KoroEvent.TextOf(sender).Contains("UpdateUi", StringComparison.Ordinal))
            UpdateUi();
    }

    public void UpdateUi()
    {
        // The bottles count themselves in a second after the level starts; until then the HUD shows the
        // bottles standing in the layout, never "0/0".
        var session = LevelSession.Current;
        int total = Math.Max(session.Targets, currentTargetCount);
        if (session.Broken != shownDestroyed || total != shownTotal || TargetsCountText?.Value.Length == 0)
        {
            // Built only when a count changed: the refresh also runs every ten seconds.
            shownDestroyed = session.Broken;
            shownTotal = total;
            SetText(TargetsCountText, PrefKeys.Number(session.Broken) + "/" + PrefKeys.Number(total));
            FitCount();
        }
        SetNumber(MissCountText, session.Misses, ref shownMisses);
        if (session.IsPractice)
            SetText(BulletText, NoLimit);
        else
            SetNumber(BulletText, session.Bullets, ref shownBullets);
        SetNumber(ScoreText, session.Score, ref shownScore);
        // A level that has ended (time or bullets) is not won behind the continue offer; and the win is
        // scheduled once, however many refreshes follow the last break.
        if (!winOnItsWay && session.WinDue && Time.TimeSinceLevelLoad > RegistrationGuard)
        {
            winOnItsWay = true;
            StartRoutine(KoroHelper.waitThenCallback(WinDelay, WinStep));
        }
    }

    void WinStep()
    {
        winOnItsWay = false;
        // Bottles count themselves in one by one at the one-second mark; a check made while only some had
        // counted in must not win a level whose other bottles still stand. A level that has ended has its
        // one outcome already.
        var session = LevelSession.Current;
        if (!session.WinDue || session.IsWon)
            return;
        MagnetTimer?.DisableContainer();
        CrossHair?.SetActive(false);
        if (GunControl is not null)
            GunControl.Enabled = false;
        HUDMenu?.SetActive(false);
        GameEndMenu?.SetActive(true);
        int selected = Prefs.GetInt(PrefKeys.Selected_Level);
        // A player's levels are always open; winning one must not open the game's own levels past it.
        if (selected < LevelLibrary.Active.ShippedCount && selected >= Prefs.GetInt(PrefKeys.unlock_levels))
            Prefs.SetInt(PrefKeys.unlock_levels, selected + 1);
        session.Win();
        CancelInvoke();
    }

    protected override void Update()
    {
        bool inPlay = HUDMenu is { ActiveInHierarchy: true } && ResumeMenu is not { ActiveSelf: true };
        // A player who switches to another window is not playing: the level pauses as Escape pauses it, and
        // stays paused when the window comes back, until the player resumes.
        if (inPlay && !Application.isFocused)
        {
            Press(HudPanel.PauseButton);
            return;
        }
        // A gamepad's B steps back out of the pause panel, as it steps back through the menus.
        if (ResumeMenu is { ActiveSelf: true } && PlayerInput.GetGamepadButtonDown(GamepadButton.Cancel))
        {
            Press(PausePanel.ResumeButton);
            return;
        }
        // The mute key goes the way of the HUD's sound control, which the mouse aim's held cursor cannot reach.
        if (inPlay && PlayerInput.GetKeyDown(PlayerSettings.MuteKey))
            Press(SpeakerOn is { ActiveSelf: true } ? HudPanel.SoundOnButton : HudPanel.SoundOffButton);
        // Escape is the back key whatever pause is bound to; a gamepad's Start pauses as on a console.
        if (!PlayerInput.GetKeyDown(Key.Escape) && !PlayerInput.GetKeyDown(PlayerSettings.PauseKey) &&
            !PlayerInput.GetGamepadButtonDown(GamepadButton.Start))
            return;
        if (ResumeMenu is { ActiveSelf: true })
            Press(PausePanel.ResumeButton);
        else if (inPlay)
            Press(HudPanel.PauseButton);
    }

    /// <summary>
    /// Endless waves run the bottle count up to figures like "116/118", which would break onto a second line
    /// over the counter's caption: past five characters the figure shrinks to keep to one line.
    /// </summary>
    void FitCount()
    {
        if (TargetsCountText is not { } counter)
            return;
        countSize ??= counter.FontSize;
        int length = counter.Value.Length;
        counter.FontSize = length <= FittedCountLength ? countSize.Value : countSize.Value * FittedCountLength / length;
    }

    /// <summary>The back key goes the way a tap on the button would, so every listener hears it.</summary>
    static void Press(string buttonName)
    {
        if (!KoroButton.buttonDown.IsEmpty)
            KoroButton.buttonDown.Raise(buttonName, null);
    }

    protected override void LateUpdate()
    {
        if (PracticeMark is not null && PracticeMark.ActiveSelf != LevelSession.Current.IsPractice)
            PracticeMark.SetActive(LevelSession.Current.IsPractice);
        SetText(TimeText, LevelSession.Current.IsPractice ? NoLimit : PrefKeys.Number(Mathf.RoundToInt(LevelSession.Current.SecondsLeft)));
    }

    /// <summary>What a practice run's clock and bullet counter show: the game's font draws the dash, not an infinity sign.</summary>
    public const string NoLimit = "\u2014";

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        buttons ??= BuildButtonTable();
        if (buttons.TryGetValue(KoroEvent.TextOf(sender), out var action))
            action();
    }

    /// <summary>Older panels' names for the restart and next-level buttons, still answered.</summary>
    public const string PlayAgainButton = "PlayAgain";
    public const string NextLevelButton = "NextLevel";

    Dictionary<string, Action> BuildButtonTable() => new(StringComparer.Ordinal)
    {
        [HudPanel.PauseButton] = Pause,
        [PausePanel.ResumeButton] = Resume,
        [PlayAgainButton] = Restart,
        [PausePanel.RestartButton] = Restart,
        [PausePanel.MenuButton] = () => SceneFade.Load(GameSetup.MenuScene),
        [HudPanel.SoundOffButton] = SoundOff,
        [HudPanel.SoundOnButton] = SoundOn,
        [NextLevelButton] = NextLevelOnce,
    };

    void Pause()
    {
        CrossHair?.SetActive(false);
        ResumeMenu?.SetActive(true);
        HUDMenu?.SetActive(false);
        Time.TimeScale = 0f;
    }

    void Resume()
    {
        CrossHair?.SetActive(true);
        ResumeMenu?.SetActive(false);
        HUDMenu?.SetActive(true);
        Time.TimeScale = PlayerSettings.PlayRate;
    }

    static void Restart()
    {
        // Pressed while the scene already leaves for elsewhere, it must not skip the tips there.
        if (SceneFade.Load(SceneManager.ActiveScene.Name))
            GameRestart = true;
    }

    /// <summary>The sound control shows the sound as it is: muted stays muted across a restart.</summary>
    void ShowSoundState()
    {
        bool muted = Engine.Audio.AudioListener.Volume <= 0f;
        SpeakerOn?.SetActive(muted);
        SpeakerOff?.SetActive(!muted);
    }

    void SoundOff()
    {
        KoroEvents.MuteSound.Raise(null, null);
        SpeakerOn?.SetActive(true);
        SpeakerOff?.SetActive(false);
    }

    void SoundOn()
    {
        KoroEvents.playSound.Raise(null, null);
        SpeakerOn?.SetActive(false);
        SpeakerOff?.SetActive(true);
    }

    /// <summary>A quick second press of "next" while the next level loads must not skip one.</summary>
    void NextLevelOnce()
    {
        if (leaving)
            return;
        leaving = true;
        PlayNextLevel();
    }

    /// <summary>
    /// The next layout of this scene while there is one; after the last, the menu's level list. A scene
    /// without layouts moves on in build order.
    /// </summary>
    static void PlayNextLevel()
    {
        var levels = SceneObject.FindObjectOfType<Level_Manager>(includeInactive: true);
        if (levels is null)
        {
            int next = SceneManager.ActiveScene.BuildIndex + 1;
            if (next < SceneManager.SceneCount)
                SceneFade.LoadAsync(next);
            else
                SceneFade.Load(GameSetup.MenuScene);
            return;
        }
        int following = LevelLibrary.Active.NextOf(Prefs.GetInt(PrefKeys.Selected_Level));
        if (following >= 0 && following < levels.Levels.Length)
        {
            Prefs.SetInt(PrefKeys.Selected_Level, following);
            SceneFade.Load(SceneManager.ActiveScene.Name);
        }
        else
            levels.NextLevel();
    }

    public void disableAllAtaStart()
    {
        GameEndMenu?.SetActive(false);
        HUDMenu?.SetActive(false);
        ResumeMenu?.SetActive(false);
    }

    /// <summary>Starts the bonus ring for the seconds a continue adds to the clock.</summary>
    public void magnetTimerExample() => MagnetTimer?.StartTimer(LevelSession.ContinueSeconds);

    public void LoadMainMenu() => SceneFade.Load(GameSetup.MenuScene);

    /// <summary>Writes a counter only when it changed, so the periodic refresh makes no new text.</summary>
    static void SetNumber(Text? text, int value, ref int shown)
    {
        if (value == shown && text is { Value.Length: > 0 })
            return;
        shown = value;
        SetText(text, PrefKeys.Number(value));
    }

    static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
