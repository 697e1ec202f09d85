using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Levels;
using Shardshot.Game.UI;

namespace Shardshot.Game.Editor;

/// <summary>
/// The palette: the bottle, the bottle on each stand, and the props of the draft's scenery, two to a row;
/// the entries of other sceneries are put away, and the entry a click on the ground places is lit.
/// </summary>
public sealed class EditorPalette : Component
{
    public static readonly Color BottleFace = new(0.2f, 0.45f, 0.6f);

    public List<(PaletteEntry Entry, RectTransform Rect, Image Face)> Buttons = [];

    LevelEditor? editor;
    LevelEnvironment? laidOutFor;
    PaletteEntry? litEntry;
    bool painted;

    protected override void Start() => editor = SceneObject.FindObjectOfType<LevelEditor>();

    protected override void LateUpdate()
    {
        if (editor?.Session is not { } s)
            return;
        if (laidOutFor != s.Draft.Scenery)
            LayOut(s.Draft.Scenery);
        if (painted && litEntry == s.Armed)
            return;
        painted = true;
        litEntry = s.Armed;
        foreach (var (entry, _, face) in Buttons)
            UiKit.Repaint(face, entry == s.Armed ? UiTheme.Accent : entry.Kind == ItemKind.Bottle ? BottleFace : UiTheme.Neutral);
    }

    void LayOut(LevelEnvironment scenery)
    {
        laidOutFor = scenery;
        var shown = PaletteEntry.For(scenery);
        foreach (var (entry, rect, _) in Buttons)
        {
            int at = IndexOf(shown, entry);
            rect.SceneObject.SetActive(at >= 0);
            if (at >= 0)
                rect.AnchoredPosition = new Vector2(6f + (at % 2) * 122f, -36f - (at / 2) * 30f);
        }
    }

    static int IndexOf(IReadOnlyList<PaletteEntry> list, PaletteEntry entry)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == entry)
                return i;
        return -1;
    }
}
