using System.Globalization;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;

namespace Shardshot.Game.UI;

/// <summary>
/// The frame-rate readout: frames per second and the mean frame time over the last half second, refreshed
/// twice a second. A desktop has no motion sensor, so there is nothing else worth a line.
/// </summary>
public sealed class FPSCounter : Component
{
    const float fpsMeasurePeriod = 0.5f;
    const string display = "{0} FPS";
    const int MostScenesForDiagnostics = 8;

    int m_FpsAccumulator;
    float m_FpsNextPeriod;
    int m_CurrentFps;
    Text? m_Text;
    public float YReValue;

    internal int CurrentFps => m_CurrentFps;

    // A build with many scenes is a release build: the readout stays off.
    protected override void OnEnable()
    {
        if (SceneManager.SceneCount > MostScenesForDiagnostics)
            SceneObject.SetActive(false);
    }

    protected override void Start()
    {
        m_FpsNextPeriod = Time.RealtimeSinceStartup + fpsMeasurePeriod;
        m_Text = GetComponent<Text>();
    }

    protected override void Update()
    {
        m_FpsAccumulator++;
        if (Time.RealtimeSinceStartup <= m_FpsNextPeriod)
            return;
        int frames = m_FpsAccumulator;
        m_CurrentFps = (int)(frames / fpsMeasurePeriod);
        m_FpsAccumulator = 0;
        m_FpsNextPeriod += fpsMeasurePeriod;
        if (m_Text is null)
            return;
        m_Text.Value = Readout(m_CurrentFps, frames);
    }

    /// <summary>"60 FPS" over "16.7 ms": the rate and the mean time of the frames of one half-second period.</summary>
    internal static string Readout(int fps, int frames)
    {
        float ms = frames > 0 ? fpsMeasurePeriod * 1000f / frames : 0f;
        return string.Format(CultureInfo.InvariantCulture, display, fps) + "\n" +
            ms.ToString("0.0", CultureInfo.InvariantCulture) + " ms";
    }
}
