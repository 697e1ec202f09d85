using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Assets.Sounds;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;
using Shardshot.Game.Menu;

namespace Shardshot.Game.LevelList;

/// <summary>
/// Pages through the environment panels (forest, street, airport) and opens the loading screen when an
/// environment's button is pressed. "LPrevious" steps back, "LNext" and the title forward, wrapping round.
/// </summary>
public sealed class LevelSelection : Koro
{
    public SceneObject?[] Levels = [];
    public string[] LevelNames = [];
    public Text? LevelTypeText;
    public int LevelIndex;
    public SceneObject? LoadingScene;

    /// <summary>Raised once a page has been put on screen.</summary>
    public event Action? PageShown;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Levels.Length > 0)
            Levels[0]?.SetActive(true);
    }

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        string name = KoroEvent.TextOf(sender);
        if (name.Contains("ForestLevel", StringComparison.Ordinal) || name.Contains("StreetLevel", StringComparison.Ordinal)
            || name.Contains("AirportLevel", StringComparison.Ordinal))
        {
            LoadingScene?.SetActive(true);
            Hub.Toggle(MenuSlides.LevelSelection);
            Prefs.SetString(PrefKeys.LevelToload, name);
        }
        if (name is MenuButtons.LevelPrevious or MenuButtons.LevelType or MenuButtons.LevelNext)
        {
            Hub.Send(KoroEvents.KoroTweenCall, "texttween");
            LevelIndex += name == MenuButtons.LevelPrevious ? -1 : 1;
            updateInfo();
        }
    }

    public void updateInfo()
    {
        limitBoundsForIndex();
        if (Levels.Length == 0)
            return;
        Levels[LevelIndex]?.SetActive(true);
        if (LevelTypeText is not null && LevelIndex < LevelNames.Length)
            LevelTypeText.Value = LevelNames[LevelIndex];
        PageShown?.Invoke();
        // A level of the page in view may be started next: its loops are made meanwhile, if they were let go.
        if (LevelIndex < LevelNames.Length && Enum.TryParse<LevelEnvironment>(LevelNames[LevelIndex], ignoreCase: true, out var shown))
            SoundPreparer.PrepareInBackground(SoundPlan.LevelFirst(shown.ToString()));
    }

    public void limitBoundsForIndex()
    {
        if (LevelIndex > Levels.Length - 1)
            LevelIndex = 0;
        else if (LevelIndex < 0)
            LevelIndex = Levels.Length - 1;
        foreach (var panel in Levels)
            panel?.SetActive(false);
    }
}
