using Shardshot.Engine;

namespace Shardshot.Desktop.Hosting;

/// <summary>Whether the game itself asked to close (the exit dialog's confirm button).</summary>
static class GameQuit
{
    public static bool Requested(Runtime runtime) => runtime.App.QuitRequested;
}
