/*
 * Counts frames in Update and, each time a half-second deadline on the real-time clock passes,
 * turns the count into a rate and rewrites the Text on the same object. Start sets the first
 * deadline and finds the Text, so it must run before Update.
 */
using System.Globalization;
using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;

namespace Shardshot.Game.Toolkit;

/// <summary>A frame-rate readout with the screen resolution and the device acceleration, refreshed twice a second.</summary>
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

    /// <summary>
    /// Stays 0 until the first period closes, and is updated even when there is no Text.
    /// </summary>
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
        // 30 frames in a period give 30 / 0.5 = 60; one frame more or less moves the reading by 2.
        m_CurrentFps = (int)(m_FpsAccumulator / fpsMeasurePeriod);
        m_FpsAccumulator = 0;
        // Steps from the old deadline, not from the current time, so a late frame does not push
        // later periods back.
        m_FpsNextPeriod += fpsMeasurePeriod;
        if (m_Text is null)
            return;
        var a = PlayerInput.Acceleration;
        m_Text.Value = string.Format(CultureInfo.InvariantCulture, display, m_CurrentFps) + "  Y:   " + Number(a.Y)
            + "\nres  " + Screen.Width.ToString(CultureInfo.InvariantCulture) + " x " + Screen.Height.ToString(CultureInfo.InvariantCulture)
            + " \n X:    " + Number(a.X) + "\n " + VectorText(a);
    }

    static string Number(float v) => v.ToString(CultureInfo.InvariantCulture);

    static string VectorText(Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:0.0}, {v.Y:0.0}, {v.Z:0.0})");
}
