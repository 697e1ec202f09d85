using System.Reflection;
using System.Runtime.InteropServices;

namespace Shardshot.Desktop.Rendering;

/// <summary>
/// The few OpenGL 1.1 calls raylib does not wrap: clearing depth alone (a camera drawn over another), the depth range,
/// switching multisampling, and copying the finished picture into a texture (bloom). They run on raylib's own context.
/// </summary>
static partial class GlNative
{
    public const uint DepthBufferBit = 0x00000100;
    public const uint Texture2D = 0x0DE1;
    public const uint Multisample = 0x809D;

    const string Library = "shardshot-gl";

    static GlNative() => NativeLibrary.SetDllImportResolver(typeof(GlNative).Assembly, Resolve);

    public static void ClearDepth() => glClear(DepthBufferBit);

    /// <summary>
    /// Squeezes every depth written or tested to the far plane (near = far = 1) or back to the full range
    /// (0..1): the sky painted at the far plane after the scene only fills what nothing else covered.
    /// </summary>
    public static void SetFarPlaneOnly(bool on) => glDepthRange(on ? 1.0 : 0.0, 1.0);

    /// <summary>Switches the window's multisampling on or off (the quality level decides).</summary>
    public static void SetMultisampling(bool on)
    {
        if (on)
            glEnable(Multisample);
        else
            glDisable(Multisample);
    }

    /// <summary>Copies the lower-left <paramref name="width"/> x <paramref name="height"/> pixels of the window into the texture.</summary>
    public static void CopyScreenTo(uint textureId, int width, int height)
    {
        glBindTexture(Texture2D, textureId);
        glCopyTexSubImage2D(Texture2D, 0, 0, 0, 0, 0, width, height);
        glBindTexture(Texture2D, 0);
    }

    static nint Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library)
            return 0;
        string[] candidates = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var candidate in candidates)
            if (NativeLibrary.TryLoad(candidate, out nint handle))
                return handle;
        return 0;
    }

    [LibraryImport(Library)]
    private static partial void glClear(uint mask);

    [LibraryImport(Library)]
    private static partial void glDepthRange(double near, double far);

    [LibraryImport(Library)]
    private static partial void glEnable(uint capability);

    [LibraryImport(Library)]
    private static partial void glDisable(uint capability);

    [LibraryImport(Library)]
    private static partial void glBindTexture(uint target, uint texture);

    [LibraryImport(Library)]
    private static partial void glCopyTexSubImage2D(uint target, int level, int xoffset, int yoffset, int x, int y, int width, int height);
}
