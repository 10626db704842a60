/*
 * Holds two links that may be null. movingCharacter is typed as a plain Component, so users test
 * for the concrete kind, as TakeOverGroundVehicle does.
 */
namespace Aerovant.Game;

public partial class MovingAirplane : Component
{
    public NetworkAirplane? network;
    public Component? movingCharacter;
}
