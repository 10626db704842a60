namespace Aerovant.Game;

/// <summary>
/// What the stick does while the pilot's hands are off the keys. A key springs back to the centre the moment it is let go,
/// and the centre holds no flight path of its own: the engine pins the speed to the throttle, and the tail lines the
/// fuselage up with the wind only to within a degree, so a climb once begun would go on, a slower airplane sink, and a bank
/// wind itself steeper under a pull. So while no pitch key is held the stick keeps a gentle climb or dive that the pilot
/// left, and eases it back to level flight; and while no roll key is held it keeps the bank that the pilot left, never
/// steeper than <see cref="SteepestHeldBankDegrees"/>. A key held down is obeyed as it stands.
/// </summary>
public sealed class HandsOffTrim
{
    private const float KeyLetGo = 0.05f;
    private const float SlowestTrimmedMetresPerSecond = 15;
    private const float ClimbDegreesPerStick = 4;
    private const float MostPitchTrim = 0.35f;
    private const float SteepestHeldClimbDegrees = 5;
    private const float LevellingSeconds = 20;
    private const float BankDegreesPerStick = 40;
    private const float MostRollTrim = 0.3f;
    private const float SteepestHeldBankDegrees = 60;

    // How far the wings' up must point skyward: near the vertical or on its back a bank or a climb means nothing that a
    // pilot could want held.
    private const float LeastUpright = 0.3f;

    private float heldBank, heldClimb;
    private bool rolling = true, pitching = true;

    /// <summary>The stick that flies the airplane, from the one that the keys give.</summary>
    public Vector2 Shape(Vector2 keys, PropellerManager airplane)
    {
        Vector3 velocity = airplane.getRigidbody().Velocity;
        Vector3 up = airplane.Node.Up;
        float bank = MathF.Atan2(-airplane.Node.Right.Y, up.Y) * Maths.RadiansToDegrees;
        bool free = !airplane.grounded && velocity.Length() > SlowestTrimmedMetresPerSecond && up.Y > LeastUpright;

        var stick = keys;
        if (MathF.Abs(keys.X) > KeyLetGo || !free)
        {
            rolling = true;
        }
        else
        {
            if (rolling)
                heldBank = Maths.Clamp(bank, -SteepestHeldBankDegrees, SteepestHeldBankDegrees);
            rolling = false;
            stick.X += Maths.Clamp(Maths.DeltaAngle(bank, heldBank) / BankDegreesPerStick, -MostRollTrim, MostRollTrim);
        }

        float climb = MathF.Atan2(velocity.Y, velocity.XZ.Length()) * Maths.RadiansToDegrees;
        if (MathF.Abs(keys.Y) > KeyLetGo || !free)
        {
            pitching = true;
        }
        else
        {
            if (pitching)
                heldClimb = Maths.Clamp(climb, -SteepestHeldClimbDegrees, SteepestHeldClimbDegrees);
            pitching = false;
            heldClimb *= 1 - Clock.FixedStep / LevellingSeconds;

            // In a bank the push that ends a climb turns the airplane as well, so it pushes the less the steeper the bank.
            float upright = MathF.Max(0, MathF.Cos(bank * Maths.DegreesToRadians));
            stick.Y += Maths.Clamp((climb - heldClimb) / ClimbDegreesPerStick, -MostPitchTrim, MostPitchTrim) * upright;
        }

        return stick;
    }
}
