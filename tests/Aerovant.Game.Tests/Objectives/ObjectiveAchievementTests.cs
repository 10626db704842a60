/*
 * Checks that a player's own game cannot unlock the achievements that are won at an objective. A
 * lone pilot who does nothing asks by both routes, a direct post for each counter and an unlock
 * call for each achievement id, and every answer must be a refusal that leaves the counters at 0.
 */
using System.Text.Json.Nodes;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public class ObjectiveAchievementTests : ObjectiveTest
{
    private static readonly string[] ObjectiveCounters =
    [
        "balloon", "envelope", "envhorse", "envbike", "envtank", "flaghorse", "flagbike", "flagtank", "medicsafe",
        "subtank", "subhorse", "cartank", "carhorse", "flag",
    ];

    [Fact]
    public void A_pilot_who_only_holds_his_seat_cannot_have_his_own_game_unlock_what_is_won_at_an_objective()
    {
        using Round round = Play(GameTypeEnum.BombHangar, pilots: 1);
        GameClient idler = round.Everybody[0];
        int user = idler.Peer.Get(() => SmartFoxManager.MySelf!.UserId);
        var answers = new List<string>();

        idler.Peer.Run(() =>
        {
            foreach (string counter in ObjectiveCounters)
            {
                var body = new JsonObject { ["userid"] = user, ["idachievement"] = 0, ["counterid"] = counter };
                ServerCaller.Instance.Post2("/v2/achievement/unlock", body).Done += (json, error) => answers.Add(json ?? error ?? "");
            }

            // Ids 18 to 27 and 29 to 32 make 14 calls; 28 is skipped. With the 14 counters above,
            // 28 answers are due.
            foreach (int id in (int[])[.. Enumerable.Range(18, 10), .. Enumerable.Range(29, 4)])
                NetworkAdapter.Instance.GetAchievementUnlock(id, "", _ => answers.Add("unlocked"), answers.Add);
        });
        idler.Await(() => idler.Peer.Get(() => answers.Count) == ObjectiveCounters.Length + 14, "the service's answers");

        // A successful unlock would have added "unlocked" or the service's reply, and neither
        // holds the refusal, so one success fails the test.
        Assert.All(idler.Peer.Get(() => answers.ToArray()), answer => Assert.Contains("You are not allowed to do that.", answer));
        Assert.All(ObjectiveCounters, counter => Assert.Equal(0, Counted(idler, counter)));
    }
}
