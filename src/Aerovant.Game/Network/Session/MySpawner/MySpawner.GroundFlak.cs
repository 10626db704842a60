namespace Aerovant.Game;

// The flak stations of the airfields, for rooms where players go on foot.
public sealed partial class MySpawner
{
    private GroundFlakHolder? groundFlak;

    private void CreateGroundFlak(RoomNetwork room)
    {
        if (room.tankEnabled)
            groundFlak ??= Create<GroundFlakHolder>("preGroundFlak");
    }
}
