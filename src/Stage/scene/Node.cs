namespace Stage;

/// <summary>
/// An object of the scene tree: a rectangle with a pivot, placed relative to its parent's pivot, in design units with y
/// upward. Its components give it behaviour and looks; its children are drawn after it, in sibling order.
/// </summary>
public sealed class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Vector2 position;
    private Vector2 size;
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 scale = Vector2.One;
    private float rotation;
    private bool active = true;

    public Node(string name = "Node") => Name = name;

    public string Name { get; set; }

    /// <summary>A word that groups objects for lookups, such as "Enemy".</summary>
    public string Tag { get; set; } = "";

    public World? World { get; internal set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Set when the node was destroyed; it leaves the tree when the frame ends.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The pivot's place relative to the parent's pivot, before the parent's scale and rotation.</summary>
    public Vector2 Position
    {
        get => position;
        set
        {
            if (position == value)
                return;
            position = value;
            Moved();
            Changed();
        }
    }

    public float X { get => position.X; set => Position = position with { X = value }; }

    public float Y { get => position.Y; set => Position = position with { Y = value }; }

    public Vector2 Size
    {
        get => size;
        set
        {
            if (size == value)
                return;
            size = value;
            Moved();
            Resized();
            Changed();
        }
    }

    public float Width { get => size.X; set => Size = size with { X = value }; }

    public float Height { get => size.Y; set => Size = size with { Y = value }; }

    /// <summary>The point that the node is placed by, turns and scales about: (0, 0) its lower left, (1, 1) its upper right.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            if (pivot == value)
                return;
            pivot = value;
            Moved();
            Changed();
        }
    }

    public Vector2 Scale
    {
        get => scale;
        set
        {
            if (scale == value)
                return;
            scale = value;
            Moved();
            Changed();
        }
    }

    /// <summary>Degrees, counterclockwise.</summary>
    public float Rotation
    {
        get => rotation;
        set
        {
            if (rotation == value)
                return;
            rotation = value;
            Moved();
            Changed();
        }
    }

    /// <summary>Multiplies the opacity of the node and everything under it.</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            if (alpha == value)
                return;
            alpha = value;
            Changed();
        }
    }

    private float alpha = 1;

    /// <summary>Whether pointer rays stop at this node's rectangle. Images and labels decide it for themselves.</summary>
    public bool Hit { get; set; }

    /// <summary>Whether children are cut to this node's rectangle, in drawing and for pointer rays.</summary>
    public bool Clip
    {
        get => clip;
        set
        {
            if (clip == value)
                return;
            clip = value;
            Changed();
        }
    }

    private bool clip;

    /// <summary>Sizes the node to its parent, less these margins (left, bottom, right, top), whenever the parent changes size.</summary>
    public Vector4? Fill
    {
        get => fill;
        set { fill = value; Resized(); Changed(); }
    }

    private Vector4? fill;

    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            bool was = ActiveInTree;
            active = value;
            if (was != ActiveInTree)
                ActiveChanged(!was);
            Parent?.ChildrenChanged();
            Changed();
        }
    }

    public bool ActiveInTree => active && (Parent?.ActiveInTree ?? World is not null);

    /// <summary>The rectangle in the node's own units, with the pivot at (0, 0).</summary>
    public Rect Rect => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    // ---- tree ----

    public Node Add(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Adds a child built as the object's own initialiser, for screens written as one nested expression.</summary>
    public Node this[Node child] => Add(child);

    public void SetParent(Node? parent, int index = -1)
    {
        if (parent == Parent && index < 0)
            return;
        Changed();
        bool was = ActiveInTree;
        Parent?.children.Remove(this);
        Parent?.ChildrenChanged();
        Parent = parent;
        if (parent is not null)
        {
            if (index < 0 || index > parent.children.Count)
                parent.children.Add(this);
            else
                parent.children.Insert(index, this);
        }
        parent?.ChildrenChanged();
        var world = parent?.World;
        if (world != World)
            Attach(world);
        Moved();
        Resized();
        Changed();
        if (was != ActiveInTree)
            ActiveChanged(!was);
    }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } parent)
                return;
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            parent.ChildrenChanged();
            Changed();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public Node Child(int index) => children[index];

    /// <summary>Finds a descendant by a path of names such as "bg/Icon", or null.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (string name in path.Split('/'))
        {
            node = node.children.Find(child => child.Name == name);
            if (node is null)
                return null;
        }
        return node;
    }

    public Node Get(string path) => Find(path) ?? throw new InvalidOperationException($"{Name} has no child {path}.");

    public IEnumerable<Node> Descendants()
    {
        foreach (var child in children)
        {
            yield return child;
            foreach (var below in child.Descendants())
                yield return below;
        }
    }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    // ---- components ----

    public T Add<T>(T component) where T : Component
    {
        if (component.Node is not null)
            throw new InvalidOperationException("A component belongs to one node.");
        component.Node = this;
        components.Add(component);
        World?.Attached(component);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    public T? FindInChildren<T>(bool inactiveToo = false) where T : class
    {
        if ((inactiveToo || active) && Find<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if (child.FindInChildren<T>(inactiveToo) is { } found)
                return found;
        }
        return null;
    }

    public T? FindInParents<T>() where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node.Find<T>() is { } found)
                return found;
        }
        return null;
    }

    // ---- life ----

    /// <summary>Marks the node for destruction; it and its children leave the tree when the frame ends.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        if (World is { } world)
            world.Doomed(this);
        else
            Remove();
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children)
            child.MarkDestroyed();
    }

    /// <summary>Takes the node out for good: its components hear that they are destroyed.</summary>
    internal void Remove()
    {
        IsDestroyed = true;
        Changed();
        if (ActiveInTree)
            ActiveChanged(false);
        for (int i = children.Count - 1; i >= 0; i--)
            children[i].Remove();
        foreach (var component in components)
            component.Destroyed();
        Cache?.Dispose();
        Cache = null;
        World?.Detached(this);
        Parent?.children.Remove(this);
        Parent?.ChildrenChanged();
        Parent = null;
    }

    private void Attach(World? world)
    {
        // The whole subtree joins the world before any component wakes, so that a component can reach its children.
        Join(world);
        if (world is not null)
            Wake(world);
    }

    private void Join(World? world)
    {
        if (World is { } old)
        {
            foreach (var component in components)
                old.Forget(component);
        }
        World = world;
        foreach (var child in children)
            child.Join(world);
    }

    private void Wake(World world)
    {
        foreach (var component in components.ToArray())
            world.Attached(component);
        foreach (var child in children.ToArray())
            child.Wake(world);
    }

    private void ActiveChanged(bool now)
    {
        foreach (var component in components.ToArray())
            component.TreeActiveChanged(now);
        foreach (var child in children.ToArray())
        {
            if (child.active)
                child.ActiveChanged(now);
        }
        if (!now)
            World?.Deactivated(this);
    }

    // ---- transform ----

    private Matrix3x2 toWorld;
    private bool stale = true;

    /// <summary>From this node's units to the design area.</summary>
    public Matrix3x2 ToWorld
    {
        get
        {
            if (stale)
            {
                toWorld = Local * (Parent?.ToWorld ?? Matrix3x2.Identity);
                stale = false;
            }
            return toWorld;
        }
    }

    public Matrix3x2 Local =>
        Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(rotation * MathF.PI / 180) * Matrix3x2.CreateTranslation(position);

    public Vector2 WorldPosition
    {
        get => Vector2.Transform(Vector2.Zero, ToWorld);
        set => Position = Parent is null ? value : Parent.ToLocal(value);
    }

    public Vector2 ToLocal(Vector2 design) =>
        Matrix3x2.Invert(ToWorld, out var inverse) ? Vector2.Transform(design, inverse) : Vector2.Zero;

    /// <summary>The centre of the rectangle in the design area.</summary>
    public Vector2 WorldCentre => Vector2.Transform(Rect.Centre, ToWorld);

    public Rect WorldRect => ToWorldRect(Rect);

    /// <summary>A rectangle of the node's units in the design space, as an upright box (turns widen it).</summary>
    public Rect ToWorldRect(Rect rect)
    {
        var matrix = ToWorld;
        var a = Vector2.Transform(new Vector2(rect.X, rect.Y), matrix);
        var b = Vector2.Transform(new Vector2(rect.Right, rect.Top), matrix);
        var c = Vector2.Transform(new Vector2(rect.X, rect.Top), matrix);
        var d = Vector2.Transform(new Vector2(rect.Right, rect.Y), matrix);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Whether a point of the design area lies on the node; a node squashed to nothing holds no point.</summary>
    public bool Contains(Vector2 design) => Matrix3x2.Invert(ToWorld, out var inverse) && Rect.Contains(Vector2.Transform(design, inverse));

    // What the world shows has changed, so the host draws the next frame.
    private void Changed()
    {
        if (World is { } world)
        {
            world.Touch();
            MarkChanged(world.Frame);
        }
    }

    /// <summary>
    /// The last frame in which something under this node that shows changed: the node itself, a child, or a drawing.
    /// The drawing pass keeps a picture of a subtree that has stood still, and draws it again only when this moves on.
    /// </summary>
    internal long ChangedAt { get; private set; }

    /// <summary>How many drawings the last drawing pass found live in this subtree.</summary>
    internal int Drawings { get; set; }

    /// <summary>Notes a change here and in every parent, whose pictures hold this node's.</summary>
    internal void MarkChanged(long frame)
    {
        for (var node = this; node is not null; node = node.Parent)
            node.ChangedAt = frame;
    }

    /// <summary>The drawing pass's picture of this subtree, while it keeps one.</summary>
    internal DrawCache? Cache { get; set; }

    private void ChildrenChanged()
    {
        foreach (var component in components)
            component.OnChildrenChanged();
    }

    private void Moved()
    {
        if (stale)
            return;
        stale = true;
        foreach (var child in children)
            child.Moved();
    }

    private void Resized()
    {
        if (fill is { } margins && Parent is { } parent)
        {
            var area = parent.Rect;
            size = new Vector2(area.Width - margins.X - margins.Z, area.Height - margins.Y - margins.W);
            position = new Vector2(area.X + margins.X + pivot.X * size.X, area.Y + margins.Y + pivot.Y * size.Y);
            Moved();
            Changed();
        }
        foreach (var child in children)
        {
            if (child.fill is not null)
                child.Resized();
        }
        foreach (var component in components)
            component.SizeChanged();
    }

    public override string ToString() => Path;
}
