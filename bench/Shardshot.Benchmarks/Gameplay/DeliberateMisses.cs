using System.Numerics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.Play;

namespace Shardshot.Benchmarks.Gameplay;

/// <summary>
/// Beside the built-in player, a hand that misses a fixed share of the shots: after every
/// <see cref="HitsPerMiss"/> shots of its own it fires once while the cross-hair covers no bottle. Nothing in
/// it is random, so the same level plays the same way every time.
/// </summary>
public sealed class DeliberateMisses : Component
{
    /// <summary>Shots left to the built-in player between two misses; 3 makes a quarter of all shots misses.</summary>
    public int HitsPerMiss = 3;

    /// <summary>Misses this hand has fired.</summary>
    public int Fired { get; private set; }

    PlayerGunController? gun;

    protected override void Update()
    {
        if (HitsPerMiss <= 0 || !GameController.StartTime || Koro.GameWon || Koro.IsGameOver)
            return;
        if (Koro.FiredShotCount - Fired < (Fired + 1) * HitsPerMiss)
            return;
        if (gun is null || gun.IsDestroyed)
            gun = SceneObject.FindObjectOfType<PlayerGunController>();
        if (gun is not { IsActiveAndEnabled: true, playerCam: { } camera } || OnABottle(camera))
            return;
        int before = Koro.FiredShotCount;
        gun.Fire();
        if (Koro.FiredShotCount > before)
            Fired++;
    }

    static bool OnABottle(Shardshot.Engine.Rendering.Camera camera)
    {
        var ray = camera.ScreenPointToRay(new Vector3(camera.PixelWidth / 2, camera.PixelHeight / 2, 0f));
        return PhysicsQuery.Raycast(ray.Origin, ray.Direction, out var hit, PlayerGunController.AimDistance, LayerMask.All)
            && hit.SceneObject.GetComponent<Target>() is not null;
    }
}
