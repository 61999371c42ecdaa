namespace Stage;

/// <summary>Runs the world's tweens once a frame, after the routines.</summary>
public sealed class Tweens
{
    private readonly List<Tween> running = [];

    public T Add<T>(T tween, Node? owner) where T : Tween
    {
        tween.Owner = owner;
        running.Add(tween);
        return tween;
    }

    /// <summary>Stops every tween of a node; with complete set they jump to their ends first.</summary>
    public void Kill(Node node, bool complete = false)
    {
        foreach (var tween in running.ToArray())
        {
            if (tween.Owner == node)
                tween.Kill(complete);
        }
    }

    public bool IsTweening(Node node) => running.Exists(t => t.Owner == node && t.IsPlaying);

    public int Count => running.Count;

    /// <summary>Advances every playing tween; true when any played.</summary>
    internal bool Step(float seconds)
    {
        bool played = false;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = running[i];
            if (tween.IsPlaying && !tween.Paused)
            {
                tween.Step(seconds);
                played = true;
            }
        }
        // A tween put into a sequence is played by the sequence from then on.
        running.RemoveAll(t => !t.IsPlaying || t.Paused || t.Owner is { IsDestroyed: true });
        return played;
    }
}

/// <summary>The usual tweens of a node.</summary>
public static class NodeTweens
{
    private static World WorldOf(Node node) =>
        node.World ?? throw new InvalidOperationException($"{node.Name} is not in a world, so it cannot be tweened.");

    public static ValueTween<T> Tween<T>(this Node node, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> mix) =>
        WorldOf(node).Tweens.Add(new ValueTween<T>(get, set, end, duration, mix).Init(), node);

    public static ValueTween<float> Tween(this Node node, Func<float> get, Action<float> set, float end, float duration) =>
        node.Tween(get, set, end, duration, float.Lerp);

    public static ValueTween<Vector2> MoveTo(this Node node, Vector2 local, float duration) =>
        node.Tween(() => node.Position, value => node.Position = value, local, duration, Vector2.Lerp);

    public static ValueTween<float> MoveX(this Node node, float x, float duration) =>
        node.Tween(() => node.X, value => node.X = value, x, duration);

    public static ValueTween<float> MoveY(this Node node, float y, float duration) =>
        node.Tween(() => node.Y, value => node.Y = value, y, duration);

    /// <summary>Moves to a point of the design area, whatever the parents do meanwhile.</summary>
    public static ValueTween<Vector2> WorldMoveTo(this Node node, Vector2 design, float duration) =>
        node.Tween(() => node.WorldPosition, value => node.WorldPosition = value, design, duration, Vector2.Lerp);

    public static ValueTween<Vector2> ScaleTo(this Node node, Vector2 scale, float duration) =>
        node.Tween(() => node.Scale, value => node.Scale = value, scale, duration, Vector2.Lerp);

    public static ValueTween<Vector2> ScaleTo(this Node node, float scale, float duration) =>
        node.ScaleTo(new Vector2(scale), duration);

    public static ValueTween<float> RotateTo(this Node node, float degrees, float duration) =>
        node.Tween(() => node.Rotation, value => node.Rotation = value, degrees, duration);

    public static ValueTween<float> FadeTo(this Node node, float alpha, float duration) =>
        node.Tween(() => node.Alpha, value => node.Alpha = value, alpha, duration);

    /// <summary>Shakes the node about its place, drawing from the world's decoration randomness.</summary>
    public static ShakeTween Shake(this Node node, float duration, float strength, int vibrato = 10) =>
        node.Shake(duration, new Vector2(strength), new Shaking(vibrato));

    /// <summary>Shakes the node about its place as far as <paramref name="strength"/> on each axis.</summary>
    public static ShakeTween Shake(this Node node, float duration, Vector2 strength, int vibrato = 10) =>
        node.Shake(duration, strength, new Shaking(vibrato));

    public static ShakeTween Shake(this Node node, float duration, float strength, Shaking shaking) =>
        node.Shake(duration, new Vector2(strength), shaking);

    public static ShakeTween Shake(this Node node, float duration, Vector2 strength, Shaking shaking) =>
        WorldOf(node).Tweens.Add(new ShakeTween(node, duration, strength, shaking, ShakeForm.Position, WorldOf(node).Decoration).Init(), node);

    /// <summary>Shakes the node's scale about its own by as much as <paramref name="strength"/> on each axis.</summary>
    public static ShakeTween ShakeScale(this Node node, float duration, float strength, Shaking shaking) =>
        WorldOf(node).Tweens.Add(new ShakeTween(node, duration, new Vector2(strength), shaking, ShakeForm.Scale, WorldOf(node).Decoration).Init(), node);

    /// <summary>Shakes the node's turn in the picture's plane by as much as so many degrees either way.</summary>
    public static ShakeTween ShakeRotation(this Node node, float duration, float degrees, Shaking shaking) =>
        WorldOf(node).Tweens.Add(new ShakeTween(node, duration, new Vector2(degrees, 0), shaking, ShakeForm.Rotation, WorldOf(node).Decoration).Init(), node);

    /// <summary>Calls back after so many seconds, unless the node is gone by then.</summary>
    public static Tween After(this Node node, float seconds, Action call) =>
        node.Tween(() => 0f, _ => { }, 1f, seconds).SetEase(Ease.Linear).OnComplete(call);

    public static Sequence Sequence(this Node node) => WorldOf(node).Tweens.Add(new Sequence(), node);

    public static void Kill(this Node node, bool complete = false) => node.World?.Tweens.Kill(node, complete);
}
