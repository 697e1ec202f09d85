/*
 * Copies a button and presses both by name, counting clicks to see which listeners each one holds,
 * and checks that the copy has its own mesh and target graphic.
 */
using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Engine.Tests.UI;

public class ButtonTests
{
    [Fact]
    public void A_copied_button_keeps_the_listeners_it_was_copied_with_and_gets_its_own_list_and_vertices()
    {
        Button template = null!;
        var host = UiScene.Start(canvas => template = UiScene.Button(canvas, "LevelButton", new Vector2(200f, 200f)));
        // Must be attached before the copy is made, because the copy takes over the listeners
        // present at that time.
        var templateClicks = new ClickCounter(template);

        var copy = SceneObject.Instantiate(template.SceneObject, template.SceneObject.Parent!.Transform).GetComponent<Button>()!;
        var copyClicks = new ClickCounter(copy);
        copy.RectTransform.AnchoredPosition += new Vector2(300f, 0f);
        host.Step();

        Assert.True(host.Runtime.Ui.PressByName("LevelButton(Clone)"));
        // Pressing the copy reaches the inherited listener and its own. Pressing the template
        // afterwards raises only the first count.
        Assert.Equal((1, 1), (templateClicks.Count, copyClicks.Count));
        Assert.True(host.Runtime.Ui.PressByName("LevelButton"));
        Assert.Equal((2, 1), (templateClicks.Count, copyClicks.Count));
        Assert.NotSame(template.GetComponent<Image>()!.Mesh, copy.GetComponent<Image>()!.Mesh);
        Assert.Same(copy.GetComponent<Image>(), copy.TargetGraphic);
    }
}
