using SkiaSharp;

namespace Thornswipe;

/// <summary>Tells the map controller that the finger dragged the map, so that the release opens no card.</summary>
public sealed class MapDrag(MapParent map) : Component, IDragHandler
{
    public void OnDrag(PointerEvent e) => map.Drag();
}

/// <summary>Moves its node to and fro by an offset while it is shown: a hand that points, a badge that calls.</summary>
public sealed class Bob : Component
{
    private Vector2 home;
    private Tween? bobbing;

    public Vector2 Offset { get; set; } = new(0, 20);

    /// <summary>Seconds of one way.</summary>
    public float Period { get; set; } = 0.5f;

    protected override void Awake() => home = Node.Position;

    protected override void OnEnable()
    {
        Node.Position = home;
        bobbing = Node.MoveTo(home + Offset, Period).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        bobbing?.Kill();
        bobbing = null;
        Node.Position = home;
    }
}

/// <summary>The current place's badge: a plump arrow pointing down at the landmark.</summary>
public sealed class Pointer : Drawable
{
    public Pointer() => RaycastTarget = false;

    protected override void Draw(Painter painter)
    {
        var area = painter.Area;
        var (top, side) = Palette.Of(Role.Menu);
        float w = area.Width, h = area.Height, x = area.Left, y = area.Top;
        using var builder = new SKPathBuilder();
        builder.MoveTo(x + w * 0.32f, y);
        builder.LineTo(x + w * 0.68f, y);
        builder.LineTo(x + w * 0.68f, y + h * 0.45f);
        builder.LineTo(x + w * 0.96f, y + h * 0.45f);
        builder.LineTo(x + w * 0.5f, y + h);
        builder.LineTo(x + w * 0.04f, y + h * 0.45f);
        builder.LineTo(x + w * 0.32f, y + h * 0.45f);
        builder.Close();
        using var arrow = builder.Detach();
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.Translate(4, 6);
        canvas.DrawPath(arrow, painter.Paint(side));
        canvas.Restore();
        canvas.DrawPath(arrow, painter.Paint(top));
        // The highlight on the upper left of the shaft.
        canvas.DrawRoundRect(new SKRect(x + w * 0.38f, y + h * 0.06f, x + w * 0.46f, y + h * 0.4f), w * 0.04f, w * 0.04f,
            painter.Paint(SKColors.White.WithAlpha(120)));
        var ink = painter.Paint(Palette.Ink);
        ink.Style = SKPaintStyle.Stroke;
        ink.StrokeWidth = 6;
        ink.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(arrow, ink);
    }
}

/// <summary>The soft shadow a figure stands on.</summary>
public sealed class Shadow : Drawable
{
    public Shadow() => RaycastTarget = false;

    protected override void Draw(Painter painter) =>
        painter.Canvas.DrawOval(painter.Area, painter.Paint(Palette.Ink.WithAlpha(70)));
}

/// <summary>
/// The map picture, drawn from one raster made for the closest zoom: the camera's zoom changes the node's scale, and a
/// picture drawn anew for each scale would stop the game for most of a second at every turn of the wheel.
/// </summary>
public sealed class MapPicture(string sprite) : Drawable
{
    // The largest zoom the raster is made for: the camera's closest, and a wheel step past it.
    private const float Closest = 1.1f;

    protected override void Draw(Painter painter)
    {
        if (painter.World.Resources.Picture(sprite) is not { } picture)
            return;
        var toDesign = Node.ToWorld;
        float scale = MathF.Sqrt(MathF.Abs(toDesign.M11 * toDesign.M22 - toDesign.M12 * toDesign.M21));
        float host = scale > 0 ? painter.PixelsPerUnit / scale : painter.PixelsPerUnit;
        var image = painter.World.Resources.Image(picture, host * Closest);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        painter.Canvas.DrawImage(image, painter.Area, sampling, painter.Paint(SKColors.White));
    }
}
