/*
 * Covers two pools that reuse nodes by key. PoolManger takes a returned node out of play only at
 * the next frame, so its tests step the game between giving back and looking; GameObjectPool
 * switches the node off at once and needs no step.
 */
namespace Thornswipe.Tests.Game.App;

public class PoolTests
{
    private static readonly Template Piece = new("Piece", () => new Node());

    [Fact]
    public void Given_back_objects_wait_until_the_next_frame_and_come_out_oldest_first()
    {
        using var game = new GameWorld();
        var pool = game.In(() => PoolManger.Ins);
        var (a, b) = game.In(() => (pool.CreateObject("Seed", Piece), pool.CreateObject("Seed", Piece)));
        Assert.Equal("Seed", a.Name);
        game.In(() => pool.CollectObject(a));
        // Still active in the frame it was given back, so code that holds it can finish with it.
        Assert.True(a.Active);
        game.In(() => pool.CollectObject(b));
        game.Step();
        Assert.False(a.Active);
        // A waiting node hangs under the pool's own node, away from the place it was used in.
        Assert.Same(pool.Node, a.Parent);
        Assert.Same(a, game.In(() => pool.CreateObject("Seed", Piece)));
        Assert.Same(b, game.In(() => pool.CreateObject("Seed", Piece)));
    }

    [Fact]
    public void An_object_given_back_twice_is_pooled_once()
    {
        using var game = new GameWorld();
        var pool = game.In(() => PoolManger.Ins);
        var a = game.In(() => pool.CreateObject("Seed", Piece));
        game.In(() => pool.CollectObject(a));
        game.In(() => pool.CollectObject(a));
        game.Step();
        // The first two returns fall in one frame, this third comes when the node is already
        // waiting. Either could put it in twice, and two callers would then share one node.
        game.In(() => pool.CollectObject(a));
        game.Step();
        Assert.Equal(1, pool.Waiting("Seed"));
    }

    [Fact]
    public void An_unknown_key_destroys_the_object()
    {
        using var game = new GameWorld();
        var pool = game.In(() => PoolManger.Ins);
        // Added to the scene directly, so the pool has made nothing under the name Stray and has
        // no place to keep it.
        var stray = game.In(() => game.Scene.Add(new Node("Stray")));
        game.In(() => pool.CollectObject(stray));
        game.Step();
        Assert.True(stray.IsDestroyed);
    }

    [Fact]
    public void The_menu_pool_hands_out_any_inactive_copy_also_below_an_inactive_parent()
    {
        using var game = new GameWorld();
        var pool = game.In(() => GameObjectPool.Ins);
        var list = game.In(() => game.Scene.Add(new Node("List")));
        var row = game.In(() => pool.CreateObject("TaskObj", Piece, list, CoordinateSys.Local));
        game.In(() => pool.CollectObject(row));
        Assert.False(row.Active);
        Assert.Same(row, game.In(() => pool.CreateObject("TaskObj", Piece, list, CoordinateSys.Local)));
        // The row has been handed out again and not given back, yet switching off its parent is
        // enough for the pool to count it as usable.
        list.Active = false;
        Assert.Same(row, game.In(() => pool.FindUsableObject("TaskObj")));
    }
}
