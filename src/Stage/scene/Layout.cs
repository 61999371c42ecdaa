namespace Stage;

/// <summary>A component that places its node's children. It is asked again only after something changed.</summary>
public abstract class LayoutGroup : Component
{
    private bool dirty = true;

    /// <summary>Space left free inside the node: left, bottom, right, top.</summary>
    public Vector4 Padding { get; set; }

    public float Spacing { get; set; }

    /// <summary>Asks for the children to be placed again when the frame ends.</summary>
    public void MarkDirty()
    {
        if (dirty || Node?.World is not { } world)
        {
            dirty = true;
            return;
        }
        dirty = true;
        world.Relayout(this);
    }

    protected internal override void OnEnable() => Queue();

    protected internal override void OnChildrenChanged() => MarkDirty();

    protected internal override void OnSizeChanged() => MarkDirty();

    private void Queue()
    {
        dirty = true;
        World.Relayout(this);
    }

    internal void Arrange()
    {
        if (!dirty || !IsLive)
            return;
        dirty = false;
        Place([.. Node.Children.Where(child => child.Active)]);
    }

    /// <summary>Places the shown children, in sibling order.</summary>
    protected abstract void Place(IReadOnlyList<Node> children);
}

/// <summary>Children in a row or a column, from the left or the top.</summary>
public sealed class LineLayout : LayoutGroup
{
    public bool Vertical { get; set; }

    /// <summary>Centres the line in the node instead of starting at its edge.</summary>
    public bool Centred { get; set; } = true;

    /// <summary>Gives each child the node's full height (in a row) or width (in a column).</summary>
    public bool Stretch { get; set; }

    protected override void Place(IReadOnlyList<Node> children)
    {
        var rect = Node.Rect;
        float total = children.Sum(c => Vertical ? c.Height * c.Scale.Y : c.Width * c.Scale.X) + Spacing * Math.Max(0, children.Count - 1);
        float inner = Vertical ? rect.Height - Padding.Y - Padding.W : rect.Width - Padding.X - Padding.Z;
        float at = Centred ? (inner - total) / 2 : 0;
        foreach (var child in children)
        {
            if (Stretch)
            {
                child.Size = Vertical
                    ? child.Size with { X = rect.Width - Padding.X - Padding.Z }
                    : child.Size with { Y = rect.Height - Padding.Y - Padding.W };
            }
            float length = Vertical ? child.Height * child.Scale.Y : child.Width * child.Scale.X;
            if (Vertical)
            {
                float top = rect.Top - Padding.W - at;
                child.Position = new Vector2(rect.Centre.X + (Padding.X - Padding.Z) / 2 + (child.Pivot.X - 0.5f) * child.Width,
                    top - length + child.Pivot.Y * length);
            }
            else
            {
                float left = rect.X + Padding.X + at;
                child.Position = new Vector2(left + child.Pivot.X * length,
                    rect.Centre.Y + (Padding.Y - Padding.W) / 2 + (child.Pivot.Y - 0.5f) * child.Height);
            }
            at += length + Spacing;
        }
        if (Node.Find<ScrollContent>() is { } content)
            content.Fit(Vertical ? total + Padding.Y + Padding.W : total + Padding.X + Padding.Z, Vertical);
    }
}

/// <summary>Children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 Cell { get; set; } = new(100, 100);

    public int Columns { get; set; } = 1;

    public bool Centred { get; set; } = true;

    protected override void Place(IReadOnlyList<Node> children)
    {
        var rect = Node.Rect;
        int columns = Math.Max(1, Columns);
        float rowWidth = columns * Cell.X + (columns - 1) * Spacing;
        float left = Centred ? rect.Centre.X - rowWidth / 2 : rect.X + Padding.X;
        for (int i = 0; i < children.Count; i++)
        {
            int row = i / columns, column = i % columns;
            var child = children[i];
            float x = left + column * (Cell.X + Spacing) + Cell.X / 2;
            float y = rect.Top - Padding.W - row * (Cell.Y + Spacing) - Cell.Y / 2;
            child.Position = new Vector2(x + (child.Pivot.X - 0.5f) * child.Width, y + (child.Pivot.Y - 0.5f) * child.Height);
        }
        int rows = (children.Count + columns - 1) / columns;
        if (Node.Find<ScrollContent>() is { } content)
            content.Fit(rows * Cell.Y + Math.Max(0, rows - 1) * Spacing + Padding.Y + Padding.W, true);
    }
}

public sealed partial class World
{
    private readonly List<LayoutGroup> relayout = [];

    internal void Relayout(LayoutGroup group) => relayout.Add(group);

    private void Layout()
    {
        // Groups inside groups: the inner one is placed first when it was queued first; a few passes settle any order.
        for (int pass = 0; pass < 4 && relayout.Count > 0; pass++)
        {
            var batch = relayout.ToArray();
            relayout.Clear();
            foreach (var group in batch)
                group.Arrange();
        }
    }
}
