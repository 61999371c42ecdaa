namespace Thornswipe;

// The description bubble: one for the whole bar, shown over the slot held down and closed by the next press.
public sealed partial class SkillsManager
{
    /// <summary>Seconds a slot must be held before its bubble shows.</summary>
    public const float ExplainHold = 0.8f;

    /// <summary>Seconds from a bubble's opening to its backing taking the text's size, and to its placing by the slot.</summary>
    public const float SizeDelay = 0.1f;
    public const float PlaceDelay = 0.2f;

    /// <summary>Margins of the bubble's backing round its text.</summary>
    public static readonly Vector2 BubbleMargin = new(60, 75);

    /// <summary>Where the bubble's tail tip sits from the slot's centre, to the right of the slot and above it.</summary>
    public static readonly Vector2 BubbleReach = new(40, 90);

    // Where the bubble waits while its backing is sized and placed: off the screen, so that its text never shows
    // for a moment at the last bubble's place, or over the bar without its backing.
    private static readonly Vector2 OutOfSight = new(-10 * World.Width, -10 * World.Height);

    /// <summary>A press anywhere closes the bubble; a slot held long enough opens it again.</summary>
    protected override void Update()
    {
        if (World.Input.PressedThisFrame)
            CloseExplan();
    }

    public void ShowExplan(Skills skill, Node slot)
    {
        var board = Board;
        if (Controller.Ins.isGuide && board.guideStep == GuideStep.step_12_1)
            board.NextGuid(GuideStep.none);
        Explantext.Words = new Words(skill.ENDescription, skill.CHDescription, skill.CHFDescription);
        ExplanBg.Active = false;
        ExplanBg.WorldPosition = OutOfSight;
        Explan.WorldPosition = OutOfSight;
        Explan.Active = true;
        Timer.Schedule(this, SizeDelay, () =>
        {
            ExplanBg.Size = Explan.Size + BubbleMargin;
            ExplanBg.Active = Explan.Active;
        });
        Timer.Schedule(this, PlaceDelay, () => Place(skill, slot));
    }

    // The first three active slots, on the left of the bar, open their bubble to the right; the others and the
    // passive icons open it to the left, with the backing mirrored so that its tail still points at the slot.
    private void Place(Skills skill, Node slot)
    {
        bool right = skill.Type == Skills.Active && slot.Name.IndexOfAny(['0', '1', '2']) >= 0;
        var half = ExplanBg.Size / 2;
        var tip = slot.WorldPosition + new Vector2(right ? BubbleReach.X : -BubbleReach.X, BubbleReach.Y + slot.Height / 2 - 60);
        var centre = tip + new Vector2(right ? half.X - 40 : -half.X + 40, half.Y);
        // Near the screen's edge the bubble slides inwards; its tail still points close to the slot.
        centre.X += Ui.IntoScreen(new Rect(centre.X - half.X, centre.Y - half.Y, half.X * 2, half.Y * 2));
        ExplanBg.WorldPosition = centre;
        ExplanBg.Scale = new Vector2(right ? 1 : -1, 1);
        // The text sits in the backing's body, above its tail.
        Explan.WorldPosition = centre + new Vector2(0, 12);
    }

    public void CloseExplan()
    {
        if (ExplanBg is null)
            return;
        ExplanBg.Active = false;
        Explan.Active = false;
    }
}
