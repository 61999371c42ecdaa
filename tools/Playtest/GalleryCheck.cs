using System.Globalization;

namespace Thornswipe.Playtest;

/// <summary>A fault that the gallery found on a screen: where it is and what is wrong, on one line.</summary>
public sealed record GalleryFault(string Screen, Language Language, string Path, string What)
{
    public override string ToString() => Path.Length == 0
        ? $"{Screen} ({Language}): {What}"
        : $"{Screen} ({Language}): {Path}: {What}";
}

/// <summary>
/// What a player would see as broken on a screen at rest: a visible text that does not fit its box or whose letters
/// are cut by the edge of the screen, and a visible control that is cut by the edge of the screen. A node counts as
/// visible when it and its parents are active and not transparent and some of it lies on the screen and inside every
/// parent that clips; a control parked wholly off the screen, or scrolled out of its list, is out of sight and no
/// fault; so is a catcher of taps that covers the screen.
/// </summary>
public static class GalleryCheck
{
    /// <summary>Half a unit of slack, as the text layout allows, so rounding never makes a fault.</summary>
    private const float Slack = 0.5f;

    private static readonly Rect Screen = new(0, 0, World.Width, World.Height);

    /// <summary>Each fault as the path of the node and what is wrong with it, in drawing order.</summary>
    public static IReadOnlyList<(string Path, string What)> Look(World world)
    {
        using var scope = world.Enter();
        var faults = new List<(string, string)>();
        foreach (var root in world.Roots)
            Visit(root, 1, null, faults);
        return faults;
    }

    /// <param name="clip">What the parents that clip leave to be seen; null when none clips.</param>
    private static void Visit(Node node, float alpha, Rect? clip, List<(string, string)> faults)
    {
        alpha *= node.Alpha;
        if (!node.Active || node.IsDestroyed || alpha <= 0)
            return;
        var rect = node.WorldRect;
        var shown = clip is { } within ? Intersect(rect, within) : rect;
        if (shown is { } seen && Intersect(seen, Screen) is not null)
        {
            if (node.Find<Label>() is { IsLive: true } label && label.Color.Alpha > 0 && label.Text.Length > 0)
            {
                if (!label.Fits)
                    faults.Add((node.Path, Overflow(label)));
                else if (Outside(Inked(label)) is { } cut)
                    faults.Add((node.Path, $"the text \"{OneLine(label.Text)}\" is cut by the screen, {cut}"));
            }
            // A catcher of taps anywhere, as large as the screen or larger, is meant to reach past its edges.
            if (node.Find<Button>() is { IsLive: true } && !Covers(rect, Screen) && Outside(seen) is { } edge)
                faults.Add((node.Path, $"the control leaves the screen, {edge}"));
        }
        if (node.Clip)
        {
            if (shown is null)
                return;
            clip = shown;
        }
        foreach (var child in node.Children)
            Visit(child, alpha, clip, faults);
    }

    private static string Overflow(Label label)
    {
        var layout = label.Layout;
        var box = label.Node.Size;
        string smallest = layout.Size < label.Size ? $", even shrunk from size {Number(label.Size)} to {Number(layout.Size)}" : "";
        return $"the text \"{OneLine(label.Text)}\" does not fit its {Number(box.X)} x {Number(box.Y)} box{smallest}: "
            + $"it needs {Number(layout.Width)} x {Number(layout.Height)} in {layout.Lines.Count} line{(layout.Lines.Count == 1 ? "" : "s")}";
    }

    /// <summary>Which edges of the screen a control crosses and by how much, or null when it lies inside.</summary>
    private static string? Outside(Rect rect)
    {
        var edges = new List<string>();
        if (rect.X < Screen.X - Slack)
            edges.Add($"{Number(Screen.X - rect.X)} past the left edge");
        if (rect.Right > Screen.Right + Slack)
            edges.Add($"{Number(rect.Right - Screen.Right)} past the right edge");
        if (rect.Top > Screen.Top + Slack)
            edges.Add($"{Number(rect.Top - Screen.Top)} past the top edge");
        if (rect.Y < Screen.Y - Slack)
            edges.Add($"{Number(Screen.Y - rect.Y)} past the bottom edge");
        if (edges.Count == 0)
            return null;
        return $"{string.Join(" and ", edges)} "
            + $"(it spans x {Number(rect.X)} to {Number(rect.Right)}, y {Number(rect.Y)} to {Number(rect.Top)} of 1080 x 1920)";
    }

    /// <summary>Where the letters of a label lie on the screen: the laid-out text, placed in its box as it is drawn.</summary>
    private static Rect Inked(Label label)
    {
        var layout = label.Layout;
        var box = label.Node.Rect;
        float left = label.Align switch
        {
            TextAlign.Left => box.X,
            TextAlign.Right => box.Right - layout.Width,
            _ => box.Centre.X - layout.Width / 2,
        };
        float top = box.Top - (box.Height - layout.Height) * (1 - label.VerticalAlign);
        var matrix = label.Node.ToWorld;
        var a = Vector2.Transform(new Vector2(left, top - layout.Height), matrix);
        var b = Vector2.Transform(new Vector2(left + layout.Width, top), matrix);
        var c = Vector2.Transform(new Vector2(left, top), matrix);
        var d = Vector2.Transform(new Vector2(left + layout.Width, top - layout.Height), matrix);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static bool Covers(Rect outer, Rect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.Right >= inner.Right && outer.Top >= inner.Top;

    private static Rect? Intersect(Rect a, Rect b)
    {
        float left = Math.Max(a.X, b.X), right = Math.Min(a.Right, b.Right);
        float bottom = Math.Max(a.Y, b.Y), top = Math.Min(a.Top, b.Top);
        return right > left && top > bottom ? new Rect(left, bottom, right - left, top - bottom) : null;
    }

    private static string OneLine(string text)
    {
        string line = text.ReplaceLineEndings(" ");
        return line.Length <= 60 ? line : line[..57] + "...";
    }

    private static string Number(float value) => MathF.Round(value).ToString(CultureInfo.InvariantCulture);
}
