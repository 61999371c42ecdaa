/*
 * Checks triggers, raycasts and the camera by playing a scene and reading the world back. The
 * trigger test moves a node a little each frame and lets a component on it record what it hears;
 * the camera test sets values and converts points without further frames. Node positions here
 * count from the screen's centre, (540, 960), while raycasts and the camera take screen points.
 */
namespace Thornswipe.Tests.Stage;

public class PhysicsTests
{
    private sealed class Counter : Component, ITriggerHandler
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerEnter(Collider other) => Heard.Add("enter " + other.Node.Name);

        public void OnTriggerExit(Collider other) => Heard.Add("exit " + other.Node.Name);
    }

    [Fact]
    public void A_moving_trigger_hears_each_area_it_enters_and_leaves_once()
    {
        Node missile = null!;
        Counter heard = null!;
        using var driver = TestScene.Play(scene =>
        {
            missile = scene.Add(new Node("Missile") { Size = new Vector2(40, 40), Position = new Vector2(-500, 0) });
            missile.Add(new Collider());
            heard = missile.Add(new Counter());
            foreach (int x in new[] { -200, 200 })
                scene.Add(new Node("Plant" + x) { Size = new Vector2(100, 100), Position = new Vector2(x, 0) }).Add(new Collider { Circle = true });
        });
        // The missile goes from -500 to 500. Half widths of 20 and 50 touch while the centres are
        // within 70, so each overlap lasts many frames and must still give one enter and one exit.
        for (int step = 0; step < 100; step++)
        {
            missile.X += 10;
            driver.Step();
        }
        Assert.Equal(["enter Plant-200", "exit Plant-200", "enter Plant200", "exit Plant200"], heard.Heard);
        // The ray covers x 540 to 940. Plant200 begins at 690, and the missile has gone on to
        // 1040, out of reach.
        Assert.Equal("Plant200", driver.World.Physics.Raycast(new Vector2(540, 960), Vector2.UnitX, 400)!.Node.Name);
    }

    [Fact]
    public void The_camera_puts_its_position_at_the_screens_centre_and_zooms_about_it()
    {
        Camera camera = null!;
        using var driver = TestScene.Play(scene =>
        {
            var view = scene.Add(new Node("View") { Fill = Vector4.Zero });
            var content = view.Add(new Node("World") { Size = new Vector2(3350, 2792), Pivot = Vector2.Zero });
            camera = view.Add(new Camera { Content = content });
        });
        camera.Position = new Vector2(1000, 800);
        Assert.Equal(new Vector2(1000, 800), camera.ScreenToWorld(new Vector2(540, 960)));
        // Half the former size doubles the zoom: 100 screen units right of the centre become 50 in
        // the world.
        camera.OrthographicSize = World.Height / 4;
        Assert.Equal(new Vector2(1000, 800), camera.ScreenToWorld(new Vector2(540, 960)));
        Assert.Equal(new Vector2(1050, 800), camera.ScreenToWorld(new Vector2(640, 960)));
    }
}
