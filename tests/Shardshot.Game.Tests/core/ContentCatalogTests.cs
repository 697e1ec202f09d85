/*
 * Checks that the catalogues of guns, sounds and environments agree with what is built from them:
 * gun rigs and the selection menu, made clips and the sound controller, scenery looks. Each test
 * takes the catalogue as the reference. Guns and the controller's sounds are compared in order, so
 * an entry that is missing, extra or moved fails.
 */
using Shardshot.Game.Assets.Guns;
using Shardshot.Game.Assets.Scenery;
using Shardshot.Game.Assets.Sounds;
using Shardshot.Game.Levels;
using Shardshot.Game.Sound;
using Shardshot.Game.Store;
using Shardshot.Game.Tests.Menu;

namespace Shardshot.Game.Tests.Core;

/// <summary>Guns, sounds and environments are each one entry of a data file, and the game counts what loads.</summary>
public class ContentCatalogTests
{
    [Fact]
    public void Every_gun_of_guns_json_has_a_rig_and_a_place_in_the_gun_selection_in_file_order()
    {
        var guns = GunCatalog.Guns;
        // The literal names and prices pin the catalogue's contents; the other comparisons tie the
        // rigs, tunings and menu to it, position by position.
        Assert.Equal(["Player1", "Player2", "Player3"], guns.Select(g => g.Name));
        Assert.Equal(guns.Select(g => g.Name), GunRigs.CreateTemplates().Select(r => r.Name));
        Assert.Equal(guns.Select(g => g.Tuning), GunRigs.Tunings);
        Assert.Equal([0, 20_000, 1_200_000], guns.Select(g => g.Price));

        var menu = new MenuRun().Run.Component<PlayerSelectionMenu>();
        Assert.Equal(guns.Select(g => g.Price), menu.AllPlayers.Select(p => p.price));
        Assert.Equal(guns.Select(g => g.Title), menu.AllPlayers.Select(p => p.info[0]));
    }

    [Fact]
    public void Every_sound_of_sounds_json_is_made_and_on_the_controller_with_its_volume()
    {
        var sounds = SoundCatalog.Sounds;
        // Clip keys are sorted first, as only the names matter; the controller's two lists below
        // must also keep the catalogue's order.
        Assert.Equal(sounds.Select(s => s.Name).Order(), SoundLibrary.All.Keys.Order());
        var controller = SoundControllerTemplate.Create().GetComponent<SoundController>()!;
        Assert.Equal(sounds.Where(s => s.Kind == SoundKind.OneShot).Select(s => (s.Name, s.Volume)),
            controller.SingleShotSounds.Select(s => (s.name, s.volume)));
        Assert.Equal(sounds.Where(s => s.Kind != SoundKind.OneShot).Select(s => (s.Name, s.Volume)),
            controller.loopSounds.Select(l => (l.SceneObject.Name, l.Volume)));
        Assert.Contains(SingleShotSounds.BottleBreakSound, SoundLibrary.OneShotNames);
    }

    [Fact]
    public void Every_environment_has_one_entry_whose_music_and_ambience_are_sounds_of_the_table()
    {
        // Entries must follow the enum's value order, one for each value; a missing, doubled or
        // swapped entry fails.
        Assert.Equal(Enum.GetValues<LevelEnvironment>(), EnvironmentCatalog.All.Select(e => e.Id));
        foreach (var environment in EnvironmentCatalog.All)
        {
            // Single throws when the name is absent or listed twice, so this checks more than the
            // kind.
            Assert.Equal(SoundKind.Music, SoundCatalog.Sounds.Single(s => s.Name == environment.Music).Kind);
            Assert.Equal(SoundKind.Ambience, SoundCatalog.Sounds.Single(s => s.Name == environment.Ambience).Kind);
            Assert.Same(environment.Look, SceneryBuilder.Look(environment.Id));
        }
        Assert.Equal("ForestLevelBG", LevelCatalog.MusicOf("Forest"));
        Assert.Equal(150f, ForestScenery.Look.FogEnd);
    }
}
