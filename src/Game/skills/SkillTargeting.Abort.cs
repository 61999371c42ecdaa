namespace Thornswipe;

// Abort: while it is armed every spawn marker wears its frame, and a tap on one sends a trail there that takes the
// marker off the board; its plant never comes.
public sealed partial class Hint : IPointerDownHandler, IPointerClickHandler
{
    // The press is the marker's own, so that the board under it does not take the tap.
    public void OnPointerDown(PointerEvent e) { }

    public void OnPointerClick(PointerEvent e) => _OnPointerClick();

    public void _OnPointerClick()
    {
        if (SkillsManager.Ins.usingSkillItem is not { InProgress: false } use || use.skills?.id != SkillType.Abort)
            return;
        float flight = AniPlayManager.Ins.EffectFly(Node, () =>
        {
            if (!IsDestroyed && GM.HintObjs.Contains(this))
                Remove();
        });
        use.UseSuccess(flight);
    }
}
