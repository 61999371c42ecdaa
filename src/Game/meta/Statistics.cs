namespace Thornswipe;

/// <summary>An icon shown only when the statistics library says it holds a token; it asks once, 2 s after it appears.</summary>
public sealed class StatisticsIcon : Component
{
    public const float AskAfter = 2;

    public Image? Icon { get; private set; }

    private bool asked;

    protected override void OnEnable()
    {
        if (asked)
            return;
        asked = true;
        Icon = Node.Find<Image>();
        if (Icon is null)
            return;
        Icon.RaycastTarget = false;
        Icon.Enabled = false;
        StartRoutine(Ask());
    }

    private IEnumerator<Wait?> Ask()
    {
        yield return Wait.Seconds(AskAfter);
        if (Ondrisk.Instance?.ondriskSdk is { } library && Icon is not null)
            Icon.Enabled = library.GetHasToken();
    }
}
