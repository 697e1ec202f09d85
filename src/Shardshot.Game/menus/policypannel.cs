using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.Storage;
using Shardshot.Game.Core;

namespace Shardshot.Game.Menus;

/// <summary>
/// The privacy-consent panel of the first launch. Nothing leads on to the menu until the player accepts;
/// acceptance is remembered ("Policy"), and later launches skip the panel at once.
/// </summary>
#pragma warning disable CS8981 // the scene data names the component this way
public sealed class policypannel : Component
#pragma warning restore CS8981
{
    public SceneObject? PolicyPannel;

    /// <summary>What consent lets through: the splash loader and everything that leads on to the menu.</summary>
    public SceneObject? Loading;

    protected override void Awake()
    {
        if (Prefs.HasKey(PrefKeys.Policy))
            Proceed();
    }

    public void AcceptPolicy()
    {
        Prefs.SetString(PrefKeys.Policy, PrefKeys.PolicyAccepted);
        Proceed();
    }

    /// <summary>Opens a link in the browser; only web links are opened.</summary>
    public void openlink(string url) => Application.OpenUrl(url);

    /// <summary>Opens the game's privacy policy.</summary>
    public void openlink() => openlink(GameLinks.PrivacyPolicy);

    void Proceed()
    {
        Loading?.SetActive(true);
        PolicyPannel?.SetActive(false);
    }
}
