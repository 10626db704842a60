/*
 * Translates a chat line into several languages and either hands the texts back or sends them out.
 * Fetching and sending share one routine, which fills one slot per language, from the session's
 * translator or with the line itself, and reports each text as it arrives and the whole set once
 * the last slot is filled. Sending publishes each text on the world or squadron chat as it comes,
 * then posts the set to the service in one request.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Aerovant.Game;

// A chat line goes out once for each reader's language. A translation that fails is replaced by the line itself.
public partial class NetworkAdapter
{
    private const int WorldChannel = -1;

    /// <summary>
    /// Two codes depend on the service: "zht" gives "zh-TW" when the session's choice is exactly
    /// "google" and "zh-Hant" otherwise. Null or empty asks for detection, and other codes pass
    /// unchanged.
    /// </summary>
    public static string GetGoogleLanguageCode(string? lang) => (lang, SmartFoxManager.TranslationAPI == "google") switch
    {
        (null or "", _) => Translator.Detect,
        ("zh", true) => "zh-CN",
        ("zh", false) => "zh-Hans",
        ("zht", true) => "zh-TW",
        ("zht", false) => "zh-Hant",
        _ => lang,
    };

    public static bool NoNeedToTranslate(string text) => text.ToLowerInvariant() is "gg" or "gj" or "thx" or "lol";

    /// <param name="gotResponses">Called once, with the texts in the order of <paramref name="translateTo"/>.</param>
    public void GetLanguages(string[] translateTo, string message, Action<string[]> gotResponses)
    {
        Log.Info($"translating:{message} to:{string.Join(',', translateTo)}");
        Translate(message, translateTo, forLobby: false, (_, _) => { }, gotResponses);
    }

    /// <param name="tag">The line's mark, which each of its versions carries; a new one when none is given.</param>
    public void SendMessageInMultipleLanguages(string message, int clanid, string? tag = null)
    {
        tag ??= MyChatClient.NewLineTag();
        Log.Info("translating:" + message);
        var own = GetGoogleLanguageCode(LanguageScript.Instance.getDefaultLanguage);
        var wanted = clanid == WorldChannel ? SmartFoxManager.SupportedLanguages : SmartFoxManager.TranslationSquadLang;
        // Codes are compared after mapping but kept as listed, so the posted set carries "zh"
        // where the chat gets "zh-CN" or "zh-Hans".
        string[] lang = [.. wanted.Where(code => GetGoogleLanguageCode(code) != own)];

        Translate(message, lang, forLobby: true, (target, text) => Publish(clanid, target, text, tag), responses =>
        {
            // A line such as "gg" has by now gone out on the chat unchanged for each language;
            // only the post to the service is skipped.
            if (!NoNeedToTranslate(message) && lang.Length > 0)
                SendMultiLanguage(lang, responses, clanid, tag);
        });
    }

    public void SendMultiLanguage(string[] lang, string[] responses, int clanid, string? tag = null)
    {
        var body = new JsonObject
        {
            ["action"] = "multisend",
            ["clanid"] = clanid,
            ["langs"] = JsonSerializer.SerializeToNode(lang),
            ["message"] = JsonSerializer.SerializeToNode(responses),
            ["tag"] = tag,
        };
        Act<OkRequest>(PublicChat, body, null, error => Log.Error(" error:" + error));
    }

    private static void Publish(int clanid, string language, string text, string tag)
    {
        if (clanid == WorldChannel)
            MyChatClient.Instance.SendPublicChat(language, text, tag);
        else
            MyChatClient.Instance.SendSquadChat(language, text, tag);
    }

    private void Translate(
        string message, string[] languages, bool forLobby, Action<string, string> eachDone, Action<string[]> allDone)
    {
        var isUniversal = NoNeedToTranslate(message);
        if (isUniversal)
            Log.Error("automatic translated");

        var translator = isUniversal ? null : Translator.Chosen(forLobby);
        var source = GetGoogleLanguageCode(LanguageScript.Instance.getDefaultLanguage);
        var responses = new string[languages.Length];
        // The full count is set before the loop because slots can be filled inside it: with three
        // languages, an immediate first fill leaves two, not zero. With no languages nothing would
        // ever count down, so the empty result is handed over at once.
        var pending = languages.Length;
        if (pending == 0)
            allDone(responses);

        foreach (var (slot, target) in languages.Select(GetGoogleLanguageCode).Index())
        {
            // Must run exactly once per slot, or allDone would come early or not at all. Answers
            // may arrive in any order; the captured slot keeps each text beside its language.
            void Fill(string? translation)
            {
                eachDone(target, responses[slot] = translation ?? message);
                if (--pending == 0)
                    allDone(responses);
            }

            // Sending has already left out the pilot's own language, so a target equal to the
            // source comes only from GetLanguages.
            if (translator is null || target == source)
                Fill(null);
            else
                Ask(
                    translator,
                    translator.Ask(message, source, target),
                    $"responsessize:{responses.Length} i:{slot}lang:{target}",
                    Fill);
        }
    }

    /// <param name="answered">Gets the translation, or null when there is none.</param>
    private void Ask(Translator translator, ServerCall call, string description, Action<string?> answered) =>
        Track(call, error =>
        {
            Log.Error("error:" + error);
            answered(null);
        }, json =>
        {
            string? translation = null;
            try
            {
                translation = translator.Read(json);
            }
            catch (JsonException problem)
            {
                Log.Error($"{description} json:{json} exception:{problem.Message}");
            }

            // Stands outside the try so that a JsonException from the receiver is not taken for an
            // unreadable reply, and so that the slot is filled after either outcome.
            answered(translation);
        });
}
