using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Assets.Meshes;
using Shardshot.Game.Motion;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Assets.Guns;

/// <summary>
/// The guns the player can carry (guns.json), as rig templates: "Player1" (pistol), "Player2" (rifle),
/// "Player3" (heavy gun). Each rig turns about its root, where its camera sits, so the turning limits are
/// the angles at which bottles are seen; every limit covers every bottle of every level.
/// </summary>
public static class GunRigs
{
    public const string PlayerTag = "Player";
    public const string CameraTag = "PlayerCamera";
    public const string ShootTrigger = "Shoot";

    static readonly Lazy<Mesh> flash = new(() => PropMeshes.MuzzleFlashQuad(0.25f));
    static readonly Lazy<Mesh> shell = new(PropMeshes.ShellCasing);
    static readonly Lazy<Material> flashMaterial = new(() => new Material("MuzzleFlash", Color.White) { Unlit = true, DoubleSided = true, Transparent = true });
    static readonly Lazy<Material> gunMaterial = new(() => new Material("GunSteel", Color.White) { Glossiness = 0.6f, Specular = 0.5f });
    static readonly Lazy<Material> brassMaterial = new(() => new Material("Brass", Color.White) { Glossiness = 0.7f, Specular = 0.6f });

    /// <summary>How each gun handles before upgrades, in "PlayerIndex" order, without building its rig.</summary>
    public static IReadOnlyList<GunTuning> Tunings { get; } = GunCatalog.Guns.Select(s => s.Tuning).ToArray();

    /// <summary>Builds every gun's rig template, in "PlayerIndex" order.</summary>
    public static IReadOnlyList<GunRig> CreateTemplates() => GunCatalog.Guns.Select(Build).ToArray();

    static GunRig Build(GunDesign design)
    {
        var root = new SceneObject(design.Name) { Tag = PlayerTag };

        var cameraObject = new SceneObject("PlayerCamera", root) { Tag = CameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        // The run's effects choice sets the rig camera's view distance and high dynamic range.
        cameraObject.AddComponent<QualityManager>();
        camera.FieldOfView = design.FieldOfView;
        camera.NearClip = 0.03f;
        camera.FarClip = 400f;
        camera.ClearFlags = CameraClearFlags.Sky;
        camera.AllowHdr = true;
        // Each shot jolts the view a few millimetres for a tenth of a second; the gun stays steady in the hand.
        var shake = cameraObject.AddComponent<CameraShake>();
        shake.shakeAmount = 0.012f;
        shake.decreaseFactor = 1f;

        // The controller rolls "GunMesh" while turning; the kick plays on the model inside it, so the two
        // never fight over the same transform.
        var gunMesh = new SceneObject("GunMesh", root);
        gunMesh.Transform.LocalPosition = design.HeldAt;
        var model = new SceneObject("Model", gunMesh);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = design.Model.Mesh();
        renderer.SharedMaterial = gunMaterial.Value;
        renderer.CastShadows = false;
        var animator = model.AddComponent<Animator>();
        animator.AddClip(ShootTrigger, design.Recoil);

        var muzzle = new SceneObject("GunPosition1", model);
        muzzle.Transform.LocalPosition = design.Model.Muzzle;
        var flashEmitter = new SceneObject("MuzzleFlash", muzzle).AddComponent<ParticleEmitter>();
        ConfigureFlash(flashEmitter, design.FlashSize);

        var port = new SceneObject("ShellEjector", model);
        port.Transform.LocalPosition = design.Model.EjectionPort;
        // Out to the right and a little up and back.
        port.Transform.LocalEulerAngles = new Vector3(-40f, 100f, 0f);
        var shellEmitter = port.AddComponent<ParticleEmitter>();
        ConfigureShell(shellEmitter);

        return new GunRig(root, camera, gunMesh, model, muzzle, flashEmitter, shellEmitter, animator, design.Tuning);
    }

    /// <summary>A short white-hot burst that stays on the barrel.</summary>
    static void ConfigureFlash(ParticleEmitter e, float size)
    {
        e.MaxParticles = 4;
        e.Emitting = false;
        e.RateOverTime = 0f;
        e.Additive = true;
        e.Space = ParticleSpace.Local;
        e.StartSpeed = new FloatRange(0f, 0.2f);
        e.Lifetime = new FloatRange(0.05f, 0.07f);
        e.StartSize = new FloatRange(size * 0.8f, size * 1.2f);
        e.EndSizeScale = 1.4f;
        e.StartColor = new Color(1f, 0.92f, 0.7f);
        e.EndColor = new Color(1f, 0.45f, 0.1f, 0f);
        e.ConeAngle = 5f;
        e.StartAngularSpeed = 0f;
        e.ParticleMesh = flash.Value;
        e.ParticleMaterial = flashMaterial.Value;
    }

    /// <summary>Small brass cases thrown out of the port that fall, bounce on the ground and fade.</summary>
    static void ConfigureShell(ParticleEmitter e)
    {
        e.MaxParticles = 24;
        e.Emitting = false;
        e.RateOverTime = 0f;
        e.Space = ParticleSpace.World;
        e.StartSpeed = new FloatRange(1.2f, 2f);
        e.Lifetime = new FloatRange(1.2f, 1.6f);
        e.StartSize = new FloatRange(1f, 1f);
        e.StartColor = Color.White;
        e.EndColor = Color.White.WithAlpha(0f);
        e.Gravity = new Vector3(0f, -9.81f, 0f);
        e.ConeAngle = 15f;
        e.StartAngularSpeed = 720f;
        e.GroundHeight = 0f;
        e.Bounciness = 0.3f;
        e.ParticleMesh = shell.Value;
        e.ParticleMaterial = brassMaterial.Value;
    }
}
