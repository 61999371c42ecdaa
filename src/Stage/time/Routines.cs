namespace Stage;

/// <summary>A timed routine: steps that resume on later frames. It ends with its owner's node.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator<Wait?>> Steps = new();

    internal Routine(Component owner, IEnumerator<Wait?> steps, string? name, bool delayed)
    {
        Owner = owner;
        Name = name;
        Delayed = delayed;
        Steps.Push(steps);
    }

    public Component Owner { get; }

    public string? Name { get; }

    internal bool Delayed { get; }

    internal Wait? Waiting { get; set; }

    /// <summary>The frame in which the routine began its current wait.</summary>
    internal long WaitingSince { get; set; }

    public bool Running { get; private set; } = true;

    public void Stop() => Running = false;
}

/// <summary>Runs every routine and delayed call once a frame, in the order they were started.</summary>
public sealed class Routines(World world)
{
    private readonly List<Routine> running = [];

    public Routine Start(Component owner, IEnumerator<Wait?> steps, string? name = null, bool delayed = false)
    {
        var routine = new Routine(owner, steps, name, delayed);
        running.Add(routine);
        // A routine runs its first steps at once, as it would in the frame that started it.
        Advance(routine);
        return routine;
    }

    public void Stop(Component owner, string name, bool delayedOnly = false)
    {
        foreach (var routine in running)
        {
            if (routine.Owner == owner && routine.Name == name && (!delayedOnly || routine.Delayed))
                routine.Stop();
        }
    }

    public bool IsRunning(Component owner, string name, bool delayedOnly = false) =>
        running.Exists(r => r.Running && r.Owner == owner && r.Name == name && (!delayedOnly || r.Delayed));

    /// <summary>Routines of a node that left the tree or was switched off stop with it.</summary>
    internal void StopOn(Node node)
    {
        foreach (var routine in running)
        {
            if (routine.Owner.Node == node)
                routine.Stop();
        }
    }

    public int Count => running.Count(r => r.Running);

    /// <summary>Resumes the routines whose waits are over; true when any did.</summary>
    internal bool Step()
    {
        // Routines started during this pass wait for the next frame's pass after their first steps.
        bool resumed = false;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = running[i];
            // A routine that began its wait earlier in this frame, in an update say, resumes on a later frame.
            if (routine.Running && routine.WaitingSince < world.Frame && (routine.Waiting?.Done(world) ?? true))
            {
                Advance(routine);
                resumed = true;
            }
        }
        running.RemoveAll(r => !r.Running);
        return resumed;
    }

    private void Advance(Routine routine)
    {
        while (routine.Running)
        {
            if (routine.Owner.IsDestroyed || !routine.Owner.Node.ActiveInTree)
            {
                routine.Stop();
                return;
            }
            var steps = routine.Steps.Peek();
            if (!steps.MoveNext())
            {
                routine.Steps.Pop();
                if (routine.Steps.Count == 0)
                {
                    routine.Stop();
                    return;
                }
                continue;
            }
            var wait = steps.Current;
            if (wait is Wait.ForNested nested)
            {
                routine.Steps.Push(nested.Steps);
                continue;
            }
            // Every wait, even of zero seconds, lasts at least until the next frame.
            routine.Waiting = wait;
            routine.WaitingSince = world.Frame;
            wait?.Begin(world);
            return;
        }
    }
}
