using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Aerovant.Engine;

/// <summary>
/// Works out how touching bodies push each other. Each borrows a stand-in of the solver's for the one step,
/// so bodies in free flight cost it nothing.
/// </summary>
internal sealed class ContactSolver
{
    private readonly World world = new()
    {
        Gravity = JVector.Zero,
        AllowDeactivation = false,
        SolverIterations = (12, 4),
    };

    private readonly List<RigidBody> standIns = [];
    private readonly List<Body> borrowers = [];
    private ulong pairs;

    public void Add(Collider first, Collider second, List<ContactPoint> points)
    {
        var (a, b) = (StandInFor(first.Body, second.Body), StandInFor(second.Body, first.Body));
        // Counted up first, so the keys run from 1 to pairs, and Solve counts down through the
        // same keys to remove them.
        pairs++;
        world.GetOrCreateArbiter(pairs, 0, a, b, out var arbiter);
        foreach (var point in points)
            world.RegisterContact(arbiter, point.OnShape, point.OnCollider, -point.Normal);
        arbiter.Handle.Data.Friction = (first.Friction + second.Friction) / 2;
    }

    public void Solve(float seconds)
    {
        if (pairs == 0)
            return;

        world.Step(seconds, multiThread: false);
        for (int i = 0; i < borrowers.Count; i++)
        {
            var standIn = standIns[i];
            borrowers[i].AcceptSolution(standIn.Position, standIn.Orientation, standIn.Velocity, standIn.AngularVelocity);
            standIn.Velocity = standIn.AngularVelocity = JVector.Zero;
        }

        borrowers.Clear();
        for (; pairs > 0; pairs--)
        {
            if (world.GetArbiter(pairs, 0, out var arbiter))
                world.Remove(arbiter);
        }
    }

    /// <summary>
    /// Bit i of the frozen axes blocks entry i of the list: the value 2 blocks LinearY alone.
    /// </summary>
    private static MotionAxes FreeAxes(FrozenAxes frozen)
    {
        ReadOnlySpan<MotionAxes> axes =
            [MotionAxes.LinearX, MotionAxes.LinearY, MotionAxes.LinearZ, MotionAxes.AngularX, MotionAxes.AngularY,
                MotionAxes.AngularZ];
        var free = MotionAxes.None;
        for (int i = 0; i < axes.Length; i++)
        {
            if (((int)frozen & (1 << i)) == 0)
                free |= axes[i];
        }

        return free;
    }

    private static void Imitate(RigidBody standIn, Body body)
    {
        standIn.MotionType = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        standIn.AllowedMotion = FreeAxes(body.Frozen);
        standIn.SetMassInertia(JSymmetricMatrix.CreateScale(body.Inertia), body.Mass);
        standIn.Position = body.WorldCenterOfMass;
        standIn.Orientation = body.Node.Rotation;
        standIn.Velocity = body.VelocitySeenBy(null);
        standIn.AngularVelocity = body.IsKinematic ? body.CarriedTurn : body.AngularVelocity;
    }

    private RigidBody StandInFor(Body? body, Body? partner)
    {
        // A body that carries its partner is swapped for the immovable null body, so this contact
        // cannot push the carrier.
        if (body is null || body.Carries(partner))
            return world.NullBody;

        int index = borrowers.IndexOf(body);
        if (index >= 0)
            return standIns[index];

        if (borrowers.Count == standIns.Count)
        {
            standIns.Add(world.CreateRigidBody());
            standIns[^1].Damping = (0, 0);
        }

        var standIn = standIns[borrowers.Count];
        borrowers.Add(body);
        Imitate(standIn, body);
        return standIn;
    }
}
