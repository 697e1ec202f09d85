using System.Collections;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;

namespace Shardshot.Game.UI;

/// <summary>Shuffles, random picks and a callback after a wait of game time, shared by the game's behaviours.</summary>
public static partial class KoroHelper
{
    /// <summary>Shuffles in place, every order equally likely (forward Fisher–Yates).</summary>
    public static void randomizeList(List<SceneObject> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int j = GameRandom.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Any one element, each equally likely.</summary>
    public static SceneObject GetOneFromArray(SceneObject[] array) => array[PickIndex(array.Length)];

    /// <summary>Any one texture, each equally likely.</summary>
    public static Texture2D GetOneFromArray(Texture2D[] array) => array[PickIndex(array.Length)];

    /// <summary>Any one element, each equally likely.</summary>
    public static SceneObject GetOneFromList(List<SceneObject> list) => list[PickIndex(list.Count)];

    /// <summary>
    /// A routine that waits <paramref name="time"/> seconds of game time, then calls back once; a time scale
    /// of 0 holds it. Run it with a component's StartRoutine; it ends early if that object is switched off.
    /// </summary>
    public static IEnumerator waitThenCallback(float time, Action callback)
    {
        yield return new WaitForSeconds(time);
        callback();
    }

    static int PickIndex(int count)
    {
        if (count <= 0)
            throw new ArgumentException("there is nothing to pick from", nameof(count));
        return GameRandom.Range(0, count);
    }
}
