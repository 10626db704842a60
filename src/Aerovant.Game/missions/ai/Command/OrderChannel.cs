namespace Aerovant.Game;

/// <summary>One scope's orders: those asked for, and the one that is being handed out for a moment.</summary>
public sealed class OrderChannel
{
    private const float HandOutSeconds = 0.5f;

    // Of several orders asked for in one frame, the last in this list is given.
    private static readonly OrderByWingCommand[] Precedence =
    [
        OrderByWingCommand.ReturnCombatReady, OrderByWingCommand.TakingOff, OrderByWingCommand.Landing,
        OrderByWingCommand.Aerovant, OrderByWingCommand.Bombing, OrderByWingCommand.Formation,
    ];

    private readonly HashSet<OrderByWingCommand> requests = [];
    private float handedOutFor;

    public OrderByWingCommand Order { get; private set; }

    public bool IsHandingOut { get; private set; }

    /// <summary>The formation or aircraft that the order names; forgotten with the order.</summary>
    public int Selected { get; set; }

    /// <summary>Asks the commander to give an order on his next turn.</summary>
    public void Request(OrderByWingCommand order) => requests.Add(order);

    public bool IsRequested(OrderByWingCommand order) => requests.Contains(order);

    internal void Give(OrderByWingCommand order) => (Order, IsHandingOut) = (order, true);

    internal void GiveRequested()
    {
        foreach (OrderByWingCommand order in Precedence)
        {
            if (requests.Remove(order))
                Give(order);
        }
    }

    internal void TurnOffUpdateSignal()
    {
        if (IsHandingOut && (handedOutFor += Clock.DeltaTime) > HandOutSeconds)
            (IsHandingOut, handedOutFor, Selected) = (false, 0, 0);
    }
}
