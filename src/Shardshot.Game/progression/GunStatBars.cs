using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Game.Progression;

/// <summary>
/// The gun screen's three bars for the gun shown: its fire interval, its sway and its turning speed, each
/// with the store's upgrades bought so far, over a fainter bar of the gun's own value before them. Every bar
/// is measured against the largest value among the guns, so guns and upgrades can be compared before buying.
/// </summary>
public sealed class GunStatBars : Component
{
    public const int FireIntervalBar = 0;
    public const int SwayBar = 1;
    public const int TurnSpeedBar = 2;

    /// <summary>The gun menu whose shown gun the bars follow.</summary>
    public PlayerSelectionMenu? Menu;

    /// <summary>Each gun's handling before upgrades, in the menu's gun order.</summary>
    public GunHandling[] Guns = [];

    /// <summary>Fire interval, sway and turning speed with the upgrades.</summary>
    public Image?[] Bars = [];

    /// <summary>The same three without the upgrades, drawn under <see cref="Bars"/>.</summary>
    public Image?[] BaseBars = [];

    /// <summary>Names what the upgrades bought so far do, heavier rounds included, once any is bought.</summary>
    public Text? UpgradeNote;

    (int Gun, int Rounds, int Hand, int Scope) shown = (-1, 0, 0, 0);

    // Redrawn when another gun is shown or the store has sold a step since: the screen may stay up, slid away.
    protected override void LateUpdate()
    {
        int gun = Menu?.playerIndex ?? 0;
        var now = (gun, GunUpgrades.Steps(GunUpgrades.HeavierRounds), GunUpgrades.Steps(GunUpgrades.FasterHand),
            GunUpgrades.Steps(GunUpgrades.SteadyScope));
        if (now == shown || gun < 0 || gun >= Guns.Length)
            return;
        shown = now;
        Show(Guns[gun]);
    }

    void Show(GunHandling handling)
    {
        var upgraded = handling.Upgraded();
        float interval = 0f, sway = 0f, turn = 0f;
        foreach (var g in Guns)
        {
            interval = MathF.Max(interval, g.FireInterval);
            sway = MathF.Max(sway, g.Sway);
            turn = MathF.Max(turn, g.TurnSpeed);
        }
        Fill(Bars, FireIntervalBar, upgraded.FireInterval, interval);
        Fill(Bars, SwayBar, upgraded.Sway, sway);
        Fill(Bars, TurnSpeedBar, upgraded.TurnSpeed, turn);
        Fill(BaseBars, FireIntervalBar, handling.FireInterval, interval);
        Fill(BaseBars, SwayBar, handling.Sway, sway);
        Fill(BaseBars, TurnSpeedBar, handling.TurnSpeed, turn);
        if (UpgradeNote is not null)
            UpgradeNote.Value = UpgradeWords();
    }

    /// <summary>"Upgrades: +30 % hit width, 20 % less wait" and a line on the faint bars, or nothing.</summary>
    static string UpgradeWords()
    {
        if (!GunUpgrades.AnyBought)
            return string.Empty;
        var bought = new[] { GunUpgrades.HeavierRounds, GunUpgrades.FasterHand, GunUpgrades.SteadyScope }
            .Select(GunUpgrades.Effect).Where(words => words.Length > 0);
        return "Upgrades: " + string.Join(", ", bought) + "\nFaint bars: without them";
    }

    static void Fill(Image?[] bars, int bar, float value, float largest)
    {
        if (bar < bars.Length && bars[bar] is { } image)
            image.FillAmount = largest > 0f ? value / largest : 0f;
    }
}
