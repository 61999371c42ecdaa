using System.Globalization;

namespace Thornswipe;

/// <summary>
/// An active skill button of the bar: it holds charges, shows whether the board offers its skill a target, arms the
/// skill on a short tap and shows the skill's description when held. Its looks are three children: normal, pressed
/// (also armed) and the unusable veil laid over the normal look.
/// </summary>
public sealed partial class SkillItem_A : Component, IPointerDownHandler, IPointerClickHandler, IPointerExitHandler
{
    /// <summary>The longest press that still counts as a tap.</summary>
    public const float TapTime = 0.5f;

    public Skills? skills { get; private set; }

    public Label text { get; private set; } = null!;

    public Label text2 { get; private set; } = null!;

    public Label text3 { get; private set; } = null!;

    public int num { get; private set; }

    public Image image1 { get; private set; } = null!;

    public Image image2 { get; private set; } = null!;

    public bool isShowExplanText { get; private set; }

    /// <summary>Armed, or carrying its skill out.</summary>
    public bool isClick { get; private set; }

    public Node Normalobj { get; set; } = null!;

    public Node Clickobj { get; set; } = null!;

    public Node NotClickobj { get; set; } = null!;

    public bool isHave { get; private set; }

    public bool isCanUse { get; private set; }

    public float Clicktime { get; private set; }

    /// <summary>Whether the button listens to the finger: not until it is given a skill.</summary>
    public bool Listening { get; private set; }

    // Set once a use took effect and its end is on its way, so that one use spends one charge.
    private bool ending;

    // A skill that acts as it is armed is under way from that tap on: a second tap cannot take it back while its
    // trail or icon is still flying, so the heal or the delay it brings is always paid for.
    private bool actingAtOnce;

    // A use that took effect on its target and whose action still runs: it ends with UseSuccess(0) when the action
    // does, and until then the button, like the other targets, takes no tap.
    private bool acting;

    private static SkillsManager Bar => SkillsManager.Ins;

    protected override void Awake()
    {
        text = Normalobj.Get("TextBg/Text").Get<Label>();
        text2 = Clickobj.Get("TextBg/Text").Get<Label>();
        text3 = NotClickobj.Get("TextBg/Text").Get<Label>();
        image1 = Normalobj.Get("Skill").Get<Image>();
        image2 = Clickobj.Get("bg/Skill").Get<Image>();
        Listening = false;
    }

    protected override void OnEnable()
    {
        isHave = false;
        isCanUse = false;
    }

    public void setSkillInfo(Skills row)
    {
        Listening = true;
        Normalobj.Active = true;
        NotClickobj.Active = true;
        if (Node.Find("Spare") is { } spare)
            spare.Active = false;
        skills = row;
        string? icon = Controller.Ins.SkillSprite.TryGetValue(row.Image, out string? path) ? path : null;
        image1.Sprite = icon;
        image2.Sprite = icon;
    }

    /// <summary>Adds charges (a negative number spends them); a button left with none cannot be used.</summary>
    public void UpdateSkillInfo(int n)
    {
        num += n;
        if (num > 0)
        {
            foreach (var counter in new[] { text, text2, text3 })
            {
                counter.Text = num.ToString(CultureInfo.InvariantCulture);
                counter.Node.Parent!.Active = true;
            }
            isHave = true;
            Bar.SkillsCanUseing();
        }
        else
        {
            foreach (var counter in new[] { text, text2, text3 })
                counter.Node.Parent!.Active = false;
            NotCanUseiing();
            isHave = false;
        }
    }

    public void CanUseing()
    {
        isCanUse = true;
        NotClickobj.Active = false;
        Normalobj.Active = true;
        Clickobj.Active = false;
    }

    public void NotCanUseiing()
    {
        isCanUse = false;
        NotClickobj.Active = true;
        Normalobj.Active = true;
        Clickobj.Active = false;
    }

    /// <summary>The use took effect: after its effect's delay one charge is spent and the skill is put away.</summary>
    public void UseSuccess(float delay)
    {
        if (!isClick || ending)
            return;
        ending = true;
        if (delay > 0)
        {
            Timer.Schedule(this, delay, () =>
            {
                Finish();
                if (Controller.Ins.isGuide)
                    GameManager.Ins.NextGuid(GuideStep.none);
            });
        }
        else
            Finish();
    }

    private void Finish()
    {
        Bar.isUsingSkill = false;
        UpdateSkillInfo(-1);
        DisSkill(null);
        isShowExplanText = false;
        isClick = false;
        ending = false;
        actingAtOnce = false;
        acting = false;
        // The use changed the board, and a button spending its last charge rates no other: a dug pit gives Fill soil
        // its target.
        Bar.SkillsCanUseing();
        World.Find<GameManager>()?.SaveGame();
    }

    /// <summary>Whether a use took effect and waits for its end; taps on the button wait too.</summary>
    public bool InProgress => ending || actingAtOnce || acting;

    /// <summary>
    /// The use took effect and its action runs (a trail, a shake, a drop, the missile's flight): one use, one charge,
    /// spent by <see cref="UseSuccess"/> with no delay when the action ends.
    /// </summary>
    public void Acting() => acting = true;

    // ---- the finger ----

    protected override void Update() => Clicktime += World.DeltaTime;

    public void OnPointerDown(PointerEvent e) => _OnPointerDown();

    public void OnPointerClick(PointerEvent e) => _OnPointerClick();

    public void OnPointerExit(PointerEvent e) => _OnPointerExit();

    public void _OnPointerDown()
    {
        if (!Listening)
            return;
        Clicktime = 0;
        StopRoutine(nameof(ShowCurExplan));
        StartRoutine(ShowCurExplan(), nameof(ShowCurExplan));
        isShowExplanText = true;
        Normalobj.Active = false;
        if (isCanUse)
            Clickobj.Active = true;
        else
            Normalobj.Active = true;
    }

    public IEnumerator<Wait?> ShowCurExplan()
    {
        yield return Wait.Seconds(SkillsManager.ExplainHold);
        if (isShowExplanText && skills is not null)
            Bar.ShowExplan(skills, Node);
    }

    public void _OnPointerClick()
    {
        if (!Listening)
            return;
        isShowExplanText = false;
        Normalobj.Active = false;
        if (!isCanUse)
        {
            Normalobj.Active = true;
            return;
        }
        if (Clicktime <= TapTime)
            Click(isClick);
        else
        {
            Clickobj.Active = false;
            Normalobj.Active = true;
        }
    }

    /// <summary>A tap: disarms the armed button, or arms this one when no skill is in use.</summary>
    public void Click(bool isclick)
    {
        if (InProgress)
        {
            // The press changed nothing: a skill acting at once keeps its normal look while it works.
            if (actingAtOnce)
                ActAtOnce();
            return;
        }
        if (isclick)
            DisSkill(null);
        else if (Bar.usingSkillItem is null)
        {
            Bar.CloseExplan();
            UseSkill();
        }
        else
        {
            // Another skill is armed: this tap arms nothing, and the button looks as it did.
            Clickobj.Active = false;
            Normalobj.Active = true;
        }
    }

    public void _OnPointerExit()
    {
        if (!Listening)
            return;
        isShowExplanText = false;
        if (!isClick)
        {
            Normalobj.Active = true;
            Clickobj.Active = false;
        }
    }
}
