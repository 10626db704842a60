/*
 * Holds the player's options in two ways. Plain members such as listenMusic and pjoystick live in
 * memory: LoadControls and LoadSounds fill them at start-up, and a change lasts beyond the run
 * only after SaveQuality or SaveSounds. The other options go through to the stored settings when
 * they are set. Those written with SetBool alone do not call Save themselves.
 */
namespace Aerovant.Game;

// The player's choices of sound, controls, chat and markers.
public sealed partial class SmartFoxManager
{
    public bool listenMusic = true;
    public bool voiceChat = true;

    /// <summary>The control settings are still to be offered, as on a first run.</summary>
    public bool askForSettings;
    public bool pjoystick;
    public bool reverseUpDown = true;
    public bool reverseLeftRight;
    public bool rudderVisible = true;

    private bool? pEnemyTarget;

    /// <summary>
    /// The getter reports false while nobody is at this peer, but the player's choice stays in the
    /// backing field and shows again afterwards.
    /// </summary>
    public bool listenEngine { get => field && !IsUnattended; set; } = true;

    public bool listenFX { get => field && !IsUnattended; set; } = true;

    public bool vibrate { get => field && !IsUnattended; set; }

    public bool displayScreenJoystick { get => pjoystick; set => pjoystick = value; }

    /// <summary>
    /// Needs a touch screen. A hardware joystick in use hides the on-screen one, unless the player
    /// has asked for it through pjoystick.
    /// </summary>
    public bool displayScreenJoystickForNonAirplane =>
        MyInputManager.Instance.supportsTouch && (!MyInputManager.usingHardwareJoystick || pjoystick);

    /// <summary>The slider's position, 0..1.</summary>
    public float ControlSensitivity
    {
        get => GetFraction("newsensitivity", 0.75f);
        set
        {
            // Keeps the multiplier in step with the slider: 0 gives 0.3, 0.5 gives 0.65 and 1
            // gives 1.
            RealSensitivity = value;
            SaveNow("newsensitivity", value);
        }
    }

    /// <summary>What the stick is multiplied with. It is written as a slider position, and never falls below 0.3.</summary>
    public float RealSensitivity { get; set => field = value * 0.7f + 0.3f; } = 1;

    public bool ReverseButtons { get => GetBool("ReverseButtons", false); set => SetBool("ReverseButtons", value); }

    public bool FlipThrottle { get => GetBool("FlipThrottle", false); set => SetBool("FlipThrottle", value); }

    public bool EnabledWorldChat { get => GetBool("worldchatenabled", true); set => SetBool("worldchatenabled", value); }

    public bool EnabledPlaneChat { get => GetBool("planechatenabled", true); set => SetBool("planechatenabled", value); }

    public float ChatTextSize { get => GetFraction("ChatTextSize", 0.4f); set => SaveNow("ChatTextSize", value); }

    public float LabelSizes { get => GetFraction("labelSizes", 1); set => SaveNow("labelSizes", value); }

    public bool EnemyTarget
    {
        // Read from the store once and then answered from memory, so a change has to go through
        // the setter, which updates both.
        get => pEnemyTarget ??= GetBool("EnemyTarget", true);
        set
        {
            pEnemyTarget = value;
            SetBool("EnemyTarget", value);
        }
    }

    public bool OldTarget { get => GetBool("OldTarget", false); set => SetBool("OldTarget", value); }

    public bool RecordGame { get => GetBool("RecordGame", false); set => SetBool("RecordGame", value); }

    public bool RecordAudio { get => GetBool("RecordAudio", false); set => SetBool("RecordAudio", value); }

    public bool RecordFace { get => GetBool("RecordFace", false); set => SetBool("RecordFace", value); }

    /// <summary>
    /// A size of 0 stands for the player's own ChatTextSize. The default 0.4 gives (0.3 + 0.25) *
    /// 48 = 26.4, and 1 gives 48.
    /// </summary>
    public float GetChatCharSize(float size = 0) => ((size == 0 ? ChatTextSize : size) * 0.75f + 0.25f) * 48;

    public void SaveSounds()
    {
        SetBool("listenMusic", listenMusic);
        SetBool("voiceChat", voiceChat);
        SetBool("listenEngine", listenEngine);
        SetBool("listenFX", listenFX);
        // Last on purpose: SaveNow also calls Save, which covers the SetBool writes above.
        SaveNow("vibrate", vibrate);
    }

    public void SaveQuality()
    {
        SetBool("yCoordinate", reverseUpDown);
        SetBool("reverseLeftRight", reverseLeftRight);
        SetBool("screenjoystick", pjoystick);
        SetBool("rudderVisible", rudderVisible);
        // Besides saving the lines above, this creates the "version" key, whose absence makes Load
        // treat the run as a first one and offer the settings.
        SaveNow("version", versionString);
    }

    private void LoadControls(MyInputManager input)
    {
        // Assigns the slider position, not the multiplier; with nothing stored, 0.75 becomes
        // 0.825.
        RealSensitivity = ControlSensitivity;
        Log.Info($"sensitivity saved:{ControlSensitivity} used for input:{RealSensitivity}");
        reverseUpDown = GetBool("yCoordinate", !Device.IsDesktop && !MyInputManager.usingHardwareJoystick);
        reverseLeftRight = GetBool("reverseLeftRight", false);
        pjoystick = GetBool("screenjoystick", input.supportsTouch);
        // With nothing stored this gives false, replacing the true that the field starts with.
        rudderVisible = GetBool("rudderVisible", false);
    }

    private void LoadSounds()
    {
        listenMusic = GetBool("listenMusic", true);
        voiceChat = GetBool("voiceChat", true);
        listenEngine = GetBool("listenEngine", true);
        listenFX = GetBool("listenFX", true);
        vibrate = GetBool("vibrate", false);
    }
}
