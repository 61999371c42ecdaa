namespace Thornswipe;

/// <summary>
/// The long press of a plant or a barrier: held for half a second it shows the plants' acting order, or the barrier's
/// introduction. The piece itself hands a swipe that starts on it to the board, and its armed skill the rest.
/// </summary>
public sealed class PieceTouch : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerExitHandler
{
    private GameManager GM => World.Single<GameManager>();

    /// <summary>A long press means something only in the game itself, outside the tutorial and with no skill aimed.</summary>
    private bool LongPressAllowed
    {
        get
        {
            var hooks = GM.Hooks;
            return !Controller.Ins.isGuide && hooks.InGame && !hooks.IsUsingSkill && !hooks.IntroductionShown;
        }
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!LongPressAllowed)
            return;
        Node.Find<Enemy>()?.order_PointerDown();
        Node.Find<ItemBarrier>()?.introduce_PointerDown();
    }

    public void OnDrag(PointerEvent e)
    {
        Node.Find<Enemy>()?.order_PointerExit();
        Node.Find<ItemBarrier>()?.introduce_PointerDrag();
    }

    public void OnPointerUp(PointerEvent e)
    {
        Node.Find<Enemy>()?.order_PointerExit();
        Node.Find<ItemBarrier>()?.introduce_PointerExit();
    }

    public void OnPointerExit(PointerEvent e)
    {
        Node.Find<Enemy>()?.order_PointerExit();
        Node.Find<ItemBarrier>()?.introduce_PointerExit();
    }
}

public sealed partial class Enemy
{
    /// <summary>Seconds a press is held before the acting order shows.</summary>
    public const float LongPress = 0.5f;

    public bool isorder_PointerDown { get; private set; }

    public void order_PointerDown()
    {
        isorder_PointerDown = true;
        StopRoutine(nameof(showOrder));
        StartRoutine(showOrder(), nameof(showOrder));
    }

    public IEnumerator<Wait?> showOrder()
    {
        if (selectObj is { Active: true })
            yield break;
        GM.isShowEnemyOrder = true;
        yield return Wait.Seconds(LongPress);
        if (!isorder_PointerDown)
            yield break;
        GM.ShowAllEnenyMoveOrder();
    }

    public void order_PointerExit()
    {
        isorder_PointerDown = false;
        StopRoutine(nameof(showOrder));
    }
}

public sealed partial class ItemBarrier
{
    public bool isintroduce_PointerDown { get; private set; }

    public void introduce_PointerDown()
    {
        isintroduce_PointerDown = true;
        StopRoutine(nameof(showintroduce));
        StartRoutine(showintroduce(), nameof(showintroduce));
    }

    public IEnumerator<Wait?> showintroduce()
    {
        if (selectObj is { Active: true })
            yield break;
        yield return Wait.Seconds(Enemy.LongPress);
        if (!isintroduce_PointerDown)
            yield break;
        isintroduce_PointerDown = false;
        Hooks.ShowBarrierIntroduction(barrierType);
    }

    public void introduce_PointerDrag() => isintroduce_PointerDown = false;

    public void introduce_PointerExit() => isintroduce_PointerDown = false;
}
