using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Assets.Guns;

/// <summary>
/// A gun rig template and the parts the gun controller is wired to. <see cref="Template"/> is a detached tree:
/// instantiate it at the spawn point ("Player1" becomes "Player1(Clone)").
/// </summary>
public sealed record GunRig(
    SceneObject Template,
    Camera Camera,
    SceneObject GunMesh,
    SceneObject Model,
    SceneObject GunPosition1,
    ParticleEmitter MuzzleFlash,
    ParticleEmitter BulletShell,
    Animator ShootAnim,
    GunTuning Tuning)
{
    public string Name => Template.Name;
}
