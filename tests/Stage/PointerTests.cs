namespace Thornswipe.Tests.Stage;

public sealed class PointerTests
{
    /// <summary>Hears the press, the release and the click of whatever it sits on.</summary>
    private sealed class Presses(List<string> heard) : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEvent e) => heard.Add($"{Node.Name} down");

        public void OnPointerUp(PointerEvent e) => heard.Add($"{Node.Name} up");

        public void OnPointerClick(PointerEvent e) => heard.Add($"{Node.Name} click");
    }

    private sealed class Drags(List<string> heard) : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnBeginDrag(PointerEvent e) => heard.Add($"begin at {e.PressPosition.X}");

        public void OnDrag(PointerEvent e) => heard.Add($"drag by {e.Delta.X}");

        public void OnEndDrag(PointerEvent e) => heard.Add($"end at {e.Position.X}");
    }

    // The panel fills the middle of the screen: x 390 to 690, y 910 to 1010 in the design area.
    private static Thornswipe.Playtest.Driver Panel(List<string> heard, Action<Node>? more = null) => TestScene.Play(scene =>
    {
        var panel = scene.Add(new Node("Panel") { Size = new Vector2(300, 100) });
        panel.Add(new Presses(heard));
        var button = panel.Add(new Node("Button") { Size = new Vector2(300, 100) });
        button.Add(new Presses(heard));
        button.Add(new Node("Icon") { Size = new Vector2(100, 100), Hit = true });
        more?.Invoke(panel);
    });

    public static TheoryData<string, (PointerAction Action, float X, float Y)[][], string[]> Gestures => new()
    {
        { "a press and release in one frame", [[(PointerAction.Press, 540, 960), (PointerAction.Release, 540, 960)]],
            ["Button down", "Button up", "Button click"] },
        { "a press, then a release", [[(PointerAction.Press, 540, 960)], [(PointerAction.Release, 540, 960)]],
            ["Button down", "Button up", "Button click"] },
        { "a wobble below the drag threshold", [[(PointerAction.Press, 540, 960)], [(PointerAction.Move, 549, 960)], [(PointerAction.Release, 549, 960)]],
            ["Button down", "Button up", "Button click"] },
        // A drag is not a click, though nothing takes the drag and it ends on the button: the button gives way.
        { "a drag across the button", [[(PointerAction.Press, 495, 960)], [(PointerAction.Move, 540, 962)], [(PointerAction.Move, 585, 960)], [(PointerAction.Release, 585, 960)]],
            ["Button down", "Button up"] },
        { "a drag that comes back to where it began", [[(PointerAction.Press, 540, 960)], [(PointerAction.Move, 540, 990)], [(PointerAction.Release, 540, 960)]],
            ["Button down", "Button up"] },
        { "a release elsewhere", [[(PointerAction.Press, 540, 960)], [(PointerAction.Move, 100, 100)], [(PointerAction.Release, 100, 100)]],
            ["Button down", "Button up"] },
        { "a press elsewhere that slides on", [[(PointerAction.Press, 100, 100)], [(PointerAction.Move, 540, 960)], [(PointerAction.Release, 540, 960)]],
            [] },
        // A release that the host lost: the next press ends the first without a click, and the button rises again.
        { "a second press before the release", [[(PointerAction.Press, 540, 960)], [(PointerAction.Press, 100, 100)], [(PointerAction.Release, 100, 100)]],
            ["Button down", "Button up"] },
    };

    // The icon has no handler of its own, so every event bubbles to the button and stops there, short of the panel.
    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_click_is_a_press_and_release_on_one_object(string what, (PointerAction Action, float X, float Y)[][] frames, string[] expected)
    {
        var heard = new List<string>();
        using var driver = Panel(heard);

        foreach (var frame in frames)
        {
            foreach (var (action, x, y) in frame)
                driver.World.Input.Send(new PointerInput(action, new Vector2(x, y)));
            driver.Step();
        }

        Assert.True(expected.SequenceEqual(heard), $"{what}: {string.Join(", ", heard)}");
    }

    // The window's scale, in pixels a design unit, and the finger's way in design units. A design unit is about half a
    // pixel in the window that a 1080-pixel display opens, a sixth of one in the smallest window.
    [Theory]
    [InlineData(1, 12, 0, false)]
    [InlineData(0.52f, 12, 0, true)]
    [InlineData(0.52f, 0, -16, false)]
    [InlineData(1f / 6, 40, 0, true)]
    [InlineData(1f / 6, -160, 0, false)]
    [InlineData(1f / 6, 0, -90, false)]
    [InlineData(4, 9, 0, true)]
    [InlineData(4, 10, 0, false)]
    public void A_press_becomes_a_drag_past_ten_units_or_a_few_window_pixels_whichever_is_longer(float scale, float dx, float dy, bool clicks)
    {
        var heard = new List<string>();
        using var driver = Panel(heard);
        driver.World.Input.PixelsPerUnit = scale;

        driver.Press(540, 960);
        driver.Move(540 + dx, 960 + dy);
        driver.Release(540, 960);

        Assert.Equal(clicks, heard.Contains("Button click"));
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_goes_to_the_first_object_up_the_tree_that_takes_it()
    {
        var heard = new List<string>();
        using var driver = Panel(heard, panel => panel.Add(new Drags(heard)));

        driver.Press(540, 960);
        driver.Move(545, 960);
        driver.Move(560, 960);
        driver.Move(600, 960);
        driver.Release();

        Assert.Equal(["Button down", "begin at 540", "Button up", "drag by 15", "drag by 40", "end at 600"], heard);
    }

    [Fact]
    public void A_scroll_view_that_takes_a_drag_cancels_the_click_of_a_button_in_it()
    {
        int clicks = 0;
        Node? content = null, item = null;
        using var driver = TestScene.Play(scene =>
        {
            // The view spans x 240 to 840, y 260 to 660; the item's centre is at (540, 560).
            var list = new Node("List") { Size = new Vector2(600, 400), Position = new Vector2(0, -500) };
            content = list.Add(new Node("Content") { Size = new Vector2(600, 1200) });
            content.Add(new ScrollContent());
            item = content.Add(new Node("Item") { Size = new Vector2(400, 100), Position = new Vector2(300, -100) });
            item.Add(new Button(() => clicks++));
            list.Add(new ScrollView());
            scene.Add(list);
        });
        float top = content!.Y;

        driver.Press(540, 560);
        Assert.NotEqual(Vector2.One, item!.Scale);
        driver.Move(540, 620);
        Assert.Equal(top + 60, content.Y, 0.01f);
        driver.Release(540, 560);

        Assert.Equal(0, clicks);
        Assert.Equal(Vector2.One, item.Scale);

        driver.Step(120);
        float rested = content.Y;
        driver.Wheel(1);
        Assert.Equal(Math.Max(top, rested - 120), content.Y, 0.01f);
        driver.Wheel(-1);
        Assert.Equal(Math.Max(top, rested - 120) + 120, content.Y, 0.01f);
    }
}
