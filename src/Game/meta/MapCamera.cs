namespace Thornswipe;

/// <summary>
/// The theme map's camera: a finger drag pans the view over the map picture, the wheel zooms between
/// <see cref="Cam_Minsize"/> and <see cref="Cam_Maxsize"/>, and the map controller places the view at once or moves
/// it in a second. The view never shows past the map's edges.
/// </summary>
public sealed class CamContro : Component
{
    /// <summary>A wheel notch changes the orthographic size by this much.</summary>
    public const float WheelStep = 30;

    /// <summary>How long a timed move of the view takes.</summary>
    public const float MoveTime = 1;

    public const float StartSize = 1000;

    private Vector2? lastPos;
    private bool panning;

    /// <summary>The view the pan range is made for, in world units.</summary>
    public float H { get; set; } = World.Height;

    public float W { get; set; } = World.Width;

    /// <summary>The map picture, in world units.</summary>
    public float h { get; set; } = Map.Size.Y;

    public float w { get; set; } = Map.Size.X;

    public float MaxH { get; private set; }

    public float MaxW { get; private set; }

    public float WH_B { get; private set; }

    public float xMax { get; private set; }

    public float xMin { get; private set; }

    public float yMax { get; private set; }

    public float yMin { get; private set; }

    public float Cam_Maxsize { get; } = 1350;

    public float Cam_Minsize { get; } = 900;

    public Camera camera { get; set; } = null!;

    /// <summary>The node a press must land on for the finger to pan the view: the map picture.</summary>
    public Node? Surface { get; set; }

    /// <summary>The world point at the centre of the view.</summary>
    public Vector2 Position => camera.Position;

    public float Size => camera.OrthographicSize;

    protected override void Awake()
    {
        camera ??= Node.Get<Camera>();
        MaxH = h / 2;
        MaxW = w / 2;
        WH_B = W / H;
        xMax = (w - W) / 2;
        xMin = -xMax;
        yMax = (h - H) / 2;
        yMin = -yMax;
        camera.OrthographicSize = StartSize;
    }

    /// <summary>Places the view at once, kept inside the map.</summary>
    public void setPos(float x, float y, float z = -10) => camera.Position = Edge(new Vector2(x, y), Size);

    /// <summary>Moves the view in a second to a point, kept inside the map, then runs the callback.</summary>
    public void DoMovePos(float x, float y, float z = -10, Action? callback = null)
    {
        var target = Edge(new Vector2(x, y), Size);
        Node.Kill();
        var move = Node.Tween(() => camera.Position, value => camera.Position = value, target, MoveTime, Vector2.Lerp);
        if (callback is not null)
            move.OnComplete(callback);
    }

    /// <summary>
    /// Keeps a wanted centre inside the map at an orthographic size: a view that would pass an edge is put with its
    /// side on that edge. Both tests of an axis are made on the wanted value and the second wins.
    /// </summary>
    public Vector2 Edge(Vector2 wanted, float size) => Edge(wanted, size, wanted);

    /// <summary>The edge rule judged on a wanted centre; where no edge is passed, the other value stands.</summary>
    private Vector2 Edge(Vector2 wanted, float size, Vector2 otherwise)
    {
        float halfWidth = size * WH_B;
        float x = otherwise.X, y = otherwise.Y;
        if (wanted.X - halfWidth <= -MaxW)
            x = halfWidth - MaxW;
        if (wanted.X + halfWidth >= MaxW)
            x = MaxW - halfWidth;
        if (wanted.Y - size <= -MaxH)
            y = size - MaxH;
        if (wanted.Y + size >= MaxH)
            y = MaxH - size;
        return new Vector2(x, y);
    }

    protected override void Update()
    {
        var input = World.Input;
        // The wheel zooms the map under the pointer, not one behind a dialog or a panel.
        if (input.Wheel != 0 && (Surface is null || input.Raycast(input.Position) == Surface))
            Wheel(input.Wheel);
        Drag();
    }

    // The turns of one frame are taken a notch at a time, so that a fast spin stops at the bound as slow notches do
    // instead of carrying the view past the map.
    private void Wheel(float turn)
    {
        while (turn != 0)
        {
            float notch = Math.Clamp(turn, -1, 1);
            turn -= notch;
            float size = Size;
            if (notch > 0)
            {
                if (size >= Cam_Maxsize)
                {
                    camera.OrthographicSize = Cam_Maxsize;
                    continue;
                }
                camera.OrthographicSize = size + WheelStep * notch;
                camera.Position = Edge(camera.Position, Size);
            }
            else
            {
                // Zooming in never shows past an edge.
                camera.OrthographicSize = size <= Cam_Minsize ? Cam_Minsize : size + WheelStep * notch;
            }
        }
    }

    private void Drag()
    {
        var input = World.Input;
        if (input.PressedThisFrame)
        {
            lastPos = null;
            // Only a press on the map itself pans it: a press on a card, a button or a dialog does not.
            panning = Surface is null || input.Raycast(input.Position) == Surface;
        }
        if (!input.Held || !panning)
            return;
        var pointer = input.Position;
        var movement = pointer - (lastPos ?? pointer);
        lastPos = pointer;
        if (movement == Vector2.Zero)
            return;
        var moved = camera.Position - movement;
        var clamped = new Vector2(Math.Clamp(moved.X, xMin, xMax), Math.Clamp(moved.Y, yMin, yMax));
        // The edge rule is judged on the moved position, so a view zoomed out stops on the map's edge.
        camera.Position = Edge(moved, Size, clamped);
    }
}
