namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// The synthesisers a sound of sounds.json may name: the effects, the jingles, the ambiences, and every
/// music track by its recipe's name. Each takes the sample rate and returns the sound, in -1..1.
/// </summary>
internal static class SoundSynths
{
    public static IReadOnlyDictionary<string, Func<int, SynthesisedSound>> ByName { get; } = Build();

    static Dictionary<string, Func<int, SynthesisedSound>> Build()
    {
        var synths = new Dictionary<string, Func<int, SynthesisedSound>>(StringComparer.Ordinal)
        {
            ["Click"] = EffectSynth.Click,
            ["Shoot"] = EffectSynth.Shoot,
            ["GlassBreak"] = GlassBreakSynth.Render,
            ["LevelFinishJingle"] = JingleSynth.LevelFinish,
            ["GameOverJingle"] = JingleSynth.GameOver,
            ["GameEnd"] = EffectSynth.GameEnd,
            ["Coin"] = EffectSynth.Coin,
            ["ForestAmbience"] = AmbienceSynth.Forest,
            ["StreetAmbience"] = AmbienceSynth.Street,
            ["AirportAmbience"] = AmbienceSynth.Airport,
        };
        foreach (var recipe in LevelTrackRecipes.All.Concat(BackgroundTrackRecipes.All))
            synths[recipe.Name] = rate => MusicComposer.Render(recipe, rate);
        return synths;
    }
}
