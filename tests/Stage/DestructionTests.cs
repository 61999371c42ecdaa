/*
 * Checks the two stages in which a node goes: Destroy marks it at once, and the end of the frame
 * takes it out of its parent. Hooks placed in the scene record what is seen or heard between the
 * two, and driver.Step runs the frame that completes the removal. A node that belongs to no world
 * has no frame to wait for and leaves immediately.
 */
namespace Thornswipe.Tests.Stage;

public sealed class DestructionTests
{
    [Fact]
    public void A_destroyed_node_stays_in_its_parent_until_the_frame_ends()
    {
        var heard = new List<string>();
        Node? cell = null, piece = null;
        // Starts at -1 so that a late hook that never ran cannot pass for a count of children.
        int seenInCell = -1;
        bool seenDestroyed = false;
        using var driver = TestScene.Play(scene =>
        {
            cell = scene.Add(new Node("Cell") { Size = new Vector2(100, 100) });
            piece = cell.Add(new Node("Piece") { Size = new Vector2(100, 100), Hit = true });
            piece.Add(new Hook { Destroying = _ => heard.Add("piece") });
            piece.Add(new Node("Face")).Add(new Hook { Destroying = _ => heard.Add("face") });
        });
        var scene = driver.World.Scene!;
        // Updating destroys the piece in the middle of the frame and Late looks at it before the
        // frame is over. Each hook clears itself, so it acts once.
        scene.Add(new Hook
        {
            Updating = hook =>
            {
                piece!.Destroy();
                hook.Updating = null;
            },
            // Later in the same frame, as the board's blow back would look.
            Late = hook =>
            {
                seenInCell = cell!.Children.Count;
                seenDestroyed = piece!.IsDestroyed;
                hook.Late = null;
            },
        });

        driver.Step();

        Assert.Equal(1, seenInCell);
        Assert.True(seenDestroyed);
        Assert.Empty(cell!.Children);
        Assert.Null(piece!.Parent);
        // The child hears of its destruction before its parent, so a parent's handler runs after
        // those beneath it.
        Assert.Equal(["face", "piece"], heard);
    }

    [Fact]
    public void A_destroyed_node_takes_no_pointer_even_before_it_leaves()
    {
        Node? piece = null;
        using var driver = TestScene.Play(scene =>
            piece = scene.Add(new Node("Piece") { Size = new Vector2(100, 100), Hit = true }));

        piece!.Destroy();

        // No step has run, so the piece is still in the tree with Hit set. The raycast can miss it
        // only because it is marked as destroyed.
        Assert.True(piece.Parent is not null);
        Assert.Null(driver.World.Input.Raycast(piece.WorldCentre));
    }

    [Fact]
    public void A_node_destroyed_twice_or_while_others_leave_hears_it_once()
    {
        int destroyed = 0;
        Node? first = null, second = null;
        using var driver = TestScene.Play(scene =>
        {
            // Second has no call of its own before the step; it is destroyed from First's handler,
            // while the removal of First is already under way.
            second = scene.Add(new Node("Second"));
            second.Add(new Hook { Destroying = _ => destroyed++ });
            first = scene.Add(new Node("First"));
            // Leaving, it takes another with it, as a piece takes its marker.
            first.Add(new Hook { Destroying = _ => second.Destroy() });
        });

        // Covers three repeats: twice before the frame ends, once from another node's handler, and
        // once more after the node has left. The counter still has to read 1.
        first!.Destroy();
        first.Destroy();
        driver.Step();
        second!.Destroy();
        driver.Step();

        Assert.Equal(1, destroyed);
        Assert.DoesNotContain(driver.World.Scene!.Children, n => n.Name is "First" or "Second");
    }

    [Fact]
    public void A_node_outside_any_world_is_gone_at_once()
    {
        var parent = new Node("Parent");
        var child = parent.Add(new Node("Child"));

        // No step follows: the parent must be empty as soon as the call returns.
        child.Destroy();

        Assert.Empty(parent.Children);
        Assert.True(child.IsDestroyed);
    }
}
