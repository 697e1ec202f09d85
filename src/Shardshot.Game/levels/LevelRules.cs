namespace Shardshot.Game.Levels;

/// <summary>
/// The frame every layout is authored in and checked against. The spawn point is the eye of the player at
/// the origin, looking along +Z; the ground lies <see cref="EyeHeight"/> below it. Bottles must sit where
/// every gun rig can turn to them.
/// </summary>
public static class LevelRules
{
    public const int LevelCount = 30;
    public const int LevelsPerEnvironment = 10;

    /// <summary>Height of the spawn point (the gun's camera) above the ground, in metres.</summary>
    public const float EyeHeight = 1.6f;

    public const float GroundY = -EyeHeight;

    public const int MinBottles = 3;
    public const int MaxBottles = 20;

    public const float MinYaw = -40f;
    public const float MaxYaw = 40f;

    /// <summary>Pitch is positive downwards, as the rig's Euler pitch.</summary>
    public const float MinPitch = -20f;
    public const float MaxPitch = 15f;

    public const float MinDistance = 6f;
    public const float MaxDistance = 40f;

    public const float MinScale = 0.5f;
    public const float MaxScale = 3f;

    /// <summary>Height and widest radius of a bottle at scale 1, in metres.</summary>
    public const float BottleHeight = 0.36f;
    public const float BottleRadius = 0.055f;

    public static int FirstIndex(LevelEnvironment environment) => (int)environment * LevelsPerEnvironment;

    public static string FileName(LevelEnvironment environment) => environment switch
    {
        LevelEnvironment.Forest => "forest.json",
        LevelEnvironment.Street => "street.json",
        _ => "airport.json",
    };
}
