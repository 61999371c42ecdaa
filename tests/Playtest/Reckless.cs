using Thornswipe.Playtest;

namespace Thornswipe.Tests.Playtest;

/// <summary>Walks into the plants: the swipe that leaves the hero the fewest hit points, by the board's model.</summary>
internal sealed class Reckless : IPlayer
{
    public string Name => "reckless";

    public MoveType Choose(BoardModel board, IReadOnlyList<MissionGoal> goals) => Directions.All.MinBy(move =>
    {
        var after = board.Copy();
        after.Turn(move);
        return after.Hero?.Hp ?? 0;
    });
}
