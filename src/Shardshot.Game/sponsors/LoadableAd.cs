using Shardshot.Engine.Diagnostics;

namespace Shardshot.Game.Sponsors;

/// <summary>
/// What banners, interstitials and rewarded ads share: an ad unit, a load that answers after
/// <see cref="ServiceSettings.AdLoadSeconds"/> of real time, and the loaded and failed-to-load events.
/// The answer always comes in a later <see cref="AdNetwork.Tick"/>, never inside <see cref="LoadAd"/>,
/// because the game loads an ad first and registers its handlers after.
/// </summary>
public abstract class LoadableAd
{
    Countdown load;
    string? failure;
    bool loaded;

    private protected LoadableAd(AdNetwork network, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(network);
        ArgumentNullException.ThrowIfNull(adUnitId);
        Network = network;
        AdUnitId = adUnitId;
    }

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public AdNetwork Network { get; }

    public string AdUnitId { get; }

    public bool IsLoading { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Loaded and, for a full-screen ad under the network's frequency cap, fillable now.</summary>
    public bool IsLoaded() => loaded && IsFillable;

    /// <summary>Whether the network would fill this ad now; only interstitials are ever held back.</summary>
    private protected virtual bool IsFillable => true;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed)
        {
            Log.Warning($"An ad for unit \"{AdUnitId}\" was loaded after it was destroyed; nothing is requested.");
            return;
        }
        loaded = false;
        BecameUnavailable();
        // The outcome is fixed when the request is made, as a real request goes out at once.
        failure = !Network.IsInitialized ? "The ad network has not been initialised."
            : Network.Settings.AllAdsFail ? "No network connection: no ad could be loaded."
            : null;
        load = new Countdown(Network.Settings.AdLoadSeconds);
        IsLoading = true;
        Network.StartLoading(this);
    }

    /// <summary>Advances a load in progress, and answers it once its time is up.</summary>
    internal void AdvanceLoad(float realDeltaSeconds)
    {
        if (!IsLoading || !load.Advance(realDeltaSeconds))
            return;
        IsLoading = false;
        if (failure != null)
        {
            OnAdFailedToLoad?.Invoke(failure);
            return;
        }
        loaded = true;
        BecameLoaded();
        OnAdLoaded?.Invoke();
    }

    /// <summary>Frees the ad: a pending load is dropped and a banner leaves the screen.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        IsLoading = false;
        loaded = false;
        BecameUnavailable();
    }

    /// <summary>A full-screen ad is used up by being shown; the game loads a new one for the next show.</summary>
    private protected void Consume()
    {
        loaded = false;
        BecameUnavailable();
    }

    private protected virtual void BecameLoaded()
    {
    }

    private protected virtual void BecameUnavailable()
    {
    }
}
