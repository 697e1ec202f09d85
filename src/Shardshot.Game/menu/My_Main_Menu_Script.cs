using System.Collections;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.Storage;
using Shardshot.Game.Ads;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Start;

namespace Shardshot.Game.Menu;

/// <summary>
/// The panel menu: operations the scene binds to buttons directly (play, choose a level, free coins, the two
/// level pages, the gun panel, the links) and the banners shown along the way. A finished level that asked
/// for the next one ("IsNext") lands straight on the level list.
/// </summary>
public sealed class My_Main_Menu_Script : Component
{
    public SceneObject? Loading_Panel;
    public SceneObject? Free_Coins;
    public SceneObject? LevelSel1;
    public SceneObject? LevelSel2;
    public SceneObject? Main_Penal;
    public SceneObject? Level_Selection_penal;
    public SceneObject? weapons;
    public SceneObject? Player_Penal;

    /// <summary>The level page shown: 0 the first, 1 the second.</summary>
    public int Iteration;

    protected override void Start()
    {
        Banner("TopRight");
        if (Prefs.GetInt(PrefKeys.IsNext, 0) != 1)
            return;
        Prefs.SetInt(PrefKeys.IsNext, 0);
        Main_Penal?.SetActive(false);
        Level_Selection_penal?.SetActive(true);
    }

    public void PlayGame()
    {
        Main_Penal?.SetActive(false);
        Banner("BottomBannerSmall");
    }

    public void Select_Level(int Level)
    {
        // The aim question comes with a large banner; in the corner beside the level list's pager it leaves
        // the list's title and the question's own controls clear.
        Banner("TopRightBig");
        Prefs.SetInt(PrefKeys.Selected_Level, Level);
        StartRoutine(OpenLoadingNextFrame());
    }

    public void Free_Coin() => Free_Coins?.SetActive(true);

    public void Free_Coin_Back()
    {
        AdsScript.instance?.ShowInterstitial();
        Free_Coins?.SetActive(false);
    }

    public void Next_Levels()
    {
        switch (Iteration)
        {
            case 0:
                LevelSel1?.SetActive(false);
                LevelSel2?.SetActive(true);
                Iteration = 1;
                break;
            case 1:
                LevelSel1?.SetActive(true);
                LevelSel2?.SetActive(false);
                Iteration = 0;
                break;
        }
    }

    public void ShowAdBack() => AdsScript.instance?.ShowInterstitial();

    public void HidetWeapon()
    {
        weapons?.SetActive(false);
        Banner("TopRight");
    }

    public void ShowWeapon()
    {
        weapons?.SetActive(true);
        Player_Penal?.SetActive(true);
    }

    public void Player_Back()
    {
        Main_Penal?.SetActive(true);
        Banner("TopRight");
        SceneFade.Load(GameSetup.MenuScene);
    }

    public void rate() => Application.OpenUrl(GameLinks.GameStorePage(Application.ProductIdentifier));

    public void Privacy() => Application.OpenUrl(GameLinks.PrivacyPolicy);

    public void More_Games() => Application.OpenUrl(GameLinks.DeveloperStorePage);

    IEnumerator OpenLoadingNextFrame()
    {
        yield return null;
        Loading_Panel?.SetActive(true);
    }

    static void Banner(string placement) => AdsScript.instance?.ShowBanner(placement);
}
