namespace Stage;

public enum LoopType
{
    /// <summary>Each pass starts again from the beginning.</summary>
    Restart,

    /// <summary>Passes go forth and back.</summary>
    Yoyo,
}

/// <summary>
/// A change of some value over time, bound to the node it animates: it dies with that node. Its start value is read
/// when its delay has passed, so tweens queued one after another chain naturally.
/// </summary>
public abstract class Tween
{
    // Frame times add up in double, and ends are met within a hair, so that a tween of one second at sixty frames a
    // second ends on the sixtieth frame rather than the next.
    private const double Hair = 1e-6;
    private double elapsed;
    private bool prepared;
    private int passesDone;

    public Node? Owner { get; internal set; }

    public float Duration { get; protected set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    internal bool Paused { get; set; }

    private Action? completed;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = seconds;
        return this;
    }

    /// <summary>So many passes; -1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops;
        LoopType = type;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops the tween where it is; with complete set it jumps to its end and calls back first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsPlaying)
            return;
        if (complete)
        {
            // The end is where the last pass ends: back at the start after an even number of yoyo passes.
            Prepare();
            Apply(Progress(Shown(Loops < 0 ? passesDone : Loops - 1, 1)));
            Finish();
        }
        IsPlaying = false;
    }

    /// <summary>Reads the start value; called once, when the delay has passed.</summary>
    protected abstract void Begin();

    /// <summary>Shows the value at an eased progress from 0 to 1.</summary>
    protected abstract void Apply(float eased);

    protected virtual float Progress(float linear) => Ease.Apply(linear);

    /// <summary>Shows the tween at a linear progress, for a sequence that drives it.</summary>
    internal void Show(float linear)
    {
        Prepare();
        Apply(Progress(linear));
    }

    internal void Complete() => Finish();

    internal void Prepare()
    {
        if (prepared)
            return;
        prepared = true;
        Begin();
        Restarted(Shown(0, 1) > Shown(0, 0));
    }

    /// <summary>A pass begins from one end, running forward or back: the first pass, and each pass of a restarting loop.</summary>
    protected virtual void Restarted(bool forward) { }

    // The linear progress shown at a point of a pass: yoyo passes run back on every second pass.
    private float Shown(int pass, float linear)
    {
        if (LoopType == LoopType.Yoyo && pass % 2 == 1)
            linear = 1 - linear;
        return linear;
    }

    /// <summary>Advances by so many seconds; false once the tween is over.</summary>
    internal bool Step(float seconds)
    {
        if (!IsPlaying)
            return false;
        if (Owner is { IsDestroyed: true })
        {
            IsPlaying = false;
            return false;
        }
        if (Paused)
            return true;
        elapsed += seconds;
        if (elapsed < Delay - Hair)
            return true;
        Prepare();
        double time = Math.Max(0, elapsed - Delay);
        if (Duration <= 0)
        {
            Apply(Progress(1));
            Finish();
            return false;
        }
        while (time >= Duration - Hair && (Loops < 0 || passesDone + 1 < Loops))
        {
            // Each pass is shown at its end before the next begins, so that what a sequence does at its end happens
            // on every pass, however the frames fall.
            Apply(Progress(Shown(passesDone, 1)));
            time = Math.Max(0, time - Duration);
            elapsed -= Duration;
            passesDone++;
            if (LoopType == LoopType.Restart)
                Restarted(Shown(passesDone, 1) > Shown(passesDone, 0));
        }
        bool last = time >= Duration - Hair;
        Apply(Progress(Shown(passesDone, last ? 1 : (float)(time / Duration))));
        if (last)
        {
            Finish();
            return false;
        }
        return true;
    }

    private void Finish()
    {
        IsPlaying = false;
        IsComplete = true;
        completed?.Invoke();
    }
}

/// <summary>A tween of any value that can be mixed linearly.</summary>
public sealed class ValueTween<T>(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> mix) : Tween
{
    private T start = default!;
    private T target = end;
    private bool from;
    private T? fromValue;
    private bool hasFromValue;

    /// <summary>Runs from the target to the value that the object has now.</summary>
    public ValueTween<T> From()
    {
        from = true;
        return this;
    }

    /// <summary>Runs from the given value to the target.</summary>
    public ValueTween<T> From(T value)
    {
        fromValue = value;
        hasFromValue = true;
        set(value);
        return this;
    }

    protected override void Begin()
    {
        Duration = duration;
        start = hasFromValue ? fromValue! : get();
        if (from)
            (start, target) = (target, start);
    }

    protected override void Apply(float eased) => set(mix(start, target, eased));

    public ValueTween<T> Init()
    {
        Duration = duration;
        return this;
    }
}

/// <summary>How a shake moves: how often, how freely its direction turns, whether it snaps and dies away.</summary>
/// <param name="Vibrato">Shakes over the whole duration; the node sweeps from each to the next.</param>
/// <param name="Randomness">
/// Degrees that each shake's direction may turn away from straight back against the last one: 0 swings to and fro on
/// one line, 180 goes anywhere.
/// </param>
/// <param name="Snapping">The shaken value is rounded to whole units, so a picture never lands between pixels.</param>
/// <param name="Fade">The shakes shrink to nothing by the end; without it they keep their strength to the last.</param>
public readonly record struct Shaking(int Vibrato = 10, float Randomness = 180, bool Snapping = false, bool Fade = true);

/// <summary>What a shake moves: the node's place, its scale, or its turn in the picture's plane.</summary>
public enum ShakeForm
{
    Position,

    Scale,

    /// <summary>The node turns about the axis out of the screen; the strength's x is in degrees.</summary>
    Rotation,
}

/// <summary>
/// A tween that shakes a node's position, scale or rotation about where it stood, and puts it back at the end. Each
/// shake lies in a direction of the plane, scaled by the strength on each axis (a turn takes the direction's x), and
/// the node sweeps from its place to the first shake, from each shake to the next, and from the last back to its place.
/// Directions come from the random source given, which for the game is the world's decoration source.
/// </summary>
public sealed class ShakeTween(Node node, float duration, Vector2 strength, Shaking shaking, ShakeForm form, Random random) : Tween
{
    private readonly Vector2[] shakes = new Vector2[Math.Max(1, shaking.Vibrato) + 2];
    private Vector2 homePlace;
    private Vector2 homeScale;
    private float homeTurn;
    private float direction;
    private bool shaken;

    protected override void Begin()
    {
        Duration = duration;
        homePlace = node.Position;
        homeScale = node.Scale;
        homeTurn = node.Rotation;
        direction = (float)(random.NextDouble() * 360);
    }

    protected override float Progress(float linear) => linear;

    // The first pass, and each pass of a loop after it, shakes anew rather than repeating the last.
    protected override void Restarted(bool forward) => Draw();

    // The shakes of one pass, with the node's own place at both ends.
    private void Draw()
    {
        int count = shakes.Length - 2;
        for (int k = 1; k <= count; k++)
        {
            // The first shake goes anywhere; each after it turns back against the last, give or take the randomness.
            if (shaken)
                direction += 180 + (float)((random.NextDouble() * 2 - 1) * shaking.Randomness);
            shaken = true;
            float radians = direction * MathF.PI / 180;
            float left = shaking.Fade ? 1 - k / (float)(count + 1) : 1;
            shakes[k] = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * strength * left;
        }
    }

    protected override void Apply(float t)
    {
        if (t >= 1)
        {
            // The node goes back exactly where it stood, snapped or not.
            Show(Vector2.Zero, snap: false);
            return;
        }
        float along = Math.Max(0, t) * (shakes.Length - 1);
        int from = Math.Min((int)along, shakes.Length - 2);
        Show(Vector2.Lerp(shakes[from], shakes[from + 1], along - from), shaking.Snapping);
    }

    private void Show(Vector2 shake, bool snap)
    {
        float Snap(float value) => snap ? MathF.Round(value) : value;
        switch (form)
        {
            case ShakeForm.Rotation:
                node.Rotation = Snap(homeTurn + shake.X);
                break;
            case ShakeForm.Scale:
                node.Scale = new Vector2(Snap(homeScale.X + shake.X), Snap(homeScale.Y + shake.Y));
                break;
            default:
                node.Position = new Vector2(Snap(homePlace.X + shake.X), Snap(homePlace.Y + shake.Y));
                break;
        }
    }

    public ShakeTween Init()
    {
        Duration = duration;
        return this;
    }
}
