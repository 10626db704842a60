using System.Collections.Concurrent;
using System.Runtime.InteropServices;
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

    /// <summary>A pilot who logs in again and again keeps his latest devices; the one unused the longest goes.</summary>
    private const int MostPerPilot = 20;

    private static readonly TimeSpan UnusedLifetime = TimeSpan.FromDays(1);

    // Every use checks its own session's age, so the sweep only frees memory and need not run at each login.
    private static readonly TimeSpan SweepInterval = TimeSpan.FromMinutes(1);

    private readonly ConcurrentDictionary<string, Session> sessions = new();

    /// <summary>Each pilot's cookies, kept under <see cref="ledger"/>.</summary>
    private readonly Dictionary<int, List<string>> cookiesOf = [];

    private readonly Lock ledger = new();
    private DateTimeOffset nextSweep;

    /// <param name="isLogin">Gives a new cookie even to a device that already has one.</param>
    public void Issue(HttpResponse response, int userId, bool isLogin)
    {
        var request = response.HttpContext.Request;
        if (!isLogin && Find(request)?.UserId == userId)
            return;

        var cookie = RandomNumberGenerator.GetHexString(64);
        var now = time.GetUtcNow();
        lock (ledger)
        {
            if (request.Cookies[CookieName] is { } old)
                Forget(old);
            if (now >= nextSweep)
                ForgetUnused(now);

            var cookies = CollectionsMarshal.GetValueRefOrAddDefault(cookiesOf, userId, out _) ??= [];
            if (cookies.Count >= MostPerPilot)
                Forget(cookies.MinBy(mine => sessions[mine].LastUsed)!);
            cookies.Add(cookie);
            sessions[cookie] = new Session(userId) { LastUsed = now.UtcTicks };
        }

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
        lock (ledger)
        {
            if (!cookiesOf.Remove(userId, out var cookies))
                return;
            foreach (var cookie in cookies)
                sessions.TryRemove(cookie, out _);
        }
    }

    private Session? Find(HttpRequest request)
    {
        if (request.Cookies[CookieName] is not { } cookie || !sessions.TryGetValue(cookie, out var session))
            return null;
        if (IsUnused(session, time.GetUtcNow()))
        {
            lock (ledger)
                Forget(cookie);
            return null;
        }

        session.LastUsed = time.GetUtcNow().UtcTicks;
        return session;
    }

    private void Forget(string cookie)
    {
        if (!sessions.TryRemove(cookie, out var session) || !cookiesOf.TryGetValue(session.UserId, out var cookies))
            return;
        cookies.Remove(cookie);
        if (cookies.Count == 0)
            cookiesOf.Remove(session.UserId);
    }

    private void ForgetUnused(DateTimeOffset now)
    {
        nextSweep = now + SweepInterval;
        foreach (var (cookie, session) in sessions)
        {
            if (IsUnused(session, now))
                Forget(cookie);
        }
    }

    private static bool IsUnused(Session session, DateTimeOffset now) => now.UtcTicks - session.LastUsed > UnusedLifetime.Ticks;

    private sealed class Session(int userId)
    {
        private long lastUsed;

        public int UserId => userId;

        /// <summary>In ticks, so that a use on another thread is never read half written.</summary>
        public long LastUsed
        {
            get => Volatile.Read(ref lastUsed);
            set => Volatile.Write(ref lastUsed, value);
        }
    }
}
