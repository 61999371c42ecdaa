using SkiaSharp;
using static SDL.SDL3;

namespace Thornswipe.Desktop;

/// <summary>Where the design area sits in a window of so many pixels: scaled to fit whole, centred, with bars beside it.</summary>
public readonly record struct Letterbox(float Scale, float Left, float Top)
{
    public static Letterbox Fit(int width, int height)
    {
        float scale = MathF.Min(width / World.Width, height / World.Height);
        return new Letterbox(scale, (width - World.Width * scale) / 2, (height - World.Height * scale) / 2);
    }

    public SKRect Area => SKRect.Create(Left, Top, World.Width * Scale, World.Height * Scale);

    /// <summary>A window pixel in design units, y upward from the bottom left.</summary>
    public Vector2 ToDesign(float x, float y) => new((x - Left) / Scale, World.Height - (y - Top) / Scale);
}

/// <summary>Skia drawing into the window's OpenGL framebuffer, remade whenever the window's pixel size changes.</summary>
internal sealed class GlCanvas : IDisposable
{
    private const uint Rgba8 = 0x8058;
    /// <summary>The stencil that Skia needs for clipping to paths; the window asks OpenGL for the same.</summary>
    public const int StencilBits = 8;

    // Room for the textures of a few screens. Skia's own default is larger, and on a software renderer the textures
    // live in the game's memory.
    private const long TextureBudget = 96L * 1024 * 1024;

    // The bars are the ink of the outlines, a little darker, so the picture's edge reads as a frame.
    private static readonly SKColor Bars = new(0x1c, 0x11, 0x29);

    private readonly GRGlInterface gl;
    private readonly GRContext context;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    private GlCanvas(GRGlInterface gl, GRContext context)
    {
        this.gl = gl;
        this.context = context;
    }

    /// <summary>Binds Skia to the current OpenGL context, or returns null when Skia cannot drive it.</summary>
    public static GlCanvas? Create()
    {
        // The general interface looks for EGL first and crashes under X11; the desktop one with no EGL names is safe.
        var gl = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (gl is null)
            return null;
        var context = GRContext.CreateGl(gl);
        if (context is null)
        {
            gl.Dispose();
            return null;
        }
        context.SetResourceCacheLimit(TextureBudget);
        return new GlCanvas(gl, context);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Letterbox Fit => Letterbox.Fit(Math.Max(1, Width), Math.Max(1, Height));

    private Node? drawnScene;

    public void Draw(World world, int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;
        if (world.Scene != drawnScene)
        {
            if (drawnScene is not null)
                LetGo();
            drawnScene = world.Scene;
        }
        if (surface is null || width != Width || height != Height)
            Remake(width, height);
        var canvas = surface!.Canvas;
        var fit = Fit;
        canvas.Clear(Bars);
        canvas.Save();
        canvas.ClipRect(fit.Area);
        canvas.Translate(fit.Left, fit.Top);
        canvas.Scale(fit.Scale);
        world.Draw(canvas, fit.Scale);
        canvas.Restore();
        context.Flush();
    }

    // The scene that went is let go whole: its objects collected, the textures it leaves freed (they would otherwise
    // stay as spare ones until the budget is full), and the memory they held given back to the system.
    private void LetGo()
    {
        NativeMemory.Collect();
        context.PurgeUnlockedResources(true);
        NativeMemory.Trim();
    }

    private void Remake(int width, int height)
    {
        surface?.Dispose();
        target?.Dispose();
        Width = width;
        Height = height;
        target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new InvalidOperationException($"Skia could not draw into a window of {width} x {height} pixels.");
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        context.Dispose();
        gl.Dispose();
    }
}
