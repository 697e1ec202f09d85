using Shardshot.Engine.Mathematics;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.LevelList;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Play;

/// <summary>
/// The level being played (or the endless run), and the one place its rules are reckoned: the budget of
/// bullets and seconds, the clock, the shots, breaks, misses and streak, the continues, and what the result
/// is worth (the time taken, the stars, the coins). The HUD, the gun, the bullets, the bottles, the cards,
/// the continue offer, endless and the built-in player all read or call this one object, so a rule changes
/// in one place. The record's old names on <see cref="Koro"/> read and write the same state.
/// </summary>
public sealed class LevelSession
{
    /// <summary>Seconds of the clock each bottle of a level brings.</summary>
    public const float SecondsPerTarget = 7f;

    /// <summary>A level grants one bullet per bottle and one more per this many bottles, rounded.</summary>
    public const float BulletDivisor = 1.3f;

    /// <summary>What a rewarded continue adds to the clock.</summary>
    public const float ContinueSeconds = 20f;

    /// <summary>What a rewarded continue adds to the bullets.</summary>
    public const int ContinueBullets = 3;

    /// <summary>The break that completes a streak of this many scores the streak bonus; later ones do not.</summary>
    public const int StreakLength = 3;

    /// <summary>The level in play in the run on this thread; a new run starts with a fresh one.</summary>
    public static LevelSession Current => GameState.Current.Session;

    public LevelSession() => Restart();

    /// <summary>The point unit of all scoring.</summary>
    public int PointUnit { get; set; }

    public int MaxBullets { get; set; }
    public int Bullets { get; set; }

    /// <summary>The clock's allowance when play began.</summary>
    public float SecondsAllowed { get; set; }

    /// <summary>Seconds left on the clock.</summary>
    public float SecondsLeft { get; set; }

    /// <summary>Bottles counted into the level (each counts itself in a second after it appears).</summary>
    public int Targets { get; set; }

    public int Broken { get; set; }
    public int Misses { get; set; }
    public int Score { get; set; }

    /// <summary>Shots fired since play began.</summary>
    public int Shots { get; set; }

    /// <summary>Breaks since the last miss or the start of play, whichever came later.</summary>
    public int Streak { get; set; }

    /// <summary>Rewarded continues taken in this level.</summary>
    public int Continues { get; set; }

    /// <summary>The assists on at any moment of play so far, as <see cref="PlayerSettings.Assists"/> gives them.</summary>
    public int Assists { get; set; }

    /// <summary>Play has begun: the clock may run and the gun may fire.</summary>
    public bool ClockRuns { get; set; }

    /// <summary>The level was lost and is not yet continued; the clock stands still.</summary>
    public bool IsOver { get; set; }

    /// <summary>The level was lost on time rather than on bullets.</summary>
    public bool TimedOut { get; set; }

    public bool IsWon { get; set; }

    /// <summary>An endless run: the waves keep coming, so the level never counts as cleared.</summary>
    public bool IsEndless { get; set; }

    /// <summary>A practice run: the clock never runs out and the bullets never run out; it ends when every bottle is broken.</summary>
    public bool IsPractice { get; set; }

    /// <summary>Seconds a practice run has been under way; its clock counts up, as it has no allowance to count down.</summary>
    public float PracticeSeconds { get; set; }

    public LevelSessionState State =>
        !ClockRuns ? LevelSessionState.Ready
        : IsWon ? LevelSessionState.Won
        : IsOver ? LevelSessionState.Lost
        : Continues > 0 ? LevelSessionState.Continued
        : LevelSessionState.Playing;

    /// <summary>The bullets a level of <paramref name="targets"/> bottles grants.</summary>
    public static int BulletsFor(int targets) => Mathf.RoundToInt(targets + targets / BulletDivisor);

    /// <summary>
    /// What a break scores beyond the point its bullet brings: the streak bonus for the break that makes the
    /// streak, and the accuracy bonus, the shots fired in points while nothing was missed, else a sliver
    /// that shrinks with every miss.
    /// </summary>
    public static int BreakBonus(int streak, int misses, int shots, int unit) =>
        StreakBonus(streak, unit) + (misses > 0 ? unit / (misses * 10) : shots * unit);

    /// <summary>The streak bonus of the break that brings the streak to <paramref name="streak"/>.</summary>
    public static int StreakBonus(int streak, int unit) => streak == StreakLength ? 3 * unit : 0;

    /// <summary>What a finished level (or a wave's stretch of endless) earns: bottles × score × bullets left over the seconds taken (at least one), plus a coin per miss.</summary>
    public static long CoinsFor(int bottles, int score, int bulletsLeft, int seconds, int misses) =>
        (long)bottles * score * bulletsLeft / Math.Max(1, seconds) + misses;

    /// <summary>Seconds a break adds to the endless clock in wave <paramref name="wave"/>: generous at first, one second from the eleventh on.</summary>
    public static float EndlessTopUp(int wave) => MathF.Max(1f, 3f - 0.2f * (wave - 1));

    /// <summary>Bullets a new endless wave of <paramref name="bottles"/> brings: one per bottle and a spare, so only misses drain them.</summary>
    public static int EndlessWaveBullets(int bottles) => bottles + 1;

    /// <summary>Every figure and flag as a freshly started program has them, before any level.</summary>
    void Restart()
    {
        PointUnit = 100;
        MaxBullets = 6;
        Bullets = 0;
        SecondsAllowed = SecondsLeft = 60f;
        Targets = Broken = Misses = Score = Shots = Streak = Continues = Assists = 0;
        ClockRuns = IsOver = TimedOut = IsWon = IsEndless = IsPractice = false;
        PracticeSeconds = 0f;
    }

    /// <summary>
    /// The level scene is set up, for a level or an <paramref name="endless"/> run: nothing broken, missed or
    /// scored, the clock stopped, no outcome.
    /// </summary>
    public void Prepare(bool endless, bool practice = false)
    {
        IsEndless = endless;
        IsPractice = practice && !endless;
        PracticeSeconds = 0f;
        Misses = 0;
        Targets = 0;
        Score = 0;
        Broken = 0;
        Assists = 0;
        ClockRuns = false;
        TimedOut = false;
        IsOver = false;
    }

    /// <summary>
    /// Play begins: the shots and the streak count from here, so a replay with the same hits scores the same,
    /// and the clock may run.
    /// </summary>
    public void Begin()
    {
        Shots = 0;
        Streak = 0;
        ClockRuns = true;
    }

    /// <summary>The level's budget from the bottles standing when play begins, and no win or continue yet.</summary>
    public void Open(int bottles)
    {
        IsWon = false;
        Continues = 0;
        MaxBullets = Bullets = BulletsFor(bottles);
        SecondsAllowed = SecondsLeft = bottles * SecondsPerTarget;
    }

    /// <summary>An endless run opens with its own budget, whatever the level's opening made of the bottles.</summary>
    public void OpenEndless(int bullets, float seconds)
    {
        IsEndless = true;
        MaxBullets = Bullets = bullets;
        SecondsAllowed = SecondsLeft = seconds;
    }

    /// <summary>A bottle counts itself in.</summary>
    public void CountIn() => Targets++;

    /// <summary>Every bottle counted in has broken.</summary>
    public bool AllBroken => Targets > 0 && Broken >= Targets;

    /// <summary>The last bottle of a level has broken; endless waves never clear.</summary>
    public bool Cleared => AllBroken && !IsEndless;

    /// <summary>The gun may fire: bullets left, play under way, bottles still standing.</summary>
    public bool CanFire => Bullets > 0 && ClockRuns && !Cleared;

    /// <summary>A shot leaves the gun.</summary>
    public void Fire()
    {
        if (!IsPractice)
            Bullets--;
        Shots++;
    }

    /// <summary>A bottle breaks: it scores its bonuses now (its bullet brings its point on landing); returns them.</summary>
    public int Break(out int streakBonus)
    {
        Broken++;
        Streak++;
        streakBonus = StreakBonus(Streak, PointUnit);
        int bonus = BreakBonus(Streak, Misses, Shots, PointUnit);
        Score += bonus;
        return bonus;
    }

    /// <summary>A shot landed without breaking anything; a won level's tally is final.</summary>
    public void Miss()
    {
        if (IsWon)
            return;
        Misses++;
        Streak = 0;
    }

    /// <summary>A shot has landed: each bottle it broke brings its point.</summary>
    public void Land(int bottlesBroken) => Score += bottlesBroken * PointUnit;

    /// <summary>Out of bullets with bottles standing and time left: the level is lost once no shot is in the air.</summary>
    public bool OutOfBullets => Broken != Targets && Bullets == 0 && SecondsLeft > 0f && !IsOver;

    /// <summary>
    /// Runs the clock by <paramref name="seconds"/> while play is under way and undecided; it stops when the
    /// last bottle breaks, so the time taken is what it showed then. Returns whether it has run out.
    /// </summary>
    public bool Tick(float seconds)
    {
        if (IsWon || AllBroken || !ClockRuns || IsOver)
            return false;
        if (IsPractice)
        {
            PracticeSeconds += seconds;
            return false;
        }
        SecondsLeft = MathF.Max(0f, SecondsLeft - seconds);
        return SecondsLeft <= 0f;
    }

    /// <summary>The clock ran out with no shot in the air.</summary>
    public void TimeOut()
    {
        TimedOut = true;
        SecondsLeft = 0f;
    }

    /// <summary>The level is lost, on time or on bullets: the clock stands still.</summary>
    public void Lose() => IsOver = true;

    /// <summary>A win may be declared: every bottle counted in is broken and the level was not lost.</summary>
    public bool WinDue => !IsOver && Broken >= Targets;

    /// <summary>The win is declared; from now on the misses are final.</summary>
    public void Win() => IsWon = true;

    /// <summary>A rewarded continue: more time and bullets, and the level may end again.</summary>
    public void Continue()
    {
        SecondsLeft += ContinueSeconds;
        Bullets += ContinueBullets;
        Continues++;
        IsOver = false;
        TimedOut = false;
    }

    /// <summary>An endless break tops the clock up by what wave <paramref name="wave"/> gives.</summary>
    public void TopUp(int wave) => SecondsLeft += EndlessTopUp(wave);

    /// <summary>A new endless wave of <paramref name="bottles"/> brings its bullets.</summary>
    public void AddWave(int bottles)
    {
        int bullets = EndlessWaveBullets(bottles);
        Bullets += bullets;
        MaxBullets += bullets;
    }

    /// <summary>
    /// Whole seconds the clock ran, continues included, at least one: the allowance plus the continues'
    /// seconds less the time left.
    /// </summary>
    public int TimeTaken => IsPractice ? Math.Max(1, Mathf.RoundToInt(PracticeSeconds))
        : Math.Max(1, Mathf.RoundToInt(SecondsAllowed + Continues * ContinueSeconds - SecondsLeft));

    /// <summary>The bottles a won level is rated by: those counted in, or those broken if more broke than had counted in.</summary>
    public int RatedBottles => Math.Max(Targets, Broken);

    /// <summary>The stars a win earns with <paramref name="misses"/> counted against it.</summary>
    public int Stars(int misses) => StarRating.For(misses, RatedBottles, SecondsLeft, SecondsAllowed, Continues > 0);

    /// <summary>The coins a won level earns over <paramref name="secondsTaken"/> with <paramref name="misses"/>.</summary>
    public long Coins(int secondsTaken, int misses) => CoinsFor(Broken, Score, Bullets, secondsTaken, misses);
}
