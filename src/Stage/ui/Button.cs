namespace Stage;

/// <summary>
/// A control that runs its click actions on a tap. It dips while pressed; a disabled button takes no taps. The list of
/// actions can be cleared and filled again.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler
{
    private const float Dip = 0.94f;
    private bool down;

    public Button() { }

    public Button(Action click) => OnClick.Add(click);

    public List<Action> OnClick { get; } = [];

    public bool Interactable { get; set; } = true;

    /// <summary>The node that dips when pressed, the button's own by default.</summary>
    public Node? Target { get; set; }

    protected internal override void Awake() => Node.Hit = true;

    public void OnPointerDown(PointerEvent e)
    {
        if (!Interactable)
            return;
        down = true;
        var target = Target ?? Node;
        target.Scale = Vector2.One * Dip;
    }

    public void OnPointerUp(PointerEvent e) => Release();

    public void OnPointerExit(PointerEvent e) => Release();

    private void Release()
    {
        if (!down)
            return;
        down = false;
        (Target ?? Node).Scale = Vector2.One;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable)
            Click();
    }

    /// <summary>Runs the actions as a tap would.</summary>
    public void Click()
    {
        foreach (var action in OnClick.ToArray())
            action();
    }

    protected internal override void OnDisable() => Release();
}
