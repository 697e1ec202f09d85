using System.Collections;
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.UI;

namespace Shardshot.Game.Menu;

/// <summary>
/// The loading screen of the menu scene: once activated it waits 1 s, then loads the level scene in the
/// background, showing a fill, a percentage and a "Loading" header whose dots grow with the progress.
/// </summary>
public sealed class Loading : Component
{
    public const float WaitSeconds = 1f;

    static readonly string[] HeaderFrames = ["Loading", "Loading.", "Loading..", "Loading...", "Loading....", "Loading....."];

    public Image? progressBallImage;

    /// <summary>Named in the log line when loading starts.</summary>
    public string LoadLevelName = string.Empty;

    public Text? loadinTextCount;
    public SceneLoadOperation? async;
    public Text? loadingHeader;
    public List<string> loadingStrings = new();

    protected override void OnEnable()
    {
        StartRoutine(LoadLevel());
        if (loadinTextCount is not null)
            loadinTextCount.Value = "1%";
        if (progressBallImage is not null)
            progressBallImage.FillAmount = 0f;
        loadingStrings.AddRange(HeaderFrames);
    }

    protected override void Update()
    {
        if (async is null)
            return;
        float progress = async.Progress;
        float fill = Mathf.Clamp01(progress.Remap(0f, 0.9f, 0f, 1f, false));
        if (progressBallImage is not null)
        {
            progressBallImage.FillAmount = progress.Remap(0f, 0.9f, 0f, 1f, false);
            fill = progressBallImage.FillAmount;
        }
        if (loadinTextCount is not null)
            loadinTextCount.Value = PrefKeys.Number(Mathf.RoundToInt(fill * 100f)) + "%";
        int frames = loadingStrings.Count;
        if (loadingHeader is not null && frames > 0)
        {
            int frame = Mathf.RoundToInt(progress.Remap(0f, 0.9f, 0f, frames - 1, false));
            loadingHeader.Value = loadingStrings[Math.Clamp(frame, 0, frames - 1)];
        }
    }

    IEnumerator LoadLevel()
    {
        yield return new WaitForSeconds(WaitSeconds);
        Log.Info("stated loading for " + LoadLevelName);
        async = SceneFade.LoadAsync(GameSetup.LevelScene);
    }
}
