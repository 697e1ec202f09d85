using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Game.UI;

/// <summary>
/// A button as <see cref="UiKit.PressableButton"/> builds it: its object, rectangle, face, the pressable
/// control, the game's dispatcher that broadcasts a press by the button's name, and its caption when it has
/// one. Builders take these parts from here instead of searching the new object for them.
/// </summary>
public sealed record UiButton(SceneObject Object, RectTransform Rect, Image Face, Button Button, KoroButton Dispatcher,
    Text? Caption)
{
    /// <summary>The caption of a button built with one; asking a captionless button for it is a builder's mistake.</summary>
    public Text CaptionText => Caption ?? throw new InvalidOperationException(Object.Name + " was built without a caption");
}
