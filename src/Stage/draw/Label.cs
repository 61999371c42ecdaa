using SkiaSharp;

namespace Stage;

/// <summary>
/// Text in the node's rectangle, with an optional outline. It wraps or shrinks to fit when asked, and a text given as
/// <see cref="Words"/> follows the current language.
/// </summary>
public sealed class Label : Drawable
{
    private string text = "";
    private Words? words;
    private float size = 40;
    private TextLayout? layout;
    private Vector2 laidFor;
    private Language laidIn;

    public Label() => RaycastTarget = false;

    public Label(string text) : this() => Text = text;

    public string Text
    {
        get => words is { } w && Node?.World is { } world ? world.Locale.Text(w) : text;
        set
        {
            if (words is null && text == value)
                return;
            words = null;
            text = value ?? "";
            layout = null;
        }
    }

    /// <summary>The text in every language; the label shows the current one.</summary>
    public Words? Words
    {
        get => words;
        set
        {
            words = value;
            layout = null;
        }
    }

    /// <summary>Font size in design units.</summary>
    public float Size
    {
        get => size;
        set
        {
            if (size == value)
                return;
            size = value;
            layout = null;
        }
    }

    public TextAlign Align { get; set; } = TextAlign.Centre;

    /// <summary>Where the lines sit in the box: 0 at the bottom, 0.5 in the middle, 1 at the top.</summary>
    public float VerticalAlign { get; set; } = 0.5f;

    public bool Wrap { get; set; }

    /// <summary>Shrinks the text until it fits its box.</summary>
    public bool Shrink { get; set; } = true;

    /// <summary>Reads &lt;color&gt; spans.</summary>
    public bool Rich { get; set; } = true;

    public SKColor? Outline { get; set; }

    /// <summary>The outline's width in design units.</summary>
    public float OutlineWidth { get; set; } = 6;

    public TextLayout Layout
    {
        get
        {
            var world = Node.World!;
            if (layout is null || laidFor != Node.Size || laidIn != world.Locale.Language)
            {
                laidFor = Node.Size;
                laidIn = world.Locale.Language;
                layout = TextLayout.Make(world.Fonts, Text, size, Node.Size, Wrap, Shrink, Rich);
            }
            return layout;
        }
    }

    /// <summary>Whether the text, as laid out, stays inside its box.</summary>
    public bool Fits => Layout.Fits;

    protected internal override void Draw(Painter painter)
    {
        var shown = Layout;
        if (shown.Lines.Count == 0 || Color.Alpha == 0)
            return;
        var area = painter.Area;
        var canvas = painter.Canvas;
        using var font = new SKFont(SKTypeface.Default, shown.Size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        float lineHeight = shown.LineHeight;
        float top = area.Top + (area.Height - shown.Height) * (1 - VerticalAlign);
        for (int pass = Outline is null ? 1 : 0; pass < 2; pass++)
        {
            for (int n = 0; n < shown.Lines.Count; n++)
            {
                var line = shown.Lines[n];
                float left = Align switch
                {
                    TextAlign.Left => area.Left,
                    TextAlign.Right => area.Right - line.Width,
                    _ => area.MidX - line.Width / 2,
                };
                float baseline = top + n * lineHeight + lineHeight * 0.5f + shown.Size * 0.35f;
                foreach (var run in line.Runs)
                {
                    font.Typeface = run.Face;
                    var paint = painter.Paint(pass == 0 ? Outline!.Value : run.Colour ?? Color);
                    if (pass == 0)
                    {
                        paint.Style = SKPaintStyle.Stroke;
                        paint.StrokeWidth = OutlineWidth * shown.Size / size;
                        paint.StrokeJoin = SKStrokeJoin.Round;
                    }
                    else if (run.Colour is { } colour)
                    {
                        paint.Color = colour.WithAlpha((byte)(Color.Alpha * painter.Alpha));
                    }
                    canvas.DrawText(run.Text, left + run.X, baseline, SKTextAlign.Left, font, paint);
                }
            }
        }
    }
}
