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
            Redraw();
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
            Redraw();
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
            Redraw();
        }
    }

    public TextAlign Align
    {
        get => align;
        set => Set(ref align, value);
    }

    private TextAlign align = TextAlign.Centre;

    /// <summary>Where the lines sit in the box: 0 at the bottom, 0.5 in the middle, 1 at the top.</summary>
    public float VerticalAlign
    {
        get => verticalAlign;
        set => Set(ref verticalAlign, value);
    }

    private float verticalAlign = 0.5f;

    public bool Wrap
    {
        get => wrap;
        set => Relay(ref wrap, value);
    }

    private bool wrap;

    /// <summary>Shrinks the text until it fits its box.</summary>
    public bool Shrink
    {
        get => shrink;
        set => Relay(ref shrink, value);
    }

    private bool shrink = true;

    /// <summary>Reads &lt;color&gt; spans.</summary>
    public bool Rich
    {
        get => rich;
        set => Relay(ref rich, value);
    }

    private bool rich = true;

    public SKColor? Outline
    {
        get => outline;
        set => Set(ref outline, value);
    }

    private SKColor? outline;

    /// <summary>The outline's width in design units.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set => Set(ref outlineWidth, value);
    }

    private float outlineWidth = 6;

    // A setting that changes how the text is laid out.
    private void Relay(ref bool field, bool value)
    {
        if (field == value)
            return;
        Set(ref field, value);
        layout = null;
    }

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

    // The drawing's font and each run's shaped glyphs, made once for each layout so that a frame draws without making any.
    private SKFont? font;
    private TextLayout? shaped;
    private SKTextBlob?[][] blobs = [];

    private SKTextBlob?[][] Blobs(TextLayout shown)
    {
        if (shaped == shown)
            return blobs;
        Forget();
        shaped = shown;
        font ??= new SKFont(SKTypeface.Default, shown.Size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        font.Size = shown.Size;
        blobs = new SKTextBlob?[shown.Lines.Count][];
        for (int n = 0; n < shown.Lines.Count; n++)
        {
            var runs = shown.Lines[n].Runs;
            blobs[n] = new SKTextBlob?[runs.Count];
            for (int r = 0; r < runs.Count; r++)
            {
                font.Typeface = runs[r].Face;
                blobs[n][r] = runs[r].Text.Length == 0 ? null : SKTextBlob.Create(runs[r].Text, font);
            }
        }
        return blobs;
    }

    private void Forget()
    {
        foreach (var line in blobs)
        {
            foreach (var blob in line)
                blob?.Dispose();
        }
        blobs = [];
        shaped = null;
    }

    protected internal override void Draw(Painter painter)
    {
        var shown = Layout;
        if (shown.Lines.Count == 0 || Color.Alpha == 0)
            return;
        var glyphs = Blobs(shown);
        var area = painter.Area;
        var canvas = painter.Canvas;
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
                for (int r = 0; r < line.Runs.Count; r++)
                {
                    if (glyphs[n][r] is not { } blob)
                        continue;
                    var run = line.Runs[r];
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
                    canvas.DrawText(blob, left + run.X, baseline, paint);
                }
            }
        }
    }

    protected internal override void OnDestroy()
    {
        Forget();
        font?.Dispose();
        font = null;
    }
}
