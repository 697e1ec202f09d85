using Shardshot.Engine.Audio;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Game.Assets.Sounds;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Sound;

/// <summary>
/// The scene's sound controller: the one-shot table with the game's volumes (sounds.json), and one child per loop (named
/// after the loop, so requests find it by name) holding its synthesised clip.
/// </summary>
public static class SoundControllerTemplate
{
    /// <summary>A detached controller, to instantiate or to add to a scene.</summary>
    public static SceneObject Create()
    {
        var root = new SceneObject("SoundController");
        var controller = root.AddComponent<SoundController>();
        // The table's volumes and variation, sounds.json's, sound by sound.
        controller.SingleShotSounds = SoundCatalog.Sounds.Where(s => s.Kind == SoundKind.OneShot)
            .Select(s => new SoundsAndName
            {
                name = s.Name,
                clip = SoundLibrary.Get(s.Name),
                volume = s.Volume,
                pitchVariation = s.Varies ? SoundCatalog.PitchVariation : 0f,
                levelVariationDb = s.Varies ? SoundCatalog.LevelVariationDb : 0f,
            })
            .ToArray();
        // Listed here rather than collected by the controller: its children are not yet alive when it wakes.
        foreach (var loop in SoundCatalog.Sounds.Where(s => s.Kind != SoundKind.OneShot))
            controller.loopSounds.Add(AddLoop(root, loop.Name, loop.Volume));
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
