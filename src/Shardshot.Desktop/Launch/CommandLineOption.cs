namespace Shardshot.Desktop.Launch;

/// <summary>One option of the command line: its name, the value it takes (if any), its help line and its effect.</summary>
sealed record CommandLineOption(
    string Name,
    string? ValueName,
    string Help,
    Func<LaunchOptions, string, LaunchOptions> Apply);
