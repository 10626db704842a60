using System.Globalization;
using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Aerovant.Service;

/// <summary>One request as an operation sees it: the checked values of its body, and who sent it.</summary>
internal sealed class Call(HttpContext http, JsonElement body)
{
    private const int LongestText = 256;
    private const int LongestList = 200;

    public HttpRequest Request => http.Request;

    public IPAddress Sender => http.Connection.RemoteIpAddress ?? IPAddress.Loopback;

    /// <summary>The body of an upload.</summary>
    public byte[] Upload { get; init; } = [];

    /// <summary>The account that proved itself, by its password or its session.</summary>
    public Account? Caller { get; set; }

    /// <summary>The caller of an operation that only pilots reach.</summary>
    public Account Pilot => Caller ?? throw new Refusal(Refusal.NotFound);

    public bool IsFromHost { get; set; }

    /// <summary>The caller has just logged in or registered, and is to get a session of his own.</summary>
    public bool IsLogin { get; set; }

    public bool Has(string key) => Value(key).ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);

    public int Number(string key) =>
        Value(key) is { ValueKind: JsonValueKind.Number } value && value.TryGetInt32(out var number)
            ? number
            : throw Malformed(key, "a whole number");

    public bool Flag(string key) =>
        Value(key) is { ValueKind: JsonValueKind.True or JsonValueKind.False } value
            ? value.GetBoolean()
            : throw Malformed(key, "true or false");

    /// <summary>A text of the body; an absent one reads as empty.</summary>
    public string Text(string key, int longest = LongestText) => Has(key) ? AsText(Value(key), key, longest) : "";

    public string[] Texts(string key, int longest = LongestText) =>
        Value(key) is { ValueKind: JsonValueKind.Array } list && list.GetArrayLength() <= LongestList
            ? [.. list.EnumerateArray().Select(item => AsText(item, key, longest))]
            : throw Malformed(key, "a short list of texts");

    /// <summary>The objects of a list, each read as a body of its own.</summary>
    public List<Call> Entries(string key) =>
        Value(key) is { ValueKind: JsonValueKind.Array } list && list.GetArrayLength() <= LongestList
            ? [.. list.EnumerateArray().Select(item => new Call(http, item))]
            : throw Malformed(key, "a short list");

    /// <summary>Ids sent as one text, joined by commas.</summary>
    public int[] Ids(string key) =>
    [
        .. Text(key, LongestList * "2147483647,".Length)
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(
                id => int.TryParse(id, CultureInfo.InvariantCulture, out var number)
                    ? number
                    : throw Malformed(key, "a list of ids"))
            .Distinct(),
    ];

    private static string AsText(JsonElement value, string key, int longest)
    {
        try
        {
            var text = value.GetString() ?? "";
            return text.Length <= longest ? text : throw new Refusal(Refusal.TooLong);
        }
        catch (InvalidOperationException)
        {
            throw Malformed(key, "a text");
        }
    }

    private static Refusal Malformed(string key, string expected) => new($"\"{key}\" must be {expected}.");

    private JsonElement Value(string key) =>
        body.ValueKind == JsonValueKind.Object && body.TryGetProperty(key, out var value) ? value : default;
}
