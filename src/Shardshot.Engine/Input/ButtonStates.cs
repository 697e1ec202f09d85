namespace Shardshot.Engine.Input;

/// <summary>Held, went-down and went-up flags for a set of buttons, with edges that survive a tap inside one frame.</summary>
internal sealed class ButtonStates
{
    readonly bool[] raw, held, down, up, pendingDown, pendingUp, withheld;

    public ButtonStates(int count)
    {
        raw = new bool[count];
        held = new bool[count];
        down = new bool[count];
        up = new bool[count];
        pendingDown = new bool[count];
        pendingUp = new bool[count];
        withheld = new bool[count];
    }

    /// <summary>Keeps every button held now from the reader until it is let go; its release is not reported either.</summary>
    public void WithholdHeld()
    {
        for (int i = 0; i < raw.Length; i++)
            withheld[i] |= raw[i];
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
            held[i] = raw[i];
            if (withheld[i])
            {
                // A withheld button was down, so a release comes first: only a press after it counts.
                withheld[i] = !pendingUp[i];
                up[i] = false;
                down[i] = !withheld[i] && pendingDown[i] && raw[i];
                held[i] = !withheld[i] && raw[i];
            }
            pendingDown[i] = pendingUp[i] = false;
        }
    }

    public void ReleaseAll()
    {
        for (int i = 0; i < raw.Length; i++)
            Set(i, false);
    }

    /// <summary>The snapshot's held, went-down and went-up flags as bits (at most 64 buttons).</summary>
    public void Pack(out ulong heldBits, out ulong downBits, out ulong upBits)
    {
        heldBits = downBits = upBits = 0;
        for (int i = 0; i < raw.Length; i++)
        {
            ulong bit = 1UL << i;
            if (held[i]) heldBits |= bit;
            if (down[i]) downBits |= bit;
            if (up[i]) upBits |= bit;
        }
    }

    /// <summary>Puts a packed snapshot in place of the one taken, as a replay plays a recorded frame.</summary>
    public void Load(ulong heldBits, ulong downBits, ulong upBits)
    {
        for (int i = 0; i < raw.Length; i++)
        {
            ulong bit = 1UL << i;
            held[i] = (heldBits & bit) != 0;
            down[i] = (downBits & bit) != 0;
            up[i] = (upBits & bit) != 0;
        }
    }

    public bool Held(int i) => held[i];

    public bool Down(int i) => down[i];

    public bool Up(int i) => up[i];
}
