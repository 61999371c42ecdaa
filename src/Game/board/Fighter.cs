using SkiaSharp;

namespace Thornswipe;

/// <summary>What the hero and the plants share: hit points shown as pips, four faces, shields on four sides, a flinch.</summary>
public abstract class Fighter : ItemBase
{
    public const string PainSound = "Sounds/GameScene/EnemyPain";

    /// <summary>The body: the stand of a plant, the whole figure of the hero. Hidden while the hero is dead.</summary>
    public Node bg { get; set; } = null!;

    /// <summary>The picture that hops and squashes ("bg/Icon").</summary>
    public Node Icon { get; set; } = null!;

    /// <summary>The face, which breathes.</summary>
    public Image Face { get; set; } = null!;

    /// <summary>The row of pips ("bg/Icon/HpBg").</summary>
    public Node HpBg { get; set; } = null!;

    public string PipSprite { get; set; } = "Board/Hp/Enemy";

    public Dictionary<MoveType, Node> Shields { get; } = [];

    protected abstract string FaceSprite(string mood);

    public void PlayNormal() => SetFace("Normal");

    public void PlayHappy() => SetFace("Happy");

    public void PlayPain() => SetFace("Pain");

    /// <summary>The current face: Normal, Happy, Pain or Anger.</summary>
    public string Mood { get; private set; } = "Normal";

    protected void SetFace(string mood)
    {
        Mood = mood;
        string sprite = FaceSprite(mood);
        if (Face.Sprite != sprite)
            Face.Sprite = sprite;
    }

    /// <summary>The hurt animation of the side hit: the body is knocked away from it and the face flashes.</summary>
    protected void PlayHurt(MoveType sideHit)
    {
        PieceMotion.Flinch(bg, sideHit.Opposite());
        PieceMotion.Flash(Face.Node, Face, new SKColor(255, 150, 150), 0.35f);
    }

    /// <summary>The cell size of one pip; the hero's is cut to whole units.</summary>
    protected abstract float PipWidth { get; }

    public void InitHpSlider()
    {
        if ((HpBg.Find("Pips") ?? HpBg).Find<GridLayout>() is { } grid)
        {
            grid.Cell = new Vector2(MaxHp > 0 ? PipWidth : 0, Const.HpBgHight);
            grid.Columns = Math.Max(1, MaxHp);
        }
        HpBg.Scale = Vector2.One;
        UpdateHpSlider();
    }

    public virtual void UpdateHpSlider()
    {
        var row = HpBg.Find("Pips") ?? HpBg;
        var pips = row.Children.Where(pip => !pip.IsDestroyed).ToList();
        while (pips.Count < MaxHp)
            pips.Add(row.Add(BoardArt.Pip(PipSprite)));
        for (int k = pips.Count - 1; k >= Math.Max(0, MaxHp); k--)
        {
            pips[k].Destroy();
            pips.RemoveAt(k);
        }
        var size = new Vector2(MaxHp > 0 ? PipWidth - 2 : 0, Const.HpBgHight);
        for (int k = 0; k < pips.Count; k++)
        {
            pips[k].Size = size;
            pips[k].Active = k < Hp;
        }
    }

    /// <summary>Whether a blow on this side is stopped by a shield (the hero's or the plant's).</summary>
    protected static bool Blocks(MoveType shield, MoveType type, bool isf) =>
        type != MoveType.None && shield != MoveType.None && (isf ? shield == type.Opposite() : shield == type);

    protected void ShowShield(MoveType side)
    {
        if (Shields.TryGetValue(side, out var shield))
            shield.Active = true;
    }

    public void CloseAllShield()
    {
        foreach (var shield in Shields.Values)
            shield.Active = false;
    }

    /// <summary>Undoes the drag feedback's distortions of the body, the picture and the pips.</summary>
    public void ResetPose()
    {
        bg.Size = SizeDelta;
        Icon.Size = SizeDelta;
        SetPose(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One);
        bg.Position = Vector2.Zero;
        Icon.Position = Vector2.Zero;
        bg.Scale = Vector2.One;
        HpBg.Scale = Vector2.One;
    }
}
