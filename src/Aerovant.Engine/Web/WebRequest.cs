using System.Net;

namespace Aerovant.Engine;

/// <summary>
/// One HTTP exchange. A routine sends it and waits for <see cref="IsDone"/>, which never holds in the frame of sending.
/// </summary>
public sealed class WebRequest(HttpMethod method, string url)
{
    private const string HostKeyHeader = "X-Host-Key";

    private Task<WebReply>? exchange;
    private long sentInFrame;

    public byte[]? Body { get; init; }

    /// <summary>Of two headers with one name, the later holds.</summary>
    public IEnumerable<(string Name, string Value)> Headers { get; init; } = [];

    /// <summary>Sends the session cookie and the host key. Only for the game's own service.</summary>
    public bool CarriesCredentials { get; init; }

    /// <summary>
    /// As long as an exchange of the platform's own waits: a busy service answers late rather than never.
    /// </summary>
    public TimeSpan TimeLimit { get; init; } = TimeSpan.FromSeconds(100);

    public bool IsDone => exchange is not null && Clock.Frame > sentInFrame && (exchange.IsCompleted || Web.WaitsForReplies);

    public WebReply Reply => IsDone ? exchange!.Result : throw new InvalidOperationException("The request has not completed.");

    /// <returns>The wait for the reply.</returns>
    public Wait Send()
    {
        sentInFrame = Clock.Frame;
        var cookies = CarriesCredentials ? Web.Cookies : null;
        var hostKey = CarriesCredentials ? Web.HostKey : null;
        exchange ??= Task.Run(() => Exchange(cookies, hostKey));
        return Wait.Until(() => IsDone);
    }

    private async Task<WebReply> Exchange(CookieContainer? cookies, string? hostKey)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !Web.IsSafe(address))
            return Unanswered("The address must be HTTPS, or HTTP on this machine");

        using var timeLimit = new CancellationTokenSource(TimeLimit);
        try
        {
            using var request = Compose(address, cookies?.GetCookieHeader(address), hostKey);
            using var response = await Web.Client.SendAsync(request, timeLimit.Token);
            if (cookies is not null && response.Headers.TryGetValues("Set-Cookie", out var received))
                cookies.SetCookies(address, string.Join(',', received));

            var data = await response.Content.ReadAsByteArrayAsync(timeLimit.Token);
            return response.IsSuccessStatusCode
                ? new WebReply(WebOutcome.Success, null, data)
                : new WebReply(WebOutcome.ErrorStatus, $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}", data);
        }
        catch (OperationCanceledException)
        {
            return Unanswered("Request timeout");
        }
        catch (Exception problem) when (problem is HttpRequestException or IOException or FormatException)
        {
            return Unanswered(problem.GetBaseException().Message);
        }
    }

    private HttpRequestMessage Compose(Uri address, string? cookie, string? hostKey)
    {
        var request = new HttpRequestMessage(method, address) { Content = Body is null ? null : new ByteArrayContent(Body) };
        IEnumerable<(string Name, string? Value)> all = [.. Headers, ("Cookie", cookie), (HostKeyHeader, hostKey)];
        foreach (var (name, value) in all.Where(header => !string.IsNullOrEmpty(header.Value))
                     .Reverse().DistinctBy(header => header.Name, StringComparer.OrdinalIgnoreCase).Reverse())
        {
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }

    private static WebReply Unanswered(string why) => new(WebOutcome.NoConnection, why, []);
}
