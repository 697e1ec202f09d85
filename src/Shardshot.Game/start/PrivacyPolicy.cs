namespace Shardshot.Game.Start;

/// <summary>
/// The privacy policy the consent screen shows inside the game, one short line each so that it reads the same
/// at every window size; a line starting with <see cref="HeadingMark"/> is a heading. It says only what the
/// game does: everything it keeps stays on this computer, and its sponsor spots are drawn by the game itself.
/// </summary>
public static class PrivacyPolicy
{
    public const string HeadingMark = "# ";

    public static readonly string[] Lines =
    [
        "Shardshot runs on your computer, and everything it keeps",
        "stays there. This is what it keeps, and what it does not do.",
        "",
        HeadingMark + "What the game keeps on this computer",
        "Your progress: levels won, stars, best scores, coins, the",
        "guns and upgrades you bought, and that you accepted this",
        "policy. Your settings: volumes, controls, keys, cross-hair,",
        "display and quality. Both live in one small file in your",
        "configuration folder (prefs.json).",
        "",
        "A log of this run and the one before it: what the game",
        "loaded and played, with warnings and errors, in your state",
        "folder (shardshot.log). It holds no personal details.",
        "",
        "Your own levels: the level files you put in the levels",
        "folder of your data folder. The game only reads them.",
        "",
        "A progress file that cannot be read is kept aside beside it.",
        "Delete any of these files and the game starts afresh.",
        "",
        HeadingMark + "Sponsor spots",
        "The banners, sponsor breaks and reward videos are local",
        "stand-ins that the game draws itself. They load nothing,",
        "send nothing and tell no one anything about you; a reward",
        "video is a short countdown on your own screen.",
        "",
        HeadingMark + "No connection, no tracking",
        "Shardshot makes no network connection. It collects no",
        "personal data, counts nothing about how you play for anyone",
        "else, and shares nothing with anyone.",
        "",
        HeadingMark + "Files you ask for",
        "From the command line the game can also write a screenshot,",
        "a recording of its sound or its log to a place you name, or",
        "print frame statistics. It does so only when you ask.",
    ];
}
