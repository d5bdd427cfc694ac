namespace Armorer.Content.Menus;

/// <summary>The web pages the game opens; settings of the build, one place to change them.</summary>
public static class GameLinks
{
    public const string PrivacyPolicy = "https://armorer.example/privacy";
    public const string StorePage = "https://armorer.example/";
    public const string MoreGames = "https://armorer.example/games";
    public const string Credit = "https://armorer.example/credits";
}
