namespace Aerovant.Content;

/// <summary>The looks of the controls, each with its hover, pressed and disabled states.</summary>
public static class Skins
{
    private static readonly Skin.Look DisabledEnamel =
        new(Faces.Enamel("Disabled", Color.Hex(0x8E8672), glows: false, gloss: 0.3f), Theme.Cream.WithAlpha(0.6f));

    private static readonly Skin.Look DisabledOutline = new(Faces.Well, Theme.FadedInk.WithAlpha(0.7f));

    /// <summary>The usual button.</summary>
    public static Skin Navy { get; } = Enamel("Navy", Theme.Navy);

    /// <summary>The one button of a screen that leads on.</summary>
    public static Skin Red { get; } = Enamel("Red", Theme.Red);

    public static Skin Green { get; } = Enamel("Green", Theme.Green);

    /// <summary>Ink on paper, for lesser buttons, unchosen tabs and the rows of a list.</summary>
    public static Skin Paper { get; } = new(
        new(Faces.Card, Theme.Ink),
        new(Faces.Outlined("Paper lit", Color.Hex(0xFFF1BE), Theme.Red, 2), Theme.Ink),
        new(Faces.Outlined("Paper down", Theme.Gold, Theme.Red, 2), Theme.Ink),
        DisabledOutline);

    /// <summary>The chosen row of a list, whose texts stay dark.</summary>
    public static Skin Marked { get; } = Paper with { Normal = new(Faces.Outlined("Marked", Theme.Gold, Theme.Ink, 1.5f), Theme.Ink) };

    /// <summary>Smoked glass, for buttons over the battle.</summary>
    public static Skin Glass { get; } = new(
        new(Faces.Plate, Theme.Cream),
        new(Faces.Outlined("Glass lit", Theme.Navy.WithAlpha(0.92f), Theme.Gold, 2), Theme.Gold),
        new(Faces.Outlined("Glass down", Theme.Night, Theme.Gold, 2), Theme.Gold),
        new(Faces.Plate, Theme.Cream.WithAlpha(0.35f)));

    /// <summary>No face until the pointer or the focus finds it.</summary>
    public static Skin Bare { get; } = new(
        new(null),
        new(Faces.Outlined("Bare lit", Theme.Gold.WithAlpha(0.35f), Theme.Brass, 1.5f)),
        new(Faces.Outlined("Bare down", Theme.Gold.WithAlpha(0.6f), Theme.Brass, 1.5f)),
        new(null));

    public static Skin Field { get; } = new(
        new(Faces.Outlined("Field", Color.Hex(0xFFFBEE), Theme.FadedInk, 1.5f)),
        new(Faces.Outlined("Field lit", Color.Hex(0xFFFBEE), Theme.Navy, 2)),
        new(Faces.Outlined("Field typing", Color.Hex(0xFFFEF8), Theme.Red, 2.5f)),
        DisabledOutline);

    public static Skin Knob { get; } = new(
        new(Faces.Knob("Knob", Theme.Navy)),
        new(Faces.Knob("Knob lit", Theme.Red)),
        new(Faces.Knob("Knob down", Theme.Red.Shade(0.7f))),
        new(Faces.Knob("Knob off", Color.Grey)));

    private static Skin Enamel(string name, Color paint) => new(
        new(Faces.Enamel(name, paint, glows: false), Theme.Cream),
        new(Faces.Enamel(name + " lit", paint.Shade(1.3f), glows: true), Color.White),
        new(Faces.Enamel(name + " down", paint.Shade(0.85f), glows: true, gloss: -1), Theme.Gold),
        DisabledEnamel);
}
