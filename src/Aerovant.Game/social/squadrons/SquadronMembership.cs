namespace Aerovant.Game;

/// <summary>
/// What the game holds of the pilot's own squadron. Whenever he joins, leaves or changes rank, by his own hand or an officer's,
/// it is read again from the service, and whatever shows the squadron or talks on its channel hears that it changed.
/// </summary>
public static class SquadronMembership
{
    /// <summary>Counts the reads, so that only the latest one is kept when two cross.</summary>
    private static int reads;

    /// <summary>Raised on the main thread once the session holds the squadron as the service has it now.</summary>
    public static event Action? Changed;

    private static SmartFoxManager Session => SmartFoxManager.Instance;

    private static NetworkAdapter Service => NetworkAdapter.Instance;

    public static void Refresh()
    {
        if (Session.userId == 0)
            return;

        var read = ++reads;
        Service.GetPilotInfo(Session.userId, reply =>
        {
            if (read == reads && reply.pilot is { } pilot)
                Describe(read, pilot);
        }, Failed);
    }

    /// <summary>The pilot's profile names his squadron and rank; its description, tag and logo come with the squadron.</summary>
    private static void Describe(int read, pilotinfo pilot)
    {
        if (pilot.clanid == SmartFoxManager.NoSquadron)
        {
            Store(pilot, null);
            return;
        }

        Service.GetSquadronInfo($"{pilot.clanid}", reply =>
        {
            if (read == reads)
                Store(pilot, reply.squadrons?.Find(squadron => squadron.idclan == pilot.clanid));
        }, Failed);
    }

    private static void Store(pilotinfo pilot, squadronlist? squadron)
    {
        Session.ClanId = pilot.clanid;
        if (pilot.clanid != SmartFoxManager.NoSquadron)
            (Session.ClanName, Session.myClanRankId) = (pilot.clanname, pilot.clanrankid);
        (Session.mySquadDescription, Session.mySquadUrl, Session.mySquadTag) = (squadron?.description, squadron?.url, squadron?.tag);
        Changed?.Invoke();
    }

    private static void Failed(string error) => Log.Error("error reading the squadron again:" + error);
}
