namespace Shardshot.Engine.Rendering;

/// <summary>
/// Size in pixels of the picture cameras draw into. The desktop host sets it from its window every frame;
/// headless runs keep the 1280 x 720 the game is laid out for.
/// </summary>
public static class RenderViewport
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    static int width = DefaultWidth;
    static int height = DefaultHeight;

    public static int Width
    {
        get => width;
        set => width = Math.Max(1, value);
    }

    public static int Height
    {
        get => height;
        set => height = Math.Max(1, value);
    }

    public static float Aspect => width / (float)height;

    public static void SetSize(int newWidth, int newHeight)
    {
        Width = newWidth;
        Height = newHeight;
    }

    public static void Reset() => SetSize(DefaultWidth, DefaultHeight);
}
