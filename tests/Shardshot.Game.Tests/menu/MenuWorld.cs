using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Tests.Core;
using Shardshot.Game.UI;
using MenuRecord = Shardshot.Game.Menu.Menus;

namespace Shardshot.Game.Tests.Menu;

/// <summary>
/// A small menu scene for tests: a canvas the test fills with named buttons, panels and texts, and a record
/// of every menu slid (<see cref="Toggles"/>), every widget tween called and every sound asked for. The
/// menu record, the wallet and the input statics start afresh, as at program start.
/// </summary>
public sealed class MenuWorld
{
    public readonly List<string> Toggles = new();
    public readonly List<string> TweenCalls = new();
    public readonly List<string> Sounds = new();

    public MenuWorld(Action<MenuBuilder> build)
    {
        // The world starts from the game's reset; the recorders join inside the build, after the hub was emptied and before the scene wakes.
        World = new GameWorld(scene =>
        {
            KoroEvents.PlayMenuTween.Join((s, _) => Toggles.Add(KoroEvent.TextOf(s)));
            KoroEvents.KoroTweenCall.Join((s, _) => TweenCalls.Add(KoroEvent.TextOf(s)));
            KoroEvents.PlaySingleShotSound.Join((s, _) => Sounds.Add(KoroEvent.TextOf(s)));
            KoroEvents.PlayLoopSound.Join((s, _) => Sounds.Add("loop:" + KoroEvent.TextOf(s)));
            build(new MenuBuilder(scene));
        });
        World.Frames(1);
    }

    public GameWorld World { get; }

    /// <summary>Clicks the active button with this name, as a player would, and lets a frame pass.</summary>
    public void Press(string name)
    {
        Assert.True(World.Host.Runtime.Ui.PressByName(name), "no active button named " + name);
        World.Frames(1);
    }

    /// <summary>The toggles raised since the last call, then forgets them.</summary>
    public string[] TakeToggles()
    {
        var taken = Toggles.ToArray();
        Toggles.Clear();
        return taken;
    }
}

/// <summary>Builds the objects one menu test needs under one canvas.</summary>
public sealed class MenuBuilder(Scene scene)
{
    public Scene Scene { get; } = scene;

    public SceneObject Canvas { get; } = CreateCanvas(scene);

    static SceneObject CreateCanvas(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    public SceneObject Panel(string name, bool active = true, SceneObject? parent = null)
    {
        var panel = new SceneObject(name, parent ?? Canvas);
        panel.AddComponent<RectTransform>();
        panel.SetActive(active);
        return panel;
    }

    /// <summary>A pressable element that broadcasts its name when clicked.</summary>
    public KoroButton Button(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent ?? Canvas);
        obj.AddComponent<RectTransform>().SizeDelta = new Vector2(40f, 40f);
        obj.AddComponent<Image>();
        obj.AddComponent<Button>();
        return obj.AddComponent<KoroButton>();
    }

    public void Buttons(params string[] names)
    {
        foreach (var name in names)
            Button(name);
    }

    public Text Text(string name, string value = "", SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent ?? Canvas);
        obj.AddComponent<RectTransform>();
        var text = obj.AddComponent<Text>();
        text.Value = value;
        return text;
    }

    public Image Image(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent ?? Canvas);
        obj.AddComponent<RectTransform>();
        var image = obj.AddComponent<Image>();
        image.Type = ImageType.Filled;
        return image;
    }

    public T Add<T>(string name, bool active = true) where T : Component, new()
    {
        var obj = Panel(name, active);
        return obj.AddComponent<T>();
    }
}
