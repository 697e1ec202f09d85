using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Game.UI;

/// <summary>
/// The room, in reference pixels, that a full-window layer of a canvas needs to lay itself out without
/// overlapping or leaving the window. A layer without one is taken to need the whole 1280 x 720 reference,
/// as the cards over play do when unmarked; the HUD needs less, so it can grow with the UI scale.
/// A layer that needs less than the reference only by moving some of its parts names their compact places
/// here: it is laid out as designed while it spans the whole reference, and compact once grown past it.
/// A card that stands alone over the screens (a question, a notice, a pop-up screen) grows by its own room
/// rather than with the screens under it, so it may grow further than they can, or less far.
/// </summary>
public sealed class UiRoom : Component
{
    public float Width;
    public float Height;

    /// <summary>Grows by its own room, over the screens under it, rather than with them.</summary>
    public bool StandsAlone;

    // Kept in arrays side by side, which a copy of the layer carries over to its own parts.
    RectTransform[] items = [];
    UiRoomPlace[] designed = [];
    UiRoomPlace[] compact = [];
    Text[] texts = [];
    float[] designedSizes = [];
    float[] compactSizes = [];

    /// <summary>Whether the layer is in its compact layout.</summary>
    public bool IsCompact { get; private set; }

    public static UiRoom Mark(SceneObject layer, float width, float height)
    {
        var room = layer.GetComponent<UiRoom>() ?? layer.AddComponent<UiRoom>();
        room.Width = width;
        room.Height = height;
        return room;
    }

    /// <summary>
    /// Lets the layer grow by its own room over the screens under it; a layer not marked yet keeps to the
    /// whole reference until it is.
    /// </summary>
    public static UiRoom StandAlone(SceneObject layer)
    {
        var room = layer.GetComponent<UiRoom>() ?? Mark(layer, 1280f, 720f);
        room.StandsAlone = true;
        return room;
    }

    /// <summary>Where the item goes in the compact layout; where it is now is where it goes as designed.</summary>
    public UiRoom Compact(SceneObject item, UiRoomPlace place)
    {
        var rect = item.GetComponent<RectTransform>() ?? throw new ArgumentException(item.Name + " has no rectangle");
        // Parts built again later (a player's level pages) leave their old ones behind.
        var kept = Enumerable.Range(0, items.Length).Where(i => !items[i].SceneObject.IsDestroyed).ToArray();
        items = [.. kept.Select(i => items[i]), rect];
        designed = [.. kept.Select(i => designed[i]), UiRoomPlace.Of(rect)];
        compact = [.. kept.Select(i => compact[i]), place];
        if (IsCompact)
            place.ApplyTo(rect);
        return this;
    }

    /// <summary>Where the layer's part of this name goes in the compact layout.</summary>
    public UiRoom Compact(string part, UiRoomPlace place) =>
        Compact(SceneObject.FindDescendant(part) ?? throw new ArgumentException(SceneObject.Name + " has no " + part), place);

    /// <summary>The text's size in the compact layout.</summary>
    public UiRoom Compact(Text text, float size)
    {
        texts = [.. texts, text];
        designedSizes = [.. designedSizes, text.FontSize];
        compactSizes = [.. compactSizes, size];
        return this;
    }

    /// <summary>Lays the layer out for the room it spans, in reference pixels.</summary>
    public void Lay(Vector2 spanned)
    {
        bool small = spanned.X < 1279.5f || spanned.Y < 719.5f;
        if (small == IsCompact)
            return;
        IsCompact = small;
        for (int i = 0; i < items.Length; i++)
        {
            (small ? compact[i] : designed[i]).ApplyTo(items[i]);
            // A card that rises or slides into its place comes to rest in the new one.
            items[i].SceneObject.GetComponent<KoroTweener>()?.Rehome(items[i]);
        }
        for (int i = 0; i < texts.Length; i++)
            texts[i].FontSize = small ? compactSizes[i] : designedSizes[i];
    }
}
