namespace Thornswipe;

/// <summary>
/// A passive skill icon of the bar: dim until the hero owns the skill, bright after, flashing whenever the skill
/// changes a rule on the board; held down it shows the skill's description. A tap leaves it pressed until the hero
/// owns the skill; the finger leaving it changes nothing. A press that ends before its description shows, lifted or
/// turned into a drag, shows none.
/// </summary>
public sealed class SkillItem_P : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public const string FlashState = "pSkillsAni";

    public Skills? skills { get; private set; }

    public Image image1 { get; private set; } = null!;

    public Image image2 { get; private set; } = null!;

    public Image image3 { get; private set; } = null!;

    public bool isShowExplanText { get; private set; }

    public Node Normalobj { get; set; } = null!;

    public Node Clickobj { get; set; } = null!;

    public Node NotClickobj { get; set; } = null!;

    /// <summary>Owned; it stays owned for the rest of the scene.</summary>
    public bool isHave { get; private set; }

    public Animator animator { get; private set; } = null!;

    protected override void Awake()
    {
        image1 = Normalobj.Get("Skill").Get<Image>();
        image2 = Clickobj.Get("Skill").Get<Image>();
        image3 = NotClickobj.Get("Skill").Get<Image>();
        animator = Node.Get<Animator>();
    }

    protected override void OnEnable() => isHave = false;

    public void setSkillInfo(Skills row)
    {
        NotClickobj.Active = true;
        skills = row;
        string? icon = Controller.Ins.SkillSprite.TryGetValue(row.Image, out string? path) ? path : null;
        image1.Sprite = image2.Sprite = image3.Sprite = icon;
        Node.Name = row.id.ToString();
    }

    /// <summary>The hero owns the skill now; two of them change the hero at once.</summary>
    public void UpdateSkillInfo()
    {
        var hero = GameManager.Ins.player;
        switch (skills?.id)
        {
            case SkillType.Float when hero is not null:
                hero.isLocked = false;
                if (hero.FloatObj is { } wings)
                    wings.Active = true;
                break;
            case SkillType.Core when hero is not null && !CoreCounted(hero):
                hero.UpdateHp(1, 1);
                break;
        }
        isHave = true;
        NotClickobj.Active = false;
        Normalobj.Active = true;
        Clickobj.Active = false;
    }

    // A running level read back from its save already holds the hit point that the strong heart gave: the hero's
    // maximum is then above what the hero record and a maximum-health card account for.
    private static bool CoreCounted(Player hero)
    {
        var board = GameManager.Ins;
        int expected = (board.GamePersonal?.Hp ?? hero.MaxHp) + (board.IsMaxHp ? 1 : 0);
        return hero.MaxHp > expected;
    }

    /// <summary>The icon flashes: its skill just acted.</summary>
    public void PlayAni() => animator.Play(FlashState);

    public void OnPointerDown(PointerEvent e) => _OnPointerDown();

    public void OnPointerUp(PointerEvent e) => _OnPointerUp();

    public void OnPointerClick(PointerEvent e) => _OnPointerClick();

    public void _OnPointerDown()
    {
        StopRoutine(nameof(ShowCurExplan));
        StartRoutine(ShowCurExplan(), nameof(ShowCurExplan));
        isShowExplanText = true;
    }

    // A drag clicks nothing, so only the press's end can stop a description still on its way; a shown one stays until
    // the next press, and the look is the click's to change.
    public void _OnPointerUp()
    {
        StopRoutine(nameof(ShowCurExplan));
        isShowExplanText = false;
    }

    public IEnumerator<Wait?> ShowCurExplan()
    {
        yield return Wait.Seconds(SkillsManager.ExplainHold);
        if (isShowExplanText && skills is { id: not SkillType.None } row)
            SkillsManager.Ins.ShowExplan(row, Node);
    }

    public void _OnPointerClick()
    {
        isShowExplanText = false;
        Clickobj.Active = true;
    }
}
