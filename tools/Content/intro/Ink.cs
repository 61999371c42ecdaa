using SkiaSharp;

namespace Thornswipe.Content;

/// <summary>
/// The few shapes of the intro that the catalogue has no picture for (the room, the television, the vines), drawn the
/// way the game's art is: a base colour, a shade at the lower right, a highlight at the upper left and a round ink line.
/// </summary>
public static class Ink
{
    public static readonly SKColor Line = SKColor.Parse("#2b1b3d");

    /// <summary>Fills a shape with its shade and base, glints its upper left and outlines it.</summary>
    public static void Shape(SKCanvas canvas, SKPath shape, SKColor base_, SKColor shade, float width = 6, float opacity = 1)
    {
        var bounds = shape.Bounds;
        float inset = Math.Min(bounds.Width, bounds.Height) * 0.12f;
        byte alpha = (byte)(255 * opacity);
        using var fill = new SKPaint { IsAntialias = true, Color = shade.WithAlpha(alpha) };
        canvas.DrawPath(shape, fill);
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        canvas.Translate(-inset, -inset);
        fill.Color = base_.WithAlpha(alpha);
        canvas.DrawPath(shape, fill);
        canvas.Restore();
        using var glint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeWidth = Math.Max(3, inset * 0.35f),
            Color = SKColors.White.WithAlpha((byte)(110 * opacity)),
        };
        float arm = Math.Min(bounds.Width, bounds.Height) * 0.22f;
        float x = bounds.Left + inset * 0.9f, y = bounds.Top + inset * 0.9f;
        using var gleamPen = new SKPathBuilder();
        gleamPen.MoveTo(x, y + arm);
        gleamPen.QuadTo(x, y, x + arm, y);
        using var gleam = gleamPen.Detach();
        canvas.DrawPath(gleam, glint);
        Outline(canvas, shape, width, opacity);
    }

    /// <summary>A round-ended stroke.</summary>
    public static SKPaint Pen(float width, SKColor colour) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
        Color = colour,
    };

    public static void Outline(SKCanvas canvas, SKPath shape, float width = 6, float opacity = 1)
    {
        using var pen = Pen(width, Line.WithAlpha((byte)(255 * opacity)));
        canvas.DrawPath(shape, pen);
    }

    public static void Fill(SKCanvas canvas, SKPath shape, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawPath(shape, paint);
    }

    public static void Fill(SKCanvas canvas, SKRect area, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawRect(area, paint);
    }

    public static SKPath Round(SKRect area, float radius)
    {
        using var pen = new SKPathBuilder();
        pen.AddRoundRect(area, radius, radius);
        return pen.Detach();
    }

    public static SKPath Circle(SKPoint centre, float radius)
    {
        using var pen = new SKPathBuilder();
        pen.AddCircle(centre.X, centre.Y, radius);
        return pen.Detach();
    }

    /// <summary>A soft pool of light without a blur: rings of falling opacity.</summary>
    public static void Glow(SKCanvas canvas, SKPoint centre, float radius, SKColor colour, float strength)
    {
        if (strength <= 0)
            return;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(centre, radius,
                [colour.WithAlpha((byte)(200 * Math.Clamp(strength, 0, 1))), colour.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(centre, radius, paint);
    }

    /// <summary>
    /// A vine grown a share of its way along a path: a thick green stem over an ink line, and a leaf at each of the
    /// given places once the stem has passed it. The tip tapers.
    /// </summary>
    public static void Vine(SKCanvas canvas, SKPath way, float grown, float width, float[] leaves, float opacity = 1)
    {
        if (grown <= 0)
            return;
        using var measure = new SKPathMeasure(way);
        float length = measure.Length * Math.Clamp(grown, 0, 1);
        using var stem = measure.GetSegment(0, length, true);
        byte alpha = (byte)(255 * opacity);
        using var pen = Pen(width + 12, Line.WithAlpha(alpha));
        canvas.DrawPath(stem, pen);
        pen.StrokeWidth = width;
        pen.Color = SKColor.Parse("#1f9a48").WithAlpha(alpha);
        canvas.DrawPath(stem, pen);
        pen.StrokeWidth = width * 0.45f;
        pen.Color = SKColor.Parse("#3ddc5f").WithAlpha(alpha);
        canvas.Save();
        canvas.Translate(-width * 0.18f, -width * 0.18f);
        canvas.DrawPath(stem, pen);
        canvas.Restore();
        for (int i = 0; i < leaves.Length; i++)
        {
            float at = leaves[i] * measure.Length;
            if (at > length || !measure.GetPositionAndTangent(at, out var place, out var along))
                continue;
            float side = i % 2 == 0 ? 1 : -1;
            float size = width * 1.6f * Motion.OutBack(Math.Clamp((length - at) / (width * 4), 0, 1));
            float angle = MathF.Atan2(along.Y, along.X) * 180 / MathF.PI + side * 55;
            canvas.Save();
            canvas.Translate(place);
            canvas.RotateDegrees(angle);
            using var leafPen = new SKPathBuilder();
            leafPen.MoveTo(0, 0);
            leafPen.QuadTo(size * 0.5f, -size * 0.55f, size * 1.4f, 0);
            leafPen.QuadTo(size * 0.5f, size * 0.55f, 0, 0);
            leafPen.Close();
            using var leaf = leafPen.Detach();
            Shape(canvas, leaf, SKColor.Parse("#3ddc5f"), SKColor.Parse("#1f9a48"), 5, opacity);
            canvas.Restore();
        }
    }
}
