namespace PetGame.Content;

/// <summary>
/// The addresses of the outside pages the game links to. They are settings of the game, not
/// player input: only these fixed http(s) addresses are ever handed to the system browser.
/// </summary>
public static class OutsideLinks
{
    public const string PrivacyPolicy = "https://whiskermayhem.example/privacy";
    public const string DeveloperPage = "https://whiskermayhem.example/games";
    public const string StorePage = "https://whiskermayhem.example/store";
}
