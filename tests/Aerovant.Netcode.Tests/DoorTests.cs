using System.Buffers.Binary;
using System.Text;

namespace Aerovant.Netcode.Tests;

/// <summary>What a stranger can make a host do, or send back, before a ticket has let him in.</summary>
public sealed class DoorTests : HostedTest
{
    // A machine of the forger's own, whose sockets the virtual transport tells apart by the first byte of each datagram.
    private const int ForgersPort = 900;
    private const byte RequestFraming = 1;
    private const int ProtocolVersion = 2;

    private readonly List<byte[]> answers = [];

    public DoorTests() => Group.Network.Sending += (_, to, bytes) =>
    {
        if (to == ForgersPort)
            answers.Add(bytes);
    };

    [Fact]
    public void A_flood_of_forged_tickets_is_answered_small_asks_the_service_a_few_times_and_keeps_no_player_out()
    {
        const int sockets = 200;
        for (int socket = 1; socket <= sockets; socket++)
            Forge(socket, Hello("wrong"));

        // The forger goes on asking from all his sockets while a player joins.
        Peer player = Knock("pilot");
        double began = Group.Time;
        Group.Until(() =>
        {
            for (int socket = 1; socket <= sockets; socket++)
                Forge(socket, Hello("wrong"));
            return player.Get(() => Match.Runner.IsInSession);
        }, withinSeconds: 2);
        double joinedAfter = Group.Time - began;

        Assert.Equal(["joined 1"], EventsOf(Host));
        Assert.InRange(joinedAfter, 0, 1.5);
        Assert.InRange(Host.Get(() => Match.Redemptions), 2, 1 + 10 + (5 * joinedAfter) + 1);
        Assert.NotEmpty(answers);
        Assert.All(answers, answer => Assert.Equal([4, (byte)ShutdownReason.InvalidAuthentication], answer[2..]));
        Assert.All(answers, answer => Assert.True(answer.Length <= Hello("wrong").Length + 2));
    }

    [Theory]
    [InlineData("")]
    [InlineData("01")]
    [InlineData("0102000000")]
    [InlineData("01010000000570696c6f74")]
    [InlineData("05020000000570696c6f74")]
    [InlineData("01020000000570696c6f7421")]
    [InlineData("01020000000970696c6f74")]
    public void A_request_that_is_no_hello_is_refused_without_asking_the_service(string hex)
    {
        byte[] request = Convert.FromHexString(hex);
        Forge(1, request);
        Group.Advance(1);

        // A refusal is never longer than the request: to a request of a byte or none, there is no answer at all.
        Assert.Equal(0, Host.Get(() => Match.Redemptions));
        Assert.All(answers, answer => Assert.Equal([1, 3, 4, (byte)ShutdownReason.IncompatibleConfiguration], answer));
        Assert.Equal(request.Length < 2 ? 0 : 1, answers.Count);
    }

    [Fact]
    public void A_request_that_the_host_does_not_take_up_gets_no_answer_and_its_player_gives_up()
    {
        Host.Run(() => Match.Runner.AdmitsPlayers = false);
        Peer patient = Knock("patient");
        Forge(1, Hello("forger"));
        Group.Advance(21);

        Assert.Equal(["failed TimedOut", "shutdown TimedOut"], EventsOf(patient));
        Assert.Empty(answers);
        Assert.Equal(0, Host.Get(() => Match.Redemptions));

        Host.Run(() => Match.Runner.AdmitsPlayers = true);
        Join("later");
        Assert.Equal(["joined 1"], EventsOf(Host));
    }

    [Theory]
    [InlineData(15, true)]
    [InlineData(17, false)]
    public void A_player_whom_a_slow_service_vouches_for_is_let_in_only_while_he_surely_still_waits(double serviceSeconds, bool isLetIn)
    {
        Host.Run(() => Match.HeldAnswers = []);
        Peer player = Knock("pilot");
        Group.Advance(serviceSeconds);
        Host.Run(() =>
        {
            Match.HeldAnswers!.ForEach(answer => answer());
            Match.HeldAnswers = null;
        });
        Group.Advance(2);

        // His request waited for the service's answer, and never came back to show the host a spent ticket.
        Assert.Equal(1, Host.Get(() => Match.Redemptions));
        Assert.Equal(isLetIn ? ["joined 1"] : [], EventsOf(Host));
        Assert.Equal(isLetIn, player.Get(() => Match.Runner.IsInSession));
        if (!isLetIn)
            Assert.Equal(["failed TimedOut", "shutdown TimedOut"], EventsOf(player));
    }

    [Fact]
    public void A_player_who_leaves_and_comes_back_with_a_new_ticket_gets_in_again_and_his_old_one_is_spent()
    {
        Peer player = Join("first visit");
        player.Run(() => Match.Runner.Shutdown());
        Group.Advance(3);

        int port = Group.PortOf(Host);
        player.Run(() => Match.Start(RunnerMode.Client, port, "first visit"));
        Group.Advance(2);
        player.Run(() => Match.Start(RunnerMode.Client, port, "second visit"));
        Group.Until(() => player.Get(() => Match.Runner.IsInSession));

        Assert.Equal(["joined 1", "left 1", "joined 2"], EventsOf(Host));
        Assert.Contains("shutdown InvalidAuthentication", EventsOf(player));
    }

    private static byte[] Hello(string ticket)
    {
        byte[] text = Encoding.UTF8.GetBytes(ticket);
        var hello = new byte[1 + 4 + 1 + text.Length];
        hello[0] = 1;
        BinaryPrimitives.WriteInt32LittleEndian(hello.AsSpan(1), ProtocolVersion);
        hello[5] = (byte)text.Length;
        text.CopyTo(hello, 6);
        return hello;
    }

    private void Forge(int socket, byte[] request) =>
        Group.Network.Send(ForgersPort, Group.PortOf(Host), [(byte)socket, RequestFraming, .. request]);
}
