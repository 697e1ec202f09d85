/*
 * Collects button changes between frames and publishes them once per frame. Set may run at any
 * time and touches only raw and the pending edges; Snapshot copies those into the arrays that
 * Held, Down and Up read, so answers stay fixed until the next Snapshot.
 */
namespace Shardshot.Engine.Input;

/// <summary>Held, went-down and went-up flags for a set of buttons, with edges that survive a tap inside one frame.</summary>
internal sealed class ButtonStates
{
    readonly bool[] raw, held, down, up, pendingDown, pendingUp;

    public ButtonStates(int count)
    {
        raw = new bool[count];
        held = new bool[count];
        down = new bool[count];
        up = new bool[count];
        pendingDown = new bool[count];
        pendingUp = new bool[count];
    }

    public void Set(int index, bool pressed)
    {
        // A repeated state raises no second edge.
        if (raw[index] == pressed)
            return;
        raw[index] = pressed;
        if (pressed)
            pendingDown[index] = true;
        else
            pendingUp[index] = true;
    }

    public void Snapshot()
    {
        for (int i = 0; i < raw.Length; i++)
        {
            down[i] = pendingDown[i];
            up[i] = pendingUp[i];
            // Pressed and released since the last snapshot: down and up are both true, held is
            // false.
            held[i] = raw[i];
            pendingDown[i] = pendingUp[i] = false;
        }
    }

    public void ReleaseAll()
    {
        for (int i = 0; i < raw.Length; i++)
            Set(i, false);
    }

    public bool Held(int i) => held[i];

    public bool Down(int i) => down[i];

    public bool Up(int i) => up[i];
}
