/*
 * Pins down the rules of LevelSession: bullets, clock, stars, score and state. Most tests drive a
 * bare session without a scene, in the order Prepare, a CountIn per bottle, Begin, then Open or
 * OpenEndless. Time passes only through Tick, and the caller reports a shot with Fire and its
 * result with Break or Miss. The last test takes LevelSession.Current instead, because it also
 * reads the session through Koro's static names.
 */
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Tests.Core;

namespace Shardshot.Game.Tests.Play;

public sealed class LevelSessionTests
{
    /// <summary>A level of <paramref name="bottles"/> bottles, counted in, with play begun.</summary>
    static LevelSession Playing(int bottles)
    {
        var session = new LevelSession();
        session.Prepare(endless: false);
        for (int i = 0; i < bottles; i++)
            session.CountIn();
        session.Begin();
        session.Open(bottles);
        return session;
    }

    [Fact]
    public void A_level_of_four_bottles_opens_with_seven_bullets_and_28_seconds_and_a_continue_adds_20_and_3()
    {
        var session = Playing(4);
        // The bullets are 4 + 4 ÷ 1.3 = 7.1, rounded to 7, and the time is 7 s a bottle.
        Assert.Equal((7, 7, 28f, 28f), (session.Bullets, session.MaxBullets, session.SecondsLeft, session.SecondsAllowed));

        // Running the clock to zero first means that the 20 s found below are the continue's
        // alone.
        session.Tick(28f);
        session.TimeOut();
        session.Lose();
        session.Continue();

        Assert.Equal((10, 20f, 1), (session.Bullets, session.SecondsLeft, session.Continues));
        Assert.False(session.IsOver || session.TimedOut);
    }

    [Theory]
    // seconds the clock ran before each time-out and continue, then after the last one; whole seconds taken
    [InlineData(new float[] { }, 9.6f, 10)]
    [InlineData(new float[] { }, 0f, 1)] // no time at all counts as one second
    [InlineData(new[] { 28f }, 5f, 33)] // the whole 28, then 5 of the continue's 20
    [InlineData(new[] { 28f, 20f }, 7.4f, 55)] // 28 + 20 + 7.4
    public void The_time_taken_counts_every_second_the_clock_ran_continues_included(float[] runs, float last, int taken)
    {
        var session = Playing(4);
        foreach (float run in runs)
        {
            Assert.True(session.Tick(run), "the clock ran out");
            session.TimeOut();
            session.Lose();
            // This second passes between the loss and the continue and must not reach the total:
            // the row with 28 and 5 expects 33, not 34.
            Assert.False(session.Tick(1f), "a lost level's clock stands still");
            session.Continue();
        }
        session.Tick(last);

        // The sum is rounded to the nearest second, with one as the least: 9.6 gives 10, 55.4
        // gives 55 and 0 gives 1.
        Assert.Equal(taken, session.TimeTaken);
    }

    [Theory]
    // eight bottles (56 s): two stars allow 8 / 4 = 2 misses, three ask for none and 28 s left
    [InlineData(0, 28f, false, 3)]
    [InlineData(0, 28.5f, false, 2)] // 27.5 s left: just under half
    [InlineData(2, 10f, false, 2)]
    [InlineData(3, 10f, false, 1)]
    [InlineData(0, 1f, true, 1)] // after a continue one star at most
    public void A_win_earns_its_stars_by_the_misses_and_the_time_left(int misses, float secondsRun, bool continued,
        int stars)
    {
        var session = Playing(8);
        if (continued)
        {
            // The continued row ends with no misses and 56 + 20 - 1 = 75 s left, enough for three
            // stars, so only the continue can hold it to one.
            session.Lose();
            session.Continue();
        }
        session.Tick(secondsRun);

        Assert.Equal(stars, session.Stars(misses));
    }

    [Fact]
    public void Each_break_scores_its_bullet_s_point_the_accuracy_bonus_and_the_third_in_a_row_the_streak_bonus()
    {
        var session = Playing(8);
        var scores = new List<int>();
        var streakBonuses = new List<int>();
        foreach (bool hit in new[] { true, true, true, false, true, true, true, true })
        {
            session.Fire();
            if (hit)
            {
                session.Break(out int streakBonus);
                streakBonuses.Add(streakBonus);
            }
            else
                session.Miss();
            session.Land(hit ? 1 : 0);
            scores.Add(session.Score);
        }

        // 100 + 100 × shots while nothing is missed, and 300 for the third in a row; after the miss
        // 100 + 100 ÷ 10, and 300 again once three more break in a row.
        Assert.Equal([200, 500, 1200, 1200, 1310, 1420, 1830, 1940], scores);
        // Only hits add an entry, so eight shots give seven. The last is 0 because a fourth break
        // in a row earns no second bonus.
        Assert.Equal([0, 0, 300, 0, 0, 300, 0], streakBonuses);
        // Eight bottles grant 8 + 8 ÷ 1.3 = 14.2, so 14 bullets, less the eight fired.
        Assert.Equal((8, 6, 7, 1, 4), (session.Shots, session.Bullets, session.Broken, session.Misses, session.Streak));
    }

    [Fact]
    public void A_won_level_s_misses_are_final_and_its_clock_stops()
    {
        var session = Playing(1);
        session.Fire();
        session.Break(out _);
        Assert.True(session.WinDue);
        session.Win();
        session.Miss();

        // One bottle allows 7 s, so 60 s would empty a running clock; after the win Tick returns
        // false and the 7 s stay.
        Assert.False(session.Tick(60f));
        Assert.Equal((0, 7f), (session.Misses, session.SecondsLeft));
    }

    [Theory]
    [InlineData(1, 3f)]
    [InlineData(6, 2f)]
    [InlineData(11, 1f)]
    [InlineData(30, 1f)]
    public void An_endless_break_tops_the_clock_up_less_each_wave_down_to_a_second(int wave, float added)
    {
        var session = new LevelSession();
        session.OpenEndless(7, 20f);
        session.TopUp(wave);
        // The rows fit 0.2 s less for each wave: wave 6 gives 3 - 5 × 0.2 = 2. Wave 30 would come
        // to -2.8 without the floor of one second.
        Assert.Equal(20f + added, session.SecondsLeft, 3);
    }

    [Fact]
    public void An_endless_wave_brings_a_bullet_per_bottle_and_a_spare_and_never_clears()
    {
        var session = new LevelSession();
        session.Prepare(endless: true);
        for (int i = 0; i < 4; i++)
            session.CountIn();
        session.Begin();
        session.OpenEndless(7, 20f);
        session.AddWave(5);
        // Four bottles were counted in, so this makes AllBroken true; AddWave brought 5 + 1
        // bullets on top of the 7 but no bottles to break. In an endless run that must not count
        // as cleared, or the gun would stop between waves.
        session.Broken = 4;

        Assert.Equal((13, 13), (session.Bullets, session.MaxBullets));
        Assert.True(session.AllBroken);
        Assert.False(session.Cleared);
        Assert.True(session.CanFire);
    }

    [Fact]
    public void The_session_goes_from_ready_to_playing_to_lost_continued_and_won_and_the_record_s_names_read_it()
    {
        // The world is made only for its effect on static state, and before Current is read, so
        // that Koro's names and this variable speak of the same session.
        new GameWorld(_ => { });
        var session = LevelSession.Current;
        session.Prepare(endless: false);
        Assert.Equal(LevelSessionState.Ready, session.State);
        session.CountIn();
        session.Begin();
        session.Open(1);
        Assert.Equal(LevelSessionState.Playing, session.State);
        session.Lose();
        Assert.Equal((LevelSessionState.Lost, true), (session.State, Koro.IsGameOver));
        session.Continue();
        Assert.Equal(LevelSessionState.Continued, session.State);
        session.Fire();
        session.Break(out _);
        session.Win();

        Assert.Equal(LevelSessionState.Won, session.State);
        // One bottle grants 1 + 1 ÷ 1.3 = 1.8, so 2 bullets; the continue's 3 less the one fired
        // leave 4. No time was ticked, so the clock holds 7 + 20 = 27 s.
        Assert.Equal((true, 1, 1, 4, 27f), (Koro.GameWon, Koro.TargetDestroyed, Koro.FiredShotCount, Koro.CurrentBullets, Koro.gameTime));
    }
}
