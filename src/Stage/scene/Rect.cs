namespace Stage;

/// <summary>An upright rectangle, y upward: (X, Y) is its lower left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Top => Y + Height;

    public Vector2 Centre => new(X + Width / 2, Y + Height / 2);

    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    public bool Overlaps(Rect other) => X < other.Right && other.X < Right && Y < other.Top && other.Y < Top;
}
