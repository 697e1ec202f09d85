using System.Numerics;
using Shardshot.Engine.Mathematics;

namespace Shardshot.Engine.UI;

/// <summary>
/// One vertex of a UI element: position in the element's own space (reference pixels from its pivot, +Y up),
/// colour and texture coordinate (0..1 across the element, origin bottom-left).
/// </summary>
public record struct UiVertex(Vector2 Position, Color Color, Vector2 Uv);
