using System.Diagnostics;

namespace Shardshot.Desktop.Tests.Hosting;

public class StopSignalTests() : TempFolderTest("shardshot-stop-")
{
    /// <summary>
    /// A game told to stop by Ctrl+C or a polite kill ends as a closed window does: exit 0, the statistics
    /// printed, the progress file whole. Before, a window run ignored Ctrl+C and a kill ended it with nothing printed.
    /// </summary>
    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public async Task A_game_told_to_stop_by_a_signal_prints_its_statistics_keeps_the_progress_and_exits_cleanly(string signal)
    {
        if (!OperatingSystem.IsLinux())
            return;
        string prefs = Path.Combine(Folder, "prefs.json");
        File.WriteAllText(prefs, """{ "version": 1, "ints": { "TotalCurrency": 1234 }, "texts": {} }""");
        var command = GameProcess.BuiltGame()
            .Concat(["--headless", "--scene", "MainMenu", "--stats", "--prefs", prefs, "--log", Path.Combine(Folder, "game.log")])
            .ToList();
        var info = new ProcessStartInfo(command[0]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var part in command.Skip(1))
            info.ArgumentList.Add(part);
        info.Environment["XDG_STATE_HOME"] = Folder;
        info.Environment["XDG_CACHE_HOME"] = Folder;
        info.Environment["XDG_DATA_HOME"] = Folder;
        using var game = Process.Start(info)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        // The log's first play line says the game is past its start and stepping frames.
        var waited = Stopwatch.StartNew();
        while (!(File.Exists(Path.Combine(Folder, "game.log")) && File.ReadAllText(Path.Combine(Folder, "game.log")).Contains("headless:")) &&
               waited.Elapsed < TimeSpan.FromSeconds(30))
            Thread.Sleep(50);
        Thread.Sleep(300);

        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        bool ended = game.WaitForExit(TimeSpan.FromSeconds(30));
        if (!ended)
            game.Kill(entireProcessTree: true);

        Assert.True(ended, "the game did not stop on the signal");
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("\"frames\":", await output);
        using var kept = System.Text.Json.JsonDocument.Parse(File.ReadAllText(prefs));
        Assert.Equal(1234, kept.RootElement.GetProperty("ints").GetProperty("TotalCurrency").GetInt32());
        Assert.DoesNotContain("error", await errors, StringComparison.OrdinalIgnoreCase);
    }
}
