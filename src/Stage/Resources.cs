using System.Collections.Concurrent;
using SkiaSharp;

namespace Stage;

/// <summary>
/// The game's content by resource path: pictures from the art catalogue, rasterised once for each scale they are
/// drawn at; sounds; fonts; and other files under the content folder.
/// </summary>
public sealed class Resources : IDisposable
{
    private readonly World world;
    private readonly string content;
    private readonly System.Threading.Tasks.Task<Dictionary<string, Picture>> catalogue;
    private Dictionary<string, Picture>? pictures;
    private readonly ConcurrentDictionary<(Picture, int), Raster> images = new();

    /// <summary>A picture drawn at one scale, and the last frame that asked for it.</summary>
    private sealed class Raster(SKImage image)
    {
        public SKImage Image { get; } = image;

        public long Used;
    }

    public Resources(World world, string content)
    {
        this.world = world;
        this.content = content;
        // The catalogue is read, and the vector drawing warmed up, on another thread while the first scene is built,
        // so that the first picture waits as little as it can.
        catalogue = System.Threading.Tasks.Task.Run(() =>
        {
            var read = Catalogue.Read(Path.Combine(content, "art"));
            if (world.Setup.Draws && read.Values.FirstOrDefault() is { } first)
                first.Rasterise(1f / 64).Dispose();
            return read;
        });
    }

    public string Folder => content;

    public IReadOnlyDictionary<string, Picture> Pictures => pictures ??= catalogue.GetAwaiter().GetResult();

    public Picture? Picture(string path) => Pictures.GetValueOrDefault(path);

    public bool HasPicture(string path) => Pictures.ContainsKey(path);

    /// <summary>
    /// The pictures under a folder, such as every icon under "GameSkill/Icon", in natural order: numbered pictures by
    /// their numbers, so that "Plant/2" comes before "Plant/10".
    /// </summary>
    public IEnumerable<Picture> PicturesUnder(string folder) =>
        Pictures.Values.Where(p => p.Path.StartsWith(folder + "/", StringComparison.Ordinal)).OrderBy(p => p.Path, NaturalOrder.Instance);

    /// <summary>The picture drawn at so many pixels a unit, from the cache. Scales are rounded up in steps of an eighth.</summary>
    public SKImage Image(Picture picture, float pixelsPerUnit)
    {
        var raster = images.GetOrAdd((picture, Step(pixelsPerUnit)), key => new Raster(key.Item1.Rasterise(key.Item2 / 8f)));
        raster.Used = world.Frame;
        return raster.Image;
    }

    /// <summary>Whether the picture is drawn already for so many pixels a unit.</summary>
    internal bool Has(Picture picture, float pixelsPerUnit) => images.ContainsKey((picture, Step(pixelsPerUnit)));

    private static int Step(float pixelsPerUnit) => Math.Max(1, (int)MathF.Ceiling(pixelsPerUnit * 8));

    /// <summary>The file of a sound or music path, or null when there is none.</summary>
    public string? Sound(string path)
    {
        string file = Path.Combine(content, "audio", path + ".ogg");
        return File.Exists(file) ? file : null;
    }

    /// <summary>The file of a clip's path (an animated WebP), or null when there is none.</summary>
    public string? Video(string path)
    {
        string file = Path.Combine(content, "video", path + ".webp");
        return File.Exists(file) ? file : null;
    }

    /// <summary>A file of the content folder by its path inside it, such as "Missions.xml".</summary>
    public string FilePath(string path) => Path.Combine(content, path);

    /// <summary>
    /// Lets go of the pictures that no frame has asked for since the given one, as when the scene changes, so that a
    /// long game keeps the pictures of the last screens rather than of all of them.
    /// </summary>
    internal void Forget(long unusedSince)
    {
        foreach (var (key, raster) in images)
        {
            if (Interlocked.Read(ref raster.Used) < unusedSince && images.TryRemove(key, out var gone))
                gone.Image.Dispose();
        }
    }

    public void Dispose()
    {
        // A world that never drew still waits for its reading, so that nothing runs on after it.
        catalogue.ContinueWith(_ => { }).Wait();
        foreach (var raster in images.Values)
            raster.Image.Dispose();
        images.Clear();
    }
}

/// <summary>Compares texts with their runs of digits taken as numbers.</summary>
public sealed class NaturalOrder : IComparer<string>
{
    public static readonly NaturalOrder Instance = new();

    public int Compare(string? a, string? b)
    {
        a ??= "";
        b ??= "";
        int i = 0, j = 0;
        while (i < a.Length && j < b.Length)
        {
            if (char.IsAsciiDigit(a[i]) && char.IsAsciiDigit(b[j]))
            {
                int startA = i, startB = j;
                while (i < a.Length && char.IsAsciiDigit(a[i]))
                    i++;
                while (j < b.Length && char.IsAsciiDigit(b[j]))
                    j++;
                string numberA = a[startA..i].TrimStart('0'), numberB = b[startB..j].TrimStart('0');
                int order = numberA.Length != numberB.Length ? numberA.Length.CompareTo(numberB.Length) : string.CompareOrdinal(numberA, numberB);
                if (order != 0)
                    return order;
                continue;
            }
            if (a[i] != b[j])
                return a[i].CompareTo(b[j]);
            i++;
            j++;
        }
        return (a.Length - i).CompareTo(b.Length - j);
    }
}
