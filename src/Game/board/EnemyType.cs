namespace Thornswipe;

/// <summary>How a plant moves and fights; stored as a number in <see cref="EnemyInfo.Type"/>.</summary>
public enum EnemyType
{
    None = 0,
    chasePlayer = 1,
    fixedly = 2,
    chaseFood = 3,
    through = 4,
    fly = 5,
    player = 6,
    commit = 7,
    bloodSucking = 8,
    wood = 9,
    allSheild = 10,
}
