/*
 * Builds a whole level file as text in one StringBuilder, with nothing here touching the disk.
 * Write puts the draft back among its siblings and hands each level to WriteLevel, which in turn
 * uses Bottle, Prop and Motion. Those rest on Field, Vector, Number and Quote, which append to or
 * return text in JSON form. Commas and line ends are placed by hand, so each helper leaves the
 * separator after its value to its caller. Enum values are written by member name, so renaming a
 * member changes the file's text.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Editor;

/// <summary>
/// Writes a draft, with the other levels of its file, as a player's level file: the documented format, by
/// hand (no reflection), laid out as the format page's example is so a player can read and mend it. Numbers
/// are written so they read back as the same value; fields left at their default are left out.
/// </summary>
public static class LevelFileWriter
{
    const string Schema = "levels.schema.json";

    public static string Write(LevelDraft draft)
    {
        var levels = new List<LevelLayout>(draft.Siblings);
        // The siblings exclude this level, so inserting at its old position restores the file's
        // order: from three levels with position 1, the siblings sit at 0 and 1 and the draft goes
        // between them. The clamp keeps Insert from throwing when the position is past the end.
        levels.Insert(Math.Clamp(draft.FilePosition, 0, levels.Count), draft.ToLayout());
        var text = new StringBuilder();
        text.Append("{\n");
        Field(text, 1, "$schema").Append(Quote(Schema)).Append(",\n");
        Field(text, 1, "environment").Append(Quote(draft.Page.ToString())).Append(",\n");
        Field(text, 1, "scenery").Append(Quote(draft.Scenery.ToString())).Append(",\n");
        Field(text, 1, "levels").Append("[\n");
        for (int i = 0; i < levels.Count; i++)
        {
            WriteLevel(text, levels[i], draft.Scenery);
            text.Append(i + 1 < levels.Count ? ",\n" : "\n");
        }
        text.Append("  ]\n}\n");
        return text.ToString();
    }

    static void WriteLevel(StringBuilder text, LevelLayout level, LevelEnvironment fileScenery)
    {
        text.Append("    {\n");
        Field(text, 3, "id").Append(Quote(level.Id)).Append(",\n");
        Field(text, 3, "name").Append(Quote(level.Name)).Append(",\n");
        // The file's scenery is the draft's, so a sibling with another scenery must name its own
        // or it would take on the draft's.
        if (level.Environment != fileScenery)
            Field(text, 3, "scenery").Append(Quote(level.Environment.ToString())).Append(",\n");
        // An empty list skips the loop and closes on the same line as "[]"; otherwise the last
        // item supplies the line break and indent before the bracket.
        Field(text, 3, "bottles").Append(level.Bottles.Count == 0 ? "[" : "[\n");
        for (int i = 0; i < level.Bottles.Count; i++)
            Bottle(text.Append("        "), level.Bottles[i]).Append(i + 1 < level.Bottles.Count ? ",\n" : "\n      ");
        text.Append("],\n");
        Field(text, 3, "props").Append(level.Props.Count == 0 ? "[" : "[\n");
        for (int i = 0; i < level.Props.Count; i++)
            Prop(text.Append("        "), level.Props[i]).Append(i + 1 < level.Props.Count ? ",\n" : "\n      ");
        text.Append("]\n    }");
    }

    static StringBuilder Bottle(StringBuilder text, BottlePlacement bottle)
    {
        text.Append("{ \"position\": ");
        Vector(text, bottle.Position);
        if (bottle.Scale != 1f)
            Number(text.Append(", \"scale\": "), bottle.Scale);
        if (bottle.Stand is { } stand)
            text.Append(", \"stand\": ").Append(Quote(stand.ToString()));
        if (bottle.StandYaw != 0f)
            Number(text.Append(", \"standYaw\": "), bottle.StandYaw);
        if (bottle.Motion is { } motion)
            Motion(text.Append(",\n          \"motion\": "), motion);
        return text.Append(" }");
    }

    /// <summary>
    /// Only the fields of the plan's own kind are written; values set in fields of other kinds are
    /// dropped. A new kind with its own fields needs a case here.
    /// </summary>
    static void Motion(StringBuilder text, MotionPlan m)
    {
        text.Append("{ \"kind\": ").Append(Quote(m.Kind.ToString()));
        if (m.Pivot != Vector3.Zero)
            Vector(text.Append(", \"pivot\": "), m.Pivot);
        switch (m.Kind)
        {
            case MotionKind.TrignometricMovement:
                text.Append(", \"mode\": ").Append(Quote(m.Mode.ToString()));
                Vector(text.Append(", \"frequency\": "), m.Frequency);
                Vector(text.Append(", \"distance\": "), m.Distance);
                break;
            case MotionKind.TrignometricRotation:
                text.Append(", \"axis\": ").Append(Quote(m.Axis.ToString()));
                Number(text.Append(", \"angle\": "), m.Angle);
                Number(text.Append(", \"speed\": "), m.Speed);
                break;
            case MotionKind.pingPongRotate:
                // The inner call writes X and returns the builder, so the outer one appends Y
                // after the comma: (1, 2.5) becomes [1, 2.5].
                Number(Number(text.Append(", \"invokeTime\": ["), m.InvokeTime.X).Append(", "), m.InvokeTime.Y).Append(']');
                Number(text.Append(", \"rotateSpeed\": "), m.RotateSpeed);
                Number(text.Append(", \"catchUpSpeed\": "), m.CatchUpSpeed);
                break;
            // Here "speed" is a three-number array, while for TrignometricRotation it is a single
            // number.
            default:
                Vector(text.Append(", \"speed\": "), m.SpeedVector);
                text.Append(", \"space\": ").Append(Quote(m.Space == Space.Self ? "Self" : "World"));
                break;
        }
        text.Append(" }");
    }

    static StringBuilder Prop(StringBuilder text, PropPlacement prop)
    {
        text.Append("{ \"kind\": ").Append(Quote(prop.Kind.ToString())).Append(", \"position\": ");
        Vector(text, prop.Position);
        if (prop.Rotation != Vector3.Zero)
            Vector(text.Append(", \"rotation\": "), prop.Rotation);
        if (prop.Scale != Vector3.One)
        {
            text.Append(", \"scale\": ");
            // A scale of (2, 2, 2) is written as 2, but (1, 2, 1) as [1, 2, 1]; the comparison is
            // exact.
            if (prop.Scale.X == prop.Scale.Y && prop.Scale.Y == prop.Scale.Z)
                Number(text, prop.Scale.X);
            else
                Vector(text, prop.Scale);
        }
        return text.Append(" }");
    }

    /// <summary>
    /// Indents two spaces per depth and returns the builder, ready for the value.
    /// </summary>
    static StringBuilder Field(StringBuilder text, int depth, string name) =>
        text.Append(' ', depth * 2).Append(Quote(name)).Append(": ");

    static StringBuilder Vector(StringBuilder text, Vector3 v)
    {
        Number(text.Append('['), v.X).Append(", ");
        Number(text, v.Y).Append(", ");
        return Number(text, v.Z).Append(']');
    }

    /// <summary>The shortest text that reads back as the same single-precision number (-0 is written as 0).</summary>
    static StringBuilder Number(StringBuilder text, float value) =>
        text.Append((value == 0f ? 0f : value).ToString("R", CultureInfo.InvariantCulture));

    /// <summary>
    /// The encoder escapes quotes, backslashes and control characters but leaves accented letters
    /// readable; it adds no surrounding quotes, so they are added here.
    /// </summary>
    static string Quote(string value) => "\"" + JsonEncodedText.Encode(value, System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping).Value + "\"";
}
