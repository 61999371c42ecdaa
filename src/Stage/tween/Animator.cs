namespace Stage;

/// <summary>A named animation: a tween made fresh for the node each time it plays, and events at moments of it.</summary>
public sealed record Clip(float Length, Func<Node, Tween> Make, bool Loop = false)
{
    public IReadOnlyList<(float At, string Event)> Events { get; init; } = [];
}

/// <summary>
/// Plays one named state at a time on its node. Events of a state reach the listeners by name as the state passes
/// them, like the hit of a weapon's swing.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Clip> states = [];
    private Tween? playing;

    public Animator() { }

    public Animator(IEnumerable<KeyValuePair<string, Clip>> clips)
    {
        foreach (var (name, clip) in clips)
            states[name] = clip;
    }

    public string? Current { get; private set; }

    public event Action<string>? Event;

    public Animator Add(string name, Clip clip)
    {
        states[name] = clip;
        return this;
    }

    public bool Has(string state) => states.ContainsKey(state);

    public float Length(string state) => states.TryGetValue(state, out var clip) ? clip.Length : 0;

    public bool IsPlaying => playing is { IsPlaying: true };

    public void Play(string state)
    {
        if (!states.TryGetValue(state, out var clip) || !Node.ActiveInTree)
            return;
        playing?.Kill();
        Current = state;
        var sequence = Node.Sequence();
        sequence.Append(clip.Make(Node));
        foreach (var (at, name) in clip.Events)
            sequence.Insert(at, Node.Tween(() => 0f, _ => { }, 0f, 0).OnComplete(() => Event?.Invoke(name)));
        if (clip.Loop)
            sequence.SetLoops(-1);
        playing = sequence;
    }

    public void Stop()
    {
        playing?.Kill();
        playing = null;
        Current = null;
    }

    protected internal override void OnDisable() => Stop();
}
