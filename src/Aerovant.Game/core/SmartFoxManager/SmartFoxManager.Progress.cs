namespace Aerovant.Game;

// How far the player has come, and which one-time screens have been seen.
public sealed partial class SmartFoxManager
{
    /// <summary>The chosen pilot figure.</summary>
    public static byte pilotIndex
    {
        get => (byte)MyPlayerPrefs.GetInt("resourcePilotIndex");
        set => MyPlayerPrefs.SetInt("resourcePilotIndex", value);
    }

    /// <summary>The highest mission won.</summary>
    public int maxMission { get => MyPlayerPrefs.GetInt("MaxMission"); set => SaveChange("MaxMission", maxMission, value); }

    /// <summary>Any write raises it.</summary>
    public bool PracticeEntered { get => MyPlayerPrefs.GetInt("PracticeEntered") != 0; set => SaveNow("PracticeEntered", true); }

    /// <summary>Any write raises it.</summary>
    public bool ControlsDisplayed { get => MyPlayerPrefs.GetInt("ControlsDisplayed") != 0; set => SaveNow("ControlsDisplayed", true); }

    public bool ageChecked { get => GetBool("ageChecked", false); set => SaveNow("ageChecked", value); }

    /// <summary>Once spent, the offer cannot be given back.</summary>
    public bool isChallengeInvitePointsAvailable
    {
        get => allowInviteFriends && MyPlayerPrefs.GetInt("challengeInvitePoints", 1) > 0;
        set
        {
            if (!value)
                SaveNow("challengeInvitePoints", 0);
        }
    }

    public int facebookRegistration
    {
        get => MyPlayerPrefs.GetInt("facebookRegistration", 29);
        set => SaveNow("facebookRegistration", value);
    }

    public int oculusGameAdPopup
    {
        get => MyPlayerPrefs.GetInt("OculusDisplay", 3450);
        set => MyPlayerPrefs.SetInt("OculusDisplay", value);
    }
}
