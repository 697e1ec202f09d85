#pragma warning disable CS8981 // the score card names its steps as the scene data does
namespace Shardshot.Game.Play;

/// <summary>The steps of the level-complete score card; it plays them in the order 0, 1, 2, 5, 4, 3, 6.</summary>
public enum scorecardstates
{
    Show_Ui = 0,
    show_score = 1,
    show_bestScore = 2,
    show_buttons = 3,
    show_currency = 4,
    show_Stats = 5,
    None = 6,
}
