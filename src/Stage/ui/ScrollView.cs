namespace Stage;

/// <summary>Marks the node that a scroll view moves; layouts size it to what they placed.</summary>
public sealed class ScrollContent : Component
{
    internal void Fit(float length, bool vertical)
    {
        var viewport = Node.Parent?.Size ?? Vector2.Zero;
        Node.Size = vertical ? new Vector2(Node.Width, Math.Max(length, viewport.Y)) : new Vector2(Math.Max(length, viewport.X), Node.Height);
        Node.Parent?.Find<ScrollView>()?.Clamp();
    }
}

/// <summary>
/// A window onto content larger than itself, moved by dragging and by the wheel, with a little glide after a fling.
/// The content hangs from the view's top left edge.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float WheelStep = 120;
    private const float Friction = 6;
    private Vector2 velocity;
    private bool dragging;

    public bool Vertical { get; set; } = true;

    public Node Content { get; private set; } = null!;

    protected internal override void Awake()
    {
        Node.Clip = true;
        Node.Hit = true;
        Content = Node.Children.FirstOrDefault(child => child.Find<ScrollContent>() is not null)
            ?? throw new InvalidOperationException($"The scroll view {Node.Name} has no content.");
        Content.Pivot = new Vector2(0, 1);
        Content.Position = new Vector2(Node.Rect.X, Node.Rect.Top);
    }

    /// <summary>0 with the content's bottom in view, 1 with its top in view.</summary>
    public float VerticalPosition
    {
        get
        {
            float range = Range.Y;
            return range <= 0 ? 1 : 1 - Offset.Y / range;
        }
        set
        {
            Offset = Offset with { Y = (1 - Math.Clamp(value, 0, 1)) * Range.Y };
            velocity = Vector2.Zero;
        }
    }

    public float HorizontalPosition
    {
        get => Range.X <= 0 ? 0 : -Offset.X / Range.X;
        set => Offset = Offset with { X = -Math.Clamp(value, 0, 1) * Range.X };
    }

    private Vector2 Range => new(Math.Max(0, Content.Width - Node.Width), Math.Max(0, Content.Height - Node.Height));

    // How far the content has moved from its resting place: x leftward negative, y upward positive.
    private Vector2 Offset
    {
        get => Content.Position - new Vector2(Node.Rect.X, Node.Rect.Top);
        set => Content.Position = new Vector2(Node.Rect.X, Node.Rect.Top) + Bound(value);
    }

    private Vector2 Bound(Vector2 offset) => Vertical
        ? new Vector2(0, Math.Clamp(offset.Y, 0, Range.Y))
        : new Vector2(Math.Clamp(offset.X, -Range.X, 0), 0);

    internal void Clamp()
    {
        if (Content is not null)
            Offset = Offset;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEvent e)
    {
        var move = Vertical ? new Vector2(0, e.Delta.Y) : new Vector2(e.Delta.X, 0);
        Offset += move;
        float seconds = Math.Max(World.DeltaTime, 1 / 120f);
        velocity = Vector2.Lerp(velocity, move / seconds, 0.5f);
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnScroll(PointerEvent e)
    {
        // A turn away from the player shows what lies above.
        Offset -= Vertical ? new Vector2(0, e.Wheel * WheelStep) : new Vector2(e.Wheel * WheelStep, 0);
        velocity = Vector2.Zero;
    }

    protected internal override void Update()
    {
        if (dragging || velocity.LengthSquared() < 1)
            return;
        Offset += velocity * World.DeltaTime;
        velocity *= MathF.Exp(-Friction * World.DeltaTime);
    }
}
