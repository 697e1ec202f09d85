using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Tests.Core;

/// <summary>The game's folders by role: what runs in a scene lives with its subsystem, the content only builds and describes.</summary>
public sealed class FolderRoleTests
{
    [Fact]
    public void No_component_lives_in_the_content_folder()
    {
        var misplaced = typeof(GameSetup).Assembly.GetTypes()
            .Where(t => typeof(Component).IsAssignableFrom(t) && t.Namespace?.StartsWith("Shardshot.Game.Content", StringComparison.Ordinal) == true)
            .Select(t => t.FullName)
            .ToList();

        Assert.True(misplaced.Count == 0, "components under content/: " + string.Join(", ", misplaced));
    }
}
