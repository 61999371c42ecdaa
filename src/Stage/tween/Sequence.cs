namespace Stage;

/// <summary>Tweens and calls laid out in time and played as one tween.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float At, Tween? Tween, Action? Call)> items = [];
    private float end;
    private float lastTime = -1;
    private float lastAppendAt;

    public Sequence() => SetEase(Ease.Linear);

    public Sequence Append(Tween tween)
    {
        lastAppendAt = end;
        return Insert(end, tween);
    }

    /// <summary>Plays beside the tween appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendAt, tween);

    public Sequence Insert(float at, Tween tween)
    {
        tween.Paused = true;
        items.Add((at, tween, null));
        end = Math.Max(end, at + tween.Delay + tween.Duration);
        Duration = end;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        end += seconds;
        Duration = end;
        return this;
    }

    public Sequence AppendCallback(Action call)
    {
        items.Add((end, null, call));
        return this;
    }

    protected override void Begin() { }

    // A pass that starts again from one end calls its callbacks again; a yoyo turns without leaving its end, so
    // what lies at the turn is called once.
    protected override void Restarted(bool forward) => lastTime = forward ? -1 : end + 1;

    protected override void Apply(float eased)
    {
        float time = eased * end;
        foreach (var (at, tween, call) in items)
        {
            if (call is not null)
            {
                // A callback runs when time passes it, either way.
                if ((lastTime < at && time >= at) || (lastTime > at && time <= at))
                    call();
                continue;
            }
            float start = at + tween!.Delay;
            if (time < start && !(lastTime >= start))
                continue;
            float local = tween.Duration <= 0 ? 1 : Math.Clamp((time - start) / tween.Duration, 0, 1);
            tween.Show(local);
            if (local >= 1 && lastTime < start + tween.Duration)
                tween.Complete();
        }
        lastTime = time;
    }
}
