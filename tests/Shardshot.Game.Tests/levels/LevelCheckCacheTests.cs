using Shardshot.Game.App;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Tests.Levels;

/// <summary>The checks of a player's level files kept between runs, and when they are not trusted.</summary>
public sealed class LevelCheckCacheTests
{
    public enum Change { Nothing, FileTime, FileSize, CacheCorrupt, CacheEmpty, CacheIsAFolder }

    /// <summary>
    /// A clean file is read once and its check kept; then the file is given its crate on the spawn point (a
    /// fault only the checks find) in the same number of bytes and with its old modification time, so only a
    /// kept check can let it through; any change to the file's size or time, or a cache that is not the game's,
    /// and the fault is found again.
    /// </summary>
    [Theory]
    [InlineData(Change.Nothing, false)]
    [InlineData(Change.FileTime, true)]
    [InlineData(Change.FileSize, true)]
    [InlineData(Change.CacheCorrupt, true)]
    [InlineData(Change.CacheEmpty, true)]
    [InlineData(Change.CacheIsAFolder, true)]
    public void An_unchanged_file_read_clean_before_is_not_checked_again(Change change, bool checkedAgain)
    {
        using var folder = LevelFixtures.NewFolder();
        string good = File.ReadAllText(LevelFixtures.Good("backyard.json"));
        string file = folder.Add("backyard.json", good);
        string cache = Path.Combine(folder.Path, "state", "level-checks.txt");
        var options = new GameLaunchOptions { LevelFolders = [folder.Path], LevelCheckFile = cache };
        Assert.Equal(32, PlayerLevels.Load(options).Levels.Count);
        Assert.True(File.Exists(cache));

        var saved = File.GetLastWriteTimeUtc(file);
        string broken = good.Replace("[5, -1.6, 8]", "[0, -1.6, 1]", StringComparison.Ordinal);
        Assert.NotEqual(good, broken);
        File.WriteAllText(file, broken);
        File.SetLastWriteTimeUtc(file, saved);
        switch (change)
        {
            case Change.FileTime:
                File.SetLastWriteTimeUtc(file, saved.AddSeconds(2));
                break;
            case Change.FileSize:
                File.AppendAllText(file, "\n");
                File.SetLastWriteTimeUtc(file, saved);
                break;
            case Change.CacheCorrupt:
                File.WriteAllBytes(cache, [0xFF, 0xFE, 0x00, 0x0A, 0x41]);
                break;
            case Change.CacheEmpty:
                File.WriteAllText(cache, "");
                break;
            case Change.CacheIsAFolder:
                File.Delete(cache);
                Directory.CreateDirectory(cache);
                break;
        }

        var library = PlayerLevels.Load(options);

        Assert.Equal(checkedAgain, library.Problems.Any(p => p.Contains("props[0].position: stands on the spawn point", StringComparison.Ordinal)));
        Assert.Equal(checkedAgain ? 31 : 32, library.Levels.Count);
    }

    [Fact]
    public void A_file_with_problems_is_checked_in_full_every_time_and_a_cache_rebuilt_after_corruption_is_used_again()
    {
        using var folder = LevelFixtures.NewFolder();
        string good = File.ReadAllText(LevelFixtures.Good("backyard.json"));
        string broken = good.Replace("[5, -1.6, 8]", "[0, -1.6, 1]", StringComparison.Ordinal);
        string file = folder.Add("backyard.json", broken);
        string cache = Path.Combine(folder.Path, "level-checks.txt");
        var options = new GameLaunchOptions { LevelFolders = [folder.Path], LevelCheckFile = cache };

        Assert.Equal(31, PlayerLevels.Load(options).Levels.Count);
        Assert.Equal(31, PlayerLevels.Load(options).Levels.Count);

        // Mended, then the cache spoilt: read in full, and the cache written anew trusts the mended file.
        File.WriteAllText(file, good);
        File.WriteAllText(cache, "not a cache at all\n");
        Assert.Equal(32, PlayerLevels.Load(options).Levels.Count);
        var saved = File.GetLastWriteTimeUtc(file);
        File.WriteAllText(file, broken);
        File.SetLastWriteTimeUtc(file, saved);
        Assert.Equal(32, PlayerLevels.Load(options).Levels.Count);
    }
}
