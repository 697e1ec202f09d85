using Shardshot.Game.Core;

namespace Shardshot.Game.Sound;

/// <summary>
/// Starts an activated level layout's music and ambient loops. All levels share the scene "Game_Play", whose
/// name names no environment, so each layout asks for its own environment's loops.
/// </summary>
public sealed class LayoutLoops : Koro
{
    public string MusicLoop = "";
    public string AmbienceLoop = "";

    // On the first frame the sound controller has joined the hub, whatever the build order.
    protected override void Start()
    {
        if (MusicLoop.Length > 0)
            PlayLoopSpound(MusicLoop);
        if (AmbienceLoop.Length > 0)
            PlayLoopSpound(AmbienceLoop);
    }
}
