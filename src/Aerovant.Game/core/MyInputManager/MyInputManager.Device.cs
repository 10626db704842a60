/*
 * Answers what hardware the game is on, largely by asking Device. The TV and Chromebook answers
 * are kept after the first question, while the pads are counted again on each call, so one plugged
 * in later is noticed.
 */
namespace Aerovant.Game;

// What kind of device the game runs on.
public sealed partial class MyInputManager
{
    private const string ChromebookFeature = "org.chromium.arc.device_management";

    public static bool isOuya;
    public static bool isAmazon;
    public static bool isSamsungApp;

    private static bool? tvresult;
    private static bool? isChromebook;

    public static bool isOculus => Device.IsHeadset;

    public static bool isVRPresent => Device.IsHeadset;

    public static bool isTV => isOuya || isAmazonAFTB || isAndroidTV;

    public static bool isAmazonAFTB => Device.Model.Contains("AFT", StringComparison.Ordinal);

    public static bool isAndroidTV => detectTv();

    public static bool isAppleTV => false;

    public static bool IsChromebook => isChromebook ??= Device.HasFeature(ChromebookFeature);

    public static bool isForumAllowed => !isTV && !isOculus;

    /// <summary>
    /// A connected pad also turns tilt steering off, through SteersByTilt.
    /// </summary>
    public static bool usingHardwareJoystick => canHaveHardwareJoystick && Input.Pads.Count > 0;

    public static bool hasMouse => Device.HasMouse;

    public static string GetArchitecture() => Device.Architecture;

    public static bool detectTv()
    {
        // Tested before the result is stored, so the line is logged on the first call only.
        if (tvresult is null)
            Log.Info(Device.IsTv ? "This is an Android TV device" : "This is not an Android TV device");
        return tvresult ??= Device.IsTv;
    }
}
