/*
 * Logs the pilot in to his backend account and brings that account in line with the session.
 * LoginPlayfab asks, LoggedIn drops failed or outdated replies, and Synchronise sends the values
 * that need updating. The pilot's id is remembered on success, which keeps later calls from
 * logging him in again.
 */
using System.Text.Json.Nodes;

namespace Aerovant.Game;

// The account at the game backend, which is kept in step with the game's own.
public sealed partial class MyChatClient
{
    /// <summary>
    /// Zero while no account is logged in. It is set on success alone, so a failed login can be
    /// tried again.
    /// </summary>
    private int backendUserId;

    public void LoginPlayfab()
    {
        if (string.IsNullOrEmpty(MyPlayerPrefs.GetString("backend.title", "aerovant")))
        {
            Log.Error("we didn't have title id");
        }
        else if (Session.userId == 0)
        {
            Log.Error("we don't have an userid yet");
        }
        else if (backendUserId != Session.userId)
        {
            // The session may change before the reply: if pilot 7 asked and 8 is now playing,
            // LoggedIn ignores the account.
            var asked = Session.userId;
            var credentials = new JsonObject { ["userid"] = asked, ["password"] = Session.password };
            NetworkAdapter.Instance.Report<BackendAccount>(
                "/backend/login", credentials, account => LoggedIn(asked, account), LoginFailed);
        }
    }

    /// <summary>
    /// Forgetting the id makes the next login ask again, even for the same pilot.
    /// </summary>
    public void DisconnectPlayfab() => backendUserId = 0;

    private void LoggedIn(int asked, BackendAccount account)
    {
        if (!string.IsNullOrEmpty(account.error))
            LoginFailed(account.error);
        else if (asked == Session.userId)
            Synchronise(account);
    }

    private void Synchronise(BackendAccount account)
    {
        (backendUserId, Session.playfabId) = (Session.userId, account.id);
        // A newly created account counts as out of date whatever it holds, so it gets all the
        // values below.
        var isCurrent = !account.created && account.username == Session.gamePlayer && account.email == Session.email;
        if (!isCurrent)
        {
            Log.Error("updating email and username");
            UpdateBackend("credentials", new() { ["name"] = Session.gamePlayer, ["email"] = Session.email });
            Log.Error("updating contact email");
            UpdateBackend("contactemail", new() { ["email"] = Session.email });
        }

        if (!isCurrent || account.displayname != Session.gamePlayer)
        {
            Log.Error("updating display name");
            UpdateBackend("displayname", new() { ["name"] = Session.gamePlayer });
        }

        // Sent after each login, since the reply holds no language to compare with.
        UpdateBackend("language", new() { ["language"] = Language });
    }

    private static void UpdateBackend(string what, JsonObject values) => ServerCaller.Instance.Post2("/backend/" + what, values);

    private static void LoginFailed(string error)
    {
        Log.Warning("Something went wrong with your first API call.  :(");
        Log.Error("Here's some debug information:");
        Log.Error(error);
    }

    private sealed record BackendAccount(
        string? error, string id, bool created, string username, string email, string displayname);
}
