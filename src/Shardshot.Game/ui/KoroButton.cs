using System.Globalization;
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.Storage;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Settings;

namespace Shardshot.Game.UI;

/// <summary>
/// A pressable element of the game's UI. A press broadcasts the element's name on <see cref="buttonDown"/>
/// (every active <see cref="Koro"/> hears it) and runs, in every active button whose object name is part of
/// the pressed name, its configured <see cref="ButtonType"/> action after <see cref="DelayInAction"/>,
/// followed by the click feedback. Enter or the gamepad's confirm on the selected element presses it as a
/// click would, so every menu works without a mouse.
/// </summary>
public sealed class KoroButton : Component, IPointerDownHandler, IPointerUpHandler, ISubmitHandler
{
    const long ClickVibrationMs = 5;

    public ButtonType SelectedButtonType = ButtonType.EventGenerator;
    public SceneObject? ObjectToActivate;
    public SceneObject? ObjectToDeActivate;
    public Component? behaviour;

    /// <summary>Preference key written by the two preference-setting types.</summary>
    public string stringValue = PrefKeys.DefaultButtonKey;

    public float DelayInAction;

    /// <summary>Scene name to load, or the value the preference-setting types write.</summary>
    public string levelToLoad = string.Empty;

    /// <summary>Sender of the script and tween calls.</summary>
    public string koroActionScriptIDName = string.Empty;

    /// <summary>Press broadcast: the sender is the pressed element's scene object name.</summary>
    public static KoroEvent buttonDown => GameState.Current.ButtonDown;

    /// <summary>Release broadcast: the sender is the released element's scene object name.</summary>
    public static KoroEvent buttonUp => GameState.Current.ButtonUp;

    /// <summary>After the action: a short vibration and the click sound.</summary>
    public bool canVibrate = true;

    KoroEventHandler? downHandler;
    KoroEventHandler? upHandler;

    KoroEventHandler DownHandler => downHandler ??= onButtonDown;

    KoroEventHandler UpHandler => upHandler ??= onButtonUp;

    // The element needs a selectable control so that pointer, keyboard and gamepad can all reach it.
    protected override void Awake()
    {
        if (GetComponent<Selectable>() is null)
            SceneObject.AddComponent<Button>();
    }

    protected override void OnEnable()
    {
        buttonDown.Join(DownHandler);
        buttonUp.Join(UpHandler);
    }

    protected override void OnDisable()
    {
        buttonDown.Leave(DownHandler);
        buttonUp.Leave(UpHandler);
    }

    public void OnPointerDown(PointerEventData eventData) => Press();

    public void OnPointerUp(PointerEventData eventData) => Release();

    /// <summary>The confirm action on the selected element: a press and a release, as a click.</summary>
    public void OnSubmit(PointerEventData eventData)
    {
        Log.Info(SceneObject.Name);
        Press();
        Release();
    }

    void Press()
    {
        if (SceneObject.ActiveSelf && !buttonDown.IsEmpty)
            buttonDown.Raise(SceneObject.Name, null);
    }

    void Release()
    {
        if (SceneObject.ActiveSelf && !buttonUp.IsEmpty)
            buttonUp.Raise(SceneObject.Name, null);
    }

    /// <summary>Schedules this button's action when the pressed name contains this object's name.</summary>
    public void onButtonDown(object? sender, EventArgs? args)
    {
        if (SceneObject.ActiveSelf && KoroEvent.TextOf(sender).Contains(SceneObject.Name, StringComparison.Ordinal))
            Invoke(nameof(ButtonAction), DelayInAction);
    }

    /// <summary>A release starts nothing.</summary>
    public void onButtonUp(object? sender, EventArgs? args) =>
        _ = KoroEvent.TextOf(sender).Contains(SceneObject.Name, StringComparison.Ordinal);

    /// <summary>Runs the configured action, then the click feedback; a missing reference ends it early.</summary>
    public void ButtonAction()
    {
        if (!RunAction())
            return;
        if (!canVibrate)
            return;
        Vibration.Vibrate(ClickVibrationMs);
        Raise(KoroEvents.PlaySingleShotSound, "Click");
    }

    public void OpenUrl() => Application.OpenUrl(GameLinks.DeveloperStorePage);

    public void FbLike() => Application.OpenUrl(GameLinks.DeveloperSocialPage);

    public void GameLink() => Application.OpenUrl(GameLinks.PromotedGamePage);

    /// <summary>The set-up check: names what a button of its type is missing.</summary>
    public void OnValidate()
    {
        if (SelectedButtonType is ButtonType.TargetActiveDeactiveParent or ButtonType.TargetActiveOnly && ObjectToActivate is null)
            Log.Error(SceneObject.Name + " plz give reference to ObjectToActivate variable");
        if (SelectedButtonType is ButtonType.ScriptActive or ButtonType.ScriptDisable && behaviour is null)
            Log.Error(SceneObject.Name + " plz give reference to behaviour variable");
    }

    /// <summary>The action of <see cref="SelectedButtonType"/>; false when it stopped on a missing setting.</summary>
    bool RunAction()
    {
        switch (SelectedButtonType)
        {
            case ButtonType.EventGenerator:
                return true;
            case ButtonType.TargetActiveDeactiveParent:
                if (ObjectToActivate is null)
                    return false;
                ObjectToActivate.SetActive(true);
                if (ObjectToDeActivate is null)
                    return false;
                ObjectToDeActivate.SetActive(false);
                return true;
            case ButtonType.TargetActiveOnly:
                if (ObjectToActivate is null)
                    return false;
                ObjectToActivate.SetActive(true);
                return true;
            case ButtonType.ScriptActive or ButtonType.ScriptDisable:
                if (behaviour is null)
                    return false;
                behaviour.Enabled = SelectedButtonType == ButtonType.ScriptActive;
                return true;
            case ButtonType.SetPlayerPrefence:
                Log.Info("pasing value " + levelToLoad);
                Prefs.SetString(stringValue, levelToLoad);
                Log.Info("Prefs " + stringValue + ": " + Prefs.GetString(stringValue, levelToLoad));
                return true;
            case ButtonType.SetPlayerPrefenceInt:
                if (!int.TryParse(levelToLoad, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
                    return false;
                Prefs.SetInt(stringValue, number);
                return true;
            case ButtonType.OpenUrl:
                OpenUrl();
                return true;
            case ButtonType.ApplicationQuit:
                Application.Quit();
                Log.Info("Exit");
                return true;
            case ButtonType.LoadNextLevel:
                SceneFade.LoadAsync(SceneManager.ActiveScene.BuildIndex + 1);
                return true;
            case ButtonType.LoadLevel:
                SceneFade.LoadAsync(levelToLoad);
                return true;
            case ButtonType.LoadedLevel:
                SceneFade.Load(SceneManager.ActiveScene.Name);
                return true;
            case ButtonType.GamePaused:
                Raise(KoroEvents.MuteSound, null);
                Time.TimeScale = 0f;
                return true;
            case ButtonType.Gameresumed:
                Raise(KoroEvents.playSound, null);
                Time.TimeScale = PlayerSettings.PlayRate;
                return true;
            case ButtonType.FbLike:
                FbLike();
                return true;
            case ButtonType.StopMusic:
                Raise(KoroEvents.MuteSound, null);
                return true;
            case ButtonType.StartMusic:
                Raise(KoroEvents.playSound, null);
                return true;
            case ButtonType.PramoteGame:
                GameLink();
                return true;
            case ButtonType.OpenReview:
                Application.OpenUrl(GameLinks.GameStorePage(Application.ProductIdentifier));
                return true;
            case ButtonType.KoroActionScriptCall:
                Raise(KoroEvents.KoroActionCall, koroActionScriptIDName);
                return true;
            case ButtonType.KoroTweenScriptCall:
                Raise(KoroEvents.KoroTweenCall, koroActionScriptIDName);
                return true;
            default:
                return true;
        }
    }

    static void Raise(KoroEvent e, object? sender)
    {
        if (!e.IsEmpty)
            e.Raise(sender, null);
    }
}
