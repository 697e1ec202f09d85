namespace Shardshot.Game.Levels;

/// <summary>Everything a layout can place: cover, stands, and dressing.</summary>
public enum PropKind
{
    Crate,
    Barrel,
    Log,
    Rock,
    Bush,
    Tree,
    Fence,
    Table,
    Stand,
    Beam,
    Pallet,
    Car,
    Bin,
    StreetLamp,
    TrafficCone,
    Bench,
    LuggageCart,
    Suitcase,
}
