/*
 * Checks skills that are aimed at the board: which pieces are offered, what a tap or drag does to
 * the chosen one, and when the charge goes. Each test draws its board as text, arms a skill
 * through TargetingWorld, sends pointer input and reads the pieces back. Effects that take time
 * are checked just before and just after their end, with Run moving the clock. A use counts as
 * finished when its charge is gone and no skill is armed, while a skill put away keeps its charge.
 */
namespace Thornswipe.Tests.Game.Skills;

public class SkillTargetingTests
{
    /// <summary>
    /// A dot is an empty cell, H the hero, and e1 a plant with id 1. Cells are addressed by row and
    /// then column from zero, so e1 stands at (1, 1), the hero at (2, 2) and e2 at (3, 3).
    /// </summary>
    private const string TwoPlants = """
        . . . . .
        . e1 . . .
        . . H . .
        . . . e2 .
        . . . . .
        """;

    [Fact]
    public void A_turn_drag_gives_the_plant_the_direction_the_finger_points_and_spends_one_charge()
    {
        using var world = new TargetingWorld(TwoPlants, SkillType.Turn);
        world.Arm(SkillType.Turn);
        var plant = world.EnemyAt(1, 1);
        Assert.True(plant.IsOffered);

        // The offset is 90 up and only 20 to the left, so the longer axis decides and the
        // direction is Top.
        world.Drag(1, 1, new Vector2(-20, 90), release: false);
        // While the finger is down the plant shows the new way, but its plan is still the old one.
        Assert.True(plant.Arrows[MoveType.Top].Node.Active);
        Assert.Single(plant.Arrows.Values, arrow => arrow.Node.Active);
        // The first value of Frame tells that the plant is framed, the second that it is the
        // chosen one.
        Assert.Equal((true, true), TargetingWorld.Frame(plant));
        world.Release(world.At(1, 1) + new Vector2(-20, 90));

        Assert.Equal(MoveType.Top, plant.enemyMoveType);
        Assert.Equal(0, world.Charges(SkillType.Turn));
        Assert.Equal(SkillType.None, world.Armed);
        Assert.False(world.Bar.isUsingSkill);
        Assert.False(plant.selectObj!.Active);
        // The hint may be gone altogether or merely hidden, and both pass.
        Assert.False(world.Game.In(() => AniPlayManager.Ins.SkillTurnHintAniObj)?.Active ?? false);
    }

    [Fact]
    public void A_turn_drag_back_into_the_dead_zone_leaves_the_plant_no_move_and_the_last_arrow_shown()
    {
        using var world = new TargetingWorld(TwoPlants, SkillType.Turn);
        world.Arm(SkillType.Turn);
        var plant = world.EnemyAt(3, 3);
        world.Drag(3, 3, new Vector2(60, 5), release: false);
        Assert.True(plant.Arrows[MoveType.Right].Node.Active);
        // The offset (6, 4) is about 7 long, which lies inside the dead zone, but the finger has
        // already been out to 60 in this same press.
        world.Send(PointerAction.Move, world.At(3, 3) + new Vector2(6, 4));
        world.Release(world.At(3, 3) + new Vector2(6, 4));
        // The drag counts as a use even though it ended with no direction: the plan is cleared and
        // the charge spent, while the arrow last shown stays on.
        Assert.Equal(MoveType.None, plant.enemyMoveType);
        Assert.Equal([MoveType.Right], plant.Arrows.Where(arrow => arrow.Value.Node.Active).Select(arrow => arrow.Key));
        Assert.Equal(0, world.Charges(SkillType.Turn));
    }

    [Fact]
    public void A_turn_press_without_a_drag_costs_nothing_and_gives_the_frames_back()
    {
        using var world = new TargetingWorld(TwoPlants, SkillType.Turn);
        world.Arm(SkillType.Turn);
        var plant = world.EnemyAt(1, 1);
        var other = world.EnemyAt(3, 3);
        // The plan is read before the tap, because the check is that it stays the same, whatever
        // it was.
        var before = plant.enemyMoveType;
        world.Tap(1, 1);
        Assert.Equal(before, plant.enemyMoveType);
        Assert.Equal(1, world.Charges(SkillType.Turn));
        // The skill stays armed after a press without a drag, so the player can try again.
        Assert.Equal(SkillType.Turn, world.Armed);
        Assert.Equal((true, false), TargetingWorld.Frame(plant));
        Assert.Equal((true, false), TargetingWorld.Frame(other));
    }

    [Fact]
    public void A_glued_plant_has_no_frame_for_turn_or_stun_and_is_no_target()
    {
        using var world = new TargetingWorld(". . . . .\n. g+e1 . . .\n. . H . .\n. . . e2 .\n. . . . .", SkillType.Stun, SkillType.Turn);
        var glued = world.EnemyAt(1, 1);
        // The lock is set by hand, so the test needs no earlier move to get the plant stuck.
        world.Game.In(() => glued.isLocked = true);
        world.Arm(SkillType.Stun);
        Assert.False(glued.IsOffered);
        world.Tap(1, 1);
        Assert.False(glued.isEnemyStun);
        // A tap on a piece that is no target leaves the skill armed and does not put it away.
        Assert.Equal(SkillType.Stun, world.Armed);

        // Stun is still armed here, so its button is tapped once more to put it away before Turn
        // is armed.
        world.TapButton(SkillType.Stun);
        world.Arm(SkillType.Turn);
        var plan = glued.enemyMoveType;
        world.Drag(1, 1, MoveType.Right);
        Assert.Equal(plan, glued.enemyMoveType);
        Assert.Equal(1, world.Charges(SkillType.Turn));
    }

    [Fact]
    public void A_stunned_plant_loses_its_plan_and_skips_the_next_phase()
    {
        using var world = new TargetingWorld(TwoPlants, SkillType.Stun);
        world.Arm(SkillType.Stun);
        var plant = world.EnemyAt(1, 1);
        world.Tap(1, 1);
        Assert.True(plant.isEnemyStun);
        Assert.Equal(MoveType.None, plant.enemyMoveType);
        // The stun shows as a child node of the plant, which has to come with the flag.
        Assert.NotNull(plant.Node.Find("Stun"));
        Assert.Equal(0, world.Charges(SkillType.Stun));
        Assert.False(world.EnemyAt(3, 3).isEnemyStun);
    }

    [Theory]
    [InlineData(SkillType.Turn)]
    [InlineData(SkillType.Stun)]
    [InlineData(SkillType.BaseballBat)]
    [InlineData(SkillType.Conversion)]
    [InlineData(SkillType.Split)]
    [InlineData(SkillType.Promote)]
    [InlineData(SkillType.GhostPush)]
    public void A_skill_put_away_unused_costs_nothing_and_leaves_no_aid_behind(SkillType skill)
    {
        // The plant is given 3 hit points so that Split offers it too; one with a single point
        // could not be divided.
        using var world = new TargetingWorld(". . . . .\n. e1:3 . . .\n. . H . .\n. . . s2 .\n. . . . .", skill);
        world.Arm(skill);
        var plant = world.EnemyAt(1, 1);
        Assert.True(plant.IsOffered);
        if (skill is SkillType.Promote or SkillType.GhostPush or SkillType.Split)
        {
            // A press opens the push and split arrows, and a release short of a quarter cell closes them again.
            world.Drag(1, 1, MoveType.Down, 20);
            Assert.Equal(skill, world.Armed);
        }
        // The skill is still armed at this point in every case, so this tap on its button puts it
        // away.
        world.TapButton(skill);
        world.Game.Step();

        Assert.Equal(SkillType.None, world.Armed);
        Assert.False(world.Bar.isUsingSkill);
        Assert.Equal(1, world.Charges(skill));
        Assert.False(plant.IsOffered);
        Assert.False(world.Board.Hero.IsOffered);
        // The board's text shows pieces without their hit points, so these are checked on their
        // own.
        Assert.Equal(3, plant.Hp);
        var effects = world.Game.In(() => AniPlayManager.Ins);
        Assert.DoesNotContain(effects.PromoteHintAniObjs, arrow => arrow.Active);
        Assert.Null(effects.Clone);
        Assert.Equal(". . . . .\n. e1 . . .\n. . H . .\n. . . s2 .\n. . . . .", world.Text());
        // The board takes a swipe again.
        world.Board.Swipe(MoveType.Left);
        // The hero goes from column 2 to column 1, which shows that no leftover of the aiming
        // swallows the swipe.
        Assert.Equal(1, world.Board.Hero.J);
    }

    [Fact]
    public void Conversion_turns_the_plant_into_another_kind_when_the_trail_arrives_and_takes_one_plant()
    {
        using var world = new TargetingWorld(TwoPlants, SkillType.Conversion);
        var plant = world.EnemyAt(1, 1);
        var other = world.EnemyAt(3, 3);
        world.Arm(SkillType.Conversion);
        world.Tap(1, 1);
        // The second tap falls while the trail is still on its way to the first plant, and must
        // not choose another.
        world.Tap(3, 3);
        // This stops 0.1 before the trail arrives, when neither the plant nor the charge has
        // changed. The next run ends 0.1 after it.
        world.Run(AniPlayManager.TrailTime - 0.1f);
        Assert.Equal(1, plant.id);
        Assert.Equal(1, world.Charges(SkillType.Conversion));
        world.Run(0.2f);
        // Only a kind other than 1 is asked for, so the test does not depend on which one is
        // picked.
        Assert.NotEqual(1, plant.id);
        Assert.Equal(2, other.id);
        Assert.Equal(0, world.Charges(SkillType.Conversion));
        Assert.Equal(SkillType.None, world.Armed);
    }

    [Fact]
    public void Fill_soil_takes_the_barrier_away_so_that_paths_cross_its_cell_at_once()
    {
        using var world = new TargetingWorld(". . . . .\n. . . . .\nH . o . e1\n. . . . .\n. . g . .", SkillType.Fillsoil);
        // The pit stands between the hero and the plant in row 2, and the glue is a second barrier
        // that must outlive the use.
        var barrier = world.Cell(2, 2).HasBarrier()!;
        var glue = world.Cell(4, 2).HasBarrier()!;
        world.Arm(SkillType.Fillsoil);
        Assert.True(barrier.IsOffered);
        Assert.False(world.EnemyAt(2, 4).IsOffered);
        Assert.True(world.Cell(2, 2).Point!.isObstacle);
        world.Tap(2, 2);
        Assert.True(GameManager.IsChosen(barrier));
        // One use fills one barrier, whatever else is tapped while it works.
        world.Tap(4, 2);
        // The level's interface lets the end of the use store the level.
        world.Game.In(() => world.Game.Scene.Add(GameUIManager.Build(world.Board.World, world.GM)));
        world.GM.isCanStartSave = true;
        // At 0.5 the barrier is still in the list and the charge unspent; by 0.8 in all both are
        // gone.
        world.Run(0.5f);
        Assert.Contains(barrier, world.GM.BarrierObjs);
        Assert.Equal(1, world.Charges(SkillType.Fillsoil));
        world.Run(0.3f);
        Assert.DoesNotContain(barrier, world.GM.BarrierObjs);
        // The charge went once the barrier had gone, and the level stored then holds the glue alone.
        Assert.Equal([(4, 2)], SaveJson.Read<SaveObject>(world.Board.World.Prefs.GetString(Keys.SaveInfo))!.SaveBarrier.Select(b => (b.i, b.j)));
        // The cell has two path points, and both must be opened, or one kind of path would still
        // stop at the filled pit.
        Assert.False(world.Cell(2, 2).Point!.isObstacle);
        Assert.False(world.Cell(2, 2).PointThrough!.isObstacle);
        Assert.Equal("H . . . e1", world.Text().Split('\n')[2]);
        Assert.Equal(0, world.Charges(SkillType.Fillsoil));
        Assert.Contains(glue, world.GM.BarrierObjs);
    }

    [Fact]
    public void A_split_leaves_the_source_the_larger_half_and_its_copy_acts_last()
    {
        // Five points divide unevenly into 3 and 2, which shows who gets the odd one. The plant
        // with a single point has nothing to share and is not offered.
        using var world = new TargetingWorld(". . . . .\n. e1:5 . e2:1 .\n. . . . .\n. . . . .\n. . . . H", SkillType.Split);
        var source = world.EnemyAt(1, 1);
        world.Arm(SkillType.Split);
        Assert.True(source.IsOffered);
        Assert.False(world.EnemyAt(1, 3).IsOffered);
        world.Drag(1, 1, MoveType.Down);

        var copy = world.EnemyAt(2, 1);
        Assert.Equal((3, 2), (source.Hp, copy.Hp));
        // Both halves keep the full maximum of 5, so a split lowers the points but not the room to
        // heal.
        Assert.Equal((5, 5), (source.MaxHp, copy.MaxHp));
        Assert.Equal(source.id, copy.id);
        // The copy goes to the end of the plant list, which puts its turn after those already
        // there.
        Assert.Same(copy, world.GM.EnemyObjs[^1]);
        Assert.Equal(0, world.Charges(SkillType.Split));
        // The preview has become the copy itself, so the effects must let go of it.
        Assert.Null(world.Game.In(() => AniPlayManager.Ins.Clone));
        Assert.Equal(". e1 . e2 .", world.Text().Split('\n')[1]);
    }

    [Fact]
    public void A_short_split_drag_puts_the_preview_back_and_the_next_press_uses_it()
    {
        using var world = new TargetingWorld(". . . . .\n. e1:4 . . .\n. . . . .\n. . . . .\n. . . . H", SkillType.Split);
        world.Arm(SkillType.Split);
        // The preview exists as soon as the skill is armed, before a press. The reference is kept
        // to show that later steps reuse this node.
        var preview = world.Game.In(() => AniPlayManager.Ins.Clone)!;
        // A drag of 40 is too short to split. The preview must return to the source's cell and the
        // skill stay armed.
        world.Drag(1, 1, MoveType.Right, 40);
        Assert.Same(preview, world.Game.In(() => AniPlayManager.Ins.Clone));
        Assert.Same(world.Cell(1, 1).Node, preview.Parent);
        Assert.Equal(SkillType.Split, world.Armed);
        Assert.True(world.EnemyAt(1, 1).IsOffered);
        world.Drag(1, 1, MoveType.Right);
        // The new plant's node is the preview, so nothing is built a second time. The 4 points
        // divide into 2 and 2.
        Assert.Same(preview, world.EnemyAt(1, 2).Node);
        Assert.Equal(2, world.EnemyAt(1, 1).Hp);
    }

    [Fact]
    public void Send_drops_the_chosen_piece_into_the_tapped_empty_cell_and_spends_the_charge_after_the_drop()
    {
        using var world = new TargetingWorld(". . . . .\n. e1 . o .\n. . H . .\n. . m1 s2 .\n. . . . .", SkillType.Send);
        world.Arm(SkillType.Send);
        var plant = world.EnemyAt(1, 1);
        Assert.True(plant.IsOffered && world.Board.Hero.IsOffered);
        world.Tap(1, 1);
        Assert.Equal((true, true), TargetingWorld.Frame(plant));
        Assert.False(world.Board.Hero.IsOffered);
        // Hidden buttons stay among the children, so only the active ones are counted.
        var buttons = world.Game.In(() => AniPlayManager.Ins.BuildAPitHintParent.Children.Where(button => button.Active).ToList());
        // Every cell but the five that hold a piece, a barrier or a marker.
        Assert.Equal(20, buttons.Count);
        // The marker's cell is checked by itself, since a marker is not a piece and could easily
        // be taken for a free cell.
        Assert.DoesNotContain(buttons, button => Vector2.Distance(button.WorldPosition, world.At(3, 2)) < 1);

        // Another piece is no longer offered: the buttons send the chosen one.
        world.Tap(2, 2);
        world.Tap(4, 4);
        // The plant belongs to its new cell from the tap on, while the drop is still running and
        // the charge still unspent.
        Assert.Same(world.Cell(4, 4).Node, plant.Node.Parent);
        Assert.Equal(1, world.Charges(SkillType.Send));
        // The cell buttons stay while the piece drops, and go with the use's end.
        world.Tap(0, 0);
        // Halfway through the drop the buttons are still up. The second run goes 0.1 past its end,
        // when buttons and charge are gone together.
        world.Run(SkillBtnHint.SendTime / 2);
        Assert.NotEmpty(world.Game.In(() => AniPlayManager.Ins.BuildAPitHintParent.Children.Where(button => button.Active)));
        world.Run(SkillBtnHint.SendTime / 2 + 0.1f);
        // The tap on (0, 0) during the drop must not have sent the plant on, nor the tap on (2, 2)
        // have moved the hero.
        Assert.Same(world.Cell(4, 4).Node, plant.Node.Parent);
        Assert.Same(world.Cell(2, 2).Node, world.Board.Hero.Node.Parent);
        Assert.Equal(0, world.Charges(SkillType.Send));
        Assert.Equal(SkillType.None, world.Armed);
        Assert.Empty(world.Game.In(() => AniPlayManager.Ins.BuildAPitHintParent.Children.Where(button => button.Active)));
    }

    [Fact]
    public void Send_put_away_after_choosing_takes_its_buttons_with_it()
    {
        using var world = new TargetingWorld(TwoPlants, SkillType.Send);
        world.Arm(SkillType.Send);
        // This chooses the hero, so a tap on an empty cell would now send him there if the skill
        // were not put away.
        world.Tap(2, 2);
        world.TapButton(SkillType.Send);
        world.Run(0.1f);
        Assert.Empty(world.Game.In(() => AniPlayManager.Ins.BuildAPitHintParent.Children.Where(button => button.Active)));
        Assert.False(world.Game.In(() => AniPlayManager.Ins.isActive_NoItemHint));
        // With the skill away this tap on an empty cell must do nothing, so the hero keeps his
        // cell and the charge stays.
        world.Tap(0, 0);
        Assert.Same(world.Cell(2, 2).Node, world.Board.Hero.Node.Parent);
        Assert.Equal(1, world.Charges(SkillType.Send));
        // Armed again, the hero is a target like any other, not the chosen one.
        world.Arm(SkillType.Send);
        Assert.Equal((true, false), TargetingWorld.Frame(world.Board.Hero));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void With_no_skill_armed_a_swipe_that_starts_on_a_piece_moves_the_board(int i, int j)
    {
        // The bar holds a charge of Turn that is not armed. The three starting cells are those of
        // the hero, the plant and the seed.
        using var world = new TargetingWorld(". . . . .\n. e1 . . .\n. . H . .\n. . . s2 .\n. . . . .", SkillType.Turn);
        world.Drag(i, j, MoveType.Left);
        world.Board.Settle();
        Assert.Equal(1, world.Board.Hero.J);
        // The seed slid from column 3 to column 2, so the whole board took the swipe and not the
        // hero alone.
        Assert.Equal(2, world.Cell(3, 2).HasNumber()?.Number);
    }

    [Fact]
    public void A_turn_drag_that_leaves_the_plant_still_sets_its_plan_at_the_end()
    {
        using var world = new TargetingWorld(TwoPlants, SkillType.Turn);
        world.Arm(SkillType.Turn);
        var plant = world.EnemyAt(1, 1);
        var other = world.EnemyAt(3, 3);
        // The finger goes straight down, far beyond the plant, and is still held there.
        world.Drag(1, 1, new Vector2(0, -300), release: false);
        // Off the plant the frames are back, none of them chosen.
        Assert.Equal((true, false), TargetingWorld.Frame(plant));
        Assert.Equal((true, false), TargetingWorld.Frame(other));
        world.Release(world.At(1, 1) + new Vector2(0, -300));
        // The direction comes from where the finger is let go, even though that point is off the
        // plant.
        Assert.Equal(MoveType.Down, plant.enemyMoveType);
        Assert.Equal(0, world.Charges(SkillType.Turn));
    }
}
