/*
 * Runs a loop in which LoadServers fetches the list and schedules itself again, while Show spreads
 * a reply and an error takes the zones down. Show updates the teams first, then the zones, then
 * the pilots, whose row counts feed the headings and the player total. The loop ends when the
 * screen is disabled or when DisplaySquadWars cancels it, and Show drops a reply that arrives
 * after either. RefillZones and ListPilots also serve the room replies, so a change to them
 * affects both paths.
 */
namespace Aerovant.Game;

// Fetching the server list every half minute, and spreading it over the zones, the teams and the pilot lists.
public sealed partial class ServerList
{
    private const float RefreshSeconds = 30;
    private const float OfferDepth = -37;

    public ScrollList onlineList = null!;
    public ScrollList onlineMixedList = null!;
    public Label onlineText = null!;
    public Label onlineMixedWarsText = null!;
    public Template playerOnlineItem = null!;

    private Node? offer;

    public void DisableAllServers()
    {
        if (!isDisabled)
            Array.ForEach(servers, zone => zone.serverDown = true);
    }

    /// <summary>
    /// 20 gives Little, 21 to 40 give Half, and 41 upwards gives Full. Empty is not returned here,
    /// because it comes from a zone being down.
    /// </summary>
    private static CapacityEnum Fullness(int percent) => percent switch
    {
        <= 20 => CapacityEnum.Little,
        <= 40 => CapacityEnum.Half,
        _ => CapacityEnum.Full,
    };

    private static string Heading(bool firstWar, ScrollList pilots) => $"{(firstWar ? "WWI" : "WWII")} ({pilots.Count})";

    private void LoadServers()
    {
        // Drops a call that is still pending, so that a direct call cannot start a second loop
        // beside the first.
        CancelCalls(LoadServers);
        if (isDisabled)
            return;

        loadServerList();
        CallLater(LoadServers, RefreshSeconds);
    }

    private void loadServerList() =>
        NetworkAdapter.Instance.GetServerList(Show, error =>
        {
            Log.Error("Error getting server list:" + error);
            DisableAllServers();
        });

    private void Show(ServerListRequest reply)
    {
        if (isDisabled || squadWarsPanel.ActiveSelf)
            return;

        ShowTeams(reply.teams ?? []);
        if (reply.servers is { Count: > 0 })
            DisplayTeams();
        RefillZones(reply.servers ?? []);

        ListPilots(onlineList, reply.onlineplayers?.Where(pilot => pilot.war == 1));
        ListPilots(onlineMixedList, reply.onlineplayers?.Where(pilot => pilot.war == 2));
        onlineText.Text = Heading(firstWar: true, onlineList);
        onlineMixedWarsText.Text = Heading(firstWar: false, onlineMixedList);

        // ShowOffer runs later through the dispatcher and tests again, because the screen may have
        // closed or the offer appeared in the meantime.
        if (reply.offer == "FacebookOffer" && !offer.Exists())
            UnityThreadHelper.Dispatcher.Dispatch(ShowOffer);
        SmartFoxManager.SERVERPLAYERS = onlineList.Count + onlineMixedList.Count;
    }

    private void ShowTeams(List<teamlist> rows)
    {
        // The lead is the first row's count less the last row's. Counts of 7 and 4 give 3, so the
        // allies show Full and the other team, at -3, shows Little; equal counts show Half for
        // both. A single row counts as the whole lead, and no rows give 0.
        var alliedLead = rows.Count == 0 ? 0 : rows[0].count - (rows.Count > 1 ? rows[^1].count : 0);
        foreach (var (team, row) in teams.Zip(rows))
        {
            team.servername.Text = row.name;
            team.serverDown = false;
            team.capacity.Capacity = (team == teams[0] ? alliedLead : -alliedLead) switch
            {
                < 0 => CapacityEnum.Little,
                0 => CapacityEnum.Half,
                _ => CapacityEnum.Full,
            };
        }

        var offered = rows.Count > 0;
        foreach (var team in teams)
        {
            team.Node.SetActive(offered);
            team.serverDown |= !offered;
        }
    }

    private void RefillZones(List<serverlist> rows)
    {
        Array.ForEach(servers, zone => zone.ClearIps());
        serverRandom.ClearIps();

        // Rows with status 0 are skipped. Several rows may share a zone: each adds its address,
        // and the last one decides the icon.
        foreach (var row in rows.Where(row => row.status != 0))
        {
            foreach (var zone in servers.Where(zone => zone.zone == row.zone))
            {
                // The address goes in before the capacity, because AddIp can mark an unpinged zone
                // as down and so reset its icon to Empty.
                zone.AddIp(row.ip);
                zone.capacity.Capacity = Fullness(row.userspercent);
            }

            serverRandom.AddIp(row.ip);
            serverRandom.serverDown = false;
        }

        // Has the last word over the marks that ClearIps and AddIp left: a zone is up exactly when
        // it received an address.
        Array.ForEach(servers, zone => zone.serverDown = !zone.HasAddress);
    }

    /// <summary>Pilots whom the service lists no more, in a room that has ended or on a service that has started anew, go.</summary>
    private void ListPilots(ScrollList list, IEnumerable<onlineplayerslist>? pilots)
    {
        var online = (pilots ?? []).ToList();
        // Rows are matched by user id, and a null list of pilots removes them all. The copy lets
        // rows be removed while looping. Rows that stay are not rewritten.
        foreach (var gone in list.Rows.Where(row => !online.Any(pilot => pilot.userid.Equals(row.Data))).ToList())
            list.Remove(gone);

        foreach (var pilot in online.Where(pilot => !list.Rows.Any(row => pilot.userid.Equals(row.Data))))
        {
            var row = list.Add(playerOnlineItem);
            var item = row.Node.Require<FriendInfoItem>();
            (row.Data, item.userid, item.ranking.Text, item.playerName.Text) =
                (pilot.userid, pilot.userid, $"{pilot.rankid}", pilot.name);
            item.pilotName = pilot.clanid == SmartFoxManager.NoSquadron ? pilot.name : $"{pilot.name} ({pilot.clanname})";
            item.button.Data = item;
            item.button.Clicked += () => pilotSelectedBt(item);
        }
    }

    private void pilotSelectedBt(FriendInfoItem pilot)
    {
        Services.PlayClick();
        if (!ignoringClicks)
            OpenProfile(pilot.userid);
    }

    private void ShowOffer()
    {
        if (offer.Exists() || isDisabled)
            return;

        offer = Services.LoadFromCache("preFacebookOffer")?.Instantiate(Node);
        offer?.LocalPosition = new Vector3(0, 0, OfferDepth);
    }
}
