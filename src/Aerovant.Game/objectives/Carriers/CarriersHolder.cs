/*
 * Sets up the two carriers once the room exists. On spawn it goes ahead at once if this peer has
 * state authority or the room is already there; otherwise it waits for the spawner's event. The
 * handler skips Init in the hangar but reports to the spawner either way.
 */
namespace Aerovant.Game;

/// <summary>Holds the room's two aircraft carriers, and sets them up once the room is there.</summary>
public sealed partial class CarriersHolder : NetBehaviour
{
    public CarrierMultiplayerMove leftCarrier = null!;
    public CarrierMultiplayerMove rightCarrier = null!;

    private bool inited;

    public void MySpawner_OnRoomCreated(RoomNetwork room)
    {
        MySpawner.OnRoomCreated -= MySpawner_OnRoomCreated;
        if (!SmartFoxManager.IsAtHangar())
            Init();
        MySpawner.CarriersLoaded(this);
    }

    public void Init()
    {
        if (inited)
            return;

        // Set before the work, so a repeated call neither registers nor initialises the carriers
        // again.
        inited = true;
        if (!SmartFoxManager.IsAtHangar() && Battle.Hub is { } hub)
        {
            hub.SetCarriers(rightCarrier);
            hub.SetCarriers(leftCarrier);
        }

        leftCarrier.Init();
        rightCarrier.Init();
    }

    protected override void OnSpawned()
    {
        if (HasStateAuthority || MySpawner.roomNetwork.Exists())
            MySpawner_OnRoomCreated(MySpawner.roomNetwork!);
        else
            MySpawner.OnRoomCreated += MySpawner_OnRoomCreated;
    }

    protected override void OnDestroy() => MySpawner.OnRoomCreated -= MySpawner_OnRoomCreated;
}
