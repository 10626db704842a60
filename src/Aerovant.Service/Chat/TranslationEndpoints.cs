using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;

namespace Aerovant.Service;

/// <summary>
/// Speaks the game's three translation protocols and returns each text unchanged, for games with no translator set.
/// </summary>
internal static class TranslationEndpoints
{
    public static void MapTo(IEndpointRouteBuilder routes)
    {
        routes.MapGet(
            "/language/translate/v2", (string q) => new { data = new { translations = new[] { new { translatedText = q } } } });
        routes.MapPost("/translate", (Phrase[] phrases) => phrases.Select(phrase => new { translations = new[] { phrase } }));
        routes.MapGet("/api/v1.5/tr.json/translate", (string text) => new { text = new[] { text } });
    }

    private sealed record Phrase(string Text);
}
