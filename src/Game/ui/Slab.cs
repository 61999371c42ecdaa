using SkiaSharp;

namespace Thornswipe;

/// <summary>
/// A rounded slab with a darker side below, a gloss on top and an ink outline: the shape of every button, pill and
/// panel. Drawn in code, so it is sharp at any size.
/// </summary>
public sealed class Slab : Drawable
{
    public Slab() => RaycastTarget = false;

    public Slab(Role role) : this() => Role = role;

    public Role Role
    {
        get => role;
        set => Set(ref role, value);
    }

    private Role role = Role.Go;

    /// <summary>How far the darker side shows below the top, in design units.</summary>
    public float Depth
    {
        get => depth;
        set => Set(ref depth, value);
    }

    private float depth = 12;

    public float Corner
    {
        get => corner;
        set => Set(ref corner, value);
    }

    private float corner = 34;

    public bool Gloss
    {
        get => gloss;
        set => Set(ref gloss, value);
    }

    private bool gloss = true;

    public float Outline
    {
        get => outline;
        set => Set(ref outline, value);
    }

    private float outline = 6;

    protected override void Draw(Painter painter)
    {
        var (top, side) = Palette.Of(Role);
        var canvas = painter.Canvas;
        var area = painter.Area;
        float inset = Outline / 2;
        var whole = new SKRect(area.Left + inset, area.Top + inset, area.Right - inset, area.Bottom - inset);
        var face = new SKRect(whole.Left, whole.Top, whole.Right, whole.Bottom - Depth);
        float corner = Math.Min(Corner, whole.Height / 2);

        canvas.DrawRoundRect(whole, corner, corner, painter.Paint(side));
        canvas.DrawRoundRect(face, corner, corner, painter.Paint(top));
        if (Gloss)
        {
            var shine = new SKRect(face.Left + corner * 0.5f, face.Top + face.Height * 0.1f, face.Right - corner * 0.5f,
                face.Top + face.Height * 0.42f);
            canvas.DrawRoundRect(shine, shine.Height / 2, shine.Height / 2, painter.Paint(SKColors.White.WithAlpha(70)));
        }
        if (Outline > 0)
        {
            var ink = painter.Paint(Palette.Ink);
            ink.Style = SKPaintStyle.Stroke;
            ink.StrokeWidth = Outline;
            ink.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawRoundRect(whole, corner, corner, ink);
        }
    }
}
