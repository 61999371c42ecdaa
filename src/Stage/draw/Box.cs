using SkiaSharp;

namespace Stage;

/// <summary>A plain rectangle of colour, with rounded corners when asked: dimmers, bars and backings.</summary>
public sealed class Box : Drawable
{
    public Box() => RaycastTarget = false;

    public Box(SKColor colour) : this() => Color = colour;

    public float Corner
    {
        get => corner;
        set => Set(ref corner, value);
    }

    private float corner;

    protected internal override void Draw(Painter painter)
    {
        var paint = painter.Paint(Color);
        if (Corner > 0)
            painter.Canvas.DrawRoundRect(painter.Area, Corner, Corner, paint);
        else
            painter.Canvas.DrawRect(painter.Area, paint);
    }
}
