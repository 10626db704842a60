using System.Diagnostics;
using System.Globalization;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Aerovant.Desktop;

/// <summary>The game's window: it takes in the player's input, runs the frames and shows them.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Aerovant";
    private const int LeastWidth = 640;
    private const int LeastHeight = 400;

    // Holds the pace where the display does not, and spares the processor while nothing can be seen.
    private const int UnsyncedFrameRate = 120;
    private const int SoftwareFrameRate = 60;
    private const int MinimizedFrameRate = 30;

    /// <summary>
    /// Holds the window to a frame rate of the developer's choice, so that the game can be tried as a slower or a faster
    /// machine would draw it. Players have no use for it, and the settings do not offer it.
    /// </summary>
    public const string FrameRateVariable = "AEROVANT_FRAME_RATE";

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GraphicsDevice device;
    private readonly FramePainter painter;
    private readonly SdlInput input;
    private readonly bool isSynced;
    private readonly int heldFrameRate = HeldFrameRate(Environment.GetEnvironmentVariable(FrameRateVariable));
    private bool isFullScreen;

    private GameWindow(SDL_Window* window, SDL_GLContextState* context)
    {
        this.window = window;
        this.context = context;
        device = new GraphicsDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
        if (device.IsSoftware)
            NativeHeap.KeepFreedMemory();

        painter = new FramePainter(device);
        input = new SdlInput(window);
        // A held rate is kept by the clock alone, as the display's own would hold it back to its own.
        bool mayWaitForDisplay = !device.IsSoftware && heldFrameRate == 0;
        isSynced = SDL_GL_SetSwapInterval(mayWaitForDisplay ? 1 : 0) && mayWaitForDisplay;
        SDL_SetWindowMinimumSize(window, LeastWidth, LeastHeight);

        // Drawn in software, any higher level costs two to three times the lowest one's frame, however many the cores, and
        // the keys steer well only at the lowest one's pace. A player who can afford more picks it on the graphics page.
        Quality.Level = Quality.DeviceLevel = device.IsSoftware ? QualityLevel.Lowest : QualityLevel.High;
        ReadSize();
        Log.Info($"Drawing with {device.Name} at quality {Quality.Level}");
    }

    /// <summary>Of the last picture.</summary>
    public FrameStatistics Statistics => device.Statistics;

    /// <exception cref="WindowException">There is no display, or no OpenGL 3.3.</exception>
    public static GameWindow Open(bool hidden = false)
    {
        // Ending the process is left to the program's own signal handlers.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (VideoSession.DriverFor(Environment.GetEnvironmentVariable) is { } driver)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, driver);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw Failure("Aerovant needs a display to open its window on, and found none.");

        AskForOpenGl33();
        SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | (hidden ? SDL_WindowFlags.SDL_WINDOW_HIDDEN : 0);
        SDL_Window* window = SDL_CreateWindow(Title, Screen.DefaultWidth, Screen.DefaultHeight, flags);
        SDL_GLContextState* context = window is null ? null : SDL_GL_CreateContext(window);
        return context is null
            ? throw Failure("Aerovant needs OpenGL 3.3, which this machine's graphics driver does not offer.")
            : new GameWindow(window, context);
    }

    /// <summary>Plays, with sound, until the game asks to quit or the window is closed.</summary>
    public void Run()
    {
        using SdlSoundOutput? sound = SdlSoundOutput.TryOpen();
        SdlMicrophone.Offer();
        long last = Stopwatch.GetTimestamp();
        while (!GameLoop.QuitRequested)
        {
            long start = Stopwatch.GetTimestamp();
            RunFrame(Stopwatch.GetElapsedTime(last, start).TotalSeconds);
            last = start;
            WaitOutFrame(start);
        }
    }

    public void RunFrame(double seconds)
    {
        TakeEvents();
        GameLoop.RunFrame(seconds);
        input.Sync();
        if (isFullScreen != Screen.FullScreen)
            SDL_SetWindowFullscreen(window, isFullScreen = Screen.FullScreen);

        if (!IsMinimized)
            Log.Guard(this, static self => self.Show());
    }

    /// <summary>Draws the game as it stands and puts the picture in the window.</summary>
    public void Show()
    {
        painter.Draw(FramePainter.WindowFramebuffer);
        SDL_GL_SwapWindow(window);
    }

    /// <summary>Does the game's own share of a picture and leaves out the driver's, so that the two can be timed apart.</summary>
    public void Rehearse()
    {
        device.IsRehearsing = true;
        painter.Draw(FramePainter.WindowFramebuffer);
        device.IsRehearsing = false;
    }

    /// <summary>Draws the game as it stands at the size of <see cref="Screen"/>, whatever the window's own.</summary>
    public Photograph Capture() => painter.Capture();

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private bool IsMinimized => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    private static void AskForOpenGl33()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    private static int HeldFrameRate(string? setting) =>
        int.TryParse(setting, NumberStyles.None, CultureInfo.InvariantCulture, out int rate) && rate > 0 ? rate : 0;

    private static WindowException Failure(string sentence)
    {
        Log.Error($"No window: {SDL_GetError()}");
        SDL_Quit();
        return new WindowException(sentence);
    }

    private static bool IsAltEnter(in SDL_KeyboardEvent key) =>
        SdlKeys.ToKey(key.scancode) == Key.Enter && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0;

    private void TakeEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (e.Type == SDL_EventType.SDL_EVENT_QUIT)
                GameLoop.Quit();
            else if (e.Type == SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED)
                ReadSize();
            else if (e.Type == SDL_EventType.SDL_EVENT_KEY_DOWN && IsAltEnter(e.key))
                Screen.FullScreen ^= !e.key.repeat;
            else
                input.Handle(e);
        }
    }

    private void ReadSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        Screen.Resize(width, height);
    }

    private void WaitOutFrame(long start)
    {
        int rate = heldFrameRate > 0 ? heldFrameRate
            : IsMinimized ? MinimizedFrameRate
            : Screen.TargetFrameRate > 0 ? Screen.TargetFrameRate
            : device.IsSoftware ? SoftwareFrameRate
            : isSynced ? int.MaxValue
            : UnsyncedFrameRate;
        TimeSpan left = TimeSpan.FromSeconds(1.0 / rate) - Stopwatch.GetElapsedTime(start);
        if (left > TimeSpan.Zero)
            SDL_DelayNS((ulong)left.TotalNanoseconds);
    }
}
