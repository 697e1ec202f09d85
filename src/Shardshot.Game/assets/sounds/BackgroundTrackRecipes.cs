namespace Shardshot.Game.Assets.Sounds;

/// <summary>The five numbered background tracks, "BG_Music1" to "BG_Music5", one of which plays at random.</summary>
internal static class BackgroundTrackRecipes
{
    /// <summary>Mellow pop in F major: electric piano chords and a bell tune.</summary>
    public static readonly TrackRecipe Mellow = new()
    {
        Name = "BG_Music1", Bpm = 92, Root = 65, Scale = Scale.Major, Progression = [0, 2, 3, 4], Seed = 5101,
        Sevenths = true,
        Bass = Instruments.SineBass, BassPattern = "x-----x-x-----..",
        Comp = Instruments.ElectricPiano, CompPattern = "x-----x---x-----",
        Lead = Instruments.Bell, MelodyLow = 4, MelodySpan = 8,
        MelodyRhythm = ["x---x-x-x---x---", "x-------x-x-----", "x---x-x-x---x-x-", "x---------------"],
        LeadEcho = [(1, 0.2f)],
        Drums = new() { Kick = "x.....x...x.....", Snare = "....x.......x...", HiHat = "o.o.o.o.o.o.o.o.", Level = 0.45f },
    };

    /// <summary>Chiptune in B minor: fast pulse waves, octave-jumping triangle bass and noise drums.</summary>
    public static readonly TrackRecipe Chiptune = new()
    {
        Name = "BG_Music2", Bpm = 144, Root = 71, Scale = Scale.Minor, Progression = [0, 5, 3, 4], Seed = 5203,
        Bass = Instruments.ChipBass, BassPattern = "x.o.x.o.x.o.x.o.",
        Arp = Instruments.ChipArp, ArpPattern = "0123012301230123",
        Lead = Instruments.ChipLead, MelodyLow = 0, MelodySpan = 9,
        MelodyRhythm = ["x-x-x-xxx-x-x---", "x---x-x-x-x-x---", "x-x-x-xxx-x-x-x-", "x-x-x-------x---"],
        Drums = new()
        {
            Kick = "x.......x.x.....", Snare = "....x.......x...", Fill = "....x.......xxxx",
            HiHat = "x.x.x.x.x.x.x.x.", Level = 0.5f, SnareTone = 240,
        },
    };

    /// <summary>Dreamy and slow in E flat major: long string pads, soft marimba and a sparse bell.</summary>
    public static readonly TrackRecipe Dreamy = new()
    {
        Name = "BG_Music3", Bpm = 70, Root = 63, Scale = Scale.Major, Progression = [0, 5, 3, 4], Seed = 5307,
        Sevenths = true,
        Pad = Instruments.StringPad,
        Bass = Instruments.SineBass, BassPattern = "x-----------5---",
        Arp = Instruments.Marimba, ArpPattern = "0...1...2...1...",
        Lead = Instruments.Bell, MelodyLow = 7, MelodySpan = 7,
        MelodyRhythm = ["x-------x---x---", "x---------------", "x-------x-x-x---", "x---------------"],
        LeadEcho = [(1, 0.3f), (2, 0.15f)],
        Drums = new() { Shaker = "..o...o...o...o.", Level = 0.3f },
    };

    /// <summary>Synthwave in C minor: pulsing eighth-note saw bass, wide pad, square lead with echo.</summary>
    public static readonly TrackRecipe Synthwave = new()
    {
        Name = "BG_Music4", Bpm = 108, Root = 60, Scale = Scale.Minor, Progression = [0, 5, 6, 4], Seed = 5409,
        Pad = Instruments.SuperSawPad,
        Bass = Instruments.ElectroBass, BassPattern = "x-x-x-x-x-x-x-o-",
        Lead = Instruments.SquareLead, MelodyLow = 7, MelodySpan = 8,
        MelodyRhythm = ["x---x-x-x---x---", "x-x-x-------x---", "x---x-x-x---x-x-", "x---x-----------"],
        LeadEcho = [(0.75, 0.3f), (1.5, 0.15f)],
        Drums = new()
        {
            Kick = "x.......x.......", Snare = "....x.......x...", Clap = "....x.......x...",
            Fill = "....x.......x.xx", HiHat = "x.o.x.o.x.o.x.o.", Level = 0.55f, KickPitch = 48,
        },
    };

    /// <summary>Bright and adventurous in A mixolydian: brass melody, clav stabs and busy sixteenth hats.</summary>
    public static readonly TrackRecipe Adventure = new()
    {
        Name = "BG_Music5", Bpm = 124, Root = 69, Scale = Scale.Mixolydian, Progression = [0, 6, 3, 0], Seed = 5503,
        Pad = Instruments.WarmPad,
        Bass = Instruments.RoundBass, BassPattern = "x..x..x.x..x.o..",
        Comp = Instruments.Clav, CompPattern = "x..x..x...x..x..",
        Lead = Instruments.Brass, MelodyLow = -2, MelodySpan = 9,
        MelodyRhythm = ["x-x-x---x-x-x-x-", "x-----x-x---x---", "x-x-x---x-x-x-x-", "x---x---x-------"],
        Drums = new()
        {
            Kick = "x..x..x...x.....", Snare = "....x.......x...", Fill = "....x.......xoxx",
            HiHat = "xoxoxoxoxoxoxoxo", Level = 0.5f,
        },
    };

    public static IReadOnlyList<TrackRecipe> All { get; } = [Mellow, Chiptune, Dreamy, Synthwave, Adventure];
}
