/*
 * Builds the table of pictures from JSON, drawing nothing itself. The palettes are read first,
 * then every catalogue.json at any depth below the art folder. Each section's entries pass through
 * an EntryReader, which fills placeholders and resolves file paths, once for each row of the
 * section's table. The results gather in one dictionary, so a picture's path must be unique across
 * all catalogues.
 */
using System.Text.Json;
using SkiaSharp;

namespace Stage;

/// <summary>Maps each resource path to its drawings, groups and palette. Each folder of art lists its own pictures.</summary>
public static class Catalogue
{
    public static Dictionary<string, Picture> Read(string artFolder)
    {
        var palettes = Parse(Path.Combine(artFolder, "palettes.json")).EnumerateObject().ToDictionary(
            entry => entry.Name,
            entry => new Palette(
                SKColor.Parse(entry.Value.GetProperty("multiply").GetString()),
                SKColor.Parse(entry.Value.GetProperty("toward").GetString()),
                entry.Value.GetProperty("amount").GetSingle()));

        var pictures = new Dictionary<string, Picture>();
        foreach (string file in Directory.EnumerateFiles(artFolder, "catalogue.json", SearchOption.AllDirectories))
        {
            foreach (var section in Parse(file).EnumerateArray())
            {
                // A section without "each" is read once with a null row, which leaves braces as
                // written; an empty "each" yields no pictures.
                JsonElement?[] rows = section.TryGetProperty("each", out var each) ? [.. each.EnumerateArray()] : [null];
                foreach (var row in rows)
                {
                    var reader = new EntryReader(Path.GetDirectoryName(file)!, row, palettes);
                    foreach (var picture in section.GetProperty("pictures").EnumerateObject().Select(reader.Picture))
                    {
                        // The path is compared after filling, so an entry whose name uses no
                        // placeholder collides with itself on the second row.
                        if (!pictures.TryAdd(picture.Path, picture))
                            throw new StartException($"The picture {picture.Path} is listed twice (again in {file}).");
                    }
                }
            }
        }
        return pictures;
    }

    private static JsonElement Parse(string file)
    {
        try
        {
            // Only malformed JSON becomes a StartException; a missing or locked file throws its
            // own exception.
            return JsonElement.Parse(File.ReadAllBytes(file));
        }
        catch (JsonException fault)
        {
            throw new StartException($"{file} cannot be read: {fault.Message}", fault);
        }
    }

    /// <summary>Reads entries, filling each {name} from one row of the section's table.</summary>
    private sealed class EntryReader(string folder, JsonElement? row, Dictionary<string, Palette> palettes)
    {
        public Picture Picture(JsonProperty entry)
        {
            float[] size = Numbers(entry.Value, "size")!;
            // Without "layers" the entry is its own single layer, with "file", "crop" and the rest
            // beside "size".
            Layer[] layers = entry.Value.TryGetProperty("layers", out var list)
                ? [.. list.EnumerateArray().Select(Layer)]
                : [Layer(entry.Value)];
            var slice = Numbers(entry.Value, "slice") is { } edges ? new Vector4(edges) : (Vector4?)null;
            return new Picture(Fill(entry.Name), new Vector2(size), slice, layers);
        }

        /// <summary>
        /// Paths are relative to the folder of the catalogue that names them, and an unknown
        /// palette name throws.
        /// </summary>
        private Layer Layer(JsonElement layer) => new(
            Path.GetFullPath(Fill(layer.GetProperty("file").GetString()!), Path.GetFullPath(folder)),
            layer.TryGetProperty("show", out var show) ? [.. show.EnumerateArray().Select(name => Fill(name.GetString()!))] : [],
            layer.TryGetProperty("palette", out var palette) ? palettes[Fill(palette.GetString()!)] : null,
            Rectangle(layer, "crop"),
            Rectangle(layer, "into"));

        private string Fill(string text)
        {
            if (row is not { } values || !text.Contains('{'))
                return text;
            // With a row of n = 3, "card{n}" becomes "card3". Columns are replaced in turn, so a
            // value may itself contain a later column's placeholder.
            foreach (var value in values.EnumerateObject())
                text = text.Replace($"{{{value.Name}}}", value.Value.ToString());
            return text;
        }

        /// <summary>
        /// The numbers are x, y, width and height, not edges; any count but four gives null, as an
        /// absent list does.
        /// </summary>
        private static SKRect? Rectangle(JsonElement owner, string name) =>
            Numbers(owner, name) is [var x, var y, var width, var height] ? SKRect.Create(x, y, width, height) : null;

        private static float[]? Numbers(JsonElement owner, string name) =>
            owner.TryGetProperty(name, out var list) ? [.. list.EnumerateArray().Select(number => number.GetSingle())] : null;
    }
}
