namespace Thornswipe;

/// <summary>
/// The hero standing in front of the houses, breathing: the body swells a little about the feet, the head bobs, and now
/// and then the eyes close.
/// </summary>
public sealed class HeroFigure : Component
{
    public const float BreathSeconds = 2.4f;

    public Image Body { get; set; } = null!;
    public Image Head { get; set; } = null!;

    private string? shownName;
    private double nextBlink = 3;
    private double blinkEnds;

    public void Show(Personal? hero)
    {
        shownName = hero?.EnName;
        Body.Sprite = hero is null ? null : "MianPlayer/" + hero.EnName + "/Body";
        Head.Sprite = hero is null ? null : "MianPlayer/" + hero.EnName + "/Head";
    }

    protected override void Update()
    {
        double now = World.Time;
        float phase = (float)(now % BreathSeconds / BreathSeconds * MathF.Tau);
        float breath = (1 - MathF.Cos(phase)) / 2;
        Body.Node.Scale = new Vector2(1, 1 + 0.02f * breath);
        Head.Node.Y = 5 * breath;
        if (shownName is null)
            return;
        if (now >= nextBlink)
        {
            blinkEnds = now + 0.15;
            nextBlink = now + 2.5 + World.Decoration.NextDouble() * 3;
            Head.Sprite = "MianPlayer/" + shownName + "/Blink";
        }
        else if (blinkEnds > 0 && now >= blinkEnds)
        {
            blinkEnds = 0;
            Head.Sprite = "MianPlayer/" + shownName + "/Head";
        }
    }
}
