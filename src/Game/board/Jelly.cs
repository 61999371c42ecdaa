namespace Thornswipe;

/// <summary>Keeps a button wobbling like jelly; a tap gives it a harder wobble and takes no more taps until it settles.</summary>
public sealed class Jelly : Component
{
    /// <summary>The node that wobbles; the component's own by default.</summary>
    public Node? trans { get; set; }

    public Button? btn { get; private set; }

    private Node Target => trans ?? Node;

    // A slow breath of the scale at rest, and a livelier one when pressed.
    private const float IdleTime = 6;
    private const float IdleStrength = 0.15f;
    private static readonly Shaking Idle = new(2, 20);
    private const float ClickTime = 1;
    private const float ClickStrength = 0.3f;
    private static readonly Shaking Click = new(8, 80);

    protected override void Start()
    {
        btn = Target.Find<Button>();
        OnAnimition(true);
    }

    // It wobbles whenever it is shown: a panel shown again brings its button back wobbling.
    protected override void OnEnable()
    {
        if (btn is not null)
            OnAnimition(true);
    }

    /// <summary>The idle wobble, back and forth for ever, or stopped with the scale put back.</summary>
    public void OnAnimition(bool play)
    {
        if (!play)
        {
            Target.Kill();
            Target.Scale = Vector2.One;
            return;
        }
        Target.ShakeScale(IdleTime, IdleStrength, Idle).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The tap's harder wobble; the button it carries takes no tap until it settles.</summary>
    public void OnClick()
    {
        if (btn is not null)
            btn.Interactable = false;
        OnAnimition(false);
        Target.ShakeScale(ClickTime, ClickStrength, Click).OnComplete(() =>
        {
            if (btn is not null)
                btn.Interactable = true;
            OnAnimition(true);
        });
    }

    // Hidden during a tap's wobble, the button would never hear it settle: it takes taps again when it is back.
    protected override void OnDisable()
    {
        OnAnimition(false);
        if (btn is not null)
            btn.Interactable = true;
    }

    protected override void OnDestroy() => OnAnimition(false);
}
