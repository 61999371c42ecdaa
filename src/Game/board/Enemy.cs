using SkiaSharp;

namespace Thornswipe;

/// <summary>A mutant plant: it plans a step, shows it with an arrow, and carries it out in the enemy phase.</summary>
public sealed partial class Enemy : Fighter
{
    public const string Tag = "Enemy";

    public int id { get; private set; } = 1;

    public EnemyType enemyType { get; private set; }

    public MoveType enemyMoveType { get; private set; }

    public MoveType enemySheildType { get; private set; }

    public EnemyInfo? enemyInfo { get; private set; }

    public Dictionary<MoveType, Image> Arrows { get; } = [];

    public Image? Stand { get; set; }

    public Label? MoveOrderText { get; set; }

    /// <summary>Has acted in the current enemy phase.</summary>
    public bool IsMoveing { get; set; }

    /// <summary>Set once the plant was defeated, so that it dies once.</summary>
    public bool IsDefeated { get; private set; }

    protected override float PipWidth => (float)Const.HpBgWidth / MaxHp;

    protected override string FaceSprite(string mood) => $"Enemy/Enemys/{id}_{mood}";

    public void PlayAtk() => SetFace("Anger");

    protected override void Awake()
    {
        base.Awake();
        enemyMoveType = MoveType.None;
        CloseMoveTypeGameobject();
        CloseAllShield();
        enemyType = EnemyType.None;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        enemyMoveType = MoveType.None;
        CloseMoveTypeGameobject();
        enemyType = EnemyType.None;
        CloseAllShield();
        enemySheildType = MoveType.None;
        IsMoveing = false;
        stepsToLand = 0;
        if (selectObj is not null)
            selectObj.Active = false;
        if (MoveOrderText is not null)
            MoveOrderText.Node.Active = false;
    }

    // ---- set-up ----

    /// <summary>A new plant of a kind, from a spawn marker or the tutorial: full hit points, a first plan shown.</summary>
    public void SetInfo(EnemyInfo _enemyInfo, bool isHaveShield)
    {
        MaxHp = Hp = _enemyInfo.Hp;
        Look(_enemyInfo);
        if (isHaveShield)
        {
            enemySheildType = (MoveType)World.Random.Next(1, 5);
            ShowShield(enemySheildType);
        }
        else
        {
            enemySheildType = MoveType.None;
        }
        InitHpSlider();
        FindPlayer(true);
        if (SpawnTask(id) is int task)
            Controller.Ins.DoTheTask(task, 1);
        UnlockEnemyBooks(_enemyInfo);
    }

    /// <summary>A plant rebuilt with given values (a restored level, a split); no plan, no spawn counted.</summary>
    public void SetInfo_Hp(EnemyInfo _enemyInfo, MoveType sheild, int _Hp, int _MaxHp)
    {
        MaxHp = _MaxHp;
        Hp = _Hp;
        Look(_enemyInfo);
        enemySheildType = sheild;
        ShowShield(sheild);
        InitHpSlider();
        UnlockEnemyBooks(_enemyInfo);
    }

    private void Look(EnemyInfo info)
    {
        enemyInfo = info;
        id = info.id;
        Atk = info.Atk;
        enemyType = (EnemyType)info.Type;
        if (Stand is not null)
            Stand.Sprite = $"Enemy/EnemyBgs/{id}";
        PlayNormal();
    }

    /// <summary>The achievement that counts spawns of a kind: kinds 3 and 6 to 13.</summary>
    public static int? SpawnTask(int kind) => kind switch
    {
        3 => 5,
        >= 6 and <= 13 => 2 * kind - 5,
        _ => null,
    };

    public void SetHp(int _Hp, int _MaxHp)
    {
        ShowShield(enemySheildType);
        MaxHp = _MaxHp;
        Hp = Math.Min(_Hp, _MaxHp);
        InitHpSlider();
    }

    private void UnlockEnemyBooks(EnemyInfo info)
    {
        if (Controller.Ins.isGuide)
            return;
        var met = LocalStorage.Ins.userinfo.UnlockedPlant;
        if (met.ContainsKey(info.id))
            return;
        met[info.id] = info.CHName;
        LocalStorage.Ins.SaveUserInfo();
        Hooks.ShowPlantIntroduction(info);
    }

    // ---- hit points ----

    /// <summary>A blow (negative) or a heal under the shield rules; a blow that takes the last point defeats the plant.</summary>
    public void UpdateHp(int _Hp, MoveType type, bool isf)
    {
        if (_Hp < 0)
        {
            if (type != MoveType.None && !isf && type == enemySheildType)
                return;
            if (type != MoveType.None && enemyType == EnemyType.allSheild)
                return;
            if (type != MoveType.None)
            {
                if (isf && enemySheildType == type.Opposite())
                    return;
                PlayHurt(isf ? type.Opposite() : type);
            }
            else
            {
                PieceMotion.Flash(Face.Node, Face, new SKColor(255, 150, 150), 0.35f);
            }
            PlaySound(PainSound);
        }
        Controller.Ins.StartShock(25, 10);
        Hp += _Hp;
        if (Hp <= 0)
            DestoryThis(0, true);
        if (Hp >= MaxHp)
            Hp = MaxHp;
        UpdateHpSlider();
        HpChanged();
    }

    /// <summary>Takes in a plant of its own kind: hit points and maximum grow by the other's.</summary>
    public void UpdateHp(int _Hp, int _MaxHp)
    {
        MaxHp += _MaxHp;
        Hp += _Hp;
        if (Hp >= MaxHp)
            Hp = MaxHp;
        InitHpSlider();
        PieceMotion.Punch(Icon, 0.2f, 0.35f);
        HpChanged();
    }

    /// <summary>The blood-sucker's heal after it struck a piece, unless a shield took the blow.</summary>
    public void bloodSucking_UpdateHp(int _Hp, ItemBase struck, MoveType AtkMoveType)
    {
        if (struck is Enemy other)
        {
            if (other.enemyType == EnemyType.allSheild)
                return;
            if (AtkMoveType != MoveType.None && other.enemySheildType == AtkMoveType.Opposite())
                return;
        }
        else if (struck is Player hero && AtkMoveType != MoveType.None && hero.PlayerSheildType == AtkMoveType.Opposite())
        {
            return;
        }
        Hp = Math.Min(Hp + _Hp, MaxHp);
        UpdateHpSlider();
        HpChanged();
    }

    // A plant's hit points decide whether Split has a target, and they change in the plants' phase too, after the
    // swipe's release has rated the bar.
    private void HpChanged()
    {
        if (!IsDefeated)
            GM.Hooks.SkillsCanUseing();
    }

    public override void UpdateHpSlider()
    {
        if (Hp <= 0)
            return;
        base.UpdateHpSlider();
    }

    /// <summary>
    /// The plant's defeat: its effect, the mission message, the task count, and it leaves the list at once; its node
    /// leaves its cell when the frame ends. A plant is defeated once, however many blows land in the frame.
    /// </summary>
    public void DestoryThis(int death, bool isplaySound)
    {
        if (IsDefeated || Node.IsDestroyed)
            return;
        IsDefeated = true;
        if (!isplaySound)
            PlaySound(PainSound);
        var gm = GM;
        gm.Hooks.EnemyDeathAni(Node, death);
        gm.Hooks.EnemyDefeated(id, WorldPosition);
        Controller.Ins.DoTheTask(4, 1);
        gm.EnemyObjs.Remove(this);
        gm.Hooks.SkillsCanUseing();
        Node.Destroy();
    }

    /// <summary>The stun wears off: its marker goes back to the pool and the face is calm again.</summary>
    public void Unstun()
    {
        if (!isEnemyStun)
            return;
        isEnemyStun = false;
        if (Node.Find("Stun") is { } stun)
            PoolManger.Ins.CollectObject(stun);
        PlayNormal();
    }

    // ---- plan arrows and shields ----

    public void CloseMoveTypeGameobject()
    {
        foreach (var arrow in Arrows.Values)
            arrow.Node.Active = false;
    }

    /// <summary>Restores a saved or scripted plan with its arrow.</summary>
    public void SetMoveType(MoveType moveType)
    {
        enemyMoveType = moveType;
        CloseMoveTypeGameobject();
        if (Arrows.TryGetValue(moveType, out var arrow))
            arrow.Node.Active = true;
    }

    /// <summary>
    /// The plan a Turn drag gives at its end. A drag that ends inside the dead zone leaves the plant no move, and the
    /// arrows keep the way the finger last showed.
    /// </summary>
    public void TurnTo(MoveType moveType)
    {
        if (moveType == MoveType.None)
            enemyMoveType = MoveType.None;
        else
            SetMoveType(moveType);
    }

    private void ShowArrow(MoveType move)
    {
        CloseMoveTypeGameobject();
        if (!Arrows.TryGetValue(move, out var arrow))
            return;
        arrow.Node.Active = true;
        arrow.Color = SKColors.White.WithAlpha(0);
        arrow.Node.Tween(() => 0f, t => arrow.Color = SKColors.White.WithAlpha((byte)(255 * t)), 1f, 0.3f).SetEase(Ease.Linear);
    }

    private void FadeArrowAway(MoveType move)
    {
        if (!Arrows.TryGetValue(move, out var arrow))
            return;
        byte from = arrow.Color.Alpha;
        arrow.Node.Tween(() => 0f, t => arrow.Color = SKColors.White.WithAlpha((byte)(from * (1 - t))), 1f, 0.3f)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                arrow.Color = SKColors.White;
                arrow.Node.Active = false;
            });
    }
}
