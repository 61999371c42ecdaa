/*
 * Draws one SVG file onto a picture's canvas. The XML is edited before it is rendered: groups not
 * shown are removed, then colours are changed by the palette. The result is scaled so that the
 * crop fills its target rectangle. The file is loaded anew for each draw, so these edits never
 * reach it.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Stage;

/// <summary>Turns a day colour into the colour it has in another light.</summary>
public sealed record Palette(SKColor Multiply, SKColor Toward, float Amount)
{
    public SKColor Apply(SKColor colour) => new(
        Mix(colour.Red, Multiply.Red, Toward.Red),
        Mix(colour.Green, Multiply.Green, Toward.Green),
        Mix(colour.Blue, Multiply.Blue, Toward.Blue));

    /// <summary>
    /// With value 200, factor 128, target 0 and Amount 0.5, the product 100.4 moves halfway to 0
    /// and is cut to 50.
    /// </summary>
    private byte Mix(byte value, byte factor, byte target) => (byte)float.Lerp(value * factor / 255f, target, Amount);
}

/// <summary>One SVG drawing within a picture: which of its groups show, in what light, and which piece goes where.</summary>
public sealed record Layer(string File, IReadOnlyList<string> Show, Palette? Palette, SKRect? Crop, SKRect? Into)
{
    internal void Draw(SKCanvas canvas, SKRect whole)
    {
        var root = XElement.Load(File);
        root.Descendants().Where(IsHidden).Remove();
        if (Palette is not null)
            Recolour(root, Palette);

        float[] box = [.. root.Attribute("viewBox")!.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(float.Parse)];
        // Sizing the drawing to its viewBox keeps one SVG unit equal to one unit of the crop.
        root.SetAttributeValue("width", box[2]);
        root.SetAttributeValue("height", box[3]);
        using var svg = new SKSvg();
        var drawing = svg.FromSvg(root.ToString(SaveOptions.DisableFormatting));

        var crop = Crop ?? SKRect.Create(box[0], box[1], box[2], box[3]);
        var into = Into ?? whole;
        canvas.Save();
        canvas.ClipRect(into);
        canvas.Translate(into.Left, into.Top);
        canvas.Scale(into.Width / crop.Width, into.Height / crop.Height);
        // The rendered drawing starts at the viewBox's corner, so the crop is shifted relative to
        // that. Cropping from x = 50 in a box starting at 0 shifts by -50.
        canvas.Translate(box[0] - crop.Left, box[1] - crop.Top);
        canvas.DrawPicture(drawing);
        canvas.Restore();
    }

    /// <summary>
    /// Elements without data-group stay; one name in Show is enough to keep a tagged element.
    /// </summary>
    private bool IsHidden(XElement element) =>
        element.Attribute("data-group") is { } groups && !groups.Value.Split(' ').Any(Show.Contains);

    private static void Recolour(XElement element, Palette palette)
    {
        // Returning here spares the element's whole subtree too.
        if (element.Attribute("data-lit") is not null)
            return;
        foreach (var attribute in element.Attributes())
        {
            // Values such as "none", named colours and url references stay as they are.
            if (attribute.Name.LocalName is "fill" or "stroke" or "stop-color" or "color"
                && attribute.Value.StartsWith('#') && SKColor.TryParse(attribute.Value, out var colour))
            {
                attribute.Value = $"#{(uint)palette.Apply(colour) & 0xffffff:x6}";
            }
        }
        foreach (var child in element.Elements())
            Recolour(child, palette);
    }
}
