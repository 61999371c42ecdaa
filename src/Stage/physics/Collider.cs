namespace Stage;

/// <summary>A trigger area: the node's rectangle, or a circle inscribed in it. Triggers report when they start and stop touching.</summary>
public sealed class Collider : Component
{
    public bool Circle { get; set; }

    /// <summary>The collider's extent in its node's units, the node's rectangle when unset.</summary>
    public Rect? Area { get; set; }

    protected internal override void OnEnable() => World.Physics.Add(this);

    protected internal override void OnDisable() => Node.World?.Physics.Remove(this);

    /// <summary>The area in the design space, as an upright box (turns widen it).</summary>
    public Rect Bounds => Node.ToWorldRect(Area ?? Node.Rect);

    public bool Contains(Vector2 point)
    {
        var bounds = Bounds;
        if (!Circle)
            return bounds.Contains(point);
        var radius = bounds.Size / 2;
        var offset = (point - bounds.Centre) / radius;
        return offset.LengthSquared() <= 1;
    }

    internal bool Touches(Collider other)
    {
        Rect a = Bounds, b = other.Bounds;
        if (!a.Overlaps(b))
            return false;
        if (!Circle && !other.Circle)
            return true;
        // Circles are tested by their centres' distance against the radii, boxes standing in as their inner circles.
        float reach = MathF.Min(a.Width, a.Height) / 2 + MathF.Min(b.Width, b.Height) / 2;
        return Vector2.Distance(a.Centre, b.Centre) <= reach;
    }
}

/// <summary>Hears a trigger start and stop touching another.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other) { }
}

/// <summary>The world's triggers, tested against each other at every fixed step, and point queries.</summary>
public sealed class Physics
{
    private readonly List<Collider> colliders = [];
    private readonly HashSet<(Collider, Collider)> touching = [];
    private readonly List<(Collider, Collider)> scratch = [];

    internal void Add(Collider collider) => colliders.Add(collider);

    internal void Remove(Collider collider)
    {
        colliders.Remove(collider);
        touching.RemoveWhere(pair => pair.Item1 == collider || pair.Item2 == collider);
    }

    /// <summary>The colliders at a point, the frontmost (last added) first.</summary>
    public IEnumerable<Collider> OverlapPoint(Vector2 point)
    {
        for (int i = colliders.Count - 1; i >= 0; i--)
        {
            if (colliders[i].Contains(point))
                yield return colliders[i];
        }
    }

    /// <summary>The first collider that a ray from a point along a direction meets within a distance, or null.</summary>
    public Collider? Raycast(Vector2 from, Vector2 direction, float distance, float step = 10)
    {
        var unit = Vector2.Normalize(direction);
        for (float travelled = 0; travelled <= distance; travelled += step)
        {
            if (OverlapPoint(from + unit * travelled).FirstOrDefault() is { } hit)
                return hit;
        }
        return null;
    }

    internal void Step()
    {
        if (colliders.Count < 2 && touching.Count == 0)
            return;
        scratch.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            for (int j = i + 1; j < colliders.Count; j++)
            {
                var pair = (colliders[i], colliders[j]);
                bool now = pair.Item1.Touches(pair.Item2);
                if (now && touching.Add(pair))
                    scratch.Add(pair);
                else if (!now && touching.Remove(pair))
                    Tell(pair, enter: false);
            }
        }
        foreach (var pair in scratch)
            Tell(pair, enter: true);
    }

    private static void Tell((Collider A, Collider B) pair, bool enter)
    {
        foreach (var (self, other) in new[] { (pair.A, pair.B), (pair.B, pair.A) })
        {
            foreach (var component in self.Node.Components)
            {
                if (component is ITriggerHandler handler && component.IsLive)
                {
                    if (enter)
                        handler.OnTriggerEnter(other);
                    else
                        handler.OnTriggerExit(other);
                }
            }
        }
    }
}
