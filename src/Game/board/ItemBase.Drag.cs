/*
 * Turns the finger's offset into a pose for one piece, set afresh from the total offset on each
 * call. DragMove projects the offset onto the swipe direction and treats the piece as free,
 * blocked, or held by a wall; AgainstWall hands fighters on to Hop or SquashVertically. SetOrder
 * then reorders the cell among its siblings and sets faces and nudges. The tests follow the push
 * rules that EndMove and EndMoveing land by, and EndMove starts with SetOriginOrder, which puts
 * the cell's order back.
 */
namespace Thornswipe;

// The drag feedback: while the finger is down, each piece previews what the swipe will do to it. Nothing here changes
// the board; the landing on release undoes every distortion.
public abstract partial class ItemBase
{
    /// <summary>A free piece follows the finger up to one cell.</summary>
    public const float FreeFollow = Const.GridSizeX;

    private const float Edge = 92;
    private const float MaxSquash = 0.2f;
    /// <summary>
    /// Tied to Stretch by the factor 0.25 in Hop: a travel of 60 lifts the piece by 15, and there
    /// the stretch starts from 0. Changing one alone makes the piece jump at the switch.
    /// </summary>
    private const float HopLimit = 15;
    private const float Stretch = 60;
    private const float NudgeLimit = 30;

    /// <summary>The distance of the finger along a direction: positive toward it.</summary>
    public static float Along(MoveType d, float x, float y) => d switch
    {
        MoveType.Left => -x,
        MoveType.Right => x,
        MoveType.Top => y,
        MoveType.Down => -y,
        _ => 0,
    };

    /// <summary>
    /// A held piece's travel counts up to a third of its size along the swipe, so 60 for a side of
    /// 180.
    /// </summary>
    private float BlockedLimit(MoveType d) => (d.IsHorizontal() ? SizeDelta.X : SizeDelta.Y) / 3;

    public void DragMove(MoveType DragMoveType, float x, float y)
    {
        if (isLocked)
            return;
        var d = DragMoveType;
        if (d == MoveType.None)
            return;
        float s = Along(d, x, y);
        float shown;
        // Tested before the walls, because EndMove lets a through plant step past them.
        if (IsThrough)
        {
            shown = Math.Clamp(s, 0, FreeFollow);
            SetPosePosition(d.Unit() * shown);
        }
        else if (myGridParent!.MoveHaveWall(d) || this is Enemy { enemyType: EnemyType.wood })
        {
            // A wood plant comes here even with no wall ahead, since a swipe leaves it in its
            // cell. The raw s goes along because Hop stretches by travel beyond this clamp.
            shown = Math.Clamp(s, 0, BlockedLimit(d));
            AgainstWall(d, shown, s);
        }
        else if (CanMove(d) != MoveType.None)
        {
            shown = Math.Clamp(s, 0, FreeFollow);
            SetPosePosition(d.Unit() * shown);
        }
        else
        {
            // The piece ahead cannot give way, so this one shows half the travel: within the
            // limit, a finger at 40 moves it 20.
            shown = Math.Clamp(s, 0, BlockedLimit(d));
            SetPosePosition(d.Unit() * (shown / 2));
            (this as Enemy)?.PlayAtk();
        }
        var signed = d.Unit() * shown;
        // The offset along the swipe is passed on clamped, so that Nudge keeps to the travel just
        // shown.
        SetOrder(d, d.IsHorizontal() ? signed.X : x, d.IsHorizontal() ? y : signed.Y);
    }

    private void AgainstWall(MoveType d, float t, float s)
    {
        if (this is not Fighter fighter)
        {
            SetPosePosition(d.Unit() * (t / 2));
            return;
        }
        bool food = HaveWallAnd_ReverseHaveItem(d);
        bool wood = this is Enemy { enemyType: EnemyType.wood };
        if (d.IsHorizontal())
        {
            if (!food)
            {
                if (wood)
                    return;
                fighter.PlayPain();
                var pivot = d == MoveType.Left ? new Vector2(0, 0.5f) : new Vector2(1, 0.5f);
                // The squash stops at a fifth although t may reach a third of the width: at a
                // tenth of the width the scale is 0.9, from a fifth on it stays 0.8.
                SetPose(pivot, d.Unit() * Edge, new Vector2(1 - Math.Clamp(t / SizeDelta.X, 0, MaxSquash), 1));
                return;
            }
            fighter.PlayHappy();
            Hop(fighter, d, t, s, wood);
            return;
        }
        if (wood)
        {
            if (food)
                fighter.PlayHappy();
            return;
        }
        SquashVertically(fighter, d, t);
        if (food)
            fighter.PlayHappy();
        else
            fighter.PlayPain();
    }

    /// <summary>A hero or plant with food pushed into it from behind lifts a little, and stretches when pushed harder.</summary>
    private void Hop(Fighter fighter, MoveType d, float t, float s, bool wood)
    {
        float h = t * 0.25f;
        if (h <= HopLimit)
        {
            // The finger may have come back from the stretch below, so sizes, body offset and
            // health bar are restored before the plain lift.
            fighter.bg.Size = SizeDelta;
            fighter.Icon.Size = SizeDelta;
            fighter.bg.Position = Vector2.Zero;
            SetPose(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One);
            fighter.HpBg.Scale = Vector2.One;
            SetPosePosition(new Vector2(0, h));
            return;
        }
        // Measured from s, because t stops at BlockedLimit while the stretch goes on. With s = 70,
        // w is 10: the body narrows by 10 and shifts 10/3 toward the wall, and the piece stands 10
        // sideways and 15 up.
        float w = Math.Clamp(s - Stretch, 0, BlockedLimit(d));
        if (wood)
        {
            SetPosePosition(new Vector2(PosePosition.X, HopLimit));
            return;
        }
        fighter.bg.Size = new Vector2(SizeDelta.X - w, SizeDelta.Y);
        fighter.Icon.Size = new Vector2(SizeDelta.X - w, SizeDelta.Y);
        fighter.bg.Position = d.Unit() * (w / 3);
        fighter.HpBg.Scale = new Vector2(1 - w / SizeDelta.X, 1);
        SetPosePosition(new Vector2(d.Unit().X * Math.Clamp(s - Stretch, 0, HopLimit), HopLimit));
    }

    private void SquashVertically(Fighter fighter, MoveType d, float t)
    {
        // The squash starts at t = 37.5, where u reaches 12.5; before that, parts only shift. At t
        // = 45, u is 15: the body widens to 1.025 and the piece loses 3 * 2.5 = 7.5 of its height.
        float u = t / 3;
        const float start = 12.5f;
        if (u >= start)
        {
            fighter.bg.Scale = new Vector2(Math.Min(1 + (u - start) / 100, 1.1f), 1);
            var pivot = d == MoveType.Top ? new Vector2(0.5f, 1) : new Vector2(0.5f, 0);
            SetPose(pivot, d.Unit() * Edge, new Vector2(1, 1 - Math.Clamp(3 * (u - start) / SizeDelta.Y, 0, MaxSquash)));
            // The body hangs 79.5 below the top edge it is pressed against, a little above the centre.
            if (d == MoveType.Top)
                fighter.bg.Position = new Vector2(0, SizeDelta.Y / 2 - 79.5f);
            else
                fighter.Icon.Position = new Vector2(0, -start);
            return;
        }
        SetPose(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One);
        if (d == MoveType.Top)
        {
            fighter.bg.Position = new Vector2(0, u);
            fighter.Icon.Position = new Vector2(0, -u);
        }
        else
        {
            fighter.Icon.Position = new Vector2(0, -u);
        }
        fighter.bg.Scale = Vector2.One;
    }

    /// <summary>Whether a seed or skill box is being pushed into this piece from the cell behind it.</summary>
    public bool HaveWallAnd_ReverseHaveItem(MoveType DragMoveType)
    {
        if (DragMoveType == MoveType.None || Neighbour(DragMoveType.Opposite()) is not { } behind)
            return false;
        // A wall between the two cells keeps the food from arriving, so the piece is squashed as
        // if nothing came.
        if (behind.MoveHaveWall(DragMoveType))
            return false;
        return behind.HasNumber() is not null || behind.HasSkilBox() is not null;
    }

    /// <summary>Drawing order toward the cell ahead (an eater over its food, food under its eater), faces and the eater's nudge.</summary>
    public void SetOrder(MoveType DragMoveType, float x, float y)
    {
        var d = DragMoveType;
        if (d == MoveType.None || myGridParent is not { } mine || mine.MoveHaveWall(d) || Neighbour(d) is not { } ahead)
            return;
        // A piece that can move on leaves its cell and is not met; EndMoveing decides by the same
        // test.
        bool Blocked(ItemBase? piece) => piece is not null && piece.CanMove(d) == MoveType.None;
        void Above()
        {
            // Pieces are children of their cells, so it is the cell that is reordered, with
            // whatever else it holds.
            if (mine.Node.SiblingIndex < ahead.Node.SiblingIndex)
                mine.Node.SiblingIndex = ahead.Node.SiblingIndex;
        }
        void Beneath()
        {
            if (ahead.Node.SiblingIndex < mine.Node.SiblingIndex)
                mine.Node.SiblingIndex = ahead.Node.SiblingIndex;
        }
        bool fighter = IsPlayer || IsEnemy;
        bool wood = this is Enemy { enemyType: EnemyType.wood };
        bool seedAhead = Blocked(ahead.HasNumber());
        bool boxAhead = Blocked(ahead.HasSkilBox());
        if (d is MoveType.Left or MoveType.Top)
        {
            if ((IsNumber || IsBox) && (Blocked(ahead.HasPlayer()) || Blocked(ahead.HasEnemy())))
                Beneath();
            if (ahead.HasHint() is not null && !(d == MoveType.Top && seedAhead && !IsNumber))
                Above();
            if (!fighter || wood)
                return;
            if (seedAhead || boxAhead)
            {
                ((Fighter)this).PlayHappy();
                Nudge(d, x, y);
            }
        }
        else
        {
            if (IsNumber && seedAhead)
                Above();
            if (fighter)
            {
                if (seedAhead || boxAhead || (IsEnemy && ahead.HasEnemy() is { } other && Blocked(other) && other.enemyType != EnemyType.through))
                    Above();
                FaceRules(ahead);
            }
            if (ahead.HasBarrier() is not null)
                Above();
            if (!fighter || wood)
                return;
            if (seedAhead || boxAhead)
            {
                ((Fighter)this).PlayHappy();
                Nudge(d, x, y);
            }
        }
        FaceRules(ahead);
    }

    private void FaceRules(MyGrid ahead)
    {
        if (this is Player hero)
        {
            // The hero gloats over a locked plant only: EnemyAhead destroys that one without a
            // blow back, while a free one strikes him in return.
            if (ahead.HasEnemy() is { isLocked: true } glued)
            {
                hero.PlayHappy();
                glued.PlayPain();
            }
        }
        else if (this is Enemy enemy)
        {
            if (ahead.HasPlayer() is { } target)
            {
                enemy.PlayHappy();
                target.PlayPain();
            }
            else if (ahead.HasEnemy() is { } other && other != enemy)
            {
                enemy.PlayHappy();
                other.PlayPain();
            }
        }
    }

    /// <summary>
    /// Callers must have ruled out seeds and boxes, or the cast throws. Sideways the piece rises
    /// with the travel, keeping its X: x = -20 lifts it 20, and from 30 on it stays at 30.
    /// Vertically the icon sinks either way: y = 50 going up and y = -50 going down both put it at
    /// -5.
    /// </summary>
    private void Nudge(MoveType d, float x, float y)
    {
        var fighter = (Fighter)this;
        switch (d)
        {
            case MoveType.Left or MoveType.Right:
                SetPosePosition(new Vector2(PosePosition.X, Math.Min(Math.Abs(x), NudgeLimit)));
                break;
            case MoveType.Top:
                fighter.Icon.Position = new Vector2(0, -Math.Clamp(y / 10, 0, 12.5f));
                break;
            default:
                fighter.Icon.Position = new Vector2(0, Math.Clamp(y / 10, -12.5f, 0));
                break;
        }
    }
}
