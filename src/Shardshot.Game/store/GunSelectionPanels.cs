using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Assets.Guns;
using Shardshot.Game.Menu;
using Shardshot.Game.Motion;
using Shardshot.Game.UI;

namespace Shardshot.Game.Store;

/// <summary>
/// The gun selection: the shown gun turning on its stand at the left, its card at the right (name, words,
/// stat bars, price, the select-or-buy button), and the two pop-ups of buying: the question and the
/// not-enough-coins notice.
/// </summary>
public static class GunSelectionPanels
{
    // In the order of the bars of GunStatBars.
    static readonly string[] StatNames = ["FIRE RATE", "STEADINESS", "TURN SPEED", "HIT WIDTH"];

    static IReadOnlyList<GunDesign> Catalogue => GunCatalog.Guns;

    /// <summary>The gun's card once grown: right of the gun, as wide as the window leaves it.</summary>
    const float CompactCard = 370f;

    /// <summary>Where the gun turns, in front of the menu camera, left of the card.</summary>
    public static readonly Vector3 StagePosition = new(-1.3f, -0.05f, 3.2f);

    public static GunSelectionScreen Build(MenuParts parts, Scene scene)
    {
        var screen = MenuKit.Screen(parts.Canvas, MenuSlides.PlayerSelection, active: false);
        var body = UiKit.Fill(screen, "GunMenu");
        var title = MenuKit.Title(body, "CHOOSE YOUR GUN");
        MenuKit.Back(body, MenuButtons.PlayerSelectionBack);
        // Grown, the card narrows to the right of the gun, its stats in tighter rows, and the stand and the
        // arrows keep to the gun, which stays where it turns.
        var room = MenuKit.ScreenRoom(screen, title);

        var stand = UiKit.Box(body, "Stand", 0.5f, 0.5f, -250f, -112f, 300f, 12f);
        UiKit.Paint(stand, UiTheme.PanelInset with { A = 0.14f }, radius: 8f);
        var previous = UiKit.Button(body, MenuButtons.Previous, "<", 0.5f, 0.5f, -500f, -10f, 72f, 72f, UiTheme.Neutral, UiTheme.Text,
            UiTheme.HeadingSize);
        var next = UiKit.Button(body, MenuButtons.Next, ">", 0.5f, 0.5f, -10f, -10f, 72f, 72f, UiTheme.Neutral, UiTheme.Text,
            UiTheme.HeadingSize);
        room.Compact(stand, ByTheGun(-250f, -112f, 200f, 8f))
            .Compact(previous, ByTheGun(-500f, -10f, 60f, 60f))
            .Compact(next, ByTheGun(-10f, -10f, 60f, 60f));

        var card = UiKit.Panel(body, "GunCard", 0.5f, 0.5f, 300f, -30f, 520f, 500f).SceneObject;
        var name = UiKit.Label(card, "GunName", "", 0.5f, 1f, 0f, -20f, 480f, 52f, UiTheme.HeadingSize + 6f, UiTheme.Text,
            bold: true);
        var words = UiKit.Label(card, "GunWords", "", 0.5f, 1f, 0f, -74f, 470f, 44f, UiTheme.BodySize - 4f, UiTheme.TextDim);
        var bars = StatBars(card, room, out var note);
        var coin = MenuKit.Coin(card, "PriceCoin", 0.5f, 1f, -110f, -294f, 38f);
        var price = UiKit.Label(card, "Price", "", 0.5f, 1f, 30f, -290f, 200f, 46f, UiTheme.NumberSize - 6f, UiTheme.Text,
            TextAnchor.MiddleLeft, bold: true);
        var freeCoins = MenuKit.QuietButton(card, MenuButtons.FreeCoin, "+ FREE COINS", 0.5f, 0f, 0f, 118f, 460f, 48f, UiTheme.SmallSize + 2f);
        var select = UiKit.PressableButton(card, MenuButtons.Select, "select", 0.5f, 0f, 0f, 28f, 460f, 80f,
            captionSize: UiTheme.HeadingSize + 2f);
        room.Compact(card, MenuKit.CompactCard(CompactCard, 360f))
            .Compact(name.SceneObject, UiRoomPlace.At(0.5f, 1f, 0f, -6f, CompactCard - 30f, 34f)).Compact(name, 30f)
            .Compact(words.SceneObject, UiRoomPlace.At(0.5f, 1f, 0f, -42f, CompactCard - 30f, 36f)).Compact(words, 16f)
            .Compact(coin, UiRoomPlace.At(0.5f, 1f, -100f, -206f, 30f, 30f))
            .Compact(price.SceneObject, UiRoomPlace.At(0.5f, 1f, 20f, -204f, 200f, 34f)).Compact(price, 28f)
            .Compact(freeCoins.Object, UiRoomPlace.At(0.5f, 0f, 0f, 68f, CompactCard - 30f, 36f)).Compact(freeCoins.CaptionText, 16f)
            .Compact(select.Object, UiRoomPlace.At(0.5f, 0f, 0f, 14f, CompactCard - 30f, 52f)).Compact(select.CaptionText, 28f);

        var stage = Stage(scene, out var models);
        var menu = screen.AddComponent<PlayerSelectionMenu>();
        menu.AllPlayers = Catalogue.Select((g, i) => new players
        {
            playerObject = models[i],
            price = g.Price,
            info = [g.Title, g.Words],
        }).ToArray();
        menu.priceText = price;
        menu.infoTexts = [name, words];
        bars.Menu = menu;
        bars.UpgradeNote = note;
        menu.selectButtonText = select.CaptionText;
        menu.Guns = stage;
        menu.SelectionMenu = body;

        var focus = screen.AddComponent<PanelFocus>();
        focus.Preferred = [select.Button];
        focus.ShowWhileOnScreen = stage;
        screen.AddComponent<GunScreenKeys>().Screen = focus;
        parts.Slides.Slide(screen, MenuSlides.PlayerSelection, fromX: 1f);

        menu.PurchacePopUp = BuyQuestion(parts, out menu.popUpPriceText);
        menu.InsufficientFundPopUp = TooFewCoins(parts);
        return new GunSelectionScreen(screen, stage, menu);
    }

    /// <summary>
    /// A place by the turning gun once grown: the gun stays where it turns in the window whatever the UI's
    /// scale, so the part keeps the share of the window its designed place (x, y from the middle) has.
    /// </summary>
    static UiRoomPlace ByTheGun(float x, float y, float w, float h)
    {
        var anchor = new Vector2(0.5f + x / 1280f, 0.5f + y / 720f);
        return new UiRoomPlace(anchor, anchor, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(w, h));
    }

    /// <summary>
    /// The four handling bars of the shown gun, each its value before upgrades with a green end for what the
    /// upgrades add, and the note that says so.
    /// </summary>
    static GunStatBars StatBars(SceneObject card, UiRoom room, out Text note)
    {
        var stats = card.AddComponent<GunStatBars>();
        stats.Guns = GunRigs.Tunings.Select(t => new GunHandling(t.timeBetweenEachFiring, t.RemapNoise, t.MouseSensitivity, t.HitWidth)).ToArray();
        stats.Bars = new Image[StatNames.Length];
        stats.BaseBars = new Image[StatNames.Length];
        for (int i = 0; i < StatNames.Length; i++)
        {
            float y = -124f - i * 28f;
            var label = UiKit.Label(card, "Stat" + (i + 1), StatNames[i], 0f, 1f, 28f, y, 170f, 26f, UiTheme.SmallSize - 2f,
                UiTheme.TextDim, TextAnchor.MiddleLeft, bold: true);
            // Upgrades only lengthen a bar: the gun's own value lies over the upgraded one, in the same track, so
            // what the upgrades add shows as the bar's green end.
            var bar = MenuKit.Bar(card, "StatBar" + (i + 1), 0f, 1f, 206f, y - 6f, 286f, 14f, UiTheme.Good);
            var before = UiKit.Paint(UiKit.Fill(bar.SceneObject.Parent!, "StatBase" + (i + 1)), UiTheme.Accent, radius: 7f);
            before.Type = ImageType.Filled;
            before.FillMethod = FillMethod.Horizontal;
            float compactY = -84f - i * 24f;
            room.Compact(label.SceneObject, UiRoomPlace.At(0f, 1f, 16f, compactY, 130f, 22f)).Compact(label, 14f)
                .Compact(bar.SceneObject.Parent!, UiRoomPlace.At(0f, 1f, 150f, compactY - 5f, CompactCard - 166f, 12f));
            stats.Bars[i] = bar;
            stats.BaseBars[i] = before;
        }
        note = UiKit.Label(card, "UpgradeNote", "", 0.5f, 1f, 0f, -244f, 464f, 40f, UiTheme.SmallSize - 3f, UiTheme.Good);
        room.Compact(note.SceneObject, UiRoomPlace.At(0.5f, 1f, 0f, -180f, CompactCard - 30f, 22f)).Compact(note, 13f);
        return stats;
    }

    /// <summary>The turning guns, one shown at a time; the stand lights them from the front left.</summary>
    static SceneObject Stage(Scene scene, out SceneObject[] models)
    {
        var stage = scene.CreateObject("GunStage");
        stage.Transform.Position = StagePosition;
        // A shade lighter than the guns in play, so that the dark steel stands out from the menu's night blue.
        var material = new Material("MenuGunSteel", new Color(1.6f, 1.6f, 1.7f)) { Glossiness = 0.8f, Specular = 0.8f };
        models = new SceneObject[Catalogue.Count];
        for (int i = 0; i < Catalogue.Count; i++)
        {
            var gun = new SceneObject(Catalogue[i].Name, stage);
            gun.Transform.LocalEulerAngles = new Vector3(0f, -70f, 0f);
            var model = new SceneObject("Model", gun);
            var renderer = model.AddComponent<MeshRenderer>();
            renderer.Mesh = Catalogue[i].Model.Mesh();
            renderer.SharedMaterial = material;
            // Every gun is shown at its own length whatever its model's units, and turns about its middle.
            var bounds = renderer.Mesh.Bounds;
            var extent = bounds.Max - bounds.Min;
            gun.Transform.LocalScale = Vector3.One * (Catalogue[i].ShownLength / MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z)));
            model.Transform.LocalPosition = -(bounds.Min + bounds.Max) / 2f;
            gun.AddComponent<ObjectRotate>().speedVector = new Vector3(0f, 28f, 0f);
            gun.SetActive(false);
            models[i] = gun;
        }
        stage.SetActive(false);
        return stage;
    }

    static SceneObject BuyQuestion(MenuParts parts, out Text? question)
    {
        var popup = MenuKit.Dialog(parts.Canvas, MenuSlides.PlayerSelectBuy, 600f, 300f, blocking: false, out var box);
        popup.SetActive(false);
        MenuKit.LowDialogRoom(popup, box, 600f, 300f);
        UiKit.Label(box, "BuyTitle", "Buy this gun?", 0.5f, 1f, 0f, -28f, 540f, 50f, UiTheme.HeadingSize, UiTheme.Accent, bold: true);
        question = UiKit.Label(box, "BuyQuestion", "", 0.5f, 1f, 0f, -92f, 540f, 70f, UiTheme.BodySize, UiTheme.Text);
        MenuKit.Quiet(box, MenuButtons.BuyNo, "CANCEL", 0.5f, 0f, -140f, 32f, 230f, 68f);
        var yes = UiKit.PressableButton(box, MenuButtons.BuyYes, "BUY", 0.5f, 0f, 140f, 32f, 230f, 68f, UiTheme.Good, UiTheme.TextDark);
        Focus(popup, yes);
        parts.Presence(popup, MenuSlides.PlayerSelectBuy, MenuButtons.BuyNo);
        parts.Slides.Slide(popup, MenuSlides.PlayerSelectBuy, fromX: 0f, fromY: -1f);
        return popup;
    }

    static SceneObject TooFewCoins(MenuParts parts)
    {
        var popup = MenuKit.Dialog(parts.Canvas, MenuSlides.PlayerSelectInfficient, 600f, 300f, blocking: false, out var box);
        popup.SetActive(false);
        MenuKit.LowDialogRoom(popup, box, 600f, 300f);
        UiKit.Label(box, "PoorTitle", "Not enough coins", 0.5f, 1f, 0f, -28f, 540f, 50f, UiTheme.HeadingSize, UiTheme.Bad, bold: true);
        UiKit.Label(box, "PoorWords", "Win levels, or watch a video in Free Coins, to earn more.", 0.5f, 1f, 0f, -92f, 540f,
            70f, UiTheme.BodySize, UiTheme.Text);
        var ok = UiKit.PressableButton(box, MenuButtons.BackToGuns, "OK", 0.5f, 0f, 0f, 32f, 260f, 68f);
        Focus(popup, ok);
        parts.Presence(popup, MenuSlides.PlayerSelectInfficient, MenuButtons.BackToGuns);
        parts.Slides.Slide(popup, MenuSlides.PlayerSelectInfficient, fromX: 0f, fromY: -1f);
        return popup;
    }

    static void Focus(SceneObject dialog, UiButton first)
    {
        var focus = dialog.AddComponent<PanelFocus>();
        focus.Priority = 5;
        focus.Preferred = [first.Button];
    }
}
