using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Progress;

namespace Shardshot.Game.Endless;

/// <summary>
/// The end of an endless run, on the failure card: the run's score against the endless best, the bottles
/// broken and the coins earned, credited once: each wave paid as a won level of its bottles would be paid
/// (<see cref="EndlessEarnings"/>). Outside endless play it stays hidden.
/// </summary>
public sealed class EndlessSummary : Koro
{
    public const string Title = "RUN OVER";

    public Text? Summary;
    public Text? Heading;
    public SceneObject? LevelHint;

    /// <summary>Coins this run earned, once the card has shown.</summary>
    public long EarnedCoins { get; private set; }

    public bool IsNewBest { get; private set; }

    bool credited;

    protected override void OnEnable()
    {
        base.OnEnable();
        bool endless = EndlessMode.IsOn;
        Summary?.SceneObject.SetActive(endless);
        LevelHint?.SetActive(!endless);
        if (!endless || credited)
            return;
        credited = true;
        if (Heading is not null)
            Heading.Value = Title;
        EarnedCoins = SceneObject.FindObjectOfType<EndlessWaves>()?.EarnedCoins() ?? 0;
        Prefs.SetInt(PrefKeys.TotalCurrency, Coins.Add(Prefs.GetInt(PrefKeys.TotalCurrency), EarnedCoins));
        var session = LevelSession.Current;
        int best = Prefs.GetInt(PrefKeys.EndlessBest);
        // As for a level's best: a run with an assist sets it only where there is none or it was assisted too.
        bool assisted = session.Assists != 0;
        IsNewBest = session.Score > best && (!assisted || best == 0 || Prefs.GetInt(PrefKeys.EndlessBestAssisted) == 1);
        if (IsNewBest)
        {
            Prefs.SetInt(PrefKeys.EndlessBest, best = session.Score);
            if (assisted)
                Prefs.SetInt(PrefKeys.EndlessBestAssisted, 1);
            else if (Prefs.HasKey(PrefKeys.EndlessBestAssisted))
                Prefs.DeleteKey(PrefKeys.EndlessBestAssisted);
        }
        if (Summary is not null)
            Summary.Value = $"Score {session.Score}  ·  Best {best}{(IsNewBest ? "  NEW!" : "")}\n" +
                $"Bottles {session.Broken}  ·  Coins +{EarnedCoins}";
    }
}
