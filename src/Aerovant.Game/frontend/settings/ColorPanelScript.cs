using System.Globalization;
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>Chooses the colour of the sight or of the enemies' markers. Leaving the panel saves it.</summary>
public sealed class ColorPanelScript : MenuScreen
{
    private const int AimAlpha = 190;
    private const int Full = 255;

    public Template? pickerTemplate;
    public string pickerTemplateName = "preColorPicker";

    private ColorPicker? picker;

    private static (string Key, string Default, int Alpha) Target =>
        Session.isTargetColor ? ("targetcolor", "255,0,0", Full) : ("aimcolor", "230,230,230", AimAlpha);

    public static Color getAimColor() =>
        parseColor(MyPlayerPrefs.GetString(Target.Key, Target.Default)) ?? parseColor(Target.Default)!.Value;

    /// <summary>Null when the text does not start with three numbers.</summary>
    public static Color? parseColor(string text)
    {
        var channels = text.Split(',').Take(3)
            .Select(part => float.TryParse(part, CultureInfo.InvariantCulture, out var value) ? value / Full : float.NaN).ToArray();
        return channels is [var r, var g, var b] && channels.All(float.IsFinite) ? new Color(r, g, b, (float)AimAlpha / Full) : null;
    }

    public void BackBt()
    {
        var (key, _, alpha) = Target;
        var color = picker!.CurrentColor;
        Later(this, () => StoreNow(key, $"{ToByte(color.R)},{ToByte(color.G)},{ToByte(color.B)},{alpha}"));
        ClickTo("Graphics");
    }

    protected override void OnBack() => BackBt();

    protected override void OnEnable()
    {
        picker ??= (pickerTemplate ?? Services.LoadFromCache(pickerTemplateName))!.Instantiate(Node).Require<ColorPicker>();
        picker.CurrentColor = getAimColor();
        buttons = picker.Node.GetAllInChildren<Control>();
        base.OnEnable();
    }

    // The nudge keeps a channel that was only loaded and saved from losing one to rounding.
    private static int ToByte(float channel) => (int)(channel * Full + 0.001f);
}
