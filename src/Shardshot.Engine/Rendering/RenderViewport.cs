namespace Shardshot.Engine.Rendering;

/// <summary>
/// The picture size of the game running on this thread (its <see cref="Runtime.Viewport"/>); with no game
/// running, a size of this thread's own, so cameras can be measured outside a game.
/// </summary>
public static class RenderViewport
{
    public const int DefaultWidth = Viewport.DefaultWidth;
    public const int DefaultHeight = Viewport.DefaultHeight;

    [ThreadStatic]
    static Viewport? unattached;

    static Viewport Current => Runtime.CurrentOrNull?.Viewport ?? (unattached ??= new Viewport());

    public static int Width
    {
        get => Current.Width;
        set => Current.Width = value;
    }

    public static int Height
    {
        get => Current.Height;
        set => Current.Height = value;
    }

    public static float Aspect => Current.Aspect;

    public static void SetSize(int newWidth, int newHeight) => Current.SetSize(newWidth, newHeight);

    public static void Reset() => Current.Reset();
}
