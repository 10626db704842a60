namespace Aerovant.Game;

// Speed, height and fuel on the HUD. A label is rewritten only when its whole number changes.
public sealed partial class MovingCharacterAirplane
{
    public const float FeetPerMetre = 3.28084f;

    private const float KnotsPerKmh = 0.539957f;
    private const float BoostShowsAboveKmh = 125;
    private const float StrongestBoost = 4;
    private const int LowFuel = 20;
    private const int OutOfFuelWarningSeconds = 2;

    private int prevSpeed = -1;
    private int prevHeight = -1;
    private int prevFuel = -1;

    /// <summary>The speed that the pilot is told. A boosted airplane's is exaggerated as it goes faster.</summary>
    public static int Knots(float kmh, bool boosted) =>
        (int)(kmh * (boosted ? Maths.Clamp(kmh / BoostShowsAboveKmh, 1, StrongestBoost) : 1) * KnotsPerKmh);

    public void ComputeSpeedometer()
    {
        if (Changes(ref prevSpeed, Knots(rotor.speed, propellerManager.GetAddPower() >= 1)))
            movingAirplane.spriteTextSpeed?.Text = Readout("HudSpeed", prevSpeed);
    }

    public void ComputeAltimeter()
    {
        if (Changes(ref prevHeight, (int)(height * FeetPerMetre)))
            movingAirplane.spriteTextHeight?.Text = Readout("HudAltitude", prevHeight);
    }

    public void ComputeFuel()
    {
        if (!SmartFoxManager.IsMultiplayerAndConnected || movingAirplane.spriteTextFuel is not { } label)
            return;
        if (!Changes(ref prevFuel, (int)fuel))
            return;

        label.Text = Readout("HudFuel", prevFuel);
        label.Color = prevFuel >= LowFuel ? Color.White : Color.Red;
        if (prevFuel == 0)
            movingAirplane.warnings.setText(Texts.Of("OutOfFuel"), Color.Red, OutOfFuelWarningSeconds);
    }

    /// <summary>The pilot's own language words the readout; the number stays in plain digits.</summary>
    private static string Readout(string key, int value) => MenuText.Of(key, ("{NUMBER}", $"{value}"));

    private static bool Changes(ref int shown, int value)
    {
        var changes = shown != value;
        shown = value;
        return changes;
    }
}
