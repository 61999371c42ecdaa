namespace Thornswipe;

/// <summary>The level's panel in front.</summary>
public enum InterfaceEnum
{
    None = 0,
    Game = 1,
    GameOver = 2,
    Resurrect = 3,
    Win = 4,
    NextLevel = 5,
    setting = 6,
}
