namespace Shardshot.Game.Content.Audio;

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
        [Levels.LevelCatalog.MusicOf(environment), Levels.LevelCatalog.AmbienceOf(environment)];

    /// <summary>Endless play starts its ambience and one of the five background tracks, any of which may come next.</summary>
    public static IReadOnlyList<string> EndlessFirst(string environment) =>
        [Levels.LevelCatalog.AmbienceOf(environment), .. BackgroundTracks];

    /// <summary>The background tracks endless play picks among ("BG_Music" and a number), as the table lists them.</summary>
    static IEnumerable<string> BackgroundTracks => SoundLibrary.MusicNames.Where(m => m.StartsWith(Game.Audio.BgMusicHandler.TrackPrefix, StringComparison.Ordinal));

    /// <summary>What a menu may need next: every short sound, then the loops of the level it would start.</summary>
    public static IEnumerable<string> AfterMenu(string selectedEnvironment) =>
        SoundLibrary.OneShotNames.Concat(LevelFirst(selectedEnvironment));

    /// <summary>What a level may need next: every short sound of play and the score card, then the menu's music.</summary>
    public static IEnumerable<string> AfterLevel() => SoundLibrary.OneShotNames.Concat(MenuFirst);
}
