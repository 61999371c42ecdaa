namespace Thornswipe;

/// <summary>Keeps a button wobbling like jelly; a tap gives it a harder wobble and takes no more taps until it settles.</summary>
public sealed class Jelly : Component
{
    /// <summary>The node that wobbles; the component's own by default.</summary>
    public Node? trans { get; set; }

    public Button? btn { get; private set; }

    private Node Target => trans ?? Node;

    protected override void Start()
    {
        btn = Target.Find<Button>();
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
        Wobble(6, 0.15f, 2).SetLoops(-1, LoopType.Yoyo);
    }

    public void OnClick()
    {
        if (btn is not null)
            btn.Interactable = false;
        OnAnimition(false);
        Wobble(1, 0.3f, 8).OnComplete(() =>
        {
            if (btn is not null)
                btn.Interactable = true;
            OnAnimition(true);
        });
    }

    /// <summary>A scale shake that fades out: so many turns of a squash and stretch in the time given.</summary>
    private Tween Wobble(float seconds, float strength, int vibrato)
    {
        var node = Target;
        return node.Tween(() => 0f, t =>
        {
            float fade = 1 - t;
            float wave = MathF.Sin(t * vibrato * MathF.Tau) * strength * fade;
            node.Scale = new Vector2(1 + wave, 1 - wave);
        }, 1f, seconds).SetEase(Ease.Linear);
    }

    protected override void OnDisable() => OnAnimition(false);

    protected override void OnDestroy() => OnAnimition(false);
}
