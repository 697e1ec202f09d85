using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.UI;

namespace Shardshot.Game.Store;

/// <summary>
/// A pop-up coin counter: every "atomPunch" call punches it and counts up (+1, +2, ...); it fades shortly
/// after the last call and goes blank half a second after it.
/// </summary>
public sealed class CoinsUiPunch : Component
{
    const string Trigger = "atomPunch";

    public Text? ui;
    public KoroTweener? tween;
    public int count;

    KoroEventHandler? handler;

    KoroEventHandler Handler => handler ??= PunchCoinUI;

    protected override void OnEnable() => KoroEvents.KoroTweenCall.Join(Handler);

    protected override void OnDisable()
    {
        CancelInvoke(nameof(ResetUI));
        KoroEvents.KoroTweenCall.Leave(Handler);
    }

    protected override void Start()
    {
        tween = GetComponent<KoroTweener>();
        ResetUI();
    }

    public void PunchCoinUI(object? sender, EventArgs? args)
    {
        if (KoroEvent.TextOf(sender).Contains(Trigger, StringComparison.Ordinal))
            playCoinsCount();
    }

    public void playCoinsCount()
    {
        if (ui is null || tween is null)
            return;
        count++;
        tween.beginTween();
        ui.CrossFadeAlpha(1f, 0.01f, true);
        ui.Value = "+" + PrefKeys.Number(count);
        // Only the reset is pushed back; fades scheduled by earlier punches still come at their times.
        CancelInvoke(nameof(ResetUI));
        Invoke(nameof(LateFadeToZero), 0.4f);
        Invoke(nameof(ResetUI), 0.5f);
    }

    public void LateFadeToZero() => ui?.CrossFadeAlpha(0f, 0.1f, true);

    public void ResetUI()
    {
        if (ui is not null)
            ui.Value = " ";
        count = 0;
    }
}
