/*
 * Tests the real window on a virtual display: input, picture, quality level, allocations and
 * background painting. Each test opens its own display and window and drives frames by hand,
 * either a fixed number or through RunUntil, until a condition holds. The scene helpers build a
 * floor, a roof and a sun whose shadow falls at a known place, so that single pixels can be
 * checked.
 */
using System.Diagnostics;

namespace Aerovant.Desktop.Tests;

public sealed partial class GameWindowTests
{
    /// <summary>
    /// A limit on real time for a wait, not a delay: a condition that comes true sooner ends the
    /// wait at once.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// xUnit creates the class anew for each test, so every test starts from a reset game loop.
    /// </summary>
    public GameWindowTests() => GameLoop.Reset();

    [Fact]
    public void A_real_window_takes_a_click_and_a_key()
    {
        using var display = new VirtualDisplay();
        using var window = GameWindow.Open();
        window.RunFrame(0.02);

        display.Send("mousemove 300 200 click 1");
        RunUntil(window, () => Input.WasPressed(MouseButton.Left));
        // The click counts y from the top of the screen and the game from the bottom, so 200
        // becomes 520.
        Assert.True(Vector2.Distance(new Vector2(300, 720 - 200), Input.MousePosition) < 2);

        // Keys go to the window with the focus, so the command waits for the focus before it
        // presses W.
        display.Send("search --name Aerovant windowfocus --sync key w");
        RunUntil(window, () => Input.WasPressed(Key.W));
    }

    // A virtual screen is drawn in software, where only the lowest level keeps the pace at which the keys steer well.
    [Fact]
    public void Drawn_in_software_a_game_starts_at_the_lowest_quality()
    {
        using var display = new VirtualDisplay();
        using var window = GameWindow.Open();

        Assert.Equal((QualityLevel.Lowest, QualityLevel.Lowest), (Quality.DeviceLevel, Quality.Level));
    }

    [Theory]
    [InlineData(QualityLevel.Lowest, false)]
    [InlineData(QualityLevel.High, true)]
    public void The_picture_shows_sky_ground_shadow_and_overlay(QualityLevel level, bool hasShadows)
    {
        using var display = new VirtualDisplay();
        using var window = GameWindow.Open();
        // Set after opening, since a window drawn in software starts at the lowest level.
        Quality.Level = level;
        Camera camera = AddSunlitFloorUnderARoof();
        Overlay.Painting += PaintClippedRedCorner;
        Photograph picture = window.Capture();
        Overlay.Painting -= PaintClippedRedCorner;

        // With y counted from the bottom, 715 is near the top edge. Of the two floor points, x = 6
        // is clear of the roof's shadow and x = 0 lies in its middle.
        Color sky = picture.ColorAt(640, 715);
        (Color sunlit, Color shaded) = (ColorOf(new Vector3(6, 0, 12)), ColorOf(new Vector3(0, 0, 12)));
        Assert.True(sky.B > sky.R + 0.2f, $"The sky is {sky}.");
        Assert.True(sunlit.G > 0.8f && sunlit.R < 0.1f, $"The floor is {sunlit}.");
        // Checks both ways: at High the shaded point must be darker by more than 0.2, and at
        // Lowest it must not be.
        Assert.Equal(hasShadows, shaded.G < sunlit.G - 0.2f);
        Assert.Equal(Color.Red, picture.ColorAt(10, 10));
        // Inside the red rectangle, which is 100 wide, but outside the clip at 50.
        Assert.NotEqual(Color.Red, picture.ColorAt(70, 10));

        Color ColorOf(Vector3 point) => picture.ColorAt((int)camera.WorldToScreen(point).X, (int)camera.WorldToScreen(point).Y);
    }

    [Fact]
    public void A_steady_frame_with_scenery_smoke_text_and_sound_allocates_next_to_nothing()
    {
        const int Frames = 50;
        using var display = new VirtualDisplay();
        using var window = GameWindow.Open();
        AddSunlitFloorUnderARoof();
        Node chimney = Node.Create("chimney");
        chimney.Position = new Vector3(0, 1, 12);
        var smoke = chimney.Add(new ParticleEmitter { Loop = true, Rate = 200, Material = new Material() });
        smoke.Play();
        chimney.Add(new SoundSource { Clip = new Sound("hum", 1, () => new float[Sound.SampleRate]), Loop = true }).Play();
        Node.Create("caption").Add(new Label { Text = "Steady as she goes" });
        // Warms up for 100 frames, so that what is allocated only once stays out of the
        // measurement.
        RunFrames(2 * Frames);

        long before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(Frames);
        // An average over 50 frames for this thread alone. The division rounds down, so up to 5049
        // bytes in all still pass.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / Frames, 0, 100);
        // Guards against a cheap result from an emitter that made no smoke.
        Assert.True(smoke.Count > 0);

        void RunFrames(int count)
        {
            for (int frame = 0; frame < count; frame++)
                window.RunFrame(0.02);
        }
    }

    [Fact]
    public void Expected_pictures_are_painted_one_after_another_while_the_frames_go_on()
    {
        using var display = new VirtualDisplay();
        using var window = GameWindow.Open();
        // Each slot takes the id of the thread that painted its picture; 0 means not painted yet.
        int[] painters = [0, 0];
        foreach (int picture in new[] { 0, 1 })
        {
            Texture.Expect(new Texture($"ground {picture}", 1, 1, () =>
            {
                painters[picture] = Environment.CurrentManagedThreadId;
                return new byte[Texture.BytesPerPixel];
            }));
        }

        RunUntil(window, () => painters.All(painter => painter != 0));
        // Painting on the thread that runs the frames would hold them up.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, painters);
    }

    [Fact]
    public void Without_a_display_the_player_gets_one_sentence()
    {
        VirtualDisplay.Select("");
        // GameRole prints just this message, so it has to make sense to a player by itself.
        Assert.Contains("needs a display", Assert.Throws<WindowException>(() => GameWindow.Open()).Message);
    }

    private static void PaintClippedRedCorner(DrawList list)
    {
        list.Clip = new Rect(0, 0, 50, 50);
        list.Add(null, new Rect(0, 0, 100, 100), Color.Red);
    }

    /// <summary>
    /// The sun shines straight down, so the roof, 4 wide and centred on x = 0, z = 12, shades the
    /// floor from x = -2 to 2 and z = 10 to 14.
    /// </summary>
    private static Camera AddSunlitFloorUnderARoof()
    {
        AddLevelSquare(new Vector3(0, 0, 12), side: 60);
        AddLevelSquare(new Vector3(0, 40, 12), side: 4);
        Node.Create("Sun").Add<Light>().Node.Rotation = Quaternion.Euler(90, 0, 0);
        Camera camera = Node.Create("Camera").Add<Camera>();
        camera.Node.Position = new Vector3(0, 4, 0);
        return camera;
    }

    /// <summary>
    /// The quarter turn about x lays the upright quad flat, facing up.
    /// </summary>
    private static void AddLevelSquare(Vector3 center, float side)
    {
        Node square = Node.Create("Square");
        square.SetPose(center, Quaternion.Euler(90, 0, 0));
        square.LocalScale = new Vector3(side);
        square.Add(new MeshRenderer(Mesh.Quad, Material.Lit(Color.Green)));
    }

    /// <summary>
    /// The condition is checked before the first frame and again after each one, so a state that
    /// lasts a single frame, such as WasPressed, is not missed.
    /// </summary>
    private static void RunUntil(GameWindow window, Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); window.RunFrame(0.02))
            Assert.True(watch.Elapsed < Patience, "What was awaited never came.");
    }
}
