namespace Thornswipe;

/// <summary>
/// The reward that shows: a burst of diamond or coin icons springs out, rests a moment and flies into its counter, and
/// then the caller's callback runs. Every callback runs exactly once: when its flight ends, or at once when the menu
/// is left or the game quits first, so a reward is never lost and never given twice.
/// </summary>
public sealed class UICurrencyCollect : MonoSingleton<UICurrencyCollect>, IQuitHandler
{
    public const int Diamonds = 1;
    public const int Coins = 2;
    public const string DiamondSound = "Sounds/Reward/Diamonddrop";
    public const string CoinSound = "Sounds/GameScene/CoinDown";

    public int maxIcon { get; set; } = 25;
    public int minIcon { get; set; } = 15;
    public int maxCurrency { get; set; } = 10;

    /// <summary>Radius of the spread, in design units.</summary>
    public float range { get; set; } = 160;

    public float timeToBoom { get; set; } = 0.5f;
    public float timeToStop { get; set; } = 0.3f;
    public float timeToCollect { get; set; } = 0.3f;

    /// <summary>Side of an icon, in design units.</summary>
    public float IconSize { get; set; } = 84;

    /// <summary>Where diamond icons go (the diamond counter) and where coins go (the gold counter).</summary>
    public Node? trans { get; set; }

    public Node? trans2 { get; set; }

    public string DiamondIcon { get; set; } = "Currency/Diamond";
    public string CoinIcon { get; set; } = "Currency/Coin";

    private Vector2 _startPos;
    private Routine? ani;
    private Node? parentOfCurrency;

    // The callbacks of the running flight, run when it ends.
    private readonly List<Action> flightCallbacks = [];

    // Every callback not yet run, in the order given, also those still waiting for their flight to begin.
    private readonly List<Action> pending = [];

    public bool isPlaying => ani is { Running: true };

    public Vector2 startPos => _startPos;

    /// <summary>Callbacks that have not run yet.</summary>
    public int Pending => pending.Count;

    /// <summary>Bursts from tra's place into the counter of the kind (1 diamonds, 2 coins), then calls action once.</summary>
    public void StartPlay(Node tra, int type, Action? action)
    {
        _startPos = tra.WorldPosition;
        Action? once = action is null ? null : Once(action);
        if (once is not null)
            pending.Add(once);
        if (type is not (Diamonds or Coins))
        {
            once?.Invoke();
            return;
        }
        StartRoutine(PlayerAttack(type, once));
    }

    private Action Once(Action action)
    {
        bool ran = false;
        Action wrapped = null!;
        wrapped = () =>
        {
            if (ran)
                return;
            ran = true;
            pending.Remove(wrapped);
            flightCallbacks.Remove(wrapped);
            action();
        };
        return wrapped;
    }

    private IEnumerator<Wait?> PlayerAttack(int type, Action? action)
    {
        yield return Wait.Seconds(0.1);
        var target = type == Diamonds ? trans : trans2;
        BoombToCollectCurrency(10, target?.WorldPosition ?? _startPos, type);
        MusicManager.Ins.play_sound(type == Diamonds ? DiamondSound : CoinSound);
        // A call that meets a running flight rides on it: its callback runs when those icons arrive.
        if (action is not null)
            flightCallbacks.Add(action);
    }

    public void BoombToCollectCurrency(int count, Vector2 to, int type)
    {
        if (isPlaying)
            return;
        CreateParent();
        int n = Math.Clamp(count / maxCurrency * maxIcon, minIcon, maxIcon);
        ani = StartRoutine(_BoombToCollectCurrency(n, to, type));
    }

    private void CreateParent()
    {
        parentOfCurrency = Node.Add(new Node("parentOfCurrency"));
        parentOfCurrency.SetAsLastSibling();
        parentOfCurrency.WorldPosition = _startPos;
    }

    private Node CreateCurrencyObj(int type)
    {
        var icon = new Node(type == Diamonds ? "Diamond" : "Coin") { Size = new Vector2(IconSize) };
        icon.Add(new Image(type == Diamonds ? DiamondIcon : CoinIcon) { PreserveAspect = true, RaycastTarget = false });
        parentOfCurrency!.Add(icon);
        return icon;
    }

    private IEnumerator<Wait?> _BoombToCollectCurrency(int n, Vector2 to, int type)
    {
        var icons = new Node[n];
        for (int i = 0; i < n; i++)
            icons[i] = CreateCurrencyObj(type);
        var random = World.Decoration;
        var spread = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            double angle = random.NextDouble() * Math.Tau, radius = Math.Sqrt(random.NextDouble());
            spread[i] = new Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius)) * range;
        }
        yield return Wait.For(Blend(icons, _ => Vector2.Zero, i => spread[i], timeToBoom));
        yield return Wait.Seconds(timeToStop);
        var local = parentOfCurrency!.ToLocal(to);
        yield return Wait.For(Blend(icons, i => spread[i], _ => local, timeToCollect));
        parentOfCurrency.Destroy();
        parentOfCurrency = null;
        ani = null;
        foreach (var callback in flightCallbacks.ToArray())
            callback();
        flightCallbacks.Clear();
    }

    // Each frame until the time is up, every icon stands on the line from its start to its end.
    private IEnumerator<Wait?> Blend(Node[] icons, Func<int, Vector2> from, Func<int, Vector2> to, float seconds)
    {
        float timer = 0;
        while (timer < seconds)
        {
            timer += World.DeltaTime;
            float t = Math.Min(1, timer / seconds);
            for (int i = 0; i < icons.Length; i++)
                icons[i].Position = Vector2.Lerp(from(i), to(i), t);
            yield return null;
        }
    }

    /// <summary>Whatever is still on its way is settled now.</summary>
    public void SettlePending()
    {
        foreach (var callback in pending.ToArray())
            callback();
    }

    protected override void OnDestroy() => SettlePending();

    void IQuitHandler.OnApplicationQuit() => SettlePending();
}
