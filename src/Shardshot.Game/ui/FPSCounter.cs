using System.Globalization;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;

namespace Shardshot.Game.UI;

/// <summary>
/// The frame-rate readout: frames per second and the mean frame time over the last half second, refreshed
/// twice a second. A desktop has no motion sensor, so there is nothing else worth a line. Grown, the readout
/// has room for one line only and says both on it.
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

    /// <summary>The layer the readout is laid out in; its compact layout has the readout on one line.</summary>
    public UiRoom? Room;

    int m_Frames;
    bool m_OneLine;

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
        bool oneLine = Room is { IsCompact: true };
        if (Time.RealtimeSinceStartup <= m_FpsNextPeriod)
        {
            // Laid out again between two periods, the last figures are written as the new layout reads them.
            if (oneLine != m_OneLine && m_Frames > 0)
                Write(oneLine);
            return;
        }
        m_Frames = m_FpsAccumulator;
        m_CurrentFps = (int)(m_Frames / fpsMeasurePeriod);
        m_FpsAccumulator = 0;
        m_FpsNextPeriod += fpsMeasurePeriod;
        Write(oneLine);
    }

    void Write(bool oneLine)
    {
        m_OneLine = oneLine;
        if (m_Text is not null)
            m_Text.Value = Readout(m_CurrentFps, m_Frames, oneLine);
    }

    /// <summary>
    /// "60 FPS" over "16.7 ms", or beside it on one line: the rate and the mean time of the frames of one
    /// half-second period.
    /// </summary>
    internal static string Readout(int fps, int frames, bool oneLine = false)
    {
        float ms = frames > 0 ? fpsMeasurePeriod * 1000f / frames : 0f;
        return string.Format(CultureInfo.InvariantCulture, display, fps) + (oneLine ? " \u00b7 " : "\n") +
            ms.ToString("0.0", CultureInfo.InvariantCulture) + " ms";
    }
}
