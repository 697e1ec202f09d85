namespace Shardshot.Game.Sound;

/// <summary>The one-shot sounds the code asks for; each value is its own name.</summary>
public static class SingleShotSounds
{
    public const string Click = "Click";
    public const string Shoot = "Shoot";
    public const string BottleBreakSound = "BottleBreakSound";
    public const string LevelFinish = "LevelFinish";
    public const string GameOver = "GameOver";
}
