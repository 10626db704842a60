using System.Text.Json;
using System.Text.Json.Nodes;

namespace Aerovant.Game;

/// <summary>
/// One of the three translation services, as the session has chosen it. Its address and keys are the settings
/// "translation.NAME.url", "translation.NAME.key1" and "key2". Without an address the game's own service answers.
/// </summary>
internal abstract class Translator(string name)
{
    /// <summary>The source code that leaves the language for the service to find.</summary>
    public const string Detect = "auto";

    protected string Endpoint => Settings.GetString($"translation.{name}.url", ServerCall.serverUrl2).TrimEnd('/');

    /// <summary>Null when the session names none of the three.</summary>
    public static Translator? Chosen(bool forLobby) => SmartFoxManager.TranslationAPI switch
    {
        "google" => new Google(usesSecondKey: forLobby),
        { } api when api.StartsWith("microsoft", StringComparison.Ordinal) => new Microsoft(usesSecondKey: api != "microsoft"),
        { } api when api.StartsWith("yandex", StringComparison.Ordinal) => new Yandex(),
        _ => null,
    };

    public abstract ServerCall Ask(string text, string source, string target);

    /// <summary>The translation in a reply; empty when only its last element is absent.</summary>
    /// <exception cref="JsonException">The reply has another shape.</exception>
    public string Read(string json)
    {
        try
        {
            return Pick(JsonNode.Parse(json))?.GetValue<string>() ?? "";
        }
        catch (Exception problem) when (problem is InvalidOperationException or ArgumentException)
        {
            throw new JsonException(problem.Message, problem);
        }
    }

    protected abstract JsonNode? Pick(JsonNode? reply);

    /// <summary>A key that was written into the settings moves to the credential store when it is first needed.</summary>
    protected string Key(bool second)
    {
        var setting = $"translation.{name}.key{(second ? 2 : 1)}";
        if (Settings.Has(setting))
        {
            CredentialStore.Set(setting, Settings.GetString(setting));
            Settings.Delete(setting);
            Settings.Save();
        }

        return CredentialStore.Get(setting) ?? "";
    }

    private static JsonNode Present(JsonNode? element) =>
        element ?? throw new JsonException("An element of the reply is missing.");

    private static string Escaped(string text) => Uri.EscapeDataString(text);

    private sealed class Google(bool usesSecondKey) : Translator("google")
    {
        public override ServerCall Ask(string text, string source, string target) =>
            ServerCaller.Instance.Get(
                $"{Endpoint}/language/translate/v2?key={Key(usesSecondKey)}&format=text"
                + (source == Detect ? "" : "&source=" + Escaped(source))
                + $"&target={Escaped(target)}&q={Escaped(text)}",
                enforceParent: true);

        protected override JsonNode? Pick(JsonNode? reply) => Present(reply?["data"]?["translations"]?[0])["translatedText"];
    }

    private sealed class Microsoft(bool usesSecondKey) : Translator("microsoft")
    {
        public override ServerCall Ask(string text, string source, string target) =>
            ServerCaller.Instance.PostClean(
                $"{Endpoint}/translate?api-version=3.0"
                + (source == Detect ? "" : "&from=" + Escaped(source))
                + $"&to={Escaped(target)}",
                new JsonObject { ["Text"] = text },
                [("Ocp-Apim-Subscription-Key", Key(usesSecondKey))],
                enforceParent: true);

        protected override JsonNode? Pick(JsonNode? reply) => Present(reply?[0]?["translations"]?[0])["text"];
    }

    private sealed class Yandex() : Translator("yandex")
    {
        public override ServerCall Ask(string text, string source, string target) =>
            ServerCaller.Instance.Get(
                $"{Endpoint}/api/v1.5/tr.json/translate?key={Key(second: false)}&format=plain&text={Escaped(text)}"
                + $"&lang={Escaped(source)}-{Escaped(target)}",
                enforceParent: true);

        protected override JsonNode? Pick(JsonNode? reply) => Present(reply?["text"]).AsArray().FirstOrDefault();
    }
}
