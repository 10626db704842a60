namespace Aerovant.Journeys.Tests;

/// <summary>Two pilots of one service become friends and squadron mates between battles, and then talk in a room.</summary>
public sealed class SquadronTests
{
    // A squadron costs savings that newcomers do not have; the team battle puts the two pilots in one room.
    private const string FreeSquadrons = """{ "modes": [17], "squadronPrice": 0 }""";

    [Fact]
    public void A_friend_asked_by_name_accepts_joins_the_squadron_that_the_other_founds_and_hears_him_talk_in_the_room()
    {
        using Run service = Served.Start(FreeSquadrons, out string[] joining);
        using Player ada = new("Ada", singing: true, joining), bert = new("Bert", singing: false, joining);
        Parallel.ForEach([ada, bert], GoHome);

        AskAsFriend(ada, "Bert");
        AcceptFriend(bert, "Ada");
        Found(ada, "Night Owls");
        Invite(ada, "Bert");
        AcceptInvitation(bert, "Ada invites you to join Night Owls.");
        SeeMember(ada, "Bert");

        Parallel.ForEach([ada, bert], JoinRoom);
        Parallel.ForEach([ada, bert], player => player.Await(view => view is { Airplanes: 2, Heard: not null }, "the other's airplane"));
        // The chat starts out open to the whole room, so the turn reaches him on either side.
        Assert.NotNull(ada.View.Find("globalChatBt"));
        ada.Tap("v");
        bert.Await(view => view.Heard is { Talking: var talking, Note: > 0.5f } && talking.Contains("Ada"), "Ada's voice");
        Assert.Empty(service.Faults.Concat(ada.Game.Faults).Concat(bert.Game.Faults));
    }

    private static void GoHome(Player player)
    {
        player.SignUp();
        BackHome(player);
    }

    private static void AskAsFriend(Player player, string name)
    {
        player.Click("Pilots");
        player.Click("SearchText");
        player.Type(name);
        player.Tap("Return");
        player.ClickRow(name);
        player.Click("AddFriend");
        player.Click("AlertOk");
        player.See("Your friend request has been sent.");
        player.Click("AlertOk");
        BackHome(player);
    }

    private static void AcceptFriend(Player player, string name)
    {
        player.Click("Pilots");
        player.Click("Friends");
        player.Click("RequestsTab");
        player.ClickRow(name);
        player.Click("Accept");
        player.Click("AlertOk");
        player.Click("FriendsTab");
        player.See($"{name} (");
        BackHome(player);
    }

    private static void Found(Player player, string squadron)
    {
        player.Click("Squadron");
        player.Click("NewSquadron");
        player.Click("SquadronName");
        player.Type(squadron);
        player.Click("Submit");
        player.See($"Congratulations! You lead {squadron} now.");
        player.Click("Ok");
        BackHome(player);
    }

    private static void Invite(Player player, string name)
    {
        player.Click("Pilots");
        player.ClickRow(name);
        player.Click("InviteSquad");
        player.See("Your invitation has been sent.");
        player.Click("AlertOk");
        BackHome(player);
    }

    /// <summary>The invitation comes to the lobby chat, addressed to him alone, with a button to join.</summary>
    private static void AcceptInvitation(Player player, string invitation)
    {
        player.Click("WorldTab");
        player.Await(view => view.Shows(invitation) && view.Find("Accept") is not null, "the invitation");
        player.Click("Accept");
        player.Await(view => !view.Shows(invitation) || view.Find("Accept") is null, "the invitation to be answered");
    }

    private static void SeeMember(Player player, string name)
    {
        player.Click("Squadron");
        player.See($"{name}\nDonated");
        BackHome(player);
    }

    /// <summary>Steps back through the screens to the home screen, whose chat has the squadron's tab.</summary>
    private static void BackHome(Player player)
    {
        while (!IsHome(player.View))
        {
            player.Click("Back");
            player.Await(view => IsHome(view) || view.Find("Back") is not null, "a way back home");
        }

        static bool IsHome(Glimpse view) => new[] { "Pilots", "Squadron", "SquadronTab" }.All(control => view.Find(control) is not null);
    }

    private static void JoinRoom(Player player)
    {
        player.Click("Multiplayer");
        player.Click("JoinWars");
        player.LeaveHangar();
    }
}
