using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Progress;

namespace Shardshot.Game.Store;

/// <summary>
/// The gun screen's four bars for the gun shown, each longer for the better gun: its fire rate, its steadiness,
/// its turning speed and its hit width, each with the store's upgrades bought so far, under the gun's own value
/// before them, so what the upgrades add shows at the bar's end. A full bar is the best any gun can be made with every upgrade bought (for
/// steadiness, no sway at all), so guns and upgrades can be compared before buying.
/// </summary>
public sealed class GunStatBars : Component
{
    public const int FireRateBar = 0;
    public const int SteadinessBar = 1;
    public const int TurnSpeedBar = 2;
    public const int HitWidthBar = 3;
    public const int BarCount = 4;

    /// <summary>The gun menu whose shown gun the bars follow.</summary>
    public PlayerSelectionMenu? Menu;

    /// <summary>Each gun's handling before upgrades, in the menu's gun order.</summary>
    public GunHandling[] Guns = [];

    /// <summary>Fire rate, steadiness, turning speed and hit width with the upgrades.</summary>
    public Image?[] Bars = [];

    /// <summary>The same four without the upgrades, drawn over <see cref="Bars"/>.</summary>
    public Image?[] BaseBars = [];

    /// <summary>Names what the upgrades bought so far do, once any is bought.</summary>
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
        float rate = 0f, turn = 0f, width = 0f, sway = 0f;
        foreach (var g in Guns)
        {
            var best = g.FullyUpgraded();
            rate = MathF.Max(rate, FireRate(best));
            turn = MathF.Max(turn, best.TurnSpeed);
            width = MathF.Max(width, best.HitWidth);
            sway = MathF.Max(sway, g.Sway);
        }
        // Steadiness is measured on a sway scale twice as wide as the unsteadiest gun's own: a full bar sways not at all.
        float swayScale = 2f * sway;
        FillAll(Bars, handling.Upgraded(), rate, swayScale, turn, width);
        FillAll(BaseBars, handling, rate, swayScale, turn, width);
        if (UpgradeNote is not null)
            UpgradeNote.Value = UpgradeWords();
    }

    static float FireRate(GunHandling g) => g.FireInterval > 0f ? 1f / g.FireInterval : 0f;

    static void FillAll(Image?[] bars, GunHandling g, float rate, float swayScale, float turn, float width)
    {
        Fill(bars, FireRateBar, FireRate(g), rate);
        Fill(bars, SteadinessBar, swayScale - g.Sway, swayScale);
        Fill(bars, TurnSpeedBar, g.TurnSpeed, turn);
        Fill(bars, HitWidthBar, g.HitWidth, width);
    }

    /// <summary>"Upgrades: +30 % hit width, 20 % less wait" and a line on the bars' green ends, or nothing.</summary>
    static string UpgradeWords()
    {
        if (!GunUpgrades.AnyBought)
            return string.Empty;
        var bought = new[] { GunUpgrades.HeavierRounds, GunUpgrades.FasterHand, GunUpgrades.SteadyScope }
            .Select(GunUpgrades.Effect).Where(words => words.Length > 0);
        return "Upgrades: " + string.Join(", ", bought) + "\nGreen: what they add";
    }

    static void Fill(Image?[] bars, int bar, float value, float largest)
    {
        if (bar < bars.Length && bars[bar] is { } image)
            image.FillAmount = largest > 0f ? Math.Clamp(value / largest, 0f, 1f) : 0f;
    }
}
