using Shardshot.Engine.Audio;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Game.Content.Levels;
using Shardshot.Game.Core;
using Shardshot.Game.Audio;
using Shardshot.Game.Content.Audio;

namespace Shardshot.Game.Content.Scenes;

/// <summary>
/// The scene's sound controller: the one-shot table with the game's volumes, and one child per loop (named
/// after the loop, so requests find it by name) holding its synthesised clip.
/// </summary>
public static class SoundControllerTemplate
{
    /// <summary>
    /// The beds and the two hit sounds are made equally loud for their kind (music by its RMS, the shot and
    /// the break by their loudest 50 ms); at the same volume here, with the default music setting, the music
    /// sits about eight decibels under every hit.
    /// </summary>
    public const float MusicVolume = 0.62f;
    public const float HitVolume = 0.62f;
    public const float AmbienceVolume = 0.3f;

    /// <summary>Each shot and break strays this far in pitch (a fraction) and level (dB), so no two sound alike.</summary>
    public const float HitPitchVariation = 0.05f;
    public const float HitLevelVariationDb = 1.5f;

    static readonly (string Name, float Volume, bool Varies)[] OneShots =
    [
        (SingleShotSounds.Click, 0.45f, false),
        (SingleShotSounds.Shoot, HitVolume, true),
        (SingleShotSounds.BottleBreakSound, HitVolume, true),
        (SingleShotSounds.LevelFinish, 0.8f, false),
        (SingleShotSounds.GameOver, 0.8f, false),
        ("GameEnd", 0.7f, false),
        ("Coin", 0.6f, false),
    ];

    /// <summary>A detached controller, to instantiate or to add to a scene.</summary>
    public static SceneObject Create()
    {
        var root = new SceneObject("SoundController");
        var controller = root.AddComponent<SoundController>();
        controller.SingleShotSounds = OneShots
            .Select(s => new SoundsAndName
            {
                name = s.Name,
                clip = SoundLibrary.Get(s.Name),
                volume = s.Volume,
                pitchVariation = s.Varies ? HitPitchVariation : 0f,
                levelVariationDb = s.Varies ? HitLevelVariationDb : 0f,
            })
            .ToArray();
        // Listed here rather than collected by the controller: its children are not yet alive when it wakes.
        foreach (var music in SoundLibrary.MusicNames)
            controller.loopSounds.Add(AddLoop(root, music, MusicVolume));
        foreach (var ambience in SoundLibrary.AmbienceNames)
            controller.loopSounds.Add(AddLoop(root, ambience, AmbienceVolume));
        return root;
    }

    /// <summary>
    /// Puts a controller in a scene being built (the menu plays its music through it); after the first frame
    /// the short sounds and the loops of the level the player would start next are made in the background.
    /// </summary>
    public static SceneObject AddTo(Scene scene)
    {
        SoundWarmup.AddTo(scene, () => SoundPlan.AfterMenu(LevelCatalog.EnvironmentOf(Prefs.GetInt(PrefKeys.Selected_Level))));
        return scene.Add(Create());
    }

    static AudioSource AddLoop(SceneObject root, string name, float volume)
    {
        var source = new SceneObject(name, root).AddComponent<AudioSource>();
        source.Clip = SoundLibrary.Get(name);
        source.Volume = volume;
        source.Loop = true;
        source.PlayOnAwake = false;
        return source;
    }
}
