using Shardshot.Engine.Scenes;
using Shardshot.Game.Ads;

namespace Shardshot.Game.LevelList;

/// <summary>The offer to open a level by video as built: the dialog and the offer that runs it.</summary>
public sealed record UnlockOfferDialog(SceneObject Dialog, videoUnlockLevel Offer);
