namespace Thornswipe;

/// <summary>A direction on the board: a swipe, an enemy's planned step or the side a shield covers.</summary>
public enum MoveType
{
    None = 0,
    Left = 1,
    Right = 2,
    Top = 3,
    Down = 4,
}
