/*
 * Exercises small components of the menus and the level: GIF playback, spins, self-hiding notes,
 * jelly buttons, menu swipes, touch pass-through and the flowing light. BehaviourTests mostly puts
 * one component on a bare node in a GameWorld, steps or runs the clock, and reads the node back;
 * changes to the scene go through game.In. FlowLightTests needs real pixels, so it draws through a
 * Driver whose scene is built by Lit. Many expected values depend on elapsed time, so the lengths
 * of the runs are part of what is tested.
 */
namespace Thornswipe.Tests.Game.Ui;

public class BehaviourTests
{
    /// <summary>A GIF of one pixel with a frame for each delay, in hundredths of a second.</summary>
    private static byte[] Gif(params int[] delays)
    {
        var bytes = new List<byte>();
        bytes.AddRange("GIF89a"u8.ToArray());
        bytes.AddRange([1, 0, 1, 0, 0x80, 0, 0, 0xff, 0, 0, 0, 0, 0xff]);
        foreach (int delay in delays)
        {
            // The delay is split into two bytes, low one first: 10 gives 10 and 0, while 300 would
            // give 44 and 1.
            bytes.AddRange([0x21, 0xf9, 4, 0, (byte)delay, (byte)(delay >> 8), 0, 0]);
            bytes.AddRange([0x2c, 0, 0, 0, 0, 1, 0, 1, 0, 0, 2, 2, 0x44, 0x01, 0]);
        }
        bytes.Add(0x3b);
        return [.. bytes];
    }

    [Fact]
    public void A_gif_plays_its_passes_and_keeps_its_last_frame_and_no_frame_is_shorter_than_a_frame_of_play()
    {
        // A delay of 0 must be raised to ShortestDelay, while 10 hundredths comes through as 0.1
        // s.
        var frames = global::Stage.Gif.Decode(Gif(0, 10))!;
        Assert.Equal([global::Stage.Gif.ShortestDelay, 0.1f], frames.Select(f => f.Delay));

        string file = Path.Combine(Path.GetTempPath(), $"thornswipe-{Guid.NewGuid():N}.gif");
        File.WriteAllBytes(file, Gif(0, 10));
        using var game = new GameWorld();
        var image = new Image();
        var gif = game.In(() =>
        {
            var node = game.Scene.Add(new Node("Gif"));
            node.Add(image);
            return node.Add(new SpriteGif { loopCount = 2, FileName = file });
        });
        // Gathers a texture only when it differs from the one before, so a frame held over many
        // steps counts once. Two passes give first, second, first, second: four entries. A third
        // pass would add more, as the 60 steps go on well after the second pass is over.
        var shown = new List<object?>();
        for (int frame = 0; frame < 60; frame++)
        {
            game.Step();
            if (image.Texture is { } texture && (shown.Count == 0 || shown[^1] != texture))
                shown.Add(texture);
        }
        // Deleted before the assertions, so that a failing one doesn't leave the file in the temp
        // folder.
        File.Delete(file);
        // Two passes of two frames, then the last frame stays.
        Assert.Equal(4, shown.Count);
        Assert.Same(gif.Frames[1].Texture, image.Texture);
    }

    /// <summary>
    /// Each row gives the axis, then the rotation and scale expected after half a turn from a
    /// rotation of 30 and a scale of (2, 3). About Z the angle grows to 30 + 180 = 210; about X or
    /// Y it stays 30 and one component of the scale changes sign.
    /// </summary>
    public static TheoryData<RotateAni.RotateDir, float, Vector2> HalfTurns => new()
    {
        // In the plane the turn goes on from the node's own and the scale is left alone.
        { RotateAni.RotateDir.Z, 210, new Vector2(2, 3) },
        // Out of the plane the node shows its back, mirrored, at the scale it was given.
        { RotateAni.RotateDir.X, 30, new Vector2(2, -3) },
        { RotateAni.RotateDir.Y, 30, new Vector2(-2, 3) },
    };

    [Theory]
    [MemberData(nameof(HalfTurns))]
    public void A_spin_goes_on_from_the_nodes_own_turn_and_scale(RotateAni.RotateDir axis, float rotation, Vector2 scale)
    {
        using var game = new GameWorld();
        var node = game.In(() =>
        {
            var spun = game.Scene.Add(new Node("Spin") { Rotation = 30, Scale = new Vector2(2, 3) });
            spun.Add(new RotateAni { _RotateDir = axis, Speed = 1 });
            return spun;
        });
        // Half a turn at a turn a second, one frame either way.
        game.Run(0.5f);

        // One frame of a turn a second is about 6 degrees, hence 6.1. The scale can be held
        // tighter, because a turn seen edge on hardly changes near its half: 3 times the cosine of
        // 174 degrees is -2.984, within 0.02 of -3.
        Assert.Equal(rotation, node.Rotation, 6.1f);
        Assert.Equal(scale.X, node.Scale.X, 0.02f);
        Assert.Equal(scale.Y, node.Scale.Y, 0.02f);
    }

    [Fact]
    public void Every_spinning_light_of_the_menu_and_the_level_turns_in_the_pictures_plane()
    {
        // A turn out of the plane would flatten the rays to a line every half turn and show them mirrored.
        using var menu = new Meta.MenuWorld();
        using var level = new Level.LevelWorld();
        var spins = menu.World.Scene!.Descendants().Concat(level.World.Scene!.Descendants())
            .SelectMany(node => node.Components.OfType<RotateAni>().Select(spin => (node.Path, spin._RotateDir)))
            .ToList();

        // These two lookups show that the search reached both scenes' lights; Assert.All alone
        // would also pass on an empty list. The path is compared along with the axis so that a
        // failure names the node.
        Assert.Contains(spins, spin => spin.Path.EndsWith("WinPanel/Card/Rays", StringComparison.Ordinal));
        Assert.Contains(spins, spin => spin.Path.EndsWith("GetWilliamani", StringComparison.Ordinal));
        Assert.All(spins, spin => Assert.Equal((spin.Path, RotateAni.RotateDir.Z), spin));
    }

    [Fact]
    public void A_stepped_spin_counts_degrees_and_wraps_after_a_full_turn()
    {
        using var game = new GameWorld();
        var spin = game.In(() => game.Scene.Add(new Node("Spin")).Add(new RotateAni { _RotateDir = RotateAni.RotateDir.Z, isDeadLock = true }));
        for (int frame = 0; frame < 360; frame++)
            game.Step();
        // The stepped mode moves one degree a frame whatever the time. 360 is still a value it may
        // hold, and the wrap to 0 comes on the step after.
        Assert.Equal(360, spin.Z);
        game.Step();
        Assert.Equal(0, spin.Z);
    }

    [Fact]
    public void A_self_hiding_object_shown_again_hides_three_seconds_after_the_second_showing()
    {
        using var game = new GameWorld();
        var node = game.In(() => game.Scene.Add(new Node("Note")));
        game.In(() => node.Add(new DeleteYourself()));
        game.Run(2);
        node.Active = false;
        node.Active = true;
        // Four seconds have now passed since the first showing but only two since the second, so a
        // timer left over from the first would already have hidden the node. The last 1.2 s brings
        // the second showing to 3.2 s.
        game.Run(2);
        Assert.True(node.Active);
        game.Run(1.2f);
        Assert.False(node.Active);
    }

    [Fact]
    public void A_jelly_button_wobbles_while_shown_and_takes_no_tap_until_the_wobble_of_the_last_settles()
    {
        using var game = new GameWorld();
        int taps = 0;
        var node = game.In(() => game.Scene.Add(new Node("Jelly") { Size = new Vector2(300, 120) }));
        var button = game.In(() => node.Add(new Button(() => taps++)));
        var jelly = game.In(() => node.Add(new Jelly()));
        // Starts the wobble from the same click that counts the tap. The second click comes 0.5 s
        // after the first and must be refused; the third comes at 1.1 s and must count.
        button.OnClick.Add(jelly.OnClick);
        game.Run(1);
        Assert.NotEqual(Vector2.One, node.Scale);

        game.In(() => button.OnPointerClick(null!));
        game.Run(0.5f);
        game.In(() => button.OnPointerClick(null!));
        Assert.Equal(1, taps);
        game.Run(0.6f);
        game.In(() => button.OnPointerClick(null!));
        Assert.Equal(2, taps);

        // Hidden in the middle of that tap's wobble it rests; shown again it wobbles again and takes taps.
        node.Active = false;
        // Read without a step in between, so hiding itself must put the scale back.
        Assert.Equal(Vector2.One, node.Scale);
        node.Active = true;
        game.Run(1);
        Assert.NotEqual(Vector2.One, node.Scale);
        game.In(() => button.OnPointerClick(null!));
        Assert.Equal(3, taps);
    }

    /// <summary>
    /// Records what the controller asks for and opens nothing: its methods leave openingWindow as
    /// it was, so a repeated call would show up as a second entry.
    /// </summary>
    private sealed class Windows : IMainWindows
    {
        public windowname openingWindow { get; set; } = windowname.Main;

        public List<string> Calls { get; } = [];

        public void BackToMain() => Calls.Add("Back");

        public void ClickOpenPlayers() => Calls.Add("Players");

        public void ClickOpenStore(StoreGoods goodtype) => Calls.Add("Store");
    }

    [Theory]
    [InlineData(0, 20, "")]
    [InlineData(0, 300, "Players")]
    [InlineData(0, -300, "Store")]
    [InlineData(300, 20, "")]
    public void A_menu_swipe_changes_the_window_once_a_press(float dx, float dy, string call)
    {
        using var game = new GameWorld();
        var windows = new Windows();
        game.In(() => game.Scene.Add(new Node("Swipe")).Add(new pellInputController { Windows = windows }));
        game.Step();
        var input = game.World.Input;
        input.Send(new PointerInput(PointerAction.Press, new Vector2(540, 900)));
        game.Step();
        // The moves reach 0.5, 1, 1.5 and 2 times the offset, so a dy of 300 travels 150, 300, 450
        // and 600. The drag goes on well after the swipe is recognised, which is how a second call
        // in one press would be caught.
        for (int step = 1; step <= 4; step++)
        {
            input.Send(new PointerInput(PointerAction.Move, new Vector2(540 + dx * step / 2, 900 + dy * step / 2)));
            game.Step();
        }
        input.Send(new PointerInput(PointerAction.Release, new Vector2(540 + dx * 2, 900 + dy * 2)));
        game.Step();
        Assert.Equal(call == "" ? [] : [call], windows.Calls);
    }

    [Fact]
    public void Touches_pass_through_an_ignored_element_and_are_handed_on_by_a_passing_one()
    {
        using var game = new GameWorld();
        int below = 0;
        game.In(() =>
        {
            var under = game.Scene.Add(new Node("Under") { Size = new Vector2(400, 400), Hit = true });
            under.Add(new Button(() => below++));
            // Added after Under and of the same size, so the glass lies over it and would take the
            // touch without TouchIgnore.
            var glass = game.Scene.Add(new Node("Glass") { Size = new Vector2(400, 400), Hit = true });
            glass.Add(new TouchIgnore());
        });
        game.Step();
        Assert.Equal("Under", game.World.Input.Raycast(new Vector2(540, 960))!.Name);
        game.World.Input.Send(new PointerInput(PointerAction.Press, new Vector2(540, 960)));
        game.World.Input.Send(new PointerInput(PointerAction.Release, new Vector2(540, 960)));
        game.Step();
        Assert.Equal(1, below);
    }
}

public class FlowLightTests
{
    // A scene of pictures lit by the flowing light, one for each name.
    private static Thornswipe.Playtest.Driver Lit(params string[] names) => new(new Thornswipe.Playtest.DriverSetup
    {
        Content = GameWorld.Content,
        Begin = world =>
        {
            // The shader and the scene must both be registered before LoadScene asks for the scene
            // by name.
            world.Shaders.Add(SetFlowTexMaterial.Shader, SetFlowTexMaterial.Source);
            world.AddScene("Light", scene =>
            {
                foreach (string name in names)
                {
                    var node = scene.Add(new Node(name) { Size = new Vector2(400, 200) });
                    node.Add(new Image("Ui/Card"));
                    node.Add(new SetFlowTexMaterial());
                }
            });
            world.LoadScene("Light");
        },
    });

    [Fact]
    public void The_flowing_light_draws_through_its_shader()
    {
        using var driver = Lit("Lit");
        driver.Wait(0.5);
        using var first = driver.Picture();
        driver.Wait(0.5);
        using var later = driver.Picture();
        // The light moves over the picture, so two moments of it differ.
        Assert.NotEqual(first.Pixels, later.Pixels);
    }

    [Fact]
    public void A_lit_picture_that_goes_leaves_the_shader_to_the_others()
    {
        using var driver = Lit("First", "Second");
        driver.Wait(0.2);
        // Draws once and drops the picture, so that both nodes have used the shader before the
        // first is destroyed.
        using (driver.Picture()) { }
        using (driver.World.Enter())
            driver.World.Scene!.Get("First").Destroy();
        // Drawing the second after the first has gone once freed the shared shader under it and crashed.
        for (int frame = 0; frame < 3; frame++)
        {
            driver.Wait(0.1);
            using var picture = driver.Picture();
            // Asks only that the middle pixel is not fully transparent black. Several frames are
            // drawn, since the harm may show only after the destroying frame.
            Assert.NotEqual(0u, (uint)picture.GetPixel(picture.Width / 2, picture.Height / 2));
        }
    }
}
