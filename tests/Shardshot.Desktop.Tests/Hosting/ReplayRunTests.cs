/*
 * Records short runs of the game, plays them again and checks that the replay matches, is refused
 * or is kept as a best run. Run goes from arguments to exit status inside the test process, and
 * Record and Verify are thin calls to it. Tests that need a bad or altered replay record a good
 * one first, change it through ReplayFile or as raw bytes, write it back to the same path and run
 * again. Tests of kept best replays step a GameSession by hand instead. The progress file and the
 * replays share the test's folder, so later runs in one test start from the progress left by
 * earlier ones.
 */
using Shardshot.Desktop.Hosting;
using Shardshot.Desktop.Launch;
using Shardshot.Engine.Replays;
using Shardshot.Game.App;
using Shardshot.Game.Replay;

namespace Shardshot.Desktop.Tests.Hosting;

/// <summary>Runs of the real game recorded with --record, then re-played with --verify-replay, in this process.</summary>
public class ReplayRunTests() : TempFolderTest("shardshot-replays-")
{
    /// <summary>
    /// Close to 1/60 s, so frame counts in these tests read as sixtieths of a second: 900 frames
    /// are about 15 s.
    /// </summary>
    const string Step = "0.0166667";

    string Prefs => Path.Combine(Folder, "prefs.json");

    /// <summary>The game's command line as the executable takes it: status, standard output and errors.</summary>
    static (int Status, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // Parsing stands outside the try, so a malformed argument list throws into the test; only
        // a CommandLineException raised while the game is set up or run becomes a usage status.
        var options = CommandLine.Parse(args);
        ReplayFile? replay = null;
        // The path to verify wins over the path to play back. With neither, replay stays null and
        // the runner plays an ordinary game.
        if ((options.VerifyReplayPath ?? options.ReplayPath) is { } path)
        {
            replay = ReplayLaunch.Open(path, errors);
            if (replay is null)
                return (ExitCode.Usage, output.ToString(), errors.ToString());
            // This has to come before options.Game is read below, or the game would be installed
            // with the replaying command's settings instead of the recorded ones.
            options = ReplayLaunch.StartAsRecorded(options, replay);
        }
        try
        {
            var game = options.Game;
            int status = new HeadlessRunner(GameSetup.CreateScenes(), options, r => GameSetup.Install(r, game), replay).Run(output);
            return (status, output.ToString(), errors.ToString());
        }
        catch (CommandLineException e)
        {
            errors.WriteLine(e.Message);
            return (ExitCode.Usage, output.ToString(), errors.ToString());
        }
    }

    /// <summary>
    /// Puts the caller's start options before the shared ones and fails the test at once, with the
    /// run's own error text, if recording does not succeed. Callers can therefore rely on the
    /// returned path naming a replay from a successful run.
    /// </summary>
    string Record(string name, params string[] start)
    {
        string file = Path.Combine(Folder, name);
        var (status, _, errors) = Run([.. start, "--headless", "--fixed-step", Step, "--prefs", Prefs, "--record", file, "--log", Path.Combine(Folder, "game.log")]);
        Assert.True(status == ExitCode.Success, errors);
        return file;
    }

    static (int Status, string Output, string Errors) Verify(string file) => Run("--verify-replay", file);

    /// <summary>
    /// The frame count must stay the last element of each row, because the test reads it back with
    /// start[^1].
    /// </summary>
    public static TheoryData<string[]> Starts => new()
    {
        { ["--scene", "Game_Play", "--level", "4", "--autoplay", "--frames", "1500"] },
        { ["--scene", "Game_Play", "--endless", "--autoplay", "--frames", "2400"] },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_recorded_run_re_plays_as_recorded(string[] start)
    {
        string file = Record("run.rpl", start);

        var (status, output, errors) = Verify(file);

        Assert.True(status == ExitCode.Success, output + errors);
        Assert.Contains("verified", output);
        var replay = ReplayFile.Read(file);
        Assert.Equal(int.Parse(start[^1]), replay.Header.Frames);
        // One state hash is kept per 60 frames, so 1500 frames give 25 hashes and 2400 give 40.
        Assert.Equal(replay.Header.Frames / 60, replay.Hashes.Count);
        Assert.True(replay.Header.Outcome.Breaks > 0, "the built-in player broke bottles in the recorded run");
    }

    [Fact]
    public void One_flipped_input_byte_fails_the_check_at_the_first_state_hash_after_it()
    {
        string file = Record("level.rpl", "--scene", "Game_Play", "--level", "4", "--autoplay", "--frames", "900");
        var replay = ReplayFile.Read(file);
        // A frame where the held mouse turns the gun has its motion's top byte flipped, so the gun turns
        // otherwise from there: the hashes agree up to the hash before that frame and part at the next.
        int index = Enumerable.Range(120, replay.Tape.Count - 120).First(i => replay.Tape[i].Motion.X != 0f);
        // Rounds up to the next hash strictly after the changed frame. Index 130 gives (2 + 1) *
        // 60 = 180; index 120 gives 180 as well, since the hash at 120 covers frames 0 to 119
        // only.
        int expected = (index / 60 + 1) * 60;
        Span<byte> bytes = stackalloc byte[InputFrame.Size];
        replay.Tape[index].WriteTo(bytes);
        // Flips a high exponent bit of the little-endian float that starts at 52, so the value
        // changes by a huge factor and not by a rounding error: 2.0 (0x40000000) would become 0.
        bytes[52 + 3] ^= 0x40;
        replay.Tape[index] = InputFrame.ReadFrom(bytes);
        // Writing through ToBytes gives the file a matching checksum. The replay is therefore
        // accepted and really played, which is why the result is Differs and not Usage as for a
        // damaged file.
        File.WriteAllBytes(file, replay.ToBytes());

        var (status, output, _) = Verify(file);

        Assert.Equal(ExitCode.Differs, status);
        Assert.Contains($"differs first at frame {expected} ", output);
    }

    [Fact]
    public void A_replay_of_a_level_whose_file_changed_is_refused()
    {
        string levels = Path.Combine(Folder, "yard.json");
        File.WriteAllText(levels, YardLevel(scale: "1.92"));
        string file = Record("yard.rpl", "--scene", "Game_Play", "--level-file", levels, "--autoplay", "--frames", "600");
        // Verifying once before the edit shows that the refusal below comes from the changed level
        // and from nothing else in the set-up.
        Assert.Equal(ExitCode.Success, Verify(file).Status);
        // Path and level id stay the same and only one bottle's scale differs, so the change can
        // be noticed only by comparing content.
        File.WriteAllText(levels, YardLevel(scale: "1.5"));

        var (status, _, errors) = Verify(file);

        Assert.Equal(ExitCode.Usage, status);
        Assert.Contains("level \"yard-01\", whose content has changed", errors);
    }

    [Fact]
    public void A_replay_from_another_game_version_is_refused()
    {
        string file = Record("level.rpl", "--scene", "Game_Play", "--level", "0", "--autoplay", "--frames", "120");
        var replay = ReplayFile.Read(file);
        // Only the header's version changes; the inputs are still those this build recorded, so
        // the refusal rests on the version text alone.
        replay.Header.GameVersion = "0.0.1-elsewhere";
        File.WriteAllBytes(file, replay.ToBytes());

        var (status, _, errors) = Verify(file);

        Assert.Equal(ExitCode.Usage, status);
        Assert.Contains("recorded by game version 0.0.1-elsewhere", errors);
    }

    /// <summary>
    /// The first value picks a case in the test's switch, the second is text its error line must
    /// contain. A new row needs its own case, or the good recording would be left in place and
    /// verify successfully.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "truncated", "is truncated" },
        { "flipped", "is damaged (its checksum does not match)" },
        { "garbage", "is not a replay" },
        { "oversized", "over the" },
        { "hostile", "claims 2000000000 frames" },
        { "empty", "is not a replay" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_replay_file_is_one_line_naming_its_fault_and_touches_nothing(string kind, string fault)
    {
        string file = Record("level.rpl", "--scene", "Game_Play", "--level", "0", "--autoplay", "--frames", "300");
        var good = File.ReadAllBytes(file);
        // The recording left a progress file. With it gone, a refused run that wrote progress
        // would add a name to the folder listing compared at the end.
        File.Delete(Prefs);
        switch (kind)
        {
            case "truncated":
                File.WriteAllBytes(file, good[..(good.Length / 2)]);
                break;
            case "flipped":
                // One bit changes and the length does not, so it takes the checksum to notice it.
                good[good.Length / 2] ^= 0x10;
                File.WriteAllBytes(file, good);
                break;
            case "garbage":
                // A fixed formula gives the same 5000 bytes on each run: 0 for i = 0, then 7919 >>
                // 3 = 989, cut to the byte 221, for i = 1.
                File.WriteAllBytes(file, Enumerable.Range(0, 5000).Select(i => (byte)(i * 7919 >> 3)).ToArray());
                break;
            case "oversized":
                // Setting the length makes a file one byte over the limit without building its
                // content in memory.
                using (var stream = File.Create(file))
                    stream.SetLength(ReplayFile.MaxFileBytes + 1L);
                break;
            case "hostile":
                var replay = ReplayFile.Read(file);
                replay.Header.Frames = 2_000_000_000;
                // The checksum is made anew over the false count, so the refusal must come from
                // checking the claimed frames and not from the damage check.
                File.WriteAllBytes(file, replay.ToBytes());
                break;
            case "empty":
                File.WriteAllBytes(file, []);
                break;
        }
        // Listed after the file has been spoiled, so the comparison covers just what the refused
        // run does. It compares names, not contents.
        var before = Directory.GetFiles(Folder).Order().ToArray();

        var (status, output, errors) = Run("--verify-replay", file, "--prefs", Prefs);

        Assert.Equal(ExitCode.Usage, status);
        Assert.Equal("", output);
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(fault, line);
        Assert.Equal(before, Directory.GetFiles(Folder).Order().ToArray());
    }

    [Fact]
    public void Playing_a_replay_back_writes_no_progress()
    {
        string file = Record("level.rpl", "--scene", "Game_Play", "--level", "2", "--autoplay", "--frames", "900");
        // The win is a precondition: a lost run might earn nothing, and the unchanged progress
        // file would then prove little.
        Assert.True(ReplayFile.Read(file).Header.Outcome.Won, "the recorded run won its level, earning coins and stars");
        string recordedPrefs = File.ReadAllText(Prefs);
        string other = Path.Combine(Folder, "other.json");

        // Names a progress file that does not exist yet, so a write to either store shows: the
        // recorded one would change, or this one would appear.
        var (status, _, _) = Run("--headless", "--replay", file, "--prefs", other);

        Assert.Equal(ExitCode.Success, status);
        Assert.Equal(recordedPrefs, File.ReadAllText(Prefs));
        Assert.False(File.Exists(other), "the replay kept its progress in a store of its own");
    }

    /// <summary>A window-like session on level 0 by the built-in player, keeping its best replays in <paramref name="kept"/>.</summary>
    void PlaySessionKeepingBest(string kept)
    {
        // Stepped by hand for 900 / 60 = 15 s of game time, which must be enough for the built-in
        // player to win level 0; otherwise no best replay would be there for the callers to read.
        var options = CommandLine.Parse(["--scene", "Game_Play", "--level", "0", "--autoplay", "--prefs", Prefs, "--log", Path.Combine(Folder, "game.log")]);
        var session = GameSession.Start(GameSetup.CreateScenes(), options, r => GameSetup.Install(r, options.Game), bestReplays: kept);
        for (int i = 0; i < 900; i++)
            session.Step(1f / 60f);
        session.Shutdown();
    }

    [Fact]
    public void An_endless_run_that_ran_out_of_time_is_kept_as_the_endless_best()
    {
        string kept = Path.Combine(Folder, "replays");
        // The tips seen already, so the clock runs from the start; nothing is shot, so it runs out.
        File.WriteAllText(Prefs, $"{{\"version\":1,\"ints\":{{\"{Shardshot.Game.Core.PrefKeys.AlreadyShownCount}\":{Shardshot.Game.Play.Tutorial.ShowCount}}},\"texts\":{{}}}}");
        var options = CommandLine.Parse(["--scene", "Game_Play", "--endless", "--prefs", Prefs, "--log", Path.Combine(Folder, "game.log")]);
        var session = GameSession.Start(GameSetup.CreateScenes(), options, r => GameSetup.Install(r, options.Game), bestReplays: kept);
        // 1800 steps are 30 s, which must outlast the endless clock, or the run would still be
        // undecided at shutdown.
        for (int i = 0; i < 1800; i++)
            session.Step(1f / 60f);
        session.Shutdown();

        string file = Path.Combine(kept, BestReplayKeeper.EndlessFile);
        var replay = ReplayFile.Read(file);
        Assert.True(replay.Header.Endless);
        Assert.True(replay.Header.Outcome.Decided);
        Assert.Equal(ExitCode.Success, Verify(file).Status);
    }

    /// <summary>
    /// Changes only the score the header claims; the recorded inputs stay, so the file stands in
    /// for a better or worse earlier best without another run.
    /// </summary>
    static void Rescore(string file, int score)
    {
        var replay = ReplayFile.Read(file);
        replay.Header.Outcome = replay.Header.Outcome with { Score = score };
        File.WriteAllBytes(file, replay.ToBytes());
    }

    [Fact]
    public void A_won_level_keeps_its_replay_which_re_plays_as_recorded()
    {
        string kept = Path.Combine(Folder, "replays");

        PlaySessionKeepingBest(kept);

        string file = Path.Combine(kept, "level-forest-01.rpl");
        var replay = ReplayFile.Read(file);
        Assert.True(replay.Header.Outcome.Won);
        Assert.Equal("forest-01", replay.Header.LevelId);
        Assert.Equal(ExitCode.Success, Verify(file).Status);
    }

    [Fact]
    public void A_kept_best_replay_is_replaced_only_by_a_better_run()
    {
        string kept = Path.Combine(Folder, "replays");
        string file = Path.Combine(kept, "level-forest-01.rpl");
        PlaySessionKeepingBest(kept);
        int score = ReplayFile.Read(file).Header.Outcome.Score;
        // With a run scoring 500, the kept file now claims 501, so the next session's 500 must
        // leave it byte for byte. Lowered to 499 further down, it must give way to the same 500.
        Rescore(file, score + 1);
        var better = File.ReadAllBytes(file);

        PlaySessionKeepingBest(kept);

        Assert.Equal(better, File.ReadAllBytes(file));
        Rescore(file, score - 1);

        PlaySessionKeepingBest(kept);

        // Relies on the built-in player reaching the same score in each session, although progress
        // carries over between them.
        Assert.Equal(score, ReplayFile.Read(file).Header.Outcome.Score);
        // No temporary file may stay behind beside the kept replay after these sessions.
        Assert.Empty(Directory.GetFiles(kept, "*.tmp"));
    }

    /// <summary>
    /// With two dollar signs only doubled braces are filled in, so the JSON's single braces stand
    /// as they are. The scale is passed as text and lands in the file exactly as written.
    /// </summary>
    static string YardLevel(string scale) => $$"""
        {"environment": "Custom", "levels": [{"id": "yard-01", "name": "Yard", "bottles": [
          {"position": [1.95, -0.33, 10.0], "scale": {{scale}}, "stand": "Barrel", "standYaw": 0},
          {"position": [0.91, -0.51, 9.63], "scale": 1.89, "stand": "Rock"},
          {"position": [1.81, -0.26, 8.6], "scale": 1.89, "stand": "Table", "standYaw": 30}],
          "props": []}]}
        """;
}
