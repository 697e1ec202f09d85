namespace Shardshot.Game.Tests;

/// <summary>
/// Tests that watch the sounds every run shares (which are made, which are let go) or count every byte their
/// thread allocates: any other run at the same time makes and lets go of the same clips, so these run alone,
/// one after another, once the others are done.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedSounds
{
    public const string Name = "Shared sounds";
}
