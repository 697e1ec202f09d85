using Shardshot.Game.Core;

namespace Shardshot.Game.Menu;

/// <summary>The credits panel. Its back button is handled by the back navigation.</summary>
public sealed class CreditScene : Koro
{
    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        switch (KoroEvent.TextOf(sender))
        {
            case MenuButtons.CreditsBack:
                break;
        }
    }
}
