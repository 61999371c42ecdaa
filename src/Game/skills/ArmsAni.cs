using System.Globalization;

namespace Thornswipe;

/// <summary>
/// The level's one weapon strike: it jumps onto the tapped plant, draws the weapon through its own swing, and the
/// swing's animation events hurt or kill the plant. Each strike is a state named by its skill's id and "Ani".
/// </summary>
public sealed partial class ArmsAni : Component
{
    public const string Template = "GameSkill/ArmsAni";

    /// <summary>Seconds of a strike that has no animation.</summary>
    public const float NoClip = 0.5f;

    /// <summary>The squash of a plant that takes a blow: its height to this share, and back.</summary>
    public const float Squash = 0.8f;
    public const float SquashTime = 0.1f;

    public const string BluntSound = "Sounds/GameScene/14_32_33_37_39_40_41_42_45";
    public const string BladeSound = "Sounds/GameScene/34_43";
    public const string WhipSound = "Sounds/GameScene/44";
    public const string CandleSound = "Sounds/GameScene/48";
    public const string GunSound = "Sounds/GameScene/gun";

    /// <summary>The plant being struck, or last struck.</summary>
    public Enemy? SelectEnemy { get; private set; }

    public Animator animator { get; private set; } = null!;

    /// <summary>The strike states by name, with their lengths.</summary>
    public IReadOnlyDictionary<string, float> clips { get; private set; } = new Dictionary<string, float>();

    /// <summary>The sound the last strike began with, or null for a silent one.</summary>
    public string? Sound { get; private set; }

    private Node Impact => Node.Get("Impact");

    /// <summary>Whether a tap on a plant strikes it while this skill is armed: the fist, the glove's big punch and the weapons in hand.</summary>
    public static bool Strikes(SkillType id) =>
        id is SkillType.Hit or SkillType.SuperHit || (id >= SkillType.BaseballBat && id != SkillType.RPG);

    /// <summary>The strike object under the effects layer, made once per level scene.</summary>
    public static ArmsAni Make(Node effects)
    {
        var node = Build();
        effects.Add(node);
        node.SiblingIndex = 2;
        return node.Get<ArmsAni>();
    }

    public static Node Build()
    {
        var node = new Node("ArmsAni") { Size = new Vector2(Const.GridSizeX) };
        // Turned about the middle of its grip, as the weapons are drawn.
        var weapon = node.Add(new Node("Weapon") { Size = WeaponSize, Pivot = Grip, Active = false });
        weapon.Add(new Image { RaycastTarget = false });
        var impact = node.Add(new Node("Impact") { Size = new Vector2(240) });
        impact.Add(new Image { RaycastTarget = false, Color = SkiaSharp.SKColors.Transparent });
        impact.Add(new Flipbook { Folder = "Effects/Impact" });
        node.Add(new Animator(StrikeClips()));
        node.Add(new ArmsAni());
        return node;
    }

    protected override void Awake()
    {
        animator = Node.Get<Animator>();
        clips = AllStrikes.ToDictionary(name => name, animator.Length);
        animator.Event += Heard;
    }

    private void Heard(string name)
    {
        switch (name)
        {
            case nameof(EnemyUpdateUp):
                EnemyUpdateUp();
                break;
            case nameof(EnemyDestory):
                EnemyDestory();
                break;
            case nameof(PlayGunSound):
                PlayGunSound();
                break;
        }
    }

    /// <summary>The strike state of a skill: its decimal id, or its member name; SuperHit strikes as the boxing glove.</summary>
    public static string StateOf(string AniName)
    {
        SkillType id = int.TryParse(AniName, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
            ? (SkillType)number
            : Enum.TryParse(AniName, out SkillType named) ? named : SkillType.None;
        if (id == SkillType.SuperHit)
            id = SkillType.BoxingGlove;
        return ((int)id).ToString(CultureInfo.InvariantCulture) + "Ani";
    }

    /// <summary>Strikes the plant; the result is how long the strike lasts.</summary>
    public float PlayAni(Enemy enemy, string AniName)
    {
        SelectEnemy = enemy;
        Node.WorldPosition = enemy.WorldPosition;
        string state = StateOf(AniName);
        animator.Play(state);
        Sound = SoundOf(state);
        if (Sound is not null)
            MusicManager.Ins.play_sound(Sound);
        return clips.TryGetValue(state, out float length) && length > 0 ? length : NoClip;
    }

    public static string? SoundOf(string state) => state switch
    {
        "14Ani" or "32Ani" or "33Ani" or "37Ani" or "39Ani" or "40Ani" or "41Ani" or "42Ani" or "45Ani" => BluntSound,
        "34Ani" or "43Ani" => BladeSound,
        "44Ani" => WhipSound,
        "48Ani" => CandleSound,
        _ => null,
    };

    // ---- the strikes' events ----

    /// <summary>A blow from no side: no shield stops it.</summary>
    public void EnemyUpdateUp()
    {
        if (SelectEnemy is not { } enemy || enemy.IsDefeated || enemy.IsDestroyed)
            return;
        PlayImpact();
        enemy.UpdateHp(-1, MoveType.None, false);
        SquashOf(enemy);
    }

    /// <summary>The plant is destroyed outright, with the weapon's death.</summary>
    public void EnemyDestory()
    {
        if (SelectEnemy is not { } enemy || enemy.IsDefeated || enemy.IsDestroyed)
            return;
        PlayImpact();
        enemy.DestoryThis(2, false);
    }

    public void PlayGunSound() => MusicManager.Ins.play_sound(GunSound);

    /// <summary>A struck plant is pressed flat for a moment and springs back.</summary>
    public static void SquashOf(Enemy enemy)
    {
        var node = enemy.Node;
        if (node.IsDestroyed)
            return;
        node.Tween(() => node.Scale.Y, v => node.Scale = node.Scale with { Y = v }, Squash, SquashTime);
        node.Tween(() => node.Scale.Y, v => node.Scale = node.Scale with { Y = v }, 1f, SquashTime).SetDelay(SquashTime);
    }

    private void PlayImpact()
    {
        Impact.Position = Vector2.Zero;
        Impact.Get<Image>().Color = SkiaSharp.SKColors.White;
        Impact.Get<Flipbook>().Play();
    }
}

// The strike lives under the effects layer, made the first time a weapon is used in the level's scene.
public sealed partial class GameManager
{
    private ArmsAni? arms;

    public ArmsAni armsAni => arms is { IsDestroyed: false } ? arms : arms = ArmsAni.Make(AniPlayManager.Ins.Node);
}
