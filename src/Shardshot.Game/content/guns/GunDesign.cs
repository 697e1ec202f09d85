using System.Numerics;
using Shardshot.Engine.Rendering;

namespace Shardshot.Game.Content.Guns;

/// <summary>
/// What sets one gun apart: its look, where its barrel ends and its cases fly out (both on the model), where
/// it sits in view, its kick and its handling.
/// </summary>
internal sealed record GunDesign(
    string Name,
    Func<Mesh> Mesh,
    Vector3 Muzzle,
    Vector3 EjectionPort,
    Vector3 HeldAt,
    float FieldOfView,
    AnimationClip Recoil,
    float FlashSize,
    GunTuning Tuning);
