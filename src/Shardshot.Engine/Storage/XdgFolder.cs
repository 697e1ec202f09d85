namespace Shardshot.Engine.Storage;

/// <summary>
/// A base folder as Linux desktops name it: the folder an XDG variable gives ($XDG_CONFIG_HOME,
/// $XDG_STATE_HOME, $XDG_DATA_HOME), or its usual place under the home folder when the variable is unset or
/// relative, since the XDG rules say a relative value is invalid and must be ignored.
/// </summary>
public static class XdgFolder
{
    public static string Resolve(Func<string, string?> environment, string variable, string home, string underHome)
    {
        string? given = environment(variable);
        return !string.IsNullOrEmpty(given) && Path.IsPathRooted(given) ? given : Path.Combine(home, underHome);
    }
}
