using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Game.Ads;
using Shardshot.Game.App;
using Shardshot.Game.Core;

namespace Shardshot.Game.Play;

/// <summary>Switches on the level layout chosen in level selection and puts up the level's ads.</summary>
public class Level_Manager : Component
{
    public int a;
    public SceneObject[] Levels = [];

    protected override void Awake()
    {
        if (AdsScript.instance is { } ads)
        {
            ads.ShowInterstitialOnLevelStart();
            ads.ShowBanner("BottomBannerSmall");
        }
        a = Prefs.GetInt(PrefKeys.Selected_Level);
        if (a >= 0 && a < Levels.Length)
            Levels[a].SetActive(true);
        else
            Log.Warning("There is no level layout " + PrefKeys.Number(a) + " in this scene.");
    }

    /// <summary>Back to the menu, which opens straight on the level list.</summary>
    public void NextLevel()
    {
        Prefs.SetInt(PrefKeys.IsNext, 1);
        SceneFade.Load(GameSetup.MenuScene);
    }
}
