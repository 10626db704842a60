using System.Diagnostics;
using System.Globalization;

namespace Aerovant.Netcode.Tests;

/// <summary>A session between two processes. Started as a program, this assembly is the host.</summary>
public sealed class RealUdpTests
{
    private const double PatienceSeconds = 60;

    [Fact]
    public void A_client_joins_another_process_calls_it_and_sees_the_result()
    {
        using Process host = Process.Start(
            new ProcessStartInfo("dotnet", [typeof(RealUdpTests).Assembly.Location]) { RedirectStandardOutput = true })!;
        try
        {
            int port = int.Parse(host.StandardOutput.ReadLine()!, CultureInfo.InvariantCulture);
            using var client = new Peer();
            client.Run(() =>
            {
                Match.Start(RunnerMode.Client, port, "pilot");
                RunUntil(() => Match.Runner.Find(1) is not null);
                Match.Find<Counter>(1).RPC_Set(42);
                RunUntil(() => Match.Find<Counter>(1).Value == 42);
                Match.Runner.Shutdown();
                RunUntil(() => Match.Events.Contains("shutdown Normal"));
            });

            Assert.True(host.WaitForExit(TimeSpan.FromSeconds(PatienceSeconds)));
            Assert.Equal(0, host.ExitCode);
        }
        finally
        {
            host.Kill();
        }
    }

    private static void Main()
    {
        Match.Start(RunnerMode.Server);
        RunUntil(() => Match.Runner.IsInSession);
        Console.WriteLine(Match.Runner.Port);
        Match.Spawn<Counter>(owner: 1);
        RunUntil(() => Match.Events.Contains("left 1"));
        GameLoop.Shutdown();
    }

    private static void RunUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        for (double last = 0; !condition(); Clock.PauseReal(TimeSpan.FromMilliseconds(5)))
        {
            double now = watch.Elapsed.TotalSeconds;
            Assert.True(now < PatienceSeconds, string.Join(", ", Match.Events));
            GameLoop.RunFrame(now - last);
            last = now;
        }
    }
}
