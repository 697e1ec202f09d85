using Shardshot.Engine.Physics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.App;
using Shardshot.Game.UI;

namespace Shardshot.Game.Core;

/// <summary>
/// Base of most of the game's components, and the holder of the state of the level being played.
/// While active, a component hears every button press through <see cref="OnButtonClick"/> with the pressed
/// element's name as sender. A derived class that overrides <see cref="OnEnable"/> or <see cref="OnDisable"/>
/// and still wants the presses calls the base step in its own.
/// </summary>
public partial class Koro : Component
{
    Transform? thisTrans_P;
    Rigidbody? rigidBody_P;
    bool isVideoADDAvailable;
    KoroEventHandler? buttonHandler;

    /// <summary>This component's transform, fetched once and kept while its object lives.</summary>
    public Transform thisTrans
    {
        get
        {
            if (thisTrans_P is null || thisTrans_P.SceneObject.IsDestroyed)
                thisTrans_P = Transform;
            return thisTrans_P;
        }
    }

    /// <summary>The rigid body on this object, fetched when first asked for and again once it was destroyed.</summary>
    public Rigidbody? rigidBody
    {
        get
        {
            if (rigidBody_P is null || rigidBody_P.IsDestroyed)
                rigidBody_P = GetComponent<Rigidbody>();
            return rigidBody_P;
        }
    }

    // One delegate per component, so leaving finds exactly the handler that joined.
    KoroEventHandler ButtonHandler => buttonHandler ??= OnButtonClick;

    protected override void OnEnable() => KoroButton.buttonDown.Join(ButtonHandler);

    protected override void OnDisable() => KoroButton.buttonDown.Leave(ButtonHandler);

    /// <summary>A button was pressed; <paramref name="sender"/> is its scene object's name.</summary>
    public virtual void OnButtonClick(object? sender, EventArgs? args) { }

    public void PlayerSingleShotSound(string clipName) => RaiseIfHeard(KoroEvents.PlaySingleShotSound, clipName);

    static SoundPlace soundPlace => GameState.Current.SoundPlace;

    /// <summary>As <see cref="PlayerSingleShotSound"/>, heard from where it happens.</summary>
    public void PlayerSingleShotSoundAt(string clipName, System.Numerics.Vector3 place)
    {
        if (KoroEvents.PlaySingleShotSound.IsEmpty)
            return;
        soundPlace.Position = place;
        KoroEvents.PlaySingleShotSound.Raise(clipName, soundPlace);
    }

    public void PlayLoopSpound(string clipName) => RaiseIfHeard(KoroEvents.PlayLoopSound, clipName);

    public void StopLoopSpound(string clipName) => RaiseIfHeard(KoroEvents.StopLoopSound, clipName);

    /// <summary>
    /// Asks whoever serves videos whether one is ready; the answer comes back through
    /// <see cref="IsVideoAdAvailable"/> during the raise. With nobody listening the last answer stands.
    /// </summary>
    public bool CheckAd()
    {
        if (!KoroEvents.CheckIfVideoAvailable.IsEmpty)
        {
            isVideoADDAvailable = false;
            KoroEvents.CheckIfVideoAvailable.Raise(this, null);
        }
        return isVideoADDAvailable;
    }

    public bool IsVideoAdAvailable
    {
        get => CheckAd();
        set => isVideoADDAvailable = value;
    }

    public void ShowVideoReWard() => RaiseIfHeard(KoroEvents.showVideo, SceneObject.Name);

    public void LoadScene(string sceneName) => SceneFade.LoadAsync(sceneName);

    static void RaiseIfHeard(KoroEvent e, object? sender)
    {
        if (!e.IsEmpty)
            e.Raise(sender, null);
    }
}
