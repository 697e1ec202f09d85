using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;

namespace Shardshot.Game.UI;

/// <summary>Switches texts on and off in a sine rhythm; a random start phase keeps blinkers out of step.</summary>
public sealed class blinkingText : Component
{
    public Text[] targettext = [];

    float timeCounter;

    /// <summary>Radians per second of the rhythm.</summary>
    public float modulationMul = 3f;

    internal float Phase => timeCounter;

    protected override void Start() => timeCounter = LooksRandom.Range(4, 8) * 25;

    protected override void Update()
    {
        timeCounter += Time.DeltaTime * modulationMul;
        bool on = MathF.Sin(timeCounter) > 0f;
        foreach (var text in targettext)
            if (text is not null)
                text.Enabled = on;
    }
}
