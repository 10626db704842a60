using Aerovant.Content;
using Aerovant.Testing;
using static Aerovant.Game.OrderByWingCommand;
namespace Aerovant.Game.Tests;
public class AiScratch
{
    [Theory, InlineData(false), InlineData(true)]
    public void Trace(bool enemy)
    {
        using var peer = new Peer();
        peer.Run(() =>
        {
            using var o = new StreamWriter($"/tmp/ai_trace{enemy}.txt");
            var sw = System.Diagnostics.Stopwatch.StartNew();
            var r = new RangeStage();
            o.WriteLine($"setup {sw.Elapsed}");
            var f = r.Flight(enemy);
            void Go(OrderByWingCommand order, int seconds, int every)
            {
                if (enemy) foreach (var a in r.Flight(false)) a.isLeader = false;
                r.Order(order, enemy);
                o.WriteLine($"--- {order} {sw.Elapsed}");
                for (int t = 0; t < seconds; t += every)
                {
                    WorldStage.Run(every);
                    o.WriteLine($"{t + every} dead{r.Targets.Count(x => x.signal_IsDestroyed)} " + string.Join(" | ", f.Select(a => $"{a.flightOrder.ToString()[..4]}{a.destination_TL} b{a.amount_Bomb} ({a.Node.Position.X:0},{a.Node.Position.Y - Math.Max(0, Maps.Countryside.GroundAt(a.Node.Position.X, a.Node.Position.Z)):0.0},{a.Node.Position.Z:0})")));
                }
            }
            Go(TakingOff, 240, 15);
            Go(Bombing, 120, 15);
            Go(ReturnCombatReady, 30, 15);
            Go(Landing, 600, 20);
            o.WriteLine($"end {sw.Elapsed}");
        });
    }
}
