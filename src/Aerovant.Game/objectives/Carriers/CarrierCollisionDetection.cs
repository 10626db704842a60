/*
 * On contact, parents its own node to the carrier touched, so that it moves along with it, looking
 * for the carrier's tag on the touched node first and then on the node of its body.
 */
namespace Aerovant.Game;

/// <summary>Makes what it is on ride with a carrier that it touches.</summary>
public sealed class CarrierCollisionDetection : Component, IContactListener
{
    public void ContactBegan(in Contact contact)
    {
        Node other = contact.Other.Node;
        Node? carrier = IsCarrier(other) ? other : contact.Other.Body?.Node is { } body && IsCarrier(body) ? body : null;
        if (carrier is null)
            return;

        Log.Info($"Attaching object to Carrier On collision enter {other.Name} I am:{Node.Name} other is:{carrier.Name}");
        Node.SetParent(carrier);
    }

    private static bool IsCarrier(Node node) => node.Tag is CarrierMultiplayerMove.LeftTag or CarrierMultiplayerMove.RightTag;
}
