using Shardshot.Game.Core;
using Shardshot.Game.Menu;
using Shardshot.Game.UI;

namespace Shardshot.Game.LevelList;

/// <summary>
/// Turns the level list's pages with a swipe, as the arrows do: a mouse drag or a finger moved to the left
/// brings the next environment, to the right the one before. It sits on the list's screen beside the swipe
/// controller, so swipes count only while the list is shown.
/// </summary>
public sealed class LevelPageSwipe : Koro
{
    public string NextButton = "LNext";
    public string PreviousButton = "LPrevious";

    protected override void OnEnable()
    {
        base.OnEnable();
        KoroEvents.OnSwipeLeft.Join(OnSwipeLeft);
        KoroEvents.OnSwipeRight.Join(OnSwipeRight);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        KoroEvents.OnSwipeLeft.Leave(OnSwipeLeft);
        KoroEvents.OnSwipeRight.Leave(OnSwipeRight);
    }

    void OnSwipeLeft(object? sender, EventArgs? args) => Press(NextButton);

    void OnSwipeRight(object? sender, EventArgs? args) => Press(PreviousButton);

    // The page turns the way a press of the arrow turns it, so every listener of the arrows hears it.
    static void Press(string buttonName) => Hub.Send(KoroButton.buttonDown, buttonName);
}
