/*
 * Covers where the log file lives, what GameLog writes to it and what it repeats on the error
 * stream. The tests open a log with a StringWriter or TextWriter.Null as that stream, write
 * entries, dispose the log and then read the file back. Lines and WithoutTime reduce both sides to
 * comparable text. The last test opens many logs at once on one path, where the threads share a
 * barrier and two arrays indexed by game number.
 */
using Shardshot.Desktop.Hosting;
using Shardshot.Engine.Diagnostics;
using static Shardshot.Desktop.Hosting.LogFilePath;

namespace Shardshot.Desktop.Tests.Hosting;

public class GameLogTests() : TempFolderTest("shardshot-log-")
{
    /// <summary>
    /// XDG_STATE_HOME counts on Linux when it is an absolute path; a relative or unset one falls
    /// back to the home folder. The macOS row sets it and still expects Library/Logs.
    /// </summary>
    [Theory]
    [InlineData(Platform.Linux, "/xdg/state", "/xdg/state/shardshot/shardshot.log")]
    [InlineData(Platform.Linux, null, "/home/ann/.local/state/shardshot/shardshot.log")]
    [InlineData(Platform.Linux, "relative/state", "/home/ann/.local/state/shardshot/shardshot.log")]
    [InlineData(Platform.MacOS, "/xdg/state", "/home/ann/Library/Logs/Shardshot/shardshot.log")]
    [InlineData(Platform.Windows, null, "/local/Shardshot/shardshot.log")]
    public void The_log_lives_in_the_state_folder(Platform platform, string? stateHome, string expected)
    {
        // The platform, variables and folders are passed in, so the rows for other systems run on
        // whichever system hosts the tests.
        string path = Default(platform, name => name == "XDG_STATE_HOME" ? stateHome : null, "/home/ann", "/local");

        // Path separators follow the system running the test, so they are evened out before
        // comparing.
        Assert.Equal(expected, path.Replace('\\', '/'));
    }

    /// <summary>
    /// Verbose adds the info line to the error stream; the file receives the same three lines in
    /// both cases.
    /// </summary>
    [Theory]
    [InlineData(false, "warning: bottle missing|error: no sound")]
    [InlineData(true, "Level = 0|warning: bottle missing|error: no sound")]
    public void Every_line_goes_to_the_file_and_warnings_and_errors_to_the_error_stream(bool verbose, string shown)
    {
        // The "state" folder does not exist yet, so opening the log has to create it.
        string path = Path.Combine(Folder, "state", "shardshot.log");
        var errors = new StringWriter();

        // The log is disposed at the end of this block, before the file is read back.
        using (var log = GameLog.Open(path, verbose, errors))
            WriteThreeLines(log);

        Assert.Equal(shown.Split('|'), Lines(errors.ToString()));
        // Time stamps are cut from the file's lines alone, as the error stream carries none.
        Assert.Equal(["Level = 0", "warning: bottle missing", "error: no sound"], Lines(File.ReadAllText(path)).Select(WithoutTime));
    }

    [Fact]
    public void The_previous_run_is_kept_as_dot_1()
    {
        string path = Path.Combine(Folder, "shardshot.log");
        // The first log must be closed before the second opens; a log still in use is the case of
        // the last test.
        using (var first = GameLog.Open(path, verbose: false, TextWriter.Null))
            first.Write(new LogEntry(LogLevel.Info, "first run"));

        using (var second = GameLog.Open(path, verbose: false, TextWriter.Null))
            second.Write(new LogEntry(LogLevel.Info, "second run"));

        // A single line in each file shows that the old log was moved aside and not appended to.
        Assert.EndsWith("second run", Assert.Single(Lines(File.ReadAllText(path))));
        Assert.EndsWith("first run", Assert.Single(Lines(File.ReadAllText(path + ".1"))));
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_said_once_and_the_game_goes_on()
    {
        // A folder where the file should be: the file cannot be created.
        string path = Path.Combine(Folder, "shardshot.log");
        Directory.CreateDirectory(path);
        var errors = new StringWriter();

        using (var log = GameLog.Open(path, verbose: false, errors))
            WriteThreeLines(log);

        var lines = Lines(errors.ToString());
        // The first line names the path that failed. What follows is the usual warning and error,
        // so the error stream keeps working without a file.
        Assert.Contains(path, lines[0]);
        Assert.Equal(["warning: bottle missing", "error: no sound"], lines[1..]);
    }

    [Fact]
    public void Games_started_together_from_one_folder_each_get_a_log_of_their_own()
    {
        const int games = 12;
        string path = Path.Combine(Folder, "state", "shardshot.log");
        // A few rounds: each starts beside the logs the one before left, as a second batch of starts would.
        for (int round = 0; round < 3; round++)
        {
            var errors = new StringWriter[games];
            var logs = new GameLog[games];
            // Used twice a round: once to release the 12 threads into Open together, and once to
            // hold them until the last has written, so no log closes while another game is
            // opening.
            using var together = new Barrier(games);
            var starts = Enumerable.Range(0, games).Select(i => new Thread(() =>
            {
                errors[i] = new StringWriter();
                together.SignalAndWait();
                logs[i] = GameLog.Open(path, verbose: false, errors[i]);
                logs[i].Write(new LogEntry(LogLevel.Info, $"game {round}.{i}"));
                // Every game is still running while the others start.
                together.SignalAndWait();
            })).ToArray();
            foreach (var start in starts)
                start.Start();
            // A thread stuck at the barrier makes Join return false after 30 seconds instead of
            // hanging the test.
            Assert.All(starts, start => Assert.True(start.Join(TimeSpan.FromSeconds(30))));
            foreach (var log in logs)
                log.Dispose();

            Assert.All(errors, e => Assert.Equal("", e.ToString()));
            // FilePath tells which file a game really got, which may differ from the path asked
            // for.
            Assert.Equal(games, logs.Select(l => l.FilePath).Distinct().Count());
            for (int i = 0; i < games; i++)
                Assert.Contains($"game {round}.{i}", Lines(File.ReadAllText(logs[i].FilePath)).Last());
        }
    }

    static void WriteThreeLines(GameLog log)
    {
        log.Write(new LogEntry(LogLevel.Info, "Level = 0"));
        log.Write(new LogEntry(LogLevel.Warning, "bottle missing"));
        log.Write(new LogEntry(LogLevel.Error, "no sound"));
    }

    /// <summary>
    /// Trimming also removes the carriage return of Windows line ends.
    /// </summary>
    static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>A file line after its "yyyy-MM-dd HH:mm:ss.fff " time stamp.</summary>
    static string WithoutTime(string line) => line[24..];
}
