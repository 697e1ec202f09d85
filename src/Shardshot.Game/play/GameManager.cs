/*
 * Reuses the object tagged "Player" when enabled, or else instantiates the selected gun's prefab
 * without moving it; its game start and end handlers do nothing.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.Progress;

namespace Shardshot.Game.Play;

/// <summary>Provides the gun rig in scenes that place it where its template stands.</summary>
public class GameManager : Component
{
    public SceneObject[] playerPrefabs = [];
    public SceneObject? Player;

    protected override void OnEnable()
    {
        KoroEvents.OnGameStart.Join(GameStart);
        KoroEvents.OnGameEnd.Join(GameEnd);
        Player = SceneObject.FindWithTag("Player");
        // An empty prefab list leaves Player null; otherwise the list's length is passed to the
        // gun choice.
        if (Player is null && playerPrefabs.Length > 0)
            Player = SceneObject.Instantiate(playerPrefabs[GunOwnership.Selected(playerPrefabs.Length)]);
    }

    protected override void OnDisable()
    {
        // Pairs with the joins in OnEnable, so re-enabling does not subscribe the handlers twice.
        KoroEvents.OnGameStart.Leave(GameStart);
        KoroEvents.OnGameEnd.Leave(GameEnd);
    }

    public void GameStart(object? sender, EventArgs? args)
    {
    }

    public void GameEnd(object? sender, EventArgs? args)
    {
    }
}
