namespace Aerovant.Game;

/// <summary>
/// The host's rule that a player has one ride in play at a time: his airplane, his person, or his tank, horse or motorbike.
/// A new ride replaces the old ones, which no longer heed his input. His game lets go of them once it has taken the new one;
/// until then his next request waits its turn, and what he still holds a few seconds on is taken away by the host. An
/// airplane that he leaves for his person is let be: after a jump it falls on, and after a walk-out it waits for him.
/// While a request of his is weighed, no other is: each would be answered by the one word of the service, and each would
/// spawn. A weighing that the service leaves unanswered too long lapses, and the answer that comes after it spawns nothing.
/// </summary>
public sealed class Rides
{
    /// <summary>How long a player's game has to let go of what a new ride replaces before the host takes it away.</summary>
    public const float LetGoSeconds = 3;

    /// <summary>How long the host waits on the weighing of a request, the service's word on what he owns among it.</summary>
    private const float WeighingSeconds = 30;

    private readonly Dictionary<PlayerId, Turn> turns = [];
    private readonly List<Action> due = [];
    private readonly List<PlayerId> left = [];
    private readonly List<PlayerId> lapsing = [];

    private enum Stage
    {
        /// <summary>Nothing of his is under way.</summary>
        Free,

        /// <summary>A request of his is being weighed, or waits in the queue.</summary>
        Weighing,

        /// <summary>His new ride stands, and what it replaces has yet to go.</summary>
        Replacing,
    }

    /// <summary>
    /// Takes up a player's request for a ride in its turn: at once when nothing of his is under way, else once what his new
    /// ride replaces has gone. False, with the reason, when another request of his is being weighed or already waits its
    /// turn: this one is refused.
    /// </summary>
    public bool Take(Runner runner, PlayerId player, Action request, out string refusal)
    {
        if (!turns.TryGetValue(player, out Turn? turn))
            turns[player] = turn = new Turn();
        refusal = turn.Stage == Stage.Weighing ? "while another is weighed" : "while another waits its turn";
        if (turn.Stage == Stage.Weighing || turn.Waiting is not null)
            return false;

        if (turn.Stage == Stage.Replacing)
        {
            turn.Waiting = request;
            return true;
        }

        turn.Begin(Stage.Weighing, NowOf(runner));
        request();
        return true;
    }

    /// <summary>
    /// Weighs the request of his that is being taken up against what the service says he owns. The answer is heeded only
    /// while that weighing lasts: one that comes after it lapsed, when another request of his may have been taken up and
    /// be waiting on the same word of the service, is dropped. Once heeded, the request has the whole time of a weighing
    /// again to be spawned.
    /// </summary>
    public void Weigh(
        Runner runner, PlayerId player, UserData record, Action<Holdings?> then, Func<Holdings, bool>? lacks = null)
    {
        Turn? turn = turns.GetValueOrDefault(player);
        int weighing = turn?.Weighings ?? 0;
        Holdings.Of(record, holdings =>
        {
            if (turn is not { Stage: Stage.Weighing } || turn.Weighings != weighing || turns.GetValueOrDefault(player) != turn)
            {
                Log.Warning($"the service's word on what player {player} owns came after the weighing of his request lapsed: "
                    + "it spawns nothing");
                return;
            }

            turn.Begin(Stage.Weighing, NowOf(runner), again: true);
            then(holdings);
        }, lacks);
    }

    /// <summary>
    /// As the host spawns the ride that a request of his asked for: what he has until now is to go, but for an airplane that
    /// he leaves for his person.
    /// </summary>
    public void Replace(Runner runner, PlayerId player, bool withPerson)
    {
        if (turns.GetValueOrDefault(player) is not { Stage: Stage.Weighing } turn)
            return;

        turn.Going.Clear();
        foreach (NetObject thing in runner.Objects)
        {
            if (thing.InputAuthority != player || !IsRide(thing.Node, out bool isAirplane))
                continue;
            thing.IgnoresInput = true;
            if (!withPerson || !isAirplane)
                turn.Going.Add(thing);
        }

        turn.Begin(turn.Going.Count > 0 ? Stage.Replacing : Stage.Free, NowOf(runner));
    }

    /// <summary>The request under way came to nothing: his next one may be taken up.</summary>
    public void Drop(PlayerId player)
    {
        if (turns.GetValueOrDefault(player) is { Stage: Stage.Weighing } turn)
            turn.Begin(Stage.Free, turn.Since);
    }

    /// <summary>
    /// On the host, once a tick: ends the turns that are done, and takes up the requests that waited on them. A player whose
    /// weighing lapses is named to <paramref name="lapsed"/>: his request has come to nothing.
    /// </summary>
    public void Follow(Runner runner, Action<PlayerId>? lapsed = null)
    {
        double now = NowOf(runner);
        foreach (var (player, turn) in turns)
        {
            if (!runner.Players.Contains(player))
            {
                left.Add(player);
                continue;
            }

            if (turn.Stage == Stage.Weighing && now - turn.Since > WeighingSeconds)
            {
                Log.Warning($"the weighing of a request of player {player} lapsed after {WeighingSeconds} s");
                turn.Begin(Stage.Free, now);
                lapsing.Add(player);
            }
            else if (turn.Stage == Stage.Replacing && HasLetGo(turn, now, player))
                turn.Begin(Stage.Free, now);

            if (turn is { Stage: Stage.Free, Waiting: { } next })
            {
                turn.Waiting = null;
                turn.Begin(Stage.Weighing, now);
                due.Add(next);
            }
        }

        foreach (PlayerId player in left)
            turns.Remove(player);
        left.Clear();
        foreach (PlayerId player in lapsing)
            lapsed?.Invoke(player);
        lapsing.Clear();
        foreach (Action request in due)
            Log.Guard(request);
        due.Clear();
    }

    private static bool HasLetGo(Turn turn, double now, PlayerId player)
    {
        turn.Going.RemoveAll(static thing => !thing.IsValid);
        if (turn.Going.Count == 0)
            return true;
        if (now - turn.Since <= LetGoSeconds)
            return false;

        foreach (NetObject thing in turn.Going)
        {
            Log.Warning($"player {player} still holds {thing.Node.Name} {LetGoSeconds} s after his new ride: taking it away");
            MySpawner.Instance.Despawn(thing);
        }

        turn.Going.Clear();
        return true;
    }

    private static bool IsRide(Node node, out bool isAirplane)
    {
        isAirplane = node.Get<PropellerManager>() is not null;
        return isAirplane || node.Get<ParachuteMovement>() is not null || node.Get<TankEngineManager>() is not null;
    }

    private static double NowOf(Runner runner) => runner.Tick * (double)runner.DeltaTime;

    private sealed class Turn
    {
        public Stage Stage { get; private set; }

        public double Since { get; private set; }

        public List<NetObject> Going { get; } = [];

        public Action? Waiting { get; set; }

        /// <summary>How many of his requests have been weighed: names the one that is weighed now.</summary>
        public int Weighings { get; private set; }

        /// <param name="again">The request that is weighed now goes on, and no new one begins.</param>
        public void Begin(Stage stage, double now, bool again = false)
        {
            (Stage, Since) = (stage, now);
            if (stage == Stage.Weighing && !again)
                Weighings++;
        }
    }
}
