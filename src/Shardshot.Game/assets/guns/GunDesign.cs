using System.Numerics;
using Shardshot.Engine.Rendering;

namespace Shardshot.Game.Assets.Guns;

/// <summary>
/// One gun of the game, as guns.json describes it: its rig name ("Player1", its "PlayerIndex" is its place in
/// the file), what the gun selection shows of it, its model, where it sits in view, its kick and its handling.
/// </summary>
public sealed record GunDesign(
    string Name,
    string Title,
    string Words,
    int Price,
    GunModel Model,
    float ShownLength,
    Vector3 HeldAt,
    float FieldOfView,
    AnimationClip Recoil,
    float FlashSize,
    GunTuning Tuning);
