/*
 * Takes a player from credentials to a seat in three exchanges, all made through
 * NetworkAdapter.Report and answered by callback. Announce registers the host's port for a
 * session, RequestJoin trades credentials for a ticket and the host's address, and Redeem turns
 * that ticket into the account behind it. RequestJoin and Redeem report a failed exchange through
 * the same callback as a result, so their callers need no separate error path.
 */
using System.Text.Json.Nodes;

namespace Aerovant.Game;

/// <summary>
/// The network layer's way into a room, through the web service: the password goes there, and only a ticket to the host.
/// </summary>
public sealed class ServiceMatchmaker : IMatchmaker, ITicketOffice
{
    /// <summary>A host tells the service where its players will find it.</summary>
    public static void Announce(string session, int port, Action announced, Action<string> error) =>
        NetworkAdapter.Instance.Report<Answer>("/v1/session/address", new() { ["session"] = session, ["port"] = port }, answer =>
        {
            // An exchange can succeed and still carry a refusal in its error field; null or empty
            // means accepted.
            if (string.IsNullOrEmpty(answer.error))
                announced();
            else
                error(answer.error);
        }, error);

    public void RequestJoin(string session, IReadOnlyDictionary<string, string> credentials, Action<JoinAnswer> answered)
    {
        var body = new JsonObject { ["session"] = session };
        // Written after the session, so a credential with the key "session" would replace it.
        foreach (var (key, value) in credentials)
            body[key] = value;

        void Replied(Answer answer) => answered(ToJoinAnswer(answer));
        NetworkAdapter.Instance.Report<Answer>("/v1/session/authenticate", body, Replied, error =>
        {
            Log.Error("authentication failed:" + error);
            answered(new JoinAnswer { Refusal = ShutdownReason.CustomAuthenticationFailed });
        });
    }

    /// <summary>
    /// The arms are tried in order: a reply wins even if an error came with it, then exactly
    /// "expired", then Invalid for the rest. Unanswered is kept for a failed exchange, which says
    /// nothing about the ticket.
    /// </summary>
    public void Redeem(string session, string ticket, Action<TicketCheck> answered) =>
        NetworkAdapter.Instance.Report<Answer>(
            "/v1/session/redeem",
            new() { ["session"] = session, ["ticket"] = ticket },
            answer => answered(answer switch
            {
                { reply: { } account } => new TicketCheck(account),
                { error: "expired" } => TicketCheck.Expired,
                _ => TicketCheck.Invalid,
            }),
            _ => answered(TicketCheck.Unanswered));

    private static JoinAnswer ToJoinAnswer(Answer answer)
    {
        var reply = answer.reply?.ToDictionary(entry => entry.Key, object? (entry) => entry.Value);
        // Both ticket and host are needed to join. Brackets around an IPv6 host are dropped, so
        // "[::1]" becomes "::1".
        if (answer is { ticket: { } ticket, host: { } host })
            return new JoinAnswer { Reply = reply, Ticket = ticket, Host = host.Trim('[', ']'), Port = answer.port };

        // "OK" without a ticket or host means the account was accepted but there is no game to
        // enter, so the refusal differs from a failed login.
        var isKnown = answer.reply?.GetValueOrDefault("msg") == "OK";
        return new JoinAnswer
        {
            Reply = reply,
            Refusal = isKnown ? ShutdownReason.GameNotFound : ShutdownReason.CustomAuthenticationFailed,
        };
    }

    private sealed record Answer(string? error, Dictionary<string, string>? reply, string? ticket, string? host, int port);
}
