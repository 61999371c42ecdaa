namespace Thornswipe.Tests.Game.Meta;

public class MapCameraTests
{
    private static readonly Vector2 Centre = new(World.Width / 2, World.Height / 2);

    [Fact]
    public void A_drag_pans_the_view_with_the_finger_and_stops_it_on_the_maps_edges()
    {
        using var map = new MapWorld(unlocked: 9);
        map.Game.Run(MapWorld.CurtainGone);
        var camera = map.Camera;
        var start = camera.Position;
        map.Drag(Centre, new Vector2(-100, 40));
        Assert.Equal(start + new Vector2(100, -40), camera.Position);

        // Far to the right and down: the view stops with its left and top sides on the map's edges, inside the pan range.
        map.Drag(Centre, new Vector2(3000, -3000), moves: 30);
        float halfWidth = CamContro.StartSize * camera.WH_B;
        Assert.Equal(new Vector2(halfWidth - camera.MaxW, camera.MaxH - CamContro.StartSize), camera.Position);
        Assert.True(camera.Position.X > camera.xMin && camera.Position.Y < camera.yMax);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_or_the_card_leaves_the_view_where_it_is()
    {
        using var map = new MapWorld(unlocked: 9);
        map.Game.Run(MapWorld.CurtainGone);
        map.Game.In(() => map.Map.Click(9));
        var before = map.Camera.Position;
        map.Drag(map.Map.ThemeInfo.WorldCentre + new Vector2(200, 60), new Vector2(-200, 0));
        map.Drag(map.Map.ReturnButton.WorldCentre, new Vector2(0, -300));
        Assert.Equal(before, map.Camera.Position);
        // The press on the card's own body put it away.
        Assert.False(map.Map.ThemeInfo.Active);
    }

    [Fact]
    public void The_wheel_zooms_out_to_its_bound_in_whole_steps_and_back_in()
    {
        using var map = new MapWorld(unlocked: 9);
        map.Game.Run(MapWorld.CurtainGone);
        var camera = map.Camera;
        map.Game.In(() => camera.camera.OrthographicSize = 1340);
        map.Send(PointerAction.Wheel, Centre, 1);
        map.Game.Step();
        Assert.Equal(1340 + CamContro.WheelStep, camera.Size);
        map.Send(PointerAction.Wheel, Centre, 1);
        map.Game.Step();
        Assert.Equal(camera.Cam_Maxsize, camera.Size);

        // A fast spin stops at the bound too, so the view never grows past the map.
        map.Game.In(() => camera.camera.OrthographicSize = 1340);
        map.Send(PointerAction.Wheel, Centre, 6);
        map.Game.Step();
        Assert.Equal(camera.Cam_Maxsize, camera.Size);
        Assert.True(camera.Position.Y + camera.Size <= camera.MaxH);

        map.Send(PointerAction.Wheel, Centre, -20);
        map.Game.Step();
        Assert.Equal(camera.Cam_Minsize, camera.Size);

        // Over a panel the wheel leaves the map behind it alone.
        map.Card.UnenoughLife.Active = true;
        map.Send(PointerAction.Wheel, Centre, 3);
        map.Game.Step();
        Assert.Equal(camera.Cam_Minsize, camera.Size);
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(-1500, 0, -1112.5f, 0)]
    [InlineData(1600, 900, 1112.5f, 396)]
    [InlineData(0, -2000, 0, -396)]
    public void The_edge_rule_keeps_a_wanted_centre_inside_the_map(float x, float y, float ex, float ey)
    {
        using var map = new MapWorld();
        Assert.Equal(new Vector2(ex, ey), map.Camera.Edge(new Vector2(x, y), CamContro.StartSize));
    }
}
