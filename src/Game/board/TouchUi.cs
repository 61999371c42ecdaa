namespace Thornswipe;

/// <summary>
/// The board's long press: a finger held half a second on a plant numbers the plants in the order they act, held on a
/// barrier it opens the barrier's introduction. Every hit under the finger is walked, front-most first, to the first
/// plant or barrier, so a hero, seed or box standing on glue shows the glue's card. It sits on the board's surface.
/// </summary>
public sealed class TouchUi : Component
{
    /// <summary>Seconds a press is held before it shows anything.</summary>
    public const float LongPress = 0.5f;

    /// <summary>What lay under the finger at the last press, front-most first.</summary>
    public List<Node> list { get; private set; } = [];

    /// <summary>The barrier under the pending press.</summary>
    public ItemBarrier? itemBarrier { get; private set; }

    private GameManager GM => World.Single<GameManager>();

    protected override void Update()
    {
        var input = World.Input;
        if (input.PressedThisFrame && !GM.Hooks.IsUsingSkill)
            Press(input.Position);
        if (input.ReleasedThisFrame)
            Release();
    }

    /// <summary>Every node under a point, front-most first.</summary>
    public List<Node> GraphicRaycaster(Vector2 position) => World.Input.RaycastAll(position);

    private void Press(Vector2 position)
    {
        list = GraphicRaycaster(position);
        foreach (var hit in list)
        {
            // A panel or a button in front of the board takes the finger itself.
            if (!OnBoard(hit))
                return;
            switch (PieceOf(hit))
            {
                case Enemy:
                    StopRoutine(nameof(showOrder));
                    StartRoutine(showOrder(), nameof(showOrder));
                    return;
                case ItemBarrier barrier:
                    itemBarrier = barrier;
                    StopRoutine(nameof(showBarrierInfo));
                    StartRoutine(showBarrierInfo(), nameof(showBarrierInfo));
                    return;
            }
        }
    }

    private bool OnBoard(Node hit)
    {
        for (Node? node = hit; node is not null; node = node.Parent)
        {
            if (node == Node)
                return true;
        }
        return false;
    }

    // The piece whose part the hit is: the hero, a seed, a plant, a box or a barrier.
    private ItemBase? PieceOf(Node hit)
    {
        for (Node? node = hit; node is not null && node != Node; node = node.Parent)
        {
            if (node.Find<ItemBase>() is { } piece)
                return piece;
        }
        return null;
    }

    private void Release()
    {
        var gm = GM;
        gm.isStartShowEnemyOrder = false;
        StopRoutine(nameof(showOrder));
        gm.isStartShowBarrierInfo = false;
        itemBarrier = null;
        StopRoutine(nameof(showBarrierInfo));
    }

    /// <summary>Numbers the plants once the press has waited; the labels go when the finger lifts.</summary>
    public IEnumerator<Wait?> showOrder()
    {
        var gm = GM;
        if (Controller.Ins.isGuide || !gm.Hooks.InGame)
            yield break;
        gm.isStartShowEnemyOrder = true;
        yield return Wait.Seconds(LongPress);
        // A release or a drag on the board has cleared the pending press meanwhile.
        if (!gm.isStartShowEnemyOrder)
            yield break;
        gm.isShowEnemyOrder = true;
        gm.isStartShowEnemyOrder = false;
        gm.ShowAllEnenyMoveOrder();
    }

    /// <summary>Opens the barrier's card once the press has waited.</summary>
    public IEnumerator<Wait?> showBarrierInfo()
    {
        var gm = GM;
        if (itemBarrier is null || gm.Hooks.IntroductionShown || Controller.Ins.isGuide || !gm.Hooks.InGame)
            yield break;
        gm.isStartShowBarrierInfo = true;
        yield return Wait.Seconds(LongPress);
        if (!gm.isStartShowBarrierInfo || itemBarrier is not { IsDestroyed: false } barrier)
            yield break;
        gm.isStartShowBarrierInfo = false;
        itemBarrier = null;
        gm.Hooks.ShowBarrierIntroduction(barrier.barrierType);
    }
}
