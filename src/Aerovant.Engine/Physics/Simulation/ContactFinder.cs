/*
 * Takes a body's joint box to the collider index, then tests each of its own colliders against
 * each candidate whose box meets its own. Triggers end in the ledger as overlaps; solid pairs go
 * to the solver with their contact points and to the ledger with one contact. The two lists are
 * reused between calls, so an instance serves one call at a time.
 */
namespace Aerovant.Engine;

/// <summary>Finds what the colliders of a body touch, for the solver and for the listeners.</summary>
internal sealed class ContactFinder
{
    private readonly List<Collider> nearby = [];
    private readonly List<ContactPoint> points = [];

    public void FindTouches(Body body, ContactSolver solver, TouchLedger ledger)
    {
        if (body.Colliders.Count == 0 || body.IsScenery)
            return;

        Physics.Index.FindOverlapping(ExtentOf(body), ColliderFilter.Everything, nearby);
        foreach (var other in nearby)
        {
            // Two bodies find each other twice; the older one deals with the pair.
            if (other.Body is { } otherBody && otherBody.Id <= body.Id && !otherBody.IsScenery)
                continue;

            foreach (var own in body.Colliders)
            {
                if (own.Extent.Meets(other.Extent) && own.MayTouch(other))
                    Test(own, other, solver, ledger);
            }
        }
    }

    private static Extent ExtentOf(Body body)
    {
        // Starting from a real collider keeps the world's origin out of the box; FindTouches has
        // made sure that there is one.
        var extent = body.Colliders[0].Extent;
        foreach (var collider in body.Colliders)
        {
            ref readonly var own = ref collider.Extent;
            extent = extent.Including(own.Min).Including(own.Max);
        }

        return extent;
    }

    private void Test(Collider first, Collider second, ContactSolver solver, TouchLedger ledger)
    {
        // The first lends its shape to the tests below, so a convex collider takes that place if
        // there is one, otherwise one with a dynamic body.
        if (!first.IsConvex && (second.IsConvex || second.Body is { IsKinematic: false }))
            (first, second) = (second, first);

        if (first.IsTrigger || second.IsTrigger)
        {
            if (second.Overlaps(first.Shape))
                ledger.NoteOverlap(first, second);
            return;
        }

        // Neither side can be pushed, so the pair goes to neither solver nor ledger.
        if (first.Body is not { IsKinematic: false } && second.Body is not { IsKinematic: false })
            return;

        points.Clear();
        second.AddContacts(first.Shape, points);
        if (points.Count == 0)
            return;

        solver.Add(first, second, points);
        var relativeVelocity =
            (second.Body?.VelocitySeenBy(first.Body) ?? default) - (first.Body?.VelocitySeenBy(second.Body) ?? default);
        ledger.NoteContact(new Contact(first, second, points[0].OnCollider, points[0].Normal, relativeVelocity));
    }
}
