/*
 * Checks the animation of nodes: single tweens, loops, sequences, kills and shakes. Most tests
 * take a fresh world and one node from Piece, start a tween on it, let the driver pass an exact
 * stretch of time, and compare the node's values and the callbacks heard. Linear easing is used
 * where a value in mid-flight is checked, because progress then equals the share of time gone. The
 * shake tests follow the node frame by frame, since its path is random, and check bounds, rhythm
 * and the return to its place.
 */
namespace Thornswipe.Tests.Stage;

public sealed class TweenTests
{
    /// <summary>
    /// The scene's first frame has already run, so the node is in the tree at position zero. The
    /// caller owns the driver and must dispose it.
    /// </summary>
    private static (Thornswipe.Playtest.Driver Driver, Node Node) Piece()
    {
        Node? piece = null;
        var driver = TestScene.Play(scene => piece = scene.Add(new Node("Piece")));
        return (driver, piece!);
    }

    /// <summary>
    /// Taken from the enum, so a newly added ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> Eases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(Eases))]
    public void Every_ease_ends_on_its_target_when_its_time_is_up(Ease ease)
    {
        var (driver, piece) = Piece();
        using var _ = driver;
        bool done = false;
        piece.MoveX(100, 0.5f).SetEase(ease).OnComplete(() => done = true);

        driver.Wait(0.25);
        Assert.False(done);
        driver.Wait(0.25);

        Assert.True(done);
        Assert.Equal(100, piece.X, 0.001f);
    }

    /// <summary>
    /// Each row has passes, loop type, seconds, expected x and whether it is over. A pass takes a
    /// second and moves 100 units: at 1.25 a yoyo is a quarter of the way back, at 75; at 10.5 the
    /// endless one is in its eleventh pass, a forward one, at 50. Two yoyo passes end at 0, not at
    /// the target.
    /// </summary>
    public static TheoryData<string, int, LoopType, double, float, bool> Loops => new()
    {
        { "half way into the second pass", 3, LoopType.Restart, 1.5, 50, false },
        { "at the end of three passes", 3, LoopType.Restart, 3, 100, true },
        { "on its way back", 2, LoopType.Yoyo, 1.25, 75, false },
        { "back where it began", 2, LoopType.Yoyo, 2, 0, true },
        { "still going", -1, LoopType.Yoyo, 10.5, 50, false },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_repeat_the_tween_and_end_after_their_passes(string what, int loops, LoopType type, double seconds, float x, bool over)
    {
        var (driver, piece) = Piece();
        using var _ = driver;
        int completed = 0;
        var tween = piece.MoveX(100, 1).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completed++);

        driver.Wait(seconds);

        Assert.True(Math.Abs(piece.X - x) < 0.5f, $"{what}: {piece.X}");
        Assert.Equal(over, tween.IsComplete);
        Assert.Equal(over ? 1 : 0, completed);
        driver.Wait(5);
        // Five seconds on, a finished tween has not called back again, and the endless one has yet
        // to do so.
        Assert.Equal(loops < 0 ? 0 : 1, completed);
    }

    [Fact]
    public void From_runs_from_the_target_or_a_given_value_to_where_the_node_stands()
    {
        var (driver, piece) = Piece();
        using var _ = driver;
        piece.X = 10;
        // Without a value the ends swap: x runs from 100 to the 10 it had, and is at 55 half way.
        piece.MoveX(100, 1).From().SetEase(Ease.Linear);
        piece.Y = 20;
        // With a value only the start is replaced: y runs from 50 to the target 80, and the 20 it
        // had plays no part.
        piece.MoveY(80, 1).From(50).SetEase(Ease.Linear);
        // No frame has run since: the start value is applied at once, so the node is not drawn at
        // its old place first.
        Assert.Equal(50, piece.Y);

        driver.Wait(0.5);
        Assert.Equal(55, piece.X, 0.5f);
        Assert.Equal(65, piece.Y, 0.5f);

        driver.Wait(0.5);
        Assert.Equal(new Vector2(10, 80), piece.Position);
    }

    [Fact]
    public void A_sequence_plays_its_parts_in_order_beside_those_joined_and_calls_back_on_time()
    {
        var (driver, piece) = Piece();
        using var _ = driver;
        var calls = new List<(string, double)>();
        // The world's clock already runs from the first frame, so times are measured from here.
        double start = driver.World.Time;
        // The move fills 0 to 1 s, the rise and the joined fade share 1 to 1.5 s, the call comes
        // at 1.5 s, and the interval holds the completion back until 2 s.
        piece.Sequence()
            .Append(piece.MoveX(100, 1).SetEase(Ease.Linear))
            .Append(piece.MoveY(50, 0.5f).SetEase(Ease.Linear))
            .Join(piece.FadeTo(0, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls.Add(("call", driver.World.Time - start)))
            .AppendInterval(0.5f)
            .OnComplete(() => calls.Add(("complete", driver.World.Time - start)));

        driver.Wait(0.5);
        Assert.Equal((50, 0), (piece.X, piece.Y), Close);
        driver.Wait(0.75);
        // At 1.25 s the first move is over and the joined pair is half way.
        Assert.Equal((100, 25), (piece.X, piece.Y), Close);
        Assert.Equal(0.5f, piece.Alpha, 0.02f);
        driver.Wait(1);

        Assert.Equal(["call", "complete"], calls.Select(c => c.Item1));
        Assert.Equal(1.5, calls[0].Item2, 0.001);
        Assert.Equal(2, calls[1].Item2, 0.001);
        Assert.Equal(0, piece.Alpha);
    }

    /// <summary>
    /// Each row has passes, loop type, calls at the start, calls at the end and the last x. A
    /// restart runs both calls in each pass. A yoyo turns round on an end and calls there once: two
    /// passes go start, end, start, and a third adds another end.
    /// </summary>
    public static TheoryData<int, LoopType, int, int, float> LoopingSequences => new()
    {
        { 3, LoopType.Restart, 3, 3, 100 },
        { 2, LoopType.Yoyo, 2, 1, 0 },
        { 3, LoopType.Yoyo, 2, 2, 100 },
    };

    // A pass of 0.51 s ends between two frames, where a sequence's last call is easily stepped over.
    [Theory]
    [MemberData(nameof(LoopingSequences))]
    public void A_looping_sequence_calls_what_lies_at_its_ends_each_time_it_gets_there(int loops, LoopType type, int starts, int ends, float x)
    {
        var (driver, piece) = Piece();
        using var _ = driver;
        var calls = new List<string>();
        piece.Sequence()
            .AppendCallback(() => calls.Add("start"))
            .Append(piece.MoveX(100, 0.51f).SetEase(Ease.Linear))
            .AppendCallback(() => calls.Add("end"))
            .SetLoops(loops, type);

        // The extra tenth of a second covers the part of a frame by which a pass overshoots.
        driver.Wait(0.51 * loops + 0.1);

        Assert.Equal((starts, ends), (calls.Count(c => c == "start"), calls.Count(c => c == "end")));
        Assert.Equal(x, piece.X);
    }

    [Fact]
    public void Killing_with_complete_jumps_to_the_end_and_calls_back_and_a_plain_kill_stops_where_it_is()
    {
        var (driver, piece) = Piece();
        using var _ = driver;
        var calls = new List<string>();
        var move = piece.MoveX(100, 1).SetEase(Ease.Linear).OnComplete(() => calls.Add("move"));
        var sequence = piece.Sequence()
            .Append(piece.MoveY(60, 1))
            .AppendCallback(() => calls.Add("sequence call"));
        sequence.OnComplete(() => calls.Add("sequence"));
        var fade = piece.FadeTo(0, 1).OnComplete(() => calls.Add("fade"));
        // Even passes bring the scale back to 1. At 0.5 s it is in its third pass, so completing
        // it must reckon with the pass still to come and not jump to 2.
        var pulse = piece.ScaleTo(2, 0.2f).SetLoops(4, LoopType.Yoyo);
        driver.Wait(0.5);

        // The order of these kills decides the order of the calls expected below.
        move.Kill(complete: true);
        // Completing a sequence also runs the callback it had not reached, and does so before its
        // own completion.
        sequence.Kill(complete: true);
        fade.Kill();
        pulse.Kill(complete: true);
        // Taken after the kill: the fade stands about half way and must still stand there a second
        // later.
        float alpha = piece.Alpha;
        driver.Wait(1);

        Assert.Equal(new Vector2(100, 60), piece.Position);
        Assert.Equal(Vector2.One, piece.Scale);
        Assert.Equal(alpha, piece.Alpha);
        Assert.Equal(["move", "sequence call", "sequence"], calls);
    }

    [Fact]
    public void A_tween_dies_with_its_node_without_calling_back()
    {
        var (driver, piece) = Piece();
        using var _ = driver;
        bool called = false;
        // Three kinds are tried, a tween, a delayed call and a sequence, as each could hold on to
        // a callback of its own.
        piece.MoveX(100, 1).OnComplete(() => called = true);
        piece.After(0.5f, () => called = true);
        piece.Sequence().Append(piece.ScaleTo(2, 1)).AppendCallback(() => called = true);
        driver.Wait(0.25);

        // The parent is destroyed, not the node, so the end has to be passed down the tree.
        piece.Parent!.Destroy();
        driver.Wait(2);

        Assert.False(called);
        Assert.Equal(0, driver.World.Tweens.Count);
    }

    [Fact]
    public void A_shake_keeps_within_its_strength_on_each_axis_uses_both_and_puts_the_node_back()
    {
        var (driver, piece) = Piece();
        using var _ = driver;
        piece.Position = new Vector2(100, 200);
        piece.Shake(1, new Vector2(15, 40), 60);
        float widest = 0, tallest = 0;
        // Fifty frames of sixty, so the shake is still playing at each look. The bounds leave a
        // thousandth for rounding.
        for (int frame = 0; frame < 50; frame++)
        {
            driver.Wait(1 / 60.0);
            var off = piece.Position - new Vector2(100, 200);
            Assert.InRange(MathF.Abs(off.X), 0, 15.001f);
            Assert.InRange(MathF.Abs(off.Y), 0, 40.001f);
            (widest, tallest) = (MathF.Max(widest, MathF.Abs(off.X)), MathF.Max(tallest, MathF.Abs(off.Y)));
        }
        // More than 15 on y proves that this axis uses its own strength and not that of x.
        Assert.True(tallest > 15, $"the shake went only {tallest} high");
        Assert.True(widest > 1, $"the shake went only {widest} wide");

        driver.Wait(1);
        Assert.Equal(new Vector2(100, 200), piece.Position);
    }

    // Where the node stands, one frame at a time, while the shake plays, and where it stands once it has ended.
    private static (List<Vector2> During, Vector2 End) Shaken(Thornswipe.Playtest.Driver driver, Node piece, Tween shake)
    {
        var during = new List<Vector2>();
        // Only for a shake that ends by itself: an endless one would keep this loop going. The
        // frame that ends it is left out of the list, as the node is back in place by then.
        while (true)
        {
            driver.Step();
            if (!shake.IsPlaying)
                return (during, piece.Position);
            during.Add(piece.Position);
        }
    }

    /// <summary>
    /// The second place is not a whole one: the node must stand on whole units during the shake and
    /// still return to the fraction it had.
    /// </summary>
    public static TheoryData<string, Vector2, bool> Snaps => new()
    {
        { "snapped from a whole place", new Vector2(100, 200), true },
        { "snapped from between two units", new Vector2(100.4f, 199.7f), true },
        { "free", new Vector2(100, 200), false },
    };

    [Theory]
    [MemberData(nameof(Snaps))]
    public void A_snapped_shake_stands_on_whole_units_and_every_shake_ends_exactly_where_it_began(string _, Vector2 home, bool snapping)
    {
        var (driver, piece) = Piece();
        using var __ = driver;
        piece.Position = home;
        var (during, end) = Shaken(driver, piece, piece.Shake(1.2f, 5, new Shaking(50, 80, snapping)));

        bool whole = during.TrueForAll(p => p.X == MathF.Round(p.X) && p.Y == MathF.Round(p.Y));
        // Tests both ways: the free shake must leave the whole units at least once, or snapping
        // would prove nothing.
        Assert.Equal(snapping, whole);
        // Guards against a shake that passes by not moving at all.
        Assert.Contains(during, p => Vector2.Distance(p, home) > 2);
        Assert.Equal(home, end);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fading_shake_dies_away_and_one_without_fade_keeps_its_strength_to_the_end(bool fade)
    {
        var (driver, piece) = Piece();
        using var _ = driver;
        piece.Position = new Vector2(100, 200);
        // Twenty-nine shakes make thirty sweeps of two frames each, so the frames land on the shakes themselves.
        var (during, end) = Shaken(driver, piece, piece.Shake(1, 20, new Shaking(29, Fade: fade)));

        // The last fifth of the shake, before it puts the node back.
        float late = during.Skip(47).Max(p => Vector2.Distance(p, new Vector2(100, 200)));
        // The 48th frame opens the last fifth. With fade at most a fifth of the strength is left
        // there, 20 * 0.2 = 4; without it the shakes still reach the full 20.
        if (fade)
            Assert.InRange(late, 0, 20 * 0.2f + 0.01f);
        else
            Assert.Equal(20, late, 0.01f);
        Assert.Equal(new Vector2(100, 200), end);
    }

    [Fact]
    public void A_shake_without_randomness_swings_to_and_fro_on_one_line()
    {
        var (driver, piece) = Piece();
        using var _ = driver;
        // Ten shakes make eleven sweeps of six frames each: the node is at shake k on frame 6k.
        var (during, _) = Shaken(driver, piece, piece.Shake(1.1f, 10, new Shaking(10, Randomness: 0, Fade: false)));

        // The list begins with frame 1, so frame 6k is at index 6k - 1: shake 1 at 5, shake 10 at
        // 59.
        var shakes = Enumerable.Range(1, 10).Select(k => during[6 * k - 1]).ToList();
        // The node began at zero, so its position is also its offset, and no home has to be taken
        // away in the checks that follow.
        Assert.Equal(10, shakes[0].Length(), 0.01f);
        for (int i = 1; i < shakes.Count; i++)
            Assert.True(Vector2.Distance(shakes[i], -shakes[i - 1]) < 0.01f, $"shake {i} went to {shakes[i]} after {shakes[i - 1]}");
        // Between them it sweeps along the same line, through its place.
        Assert.All(during, place => Assert.Equal(0, place.X * shakes[0].Y - place.Y * shakes[0].X, 0.01f));
    }

    public static TheoryData<ShakeForm> Forms => [.. Enum.GetValues<ShakeForm>()];

    [Theory]
    [MemberData(nameof(Forms))]
    public void Each_form_of_shake_moves_its_own_value_within_its_strength_for_as_long_as_it_loops_and_puts_it_back(ShakeForm form)
    {
        var (driver, piece) = Piece();
        using var _ = driver;
        (piece.Position, piece.Scale, piece.Rotation) = (new Vector2(30, 40), new Vector2(2, 1.5f), -12);
        // None of these is a default value, so putting back a scale of 1 or a rotation of 0 would
        // be caught.
        var at = (piece.Position, piece.Scale, piece.Rotation);
        var shaking = new Shaking(10, 180, Fade: false);
        var shake = form switch
        {
            ShakeForm.Position => piece.Shake(1, 10, shaking),
            ShakeForm.Scale => piece.ShakeScale(1, 0.5f, shaking),
            _ => piece.ShakeRotation(1, 10, shaking),
        };
        // Endless, so that the loop below sees four passes of a second each and Kill has to end
        // it.
        shake.SetLoops(-1);
        // How far the shaken value stands from its own, and whether anything else moved.
        (float Off, bool Others) Now() => form switch
        {
            ShakeForm.Position => ((piece.Position - at.Position).Length() / 10, (piece.Scale, piece.Rotation) != (at.Scale, at.Rotation)),
            ShakeForm.Scale => ((piece.Scale - at.Scale).Length() / 0.5f, (piece.Position, piece.Rotation) != (at.Position, at.Rotation)),
            _ => (MathF.Abs(piece.Rotation - at.Rotation) / 10, (piece.Position, piece.Scale) != (at.Position, at.Scale)),
        };

        var seen = new List<float>();
        for (int frame = 0; frame < 4 * 60; frame++)
        {
            driver.Step();
            var (off, others) = Now();
            Assert.False(others);
            seen.Add(off);
        }

        // Offsets are given as a share of the strength, so 1 is the limit for each form.
        Assert.All(seen, off => Assert.InRange(off, 0, 1.0001f));
        // Looks at the fourth second alone, to show that later passes still shake.
        Assert.Contains(seen.Skip(3 * 60), off => off > 0.5f);
        shake.Kill(complete: true);
        Assert.Equal(at, (piece.Position, piece.Scale, piece.Rotation));
    }

    [Fact]
    public void A_shake_draws_from_the_decoration_source_and_leaves_the_rules_draws_as_they_were()
    {
        // Two worlds set up alike, one with a shake and one without; the still one shows what the
        // draws would have been.
        var (shaking, piece) = Piece();
        var (still, _) = Piece();
        using var a = shaking;
        using var b = still;
        // The still world's first decoration draw, which the other would give too had the shake
        // drawn nothing.
        int decoration = b.World.Decoration.Next();
        piece.Shake(0.5f, 10, new Shaking(20));
        shaking.Wait(1);

        Assert.Equal(still.World.Random.Next(), shaking.World.Random.Next());
        // The shake has used up draws from this source, so the next one is a different number.
        Assert.NotEqual(decoration, shaking.World.Decoration.Next());
    }

    /// <summary>
    /// Within half a unit on both values. The moves compared go 100 units a second, about 1.7 a
    /// frame, so being one frame off fails. It has no hash function and serves for comparing only.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Close =
        EqualityComparer<(float, float)>.Create((a, b) => Math.Abs(a.Item1 - b.Item1) < 0.5f && Math.Abs(a.Item2 - b.Item2) < 0.5f);
}
