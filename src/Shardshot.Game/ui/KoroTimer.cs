using System.Globalization;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;

namespace Shardshot.Game.UI;

/// <summary>
/// A countdown shown as a fill and a number of whole seconds; its container shows while it runs. It hears
/// no button presses: its activation only hides the container.
/// </summary>
public sealed class KoroTimer : Koro
{
    public SceneObject? Container;
    public Text? Count;
    public Image? fillImage;

    float startTime;
    float EndTime;
    float totalSeconds;
    int shownCount = int.MinValue;

    /// <summary>Count up (fill 0 to 1) instead of down.</summary>
    public bool isInverse;

    public string Notes = NotesText;

    const string NotesText = " call KoroTimer XTimer.StartTimer( life time ) " + "\n use isInverse ,for 0 to 1 ,instead 1 to 0 fill amount";

    protected override void OnEnable() => DisableContainer();

    /// <summary>Starts a run of <paramref name="lifeTime"/> seconds; the container hides itself when it is over.</summary>
    public void StartTimer(float lifeTime)
    {
        totalSeconds = lifeTime;
        startTime = Time.GameTime;
        EndTime = startTime + totalSeconds;
        Container?.SetActive(true);
        Invoke(nameof(DisableContainer), lifeTime);
    }

    public void DisableContainer() => Container?.SetActive(false);

    public void OnValidate() => Notes = NotesText;

    protected override void Update()
    {
        float now = Time.GameTime;
        if (now >= EndTime)
            return;
        float f = (now - startTime) / (EndTime - startTime);
        float shown;
        if (!isInverse)
        {
            shown = totalSeconds * (1f - f);
            SetFill(shown / totalSeconds);
        }
        else
        {
            shown = totalSeconds * f;
            SetFill(f);
        }
        // Written when the whole number changes: a run shown in play makes no new text every frame.
        int count = Mathf.RoundToInt(shown);
        if (Count is not null && (count != shownCount || Count.Value.Length == 0))
        {
            shownCount = count;
            Count.Value = count.ToString(CultureInfo.InvariantCulture);
        }
    }

    void SetFill(float amount)
    {
        if (fillImage is not null)
            fillImage.FillAmount = amount;
    }
}
