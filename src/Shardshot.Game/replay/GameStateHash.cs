using Shardshot.Engine;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.Play;

namespace Shardshot.Game.Replay;

/// <summary>
/// The hash a replay keeps of the game every second of play and checks again when it re-plays: the scene,
/// the clocks, where the gun looks, the level record (bullets, time left, breaks, misses, score, streak, shots, continues, the
/// end of the level), where each bottle still standing is, and how far the game's random sequence has come.
/// Two runs with equal hashes went the same way as far as play can tell.
/// </summary>
public sealed class GameStateHash
{
    readonly List<Target> standing = new(64);

    public ulong Compute()
    {
        var runtime = Runtime.Current;
        var h = StateHasher.Start();
        h.Add(runtime.ActiveScene.BuildIndex);
        h.Add(runtime.Clock.Time);
        h.Add(runtime.Clock.TimeScale);
        h.Add(runtime.Random.Draws);
        h.Add(Koro.CurrentBullets);
        h.Add(Koro.MaxBullets);
        h.Add(Koro.gameTime);
        h.Add(Koro.TargetDestroyed);
        h.Add(Koro.TotalTargets);
        h.Add(Koro.missedShots);
        h.Add(Koro.GameScore);
        h.Add(Koro.KillStreak);
        h.Add(Koro.FiredShotCount);
        h.Add(Koro.ContinuesTaken);
        h.Add(Koro.IsGameOver);
        h.Add(Koro.GameWon);
        if (SceneObject.FindObjectOfType<PlayerGunController>() is { playerCam: { } eye })
            h.Add(eye.Transform.Rotation);
        SceneObject.FindObjectsOfType(standing);
        foreach (var target in standing)
            if (target.Enabled)
                h.Add(target.Transform.Position);
        standing.Clear();
        return h.Value;
    }
}
