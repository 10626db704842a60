/*
 * Collects a step's touches by pair and compares them with the step before to work out each one's
 * phase. The Note methods fill current; Report then tells the listeners and swaps the two
 * dictionaries, so it must run once after a step's touches are noted. A pair that is not noted
 * again counts as ended. Each touch is told from both sides, to the listeners on the collider's
 * node and on its body's node.
 */
namespace Aerovant.Engine;

/// <summary>Remembers who touched whom in the last step, and tells the listeners what began, went on and ended.</summary>
internal sealed class TouchLedger
{
    private Dictionary<(int, int, bool), Touch> current = [];
    private Dictionary<(int, int, bool), Touch> previous = [];

    private enum Phase
    {
        Began,
        Continued,
        Ended,
    }

    public void NoteOverlap(Collider first, Collider second) =>
        Note(new Touch(new Contact(first, second, default, default, default), true));

    public void NoteContact(in Contact contact) => Note(new Touch(contact, false));

    public void Report()
    {
        foreach (var (pair, touch) in current)
        {
            // Remove both asks whether the pair was known and takes it out, so what stays in
            // previous after this loop has ended. A pair that goes on in silence is taken out too,
            // and so is not reported as ended.
            if (!previous.Remove(pair))
                TellBoth(touch, Phase.Began);
            else if (TookPart(touch.Contact.Own) || TookPart(touch.Contact.Other))
                TellBoth(touch, Phase.Continued);
        }

        foreach (var touch in previous.Values)
            TellBoth(touch, Phase.Ended);

        previous.Clear();
        (current, previous) = (previous, current);
    }

    /// <summary>No time passes for a body that sits a step out, so its touches do not go on either.</summary>
    private static bool TookPart(Collider collider) => collider.Body is { SitsOut: false };

    private static void TellBoth(in Touch touch, Phase phase)
    {
        // Seen from the other side the colliders change places, and the normal and relative
        // velocity turn round with them.
        var seen = touch.Contact;
        TellOwners(touch, phase);
        TellOwners(
            touch with { Contact = new Contact(seen.Other, seen.Own, seen.Point, -seen.Normal, -seen.RelativeVelocity) }, phase);
    }

    private static void TellOwners(in Touch touch, Phase phase)
    {
        var (own, other) = (touch.Contact.Own, touch.Contact.Other);
        // Checked for each side in turn, so once either collider has stopped running nobody is
        // told, not even of the end.
        if (!own.IsRunning || !other.IsRunning)
            return;

        var bodyNode = own.Body?.Node;
        TellListeners(own.Node, touch, phase);
        if (bodyNode is not null && bodyNode != own.Node)
            TellListeners(bodyNode, touch, phase);
    }

    private static void TellListeners(Node node, in Touch touch, Phase phase)
    {
        if (touch.IsOverlap ? !node.HearsTriggers : !node.HearsContacts)
            return;

        foreach (var component in node.Components)
        {
            try
            {
                if (touch.IsOverlap && component is ITriggerListener triggerListener)
                    Tell(triggerListener, touch.Contact.Other, phase);
                else if (!touch.IsOverlap && component is IContactListener contactListener)
                    Tell(contactListener, touch.Contact, phase);
            }
            catch (Exception exception)
            {
                // One listener's failure is logged, and the rest still hear of the touch.
                Log.Exception(exception);
            }
        }
    }

    private static void Tell(ITriggerListener listener, Collider other, Phase phase)
    {
        if (phase == Phase.Began)
            listener.TriggerEntered(other);
        else if (phase == Phase.Continued)
            listener.TriggerStayed(other);
        else
            listener.TriggerLeft(other);
    }

    private static void Tell(IContactListener listener, in Contact contact, Phase phase)
    {
        if (phase == Phase.Began)
            listener.ContactBegan(contact);
        else if (phase == Phase.Continued)
            listener.ContactContinued(contact);
        else
            listener.ContactEnded(contact.Other);
    }

    private void Note(in Touch touch)
    {
        int first = touch.Contact.Own.Id, second = touch.Contact.Other.Id;
        // Ids 7 and 3 give the key (3, 7) in either order; a later touch of the same pair and kind
        // replaces the earlier.
        current[(Math.Min(first, second), Math.Max(first, second), touch.IsOverlap)] = touch;
    }

    private readonly record struct Touch(Contact Contact, bool IsOverlap);
}
