/*
 * Describes four tracks purely as data: key, tempo, chord loop, step patterns and the shared
 * patches from Instruments, so retuning a patch there changes the tracks that name it. Within a
 * recipe the step strings all have the same length, 12 in Forest's waltz and 16 in the others, and
 * each recipe pairs four chords with four melody rhythms; keep these matched when editing.
 * Progression counts scale degrees from zero, so MainMenu's 0, 4, 5, 3 over D major gives D, A, B
 * minor and G. Street sets no Pad or Arp and fills the middle with Comp.
 */
namespace Shardshot.Game.Assets.Sounds;

/// <summary>The menu music and the three environments' level music.</summary>
internal static class LevelTrackRecipes
{
    /// <summary>Upbeat and welcoming: D major pop, bright square melody over a marimba arpeggio.</summary>
    public static readonly TrackRecipe MainMenu = new()
    {
        Name = "MainMenuBG", Bpm = 116, Root = 62, Scale = Scale.Major, Progression = [0, 4, 5, 3], Seed = 1101,
        Pad = Instruments.SoftPad,
        Bass = Instruments.RoundBass, BassPattern = "x--.x-o.x--.x-5.",
        Arp = Instruments.Marimba, ArpPattern = "0.1.2.1.0.1.2.3.",
        Lead = Instruments.SquareLead, MelodyLow = 7, MelodySpan = 8,
        MelodyRhythm = ["x-x-x---x-x-x---", "x---x-x-x-------", "x-x-x---x-x-x-x-", "x-----x-x-------"],
        LeadEcho = [(0.75, 0.22f)],
        Drums = new()
        {
            Kick = "x.....x.x.......", Snare = "....x.......x...", Fill = "....x.......xoxx",
            HiHat = "x.o.x.o.x.o.x.o.", Level = 0.5f,
        },
    };

    /// <summary>Calm and woodsy: a G major waltz of guitar plucks under a breathy flute.</summary>
    public static readonly TrackRecipe Forest = new()
    {
        Name = "ForestLevelBG", Bpm = 84, Root = 67, Scale = Scale.Major, Progression = [0, 3, 5, 4], Seed = 2203,
        Pad = Instruments.WarmPad,
        Bass = Instruments.SineBass, BassPattern = "x-----5-----",
        Arp = Instruments.Pluck, ArpPattern = "0.1.2.3.2.1.", ArpOctave = -1,
        Lead = Instruments.Flute, MelodyLow = 0, MelodySpan = 8,
        MelodyRhythm = ["x-----x-x-x-", "x-------x---", "x---x---x-x-", "x-----------"],
        LeadEcho = [(0.75, 0.25f), (1.5, 0.12f)],
        Drums = new() { Shaker = "x.o.x.o.x.o.", Rim = "........o...", Level = 0.4f },
    };

    /// <summary>Funky and grooving: E dorian with a slap-filtered bass, clav stabs and swung hats.</summary>
    public static readonly TrackRecipe Street = new()
    {
        Name = "StreetLevelBG", Bpm = 102, Root = 64, Scale = Scale.Dorian, Progression = [0, 3, 0, 6],
        Sevenths = true, Seed = 3307, Swing = 0.2,
        Bass = Instruments.FunkBass, BassPattern = "x..x..x.o..x.5x.",
        Comp = Instruments.Clav, CompPattern = "..x...x-..x..x.x",
        Lead = Instruments.Brass, MelodyLow = 0, MelodySpan = 8,
        MelodyRhythm = ["..x-x.x...x-x...", "x-..x-x.x.......", "..x-x.x...x-x.x.", "x-x.x-..x-------"],
        Drums = new()
        {
            Kick = "x..x......x..x..", Snare = "....x..o....x...", Fill = "....x..o..o.xoxo",
            Clap = "............x...", HiHat = "xoxoxoxoxoxoxoxo", OpenHat = "..............x.",
            Level = 0.55f, SnareTone = 210,
        },
    };

    /// <summary>Driving and electronic: A minor at 128 with four-on-the-floor, offbeat bass and a saw lead.</summary>
    public static readonly TrackRecipe Airport = new()
    {
        Name = "AirportLevelBG", Bpm = 128, Root = 69, Scale = Scale.Minor, Progression = [0, 5, 2, 6], Seed = 4409,
        Pad = Instruments.SuperSawPad,
        Bass = Instruments.ElectroBass, BassPattern = "..x-..x-..x-..xo",
        Arp = Instruments.ElectroPluck, ArpPattern = "0120312031203120", ArpOctave = -1,
        Lead = Instruments.SawLead, MelodyLow = 0, MelodySpan = 9,
        MelodyRhythm = ["x-x-x-x-x---x-x-", "x---x---x-x-x---", "x-x-x-x-x---x-x-", "x-----------x-x-"],
        LeadEcho = [(0.75, 0.3f), (1.5, 0.15f)],
        Drums = new()
        {
            Kick = "x...x...x...x...", Clap = "....x.......x...", Fill = "........xoxoxxxx",
            HiHat = "x.o.x.o.x.o.x.o.", OpenHat = "..x...x...x...x.", Level = 0.55f, KickPitch = 46,
        },
    };

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below the four recipes; placed
    /// above them it would capture nulls. The list is built once and holds the same instances as
    /// the fields, with the menu first and the levels after it. A new recipe does not appear here
    /// by itself: add it to this list too, or code that walks the list will miss it.
    /// </summary>
    public static IReadOnlyList<TrackRecipe> All { get; } = [MainMenu, Forest, Street, Airport];
}
