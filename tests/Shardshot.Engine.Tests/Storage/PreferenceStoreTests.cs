/*
 * Checks the preference store against real files: what a save writes, what a new store reads back,
 * and what happens when reading or writing fails. Most tests follow one path: set values, call
 * Save, then open a second store on the same file, because only that shows what reached the disk.
 * Stores given a null path cover the rules that need no file. Files that cannot be read are moved
 * aside under a name with a time stamp, and the log is checked for the message.
 */
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Storage;

namespace Shardshot.Engine.Tests.Storage;

public class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one works in its own folder,
    /// which Dispose clears up afterwards.
    /// </summary>
    readonly TempFolder folder = new();

    // A game of the test's own is current on this thread, so what the store logs is this test's alone.
    readonly Runtime game = new(new Engine.Scenes.SceneRegistry());

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_survive_a_save_and_a_new_store_reading_the_file()
    {
        var path = folder.File("prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("TotalCurrency", -250);
        store.SetInt("Level_12", 3);
        store.SetString("Policy", "Y");
        // Quotes and letters outside ASCII check that text is escaped and encoded on the way out
        // and restored on the way in.
        store.SetString("nextLevel", "Level_\"7\" ünïcode");
        store.Save();

        // The game is killed here: nothing else runs before the next start reads the file.
        var next = new PreferenceStore(path);

        Assert.Equal(-250, next.GetInt("TotalCurrency"));
        Assert.Equal(3, next.GetInt("Level_12"));
        Assert.Equal("Y", next.GetString("Policy"));
        Assert.Equal("Level_\"7\" ünïcode", next.GetString("nextLevel"));
        // Sorted by the test, so no order of Keys is relied on. Ordinal order puts capitals first,
        // which is why nextLevel comes last.
        Assert.Equal(["Level_12", "Policy", "TotalCurrency", "nextLevel"], next.Keys.Order(StringComparer.Ordinal));
        // Loading values from the file does not count as a change.
        Assert.False(next.IsDirty);
    }

    [Fact]
    public void The_file_has_the_documented_shape()
    {
        var path = folder.File("prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("unlock_levels", 2);
        store.SetString("LevelToload", "Forest");
        store.Save();

        // Parsed without the store, because a name changed in both its reader and its writer would
        // still pass a round trip while existing files became unreadable.
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal(1, json.RootElement.GetProperty("version").GetInt32());
        Assert.Equal(2, json.RootElement.GetProperty("ints").GetProperty("unlock_levels").GetInt32());
        Assert.Equal("Forest", json.RootElement.GetProperty("texts").GetProperty("LevelToload").GetString());
    }

    [Fact]
    public void Saving_leaves_only_the_store_file_and_creates_its_folder()
    {
        // Neither config nor shardshot exists yet, so the first save has to create both levels.
        var path = Path.Combine(folder.Path, "config", "shardshot", "prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("AlreadyShownCount", 1);
        store.Save();
        // The second save meets an existing file and has to replace it, where the first one
        // created it.
        store.SetInt("AlreadyShownCount", 2);
        store.Save();

        Assert.Equal(["prefs.json"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
        Assert.Equal(2, new PreferenceStore(path).GetInt("AlreadyShownCount"));
    }

    [Fact]
    public void A_half_written_temporary_file_from_a_crash_is_ignored_and_replaced()
    {
        var path = folder.File("prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("TotalCurrency", 70);
        store.Save();
        // Cut off in the middle of a key, as when the game dies while writing. The finished
        // prefs.json beside it still holds 70 and must win.
        File.WriteAllText(path + ".tmp", "{\"version\":1,\"ints\":{\"Total");

        var next = new PreferenceStore(path);
        Assert.Equal(70, next.GetInt("TotalCurrency"));
        next.SetInt("TotalCurrency", 80);
        next.Save();

        // The save got past the stale temporary file and left none behind.
        Assert.Equal(["prefs.json"], folder.Names());
        Assert.Equal(80, new PreferenceStore(path).GetInt("TotalCurrency"));
    }

    [Fact]
    public void Only_a_change_makes_the_store_dirty()
    {
        var store = new PreferenceStore(null);
        Assert.False(store.IsDirty);
        store.SetInt("Player_Pucharse_status_of_0", 1);
        Assert.True(store.IsDirty);
        store.Save();
        Assert.False(store.IsDirty);

        // Neither call alters anything: the value is already 1 and the key to delete does not
        // exist. The store stays clean, so there is nothing to write.
        store.SetInt("Player_Pucharse_status_of_0", 1);
        store.DeleteKey("absent");
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void A_key_holds_one_kind_of_value()
    {
        var store = new PreferenceStore(null);
        store.SetString("PlayerIndex", "2");
        // The text "2" is not converted to a number: a key of the other kind reads as absent and
        // gives the caller's default.
        Assert.Equal(7, store.GetInt("PlayerIndex", 7));

        // Setting a number drops the text stored under the same key, so Keys lists it once.
        store.SetInt("PlayerIndex", 2);
        Assert.Equal(2, store.GetInt("PlayerIndex"));
        Assert.Equal("none", store.GetString("PlayerIndex", "none"));
        Assert.Equal(["PlayerIndex"], store.Keys);
    }

    [Fact]
    public void Absent_keys_read_as_the_default_and_keys_are_case_sensitive()
    {
        var store = new PreferenceStore(null);
        store.SetInt("Selected_Level", 4);

        Assert.Equal(0, store.GetInt("selected_level"));
        Assert.Equal("Level_2", store.GetString("nextLevel", "Level_2"));
        Assert.Equal("", store.GetString("Policy"));
        // Reading a default does not store it: the key is still absent after GetString.
        Assert.False(store.HasKey("Policy"));
        Assert.True(store.HasKey("Selected_Level"));
    }

    [Fact]
    public void DeleteAll_removes_every_key_on_disk_too()
    {
        var path = folder.File("prefs.json");
        var store = new PreferenceStore(path);
        store.SetString("Policy", "Y");
        store.SetInt("TotalCurrency", 900);
        store.Save();

        // The file only changes with the Save that follows. If that save left the old file alone,
        // the next store would read 900 back.
        store.DeleteAll();
        store.Save();

        var next = new PreferenceStore(path);
        Assert.Empty(next.Keys);
        Assert.False(next.HasKey("Policy"));
    }

    [Fact]
    public void DeleteKey_removes_one_key()
    {
        var store = new PreferenceStore(null);
        store.SetInt("IsNext", 1);
        store.SetString("Policy", "Y");

        store.DeleteKey("IsNext");

        Assert.False(store.HasKey("IsNext"));
        Assert.True(store.HasKey("Policy"));
    }

    /// <summary>
    /// The cases are broken JSON, an empty file, a root that is not an object, another version,
    /// values of the wrong type, a number beyond int's 2147483647, one key in both maps, and lone
    /// surrogate halves in texts or keys. One bad entry rejects the whole file; nothing is loaded
    /// in part.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1,2,3]")]
    [InlineData("""{"version":2,"ints":{"TotalCurrency":5}}""")]
    [InlineData("""{"version":1,"ints":{"TotalCurrency":"lots"}}""")]
    [InlineData("""{"version":1,"ints":{"TotalCurrency":1.5}}""")]
    [InlineData("""{"version":1,"ints":{"TotalCurrency":99999999999}}""")]
    [InlineData("""{"version":1,"texts":{"Policy":true}}""")]
    [InlineData("""{"version":1,"ints":[]}""")]
    [InlineData("""{"version":1,"ints":{"Policy":1},"texts":{"Policy":"Y"}}""")]
    [InlineData("""{"version":1,"texts":{"Policy":"\ud800"}}""")]
    [InlineData("""{"version":1,"texts":{"\udfff":"Y"}}""")]
    [InlineData("""{"version":1,"ints":{"Coins\ud83d":5}}""")]
    public void An_unreadable_file_is_kept_aside_and_the_game_starts_fresh(string contents)
    {
        var path = folder.File("prefs.json");
        File.WriteAllText(path, contents);

        // The clock is passed in, so the stamp in the new name is known: year, month and day, a
        // dash, then hour, minute and second.
        var store = new PreferenceStore(path, () => new DateTime(2026, 3, 14, 9, 26, 53));

        Assert.Empty(store.Keys);
        // The file was moved, not copied: the old name is free for the next save.
        Assert.Equal(["prefs.json.corrupt-20260314-092653"], folder.Names());
        Assert.Equal(contents, File.ReadAllText(folder.File("prefs.json.corrupt-20260314-092653")));
        // Exactly one warning, and it has to name the new file so the player's old data can be
        // found.
        var warning = Assert.Single(Log.Recent, e => e.Level == LogLevel.Warning);
        Assert.Contains("could not be read", warning.Message);
        Assert.Contains("prefs.json.corrupt-20260314-092653", warning.Message);
        Assert.Contains("starts fresh", warning.Message);
        // Kept for the game to tell the player, until it has.
        Assert.Equal(folder.File("prefs.json.corrupt-20260314-092653"), store.KeptAsideAs);
        store.ForgetKeptAside();
        Assert.Null(store.KeptAsideAs);

        // After the failure the store works on the same path as if it were new.
        store.SetInt("TotalCurrency", 10);
        store.Save();
        Assert.Equal(10, new PreferenceStore(path).GetInt("TotalCurrency"));
    }

    [Theory]
    // {"version":1,"texts":{"Name":"<0xFF>"}}: once read as replacement characters, the next save would lose the original bytes.
    [InlineData(new byte[] { 0x7B, 0x22, 0x76, 0x65, 0x72, 0x73, 0x69, 0x6F, 0x6E, 0x22, 0x3A, 0x31, 0x2C, 0x22, 0x74, 0x65, 0x78,
        0x74, 0x73, 0x22, 0x3A, 0x7B, 0x22, 0x4E, 0x61, 0x6D, 0x65, 0x22, 0x3A, 0x22, 0xFF, 0x22, 0x7D, 0x7D })]
    [InlineData(new byte[] { 0x7B, 0x22, 0xFF, 0xFE, 0x22, 0x7D })]
    [InlineData(new byte[] { 0x00, 0x00, 0x00, 0x00 })]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0xC3, 0x28 })]
    public void A_file_that_is_not_utf8_is_kept_aside_byte_for_byte(byte[] contents)
    {
        var path = folder.File("prefs.json");
        File.WriteAllBytes(path, contents);

        var store = new PreferenceStore(path, () => new DateTime(2026, 3, 14, 9, 26, 53));

        Assert.Empty(store.Keys);
        // Compared as bytes, since reading both sides as text could turn different invalid bytes
        // into the same replacement character and hide a loss.
        Assert.Equal(contents, File.ReadAllBytes(folder.File("prefs.json.corrupt-20260314-092653")));
        Assert.Single(Log.Recent, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void Texts_with_whole_surrogate_pairs_and_a_byte_order_mark_are_read()
    {
        var path = folder.File("prefs.json");
        File.WriteAllText(path, """{"version":1,"texts":{"Name\ud83d\ude00":"\ud83c\udfaf"}}""", new System.Text.UTF8Encoding(true));

        var store = new PreferenceStore(path);

        Assert.Equal("\U0001F3AF", store.GetString("Name\U0001F600"));
        // No file was set aside, so neither the mark nor the escaped pairs made the file count as
        // unreadable.
        Assert.Equal(["prefs.json"], folder.Names());
    }

    [Fact]
    public void A_second_corrupt_file_in_the_same_second_gets_a_counter()
    {
        var path = folder.File("prefs.json");
        var when = new DateTime(2026, 3, 14, 9, 26, 53);
        File.WriteAllText(path, "first");
        // Creating the store is enough to move the bad file, so the object itself is not needed.
        _ = new PreferenceStore(path, () => when);
        File.WriteAllText(path, "second");
        _ = new PreferenceStore(path, () => when);

        // The shared clock value makes both names equal. The first file keeps the plain name and
        // the second gets -1, so neither overwrites the other.
        Assert.Equal(["prefs.json.corrupt-20260314-092653", "prefs.json.corrupt-20260314-092653-1"], folder.Names());
        Assert.Equal("second", File.ReadAllText(folder.File("prefs.json.corrupt-20260314-092653-1")));
    }

    [Fact]
    public void A_failed_save_is_logged_once_keeps_the_changes_and_is_retried()
    {
        // A file standing where the folder should be makes every write fail.
        var blocker = folder.File("blocked");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("TotalCurrency", 1000);

        store.Save();
        // Fails for the same reason as the first save; the single error below shows that repeats
        // are not logged again, which matters when a save is tried every frame.
        store.Save();

        Assert.True(store.IsDirty);
        var error = Assert.Single(Log.Recent, e => e.Level == LogLevel.Error);
        Assert.Contains(path, error.Message);

        File.Delete(blocker);
        // No value is set again before this save: it writes the 1000 kept in memory since the
        // failed ones.
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal(1000, new PreferenceStore(path).GetInt("TotalCurrency"));
    }

    [Fact]
    public void The_running_game_saves_the_store_at_the_end_of_a_frame()
    {
        var path = folder.File("prefs.json");
        var runtime = new Runtime(new Shardshot.Engine.Scenes.SceneRegistry()) { Prefs = new PreferenceStore(path) };

        runtime.Prefs.SetInt("TotalCurrency", 1500);
        // The test never calls Save itself; the step has to do it.
        runtime.Step(1f / 60);

        Assert.False(runtime.Prefs.IsDirty);
        Assert.Equal(1500, new PreferenceStore(path).GetInt("TotalCurrency"));
    }

    [Fact]
    public void An_in_memory_store_never_touches_the_disk()
    {
        var store = new PreferenceStore(null);
        store.SetInt("TotalCurrency", 5);
        // With no path there is nothing to write, but the save still clears the dirty flag and the
        // values stay readable.
        store.Save();

        Assert.Null(store.FilePath);
        Assert.False(store.IsDirty);
        Assert.Equal(5, store.GetInt("TotalCurrency"));
    }

    /// <summary>
    /// On Linux XDG_CONFIG_HOME counts only when it is an absolute path; empty, unset or relative,
    /// it gives way to .config under the home folder. The app's folder is in lower case there.
    /// Elsewhere the variable is ignored and the name keeps its capital.
    /// </summary>
    [Theory]
    [InlineData(true, "/xdg", "/xdg/shardshot/prefs.json")]
    [InlineData(true, "", "/home/p/.config/shardshot/prefs.json")]
    [InlineData(true, null, "/home/p/.config/shardshot/prefs.json")]
    [InlineData(true, "relative/dir", "/home/p/.config/shardshot/prefs.json")]
    [InlineData(false, "/xdg", "/appdata/Shardshot/prefs.json")]
    public void The_default_path_follows_the_platform(bool isLinux, string? xdg, string expected)
    {
        // The variable lookup and both base folders are passed in, so the result does not depend
        // on the machine running the test.
        var path = PreferenceStore.DefaultPath("Shardshot", isLinux, name => name == "XDG_CONFIG_HOME" ? xdg : null,
            "/home/p", "/appdata");

        Assert.Equal(expected, path);
    }
}
