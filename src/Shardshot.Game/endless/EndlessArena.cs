using Shardshot.Engine.Physics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Game.Core;
using Shardshot.Game.Layout;
using Shardshot.Game.Levels;
using Shardshot.Game.Motion;
using Shardshot.Game.Play;
using Shardshot.Game.Sound;
using Shardshot.Game.UI;

namespace Shardshot.Game.Endless;

/// <summary>
/// The endless arena: the environment of the level last chosen, its ambience, the five background tracks,
/// and the object spawner that makes the waves' bottles where <see cref="EndlessWaves"/> points its head.
/// </summary>
public static class EndlessArena
{
    public const string Name = "Endless";
    public const string SpawnerName = "EndlessSpawner";

    /// <summary>
    /// The arena in every slot of the level manager's list, so whichever level was chosen last the arena
    /// comes on, dressed as that level's environment.
    /// </summary>
    public static SceneObject[] ForEveryLevel(SceneObject parent)
    {
        int level = Math.Clamp(Prefs.GetInt(PrefKeys.Selected_Level), 0, LevelCatalog.LevelCount - 1);
        var arena = Build(LevelLibrary.Active[level].Environment, parent);
        return Enumerable.Repeat(arena, LevelCatalog.LevelCount).ToArray();
    }

    public static SceneObject Build(LevelEnvironment environment, SceneObject parent)
    {
        var arena = new SceneObject(Name);
        arena.SetActive(false);
        arena.SetParent(parent, worldPositionStays: false);
        arena.Transform.LocalPosition = LayoutBuilder.SpawnPosition;
        GamePlaySceneBuilder.Dress(arena, environment);
        // The ambience is the scene's own configured action, as the ambient loops are meant to be started;
        // a moment's delay lets the sound controller join the hub first, whatever the build order.
        var ambience = arena.AddComponent<KoroAction>();
        ambience.SelectionState = ActionState.OnEnable;
        ambience.selectedTask = TaskType.PlayLoopSound;
        ambience.value = LevelCatalog.AmbienceOf(environment.ToString());
        ambience.DelayInAction = 0.05f;
        arena.AddComponent<BgMusicHandler>();

        var head = new SceneObject("SpawnHead", arena);
        var spawner = new SceneObject(SpawnerName, head).AddComponent<ObjectCreatorOnScene>();
        spawner.EasyObjects = EndlessBottles.Easy();
        spawner.HardObjects = EndlessBottles.Hard();
        spawner.SwitchObjectTime = 40;
        spawner.SelectedGenType = Generationtype.NewObjectEveryTime;
        spawner.currentSelection = ReferencePoint.EndObjectPosition;
        spawner.CanStartCreatingObjectsAtStart = false;
        // The gun never travels: the waves, not the distance walked, decide when bottles come.
        spawner.DistanceToCreate = float.PositiveInfinity;
        spawner.DistanceToStopCreating = 100f;
        spawner.RandomizeLastValueForX_negative = -0.3f;
        spawner.RandomizeLastValueForX_positive = 0.3f;
        spawner.RandomizeLastValueForZ_negative = -0.3f;
        spawner.RandomizeLastValueForZ_positive = 0.3f;
        // Enough kept for a whole wave and the bottle left standing from the one before.
        spawner.DestroyCountLimit = 2 * EndlessMode.LargestWave;
        spawner.DestroyDelayTime = 4f;

        var waves = arena.AddComponent<EndlessWaves>();
        waves.Spawner = spawner;
        waves.Head = head.Transform;
        waves.SightMask = LayerMask.Of(ContentLayers.Props);
        return arena;
    }
}
