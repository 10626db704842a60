namespace Aerovant.Game;

/// <summary>The short way to a text in the player's language.</summary>
public static class Texts
{
    public static string Of(string key) => LanguageScript.Instance.getLanguage(key);
}
