/*
 * Plays small scenes to check two edge cases of the node tree: a child switched on from its
 * parent's OnEnable is live at once, and a node scaled to zero takes no pointer until its scale is
 * restored.
 */
namespace Thornswipe.Tests.Stage;

public class LifeTests
{
    private sealed class Opener : Component
    {
        public bool ChildWasLive { get; private set; }

        protected override void OnEnable()
        {
            var child = Node.Child(0);
            child.Active = true;
            // Read here, inside OnEnable, because a look after the frame could not tell whether
            // the child was live at this very moment.
            ChildWasLive = child.Find<Hook>()!.IsLive;
        }
    }

    [Fact]
    public void A_component_waking_with_its_node_finds_the_children_in_the_world()
    {
        Opener opener = null!;
        using var driver = TestScene.Play(scene =>
        {
            var holder = new Node("Holder");
            // Starts inactive, so that the opener's OnEnable is what brings it to life.
            holder.Add(new Node("Child") { Active = false }).Add(new Hook());
            opener = holder.Add(new Opener());
            scene.Add(holder);
        });
        Assert.True(opener.ChildWasLive);
    }
}

public class SquashedNodeTests
{
    [Fact]
    public void A_node_scaled_to_nothing_takes_no_pointer()
    {
        Node flat = null!;
        using var driver = TestScene.Play(scene =>
        {
            flat = scene.Add(new Node("Flat") { Size = new Vector2(200, 200), Hit = true, Scale = Vector2.Zero });
        });
        Assert.Null(driver.World.Input.Raycast(new Vector2(10, 10)));
        flat.Scale = Vector2.One;
        Assert.Same(flat, driver.World.Input.Raycast(new Vector2(540, 960)));
    }
}
