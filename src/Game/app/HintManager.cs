using System.Globalization;

namespace Thornswipe;

/// <summary>
/// The toast that pops up with a short message and goes by itself, the funds counters that count a number text to a
/// new value in a few steps, and the not-enough-diamonds panel.
/// </summary>
public sealed class HintManager : MonoSingleton<HintManager>
{
    public Node HintWindow { get; private set; } = null!;

    public Node? NotEnoughDiamonds { get; set; }

    public Node? UpdateGame { get; set; }

    private Node Bubble => HintWindow.Child(0);

    protected override void Awake()
    {
        base.Awake();
        HintWindow = Node.Find("HintWindow") ?? Node.Add(MakeWindow());
        HintWindow.Active = false;
        if (NotEnoughDiamonds is not null)
            NotEnoughDiamonds.Active = false;
    }

    private static Node MakeWindow()
    {
        var window = new Node("HintWindow") { Size = new Vector2(World.Width, 200), Position = new Vector2(0, 200) };
        var bubble = window.Add(new Node("Bubble") { Size = new Vector2(640, 120) });
        bubble.Add(new Box(Palette.Ink.WithAlpha(220)) { Corner = 60 });
        bubble.Add(Ui.Title("Text", "", new Vector2(580, 90), 44));
        return window;
    }

    public void ShowHint(string text, Node? transform = null)
    {
        HintWindow.Active = true;
        HintWindow.SetAsLastSibling();
        Bubble.Child(0).Get<Label>().Text = text;
        Bubble.FadeTo(1, 0.1f);
        Bubble.Position = new Vector2(0, -200);
        Bubble.MoveY(0, 0.2f);
        Bubble.Scale = new Vector2(0.3f);
        Bubble.ScaleTo(1.5f, 0.2f);
        Invoke(HideHint, 0.6f);
    }

    /// <summary>The toast in every language: the current one is shown.</summary>
    public void ShowHint(Words text) => ShowHint(World.Locale.Text(text));

    public void HideHint()
    {
        Bubble.MoveY(100, 0.2f);
        Bubble.FadeTo(0, 0.2f).OnComplete(() =>
        {
            Bubble.Scale = new Vector2(1.5f, 1.5f);
            Bubble.Position = Vector2.Zero;
            HintWindow.Active = false;
        });
    }

    public void ShowNotEnoughDiamonds()
    {
        if (NotEnoughDiamonds is not null)
            NotEnoughDiamonds.Active = true;
    }

    public void ShowCoin(Label text, int target, int steps, float interval) => StartRoutine(Count(text, target, steps, interval));

    public void ShowCoin2(Label text, int target, int steps, float interval) => StartRoutine(Count(text, target, steps, interval));

    private IEnumerator<Wait?> Count(Label text, int target, int steps, float interval)
    {
        float current = 0;
        if (text.Text != "")
        {
            if (int.TryParse(text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int start))
                current = start;
            else
                World.Log.Warning("A counter's text {Text} is not a whole number", text.Text);
        }
        float step = 1f / steps * (target - current);
        for (int made = 0; made < steps; made++)
        {
            current += step;
            text.Text = ((int)current).ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(interval);
        }
        text.Text = target.ToString(CultureInfo.InvariantCulture);
    }
}
