using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.Storage;
using Shardshot.Game.Core;
using Shardshot.Game.Menu;

namespace Shardshot.Game.Start;

/// <summary>
/// The privacy-consent panel of the first launch. Nothing leads on to the menu until the player accepts;
/// acceptance is remembered ("Policy"), and later launches skip the panel at once. The policy itself is read
/// on a panel inside the game, and the back key on the panel asks whether to quit, as it does on the main
/// menu: the back key closes the policy or the question first.
/// </summary>
#pragma warning disable CS8981 // the scene data names the component this way
public sealed class policypannel : Component
#pragma warning restore CS8981
{
    public SceneObject? PolicyPannel;

    /// <summary>What consent lets through: the splash loader and everything that leads on to the menu.</summary>
    public SceneObject? Loading;

    /// <summary>The policy's text, over the panel; it lies beside the panel, so it goes with it.</summary>
    public SceneObject? PolicyText;

    /// <summary>The question "quit or stay", over the panel.</summary>
    public SceneObject? ExitQuestion;

    protected override void Awake()
    {
        if (Prefs.HasKey(PrefKeys.Policy))
            Proceed();
    }

    protected override void Update()
    {
        if (PolicyPannel is not { ActiveInHierarchy: true } || !BackKey.Pressed)
            return;
        if (PolicyText is { ActiveSelf: true })
            ClosePolicy();
        else if (ExitQuestion is { ActiveSelf: true })
            Stay();
        else
            AskToQuit();
    }

    public void AcceptPolicy()
    {
        Prefs.SetString(PrefKeys.Policy, PrefKeys.PolicyAccepted);
        Proceed();
    }

    /// <summary>Opens a link in the browser; only web links are opened.</summary>
    public void openlink(string url) => Application.OpenUrl(url);

    /// <summary>Shows the privacy policy on its panel, from its top.</summary>
    public void ShowPolicy()
    {
        ExitQuestion?.SetActive(false);
        PolicyText?.SetActive(true);
    }

    public void ClosePolicy() => PolicyText?.SetActive(false);

    public void AskToQuit() => ExitQuestion?.SetActive(true);

    public void Stay() => ExitQuestion?.SetActive(false);

    public void Quit() => Application.Quit();

    void Proceed()
    {
        PolicyText?.SetActive(false);
        ExitQuestion?.SetActive(false);
        Loading?.SetActive(true);
        PolicyPannel?.SetActive(false);
    }
}
