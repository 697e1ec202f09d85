using System.Collections;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.UI;

namespace Shardshot.Game.Start;

/// <summary>
/// The splash loader: keeps the screen awake, waits 3 s, then loads the menu scene in the
/// background while the bar fills.
/// </summary>
public sealed class SplashScreen : Component
{
    public const float WaitSeconds = 3f;

    public Image? LoadingBar;
    public SceneLoadOperation? async;
    public bool isLoaded;

    protected override void Start()
    {
        if (LoadingBar is not null)
            LoadingBar.FillAmount = 0f;
        Application.SleepTimeout = AppServices.NeverSleep;
        StartRoutine(SplashWait());
    }

    protected override void Update()
    {
        if (LoadingBar is not null && async is not null)
            LoadingBar.FillAmount = async.Progress.Remap(0f, 0.9f, 0f, 1f, false);
    }

    public IEnumerator SplashWait()
    {
        yield return new WaitForSeconds(WaitSeconds);
        loadMenuLevel();
    }

    /// <summary>Starts the menu load, once however often it is asked.</summary>
    public void loadMenuLevel()
    {
        if (!isLoaded)
            async = SceneFade.LoadAsync(GameSetup.MenuScene);
        isLoaded = true;
    }
}
