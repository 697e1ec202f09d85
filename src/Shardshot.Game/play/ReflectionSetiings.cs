using System.Globalization;
using System.Reflection;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;

namespace Shardshot.Game.Play;

/// <summary>
/// A tuning panel: one slider for every public integer, float and flag field of <see cref="bheaviour"/>,
/// cloned from <see cref="mainSlider"/> next to it, each writing its field back as it moves. Only fields
/// that can be written get one: a constant or a read-only field would refuse the first move.
/// </summary>
public sealed class ReflectionSetiings : Koro
{
    public Component? bheaviour;

    /// <summary>The template slider; its first child carries the label text.</summary>
    public Slider? mainSlider;

    protected override void Start()
    {
        if (bheaviour is null || mainSlider is null)
            return;
        foreach (var field in bheaviour.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static))
            if (IsWritable(field))
                AddSlider(field);
        mainSlider.SceneObject.SetActive(false);
    }

    public static bool IsWritable(FieldInfo field) => !field.IsLiteral && !field.IsInitOnly;

    void AddSlider(FieldInfo field)
    {
        string description = field.ToString() ?? string.Empty;
        int space = description.IndexOf(' ', StringComparison.Ordinal);
        string typeName = space < 0 ? description : description[..space];
        string name = space < 0 ? field.Name : description[(space + 1)..];
        object? target = field.IsStatic ? null : bheaviour;
        object? current = field.GetValue(target);
        string valueText = Convert.ToString(current, CultureInfo.InvariantCulture) ?? string.Empty;
        switch (typeName)
        {
            case "Int32":
            {
                int v = (int)current!;
                var slider = Clone(out var label);
                SetRange(slider, v, v);
                Label(label, name + ":" + valueText);
                slider.OnValueChanged += x =>
                {
                    int rounded = Mathf.RoundToInt(x);
                    Label(label, name + ":" + rounded.ToString(CultureInfo.InvariantCulture));
                    field.SetValue(target, rounded);
                };
                break;
            }
            case "Single":
            {
                float v = (float)current!;
                var slider = Clone(out var label);
                SetRange(slider, v, v);
                Label(label, name + "::" + valueText + "f");
                slider.OnValueChanged += x =>
                {
                    Label(label, name + ":" + x.ToString(CultureInfo.InvariantCulture));
                    field.SetValue(target, x);
                };
                break;
            }
            case "Boolean":
            {
                var slider = Clone(out var label);
                slider.MinValue = 0f;
                slider.MaxValue = 1f;
                slider.SetValueWithoutNotify((bool)current! ? 1f : 0f);
                Label(label, name + "::" + valueText);
                slider.OnValueChanged += x =>
                {
                    Label(label, name + ":" + x.ToString(CultureInfo.InvariantCulture));
                    field.SetValue(target, x > 0.5f);
                };
                break;
            }
        }
    }

    /// <summary>Four times the value either way; a negative value still gives the lower bound first.</summary>
    static void SetRange(Slider slider, float v, float current)
    {
        float reach = MathF.Abs(4f * v);
        slider.MinValue = -reach;
        slider.MaxValue = reach;
        slider.SetValueWithoutNotify(current);
    }

    Slider Clone(out Text? label)
    {
        var template = mainSlider!.SceneObject;
        var copy = SceneObject.Instantiate(template, template.Parent?.Transform);
        var slider = copy.GetComponent<Slider>()!;
        label = copy.Children.Count > 0 ? copy.Children[0].GetComponent<Text>() : null;
        return slider;
    }

    static void Label(Text? label, string text)
    {
        if (label is not null)
            label.Value = text;
    }
}
