namespace Shardshot.Game.Content.Scenes;

/// <summary>How the level played this run went, as the score card would tell it.</summary>
public sealed record LevelOutcome
{
    public int Level { get; init; }

    public bool Won { get; init; }

    /// <summary>The loss was declared (time or bullets); the continue panel or the failure panel is up.</summary>
    public bool Lost { get; init; }

    public int Score { get; init; }

    public int Misses { get; init; }

    public int TargetsBroken { get; init; }

    public int TargetsTotal { get; init; }

    public int ShotsFired { get; init; }

    /// <summary>Whole seconds of play, from the start of play to the win (or to now), continues included.</summary>
    public int Seconds { get; init; }

    /// <summary>Coins credited by the score card.</summary>
    public int Coins { get; init; }

    /// <summary>The last outcome of this run; null until a level has begun.</summary>
    public static LevelOutcome? Last { get; internal set; }
}
