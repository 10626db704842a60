namespace Aerovant.Game;

/// <summary>A wheel as one ray: spring, side grip, and brake or drive. Its owner steps it on every tick.</summary>
public sealed class MyWheelCollider : Component
{
    private const float SteepestTankTiltDegrees = 70;
    private const float SteepestLandingTiltDegrees = 45;
    private const float FullGrip = 20;
    private const float FastestFullGripKmh = 45;
    private const float SlowestSlip = 0.01f;
    private const float HardBraking = 10;

    public EngineManager? engine;
    public Body carRigidbody = null!;

    /// <summary>A ground vehicle's wheel, and not an airplane's.</summary>
    public bool isTank;

    public bool isBike;
    public bool driveEnabled = true;
    public bool steerEnabled = true;
    public float suspensionDistance;
    public float springStrength = 100;
    public float wheelDampingRate = 10;
    public float tireGripFactor = 1;
    public float mass;
    public float brakeTorque;
    public float motorTorque;

    /// <summary>The ray starts this far above the wheel, so that a wheel pressed into the ground still finds it.</summary>
    public float additionalSafetyDistance = 2;

    private float cachedSteer;

    public bool isGrounded { get; set; }

    /// <summary>The body that the wheel stood on in its last step, such as a carrier's.</summary>
    public Body? hitRigidbody { get; private set; }

    public bool disabled
    {
        get;
        set
        {
            field = value;
            isGrounded &= !value;
        }
    }

    public float steerAngle
    {
        get => Node.LocalEulerAngles.Y;
        set
        {
            if (!steerEnabled || value == cachedSteer)
                return;

            cachedSteer = value;
            Node.LocalEulerAngles = Node.LocalEulerAngles with { Y = value };
        }
    }

    private static int GroundLayers => ~(1 << MyGameManager.layerTransparentFX | 1 << MyGameManager.layerWater
        | 1 << MyGameManager.layerEnemyNonPlayer | 1 << MyGameManager.layerMyself | 1 << MyGameManager.layerEnemy
        | 1 << MyGameManager.layerFlag);

    private float Reach => suspensionDistance + additionalSafetyDistance;

    public void MyFixedUpdate()
    {
        if (disabled)
            return;

        hitRigidbody = null;
        isGrounded = false;
        if (Vector3.Angle(Node.Up, Vector3.Up) > (isTank ? SteepestTankTiltDegrees : SteepestLandingTiltDegrees))
            return;

        var up = isTank ? Node.Up : Vector3.Up;
        isGrounded =
            Physics.Raycast(Node.Position + up * additionalSafetyDistance, -up, out var ground, Reach, GroundLayers, false)
            && !(isTank && IsWall(ground.Normal));
        hitRigidbody = isGrounded ? ground.Body : null;

        var support = isGrounded ? Support(ground.Distance) : Vector3.Zero;
        if (isTank)
            PushGroundVehicle(support);
        else if (isGrounded)
            PushAirplane(support);
    }

    /// <summary>
    /// A vehicle that rears up against a wall would find the wall under its tilted wheels, and drive up it as if it were the
    /// road; a face steeper than the steepest tilt that a wheel bears is no ground.
    /// </summary>
    private static bool IsWall(Vector3 normal) => Vector3.Angle(normal, Vector3.Up) > SteepestTankTiltDegrees;

    private Vector3 Support(float groundDistance)
    {
        var velocity = carRigidbody.VelocityAt(Node.Position);
        float spring = (Reach - groundDistance) * springStrength - velocity.Y * wheelDampingRate;
        var force = Vector3.Up * Math.Max(spring, 0);

        float slip = Vector3.Dot(velocity, Node.Right);
        float grip = isTank || engine is not { speed: >= FastestFullGripKmh } ? FullGrip : 1;
        return Math.Abs(slip) > SlowestSlip ? force - Node.Right * (slip * tireGripFactor * mass * grip) : force;
    }

    private void PushGroundVehicle(Vector3 support)
    {
        if (brakeTorque > 0)
        {
            var (forward, speed) = Rolling();
            PushAtCentreHeight(support - forward * ((speed > 1 ? speed : HardBraking * speed) * mass), isBike ? 1.5f : 1.1f);
        }
        else if (driveEnabled)
        {
            PushAtCentreHeight(support + Node.Forward * motorTorque, 1);
        }
    }

    private void PushAtCentreHeight(Vector3 force, float lever) => carRigidbody.AddForceAt(
        force, (Node.Position - Node.Up * (suspensionDistance * lever)) with { Y = carRigidbody.WorldCenterOfMass.Y });

    private void PushAirplane(Vector3 force)
    {
        var (forward, speed) = Rolling();
        if (brakeTorque > 0)
            force -= forward * (HardBraking * speed * mass);
        else if (driveEnabled)
            force += Node.Forward * motorTorque;

        carRigidbody.AddForceAt(force, Node.Position - Node.Up * suspensionDistance);
    }

    private (Vector3 Forward, float Speed) Rolling() =>
        (carRigidbody.Node.Forward, Vector3.Dot(carRigidbody.Node.Forward, carRigidbody.Velocity));
}
