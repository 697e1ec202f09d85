using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Settings;

/// <summary>
/// Every scene carries the display-quality adjustment, so whichever scene the game starts in, the first one
/// picks the render resolution and the quality level from the display and the memory (once per run).
/// </summary>
public static class DisplayQuality
{
    public const string ObjectName = "DisplayQuality";

    public static void AddTo(Scene scene) => scene.CreateObject(ObjectName).AddComponent<KoroResolutionManager>();
}
