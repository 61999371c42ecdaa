using SkiaSharp;

namespace Stage;

public sealed partial class World
{
    // A subtree is drawn from a picture once it has stood still for this many frames, so that one that moves every
    // other frame does not draw its picture anew each time; and only when it has this many drawings, since a single
    // picture costs as much to show as the picture of it.
    private const long StillFrames = 2;
    private const int CachedDrawings = 3;

    // Room around each rectangle for what its drawing puts just outside it: outlines, strokes, a nudged shadow.
    private const float CacheMargin = 16;

    private Painter? painter;
    private readonly List<(Picture Picture, float Scale)> unseen = [];
    private readonly SKPaint cachePaint = new();
    private bool drawingCache;

    /// <summary>
    /// Whether still subtrees are drawn from pictures of themselves. The picture is the same either way, to the
    /// rounding of a pixel's colour; switched off, every frame draws every shape.
    /// </summary>
    public bool CachesDrawing { get; set; } = true;

    /// <summary>
    /// Draws the scene and the kept objects. The canvas must map the design area's top left to (0, 0) at so many
    /// pixels a unit; drawing flips it so that y runs upward.
    /// </summary>
    public void Draw(SKCanvas canvas, float pixelsPerUnit)
    {
        using var scope = Enter();
        // Cleared first: a drawing that must go on changing (a shader that follows the clock) asks again while it draws.
        Changed = false;
        painter ??= new Painter(this);
        painter.Canvas = canvas;
        Survey(pixelsPerUnit);
        canvas.Save();
        canvas.Translate(0, Height);
        canvas.Scale(1, -1);
        if (Scene is not null)
            DrawNode(Scene, pixelsPerUnit, 1);
        DrawNode(Persistent, pixelsPerUnit, 1);
        canvas.Restore();
    }

    // Before drawing, a walk of what will be drawn: the drawings that changed without saying so are noted, the
    // drawings of each subtree counted, and the pictures that this frame shows for the first time at their scale are
    // drawn side by side on other threads first, so that a new screen waits for its slowest picture rather than for
    // all of them in turn.
    private void Survey(float pixelsPerUnit)
    {
        unseen.Clear();
        if (Scene is not null)
            Survey(Scene, pixelsPerUnit, 1);
        Survey(Persistent, pixelsPerUnit, 1);
        if (unseen.Count > 1)
            System.Threading.Tasks.Parallel.ForEach(unseen, wanted => Resources.Image(wanted.Picture, wanted.Scale));
    }

    // Walks the tree as the drawing does, with the same tests for what is not drawn.
    private void Survey(Node node, float pixelsPerUnit, float alpha)
    {
        node.Drawings = 0;
        if (!node.Active || node.IsDestroyed)
            return;
        alpha *= node.Alpha;
        if (alpha <= 0.002f)
            return;
        float scale = pixelsPerUnit * MathF.Sqrt(MathF.Abs(node.Scale.X * node.Scale.Y));
        int drawings = 0;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Drawable { IsLive: true } drawable)
                continue;
            drawings++;
            if (drawable.LookChanged())
                node.MarkChanged(Frame);
            if (drawable is Image { Shows: { } picture } && !Resources.Has(picture, scale))
                unseen.Add((picture, scale));
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Survey(children[i], scale, alpha);
            drawings += children[i].Drawings;
        }
        node.Drawings = drawings;
    }

    private static SKMatrix Local(Node node)
    {
        var local = node.Local;
        return new SKMatrix(local.M11, local.M21, local.M31, local.M12, local.M22, local.M32, 0, 0, 1);
    }

    private void DrawNode(Node node, float pixelsPerUnit, float alpha)
    {
        if (!node.Active || node.IsDestroyed)
            return;
        alpha *= node.Alpha;
        if (alpha <= 0.002f)
            return;
        var canvas = painter!.Canvas;
        canvas.Save();
        canvas.Concat(Local(node));
        float scale = pixelsPerUnit * MathF.Sqrt(MathF.Abs(node.Scale.X * node.Scale.Y));
        DrawContents(node, scale, alpha);
        canvas.Restore();
    }

    private bool Still(Node node) => Frame - node.ChangedAt >= StillFrames;

    // The node's drawings and its children, on a canvas that already has the node's matrix.
    private void DrawContents(Node node, float scale, float alpha)
    {
        var canvas = painter!.Canvas;
        bool drawn = false;
        // Indexed loops: the lists are read through interfaces, whose enumerators would be made afresh for every node.
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Drawable drawable || !drawable.IsLive)
                continue;
            if (!drawn)
            {
                drawn = true;
                canvas.Save();
                canvas.Scale(1, -1);
                painter.Node = node;
                painter.Alpha = alpha;
                painter.PixelsPerUnit = scale;
            }
            drawable.Draw(painter);
        }
        if (drawn)
            canvas.Restore();
        if (node.Clip)
        {
            var rect = node.Rect;
            canvas.ClipRect(SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height));
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            // Still children side by side share one picture: a moving child among them splits them in two.
            if (CachesDrawing && !drawingCache && Still(children[i]))
            {
                int end = i + 1, drawings = children[i].Drawings;
                for (; end < children.Count && Still(children[end]); end++)
                    drawings += children[end].Drawings;
                if (drawings >= CachedDrawings && DrawFromCache(children, i, end, scale, alpha))
                {
                    i = end - 1;
                    continue;
                }
            }
            DrawNode(children[i], scale, alpha);
        }
    }

    // Shows still siblings, children first to end of a node whose matrix the canvas has, from their picture, drawing
    // the picture first when it is missing or out of date; false when no picture can be made, and they are drawn as
    // they are.
    private bool DrawFromCache(IReadOnlyList<Node> children, int first, int end, float scale, float alpha)
    {
        var canvas = painter!.Canvas;
        var matrix = canvas.TotalMatrix;
        var clip = canvas.DeviceClipBounds;
        var head = children[first];
        var cache = head.Cache ??= new DrawCache();
        long changedAt = long.MinValue;
        for (int i = first; i < end; i++)
            changedAt = Math.Max(changedAt, children[i].ChangedAt);
        var run = (Count: end - first, Last: children[end - 1]);
        bool settled = cache.Settled(matrix, clip, alpha, Frame);
        if (!cache.Holds(changedAt, matrix, clip, alpha, Locale.Language) || cache.Run != run)
        {
            var bounds = SKRect.Empty;
            for (int i = first; i < end; i++)
            {
                var child = children[i];
                if (child.Active && !child.IsDestroyed && child.Drawings > 0)
                    Bounds(child, matrix.PreConcat(Local(child)), ref bounds);
            }
            var pixels = SKRectI.Intersect(SKRectI.Ceiling(bounds, true), clip);
            // Still subtrees wholly off the screen show nothing.
            if (pixels.IsEmpty)
                return true;
            if (!settled || cache.Begin(canvas, pixels) is not { } picture)
                return false;
            // The picture's pixels are the window's, moved to its corner, so that showing it copies them one for one.
            picture.SetMatrix(matrix.PostConcat(SKMatrix.CreateTranslation(-pixels.Left, -pixels.Top)));
            painter.Canvas = picture;
            drawingCache = true;
            try
            {
                for (int i = first; i < end; i++)
                    DrawNode(children[i], scale, alpha);
            }
            finally
            {
                drawingCache = false;
                painter.Canvas = canvas;
            }
            cache.Finish();
            (cache.ChangedAt, cache.Matrix, cache.Clip, cache.Alpha, cache.Language, cache.Run) = (changedAt, matrix, clip, alpha, Locale.Language, run);
        }
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(cache.Image, cache.Origin.X, cache.Origin.Y, new SKSamplingOptions(SKFilterMode.Nearest), cachePaint);
        canvas.Restore();
        return true;
    }

    // The pictures of still subtrees are native memory, let go with the world rather than when the collector runs.
    private void ForgetCaches()
    {
        foreach (var root in Roots)
        {
            foreach (var node in root.Descendants().Prepend(root))
            {
                node.Cache?.Dispose();
                node.Cache = null;
            }
        }
    }

    // The window's pixels that a subtree may draw on: its drawn rectangles with a margin, under the given matrix.
    private static void Bounds(Node node, SKMatrix matrix, ref SKRect bounds)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Drawable { IsLive: true })
            {
                var rect = node.Rect;
                var area = new SKRect(rect.X - CacheMargin, rect.Y - CacheMargin, rect.Right + CacheMargin, rect.Top + CacheMargin);
                var mapped = matrix.MapRect(area);
                bounds = bounds.IsEmpty ? mapped : SKRect.Union(bounds, mapped);
                break;
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.Active && !child.IsDestroyed && child.Drawings > 0)
                Bounds(child, matrix.PreConcat(Local(child)), ref bounds);
        }
    }
}
