using Shardshot.Engine.UI;

namespace Shardshot.Engine.Tests.UI;

/// <summary>Counts the clicks a button reports.</summary>
internal sealed class ClickCounter
{
    public ClickCounter(Button button) => button.OnClick.AddListener(() => Count++);

    public int Count { get; private set; }
}
