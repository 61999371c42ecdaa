using System.Globalization;

namespace Thornswipe.Playtest;

/// <summary>A control on the screen: its path and the point where a tap reaches it.</summary>
public readonly record struct Control(string Path, Vector2 Centre);

/// <summary>What a finger could use on the screen now.</summary>
public static class MonkeyControls
{
    /// <summary>
    /// The objects that answer a press, a click, a drag or the wheel and that a tap at their centre reaches, on the
    /// screen, frontmost first.
    /// </summary>
    public static IEnumerable<Control> Reachable(World world)
    {
        using var scope = world.Enter();
        var found = new List<Control>();
        foreach (var root in world.Roots)
        {
            foreach (var node in root.Descendants())
            {
                if (!node.ActiveInTree || node.IsDestroyed || !Answers(node))
                    continue;
                var centre = node.WorldCentre;
                if (centre.X is < 0 or > World.Width || centre.Y is < 0 or > World.Height || !float.IsFinite(centre.X) || !float.IsFinite(centre.Y))
                    continue;
                if (HandlerAbove(world.Input.Raycast(centre)) == node)
                    found.Add(new Control(node.Path, centre));
            }
        }
        return found;
    }

    private static bool Answers(Node node) =>
        node.Components.Any(c => c.IsLive && c is IPointerClickHandler or IPointerDownHandler or IDragHandler or IScrollHandler);

    private static Node? HandlerAbove(Node? hit)
    {
        for (; hit is not null; hit = hit.Parent)
        {
            if (Answers(hit))
                return hit;
        }
        return null;
    }

    public static string TapStep(Vector2 at) => $"tap {Number(at.X)} {Number(at.Y)}";

    public static string Number(float value) => MathF.Round(value, 1).ToString("0.#", CultureInfo.InvariantCulture);
}
