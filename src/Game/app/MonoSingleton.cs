namespace Thornswipe;

/// <summary>The base of the single-instance managers: <see cref="Ins"/> finds or makes the running world's one.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    public static T Ins => World.Current.Single<T>();

    /// <summary>Whether this copy is the one that <see cref="Ins"/> gives.</summary>
    protected bool IsTheInstance => World.IsRemembered<T>(this);

    protected override void Awake() => World.Remember((T)this);
}

/// <summary>Keeps one root object alive across scene loads; later copies destroy themselves.</summary>
public sealed class DontDestory : Component
{
    protected override void Awake()
    {
        if (World.Find<DontDestoryFirst>() is { } first && first.Node != Node)
        {
            Node.Destroy();
            return;
        }
        Node.Add(new DontDestoryFirst());
        World.Keep(Node);
    }

    // Marks the first copy, so that the world rather than a static remembers it.
    private sealed class DontDestoryFirst : Component;
}

/// <summary>Runs a task after a delay or when a condition first holds, as a routine on its owner.</summary>
public static class Timer
{
    public delegate void Task();

    public static void Schedule(Component owner, float delay, Task task) => owner.StartRoutine(After(delay, task));

    public static void Schedule_Untils(Component owner, Func<bool> condition, Task task) =>
        owner.StartRoutine(When(condition, task));

    private static IEnumerator<Wait?> After(float delay, Task task)
    {
        yield return Wait.Seconds(delay);
        task();
    }

    private static IEnumerator<Wait?> When(Func<bool> condition, Task task)
    {
        // Checked from the next frame on, once a frame.
        yield return null;
        while (!condition())
            yield return null;
        task();
    }
}

/// <summary>The board's constants.</summary>
public static class Const
{
    public const int GridRow = 5;
    public const int GridCol = 5;
    public const int GridSizeX = 185;
    public const int GridSizeY = 185;
    public const int SpacingX = 0;
    public const int SpacingY = 0;
    public const int HpBgWidth = 140;
    public const int HpBgHight = 14;
    public const float WallShowTime = 0.1f;
}
