using SkiaSharp;

namespace Stage;

public sealed partial class World
{
    private Painter? painter;
    private readonly List<(Picture Picture, float Scale)> unseen = [];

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
        RasteriseUnseen(pixelsPerUnit);
        canvas.Save();
        canvas.Translate(0, Height);
        canvas.Scale(1, -1);
        if (Scene is not null)
            DrawNode(Scene, pixelsPerUnit, 1);
        DrawNode(Persistent, pixelsPerUnit, 1);
        canvas.Restore();
    }

    // The pictures that this frame shows for the first time at their scale are drawn side by side on other threads
    // first: a new screen waits for its slowest picture rather than for all of them in turn.
    private void RasteriseUnseen(float pixelsPerUnit)
    {
        unseen.Clear();
        if (Scene is not null)
            FindUnseen(Scene, pixelsPerUnit, 1);
        FindUnseen(Persistent, pixelsPerUnit, 1);
        if (unseen.Count > 1)
            System.Threading.Tasks.Parallel.ForEach(unseen, wanted => Resources.Image(wanted.Picture, wanted.Scale));
    }

    // Walks the tree as the drawing does, with the same tests for what is not drawn.
    private void FindUnseen(Node node, float pixelsPerUnit, float alpha)
    {
        if (!node.Active || node.IsDestroyed)
            return;
        alpha *= node.Alpha;
        if (alpha <= 0.002f)
            return;
        float scale = pixelsPerUnit * MathF.Sqrt(MathF.Abs(node.Scale.X * node.Scale.Y));
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Image { IsLive: true, Shows: { } picture } && !Resources.Has(picture, scale))
                unseen.Add((picture, scale));
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            FindUnseen(children[i], scale, alpha);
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
        var local = node.Local;
        canvas.Concat(new SKMatrix(local.M11, local.M21, local.M31, local.M12, local.M22, local.M32, 0, 0, 1));
        float scale = pixelsPerUnit * MathF.Sqrt(MathF.Abs(node.Scale.X * node.Scale.Y));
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
            DrawNode(children[i], scale, alpha);
        canvas.Restore();
    }
}
