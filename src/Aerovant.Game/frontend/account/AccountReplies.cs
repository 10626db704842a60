using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>What the service answers to a login or a registration, and how the session takes it in.</summary>
internal static class AccountReplies
{
    public const string NotFound = "NF";
    public const string NeedsActivation = "ACTIVATE";

    public static string ActivationNotice => Texts.Of("We've sent you an email");

    /// <summary>The service's own words, which leave the length of a ban unsaid. A failed exchange has none for a player.</summary>
    public static string Explain(string error) =>
        error.StartsWith(ServerCall.FailurePrefix, StringComparison.Ordinal) ? Texts.Of("ErrorConnecting")
        : error.Contains("banned", StringComparison.Ordinal) ? error + " 5 minutes"
        : error;

    public static void AdoptLogin(UserRegisterRequest reply, pilotinfo pilot)
    {
        Adopt(pilot);
        Session.fbId = pilot.fbid;
        Session.email = reply.email ?? "";
    }

    public static void Adopt(pilotinfo pilot)
    {
        Session.userId = pilot.iduser;
        Session.gamePlayer = pilot.username;
        Session.rankName = pilot.rankname;
        Session.rankId = Session.previousRankId = pilot.rankid;
        Session.kills = pilot.kills;
        Session.hangars = pilot.hangars;
        Session.deaths = pilot.deads;
        Session.wins = pilot.wins;
        Session.ClanId = pilot.clanid;
        Session.savings = pilot.savings;
        Session.CurrentPoints = pilot.points;
        Session.RequiredPoints = pilot.requiredpoints;
        if (Session.ClanId != SmartFoxManager.NoSquadron)
            Session.ClanName = pilot.clanname;
        Session.myClanRankId = pilot.clanrankid;
    }
}
