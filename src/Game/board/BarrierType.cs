namespace Thornswipe;

/// <summary>What lies on a cell besides the pieces: a black hole, a time tunnel or glue.</summary>
public enum BarrierType
{
    None = 0,
    BlackHole = 1,
    Portay = 2,
    Glue = 3,
}
