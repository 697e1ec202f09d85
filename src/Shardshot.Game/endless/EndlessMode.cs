using Shardshot.Game.App;
using Shardshot.Game.Play;

namespace Shardshot.Game.Endless;

/// <summary>
/// Endless play: bottles come in waves round the player, each break tops the clock up, and the run lasts
/// until the time or the bullets run out. The rules of the waves live here, so the arena and the tests read
/// the same numbers.
/// </summary>
public static class EndlessMode
{
    /// <summary>The level scene plays the endless arena instead of a level; set by the menu or the command line.</summary>
    public static bool IsOn { get => GameState.Current.Endless; set => GameState.Current.Endless = value; }

    public const int OpeningWave = 4;
    public const int LargestWave = 8;
    public const float OpeningSeconds = 20f;
    public const float MinDistance = 8f;

    /// <summary>Bullets to begin with: what a level of the opening wave's bottles would grant.</summary>
    public static int OpeningBullets => LevelSession.BulletsFor(OpeningWave);

    /// <summary>Bottles in wave <paramref name="wave"/> (the first is 1): one more each wave, up to eight.</summary>
    public static int WaveSize(int wave) => Math.Min(OpeningWave + wave - 1, LargestWave);

    /// <summary>Bullets a new wave brings after the first: one per bottle and a spare, so only misses drain them.</summary>
    public static int BulletsForWave(int wave) => LevelSession.EndlessWaveBullets(WaveSize(wave));

    /// <summary>Seconds a break adds in wave <paramref name="wave"/>: generous at first, one second from the eleventh on.</summary>
    public static float TopUpSeconds(int wave) => LevelSession.EndlessTopUp(wave);

    /// <summary>How far out a wave's bottles may stand: farther each wave, up to 26 m.</summary>
    public static float MaxDistance(int wave) => MathF.Min(12f + 1.5f * wave, 26f);

    /// <summary>How far to each side of straight ahead, in degrees: wider each wave, within the gun's turn.</summary>
    public static float MaxYaw(int wave) => MathF.Min(14f + 3f * wave, 36f);
}
