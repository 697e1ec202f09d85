using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Assets.Guns;
using Shardshot.Game.Core;
using Shardshot.Game.Menu;
using Shardshot.Game.Play;
using Shardshot.Game.Progress;
using Shardshot.Game.Store;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.Progress;

/// <summary>The store's upgrades as a player meets them: bought in the menu, felt by every gun in the level.</summary>
public sealed class GunUpgradesTests
{
    static readonly GunTuning Pistol = GunRigs.Tunings[0];

    [Theory]
    [InlineData(0, 0.35f)]
    [InlineData(3, 0.245f)]
    public void A_faster_hand_lets_the_next_shot_go_sooner(int steps, float interval)
    {
        var run = GameRun.Playing(0, prefs: p => p.SetInt(GunUpgrades.FasterHand, steps));
        Assert.Equal(interval, run.Gun.timeBetweenEachFiring, 4);
        AimAtTheSky(run);
        int before = Koro.CurrentBullets;

        run.TapKey(Engine.Input.Key.Space);
        run.Seconds(0.28f);
        run.TapKey(Engine.Input.Key.Space);

        // 0.28 s after the first shot: too soon for the bare pistol, long enough with three steps bought.
        Assert.Equal(steps == 0 ? 1 : 2, before - Koro.CurrentBullets);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_steady_scope_cuts_the_drift_of_the_aim_by_a_fifth_a_step(int steps)
    {
        float bare = SwayDrift(0);
        float steadied = SwayDrift(steps);

        Assert.True(bare > 0.05f, $"the bare pistol drifts {bare} degrees at most in two seconds");
        Assert.Equal(1f - 0.2f * steps, steadied / bare, 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(99)] // more than the store sells counts as its last step
    public void Heavier_rounds_widen_the_sweep_of_every_bullet_fired(int steps)
    {
        var run = GameRun.Playing(0, prefs: p => p.SetInt(GunUpgrades.HeavierRounds, steps));
        AimAtTheSky(run);
        run.TapKey(Engine.Input.Key.Space);

        var bullet = SceneObject.FindObjectsOfType<playerBullet>(includeInactive: true).Single(b => b.canUpdate);
        float expected = BulletTemplate.SweepRadius * (1f + 0.15f * Math.Min(steps, GunUpgrades.MaxSteps));
        Assert.Equal(expected, bullet.radius, 4);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)] // 0.078 of sweep falls short of a bottle 0.08 beside the bullet's line
    [InlineData(3, true)] // 0.087 reaches it
    public void Heavier_rounds_break_a_bottle_the_bare_bullet_would_pass_by(int steps, bool broken)
    {
        var run = GameRun.Playing(0, prefs: p => p.SetInt(GunUpgrades.HeavierRounds, steps));
        AimAtTheSky(run);
        run.TapKey(Engine.Input.Key.Space);
        var bullet = SceneObject.FindObjectsOfType<playerBullet>(includeInactive: true).Single(b => b.canUpdate);

        // A bottle set just beside where the bullet sweeps next frame, its side 0.08 from the line of sight the
        // shot's hits are found on.
        var forward = bullet.SightDirection;
        var next = bullet.SweptTo + forward * (bullet.BulletSpeed * GameRun.Step);
        var bottle = run.Bottle().SceneObject;
        var box = bottle.GetComponent<Engine.Physics.BoxCollider>()!;
        var rotation = Engine.Mathematics.Rotation.LookRotation(forward);
        bottle.Transform.Rotation = rotation;
        float halfWidth = box.Size.X / 2f * bottle.Transform.LossyScale.X;
        var side = Vector3.Transform(Vector3.UnitX, rotation);
        var centre = next + forward * (1.5f * BulletTemplate.SweepRadius) + side * (halfWidth + 0.08f);
        bottle.Transform.Position = centre - Vector3.Transform(box.Center * bottle.Transform.LossyScale, rotation);

        run.Frames();

        Assert.Equal(broken ? 1 : 0, Koro.TargetDestroyed);
    }

    [Theory]
    // The pistol's bar before and after one step. Fire rate: 1 ÷ 0.35 s against the rifle's best, 1 ÷ (0.15 × 0.6);
    // one step makes it 1 ÷ 0.315. Steadiness: on a scale of twice the heavy gun's 0.03 of sway, 0.02 leaves
    // 0.04 of 0.06, one step's 0.016 leaves 0.044. Hit width: 1 against the heavy gun's best, 2 × 1.6; one step 1.15.
    [InlineData("BuyReload", GunUpgrades.FasterHand, GunStatBars.FireRateBar, 0.25714f, 0.28571f, "Now 10 % less wait")]
    [InlineData("BuyScope", GunUpgrades.SteadyScope, GunStatBars.SteadinessBar, 0.66667f, 0.73333f, "Now 20 % less sway")]
    [InlineData("BuyPower", GunUpgrades.HeavierRounds, GunStatBars.HitWidthBar, 0.3125f, 0.359375f, "Now +15 % hit width")]
    public void A_step_bought_in_the_store_lengthens_its_bar_on_the_gun_screen(string buy, string item, int bar,
        float before, float after, string now)
    {
        var bare = GunScreen();
        var bareFills = Fills(bare);

        var run = GunScreen(buy, item, now);

        var fills = Fills(run);
        Assert.Equal(before, bareFills.Base[bar], 4);
        Assert.Equal(after, fills.Upgraded[bar], 4);
        for (int i = 0; i < GunStatBars.BarCount; i++)
        {
            Assert.Equal(bareFills.Base[i], fills.Base[i], 4);
            if (i != bar)
                Assert.Equal(bareFills.Upgraded[i], fills.Upgraded[i], 4);
        }
        Assert.Equal(bareFills.Upgraded, bareFills.Base);
        Assert.Equal("", bare.TextOf("UpgradeNote"));
        Assert.Contains(now["Now ".Length..], run.TextOf("UpgradeNote"));
    }

    [Theory]
    // Fire rate, steadiness, turn speed, hit width, each longer for the better gun (see the table above for the
    // scales; turn speed against the pistol's 90): the rifle fires fastest and sways least, the heavy gun's
    // sweep is twice as wide.
    [InlineData(0, new[] { 0.25714f, 0.66667f, 1f, 0.3125f })]
    [InlineData(1, new[] { 0.6f, 0.75f, 0.77778f, 0.3125f })]
    [InlineData(2, new[] { 0.15f, 0.5f, 0.66667f, 0.625f })]
    public void The_bars_follow_the_gun_shown_and_read_longer_for_the_better_gun(int gun, float[] bars)
    {
        var run = GunScreen();
        for (int i = 0; i < gun; i++)
        {
            run.Press(MenuButtons.Next);
            run.Seconds(0.1f);
        }

        var fills = Fills(run).Upgraded;
        Assert.Equal(["FIRE RATE", "STEADINESS", "TURN SPEED", "HIT WIDTH"], Enumerable.Range(1, 4).Select(i => run.TextOf("Stat" + i)));
        for (int i = 0; i < GunStatBars.BarCount; i++)
            Assert.Equal(bars[i], fills[i], 4);
    }

    [Fact]
    public void The_heavy_gun_s_bullets_sweep_twice_as_wide()
    {
        var run = GameRun.Playing(0, prefs: p =>
        {
            p.SetInt(PrefKeys.PlayerPurchaseStatus(2), 1);
            p.SetInt(PrefKeys.PlayerIndex, 2);
        });
        AimAtTheSky(run);
        run.TapKey(Engine.Input.Key.Space);

        var bullet = SceneObject.FindObjectsOfType<playerBullet>(includeInactive: true).Single(b => b.canUpdate);
        Assert.Equal(2f * BulletTemplate.SweepRadius, bullet.radius, 4);
    }

    /// <summary>The farthest, in degrees, the rig turns in the two seconds after play began, with no hand on the aim.</summary>
    static float SwayDrift(int steps)
    {
        var run = GameRun.Playing(0, prefs: p => p.SetInt(GunUpgrades.SteadyScope, steps));
        Assert.Equal(Pistol.RemapNoise * (1f - 0.2f * steps), run.Gun.RemapNoise, 5);
        float start = Yaw(run);
        float farthest = 0f;
        for (int frame = 0; frame < 120; frame++)
        {
            run.Frames();
            farthest = MathF.Max(farthest, MathF.Abs(Yaw(run) - start));
        }
        return farthest;
    }

    static float Yaw(GameRun run)
    {
        float yaw = run.Gun.Transform.LocalEulerAngles.Y % 360f;
        return yaw > 180f ? yaw - 360f : yaw < -180f ? yaw + 360f : yaw;
    }

    static void AimAtTheSky(GameRun run) =>
        run.AimAt(run.Gun.playerCam!.Transform.Position + new Vector3(0f, 10f, 10f));

    /// <summary>The gun screen of the real menu, after buying one step of <paramref name="buy"/> in the store.</summary>
    static GameRun GunScreen(string? buy = null, string? item = null, string? now = null)
    {
        var run = new GameRun(GameSetup.MenuScene, prefs: p =>
        {
            p.SetInt(PrefKeys.SceneUnlock(GameSetup.LevelScene), 1);
            p.SetInt(PrefKeys.TotalCurrency, 30000);
        });
        run.Seconds(0.6f);
        if (buy is not null)
        {
            var row = run.Object(item!);
            Assert.Equal("", Effect(row));
            run.Press(MenuButtons.Store);
            run.Seconds(0.6f);
            run.Press(buy);
            run.Frames();
            Assert.Equal(now, Effect(row));
            Assert.Equal(5000, run.Prefs.GetInt(PrefKeys.TotalCurrency));
            run.Press(MenuButtons.StoreBack);
            run.Seconds(0.6f);
        }
        run.Press(MenuButtons.Play);
        run.Seconds(0.6f);
        return run;
    }

    static string Effect(SceneObject row) => row.FindDescendant("Effect")!.GetComponent<Text>()!.Value;

    static (float[] Upgraded, float[] Base) Fills(GameRun run)
    {
        var bars = run.Component<GunStatBars>();
        return (bars.Bars.Select(b => b!.FillAmount).ToArray(), bars.BaseBars.Select(b => b!.FillAmount).ToArray());
    }
}
