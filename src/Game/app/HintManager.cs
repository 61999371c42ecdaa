using System.Globalization;

namespace Thornswipe;

/// <summary>
/// The toast that pops up with a short message and goes by itself, the funds counters that count a number text to a
/// new value in a few steps, and the not-enough-diamonds panel.
/// </summary>
public sealed class HintManager : MonoSingleton<HintManager>
{
    /// <summary>Seconds a short toast stays before it goes.</summary>
    public const float HintHold = 0.6f;

    /// <summary>Letters that a toast shows in its short time; a Chinese character counts as three.</summary>
    public const int ShortHint = 30;

    /// <summary>Seconds a longer toast stays for each letter past <see cref="ShortHint"/>.</summary>
    public const float SecondsPerLetter = 0.05f;

    private const float TallestBubble = 170;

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
        // Room for three lines, so that a notice of a sentence or two stays readable.
        var bubble = window.Add(new Node("Bubble") { Size = new Vector2(640, TallestBubble) });
        bubble.Add(new Box(Palette.Ink.WithAlpha(220)) { Corner = 60 });
        var text = bubble.Add(Ui.Title("Text", "", new Vector2(580, 140), 44));
        text.Get<Label>().Wrap = true;
        return window;
    }

    public void ShowHint(string text, Node? transform = null)
    {
        HintWindow.Active = true;
        HintWindow.SetAsLastSibling();
        var label = Bubble.Child(0).Get<Label>();
        label.Text = text;
        // The bubble is as tall as its lines: a refusal of a few words sits in a slim one.
        Bubble.Height = Math.Clamp(label.Layout.Height + 40, 120, TallestBubble);
        Bubble.FadeTo(1, 0.1f);
        Bubble.Position = new Vector2(0, -200);
        Bubble.MoveY(0, 0.2f);
        Bubble.Scale = new Vector2(0.3f);
        Bubble.ScaleTo(1.5f, 0.2f);
        Invoke(HideHint, HoldFor(text));
    }

    /// <summary>
    /// How long a toast stays: the refusals, a few words each, <see cref="HintHold"/>; a notice of a sentence or two,
    /// such as a damaged save, as long as it takes to read.
    /// </summary>
    public static float HoldFor(string text)
    {
        int letters = 0;
        foreach (char letter in text)
            letters += letter >= '\u2e80' ? 3 : 1;
        return HintHold + Math.Max(0, letters - ShortHint) * SecondsPerLetter;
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
