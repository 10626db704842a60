namespace Aerovant.Engine;

/// <summary>Buttons that exist only in the frames in which <c>OnGui</c> asks for them, placed in a 480 x 320 frame with y down.</summary>
public static class ImmediateGui
{
    private static readonly Vector2 Frame = new(480, 320);
    private static readonly List<(Rect Area, Texture? Picture, Color Tint)> Buttons = [];
    private static long frame = -1;

    static ImmediateGui() => GameLoop.Resetting += Buttons.Clear;

    /// <summary>The face of the buttons, which content supplies.</summary>
    public static NineSlice? Face { get; set; }

    /// <summary>Draws a button, and tells whether it was clicked in this frame.</summary>
    public static bool Button(Rect place, float faceAlpha = 1, Texture? picture = null)
    {
        if (frame != Clock.Frame)
            Buttons.Clear();
        frame = Clock.Frame;

        var area = ToGui(place);
        Buttons.Add((area, picture, Color.White with { A = faceAlpha }));
        return Input.WasReleased(MouseButton.Left) && Gui.Pointer.Target is not Modal && area.Contains(Gui.Pointer.Position);
    }

    /// <summary>A rectangle of the frame in the GUI space.</summary>
    public static Rect ToGui(Rect place)
    {
        var scale = Gui.ReferenceSize / Frame;
        return Rect.FromCenter((place.Center - Frame / 2) * scale * new Vector2(1, -1), place.Size * scale);
    }

    internal static void Draw(GuiCanvas canvas)
    {
        if (frame != Clock.Frame)
            return;

        canvas.Begin(Matrix3x2.Identity);
        foreach (var (area, picture, tint) in Buttons)
        {
            if (Face is not null)
                canvas.Draw(Face, area, tint);
            if (picture is not null)
                canvas.Draw(picture, area, Color.White);
        }
    }
}
