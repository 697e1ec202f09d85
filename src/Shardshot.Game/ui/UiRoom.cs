using Shardshot.Engine.Scenes;

namespace Shardshot.Game.UI;

/// <summary>
/// The room, in reference pixels, that a full-window layer of a canvas needs to lay itself out without
/// overlapping or leaving the window. A layer without one is taken to need the whole 1280 x 720 reference,
/// as the menu screens and the cards over play do; the HUD needs less, so it can grow with the UI scale.
/// </summary>
public sealed class UiRoom : Component
{
    public float Width;
    public float Height;

    public static UiRoom Mark(SceneObject layer, float width, float height)
    {
        var room = layer.AddComponent<UiRoom>();
        room.Width = width;
        room.Height = height;
        return room;
    }
}
