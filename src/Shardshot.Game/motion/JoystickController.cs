using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.UI;
using Shardshot.Game.App;

namespace Shardshot.Game.Motion;

/// <summary>
/// An on-screen thumb stick: the element follows the finger within a square around its rest position and
/// publishes the displacement as <see cref="axis"/> in [−1, 1]. The element's world position is in window
/// pixels with y growing upwards, and the finger is measured the same way, so dragging up gives a positive y.
/// </summary>
public sealed class JoystickController : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    int MovementRange = 100;
    public AxisOption axesToUse = AxisOption.Both;
    Vector3 m_StartPos;
    bool m_UseX;
    bool m_UseY;

    /// <summary>Kept for the scene's settings (8 to 15); the range is always an eighth of the screen width.</summary>
    public int movementDivder = 15;

    /// <summary>The stick's output for the whole game.</summary>
    public static Vector2 axis { get => GameState.Current.JoystickAxis; set => GameState.Current.JoystickAxis = value; }

    public Vector2 displayAxis;

    /// <summary>Half-width in pixels of the square the stick moves in.</summary>
    public int Range => MovementRange;

    protected override void OnEnable()
    {
        m_UseX = axesToUse is AxisOption.Both or AxisOption.OnlyHorizontal;
        m_UseY = axesToUse is AxisOption.Both or AxisOption.OnlyVertical;
        // At least a pixel, so a tiny window cannot make the axes divide by zero.
        MovementRange = Math.Max(1, Screen.Width / 8);
    }

    protected override void Start() => m_StartPos = Transform.Position;

    public void OnDrag(PointerEventData eventData)
    {
        var p = new Vector2(eventData.Position.X, Screen.Height - eventData.Position.Y);
        int dx = m_UseX ? Math.Clamp((int)(p.X - m_StartPos.X), -MovementRange, MovementRange) : 0;
        int dy = m_UseY ? Math.Clamp((int)(p.Y - m_StartPos.Y), -MovementRange, MovementRange) : 0;
        var position = new Vector3(m_StartPos.X + dx, m_StartPos.Y + dy, m_StartPos.Z);
        Transform.Position = position;
        UpdateVirtualAxes(position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        Transform.Position = m_StartPos;
        UpdateVirtualAxes(m_StartPos);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void UpdateVirtualAxes(Vector3 value)
    {
        var delta = value - m_StartPos;
        axis = new Vector2(delta.X, delta.Y) / MovementRange;
        displayAxis = axis;
    }
}
