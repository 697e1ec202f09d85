using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;

namespace Shardshot.Game.LevelList;

/// <summary>
/// Fills a grid with numbered copies of its first level button ("Level_1" gives "Level_2", "Level_3", ...),
/// once, in number order.
/// </summary>
public sealed class LevelButtonCreator : Component
{
    public SceneObject? FirstButton;
    public int startingNumber;

    /// <summary>Buttons wanted, the first included; after creation the first number + the count + 1.</summary>
    public int ObjToCreateCount = 20;

    public bool DoOnce;

    protected override void Start()
    {
        if (FirstButton is null || DoOnce)
            return;
        if (!LevelNumber.TryParse(FirstButton.Name, out string prefix, out int first))
        {
            Log.Error("The first level button \"" + FirstButton.Name + "\" has no number after an underscore");
            return;
        }
        startingNumber = first + 1;
        int end = first + ObjToCreateCount;
        ObjToCreateCount = end + 1;
        for (int i = first + 1; i < end; i++)
        {
            var copy = SceneObject.Instantiate(FirstButton, Transform);
            copy.Name = prefix + "_" + PrefKeys.Number(i);
        }
        DoOnce = true;
    }
}
