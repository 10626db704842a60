using Aerovant.Desktop;

namespace Aerovant.Dev;

/// <summary>A photographer's helpers: a virtual clock, a light, a camera and a folder for the pictures.</summary>
internal sealed class Studio(GameWindow window, string folder)
{
    public GameWindow Window => window;

    /// <summary>Runs the game without drawing it, for at least one frame.</summary>
    public void Run(float seconds = 0)
    {
        for (int frames = Math.Max(1, Maths.RoundToInt(seconds / Clock.FixedStep)); frames > 0; frames--)
            GameLoop.RunFrame(0.02);
    }

    /// <summary>Where a picture of the name goes, for one that is painted rather than drawn in the window.</summary>
    public string PathOf(string name) => Path.Combine(folder, name + ".png");

    /// <summary>Runs one more frame and saves it as name.png.</summary>
    public void Snap(string name)
    {
        Run();
        string path = PathOf(name);
        window.Capture().SavePng(path);
        Console.WriteLine($"{path} ({window.Statistics.Triangles} triangles, {window.Statistics.DrawCalls} draws)");
    }

    /// <summary>A warm sun from the left of and behind a camera that looks along z.</summary>
    public Light AddSun()
    {
        Node sun = Node.Create("Sun");
        sun.Rotation = Quaternion.Euler(42, 50, 0);
        return sun.Add(new Light { Color = Color.Hex(0xFFF0D6), Intensity = 1.05f });
    }

    /// <summary>Moves the main camera, making one if there is none.</summary>
    public Camera Look(Vector3 from, Vector3 at, float fieldOfView = 50)
    {
        Camera camera = Camera.Main ?? new Node("Camera") { Tag = Camera.MainTag }.Enter().Add<Camera>();
        camera.Node.Position = from;
        camera.Node.LookAt(at);
        camera.FieldOfView = fieldOfView;
        return camera;
    }
}
