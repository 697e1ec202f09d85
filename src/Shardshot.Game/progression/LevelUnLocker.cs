using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;

namespace Shardshot.Game.Progression;

/// <summary>
/// One numbered level button: shows its number, its lock and its stars. A level is open when the level
/// before it has a star; a level with stars of its own always shows open.
/// </summary>
public sealed class LevelUnLocker : Component
{
    public SceneObject? lockButton;
    public Text? levelCount;
    public Image? buttonImage;
    public SceneObject?[] Stars = [];
    public int awardedStars;

    // Shown a little after activation, once the grid has given the copies their numbered names.
    protected override void OnEnable() => Invoke(nameof(ShowStars), 0.2f);

    public void ShowStars()
    {
        string name = SceneObject.Name;
        if (!LevelNumber.TryParse(name, out _, out int number))
        {
            Log.Error("The level button \"" + name + "\" has no number after an underscore");
            return;
        }
        if (levelCount is not null)
        {
            levelCount.Value = PrefKeys.Number(number);
            levelCount.RaycastTarget = false;
        }
        if (buttonImage is not null)
            buttonImage.SceneObject.Name = name;
        bool open = Prefs.GetInt(PrefKeys.LevelStars(number - 1), 0) != 0;
        lockButton?.SetActive(!open);
        if (buttonImage is not null)
            buttonImage.RaycastTarget = open;
        awardedStars = Prefs.GetInt(name, 0);
        if (awardedStars == 0)
            return;
        // Shown open means pressable too: a level unlocked by video opens although the one before has no star.
        lockButton?.SetActive(false);
        if (buttonImage is not null)
            buttonImage.RaycastTarget = true;
        for (int i = 0; i < awardedStars && i < Stars.Length; i++)
            Stars[i]?.SetActive(true);
    }
}
