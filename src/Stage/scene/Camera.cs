namespace Stage;

/// <summary>
/// An orthographic camera over a world larger than the screen: it shows the content node so that its own position lies
/// at the screen's centre, at a zoom given by how many world units half the screen's height spans.
/// </summary>
public sealed class Camera : Component
{
    private Vector2 position;
    private float orthographicSize = World.Height / 2;

    /// <summary>The node holding the world the camera looks at; it must be a child of the camera's node.</summary>
    public Node Content { get; set; } = null!;

    /// <summary>The world point shown at the centre of the screen, in the content's units.</summary>
    public Vector2 Position
    {
        get => position;
        set { position = value; Apply(); }
    }

    /// <summary>Half the screen's height in world units: larger shows more, smaller zooms in.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set { orthographicSize = Math.Max(1, value); Apply(); }
    }

    public float Zoom => World.Height / 2 / orthographicSize;

    protected internal override void Awake() => Apply();

    private void Apply()
    {
        if (Content is null)
            return;
        Content.Scale = new Vector2(Zoom);
        Content.Position = -position * Zoom;
    }

    /// <summary>The world point under a point of the design area.</summary>
    public Vector2 ScreenToWorld(Vector2 design) => Content.ToLocal(design);

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, Content.ToWorld);
}
