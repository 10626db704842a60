/*
 * Adds a body's motion and settings to the pose that the base class replicates. Capture reads them
 * from the body into networked state when a tick ends, and Apply writes them back, as in a
 * rollback. Between ticks, blending a proxy ends in ShowOnProxy, which renews the motion alone.
 */
namespace Aerovant.Netcode;

/// <summary>Replicates its node's pose and its <see cref="Engine.Body"/>. A proxy's body is kinematic, but reads the true velocity.</summary>
public partial class NetBody : NetTransform
{
    public Body Body => field ??= Node.Require<Body>();

    [Networked] private partial Vector3 Velocity { get; set; }

    [Networked] private partial Spin AngularVelocity { get; set; }

    [Networked] private partial Build Settings { get; set; }

    private protected override void Capture()
    {
        base.Capture();
        Velocity = Body.Velocity;
        AngularVelocity = new Spin((Half)Body.AngularVelocity.X, (Half)Body.AngularVelocity.Y, (Half)Body.AngularVelocity.Z);
        Settings = new Build(Body.Mass, Body.LinearDamping, Body.AngularDamping, (byte)Body.Frozen, Body.IsKinematic, Body.UsesGravity);
    }

    private protected override void Apply()
    {
        base.Apply();
        Build build = Settings;
        (Body.Mass, Body.LinearDamping, Body.AngularDamping) = (build.Mass, build.LinearDamping, build.AngularDamping);
        (Body.Frozen, Body.UsesGravity) = ((FrozenAxes)build.Frozen, build.UsesGravity);
        // A proxy stays kinematic even where the replicated flag is false; elsewhere the flag
        // decides.
        ApplyMotion(build.IsKinematic || IsProxy);
    }

    private protected override void ShowOnProxy() => ApplyMotion(isKinematic: true);

    private void ApplyMotion(bool isKinematic)
    {
        Spin spin = AngularVelocity;
        (Body.IsKinematic, Body.Velocity) = (isKinematic, Velocity);
        Body.AngularVelocity = new Vector3((float)spin.X, (float)spin.Y, (float)spin.Z);
    }

    /// <summary>
    /// Three halves take 6 bytes, which round up to two words where floats would need three; the
    /// casts in Capture cost precision.
    /// </summary>
    private readonly record struct Spin(Half X, Half Y, Half Z);

    private readonly record struct Build(
        float Mass, float LinearDamping, float AngularDamping, byte Frozen, bool IsKinematic, bool UsesGravity);
}
