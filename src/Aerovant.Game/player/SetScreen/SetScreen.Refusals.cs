namespace Aerovant.Game;

// A ride that the host refused: the player takes back what he was in, and chooses again how he goes on.
public sealed partial class SetScreen
{
    private const int RefusalWarningSeconds = 4;

    /// <summary>The game's words for the reasons that the host gives; it shows no other.</summary>
    private static readonly string[] RefusalWords = ["ShouldBuyTank", "NeedParachute"];

    /// <summary>
    /// The host refused the ride that this game asked for. The player's controls come back to what he is in. A soldier who
    /// walked into his tank or his airplane walks on, and a pilot who climbed out sits in his airplane again; a pilot whose
    /// canopy came down is asked again how he goes on, and one who has nothing left to go on in, or has had no ride yet, is
    /// offered a new airplane.
    /// </summary>
    public void SpawnRefused(string reason)
    {
        Log.Info($"the host refused the ride that was asked for, reason:\"{reason}\"");
        // A pilot who has had no ride yet in this round waits for his first airplane, and has nothing to take back.
        var character = Character;
        if (character is null)
        {
            displayMenu.Display(Texts.Of("ChooseVehicle"));
            return;
        }

        // Otherwise only a request that this game made waits for its answer: it set the flag, which the new ride clears.
        if (!character.Spawning)
            return;

        character.Spawning = false;
        if (RefusalWords.Contains(reason))
            warnings.setText(Texts.Of(reason), Color.Red, RefusalWarningSeconds);

        if (movingAirplane.IsDead() || !character.HasVehicle)
        {
            displayMenu.Display(Texts.Of("ChooseVehicle"));
            return;
        }

        switch (character)
        {
            case MovingCharacterFPS soldier:
                soldier.WalkOn();
                break;
            case MovingCharacterParachuter { HasLanded: true } landed:
                landed.RestartLevel();
                break;
            case MovingCharacterAirplane when Airplane is { outOfPlane: true } left:
                left.TakeBackPilot();
                break;
        }
    }
}
