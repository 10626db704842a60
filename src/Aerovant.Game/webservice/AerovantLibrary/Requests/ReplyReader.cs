using System.Text.Json;

namespace AerovantLibrary.Requests;

/// <summary>Reads a reply into its record: a key sets the member of the same name, and unknown keys are ignored.</summary>
public static class ReplyReader
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <exception cref="JsonException">The text is not a JSON object of the record's shape.</exception>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The reply is not a JSON object.");
}
