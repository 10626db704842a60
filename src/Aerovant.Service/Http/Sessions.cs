using System.Collections.Concurrent;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;

namespace Aerovant.Service;

/// <summary>
/// The random cookies that stand in for the password on paths whose bodies carry none. Each login gets a cookie of its
/// own, which lasts until a day goes by without it or the password changes. They live in memory only.
/// </summary>
internal sealed class Sessions(TimeProvider time)
{
    private const string CookieName = "session";
    private static readonly TimeSpan UnusedLifetime = TimeSpan.FromDays(1);

    private readonly ConcurrentDictionary<string, Session> sessions = new();

    /// <param name="isLogin">Gives a new cookie even to a device that already has one.</param>
    public void Issue(HttpResponse response, int userId, bool isLogin)
    {
        var request = response.HttpContext.Request;
        if (!isLogin && Find(request)?.UserId == userId)
            return;

        if (request.Cookies[CookieName] is { } old)
            sessions.TryRemove(old, out _);
        ForgetUnused();

        var cookie = RandomNumberGenerator.GetHexString(64);
        sessions[cookie] = new Session(userId) { LastUsed = time.GetUtcNow() };
        var options = new CookieOptions
        {
            HttpOnly = true,
            Secure = request.IsHttps,
            SameSite = SameSiteMode.Strict,
        };
        response.Cookies.Append(CookieName, cookie, options);
    }

    public int? UserOf(HttpRequest request) => Find(request)?.UserId;

    /// <summary>Ends every session of the pilot, on every device.</summary>
    public void End(int userId)
    {
        foreach (var (cookie, session) in sessions)
        {
            if (session.UserId == userId)
                sessions.TryRemove(cookie, out _);
        }
    }

    private Session? Find(HttpRequest request)
    {
        if (request.Cookies[CookieName] is not { } cookie || !sessions.TryGetValue(cookie, out var session))
            return null;
        if (IsUnused(session))
        {
            sessions.TryRemove(cookie, out _);
            return null;
        }

        session.LastUsed = time.GetUtcNow();
        return session;
    }

    private void ForgetUnused()
    {
        foreach (var (cookie, session) in sessions)
        {
            if (IsUnused(session))
                sessions.TryRemove(cookie, out _);
        }
    }

    private bool IsUnused(Session session) => time.GetUtcNow() - session.LastUsed > UnusedLifetime;

    private sealed record Session(int UserId)
    {
        public DateTimeOffset LastUsed { get; set; }
    }
}
