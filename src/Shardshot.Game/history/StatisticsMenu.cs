using Shardshot.Engine;
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;

namespace Shardshot.Game.History;

/// <summary>
/// The statistics screen over the main menu: one page at a time (every run's totals, each level, endless),
/// read from the run's history as the page is shown. Left and Right (the pad's D-pad or shoulder buttons, or
/// the two arrow buttons) turn the page; BACK or the back key closes it.
/// </summary>
public sealed class StatisticsMenu : Koro
{
    public const string ObjectName = "Statistics";
    public const string BackButton = "StatsBack";
    public const string PreviousButton = "StatsPrevious";
    public const string NextButton = "StatsNext";

    /// <summary>How far either side of the middle the two series' names sit.</summary>
    public const float LegendSpread = 160f;

    public Text? Title;
    public Text? Figures;
    public Text? Empty;
    public Text? FirstName;
    public Text? FirstTop;
    public Text? FirstMiddle;
    public Text? SecondName;
    public Text? SecondTop;
    public Text? SecondMiddle;
    public Text? FromRun;
    public Text? ToRun;
    public Text? PageNumber;
    public LineChart? First;
    public LineChart? Second;

    /// <summary>The BACK button: the one control the arrows keep the selection on, since they turn the page.</summary>
    public Selectable? Back;

    /// <summary>The page shown, 0 for the totals; kept while the screen is closed, so it opens where it was left.</summary>
    public int Page { get; private set; }

    public int PageCount => StatisticsPages.Count(LevelLibrary.Active);

    /// <summary>The page as last read.</summary>
    public StatisticsPage? Shown { get; private set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show(Math.Clamp(Page, 0, PageCount - 1));
    }

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        switch (KoroEvent.TextOf(sender))
        {
            case BackButton:
                SceneObject.SetActive(false);
                break;
            case PreviousButton:
                Turn(-1);
                break;
            case NextButton:
                Turn(1);
                break;
        }
    }

    protected override void Update()
    {
        if (PlayerInput.GetKeyDown(Key.Left) || PlayerInput.GetGamepadButtonDown(GamepadButton.DPadLeft) ||
            PlayerInput.GetGamepadButtonDown(GamepadButton.LeftShoulder))
            Turn(-1);
        else if (PlayerInput.GetKeyDown(Key.Right) || PlayerInput.GetGamepadButtonDown(GamepadButton.DPadRight) ||
            PlayerInput.GetGamepadButtonDown(GamepadButton.RightShoulder))
            Turn(1);
    }

    protected override void LateUpdate()
    {
        if (Back is not null && Runtime.Current.Ui.Selected is { } selected && selected != Back &&
            selected.SceneObject.Name is PreviousButton or NextButton)
            Back.Select();
    }

    /// <summary>Steps the pages round: before the totals come endless mode's.</summary>
    public void Turn(int by) => Show(((Page + by) % PageCount + PageCount) % PageCount);

    public void Show(int page)
    {
        Page = page;
        var shown = StatisticsPages.For(RunHistoryService.Of(Runtime.CurrentOrNull), LevelLibrary.Active, page);
        Shown = shown;
        Set(Title, shown.Title);
        Set(Figures, shown.Figures);
        Set(Empty, shown.Empty);
        Set(FirstName, shown.First.Count > 0 ? shown.FirstName : "");
        // One series is named under the chart's middle; two side by side.
        if (FirstName is not null)
            FirstName.RectTransform.AnchoredPosition = FirstName.RectTransform.AnchoredPosition with { X = shown.Second.Count > 0 ? -LegendSpread : 0f };
        Set(FirstTop, shown.FirstTop);
        Set(FirstMiddle, shown.FirstMiddle);
        Set(SecondName, shown.Second.Count > 0 ? shown.SecondName : "");
        Set(SecondTop, shown.Second.Count > 0 ? shown.SecondTop : "");
        Set(SecondMiddle, shown.Second.Count > 0 ? shown.SecondMiddle : "");
        Set(FromRun, shown.FromRun);
        Set(ToRun, shown.ToRun);
        Set(PageNumber, $"{page + 1} / {PageCount}");
        First?.SetValues(shown.First);
        Second?.SetValues(shown.Second);
    }

    static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
