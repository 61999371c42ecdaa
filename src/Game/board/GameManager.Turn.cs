namespace Thornswipe;

// The enemy phase: a pending teleport, each plant's act in spawn order, the re-planning, the save, the markers'
// countdown and the refresh round.
public sealed partial class GameManager
{
    /// <summary>Seconds before the first plant acts.</summary>
    public const float PhaseLead = 0.3f;

    /// <summary>Seconds the phase waits after a teleport when plants are on the board, and when none are.</summary>
    public const float TeleportWait = 1f;
    public const float TeleportWaitAlone = 0.7f;

    public void EnemyEndMove(MoveType _CurMoveType)
    {
        if (_CurMoveType != MoveType.None)
        {
            StartRoutine(AllEnemyMove(), nameof(AllEnemyMove));
            return;
        }
        // A release that moves nothing starts no phase; a teleport it left pending is carried out now.
        CarryOutPendingTeleport();
    }

    /// <summary>
    /// Carries out a teleport that no enemy phase will: one left pending by a piece landed again on its time tunnel
    /// outside a swipe that moves the pieces, so that input never waits for it.
    /// </summary>
    public void CarryOutPendingTeleport()
    {
        if (RandPortay_ItemBase is not null)
            StartRoutine(CarryOutTeleport(0));
    }

    public IEnumerator<Wait?> AllEnemyMove()
    {
        while (Hooks.TutorialHoldsPhase)
            yield return null;
        isEnemyMove = true;
        if (EnemyObjs.Count > 0)
        {
            if (RandPortay_ItemBase is not null)
                yield return Wait.For(CarryOutTeleport(TeleportWait));
            else
                yield return Wait.Seconds(PhaseLead);
            StartRoutine(EnemyStartMoveing(), nameof(EnemyStartMoveing));
            yield break;
        }
        if (RandPortay_ItemBase is not null)
            yield return Wait.For(CarryOutTeleport(TeleportWaitAlone));
        else
            yield return null;
        yield return Wait.For(EndPhase(withPlants: false));
    }

    /// <summary>
    /// The teleport of the piece that landed on a time tunnel: it sinks, drops onto a cell that holds nothing, and the
    /// phase waits. A piece that died or left the board meanwhile is forgotten, so that input never stays locked.
    /// </summary>
    private IEnumerator<Wait?> CarryOutTeleport(float wait)
    {
        var piece = RandPortay_ItemBase;
        if (piece is null)
            yield break;
        if (piece.IsDestroyed || !piece.Node.ActiveInTree || piece.IsDown || piece.myGridParent is null)
        {
            RandPortay_ItemBase = null;
            yield break;
        }
        piece.Sink(() =>
        {
            if (piece.IsDestroyed || !piece.Node.ActiveInTree)
                RandPortay_ItemBase = null;
            else
                piece.RandPortay(-1, -1);
        });
        yield return Wait.Seconds(wait);
        // Whatever became of the piece, the turn goes on once its drop is over.
        yield return Wait.Until(() => RandPortay_ItemBase is null || RandPortay_ItemBase.IsDestroyed || !RandPortay_ItemBase.Node.ActiveInTree);
        RandPortay_ItemBase = null;
    }

    public IEnumerator<Wait?> EnemyStartMoveing()
    {
        if (EnemyObjs.Count == 0)
        {
            yield return Wait.For(EndPhase(withPlants: false));
            yield break;
        }
        int count = EnemyObjs.Count;
        isEnemyMove = true;
        for (int index = 0; index < EnemyObjs.Count; index++)
        {
            var enemy = EnemyObjs[index];
            if (enemy.IsMoveing)
                continue;
            enemy.IsMoveing = true;
            float wait = enemy.EnemyMove();
            yield return Wait.Seconds(wait);
            // Its knock against a wall lands as the wait ends, in the same frame but after this routine: the next
            // plant acts once the whole act has landed.
            if (!enemy.ActLanded)
                yield return Wait.Until(() => enemy.ActLanded);
            if (EnemyObjs.Count != count)
            {
                // A plant was defeated, absorbed or born during the act: start over, passing those that acted.
                StartRoutine(EnemyStartMoveing(), nameof(EnemyStartMoveing));
                yield break;
            }
        }
        ResetAllEnemy();
        yield return Wait.For(EndPhase(withPlants: true));
    }

    /// <summary>
    /// The end of the plants' phase: markers count down, the refresh round when due, then the save. The tutorial learns
    /// whether the phase ended with plants, having acted to the end of their list, or found none left.
    /// </summary>
    private IEnumerator<Wait?> EndPhase(bool withPlants)
    {
        HintUpdate();
        RefreshWall2();
        // A piece that reached a time tunnel during the plants' acts is taken there before the next swipe.
        if (RandPortay_ItemBase is not null)
            yield return Wait.For(CarryOutTeleport(0));
        isEnemyMove = false;
        Hooks.TutorialEnemyPhaseEnded(withPlants);
        // Saved again now that the markers have counted down (a plant may have hatched, the hero may have been hurt)
        // and a teleport has landed: the stored level is the board the next swipe starts from. A refresh round that
        // began makes this save refuse and saves at its own end.
        Hooks.SaveGame();
    }

    /// <summary>Every plant plans its next step and shows it; then the drawing order and the save.</summary>
    public void ResetAllEnemy()
    {
        foreach (var enemy in EnemyObjs.ToArray())
        {
            enemy.IsMoveing = false;
            enemy.FindPlayer(true);
        }
        RefreshWall_order();
        Hooks.SaveGame();
    }

    /// <summary>Labels every plant with its place in the acting order.</summary>
    public void ShowAllEnenyMoveOrder()
    {
        for (int k = 0; k < EnemyObjs.Count; k++)
        {
            if (EnemyObjs[k].MoveOrderText is { } label)
            {
                label.Text = (k + 1).ToLargeNum();
                label.Node.Active = true;
            }
        }
    }

    public void CloseAllEnenyMoveOrder()
    {
        foreach (var enemy in EnemyObjs)
        {
            if (enemy.MoveOrderText is { } label)
                label.Node.Active = false;
        }
    }
}
