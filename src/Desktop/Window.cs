using System.Runtime.InteropServices;
using SDL;
using Serilog;
using SkiaSharp;
using static SDL.SDL3;

namespace Thornswipe.Desktop;

/// <summary>
/// The game's window: a portrait OpenGL window that feeds every mouse event to the world as the finger, steps the world
/// once a frame and draws it scaled to fit.
/// </summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Thornswipe";
    private const string IconPicture = "AppIcon";
    private const int IconPixels = 256;

    // Room for the title bar and borders, which the usable bounds of a display do not leave.
    private const int FrameAllowance = 48;
    private const int MinimumWidth = 180;

    // One long stall (a dragged window, a debugger) must not become seconds of game time in a single step.
    private const float LongestStep = 0.25f;
    private const double FallbackRate = 60;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* gl;
    private readonly GlCanvas canvas;
    private readonly ILogger log;
    private readonly double framePeriod;
    private SdlAudio? audio;
    private System.Threading.Tasks.Task<SKImage>? icon;
    private bool held;
    private bool away;

    // Set when the window's own picture may be lost (shown again, uncovered, resized): the next frame is drawn even if
    // nothing in the world changed.
    private bool redraw = true;

    private GameWindow(SDL_Window* window, SDL_GLContextState* gl, GlCanvas canvas, ILogger log)
    {
        this.window = window;
        this.gl = gl;
        this.canvas = canvas;
        this.log = log;
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
        double rate = mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : FallbackRate;
        framePeriod = 1 / Math.Clamp(rate, 30, 240);
    }

    public SDL_Window* Handle => window;

    /// <summary>Opens the window, hidden until the game runs. Throws a StartException when there is no OpenGL 3.3.</summary>
    /// <param name="benchmark">A benchmark run: a window of the size that the game is judged at, with no vertical sync.</param>
    public static GameWindow Open(ILogger log, bool benchmark = false)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlCanvas.StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);

        var (width, height) = benchmark ? (BenchRun.Width, BenchRun.Height) : LargestPortrait();
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow(Title, width, height, flags);
        if (window is null)
            throw new StartException($"Thornswipe needs OpenGL 3.3, and this display offers no window for it ({SDL_GetError()}).");
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
        {
            string? reason = SDL_GetError();
            SDL_DestroyWindow(window);
            throw new StartException($"Thornswipe needs OpenGL 3.3, which this display does not offer ({reason}).");
        }
        // Vertical sync where the driver has it; the frame cap below holds the rate where it has not.
        SDL_GL_SetSwapInterval(benchmark ? 0 : 1);
        var canvas = GlCanvas.Create();
        if (canvas is null)
        {
            SDL_GL_DestroyContext(gl);
            SDL_DestroyWindow(window);
            throw new StartException("Thornswipe needs OpenGL 3.3, and this display's OpenGL cannot draw the game.");
        }
        SDL_SetWindowMinimumSize(window, MinimumWidth, MinimumWidth * 16 / 9);
        return new GameWindow(window, gl, canvas, log);
    }

    /// <summary>The largest 9:16 window that the primary display's usable area holds, title bar included.</summary>
    private static (int Width, int Height) LargestPortrait()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable))
            return (540, 960);
        int height = Math.Max(MinimumWidth * 16 / 9, usable.h - FrameAllowance);
        int width = height * 9 / 16;
        if (width > usable.w)
        {
            width = usable.w;
            height = width * 16 / 9;
        }
        return (width, height);
    }

    /// <summary>Runs the game until the player closes the window or the game quits.</summary>
    /// <param name="bench">A benchmark run, which plays its scenario with no frame cap and draws every frame.</param>
    public void Run(World world, BenchRun? bench = null)
    {
        audio = world.Setup.Audio as SdlAudio;
        // The icon waits for the first picture, so that reading the art catalogue does not hold back the window.
        iconWanted = bench is not { Empty: true };
        SDL_ShowWindow(window);

        // Logging out or stopping the game from a terminal is a quit like any other: the game saves on its way out.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);

        ulong last = SDL_GetTicksNS();
        ulong period = (ulong)(framePeriod * 1e9);
        ulong due = last;
        SDL_Event e;
        while (!world.Quitting)
        {
            while (SDL_PollEvent(&e))
                OnEvent(world, e);
            if (world.Quitting)
                break;
            if (away)
            {
                // Minimised: nothing steps and nothing draws; the thread sleeps until the window comes back.
                if (SDL_WaitEventTimeout(&e, 500))
                    OnEvent(world, e);
                last = SDL_GetTicksNS();
                continue;
            }

            bench?.BeforeFrame(world);
            ulong start = SDL_GetTicksNS();
            world.Step(MathF.Min(LongestStep, (start - last) / 1e9f));
            bench?.Stepped((SDL_GetTicksNS() - start) / 1e6, world.Changed);
            last = start;
            // A frame in which nothing that shows has changed is not drawn: the picture on the screen is still right.
            if (world.Changed || redraw || bench is not null)
            {
                redraw = false;
                Present(world);
            }
            ShowIcon(world);
            if (bench is not null)
            {
                bench.AfterFrame(world, (SDL_GetTicksNS() - start) / 1e6);
                if (bench.Done)
                    world.Quit();
                continue;
            }

            // Never spin: wait for events until the next frame is due, whether or not the swap waited for the display.
            // Frames fall due on a fixed beat, so the waits' rounding up to whole milliseconds does not add up.
            // After a stall the beat starts again from now rather than rushing frames to catch up.
            due += period;
            if (due + period < SDL_GetTicksNS())
                due = SDL_GetTicksNS();
            for (ulong now = SDL_GetTicksNS(); now < due && !world.Quitting; now = SDL_GetTicksNS())
            {
                if (SDL_WaitEventTimeout(&e, (int)Math.Ceiling((due - now) / 1e6)))
                    OnEvent(world, e);
            }
        }
    }

    /// <summary>Turns a signal into the quit event, which the frame loop hears on its own thread.</summary>
    private static void AskToQuit(PosixSignalContext signal)
    {
        signal.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    private void Present(World world)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        canvas.Draw(world, width, height);
        SDL_GL_SwapWindow(window);
    }

    private void OnEvent(World world, in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                world.Quit();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_Q && (e.key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0:
                world.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                GoAway(world, true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                redraw = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                GoAway(world, false);
                redraw = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                held = true;
                Send(world, PointerAction.Press, e.button.x, e.button.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when held:
                Send(world, PointerAction.Move, e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT && held:
                held = false;
                Send(world, PointerAction.Release, e.button.x, e.button.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                float turn = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                Send(world, PointerAction.Wheel, e.wheel.mouse_x, e.wheel.mouse_y, turn);
                break;
        }
    }

    /// <summary>Queues a pointer event at a position in window points, turned into design units.</summary>
    private void Send(World world, PointerAction action, float x, float y, float wheel = 0)
    {
        int points, pixels, unused;
        SDL_GetWindowSize(window, &points, &unused);
        SDL_GetWindowSizeInPixels(window, &pixels, &unused);
        float density = points > 0 ? pixels / (float)points : 1;
        var fit = Letterbox.Fit(Math.Max(1, pixels), Math.Max(1, unused));
        // The pointer moves in window points, the picture is drawn in pixels: a design unit covers Scale pixels, which
        // are Scale / density points of the pointer's way.
        world.Input.PixelsPerUnit = fit.Scale / density;
        world.Input.Send(new PointerInput(action, fit.ToDesign(x * density, y * density), wheel));
    }

    private void GoAway(World world, bool leaving)
    {
        if (away == leaving)
            return;
        if (leaving && held)
        {
            // A finger cannot stay on the glass while the game is away; the release would never come otherwise.
            held = false;
            float x, y;
            SDL_GetMouseState(&x, &y);
            Send(world, PointerAction.Release, x, y);
        }
        away = leaving;
        world.SetBackground(leaving);
        audio?.Pause(leaving);
    }

    private bool iconWanted;

    private void ShowIcon(World world)
    {
        if (iconWanted)
        {
            iconWanted = false;
            // Read on this thread, since the game reads the catalogue too; only the drawing happens on another.
            if (world.Resources.Picture(IconPicture) is { } picture)
                icon = System.Threading.Tasks.Task.Run(() => picture.Rasterise(IconPixels / MathF.Max(picture.Size.X, picture.Size.Y)));
            return;
        }
        if (icon is not { IsCompleted: true } done)
            return;
        icon = null;
        if (!done.IsCompletedSuccessfully)
        {
            log.Warning(done.Exception, "The window's icon could not be drawn");
            return;
        }
        using var image = done.Result;
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        fixed (byte* start = pixels)
        {
            if (!image.ReadPixels(info, (nint)start, info.RowBytes))
                return;
            var surface = SDL_CreateSurfaceFrom(info.Width, info.Height, SDL_PIXELFORMAT_RGBA32, (nint)start, info.RowBytes);
            if (surface is null)
                return;
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void Dispose()
    {
        canvas.Dispose();
        SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(window);
    }
}
