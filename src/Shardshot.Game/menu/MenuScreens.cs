using Shardshot.Engine.Scenes;
using Shardshot.Game.LevelList;
using Shardshot.Game.Store;

namespace Shardshot.Game.Menu;

/// <summary>Every menu of the menu scene as built, so that each can be wired to the others.</summary>
public sealed record MenuScreens(
    SceneObject MainScreen,
    GunSelectionScreen Guns,
    LevelSelectionScreen Levels,
    SceneObject Store,
    WalletPill Wallet,
    FreeCoinsScreen FreeCoins,
    SceneObject Credits,
    SceneObject ControlChoice,
    UnlockOfferDialog Unlock,
    SceneObject ExitDialog,
    SceneObject LoadingScreen);
