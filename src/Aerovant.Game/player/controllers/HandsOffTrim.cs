namespace Aerovant.Game;

/// <summary>
/// What the stick does while the pilot's hands are off the keys. A key springs back to the centre the moment it is let go,
/// and the centre holds no flight path of its own: the engine pins the speed to the throttle, and the tail lines the
/// fuselage up with the wind only to within a degree, so a climb once begun would go on, a slower airplane sink, and a bank
/// wind itself steeper under a pull. So while no pitch key is held the stick keeps a gentle climb or dive that the pilot
/// left, and eases it back to level flight; and while no roll key is held it keeps the bank that the pilot left, never
/// steeper than <see cref="SteepestKeyBankDegrees"/>, for as long as he pulls, and with both hands off rolls the wings back
/// towards level. A roll key is obeyed as it stands towards level; away from level it rolls the slower the steeper the bank,
/// and no further than <see cref="SteepestKeyBankDegrees"/>, so that a key held a little too long leaves a bank that the
/// airplane can turn in at its height, and never takes it over onto its back. A game pad's stick is held where the thumb
/// wants it and is let go on purpose: it rolls as far as it is pushed, and let go it keeps its bank, no steeper than
/// <see cref="SteepestPadHandsOffBankDegrees"/>, and the climb or dive that it left.
/// </summary>
/// <remarks>
/// The gentle tap, the stop and the levelling wings are a learner's: they are for the missions, where a newcomer first
/// flies and every later mission waits on the one before. In a room of other pilots a dogfight wants quick rolls, steep
/// turns and flight on the back, so there a roll key rolls at the airplane's full rate for as long as it is held and, let
/// go, leaves the bank as the game pad's stick does; the pitch is trimmed alike in both.
/// </remarks>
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
    private const float KeyBankEasingFromDegrees = 40;

    // A tap of a roll key rolls gently, and a key held on rolls ever faster, up to the airplane's full rate: a newcomer's
    // quick correction, or a jab the wrong way, moves the wings a little, and one who wants a steep bank holds the key.
    private const float TapRollShare = 0.4f;
    private const float TapSeconds = 0.6f;
    private const float FullRollAfterSeconds = 1.2f;
    private const float SteepestKeyBankDegrees = 60;
    private const float SteepestHandsOffBankDegrees = 30;
    private const float SteepestPadHandsOffBankDegrees = 40;
    private const float BankEasingDegreesPerSecond = 10;
    private const float WingsLevellingSeconds = 12;
    private const float SettlingSeconds = 3;
    private const float MostSettledTrim = 0.4f;

    // How far the wings' up must point skyward: near the vertical or on its back a bank or a climb means nothing that a
    // pilot could want held.
    private const float LeastUpright = 0.3f;

    // Near the vertical, in a loop or a dive, the bank is no guide to anything.
    private const float SteepestNoseForBank = 0.8f;

    private float heldBank, heldClimb, settled, lastPitchKey, rollKeySeconds, rollKeyWay;
    private bool rolling = true, pitching = true;

    /// <summary>The stick that flies the airplane, from the one that the keys give.</summary>
    /// <param name="fromKeys">The stick comes from keys, which know only full and nothing, rather than from a game pad.</param>
    /// <param name="learning">The pilot flies a mission, where the keys stop short of a steep bank and the wings level.</param>
    public Vector2 Shape(Vector2 keys, PropellerManager airplane, bool fromKeys = true, bool learning = true)
    {
        bool learnersKeys = fromKeys && learning;
        Vector3 velocity = airplane.getRigidbody().Velocity;
        Vector3 up = airplane.Node.Up;
        float bank = MathF.Atan2(-airplane.Node.Right.Y, up.Y) * Maths.RadiansToDegrees;
        bool flying = !airplane.grounded && velocity.Length() > SlowestTrimmedMetresPerSecond;
        bool free = flying && up.Y > LeastUpright;
        bool pitchLetGo = MathF.Abs(keys.Y) <= KeyLetGo;

        // Let go on its side, the airplane is still rolled level; pulling round a loop, on its back, it is left alone.
        bool bankMatters = learnersKeys
            ? flying && MathF.Abs(airplane.Node.Forward.Y) < SteepestNoseForBank && (up.Y > LeastUpright || pitchLetGo)
            : free;

        var stick = keys;
        float rollWay = MathF.Abs(keys.X) > KeyLetGo ? MathF.Sign(keys.X) : 0;
        rollKeySeconds = rollWay != 0 && rollWay == rollKeyWay ? rollKeySeconds + Clock.FixedStep : 0;
        rollKeyWay = rollWay;
        if (rollWay != 0)
        {
            rolling = true;
            if (fromKeys && !airplane.grounded)
                stick.X *= learnersKeys ? KeyRollShare(bank, keys.X) * KeyHeldShare(rollKeySeconds) : 1;
        }
        else if (!bankMatters)
        {
            rolling = true;
        }
        else
        {
            // Keys in a room leave a steep turn as steep as it was rolled, for as long as the pilot pulls round it.
            float steepestHeld = fromKeys && !learning ? 90 : SteepestKeyBankDegrees;
            if (rolling)
                heldBank = Maths.Clamp(bank, -steepestHeld, steepestHeld);
            rolling = false;

            // With both hands off a steep bank soon eases to a moderate one, and that one comes off slowly, the sooner the
            // steeper it is: a newcomer who lets go in a turn goes on turning for a while, and then flies straight.
            if (pitchLetGo)
            {
                float steepest = learnersKeys ? SteepestHandsOffBankDegrees : SteepestPadHandsOffBankDegrees;
                heldBank = Maths.MoveTowards(heldBank, Maths.Clamp(heldBank, -steepest, steepest), BankEasingDegreesPerSecond * Clock.FixedStep);
                if (learnersKeys)
                    heldBank *= 1 - Clock.FixedStep / WingsLevellingSeconds;
            }

            stick.X += Maths.Clamp(Maths.DeltaAngle(bank, heldBank) / BankDegreesPerStick, -MostRollTrim, MostRollTrim);
        }

        float climb = MathF.Atan2(velocity.Y, velocity.XZ.Length()) * Maths.RadiansToDegrees;
        if (!pitchLetGo || !free)
        {
            pitching = true;
            if (!pitchLetGo)
                lastPitchKey = keys.Y;
        }
        else
        {
            // A pull let go keeps what it began, and never a sink that the airplane had fallen into before the pull took; a
            // push likewise never keeps a climb.
            if (pitching)
            {
                float pulled = fromKeys ? lastPitchKey : 0;
                heldClimb = Maths.Clamp(climb, pulled < 0 ? 0 : -SteepestHeldClimbDegrees, pulled > 0 ? 0 : SteepestHeldClimbDegrees);
                (settled, lastPitchKey) = (0, 0);
            }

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

    /// <summary>How much of a roll key's stick a key held so long gives: a share of it for a tap, all of it held on.</summary>
    private static float KeyHeldShare(float heldSeconds) =>
        TapRollShare + (1 - TapRollShare) * Maths.Clamp01((heldSeconds - TapSeconds) / (FullRollAfterSeconds - TapSeconds));

    /// <summary>How much of a roll key's stick rolls the airplane on: all of it towards level, less and less beyond a moderate bank.</summary>
    private static float KeyRollShare(float bank, float key)
    {
        float intoTheBank = bank * MathF.Sign(key);
        return Maths.Clamp01((SteepestKeyBankDegrees - intoTheBank) / (SteepestKeyBankDegrees - KeyBankEasingFromDegrees));
    }
}
