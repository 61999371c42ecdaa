namespace Thornswipe;

// The chosen target of an armed skill: its selection frame turns gold while the skill works on it.
public sealed partial class GameManager
{
    /// <summary>The frame of the piece an armed skill has chosen, over the red of its possible targets.</summary>
    public const string ChosenFrame = "Board/Select/Gold";

    public const string TargetFrame = "Board/Select/Red";

    /// <summary>Shows the piece's frame as the chosen one.</summary>
    public void Choose(ItemBase piece)
    {
        if (piece.selectObj is not { } frame)
            return;
        frame.Active = true;
        if (frame.Find<Image>() is { } image)
            image.Sprite = ChosenFrame;
    }

    /// <summary>Sets the piece's frame back to that of a target, shown or not.</summary>
    public void Unchoose(ItemBase piece)
    {
        if (piece.selectObj?.Find<Image>() is { } image)
            image.Sprite = TargetFrame;
    }

    /// <summary>Whether the piece's frame is shown as the chosen one.</summary>
    public static bool IsChosen(ItemBase piece) =>
        piece.selectObj is { Active: true } frame && frame.Find<Image>()?.Sprite == ChosenFrame;
}

// Fillsoil fills a barrier in: it shakes once the trail reaches it and is gone, so that paths cross its cell again.
public sealed partial class ItemBarrier
{
    /// <summary>Seconds the barrier shakes before it goes.</summary>
    public const float FillShake = 0.2f;

    /// <summary>The barrier shakes and goes; done runs when it has gone, or at once when it already had.</summary>
    public void FillIn(Action? done = null)
    {
        if (IsDestroyed || !Node.ActiveInTree)
        {
            done?.Invoke();
            return;
        }
        var gm = GM;
        Node.Shake(FillShake, SkillItem_A.ShakeStrength, SkillItem_A.Jolt).OnComplete(() =>
        {
            if (selectObj is { } frame)
                frame.Active = false;
            gm.Unchoose(this);
            gm.BarrierObjs.Remove(this);
            if (myGridParent is { } cell)
            {
                cell.Point?.isObstacle = false;
                cell.PointThrough?.isObstacle = false;
                // Whatever was stuck in filled-in glue is free again: nothing holds it any more.
                if (barrierType == BarrierType.Glue)
                {
                    foreach (var piece in cell.Node.Children.Select(child => child.Find<ItemBase>()).OfType<ItemBase>())
                        piece.isLocked = false;
                }
            }
            PoolManger.Ins.CollectObject(Node);
            Hooks.SkillsCanUseing();
            done?.Invoke();
        });
    }
}
