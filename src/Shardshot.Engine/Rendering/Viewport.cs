namespace Shardshot.Engine.Rendering;

/// <summary>
/// Size in pixels of the picture one game's cameras draw into. The desktop host sets it from its window
/// every frame; headless runs keep the 1280 x 720 the game is laid out for.
/// </summary>
public sealed class Viewport
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    int width = DefaultWidth;
    int height = DefaultHeight;

    public int Width
    {
        get => width;
        set => width = Math.Max(1, value);
    }

    public int Height
    {
        get => height;
        set => height = Math.Max(1, value);
    }

    public float Aspect => width / (float)height;

    public void SetSize(int newWidth, int newHeight)
    {
        Width = newWidth;
        Height = newHeight;
    }

    public void Reset() => SetSize(DefaultWidth, DefaultHeight);
}
