using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;

namespace Shardshot.Game.Progression;

/// <summary>
/// Opens the numbered level buttons from the first up to the highest level won so far ("unlock_levels");
/// the others keep the locked look the scene gives them.
/// </summary>
public sealed class Level_Unlock : Component
{
    /// <summary>Lock overlay of each numbered level button, by level index.</summary>
    public SceneObject?[] Lock = [];

    /// <summary>The numbered level buttons, by level index.</summary>
    public Button?[] Buttons = [];

    /// <summary>The "unlock_levels" value read at start.</summary>
    public int Iteration;

    protected override void Start()
    {
        Iteration = Prefs.GetInt(PrefKeys.unlock_levels, 0);
        if (Iteration < 0)
            return;
        for (int i = 0; i <= Iteration && (i < Lock.Length || i < Buttons.Length); i++)
        {
            if (i < Lock.Length)
                Lock[i]?.SetActive(false);
            if (i < Buttons.Length && Buttons[i] is { } button)
                button.Interactable = true;
        }
    }
}
