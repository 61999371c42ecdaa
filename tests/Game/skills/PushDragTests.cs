/*
 * Pushes pieces on a drawn board by real pointer drags, with the promote and ghost push skills,
 * and checks what becomes of a piece in the cell it enters. Each test builds its own
 * TargetingWorld from text, arms a skill and drags the piece at a given row and column. A push
 * that resolves disarms the skill and spends a charge, so Arm comes again before the next push and
 * tests with several pushes add charges first. Outcomes are read from the redrawn text, the
 * charges and what the hooks recorded, and effects that take time need Run before they are
 * checked.
 */
namespace Thornswipe.Tests.Game.Skills;

public class PushDragTests
{
    /// <summary>
    /// Rows count from 0 at the top, so Row(2, text) is the middle line of a five-row board.
    /// </summary>
    private static string Row(int i, string text) => text.Split('\n')[i];

    // A second seed stands in a corner, so that no push here leaves the board without seeds.
    public static TheoryData<string, int, int, MoveType, string> Pushes => new()
    {
        // A seed onto the hero, and the hero onto a seed: the hero eats it.
        { ". . . . .\n. . . . .\n. H:3/5 s4 . .\n. . . . .\n. . . . s8", 2, 2, MoveType.Left, ". H . . ." },
        { ". . . . .\n. . . . .\n. H:3/5 s4 . .\n. . . . .\n. . . . s8", 2, 1, MoveType.Right, ". . H . ." },
        // A box onto a plant is eaten; the hero onto a box opens it; a box onto a box stays.
        { ". . . . .\n. . . . .\nH b e1 . .\n. . . . .\n. . . . s8", 2, 1, MoveType.Right, "H . e1 . ." },
        { ". . . . .\n. . . . .\n. H b . .\n. . . . .\n. . . . s8", 2, 1, MoveType.Right, ". . H . ." },
        { ". . . . .\n. . . . .\nH b b . .\n. . . . .\n. . . . s8", 2, 1, MoveType.Right, "H b b . ." },
        // Into an empty cell the piece simply moves.
        { ". . . . .\n. . . . .\nH . e1 . .\n. . . . .\n. . . . s8", 2, 2, MoveType.Down, "H . . . ." },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void A_promote_push_resolves_into_the_next_cell_and_spends_the_charge(string rows, int i, int j, MoveType toward, string row)
    {
        using var world = new TargetingWorld(rows, SkillType.Promote);
        world.Arm(SkillType.Promote);
        world.Drag(i, j, toward);
        // What was eaten goes back to its pool when the frame after ends.
        world.Game.Step();
        Assert.Equal(row, Row(2, world.Text()));
        // The world starts with one charge, so a single resolved push brings the count to 0.
        Assert.Equal(0, world.Charges(SkillType.Promote));
        Assert.Equal(SkillType.None, world.Armed);
        Assert.False(world.GM.isEnemyMove);
    }

    [Fact]
    public void A_merge_by_push_sets_the_biggest_seed_and_starts_a_refresh_round()
    {
        using var world = new TargetingWorld(". . . . .\n. . . . .\nH s2 s2 . .\n. . . . .\n. . . . .", SkillType.Promote);
        world.Arm(SkillType.Promote);
        world.Drag(2, 1, MoveType.Right);
        // 2 and 2 make one seed of 4 in the target cell, which is now the biggest on the board.
        // The checks follow the drag directly, before the refresh round has had time to run.
        Assert.Equal(4, world.GM.MaxNumber);
        Assert.True(world.GM.isRefreshwall);
        Assert.Equal(new BigInteger(4), world.Cell(2, 2).HasNumber()!.Number);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_seed_pushed_onto_the_hero_heals_and_counts_and_onto_a_plant_feeds_or_poisons_it(bool venom)
    {
        using var world = new TargetingWorld(". . . . .\n. . . . .\n. H:3/5 s4 e1:2 .\n. . . s8 .\n. . . . .", SkillType.Promote);
        if (venom)
            world.Hooks.Passives.Add(SkillType.VenomGold);
        world.Arm(SkillType.Promote);
        world.Drag(2, 2, MoveType.Left);
        // The hit points go from 3 to 4: a seed of 4 heals one point, not its number. The hook, by
        // contrast, records the number.
        Assert.Equal(4, world.Board.Hero.Hp);
        Assert.Equal([new BigInteger(4)], world.Hooks.Eaten);

        // The first push used the only charge, so another is added before the skill can be armed
        // again.
        world.Game.In(() => world.Button(SkillType.Promote).UpdateSkillInfo(1));
        world.Arm(SkillType.Promote);
        var plant = world.EnemyAt(2, 3);
        // Two hit points out of four leave the plant room to grow, so the feeding case can show 3
        // instead of stopping at a maximum.
        world.Game.In(() => plant.SetHp(2, 4));
        world.Drag(3, 3, MoveType.Top, 200);
        world.Run(0.1f);
        if (venom)
        {
            // Poisoned, the plant dies whatever hit points it had left and also leaves the board's
            // own list.
            Assert.Equal([1], world.Hooks.Deaths);
            Assert.Empty(world.GM.EnemyObjs);
        }
        else
            Assert.Equal(3, plant.Hp);
    }

    [Fact]
    public void Promote_offers_no_way_through_a_wall_or_over_the_edge_and_ghost_push_offers_both()
    {
        // The wall c2,4 bars the seed's left side and the board's edge its right side, while the
        // cells above and below are free. Promote therefore has two ways to offer and ghost push
        // has four.
        using var world = new TargetingWorld(". . . . .\n. . . . .\n. . . . s2\n. . . . .\n. . H . .", ["c2,4"], SkillType.Promote, SkillType.GhostPush);
        var arrows = world.Game.In(() => AniPlayManager.Ins.PromoteHintAniObjs);
        world.Arm(SkillType.Promote);
        // The finger moves only a little and stays down, because the arrows are read while the
        // piece is still held.
        world.Drag(2, 4, MoveType.Left, 20, release: false);
        // The first two arrows are the left and right ones, here barred by the wall and the edge;
        // the last two are up and down.
        Assert.Equal([false, false, true, true], arrows.Select(arrow => arrow.Active));
        // Toward the wall the drag decides nothing, and the release puts the seed back.
        world.Send(PointerAction.Move, world.At(2, 4) + new Vector2(-190, 0));
        world.Release(world.At(2, 4) + new Vector2(-190, 0));
        Assert.Equal(". . . . s2", Row(2, world.Text()));
        Assert.Equal(1, world.Charges(SkillType.Promote));
        // A drag that pushes nothing leaves the skill armed and its charge unspent. It has to be
        // put away by a second tap before ghost push can be armed.
        world.TapButton(SkillType.Promote);

        world.Arm(SkillType.GhostPush);
        world.Drag(2, 4, MoveType.Left, 20, release: false);
        Assert.Equal([true, true, true, true], arrows.Select(arrow => arrow.Active));
        world.Send(PointerAction.Move, world.At(2, 4) + new Vector2(-190, 0));
        world.Release(world.At(2, 4) + new Vector2(-190, 0));
        // The same drag that promote refused now carries the seed through the wall from column 4
        // to column 3.
        Assert.Equal(". . . s2 .", Row(2, world.Text()));
        Assert.Equal(0, world.Charges(SkillType.GhostPush));
    }

    [Fact]
    public void The_first_drag_toward_a_shown_arrow_locks_the_push_and_crossing_back_does_not_change_it()
    {
        using var world = new TargetingWorld(". . . . .\n. . b . .\n. . s2 . .\n. . . . .\n. . H . .", SkillType.Promote);
        world.Arm(SkillType.Promote);
        var from = world.At(2, 2);
        world.Send(PointerAction.Press, from);
        // A frame runs after the press and after each move below, so the offsets take effect one
        // by one in their order. Sent together, they would not show which of them locked the
        // direction.
        world.Game.Step();
        // Up is barred by the box: that way decides nothing, and a later drag to the right decides.
        foreach (var to in new[] { new Vector2(0, 40), new Vector2(60, 10), new Vector2(-80, 0), new Vector2(-100, 0) })
        {
            world.Send(PointerAction.Move, from + to);
            world.Game.Step();
        }
        var seed = world.Cell(2, 2).HasNumber()!;
        // The offset of 60 across and 10 up settled on the right. The two later moves to the left,
        // of 80 and 100, did not replace it.
        Assert.Equal(MoveType.Right, seed.DragType);
        // Dragged back past the press point, the seed stays at home on its locked side.
        Assert.Equal(0, seed.PosePosition.X);
        world.Release(from + new Vector2(-100, 0));
        Assert.Equal(". . s2 . .", Row(2, world.Text()));
        // A release on the wrong side of the locked direction counts as no push: the skill remains
        // armed, the seed is offered again but no longer chosen, and the box is offered as well,
        // so the player can pick either.
        Assert.Equal(SkillType.Promote, world.Armed);
        Assert.True(seed.IsOffered);
        Assert.False(GameManager.IsChosen(seed));
        Assert.True(world.Cell(1, 2).HasSkilBox()!.IsOffered);
    }

    [Fact]
    public void A_ghost_push_over_the_edge_loses_the_piece()
    {
        using var world = new TargetingWorld(". . . . .\ne10:3 . . . .\n. . . . .\n. . . . .\nH . . . s2", SkillType.GhostPush);
        var button = world.Button(SkillType.GhostPush);
        // One charge to begin with and two more make three, one each for the plant, the seed and
        // the hero.
        world.Game.In(() => button.UpdateSkillInfo(2));
        world.Arm(SkillType.GhostPush);
        world.Drag(1, 0, MoveType.Left);
        world.Run(0.1f);
        // The death is recorded as 0 here, unlike the 1 of a poisoned plant. The three hit points
        // do not save a plant that goes over the edge.
        Assert.Equal([0], world.Hooks.Deaths);
        Assert.Empty(world.GM.EnemyObjs);

        // The last seed off the board: a refresh round brings new ones.
        world.Arm(SkillType.GhostPush);
        world.Drag(4, 4, MoveType.Down);
        Assert.True(world.GM.isRefreshwall);
        // The refresh round has to finish before the new seeds can be looked for and before the
        // next push starts.
        world.Board.Settle();
        // The seed list can hold null entries, so its length alone would not prove that a seed is
        // there.
        Assert.Contains(world.GM.NumberObjs, seed => seed is not null);

        world.Arm(SkillType.GhostPush);
        world.Drag(4, 0, MoveType.Left);
        world.Run(0.6f);
        // The hero falls from full health to 0 at once, and the game ends exactly once.
        Assert.Equal(0, world.Board.Hero.Hp);
        Assert.Single(world.Hooks.GameOvers);
        Assert.Equal(0, world.Charges(SkillType.GhostPush));
    }

    [Fact]
    public void A_box_pushed_off_the_board_or_onto_a_plant_gives_no_skill_and_onto_the_hero_opens()
    {
        using var world = new TargetingWorld(". . . . s8\n. . . . .\nb . . b e1\n. . . . .\n. b H . .", SkillType.GhostPush);
        world.Game.In(() => world.Button(SkillType.GhostPush).UpdateSkillInfo(2));
        world.Arm(SkillType.GhostPush);
        world.Drag(2, 0, MoveType.Left);
        world.Arm(SkillType.GhostPush);
        world.Drag(2, 3, MoveType.Right);
        world.Run(0.3f);
        // Both boxes are gone from the row, yet neither counts as opened. Only the third push,
        // onto the hero, raises the count to 1.
        Assert.Equal(0, world.Hooks.BoxesOpened);
        Assert.Equal(". . . . e1", Row(2, world.Text()));
        world.Arm(SkillType.GhostPush);
        world.Drag(4, 1, MoveType.Right);
        Assert.Equal(1, world.Hooks.BoxesOpened);
        // Lost, eaten or opened, all three boxes have left the board's list.
        Assert.Empty(world.GM.SkillBoxObjs);
    }

    [Fact]
    public void A_piece_pushed_onto_a_time_tunnel_goes_at_once_and_onto_a_black_hole_is_swallowed()
    {
        using var world = new TargetingWorld(". . . . .\n. . . . .\ns2 p e1 o s4\n. . . . .\n. . H . .", SkillType.Promote);
        world.Game.In(() => world.Button(SkillType.Promote).UpdateSkillInfo(1));
        world.Arm(SkillType.Promote);
        world.Drag(2, 0, MoveType.Right);
        world.Run(ItemBase.SinkTime + ItemBase.DropTime + 0.1f);
        Assert.Null(world.Cell(2, 1).HasNumber());
        // The seed has left the tunnel's cell but still exists: with the 4 on the right there are
        // two seeds, so the tunnel moved it elsewhere rather than destroying it.
        Assert.Equal(2, world.GM.NumberObjs.Count(seed => seed is not null));
        world.Arm(SkillType.Promote);
        world.Drag(2, 4, MoveType.Left);
        world.Run(0.3f);
        // Here the count drops from 2 to 1, which tells swallowing apart from the tunnel's
        // transfer.
        Assert.Single(world.GM.NumberObjs, seed => seed is not null);
        Assert.Null(world.Cell(2, 3).HasNumber());
        Assert.Null(world.Cell(2, 4).HasNumber());
    }

    [Fact]
    public void While_dragged_a_piece_leans_toward_its_taker_and_is_drawn_beneath_it_and_nothing_moves()
    {
        using var world = new TargetingWorld(". . . . .\n. . . . .\n. H s4 . .\n. . . . .\n. . . . s8", SkillType.Promote);
        world.Arm(SkillType.Promote);
        var seed = world.Cell(2, 2).HasNumber()!;
        var hero = world.Board.Hero;
        world.Drag(2, 2, MoveType.Left, 100, release: false);
        Assert.Equal("Happy", hero.Mood);
        // Only the pose shifts with the finger. The seed still belongs to its own cell, which is
        // why the board text below reads as it did before the drag.
        Assert.Equal(new Vector2(-100, 0), seed.PosePosition);
        // The hero is lifted toward the seed it will eat, and the seed passes under it.
        Assert.Equal(30, hero.PosePosition.Y);
        // Siblings are drawn in index order, so the seed's cell must come before the hero's for
        // the seed to pass beneath him.
        Assert.True(world.Cell(2, 2).Node.SiblingIndex < world.Cell(2, 1).Node.SiblingIndex);
        Assert.Equal(". H s4 . .", world.Text().Split('\n')[2]);
        world.Release(world.At(2, 2) + new Vector2(-100, 0));
        Assert.Equal(Vector2.Zero, hero.PosePosition);
        // The cell keeps its home place in the drawing order in SiblingIndex, and the release has
        // to put its node back there.
        Assert.Equal(world.Cell(2, 2).SiblingIndex, world.Cell(2, 2).Node.SiblingIndex);
    }
}
