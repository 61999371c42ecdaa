namespace Thornswipe;

/// <summary>The hero: eats seeds to heal, strikes the plants, and dies when its hit points run out.</summary>
public sealed class Player : Fighter
{
    public const string Tag = "Player";

    /// <summary>Seconds from the hero's death to the revive or game-over panel.</summary>
    public const float GameOverDelay = 0.5f;

    public MoveType PlayerSheildType { get; private set; }

    public Node? FloatObj { get; set; }

    public int HeroId { get; set; } = 1;

    /// <summary>Set from the death until a revival, so that one death opens one panel.</summary>
    public bool IsDead { get; private set; }

    protected override float PipWidth => MathF.Floor((float)Const.HpBgWidth / MaxHp);

    protected override string FaceSprite(string mood) => $"Player/{HeroId}/{(mood == "Anger" ? "Normal" : mood)}";

    protected override void Awake()
    {
        base.Awake();
        Hp = MaxHp = 0;
        if (GM.GamePersonal is { } hero)
        {
            Atk = hero.Atk;
            HeroId = hero.id;
        }
        PlayNormal();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Hp = MaxHp = 0;
        IsDead = false;
    }

    /// <summary>A blow (negative) or a heal on the hero; a heal of exactly the maximum revives a dead hero.</summary>
    public void UpdateHp(int _Hp, MoveType type, bool isf)
    {
        bool revived = _Hp == MaxHp && Hp <= 0 && MaxHp > 0;
        if (revived)
            Revive();
        if (_Hp < 0)
        {
            if (type != MoveType.None && !isf && type == PlayerSheildType)
                return;
            PlaySound("Sounds/GameScene/PlayPain_" + (GM.GamePersonal?.gender is { Length: > 0 } gender ? gender : "Boy"));
            if (type != MoveType.None)
            {
                if (Blocks(PlayerSheildType, type, isf))
                    return;
                PlayHurt(isf ? type.Opposite() : type);
            }
        }
        // Only a revival brings a dead hero back: any other blow or heal on it changes nothing.
        if (Hp <= 0 && !revived)
            return;
        Controller.Ins.StartShock(25, 10);
        Hooks.SkillsCanUseing();
        Hp += _Hp;
        if (Hp <= 0)
        {
            Die();
            return;
        }
        if (Hp >= MaxHp)
            Hp = MaxHp;
        UpdateHpSlider();
        Hooks.SkillsCanUseing();
    }

    private void Die()
    {
        if (IsDead)
            return;
        IsDead = true;
        UpdateHpSlider();
        bg.Active = false;
        Hooks.PlayerDeathAni(Node);
        Timer.Schedule(GM, GameOverDelay, GM.GameOver);
    }

    private void Revive()
    {
        Hp = 0;
        isLocked = false;
        IsDead = false;
        if (!RandPortay(-1, -1))
        {
            // With no empty cell the hero comes back on the nearest one that holds no piece or barrier.
            if (GM.NearestOpenCell(I, J) is { } open)
                SetParent(open.i, open.j, false);
        }
        bg.Active = true;
    }

    /// <summary>
    /// Adds to the maximum and to the hit points; the level start, the passive skills and a card use it. A dead hero
    /// gains the maximum only: it is healed by its revival alone, which then fills the new maximum.
    /// </summary>
    public void UpdateHp(int _Hp, int _MaxHp)
    {
        MaxHp += _MaxHp;
        if (!IsDead)
            Hp += _Hp;
        if (Hp >= MaxHp)
            Hp = MaxHp;
        Hooks.SkillsCanUseing();
        InitHpSlider();
    }

    /// <summary>Sets hit points outright, for a restored or scripted level.</summary>
    public void SetHp(int _Hp, int _MaxHp)
    {
        MaxHp = _MaxHp;
        Hp = _Hp;
        // A hero restored dead stays dead until revived, so that its game-over panel can open.
        IsDead = Hp <= 0;
        if (Hp > 0 && !bg.Active)
            bg.Active = true;
        if (Hp >= MaxHp)
            Hp = MaxHp;
        Hooks.SkillsCanUseing();
        InitHpSlider();
    }

    public override void UpdateHpSlider()
    {
        // The death itself is handled once, where the hit points fall; here the pips only follow.
        base.UpdateHpSlider();
    }

    /// <summary>A shield on a side; None draws one, or keeps the stored side when a level is restored.</summary>
    public void addSheild(MoveType Type, bool isload)
    {
        if (Type != MoveType.None)
            PlayerSheildType = Type;
        else if (!isload)
            PlayerSheildType = (MoveType)World.Random.Next(1, 5);
        if (PlayerSheildType != MoveType.None)
            ShowShield(PlayerSheildType);
    }
}
