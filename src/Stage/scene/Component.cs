namespace Stage;

/// <summary>
/// Behaviour on a node. The world calls <see cref="Awake"/> once the node is in a scene, <see cref="OnEnable"/> and
/// <see cref="OnDisable"/> as it comes and goes, <see cref="Start"/> before its first update, then <see cref="Update"/>
/// each frame and <see cref="FixedUpdate"/> at each fixed step while it is enabled and its node active, and
/// <see cref="OnDestroy"/> when its node leaves for good. Only components that override an update are visited.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public Node Node { get; internal set; } = null!;

    public World World => Node.World ?? throw new InvalidOperationException($"{GetType().Name} on {Node.Name} is not in a world.");

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool Live { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (Node?.ActiveInTree == true && Awoken)
                Switch(value);
        }
    }

    /// <summary>Enabled, on an active node, and awake.</summary>
    public bool IsLive => Live;

    public bool IsDestroyed => Node?.IsDestroyed ?? true;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void FixedUpdate() { }

    /// <summary>After the routines and tweens of the frame: the place of animations.</summary>
    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>The node's rectangle changed size.</summary>
    protected internal virtual void OnSizeChanged() { }

    internal void SizeChanged() => OnSizeChanged();

    /// <summary>A child was added, removed, shown or hidden.</summary>
    protected internal virtual void OnChildrenChanged() { }

    internal void TreeActiveChanged(bool now)
    {
        if (now && !Awoken)
        {
            Awoken = true;
            Awake();
        }
        if (enabled && Awoken)
            Switch(now);
    }

    internal void Switch(bool on)
    {
        if (on == Live)
            return;
        Live = on;
        if (Node.World is { } world)
        {
            world.Touch();
            Node.MarkChanged(world.Frame);
        }
        if (on)
        {
            World.Enabled(this);
            OnEnable();
        }
        else
        {
            OnDisable();
            Node.World?.Disabled(this);
        }
    }

    internal void Destroyed()
    {
        if (Awoken)
            OnDestroy();
    }

    // ---- routines and delayed calls, which die with this component's node ----

    public Routine StartRoutine(IEnumerator<Wait?> steps, string? name = null) => World.Routines.Start(this, steps, name);

    public void StopRoutine(string name) => World.Routines.Stop(this, name);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Calls the method after so many seconds; it can be cancelled by the method's name.</summary>
    public void Invoke(Action method, float seconds) =>
        World.Routines.Start(this, Later(method, seconds), method.Method.Name, delayed: true);

    public void CancelInvoke(string name) => World.Routines.Stop(this, name, delayedOnly: true);

    public bool IsInvoking(string name) => World.Routines.IsRunning(this, name, delayedOnly: true);

    private static IEnumerator<Wait?> Later(Action method, float seconds)
    {
        yield return Wait.Seconds(seconds);
        method();
    }
}
