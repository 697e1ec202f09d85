namespace Shardshot.Engine.Scenes;

/// <summary>Which axes a rotation or translation is measured in.</summary>
public enum Space
{
    World = 0,
    Self = 1,
}
