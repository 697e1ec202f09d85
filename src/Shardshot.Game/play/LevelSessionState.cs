namespace Shardshot.Game.Play;

/// <summary>Where a level in play stands: behind the tips, in play, decided, or playing on after a continue.</summary>
public enum LevelSessionState
{
    /// <summary>The level is set up; play has not begun and the clock does not run.</summary>
    Ready,

    /// <summary>The clock runs and the gun fires.</summary>
    Playing,

    /// <summary>Every bottle broke and the win was declared; the tally is final.</summary>
    Won,

    /// <summary>The time or the bullets ran out; a continue may still bring the level back.</summary>
    Lost,

    /// <summary>Playing again after a rewarded continue; a continued level earns one star at most.</summary>
    Continued,
}
