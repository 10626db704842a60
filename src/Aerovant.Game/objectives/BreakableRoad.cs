/*
 * Breaking and mending both run through destroyRoad, whose setter stamps the end time or restores
 * the middle, then lets SetColliders swap the colliders and the middle's body. gotBombed sets it,
 * whatever the damage. While the section is broken, OnFixedStep gives the new body one shove and
 * clears destroyRoad when the time is up. Recalculate forces the mended state without going
 * through the setter.
 */
namespace Aerovant.Game;

/// <summary>
/// A road or bridge section that a bomb breaks: its middle is blown away, the surface stops carrying and the broken edges block,
/// until it mends itself. Each peer breaks its own copy, when a blast that it works out itself reaches the section.
/// </summary>
public sealed class BreakableRoad : Component, Colisionable
{
    private const float CentreMass = 10;
    private const float CentreDamping = 0.01f;
    private const float CentreSeconds = 5;
    private const float BlowImpulse = 50;
    private const float BlowFromBehind = 42;
    private const float BlowLift = 2;

    private static readonly Vector3 CentreRest = new(0, 0.07f, 0);
    private static readonly Vector3 Tumble = new(25, 15, 30);

    public int timeOutInSeconds = 90;
    public float endTime;
    public Node sides = null!;
    public Node center = null!;
    /// <summary>
    /// True once the current break has had its shove; SetColliders clears it whenever it gives the
    /// middle a new body.
    /// </summary>
    public bool pushExplosion;

    private bool destroyed;

    public bool destroyRoad
    {
        get => destroyed;
        set
        {
            // A second bomb on a broken section stops here, so it neither restarts the repair time
            // nor shoves the middle again.
            if (value == destroyed)
                return;
            destroyed = value;
            Log.Info($"destroyed:{value}");
            if (value)
            {
                endTime = (float)Clock.Time + timeOutInSeconds;
            }
            else
            {
                center.SetLocalPose(CentreRest, Quaternion.Identity);
                center.SetActiveWithDescendants(true);
            }

            SetColliders(destroyed);
        }
    }

    public void SetColliders(bool destroy)
    {
        foreach (Collider surface in Node.GetAll<Collider>())
            surface.Enabled = !destroy;
        foreach (Collider piece in sides.GetAllInChildren<Collider>(includeInactive: true).Concat(center.GetAllInChildren<Collider>(includeInactive: true)))
            piece.Enabled = destroy;

        // The missing body marks a fresh break, so a repeated call adds no second body and books
        // no second InactivateCenter.
        if (destroy && center.Get<Body>() is null)
        {
            pushExplosion = false;
            center.Add(new Body { Mass = CentreMass, AngularDamping = CentreDamping, LinearDamping = CentreDamping });
            CallLater(InactivateCenter, CentreSeconds);
        }
        else if (!destroy && center.Get<Body>() is { } body)
        {
            body.DestroyNow();
        }
    }

    public void InactivateCenter()
    {
        // The section may have been mended since the call was booked, and its middle must then
        // stay visible.
        if (destroyed)
            center.SetActive(false);
    }

    public void gotBombed(int byWho, float damage, bool isGrenade)
    {
        Log.Info($"got bombed by:{byWho}");
        destroyRoad = true;
    }

    public void gotHit(int bywho, float power, string where)
    {
    }

    public string? getName() => Node.Name + Node.Parent?.Name;

    public int getId() => int.MinValue;

    public bool isBroken(string name) => false;

    public void Recalculate()
    {
        Log.Info("recalculating road");
        center.SetLocalPose(CentreRest, Quaternion.Identity);
        Log.Info("recalculating fixed");
        // Set on the field, since the setter would return early on an unbroken section and leave
        // the colliders as they were.
        destroyed = false;
        center.SetActiveWithDescendants(true);
        SetColliders(false);
    }

    protected override void OnEnable()
    {
        if (destroyed)
            center.SetActive(false);
    }

    protected override void OnFixedStep()
    {
        if (!destroyed)
            return;

        if (!pushExplosion)
        {
            pushExplosion = true;
            if (center.Get<Body>() is { } body)
            {
                Log.Info("bombing");
                body.AddBlast(BlowImpulse, center.Position - center.Forward * BlowFromBehind, 0, BlowLift, Push.Impulse);
                body.AddLocalTorque(Tumble, Push.Impulse);
            }
        }

        // The cast drops the fraction, so the section mends once less than a second is left: with
        // the default 90, just after 89 seconds.
        if ((int)(endTime - Clock.Time) <= 0)
        {
            destroyRoad = false;
            pushExplosion = false;
        }
    }
}
