namespace Aerovant.Engine;

/// <summary>A component that hears of solid touches of the colliders on its node, or of the body on its node.</summary>
public interface IContactListener
{
    void ContactBegan(in Contact contact);

    void ContactContinued(in Contact contact)
    {
    }

    void ContactEnded(Collider other)
    {
    }
}
