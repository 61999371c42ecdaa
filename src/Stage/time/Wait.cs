/*
 * Conditions that a routine yields to pause itself. Routines calls Begin when a wait is yielded,
 * then polls Done on later frames until it is true. A nested wait is the exception: its steps go
 * on the routine's stack, and neither method is called.
 */
namespace Stage;

/// <summary>What a routine waits for before its next step. Yielding null waits one frame.</summary>
public abstract class Wait
{
    internal abstract bool Done(World world);

    internal virtual void Begin(World world) { }

    public static Wait Seconds(double seconds) => new ForSeconds(seconds);

    public static Wait Frames(int frames) => new ForFrames(frames);

    public static Wait Until(Func<bool> condition) => new ForCondition(condition, true);

    public static Wait While(Func<bool> condition) => new ForCondition(condition, false);

    /// <summary>Runs another routine to its end, as a part of this one.</summary>
    public static Wait For(IEnumerator<Wait?> steps) => new ForNested(steps);

    private sealed class ForSeconds(double seconds) : Wait
    {
        private double until;

        /// <summary>
        /// The clock starts at the yield, not when the wait was made.
        /// </summary>
        internal override void Begin(World world) => until = world.Time + seconds;

        /// <summary>
        /// The small margin keeps rounding in the time from costing an extra frame.
        /// </summary>
        internal override bool Done(World world) => world.Time >= until - 1e-9;
    }

    private sealed class ForFrames(int frames) : Wait
    {
        private long until;

        internal override void Begin(World world) => until = world.Frame + frames;

        /// <summary>
        /// Frames(3) begun in frame 10 is done in frame 13.
        /// </summary>
        internal override bool Done(World world) => world.Frame >= until;
    }

    private sealed class ForCondition(Func<bool> condition, bool wanted) : Wait
    {
        internal override bool Done(World world) => condition() == wanted;
    }

    internal sealed class ForNested(IEnumerator<Wait?> steps) : Wait
    {
        public IEnumerator<Wait?> Steps => steps;

        internal override bool Done(World world) => throw new InvalidOperationException("Nested routines are run by the scheduler.");
    }
}
