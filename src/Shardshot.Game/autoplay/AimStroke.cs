using System.Numerics;
using Shardshot.Engine.Input;

namespace Shardshot.Game.Autoplay;

/// <summary>
/// A finger on the aiming area: presses near the middle of the screen, slides by the asked amounts a frame at
/// a time (never farther than a finger moves in a frame), and lifts to start a new stroke before it would
/// reach the screen's controls at the edges.
/// </summary>
public sealed class AimStroke
{
    // A move of a fifth of the screen width in one frame is ignored by the aiming area; stay well inside it.
    const float MaxStepFraction = 0.12f;
    const float SafeMarginX = 0.2f;
    const float SafeMarginY = 0.22f;

    readonly InputState input;
    Vector2 position;
    bool down;
    bool lifting;

    public AimStroke(InputState input) => this.input = input;

    public bool IsDown => down;

    /// <summary>Moves the finger by a wish in pixels (x right, y down); returns false while it is being put down again.</summary>
    public bool Move(Vector2 wish, int screenWidth, int screenHeight)
    {
        var centre = new Vector2(screenWidth * 0.5f, screenHeight * 0.55f);
        if (lifting)
        {
            input.SetPointerButton(0, false);
            lifting = false;
            down = false;
            return false;
        }
        if (!down)
        {
            position = centre;
            input.SetPointerPosition(position);
            input.SetPointerButton(0, true);
            down = true;
            return false;
        }
        float maxStep = screenWidth * MaxStepFraction;
        if (wish.Length() > maxStep)
            wish = Vector2.Normalize(wish) * maxStep;
        var next = position + wish;
        if (next.X < screenWidth * SafeMarginX || next.X > screenWidth * (1f - SafeMarginX) ||
            next.Y < screenHeight * SafeMarginY || next.Y > screenHeight * (1f - SafeMarginY))
        {
            lifting = true;
            return false;
        }
        position = next;
        input.SetPointerPosition(position);
        return true;
    }

    /// <summary>Takes the finger off the screen.</summary>
    public void Lift()
    {
        if (down || lifting)
            input.SetPointerButton(0, false);
        down = false;
        lifting = false;
    }
}
