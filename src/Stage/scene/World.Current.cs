namespace Stage;

public sealed partial class World
{
    [ThreadStatic]
    private static World? current;

    private readonly Dictionary<Type, Component> singletons = [];

    /// <summary>
    /// The world whose frame is running on this thread: class-wide lookups such as a manager's single instance resolve
    /// through it, so two worlds on two threads share nothing.
    /// </summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");

    public static bool HasCurrent => current is not null;

    /// <summary>Makes this world the current one until the returned scope ends.</summary>
    public Scope Enter()
    {
        var before = current;
        current = this;
        return new Scope(before);
    }

    public readonly struct Scope(World? before) : IDisposable
    {
        public void Dispose() => current = before;
    }

    /// <summary>
    /// The live instance of a single-instance manager: the one remembered, else the first found in the loaded scenes,
    /// else a new object named "Singleton of " and the type's name.
    /// </summary>
    public T Single<T>() where T : Component, new()
    {
        if (singletons.TryGetValue(typeof(T), out var known) && !known.IsDestroyed && known.Node.World == this)
            return (T)known;
        if (Find<T>() is { } found)
        {
            singletons[typeof(T)] = found;
            return found;
        }
        var node = new Node("Singleton of " + typeof(T).Name);
        var made = new T();
        node.Add(made);
        // Remembered before the node joins the scene, so that its own creation step can look itself up.
        singletons[typeof(T)] = made;
        node.SetParent(Scene ?? Persistent);
        return made;
    }

    /// <summary>Remembers a manager as its type's single instance, as its creation step does.</summary>
    public void Remember<T>(T component) where T : Component => singletons[typeof(T)] = component;

    public bool IsRemembered<T>(Component component) =>
        singletons.TryGetValue(typeof(T), out var known) && known == component && !known.IsDestroyed;
}
