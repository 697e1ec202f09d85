using Shardshot.Game.Levels;
using Shardshot.Game.Sound;

namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// Which sounds each screen needs and in what order they are made: what its first frame plays comes first,
/// then what play may ask for next. The five background tracks are made only for endless play, which
/// plays them.
/// </summary>
public static class SoundPlan
{
    /// <summary>The menu plays its music at once and clicks on every button.</summary>
    public static IReadOnlyList<string> MenuFirst { get; } = ["MainMenuBG", "Click"];

    /// <summary>The loops a level of <paramref name="environment"/> starts with its first frame.</summary>
    public static IReadOnlyList<string> LevelFirst(string environment) =>
        [LevelCatalog.MusicOf(environment), LevelCatalog.AmbienceOf(environment)];

    /// <summary>Endless play starts its ambience and one of the five background tracks, any of which may come next.</summary>
    public static IReadOnlyList<string> EndlessFirst(string environment) =>
        [LevelCatalog.AmbienceOf(environment), .. BackgroundTracks];

    /// <summary>The background tracks endless play picks among ("BG_Music" and a number), as the table lists them.</summary>
    static IEnumerable<string> BackgroundTracks => SoundLibrary.MusicNames.Where(m => m.StartsWith(BgMusicHandler.TrackPrefix, StringComparison.Ordinal));

    /// <summary>What a menu may need next: every short sound, then the loops of the level it would start.</summary>
    public static IEnumerable<string> AfterMenu(string selectedEnvironment) =>
        SoundLibrary.OneShotNames.Concat(LevelFirst(selectedEnvironment));

    /// <summary>
    /// The loops a level of <paramref name="environment"/> has no use for, let go as it starts: the other
    /// environments' music and ambience (3 to 5 MiB each at 16 bits) and, outside endless play, the five background
    /// tracks. Kept: every short sound, which every screen plays; the menu's music, which every level goes back to;
    /// the loops of this level and of the level its score card's next button leads to (<paramref name="nextEnvironment"/>).
    /// A loop let go is made again in the background before it is wanted, never on a frame of play: the menu makes
    /// the loops of the level it would start after its first frame, and those of each environment whose page the
    /// player turns to, and a level queues its own as it is built.
    /// </summary>
    public static IEnumerable<string> NotNeededIn(string environment, string? nextEnvironment, bool endless)
    {
        var kept = new HashSet<string>(MenuFirst, StringComparer.Ordinal);
        kept.UnionWith(endless ? EndlessFirst(environment) : LevelFirst(environment));
        if (nextEnvironment is not null)
            kept.UnionWith(LevelFirst(nextEnvironment));
        return SoundLibrary.MusicNames.Concat(SoundLibrary.AmbienceNames).Where(name => !kept.Contains(name)).ToArray();
    }

    /// <summary>What a level may need next: every short sound of play and the score card, then the menu's music.</summary>
    public static IEnumerable<string> AfterLevel() => SoundLibrary.OneShotNames.Concat(MenuFirst);
}
