using SkiaSharp;

namespace Stage;

/// <summary>What a resource path shows: layers of vector drawings at a size in design units.</summary>
/// <param name="Slice">The left, top, right and bottom edges that keep their size when the picture is stretched.</param>
public sealed record Picture(string Path, Vector2 Size, Vector4? Slice, IReadOnlyList<Layer> Layers)
{
    /// <summary>Draws the picture at so many pixels for each design unit. Safe on any thread.</summary>
    public SKImage Rasterise(float scale)
    {
        int width = Math.Max(1, (int)MathF.Round(Size.X * scale));
        int height = Math.Max(1, (int)MathF.Round(Size.Y * scale));
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(width / Size.X, height / Size.Y);
            foreach (var layer in Layers)
                layer.Draw(canvas, SKRect.Create(Size.X, Size.Y));
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    public bool Equals(Picture? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
