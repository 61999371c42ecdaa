/*
 * Checks routines and delayed calls, the work a component spreads over frames, by counting frames
 * or ticks while the driver steps the world. Small iterators serve as the routines: one that waits
 * once, one that lasts a number of frames and one that ticks until it is stopped. Frames run at
 * sixty a second, so half a second is thirty steps. The tests cover when a wait ends, what
 * stopping by name reaches, and that nothing outlives its node.
 */
namespace Thornswipe.Tests.Stage;

public sealed class RoutineTests
{
    private static IEnumerator<Wait?> Once(Wait? wait, Action after)
    {
        yield return wait;
        after();
    }

    /// <summary>
    /// Takes that many frames when its first part runs at once: Frames(4) started on frame 10 ends
    /// on frame 14.
    /// </summary>
    private static IEnumerator<Wait?> Frames(int frames)
    {
        for (int i = 0; i < frames; i++)
            yield return null;
    }

    /// <summary>
    /// Ticks before its first yield, so the count is one ahead of the frames that have passed since
    /// the start.
    /// </summary>
    private static IEnumerator<Wait?> Counting(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    /// <summary>
    /// Each row has a name, a maker of the wait and the frames it should last. The maker is handed
    /// a condition that turns true five frames after the start. The row with a routine within also
    /// shows that the outer one resumes on the frame the inner one ends, not one later.
    /// </summary>
    public static TheoryData<string, Func<Func<bool>, Wait?>, int> Waits => new()
    {
        { "a frame", _ => null, 1 },
        { "no seconds", _ => Wait.Seconds(0), 1 },
        { "half a second", _ => Wait.Seconds(0.5), 30 },
        { "three frames", _ => Wait.Frames(3), 3 },
        { "a condition", ready => Wait.Until(ready), 5 },
        { "the end of a condition", ready => Wait.While(() => !ready()), 5 },
        { "a routine within", _ => Wait.For(Frames(4)), 4 },
    };

    // Routines start in an update, where a game starts most of them; every wait ends on a later frame than its start.
    [Theory]
    [MemberData(nameof(Waits))]
    public void A_wait_resumes_its_routine_on_the_frame_it_ends(string what, Func<Func<bool>, Wait?> wait, int frames)
    {
        long started = -1, resumed = -1;
        using var driver = TestScene.Play(scene => scene.Add(new Node("Owner")).Add(new Hook
        {
            Updating = hook =>
            {
                var world = hook.World;
                started = world.Frame;
                // Cleared so that the next update does not start a second routine and move the
                // starting frame.
                hook.Updating = null;
                hook.StartRoutine(Once(wait(() => world.Frame >= started + 5), () => resumed = world.Frame));
            },
        }));
        // Longer than the longest wait in the table, thirty frames.
        driver.Step(40);

        Assert.True(started > 0, what);
        Assert.Equal(started + frames, resumed);
    }

    private sealed class Clockwork : Component
    {
        public int Ticks { get; private set; }

        public int Tocks { get; private set; }

        public void Tick() => Ticks++;

        public void Tock() => Tocks++;
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_seconds_unless_cancelled_by_its_name()
    {
        Clockwork? clock = null;
        using var driver = TestScene.Play(scene => clock = scene.Add(new Node("Owner")).Add(new Clockwork()));
        // The call is known by the name of the method given, which is how nameof finds it below.
        clock!.Invoke(clock.Tick, 0.5f);
        clock.Invoke(clock.Tock, 0.5f);
        Assert.True(clock.IsInvoking(nameof(Clockwork.Tick)));

        clock.CancelInvoke(nameof(Clockwork.Tock));
        driver.Wait(0.5);

        Assert.Equal((1, 0), (clock.Ticks, clock.Tocks));
        Assert.False(clock.IsInvoking(nameof(Clockwork.Tick)));
        // Two more delays' worth of time shows that the call does not repeat.
        driver.Wait(1);
        Assert.Equal(1, clock.Ticks);
    }

    [Fact]
    public void Stopping_by_name_stops_only_the_routines_of_that_name_and_that_owner()
    {
        var counts = new Dictionary<string, int> { ["blink"] = 0, ["sway"] = 0, ["other"] = 0 };
        Hook? first = null, second = null;
        using var driver = TestScene.Play(scene =>
        {
            first = scene.Add(new Node("First")).Add(new Hook());
            second = scene.Add(new Node("Second")).Add(new Hook());
        });
        first!.StartRoutine(Counting(() => counts["blink"]++), "blink");
        first.StartRoutine(Counting(() => counts["sway"]++), "sway");
        // Has the same name as the first owner's routine but a count of its own, so a stop that
        // ignored the owner would show.
        second!.StartRoutine(Counting(() => counts["other"]++), "blink");
        driver.Step(2);

        first.CancelInvoke("sway"); // a delayed call's cancel leaves routines alone
        first.StopRoutine("blink");
        driver.Step(3);

        // One tick on starting and two in the first steps make 3, where "blink" stopped. The other
        // two go on for three more frames and reach 6.
        Assert.Equal(3, counts["blink"]);
        Assert.Equal(6, counts["sway"]);
        Assert.Equal(6, counts["other"]);
    }

    public static TheoryData<string, Action<Node, World>> Endings => new()
    {
        { "the owner destroyed", (owner, _) => owner.Destroy() },
        { "a parent destroyed", (owner, _) => owner.Parent!.Destroy() },
        { "a parent hidden", (owner, _) => owner.Parent!.Active = false },
        { "the scene replaced", (_, world) => world.LoadScene("Other") },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Routines_and_delayed_calls_end_with_their_node(string what, Action<Node, World> end)
    {
        int ticks = 0;
        bool called = false;
        Hook? hook = null;
        using var driver = TestScene.Play(
            scene => hook = scene.Add(new Node("Panel")).Add(new Node("Owner")).Add(new Hook()),
            world => world.AddScene("Other", _ => { }));
        hook!.StartRoutine(Counting(() => ticks++));
        // Due after six frames. The node ends after one, so the call is still waiting then.
        hook.Invoke(() => called = true, 0.1f);
        driver.Step();

        // A scene is replaced when the frame ends, so its routines may run to that frame's end.
        end(hook.Node, driver.World);
        driver.Step();
        int before = ticks;
        driver.Wait(1);

        Assert.True(before == ticks, what);
        Assert.False(called, what);
        // Nothing may be left in the list, not even a routine that is merely held back; hiding a
        // parent ends routines for good.
        Assert.Equal(0, driver.World.Routines.Count);
    }
}
