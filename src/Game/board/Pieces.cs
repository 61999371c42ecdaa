namespace Thornswipe;

/// <summary>A seed: a number that doubles when two meet and heals whoever eats it. Named by its slot, "0" or "1".</summary>
public sealed class NumberItem : ItemBase
{
    public const string Tag = "NumberItem";

    /// <summary>Seeds are pooled under this key whatever their template is called.</summary>
    public const string PoolKey = "Number";

    /// <summary>A merge result from which the daily task of big merges counts.</summary>
    public const int BigMerge = 64;

    public BigInteger Number { get; private set; } = BigInteger.One;

    public Label? NumberText { get; set; }

    public Node? FloatObj { get; set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowFloat();
    }

    // A seed made in this frame shows its wings from its first frame, once its parts have joined the scene.
    protected override void Start() => ShowFloat();

    private void ShowFloat()
    {
        if (GM.IsSeedsFloat && FloatObj is { World: not null })
            FloatObj.Active = true;
    }

    public void SetNumber(BigInteger num)
    {
        Number = num;
        if (NumberText is not null)
            NumberText.Text = num.ToLargeNum();
    }

    public BigInteger GetNumber() => Number;

    public void NumberMerge()
    {
        SetNumber(Number * 2);
        Hooks.MaxNumsEvent(WorldPosition, Number);
        Hooks.MergeTimesEvent(WorldPosition, 1);
        if (Number >= BigMerge)
            Controller.Ins.DoTheTask(48, 1);
    }

    /// <summary>The merge: a swell and a settle ("NumberMerage").</summary>
    public void PlayMerge() => PieceMotion.Punch(Node.Find("Drop") ?? Node, 0.35f, 0.35f);

    /// <summary>The first seed after a merge pops up out of the ground ("NumberIns").</summary>
    public void PlayIns() => PieceMotion.PopIn(Node, 0.35f);
}

/// <summary>A skill box: the hero opens it for a skill; a plant eats it for nothing.</summary>
public sealed class SkillsBox : ItemBase
{
    public const string Tag = "SkillsBox";

    public Node? FloatObj { get; set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowFloat();
    }

    protected override void Start() => ShowFloat();

    private void ShowFloat()
    {
        if (GM.IsTreasureBoxFloat && FloatObj is { World: not null })
            FloatObj.Active = true;
    }
}

/// <summary>What lies on a cell under the pieces: a black hole, a time tunnel or glue. It is always its cell's first child.</summary>
public sealed partial class ItemBarrier : ItemBase
{
    public const string Tag = "Barrier";

    public BarrierType barrierType { get; private set; }

    public Image? Picture { get; set; }

    /// <summary>The time tunnel's swirl, shown only for that kind.</summary>
    public Node? Particle { get; set; }

    public static string Sprite(BarrierType type) => "Barrier/" + type;

    public void SetBarrierInfo(BarrierType type)
    {
        barrierType = type;
        if (Particle is not null)
            Particle.Active = false;
        if (type is not (BarrierType.BlackHole or BarrierType.Portay or BarrierType.Glue))
            return;
        if (Picture is not null)
            Picture.Sprite = Sprite(type);
        if (type == BarrierType.Portay && Particle is not null)
            Particle.Active = true;
        string key = Keys.Introduction(type);
        if (!World.Prefs.HasKey(key) && !Controller.Ins.isGuide)
        {
            Hooks.ShowBarrierIntroduction(type);
            World.Prefs.SetInt(key, 1);
        }
    }
}
