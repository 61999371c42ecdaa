namespace Stage;

/// <summary>What the pointer did: a press, a move while pressed, a release, or a turn of the wheel.</summary>
public enum PointerAction
{
    Press,
    Move,
    Release,
    Wheel,
}

/// <summary>One raw event from the host, in design units from the bottom left.</summary>
public readonly record struct PointerInput(PointerAction Action, Vector2 Position, float Wheel = 0);

/// <summary>What a pointer handler is told.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public float Wheel { get; internal set; }

    /// <summary>Whether a release still counts as a click.</summary>
    public bool EligibleForClick { get; internal set; }

    public bool Dragging { get; internal set; }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }

public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }

public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }

public interface IPointerEnterHandler { void OnPointerEnter(PointerEvent e); }

public interface IPointerExitHandler { void OnPointerExit(PointerEvent e); }

public interface IBeginDragHandler { void OnBeginDrag(PointerEvent e); }

public interface IDragHandler { void OnDrag(PointerEvent e); }

public interface IEndDragHandler { void OnEndDrag(PointerEvent e); }

public interface IScrollHandler { void OnScroll(PointerEvent e); }

/// <summary>Lets a component refuse a pointer ray at some point of its rectangle.</summary>
public interface IRaycastFilter { bool IsRaycastLocationValid(Vector2 design); }

/// <summary>
/// The one finger. Raw events queue up and are handled at the start of the next frame, every one of them, so no press
/// is lost however short. A handler is the first node, from the one hit upward, with a live component of that kind.
/// A drag is not a click: a press that travels past <see cref="DragDistance"/> clicks nothing, whoever takes the
/// drag, and a control that does not drag lets go of it then.
/// </summary>
public sealed class Input(World world)
{
    /// <summary>Design units that a press must travel before it becomes a drag, however large the screen.</summary>
    public const float DragThreshold = 10;

    /// <summary>
    /// Window pixels that a press must travel before it becomes a drag, however small the window: a mouse click moves
    /// a few pixels, and in a small window a few pixels are many design units.
    /// </summary>
    public const float DragPixels = 8;

    /// <summary>The window pixels that one design unit covers, as the host draws it; one where nothing draws.</summary>
    public float PixelsPerUnit
    {
        get;
        set => field = value > 0 ? value : 1;
    } = 1;

    /// <summary>Design units that a press travels before it becomes a drag on this screen.</summary>
    public float DragDistance => MathF.Max(DragThreshold, DragPixels / PixelsPerUnit);

    private readonly Queue<PointerInput> queue = new();
    private readonly PointerEvent data = new();
    private Node? pressed;
    private Node? dragged;
    private Node? entered;

    public Vector2 Position { get; private set; }

    public bool Held { get; private set; }

    /// <summary>Whether a press began this frame.</summary>
    public bool PressedThisFrame { get; private set; }

    public bool ReleasedThisFrame { get; private set; }

    /// <summary>The wheel's turn this frame, positive away from the player.</summary>
    public float Wheel { get; private set; }

    /// <summary>
    /// The interface control that took the last press, as the interface kit's selected object: a button that takes
    /// taps. A press on anything else (the board, a piece, a panel's body) selects nothing.
    /// </summary>
    public Node? Selected { get; private set; }

    public void Send(PointerInput input) => queue.Enqueue(input);

    /// <summary>Handles the queued events; true when there were any.</summary>
    internal bool Process()
    {
        PressedThisFrame = ReleasedThisFrame = false;
        Wheel = 0;
        bool any = queue.Count > 0;
        while (queue.TryDequeue(out var input))
            Handle(input);
        return any;
    }

    internal void Forget(Node node)
    {
        if (pressed == node)
            pressed = null;
        if (dragged == node)
            dragged = null;
        if (entered == node)
            entered = null;
        if (Selected == node)
            Selected = null;
    }

    private void Handle(PointerInput input)
    {
        data.Delta = input.Position - Position;
        data.Position = Position = input.Position;
        switch (input.Action)
        {
            case PointerAction.Press:
                Press();
                break;
            case PointerAction.Move when Held:
                Move();
                break;
            case PointerAction.Release when Held:
                Release();
                break;
            case PointerAction.Wheel:
                Wheel += input.Wheel;
                data.Wheel = input.Wheel;
                if (HandlerOf<IScrollHandler>(Raycast(Position)) is { } scrolled)
                    Send<IScrollHandler>(scrolled, h => h.OnScroll(data));
                break;
        }
    }

    private void Press()
    {
        if (Held)
            Release();
        Held = true;
        PressedThisFrame = true;
        data.PressPosition = Position;
        data.Delta = Vector2.Zero;
        data.EligibleForClick = true;
        data.Dragging = false;
        var hit = Raycast(Position);
        Hover(hit);
        pressed = HandlerOf<IPointerDownHandler>(hit) ?? HandlerOf<IPointerClickHandler>(hit);
        Selected = pressed is not null && pressed.Components.Any(c => c is Button { IsLive: true, Interactable: true }) ? pressed : null;
        if (pressed is not null)
            Send<IPointerDownHandler>(pressed, h => h.OnPointerDown(data));
        dragged = HandlerOf<IDragHandler>(hit);
    }

    private void Move()
    {
        Hover(Raycast(Position));
        if (!data.Dragging && Vector2.Distance(Position, data.PressPosition) >= DragDistance)
        {
            data.Dragging = true;
            // The press is a drag now, whether a scroll view, the board or a swipe that a screen reads for itself
            // takes it: it clicks nothing, and a control that does not drag gives way and rises.
            data.EligibleForClick = false;
            if (dragged is not null)
                Send<IBeginDragHandler>(dragged, h => h.OnBeginDrag(data));
            if (pressed != dragged && pressed is not null)
            {
                Send<IPointerUpHandler>(pressed, h => h.OnPointerUp(data));
                pressed = null;
            }
        }
        if (data.Dragging && dragged is not null)
            Send<IDragHandler>(dragged, h => h.OnDrag(data));
    }

    private void Release()
    {
        Held = false;
        ReleasedThisFrame = true;
        var hit = Raycast(Position);
        if (pressed is { } press)
        {
            Send<IPointerUpHandler>(press, h => h.OnPointerUp(data));
            if (data.EligibleForClick && HandlerOf<IPointerClickHandler>(hit) == press)
                Send<IPointerClickHandler>(press, h => h.OnPointerClick(data));
        }
        if (data.Dragging && dragged is not null)
            Send<IEndDragHandler>(dragged, h => h.OnEndDrag(data));
        data.Dragging = false;
        pressed = dragged = null;
        // A finger that leaves the glass leaves whatever it was over.
        Hover(null);
    }

    private void Hover(Node? hit)
    {
        var target = HandlerOf<IPointerEnterHandler>(hit) ?? HandlerOf<IPointerExitHandler>(hit);
        if (target == entered)
            return;
        if (entered is not null)
            Send<IPointerExitHandler>(entered, h => h.OnPointerExit(data));
        entered = target;
        if (entered is not null)
            Send<IPointerEnterHandler>(entered, h => h.OnPointerEnter(data));
    }

    private static Node? HandlerOf<T>(Node? node) where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is T && component.IsLive)
                    return node;
            }
        }
        return null;
    }

    private static void Send<T>(Node node, Action<T> call) where T : class
    {
        foreach (var component in node.Components.ToArray())
        {
            if (component is T handler && component.IsLive && !node.IsDestroyed)
                call(handler);
        }
    }

    /// <summary>Every node that stops a ray at a point, the frontmost first.</summary>
    public List<Node> RaycastAll(Vector2 design)
    {
        var hits = new List<Node>();
        foreach (var root in world.Roots)
        {
            var below = new List<Node>();
            Collect(root, design, below);
            hits.InsertRange(0, below);
        }
        return hits;
    }

    private static void Collect(Node node, Vector2 design, List<Node> hits)
    {
        if (!node.Active || (node.Clip && !node.Contains(design)))
            return;
        for (int i = node.Children.Count - 1; i >= 0; i--)
            Collect(node.Children[i], design, hits);
        if (node.Hit && !node.IsDestroyed && node.Contains(design)
            && !node.Components.Any(c => c is IRaycastFilter filter && c.IsLive && !filter.IsRaycastLocationValid(design)))
        {
            hits.Add(node);
        }
    }

    /// <summary>Offers an event to a node's handlers of one kind; false when it has none.</summary>
    public static bool Execute<T>(Node node, Action<T> call) where T : class
    {
        bool handled = false;
        foreach (var component in node.Components.ToArray())
        {
            if (component is T handler && component.IsLive)
            {
                call(handler);
                handled = true;
            }
        }
        return handled;
    }

    /// <summary>The topmost node that stops a ray at a point, or null.</summary>
    public Node? Raycast(Vector2 design)
    {
        Node? hit = null;
        foreach (var root in world.Roots)
            hit = Topmost(root, design) ?? hit;
        return hit;
    }

    private static Node? Topmost(Node node, Vector2 design)
    {
        if (!node.Active)
            return null;
        if (node.Clip && !node.Contains(design))
            return null;
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Topmost(node.Children[i], design) is { } child)
                return child;
        }
        if (!node.Hit || node.IsDestroyed || !node.Contains(design))
            return null;
        foreach (var component in node.Components)
        {
            if (component is IRaycastFilter filter && component.IsLive && !filter.IsRaycastLocationValid(design))
                return null;
        }
        return node;
    }
}
