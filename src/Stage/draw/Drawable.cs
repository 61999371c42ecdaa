using SkiaSharp;

namespace Stage;

/// <summary>A component that draws in its node's rectangle. Its drawing runs only when a host has a canvas.</summary>
public abstract class Drawable : Component
{
    /// <summary>Multiplies the drawing's colours; its alpha fades it.</summary>
    public SKColor Color
    {
        get => color;
        set
        {
            if (color == value)
                return;
            color = value;
            Redraw();
        }
    }

    private SKColor color = SKColors.White;

    /// <summary>Whether pointer rays stop at the drawing.</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set
        {
            raycastTarget = value;
            if (Node is not null)
                Node.Hit = value;
        }
    }

    private bool raycastTarget = true;

    protected internal override void Awake()
    {
        if (raycastTarget)
            Node.Hit = true;
        base.Awake();
    }

    /// <summary>
    /// Tells the world that the drawing looks different now, so the host draws the next frame. A drawing calls it
    /// whenever a property that it draws by is set; a change of its node (moved, faded, shown) is seen without it.
    /// </summary>
    protected void Redraw()
    {
        if (Node?.World is { } world)
        {
            world.Touch();
            Node.MarkChanged(world.Frame);
        }
    }

    /// <summary>Sets a property that the drawing draws by, and asks for a drawing when its value changed.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Redraw();
    }

    /// <summary>
    /// Whether the drawing looks different from when this was last asked although nothing was set on it: a shader
    /// that follows the clock. Every other drawing says so itself, through <see cref="Redraw"/>.
    /// </summary>
    internal virtual bool LookChanged() => false;

    /// <summary>Draws in the node's rectangle, with y downward as the canvas has it: see <see cref="Painter.Area"/>.</summary>
    protected internal abstract void Draw(Painter painter);
}

/// <summary>The canvas and the state of the drawing pass.</summary>
public sealed class Painter
{
    private readonly SKPaint paint = new() { IsAntialias = true };

    internal Painter(World world) => World = world;

    public World World { get; }

    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>Pixels for one design unit of the node being drawn.</summary>
    public float PixelsPerUnit { get; internal set; }

    /// <summary>The opacity that the node's parents and the node itself give.</summary>
    public float Alpha { get; internal set; } = 1;

    public Node Node { get; internal set; } = null!;

    /// <summary>The node's rectangle as the canvas has it, y downward.</summary>
    public SKRect Area
    {
        get
        {
            var rect = Node.Rect;
            return SKRect.Create(rect.X, -rect.Top, rect.Width, rect.Height);
        }
    }

    /// <summary>A paint of the colour with the pass's opacity, shared: set what you need on it each time.</summary>
    public SKPaint Paint(SKColor color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.WithAlpha((byte)(color.Alpha * Alpha));
        return paint;
    }
}
