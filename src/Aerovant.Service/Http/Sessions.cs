using System.Collections.Concurrent;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;

namespace Aerovant.Service;

/// <summary>
/// The random cookies that stand in for the password on paths whose bodies carry none. They live in memory only.
/// </summary>
internal sealed class Sessions
{
    private const string CookieName = "session";

    private readonly ConcurrentDictionary<int, string> cookieOfUser = new();
    private readonly ConcurrentDictionary<string, int> userOfCookie = new();

    public void Issue(HttpResponse response, int userId)
    {
        var cookie = cookieOfUser.GetOrAdd(userId, _ => RandomNumberGenerator.GetHexString(64));
        userOfCookie[cookie] = userId;
        var options = new CookieOptions
        {
            HttpOnly = true,
            Secure = response.HttpContext.Request.IsHttps,
            SameSite = SameSiteMode.Strict,
        };
        response.Cookies.Append(CookieName, cookie, options);
    }

    public int? UserOf(HttpRequest request) =>
        request.Cookies[CookieName] is { } cookie && userOfCookie.TryGetValue(cookie, out var userId) ? userId : null;

    public void End(int userId)
    {
        if (cookieOfUser.TryRemove(userId, out var cookie))
            userOfCookie.TryRemove(cookie, out _);
    }
}
