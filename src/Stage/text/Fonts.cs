/*
 * Picks a typeface for each character from two bundled faces, and asks the system for one only
 * when neither has the glyph. TextLayout calls For on each character and splits its text where the
 * face changes. The two SKFont objects serve only to test for glyphs.
 */
using SkiaSharp;

namespace Stage;

/// <summary>The game's two typefaces, chosen by character; a system face stands in for characters neither has.</summary>
public sealed class Fonts : IDisposable
{
    private readonly SKTypeface latin;
    private readonly SKTypeface cjk;
    private readonly SKFont latinFont;
    private readonly SKFont cjkFont;
    private readonly Dictionary<int, SKTypeface> stand = [];

    public Fonts(string content)
    {
        latin = Load(Path.Combine(content, "fonts", "Fredoka-SemiBold.ttf"));
        cjk = Load(Path.Combine(content, "fonts", "NotoSansCJK-Bold.otf"));
        latinFont = new SKFont(latin);
        cjkFont = new SKFont(cjk);
    }

    private static SKTypeface Load(string file) =>
        SKTypeface.FromFile(file) ?? throw new StartException($"The font {file} is missing or damaged.");

    /// <summary>The face that draws a character.</summary>
    public SKTypeface For(int codepoint)
    {
        // Below U+2E80 the Latin face goes first, so a letter that both faces hold is drawn in it;
        // from there up the CJK face does.
        if (codepoint < 0x2e80 && latinFont.ContainsGlyph(codepoint))
            return latin;
        if (cjkFont.ContainsGlyph(codepoint))
            return cjk;
        if (latinFont.ContainsGlyph(codepoint))
            return latin;
        if (!stand.TryGetValue(codepoint, out var face))
        {
            // The Latin fallback is cached too, so a character without any match is searched for
            // once.
            face = SKFontManager.Default.MatchCharacter(codepoint) ?? latin;
            stand[codepoint] = face;
        }
        return face;
    }

    public bool Has(int codepoint) => latinFont.ContainsGlyph(codepoint) || cjkFont.ContainsGlyph(codepoint);

    public void Dispose()
    {
        latinFont.Dispose();
        cjkFont.Dispose();
        latin.Dispose();
        cjk.Dispose();
    }
}
