namespace Aerovant.Engine;

/// <summary>
/// A component that hears of overlaps of the colliders on its node, or of the body on its node, in which either side is a
/// trigger.
/// </summary>
public interface ITriggerListener
{
    void TriggerEntered(Collider other);

    void TriggerStayed(Collider other)
    {
    }

    void TriggerLeft(Collider other)
    {
    }
}
