using System.Numerics;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Editor;

/// <summary>
/// The edits a draft can take, each a new draft: place, move, turn, resize, duplicate and delete bottles and
/// props, and give a bottle a motion. Sizes stay within what the level format allows.
/// </summary>
public static class DraftEdits
{
    /// <summary>A new bottle's size: the game's own levels mostly use bottles half as big again as the model.</summary>
    public const float NewBottleScale = 1.5f;

    /// <summary>How much one step of resizing changes a size.</summary>
    public const float ScaleStep = 1.25f;

    /// <summary>The smallest and largest prop size the editor makes (the format only asks for a size above 0).</summary>
    public const float MinPropScale = 0.25f, MaxPropScale = 4f;

    /// <summary>The height a bottle's centre has when it rests on the ground or on a stand of its kind's own height.</summary>
    public static float RestingHeight(float scale, PropKind? stand) =>
        LevelRules.GroundY + (stand is { } kind ? PropShapes.Height(kind) : 0f) + LevelRules.BottleHeight * 0.5f * scale;

    /// <summary>A bottle standing at a point of the ground (x, z), on its stand when it has one.</summary>
    public static (LevelDraft Draft, EditorItem Item) PlaceBottle(LevelDraft draft, Vector3 ground, PropKind? stand)
    {
        var bottle = new BottlePlacement(new Vector3(ground.X, RestingHeight(NewBottleScale, stand), ground.Z), NewBottleScale, stand);
        return (draft with { Bottles = draft.Bottles.Add(bottle) }, EditorItem.Bottle(draft.Bottles.Count));
    }

    public static (LevelDraft Draft, EditorItem Item) PlaceProp(LevelDraft draft, PropKind kind, Vector3 ground)
    {
        var prop = new PropPlacement(kind, new Vector3(ground.X, LevelRules.GroundY, ground.Z), Vector3.Zero, Vector3.One);
        return (draft with { Props = draft.Props.Add(prop) }, EditorItem.Prop(draft.Props.Count));
    }

    public static Vector3 PositionOf(LevelDraft draft, EditorItem item) =>
        item.Kind == ItemKind.Bottle ? draft.Bottles[item.Index].Position : draft.Props[item.Index].Position;

    public static LevelDraft MoveTo(LevelDraft draft, EditorItem item, Vector3 position) => item.Kind == ItemKind.Bottle
        ? draft with { Bottles = draft.Bottles.SetItem(item.Index, draft.Bottles[item.Index] with { Position = position }) }
        : draft with { Props = draft.Props.SetItem(item.Index, draft.Props[item.Index] with { Position = position }) };

    /// <summary>Turns a prop, or a bottle's stand, about the vertical; the angle stays within -180..180.</summary>
    public static LevelDraft Rotate(LevelDraft draft, EditorItem item, float degrees)
    {
        if (item.Kind == ItemKind.Bottle)
        {
            var bottle = draft.Bottles[item.Index];
            return draft with { Bottles = draft.Bottles.SetItem(item.Index, bottle with { StandYaw = Wrap(bottle.StandYaw + degrees) }) };
        }
        var prop = draft.Props[item.Index];
        return draft with { Props = draft.Props.SetItem(item.Index, prop with { Rotation = prop.Rotation with { Y = Wrap(prop.Rotation.Y + degrees) } }) };
    }

    /// <summary>
    /// Resizes by <paramref name="factor"/> within the limits; a bottle keeps its base where it was, so it
    /// stays on its stand or on the ground.
    /// </summary>
    public static LevelDraft Scale(LevelDraft draft, EditorItem item, float factor)
    {
        if (item.Kind == ItemKind.Bottle)
        {
            var bottle = draft.Bottles[item.Index];
            float scale = Math.Clamp(MathF.Round(bottle.Scale * factor * 100f) / 100f, LevelRules.MinScale, LevelRules.MaxScale);
            float rise = (scale - bottle.Scale) * LevelRules.BottleHeight * 0.5f;
            var resized = bottle with { Scale = scale, Position = bottle.Position + new Vector3(0f, rise, 0f) };
            return draft with { Bottles = draft.Bottles.SetItem(item.Index, resized) };
        }
        var prop = draft.Props[item.Index];
        var size = Vector3.Clamp(prop.Scale * factor, new Vector3(MinPropScale), new Vector3(MaxPropScale));
        return draft with { Props = draft.Props.SetItem(item.Index, prop with { Scale = size }) };
    }

    /// <summary>A copy beside the original (one metre to its right), at the end of its list.</summary>
    public static (LevelDraft Draft, EditorItem Item) Duplicate(LevelDraft draft, EditorItem item)
    {
        var right = new Vector3(1f, 0f, 0f);
        if (item.Kind == ItemKind.Bottle)
        {
            var bottle = draft.Bottles[item.Index];
            return (draft with { Bottles = draft.Bottles.Add(bottle with { Position = bottle.Position + right }) }, EditorItem.Bottle(draft.Bottles.Count));
        }
        var prop = draft.Props[item.Index];
        return (draft with { Props = draft.Props.Add(prop with { Position = prop.Position + right }) }, EditorItem.Prop(draft.Props.Count));
    }

    public static LevelDraft Delete(LevelDraft draft, EditorItem item) => item.Kind == ItemKind.Bottle
        ? draft with { Bottles = draft.Bottles.RemoveAt(item.Index) }
        : draft with { Props = draft.Props.RemoveAt(item.Index) };

    public static LevelDraft SetMotion(LevelDraft draft, int bottle, MotionPlan? motion) =>
        draft with { Bottles = draft.Bottles.SetItem(bottle, draft.Bottles[bottle] with { Motion = motion }) };

    static float Wrap(float degrees)
    {
        float wrapped = degrees % 360f;
        if (wrapped > 180f)
            wrapped -= 360f;
        if (wrapped <= -180f)
            wrapped += 360f;
        return MathF.Round(wrapped * 1000f) / 1000f;
    }
}
