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
            holder.Add(new Node("Child") { Active = false }).Add(new Hook());
            opener = holder.Add(new Opener());
            scene.Add(holder);
        });
        Assert.True(opener.ChildWasLive);
    }
}
