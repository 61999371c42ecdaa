namespace Thornswipe;

/// <summary>The four directions as one table: the neighbour's offset, the opposite and the vector on screen.</summary>
public static class Directions
{
    public static readonly MoveType[] All = [MoveType.Left, MoveType.Right, MoveType.Top, MoveType.Down];

    /// <summary>Row and column steps; Top leads to the row above (row 0 is the top).</summary>
    public static (int Di, int Dj) Offset(this MoveType move) => move switch
    {
        MoveType.Left => (0, -1),
        MoveType.Right => (0, 1),
        MoveType.Top => (-1, 0),
        MoveType.Down => (1, 0),
        _ => (0, 0),
    };

    public static MoveType Opposite(this MoveType move) => move switch
    {
        MoveType.Left => MoveType.Right,
        MoveType.Right => MoveType.Left,
        MoveType.Top => MoveType.Down,
        MoveType.Down => MoveType.Top,
        _ => MoveType.None,
    };

    /// <summary>A unit vector toward the direction in design units (y upward).</summary>
    public static Vector2 Unit(this MoveType move) => move switch
    {
        MoveType.Left => -Vector2.UnitX,
        MoveType.Right => Vector2.UnitX,
        MoveType.Top => Vector2.UnitY,
        MoveType.Down => -Vector2.UnitY,
        _ => Vector2.Zero,
    };

    public static bool IsHorizontal(this MoveType move) => move is MoveType.Left or MoveType.Right;

    public static bool OnBoard(int i, int j) => i is >= 0 and < Const.GridRow && j is >= 0 and < Const.GridCol;
}
