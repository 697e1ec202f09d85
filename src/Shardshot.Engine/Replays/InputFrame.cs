using System.Buffers.Binary;
using System.Numerics;

namespace Shardshot.Engine.Replays;

/// <summary>
/// One frame as the game took it from the host: the step the host asked for, the window's size and focus,
/// and the input as the frame's snapshot holds it (held keys and buttons with the edges of that frame,
/// pointer, mouse motion, wheel, sticks). Kept as a fixed layout of <see cref="Size"/> little-endian bytes,
/// so a run's frames can be stored side by side and compared byte for byte.
/// </summary>
public struct InputFrame
{
    /// <summary>Bytes of one frame in its stored layout.</summary>
    public const int Size = 80;

    public float Step;
    public ushort ScreenWidth, ScreenHeight;
    public bool Focused;
    public bool GamepadConnected;
    /// <summary>Pointer buttons: bits 0-2 held, 3-5 went down, 6-8 went up.</summary>
    public ushort PointerButtons;
    public ulong KeysHeld, KeysDown, KeysUp;
    public ushort PadHeld, PadDown, PadUp;
    public Vector2 Pointer, Motion;
    public float Wheel;
    public Vector2 LeftStick, RightStick;

    public readonly void WriteTo(Span<byte> to)
    {
        BinaryPrimitives.WriteSingleLittleEndian(to, Step);
        BinaryPrimitives.WriteUInt16LittleEndian(to[4..], ScreenWidth);
        BinaryPrimitives.WriteUInt16LittleEndian(to[6..], ScreenHeight);
        to[8] = (byte)((Focused ? 1 : 0) | (GamepadConnected ? 2 : 0));
        to[9] = 0;
        BinaryPrimitives.WriteUInt16LittleEndian(to[10..], PointerButtons);
        BinaryPrimitives.WriteUInt64LittleEndian(to[12..], KeysHeld);
        BinaryPrimitives.WriteUInt64LittleEndian(to[20..], KeysDown);
        BinaryPrimitives.WriteUInt64LittleEndian(to[28..], KeysUp);
        BinaryPrimitives.WriteUInt16LittleEndian(to[36..], PadHeld);
        BinaryPrimitives.WriteUInt16LittleEndian(to[38..], PadDown);
        BinaryPrimitives.WriteUInt16LittleEndian(to[40..], PadUp);
        BinaryPrimitives.WriteUInt16LittleEndian(to[42..], 0);
        WriteVector(to[44..], Pointer);
        WriteVector(to[52..], Motion);
        BinaryPrimitives.WriteSingleLittleEndian(to[60..], Wheel);
        WriteVector(to[64..], LeftStick);
        WriteVector(to[72..], RightStick);
    }

    public static InputFrame ReadFrom(ReadOnlySpan<byte> from) => new()
    {
        Step = BinaryPrimitives.ReadSingleLittleEndian(from),
        ScreenWidth = BinaryPrimitives.ReadUInt16LittleEndian(from[4..]),
        ScreenHeight = BinaryPrimitives.ReadUInt16LittleEndian(from[6..]),
        Focused = (from[8] & 1) != 0,
        GamepadConnected = (from[8] & 2) != 0,
        PointerButtons = BinaryPrimitives.ReadUInt16LittleEndian(from[10..]),
        KeysHeld = BinaryPrimitives.ReadUInt64LittleEndian(from[12..]),
        KeysDown = BinaryPrimitives.ReadUInt64LittleEndian(from[20..]),
        KeysUp = BinaryPrimitives.ReadUInt64LittleEndian(from[28..]),
        PadHeld = BinaryPrimitives.ReadUInt16LittleEndian(from[36..]),
        PadDown = BinaryPrimitives.ReadUInt16LittleEndian(from[38..]),
        PadUp = BinaryPrimitives.ReadUInt16LittleEndian(from[40..]),
        Pointer = ReadVector(from[44..]),
        Motion = ReadVector(from[52..]),
        Wheel = BinaryPrimitives.ReadSingleLittleEndian(from[60..]),
        LeftStick = ReadVector(from[64..]),
        RightStick = ReadVector(from[72..]),
    };

    static void WriteVector(Span<byte> to, Vector2 v)
    {
        BinaryPrimitives.WriteSingleLittleEndian(to, v.X);
        BinaryPrimitives.WriteSingleLittleEndian(to[4..], v.Y);
    }

    static Vector2 ReadVector(ReadOnlySpan<byte> from) =>
        new(BinaryPrimitives.ReadSingleLittleEndian(from), BinaryPrimitives.ReadSingleLittleEndian(from[4..]));
}
