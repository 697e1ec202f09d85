using System.Globalization;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.LevelList;
using Shardshot.Game.Progress;
using Shardshot.Game.Sound;
using Shardshot.Game.UI;

namespace Shardshot.Game.Play;

/// <summary>
/// The level-complete panel. When it first starts it stops the level music, fixes the time taken, credits
/// the coins earned, marks the scene completed and keeps the stars and the best score the win earned; then
/// it plays a timed score card: the score, the level's best score, the statistics with the stars, the coins
/// and finally the buttons.
/// </summary>
public class GameEnd : Koro
{
    public float toReachCurrency = 10f;
    public Text? finalScore;
    public Text? CardTitle;
    public Text? bestScore;
    public Text? ErnedCurrencyText;
    public Text? LevelTime;
    public SceneObject? buttonGroup;
    public SceneObject? newSticker;
    public scorecardstates presentstate;
    public SceneObject? GameOverMenu;
    public SceneObject[] SlidingObject = [];
    public SceneObject? NextButton;
    public Text? MissedShotText;
    public Text? TargetHit;
    public bool isAchivedNewBest;

    /// <summary>"ASSIST" by the score, shown when the run had an assist on.</summary>
    public SceneObject? AssistMark;
    public int Timetaken;
    public SceneObject? Container;

    /// <summary>The gold of each star of the card, first star first; lit up to the stars earned.</summary>
    public SceneObject?[] EarnedStars = [];

    /// <summary>What each star asks for, beside it.</summary>
    public Text?[] StarGoals = [];

    /// <summary>Shown when a continue capped the stars.</summary>
    public SceneObject? ContinueNote;

    /// <summary>Stars this win earned, 1 to 3.</summary>
    public int starsEarned;

    /// <summary>The level's number, counted from 1: its stars and best are kept under it.</summary>
    public int levelNumber;

    /// <summary>The misses of the level as the win left them: the stars, the coins and the card all go by this count.</summary>
    public int missesCounted;

    scorecardstates? stepRun;

    protected override void Awake()
    {
        Container?.SetActive(false);
        ContinueNote?.SetActive(false);
        foreach (var star in EarnedStars)
            star?.SetActive(false);
        NextButton?.SetActive(false);
        finalScore?.SceneObject.SetActive(false);
        bestScore?.SceneObject.SetActive(false);
        ErnedCurrencyText?.SceneObject.SetActive(false);
    }

    // The panel joins the button presses once, when it starts.
    protected override void OnEnable()
    {
    }

    protected override void Start()
    {
        base.OnEnable();
        PlayerSingleShotSound(SingleShotSounds.LevelFinish);
        StopLoopSpound(LoopSounds.ForestLevelBG);
        StopLoopSpound(LoopSounds.StreetLevelBG);
        StopLoopSpound(LoopSounds.AirportLevelBG);
        foreach (var slide in SlidingObject)
            slide.SetActive(false);
        // The seconds the level clock ran, continues included; at least one keeps the coin sum defined.
        Timetaken = LevelSession.Current.TimeTaken;
        missesCounted = LevelSession.Current.Misses;
        // Practice shows its figures and keeps nothing: no coins, stars, best or opened scene.
        bool practice = LevelSession.Current.IsPractice;
        if (practice && CardTitle is not null)
            CardTitle.Value = "PRACTICE COMPLETE";
        if (practice)
            toReachCurrency = 0f;
        else
            calculateEarnedCurrency();
        GameOverMenu?.SetActive(false);
        presentstate = scorecardstates.Show_Ui;
        newSticker?.SetActive(false);
        AssistMark?.SetActive(LevelSession.Current.Assists != 0);
        PlayerSingleShotSound("GameEnd");
        if (practice)
        {
            levelNumber = LevelRecords.NumberOf(Prefs.GetInt(PrefKeys.Selected_Level));
            return;
        }
        Prefs.SetInt(PrefKeys.SceneUnlock(SceneManager.ActiveScene.Name), 1);
        AwardStars();
        // Kept with the stars and coins, not when the card comes to show it: a run that ends as soon as the
        // level is decided (a level file's verdict, the window closed) keeps its best all the same.
        BestScore();
    }

    /// <summary>Rates the win and keeps the stars at once, as the coins are; a level's stars never go down.</summary>
    void AwardStars()
    {
        levelNumber = LevelRecords.NumberOf(Prefs.GetInt(PrefKeys.Selected_Level));
        var session = LevelSession.Current;
        int bottles = session.RatedBottles;
        bool continued = session.Continues > 0;
        starsEarned = session.Stars(missesCounted);
        LevelRecords.RaiseStars(levelNumber, starsEarned);
        if (LevelOutcome.Last is { } outcome)
            (outcome.Stars, outcome.Misses) = (starsEarned, missesCounted);
        for (int i = 0; i < StarGoals.Length; i++)
            SetText(StarGoals[i], StarRating.Goal(i + 1, bottles));
        ContinueNote?.SetActive(continued);
    }

    /// <summary>Bottles × score × bullets left over the seconds taken, plus one coin per missed shot; credited at once.</summary>
    public void calculateEarnedCurrency()
    {
        long earned = LevelSession.Current.Coins(Timetaken, missesCounted);
        toReachCurrency = earned;
        Prefs.SetInt(PrefKeys.TotalCurrency, Coins.Add(Prefs.GetInt(PrefKeys.TotalCurrency), earned));
    }

    /// <summary>Keeps a score that beats this level's own best; only that earns the new-best sticker.</summary>
    public void BestScore()
    {
        if (LevelRecords.RecordScore(levelNumber, LevelSession.Current.Score, SceneManager.ActiveScene.Name, LevelSession.Current.Assists != 0))
            isAchivedNewBest = true;
    }

    protected override void Update()
    {
        if (stepRun == presentstate)
            return;
        stepRun = presentstate;
        switch (presentstate)
        {
            case scorecardstates.Show_Ui:
                StartRoutine(KoroHelper.waitThenCallback(1f, () => Container?.SetActive(true)));
                MoveTo(scorecardstates.show_score, 1f);
                break;
            case scorecardstates.show_score:
                Show(finalScore, PrefKeys.Number(LevelSession.Current.Score));
                MoveTo(scorecardstates.show_bestScore, 1f);
                break;
            case scorecardstates.show_bestScore:
                Show(bestScore, PrefKeys.Number(LevelRecords.BestScore(levelNumber)));
                MoveTo(scorecardstates.show_Stats, 0.5f);
                break;
            case scorecardstates.show_Stats:
                foreach (var slide in SlidingObject)
                    slide.SetActive(true);
                SetText(LevelTime, PrefKeys.Number(Timetaken) + "s");
                SetText(TargetHit, PrefKeys.Number(LevelSession.Current.Broken));
                SetText(MissedShotText, PrefKeys.Number(missesCounted));
                for (int i = 0; i < EarnedStars.Length; i++)
                    EarnedStars[i]?.SetActive(i < starsEarned);
                MoveTo(scorecardstates.show_currency, 0.5f);
                break;
            case scorecardstates.show_currency:
                Show(ErnedCurrencyText, toReachCurrency.ToString(CultureInfo.InvariantCulture));
                MoveTo(scorecardstates.show_buttons, 1f);
                break;
            case scorecardstates.show_buttons:
                NextButton?.SetActive(true);
                if (isAchivedNewBest)
                    newSticker?.SetActive(true);
                buttonGroup?.SetActive(true);
                presentstate = scorecardstates.None;
                stepRun = presentstate;
                Enabled = false;
                break;
        }
    }

    void MoveTo(scorecardstates next, float delay) =>
        StartRoutine(KoroHelper.waitThenCallback(delay, () => presentstate = next));

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        if (KoroEvent.TextOf(sender) != ScoreCardPanel.RestartButton)
            return;
        if (SceneFade.Load(SceneManager.ActiveScene.Name))
            GameRestart = true;
    }

    static void Show(Text? text, string value)
    {
        if (text is null)
            return;
        text.Value = value;
        text.SceneObject.SetActive(true);
    }

    static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
