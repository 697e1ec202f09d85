using System.Runtime.InteropServices;
using System.Text.Json;

namespace Shardshot.Desktop.Tests.Release;

/// <summary>
/// The Linux release as a player gets it: compiled ahead of time with its profile into a folder of its own
/// (its own build and intermediate folders, so it never touches the tests' build), then started where no
/// .NET is installed, and a level played to a win by the built-in player. The native compile takes a
/// quarter of a minute, so it sits in a class of its own and runs beside the rest.
/// </summary>
public class PublishTests() : TempFolderTest("shardshot-publish-")
{
    [LinuxX64Fact]
    public void The_linux_release_is_one_native_executable_that_plays_a_level_to_a_win()
    {
        string output = Path.Combine(Folder, "release");
        var publish = GameProcess.Run(
            [Dotnet(), "publish", Path.Combine(RepositoryRoot(), "src", "Shardshot.Desktop", "Shardshot.Desktop.csproj"),
             "-p:PublishProfile=linux-x64", "--artifacts-path", Path.Combine(Folder, "artifacts"), "-o", output,
             "-nodeReuse:false", "-nologo"],
            TimeSpan.FromMinutes(4));
        Assert.True(publish.Status == 0, $"dotnet publish failed:\n{publish.Everything}");
        // The run history's SQLite library ships beside raylib's, as a native library of its own.
        Assert.Equal(["Shardshot", "libe_sqlite3.so", "libraylib.so"], Directory.GetFiles(output).Select(Path.GetFileName).Order(StringComparer.Ordinal));

        string game = Path.Combine(output, "Shardshot");
        var version = GameProcess.Run([game, "--version"], TimeSpan.FromSeconds(30), WithoutDotnet());
        var headless = GameProcess.Run(
            [game, "--headless", "--scene", "Game_Play", "--level", "0", "--autoplay", "--fixed-step", "0.0166667",
             "--frames", "1800", "--stats",
             "--prefs", Path.Combine(Folder, "prefs.json"), "--log", Path.Combine(Folder, "shardshot.log")],
            TimeSpan.FromSeconds(60), WithoutDotnet());
        var history = GameProcess.Run([game, "--history", "1"], TimeSpan.FromSeconds(30), WithoutDotnet());

        Assert.True(version.Status == 0, version.Everything);
        Assert.Matches(@"^Shardshot \d+\.\d+\.\d+\s*$", version.Output);
        Assert.True(headless.Status == 0, headless.Everything);
        using var stats = JsonDocument.Parse(headless.Output);
        Assert.True(stats.RootElement.GetProperty("won").GetBoolean(), headless.Output);
        Assert.Equal(stats.RootElement.GetProperty("targetsTotal").GetInt32(), stats.RootElement.GetProperty("targets").GetInt32());
        // The native build keeps and reads the run history as the JIT build does.
        Assert.True(history.Status == 0, history.Everything);
        using var run = JsonDocument.Parse(history.Output);
        Assert.Equal(stats.RootElement.GetProperty("score").GetInt32(), run.RootElement.GetProperty("score").GetInt32());
    }

    /// <summary>No .NET to fall back on: a release that needed an installed runtime would not start.</summary>
    Dictionary<string, string> WithoutDotnet() => new()
    {
        ["PATH"] = "/usr/bin:/bin",
        ["DOTNET_ROOT"] = Path.Combine(Folder, "no-dotnet"),
        ["XDG_DATA_HOME"] = Path.Combine(Folder, "data"),
    };

    static string Dotnet() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Shardshot.slnx")))
                return dir.FullName;
        throw new DirectoryNotFoundException("the tests do not sit inside the game's repository");
    }
}

/// <summary>A test of the linux-x64 release, which only a linux-x64 machine can run.</summary>
public sealed class LinuxX64FactAttribute : FactAttribute
{
    public LinuxX64FactAttribute()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.OSArchitecture != Architecture.X64)
            Skip = "the linux-x64 release runs only on linux-x64";
    }
}
