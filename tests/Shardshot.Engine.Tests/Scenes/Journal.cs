namespace Shardshot.Engine.Tests.Scenes;

/// <summary>A shared record of lifecycle steps; not a plain list, so copies of a probe keep writing to it.</summary>
internal sealed class Journal : List<string>
{
}
