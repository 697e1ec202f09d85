using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.UI;

namespace Shardshot.Game.Motion;

/// <summary>
/// Lets its object (or UI element) hover up and down on smooth noise, and optionally breathe in size. The
/// height multiplier applies to the starting height as well as to the noise.
/// </summary>
public sealed class smoothRandomNoise : Component
{
    /// <summary>How fast the noise is walked, 0.01 to 4.</summary>
    public float PerlinMultipler = 1f;

    public Transform? thisTrans;

    RectTransform? rect;

    /// <summary>1 to 55.</summary>
    public float posMultipler = 1f;

    /// <summary>1 to 3.</summary>
    public float ScaleMultipler = 1f;

    public bool useForUi;

    public bool useScaleAlso;

    float StartY;

    Vector3 startScale;

    /// <summary>This frame's offset, written every frame.</summary>
    public float perlinVal;

    protected override void Start()
    {
        thisTrans = Transform;
        StartY = thisTrans.LocalPosition.Y;
        startScale = thisTrans.LocalScale;
        if (useForUi)
        {
            rect = GetComponent<RectTransform>();
            if (rect is not null)
                StartY = rect.LocalPosition.Y;
            startScale = Transform.LocalScale;
        }
    }

    protected override void Update()
    {
        float n = Noise.Perlin(0f, Time.TimeSinceLevelLoad * PerlinMultipler);
        perlinVal = n.Remap(0f, 1f, -1f, 1f, false) * 0.25f;
        float y = (StartY + perlinVal) * posMultipler;
        if (useForUi && rect is not null)
        {
            var p = rect.LocalPosition;
            rect.LocalPosition = new Vector2(p.X, y);
            if (useScaleAlso)
            {
                perlinVal = perlinVal.Remap(-1f, 1f, 0f, 1f, false);
                Transform.LocalScale = startScale * perlinVal * ScaleMultipler;
            }
            return;
        }
        var target = thisTrans ?? Transform;
        var local = target.LocalPosition;
        target.LocalPosition = new Vector3(local.X, y, local.Z);
    }
}
