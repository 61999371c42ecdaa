using System.Globalization;
using SkiaSharp;

namespace Stage;

public enum TextAlign
{
    Left,
    Centre,
    Right,
}

/// <summary>A run of text in one face and colour, placed on a line.</summary>
public readonly record struct TextRun(string Text, SKTypeface Face, SKColor? Colour, float X, float Width);

public sealed record TextLine(IReadOnlyList<TextRun> Runs, float Width);

/// <summary>
/// Lays text out in a box: <c>&lt;color=#rrggbb&gt;</c> spans, wrapping at spaces and between Chinese characters, and
/// shrinking the size until it fits when asked.
/// </summary>
public sealed class TextLayout
{
    private const float LineSpacing = 1.2f;

    private TextLayout(IReadOnlyList<TextLine> lines, float size, float width, float height)
    {
        Lines = lines;
        Size = size;
        Width = width;
        Height = height;
    }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The size the text was laid out at, smaller than asked when it had to shrink.</summary>
    public float Size { get; }

    public float Width { get; }

    public float Height { get; }

    public float LineHeight => Size * LineSpacing;

    /// <summary>Whether the text fits the box it was laid out for.</summary>
    public bool Fits { get; private init; } = true;

    public static TextLayout Make(Fonts fonts, string text, float size, Vector2 box, bool wrap, bool shrink, bool rich)
    {
        var pieces = Pieces(fonts, text, rich);
        float trying = size;
        for (int attempt = 0; ; attempt++)
        {
            var layout = Lay(pieces, trying, box.X, wrap);
            bool fits = layout.Width <= box.X + 0.5f && layout.Height <= box.Y + 0.5f;
            if (fits || !shrink || attempt == 30 || trying < size * 0.3f)
                return new TextLayout(layout.Lines, trying, layout.Width, layout.Height) { Fits = fits };
            trying *= 0.92f;
        }
    }

    /// <summary>A stretch of text that wraps as a whole: a word with its trailing space, one Chinese character, or a line break.</summary>
    private readonly record struct Piece(string Text, SKTypeface Face, SKColor? Colour, bool Break, bool Space);

    private static List<Piece> Pieces(Fonts fonts, string text, bool rich)
    {
        var pieces = new List<Piece>();
        var colours = new Stack<SKColor?>();
        colours.Push(null);
        int i = 0;
        var word = new System.Text.StringBuilder();
        SKTypeface? face = null;

        void Flush(bool space)
        {
            if (word.Length > 0)
                pieces.Add(new Piece(word.ToString(), face!, colours.Peek(), false, space));
            word.Clear();
        }

        while (i < text.Length)
        {
            if (rich && text[i] == '<')
            {
                int close = text.IndexOf('>', i);
                string tag = close > i ? text[(i + 1)..close] : "";
                if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && SKColor.TryParse(tag[6..].Trim('"'), out var colour))
                {
                    Flush(false);
                    colours.Push(colour);
                    i = close + 1;
                    continue;
                }
                if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
                {
                    Flush(false);
                    if (colours.Count > 1)
                        colours.Pop();
                    i = close + 1;
                    continue;
                }
            }
            int codepoint = char.ConvertToUtf32(text, i);
            string character = char.ConvertFromUtf32(codepoint);
            i += character.Length;
            if (codepoint == '\n')
            {
                Flush(false);
                pieces.Add(new Piece("", fonts.For('a'), null, true, false));
                continue;
            }
            var glyphFace = fonts.For(codepoint);
            bool wide = IsWide(codepoint);
            // A closing mark after a Chinese character stays with it: no line begins with a comma or a full stop.
            if (!wide && codepoint >= 0x2e80 && word.Length == 0 && pieces.Count > 0 && pieces[^1] is { Break: false, Space: false } last && last.Face == glyphFace)
            {
                pieces[^1] = last with { Text = last.Text + character };
                continue;
            }
            if (glyphFace != face || wide)
            {
                Flush(false);
                face = glyphFace;
            }
            word.Append(character);
            if (codepoint == ' ' || wide)
                Flush(codepoint == ' ');
        }
        Flush(false);
        return pieces;
    }

    // Chinese and full-width characters can break anywhere.
    private static bool IsWide(int codepoint) =>
        codepoint >= 0x2e80 && CharUnicodeInfo.GetUnicodeCategory(codepoint) is not UnicodeCategory.ClosePunctuation
            and not UnicodeCategory.OtherPunctuation;

    private static (List<TextLine> Lines, float Width, float Height) Lay(List<Piece> pieces, float size, float width, bool wrap)
    {
        var lines = new List<TextLine>();
        var runs = new List<TextRun>();
        float x = 0, widest = 0;
        using var font = new SKFont(pieces.Count > 0 ? pieces[0].Face : SKTypeface.Default, size);

        void EndLine()
        {
            // Trailing spaces take no room at a line's end.
            float used = runs.Count > 0 ? runs[^1].X + runs[^1].Width - Trailing(runs[^1], font) : 0;
            lines.Add(new TextLine([.. runs], used));
            widest = Math.Max(widest, used);
            runs.Clear();
            x = 0;
        }

        foreach (var piece in pieces)
        {
            if (piece.Break)
            {
                EndLine();
                continue;
            }
            font.Typeface = piece.Face;
            float advance = font.MeasureText(piece.Text);
            float visible = piece.Space ? font.MeasureText(piece.Text.TrimEnd()) : advance;
            if (wrap && runs.Count > 0 && x + visible > width)
                EndLine();
            runs.Add(new TextRun(piece.Text, piece.Face, piece.Colour, x, advance));
            x += advance;
        }
        EndLine();
        return (lines, widest, lines.Count * size * LineSpacing);
    }

    private static float Trailing(TextRun run, SKFont font)
    {
        if (!run.Text.EndsWith(' '))
            return 0;
        font.Typeface = run.Face;
        return run.Width - font.MeasureText(run.Text.TrimEnd());
    }

    /// <summary>The text without its markup, as the tree shows it.</summary>
    public string Plain => string.Join("\n", Lines.Select(line => string.Concat(line.Runs.Select(run => run.Text)).TrimEnd()));
}
