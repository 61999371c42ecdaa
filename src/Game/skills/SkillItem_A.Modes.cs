namespace Thornswipe;

// Arming and putting away each skill: what the armed skill shows on the board, and the three skills that act at once.
public sealed partial class SkillItem_A
{
    /// <summary>Seconds of the trails and the flying icon of the skills that act at once.</summary>
    public const float FlyTime = 0.5f;

    /// <summary>The shake of a plant, marker or barrier that a trail reached: short, tight and on whole units.</summary>
    public const float ShakeTime = 0.2f;
    public const float ShakeStrength = 5;
    public static readonly Shaking Jolt = new(50, 80, Snapping: true);

    private static GameManager Board => GameManager.Ins;

    private static bool IsWeapon(SkillType id) =>
        id is SkillType.Hit or SkillType.SuperHit || (id >= SkillType.BaseballBat && id != SkillType.RPG);

    /// <summary>Arms the button's skill: the board waits for a target, or the skill acts at once.</summary>
    public void UseSkill()
    {
        var bar = Bar;
        if (Controller.Ins.isGuide)
        {
            // The tutorial lets a skill be armed only at the step that teaches it.
            if (Board.guideStep != GuideStep.step_13_1)
                return;
            Board.Guide_useSkill_SetHandPos();
        }
        bar.isUsingSkill = true;
        Normalobj.Active = false;
        Clickobj.Active = true;
        isClick = true;
        ending = false;
        actingAtOnce = false;
        acting = false;
        bar.usingSkillItem = this;
        Arm(skills!.id);
    }

    private void Arm(SkillType id)
    {
        var board = Board;
        switch (id)
        {
            case SkillType.Turn or SkillType.Stun:
                board.EnemySelectShow(false);
                break;
            case SkillType.Conversion:
                board.EnemySelectShow(true);
                break;
            case var weapon when IsWeapon(weapon):
                board.EnemySelectShow(true);
                break;
            case SkillType.Fillsoil:
                board.ItemBarrierSelectShow();
                break;
            case SkillType.Promote or SkillType.GhostPush or SkillType.Send:
                board.EnemySelectShow(false);
                board.PlayerSelectShow(false);
                board.NumberBoxSelectShow(false);
                break;
            case SkillType.Split:
                board.EnemySplitSelectShow();
                TakeSplitPreview();
                break;
            case SkillType.Abort:
                foreach (var marker in board.HintObjs)
                {
                    if (marker.SelectObj is { } frame)
                        frame.Active = true;
                }
                break;
            case SkillType.CreateAWall or SkillType.BreakAWall:
                AniPlayManager.Ins.Play_CreateAWall();
                break;
            case SkillType.BuildAPit:
                AniPlayManager.Ins.Play_NoItemHint(SkillType.BuildAPit, null);
                break;
            case SkillType.RPG:
                AniPlayManager.Ins.Play_RPG();
                break;
            case SkillType.Delay:
                ActAtOnce();
                skill_Delay();
                break;
            case SkillType.Restore:
                ActAtOnce();
                skill_Restore();
                break;
            case SkillType.PutOff:
                ActAtOnce();
                skill_PutOff();
                break;
        }
    }

    /// <summary>Puts the armed skill away; a skill whose use took effect has its charge spent by <see cref="UseSuccess"/>.</summary>
    public void DisSkill(Action? action)
    {
        var bar = Bar;
        if (Controller.Ins.isGuide && Board.guideStep == GuideStep.step_13_1)
            Board.Guide_disSkill_SetHandPos();
        bar.isUsingSkill = false;
        action?.Invoke();
        Normalobj.Active = true;
        Clickobj.Active = false;
        isClick = false;
        bar.usingSkillItem = null;
        if (skills is { } row)
            Disarm(row.id);
    }

    private static void Disarm(SkillType id)
    {
        var board = Board;
        switch (id)
        {
            case SkillType.Turn:
                board.EnemySelectClose();
                AniPlayManager.Ins.CloseTurnHint();
                break;
            case SkillType.Stun or SkillType.Conversion:
                board.EnemySelectClose();
                break;
            case var weapon when IsWeapon(weapon):
                board.EnemySelectClose();
                break;
            case SkillType.Fillsoil:
                board.ItemBarrierSelectClose();
                break;
            case SkillType.Promote or SkillType.GhostPush or SkillType.Send:
                board.EnemySelectClose();
                board.PlayerSelectClose(null);
                board.NumberBoxSelectClose();
                AniPlayManager.Ins.ClosePromoteHint();
                break;
            case SkillType.Split:
                board.EnemySelectClose();
                GiveBackSplitPreview();
                break;
            case SkillType.Abort:
                foreach (var marker in board.HintObjs)
                {
                    if (marker.SelectObj is { } frame)
                        frame.Active = false;
                }
                break;
            case SkillType.CreateAWall or SkillType.BreakAWall:
                AniPlayManager.Ins.Close_CreateAWall();
                break;
            case SkillType.BuildAPit:
                AniPlayManager.Ins.Close_NoItemHint();
                break;
            case SkillType.RPG:
                AniPlayManager.Ins.Close_RPG();
                break;
        }
    }

    // ---- the split preview ----

    private static void TakeSplitPreview()
    {
        var effects = AniPlayManager.Ins;
        if (effects.Clone is not null)
            return;
        var preview = PoolManger.Ins.CreateObject(BoardArt.Enemy.Name, BoardArt.Enemy, effects.EatAniParent, CoordinateSys.Local);
        preview.Active = false;
        effects.Clone = preview;
    }

    private static void GiveBackSplitPreview()
    {
        var effects = AniPlayManager.Ins;
        if (effects.Clone is not { } preview)
            return;
        // The preview may wear another name by now; it goes back under the key it was taken with.
        PoolManger.Ins.CollectObject(preview, 0, BoardArt.Enemy.Name);
        effects.Clone = null;
    }

    // ---- the skills that act at once ----

    // The button stays armed while the skill acts; it shows its normal face meanwhile.
    private void ActAtOnce()
    {
        actingAtOnce = true;
        Normalobj.Active = true;
        Clickobj.Active = false;
    }

    /// <summary>Every plant loses its planned move: a trail to each, then each shakes and shows no arrow.</summary>
    public void skill_Delay()
    {
        var enemies = Board.EnemyObjs.ToArray();
        foreach (var enemy in enemies)
        {
            AniPlayManager.Ins.EffectFly(enemy.Node, null);
            StartRoutine(ObjShake(enemy));
        }
        UseSuccess(FlyTime);
    }

    public IEnumerator<Wait?> ObjShake(Enemy enemy)
    {
        yield return Wait.Seconds(FlyTime);
        if (enemy.IsDestroyed)
            yield break;
        enemy.Node.Shake(ShakeTime, ShakeStrength, Jolt);
        enemy.SetMoveType(MoveType.None);
        enemy.CloseMoveTypeGameobject();
    }

    /// <summary>The button's icon flies to the hero, who gains a hit point when it arrives.</summary>
    public void skill_Restore()
    {
        var icon = Normalobj.Add(new Node("RestoreIcon") { Size = image1.Node.Size });
        icon.Add(new Image { Sprite = image1.Sprite, RaycastTarget = false });
        var target = Board.player?.WorldPosition ?? icon.WorldPosition;
        icon.WorldMoveTo(target, FlyTime).OnComplete(() =>
        {
            Board.player?.UpdateHp(1, MoveType.None, false);
            AniPlayManager.Ins.Play_RestoreAni();
            UseSuccess(0);
        });
        icon.After(FlyTime + 0.1f, icon.Destroy);
    }

    /// <summary>Every spawn marker waits one turn more: a trail to each, which shakes it on arrival.</summary>
    public void skill_PutOff()
    {
        foreach (var marker in Board.HintObjs.ToArray())
            PutOffEffectFly(marker);
        UseSuccess(FlyTime);
    }

    public void PutOffEffectFly(Hint marker) =>
        AniPlayManager.Ins.EffectFly(marker.Node, () =>
        {
            if (marker.IsDestroyed)
                return;
            marker.UpdateHint(1);
            marker.Node.Shake(ShakeTime, ShakeStrength, Jolt);
        });
}
