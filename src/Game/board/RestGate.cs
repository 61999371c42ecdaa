namespace Thornswipe;

/// <summary>
/// Holds what a panel pays for until the board is at rest (<see cref="GameManager.AtRest"/>), since only a board at
/// rest is stored whole: the tap is taken again once the plants' phase, a refresh round or a skill has ended. One
/// tap waits at a time; taps meanwhile add nothing.
/// </summary>
public sealed class RestGate(Component owner)
{
    /// <summary>A tap waits for the board.</summary>
    public bool Waiting { get; private set; }

    /// <summary>Forgets a tap that waited, as a panel opens afresh.</summary>
    public void Reset() => Waiting = false;

    /// <summary>
    /// True when the payment may go on now. Otherwise false, and <paramref name="again"/> runs once the board is at
    /// rest, on the owner's frame loop, so that an owner gone meanwhile pays nothing.
    /// </summary>
    public bool Open(Action again)
    {
        if (Waiting)
            return false;
        if (GameManager.Ins.AtRest)
            return true;
        Waiting = true;
        Timer.Schedule_Untils(owner, () => GameManager.Ins.AtRest, () =>
        {
            Waiting = false;
            again();
        });
        return false;
    }
}
