namespace Shardshot.Game.Sponsors;

/// <summary>What the overlay's one control does: skip a video, or close an ad.</summary>
enum OverlayAction
{
    Close,
    Skip,
}
