namespace Aerovant.Game;

/// <summary>
/// What the stick does while the pilot's hands are off the keys. A key springs back to the centre the moment it is let go,
/// and the centre holds no flight path of its own: the engine pins the speed to the throttle, and the tail lines the
/// fuselage up with the wind only to within a degree, so a climb once begun would go on, a slower airplane sink, and a bank
/// wind itself steeper under a pull. So while no pitch key is held the stick keeps a gentle climb or dive that the pilot
/// left, and eases it back to level flight; and while no roll key is held it keeps the bank that the pilot left, never
/// steeper than <see cref="SteepestHeldBankDegrees"/>, and with both hands off no steeper than one it can circle in at its
/// height. A key held down is obeyed as it stands.
/// </summary>
public sealed class HandsOffTrim
{
    private const float KeyLetGo = 0.05f;
    private const float SlowestTrimmedMetresPerSecond = 15;
    private const float ClimbDegreesPerStick = 4;
    private const float MostPitchTrim = 0.6f;
    private const float SteepestHeldClimbDegrees = 5;
    private const float LevellingSeconds = 20;
    private const float BankDegreesPerStick = 40;
    private const float MostRollTrim = 0.3f;
    private const float SteepestHeldBankDegrees = 60;
    private const float SteepestHandsOffBankDegrees = 40;
    private const float BankEasingDegreesPerSecond = 10;
    private const float SettlingSeconds = 3;
    private const float MostSettledTrim = 0.4f;

    // How far the wings' up must point skyward: near the vertical or on its back a bank or a climb means nothing that a
    // pilot could want held.
    private const float LeastUpright = 0.3f;

    private float heldBank, heldClimb, settled;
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

            // With both hands off, a steep bank eases to one that the airplane can circle in at its height.
            if (MathF.Abs(keys.Y) <= KeyLetGo)
            {
                heldBank = Maths.MoveTowards(
                    heldBank, Maths.Clamp(heldBank, -SteepestHandsOffBankDegrees, SteepestHandsOffBankDegrees),
                    BankEasingDegreesPerSecond * Clock.FixedStep);
            }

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
                (heldClimb, settled) = (Maths.Clamp(climb, -SteepestHeldClimbDegrees, SteepestHeldClimbDegrees), 0);
            pitching = false;
            heldClimb *= 1 - Clock.FixedStep / LevellingSeconds;

            // The tail lets the nose lie anywhere within a degree of the wind, so a small error is let build up until it
            // moves the stick far enough to tell.
            float error = (climb - heldClimb) / ClimbDegreesPerStick;
            settled = Maths.Clamp(settled + error * Clock.FixedStep / SettlingSeconds, -MostSettledTrim, MostSettledTrim);
            float trim = Maths.Clamp(error + settled, -MostPitchTrim, MostPitchTrim);

            // In a bank a push turns the airplane as well as lowering its nose, so it pushes the less the steeper the bank; a
            // pull is what a banked airplane needs to keep its height, and that it gets whole.
            stick.Y += trim > 0 ? trim * MathF.Max(0, MathF.Cos(bank * Maths.DegreesToRadians)) : trim;
        }

        return stick;
    }
}
