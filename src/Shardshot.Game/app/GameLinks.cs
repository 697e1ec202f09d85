using System.Globalization;

namespace Shardshot.Game.App;

/// <summary>
/// Every link the game opens, in one place: the game's store page, the developer's store and social pages,
/// the other game promoted from the menus, and the privacy policy. Links are opened through the engine's
/// safe opener (http and https only), never through a shell.
/// </summary>
public static class GameLinks
{
    /// <summary>The developer's page in the store ("More games").</summary>
    public const string DeveloperStorePage = "https://www.example.com/shardshot/more-games";

    /// <summary>The developer's social page ("Like us").</summary>
    public const string DeveloperSocialPage = "https://www.example.com/shardshot/community";

    /// <summary>Identifier of the other game the menus promote.</summary>
    public const string PromotedGameId = "com.example.shardshot.sequel";

    /// <summary>The privacy-policy page shown from the consent panel.</summary>
    public const string PrivacyPolicy = "https://www.example.com/shardshot/privacy";

    /// <summary>Store details page of a product, by its identifier.</summary>
    public const string StoreDetailsFormat = "https://www.example.com/store/details?id={0}";

    /// <summary>Identifier of this game, used when the platform does not report one.</summary>
    public const string ThisGameId = "com.example.shardshot";

    public static string StorePageOf(string productId) =>
        string.Format(CultureInfo.InvariantCulture, StoreDetailsFormat, Uri.EscapeDataString(productId));

    /// <summary>The game's own store page, for "rate" and review buttons.</summary>
    public static string GameStorePage(string? productId) => StorePageOf(string.IsNullOrEmpty(productId) ? ThisGameId : productId);

    public static string PromotedGamePage => StorePageOf(PromotedGameId);
}
