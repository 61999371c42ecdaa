/*
 * Follows whole uses of a skill, from the tap on its button to the charge spent and the next
 * swipe. TargetingWorld builds a board from text and gives each named skill one charge; a test
 * that needs two adds one through UpdateSkillInfo. Run moves time past an effect's own duration
 * plus a small margin, since the charge goes only when the effect ends. Several tests also check
 * which buttons are usable after the board has changed under them.
 */
namespace Thornswipe.Tests.Game.Skills;

/// <summary>Skills used by the finger alone, from the bar through the board's next turn.</summary>
public class SkillUseTests
{
    /// <summary>
    /// The case without a skill is the control: both plants walk. Stun holds only the tapped plant,
    /// while Delay holds both.
    /// </summary>
    [Theory]
    [InlineData(SkillType.None, false, false)]
    [InlineData(SkillType.Stun, true, false)]
    [InlineData(SkillType.Delay, true, true)]
    public void A_stunned_or_delayed_plant_stands_through_the_next_enemy_phase(SkillType skill, bool firstStays, bool secondStays)
    {
        // Both plants would walk down toward the hero; the swipe up leaves them against the top edge.
        using var world = new TargetingWorld("e1:3 . . . e1:3\n. . . . .\n. . . . .\n. . . . .\n. . H . .", skill == SkillType.None ? Array.Empty<SkillType>() : new[] { skill });
        var (first, second) = (world.EnemyAt(0, 0), world.EnemyAt(0, 4));
        // Both plans are set by hand, so a plant that stays in its row was held there and did not
        // merely choose another way.
        world.Game.In(() =>
        {
            first.SetMoveType(MoveType.Down);
            second.SetMoveType(MoveType.Down);
        });
        if (skill == SkillType.Stun)
        {
            world.Arm(SkillType.Stun);
            world.Tap(0, 0);
            Assert.True(first.isEnemyStun);
        }
        else if (skill == SkillType.Delay)
        {
            // Delay needs no target: the tap on the button is the whole use, and the run waits for
            // the icon's flight and shake.
            world.TapButton(SkillType.Delay);
            world.Run(SkillItem_A.FlyTime + SkillItem_A.ShakeTime + 0.1f);
        }
        if (skill != SkillType.None)
            Assert.Equal(0, world.Charges(skill));

        // The swipe starts on the hero, as a player's thumb does.
        world.Drag(4, 2, MoveType.Top);
        world.Board.Settle();
        // Both plants start in row 0, so row 1 means that the plant took its step down and row 0
        // that it stood still.
        Assert.Equal(firstStays ? 0 : 1, first.I);
        Assert.Equal(secondStays ? 0 : 1, second.I);
        // The swipe woke the stunned plant: it plans again and wears no stars.
        Assert.False(first.isEnemyStun);
        Assert.Null(first.Node.Find("Stun"));
    }

    [Fact]
    public void When_the_last_marker_hatches_put_off_and_abort_go_unusable_and_a_tap_spends_nothing()
    {
        using var world = new TargetingWorld(". . . . .\n. . . . m2:1\n. . H . .\n. . . . .\n. . . . .", SkillType.PutOff, SkillType.Abort);
        Assert.True(world.Button(SkillType.PutOff).isCanUse);
        // The marker's count starts at 1, so taking one away brings it to 0 and it hatches into
        // the plant e2.
        world.Game.In(() => world.GM.HintObjs[0].UpdateHint(-1));
        world.Game.Step();
        // Row 1 of the text, fifth entry: the plant stands in the marker's own cell, (1, 4).
        Assert.Equal("e2", world.Text().Split('\n')[1].Split(' ')[4]);
        Assert.False(world.Button(SkillType.PutOff).isCanUse);
        Assert.False(world.Button(SkillType.Abort).isCanUse);
        world.TapButton(SkillType.PutOff);
        // The run is longer than an icon's flight, so a use started by mistake would have had time
        // to spend the charge.
        world.Run(SkillItem_A.FlyTime + 0.2f);
        Assert.Equal(1, world.Charges(SkillType.PutOff));
    }

    /// <summary>
    /// The three strings only choose a branch in the switch below. Each branch heals through a
    /// different method, and each of these has to refresh the button.
    /// </summary>
    [Theory]
    [InlineData("eats a seed")]
    [InlineData("sucks blood")]
    [InlineData("takes in its kin")]
    public void Split_turns_usable_as_soon_as_a_plant_heals_to_two_and_unusable_when_struck_back_to_one(string heal)
    {
        using var world = new TargetingWorld(". . . . .\n. e1:1 . e2:1 .\n. . H . .\n. . . . .\n. . . . .", SkillType.Split);
        var (plant, other) = (world.EnemyAt(1, 1), world.EnemyAt(1, 3));
        // The maximum is raised to 3 while the plant stays at 1, which leaves it room to heal.
        world.Game.In(() => plant.SetHp(1, 3));
        // The bar is refreshed by hand only here, for the starting state. The later checks make no
        // such call, so the change in hit points must itself update the button.
        world.Game.In(() => world.Bar.SkillsCanUseing());
        Assert.False(world.Button(SkillType.Split).isCanUse);
        world.Game.In(() =>
        {
            switch (heal)
            {
                case "eats a seed":
                    plant.UpdateHp(1, MoveType.None, false);
                    break;
                case "sucks blood":
                    plant.bloodSucking_UpdateHp(1, other, MoveType.Right);
                    break;
                default:
                    plant.UpdateHp(1, 0);
                    break;
            }
        });
        Assert.Equal(2, plant.Hp);
        Assert.True(world.Button(SkillType.Split).isCanUse);
        world.Game.In(() => plant.UpdateHp(-1, MoveType.None, false));
        Assert.False(world.Button(SkillType.Split).isCanUse);
    }

    [Fact]
    public void A_pit_dug_with_the_last_charge_gives_fill_soil_its_target_at_once()
    {
        using var world = new TargetingWorld(". . . . .\n. . . . .\n. . H . .\n. . . . .\n. . . . .", SkillType.BuildAPit, SkillType.Fillsoil);
        // There is no barrier on the board yet, so nothing could be filled.
        Assert.False(world.Button(SkillType.Fillsoil).isCanUse);
        world.Arm(SkillType.BuildAPit);
        world.Tap(3, 3);
        world.Run(AniPlayManager.TrailTime + 0.1f);
        Assert.Equal(0, world.Charges(SkillType.BuildAPit));
        // The pit is the only barrier, so Fillsoil turns usable because of it. The button must
        // change without another tap or swipe.
        Assert.Single(world.GM.BarrierObjs);
        Assert.True(world.Button(SkillType.Fillsoil).isCanUse);
    }

    [Fact]
    public void Restore_tapped_again_while_its_icon_flies_still_spends_its_charge_for_the_heal()
    {
        using var world = new TargetingWorld(". . . . .\n. e1 . . .\n. . H:2/4 . .\n. . . . .\n. . . . .", SkillType.Restore);
        // With the charge given at the start this makes two, so a double spend would show.
        world.Game.In(() => world.Button(SkillType.Restore).UpdateSkillInfo(1));
        world.TapButton(SkillType.Restore);
        // Unlike a skill that waits for a target, Restore is not put away by a second tap once its
        // icon is flying.
        world.TapButton(SkillType.Restore);
        Assert.Equal(SkillType.Restore, world.Armed);
        Assert.True(world.Button(SkillType.Restore).Normalobj.Active);
        world.Run(SkillItem_A.FlyTime + 0.2f);
        // The two taps heal once, from 2 to 3, and cost one of the two charges.
        Assert.Equal(3, world.Board.Hero.Hp);
        Assert.Equal(1, world.Charges(SkillType.Restore));
        Assert.Equal(SkillType.None, world.Armed);
        // The second charge heals once more.
        world.TapButton(SkillType.Restore);
        world.Run(SkillItem_A.FlyTime + 0.2f);
        Assert.Equal(4, world.Board.Hero.Hp);
        Assert.Equal(0, world.Charges(SkillType.Restore));
    }

    [Fact]
    public void The_missile_is_armed_and_fired_by_taps_alone()
    {
        using var world = new TargetingWorld(". . . . .\n. . . . .\n. . H . .\ne1:2 . e10:2 . .\n. . . . .", SkillType.RPG);
        var (near, armoured) = (world.EnemyAt(3, 0), world.EnemyAt(3, 2));
        world.Game.In(() => world.Button(SkillType.RPG).UpdateSkillInfo(1));
        world.Arm(SkillType.RPG);
        // Launchers are reused, so hidden ones may lie among the children; the filter keeps those
        // on show.
        var launchers = world.Game.In(() => AniPlayManager.Ins.Node.Children.Where(node => node.Name == AniPlayManager.SkillRPGGuidedHintAni.Name && node.Active).ToList());
        var launcher = Assert.Single(launchers);
        var fire = launcher.Get("Fire");
        // The launcher lines up with row 3, where both plants stand, without having been moved.
        Assert.Equal(world.At(3, 0).Y, fire.WorldPosition.Y, 1);
        world.Tap(fire.WorldCentre);
        // The bar does not take the missile back in flight.
        world.TapButton(SkillType.RPG);
        world.Run(Guided.FlightTime + 0.1f);
        // One missile takes a point from both plants in the row, so the first one hit does not
        // stop it.
        Assert.Equal((1, 1), (near.Hp, armoured.Hp));
        Assert.Equal(1, world.Charges(SkillType.RPG));
        Assert.Equal(SkillType.None, world.Armed);
        Assert.False(launcher.Active);

        // The launcher comes back from its pool ready for the next charge.
        world.Arm(SkillType.RPG);
        // The Fire node is looked up again from the launcher now on show, so the test does not
        // assume that it is the same one.
        fire = world.Game.In(() => AniPlayManager.Ins.SkillRPGHintAniObj!).Get("Fire");
        world.Tap(fire.WorldCentre);
        world.Run(Guided.FlightTime + 0.1f);
        Assert.True(near.IsDefeated && armoured.IsDefeated);
        Assert.Equal(0, world.Charges(SkillType.RPG));
    }

    // Each skill that waits for a target on the bar's side of the board, and the aid it shows meanwhile.
    public static TheoryData<SkillType> BoardSideSkills => new()
    {
        SkillType.Fillsoil,
        SkillType.Abort,
        SkillType.BuildAPit,
        SkillType.CreateAWall,
        SkillType.BreakAWall,
        SkillType.RPG,
        SkillType.Send,
        SkillType.Hit,
        SkillType.SuperHit,
        SkillType.Candlestick,
    };

    [Theory]
    [MemberData(nameof(BoardSideSkills))]
    public void A_skill_put_away_unused_leaves_the_board_as_it_was_and_takes_swipes_again(SkillType skill)
    {
        const string rows = ". . . . .\n. e1 . o .\n. . H . .\n. m1 . s2 .\n. . . . .";
        // The string "r1,1" is passed apart from the rows and leaves no trace in the board's text,
        // which is compared with the same rows at the end.
        using var world = new TargetingWorld(rows, ["r1,1"], skill);
        var barrier = world.Cell(1, 3).HasBarrier()!;
        var marker = world.GM.HintObjs.Single();
        var plant = world.EnemyAt(1, 1);
        world.Arm(skill);
        // The skills show their targets in different ways, so any one of these aids is enough.
        // Without this check a skill that never armed would pass the rest of the test.
        bool offersSomething = barrier.IsOffered || marker.SelectObj!.Active || plant.IsOffered
            || world.Game.In(() => AniPlayManager.Ins.isActive_NoItemHint || AniPlayManager.Ins.SkillWallHintAniObj is not null
                || AniPlayManager.Ins.SkillRPGHintAniObj is not null);
        Assert.True(offersSomething, $"{skill} shows no target");
        world.TapButton(skill);
        world.Game.Step();

        Assert.Equal(1, world.Charges(skill));
        Assert.Equal(SkillType.None, world.Armed);
        Assert.False(barrier.IsOffered || marker.SelectObj!.Active || plant.IsOffered || world.Board.Hero.IsOffered);
        var effects = world.Game.In(() => AniPlayManager.Ins);
        Assert.False(effects.isActive_NoItemHint);
        Assert.DoesNotContain(effects.BuildAPitHintParent.Children, button => button.Active);
        Assert.Null(effects.SkillWallHintAniObj);
        Assert.Null(effects.SkillRPGHintAniObj);
        Assert.Equal(rows, world.Text());
        // A plant drawn without a number starts with 2 hit points, and aiming must not have cost
        // it any.
        Assert.Equal(2, plant.Hp);
        world.Board.Swipe(MoveType.Down);
        Assert.Equal(3, world.Board.Hero.I);
    }

    // Skills of the table whose rows are never filled: they show their charges and never arm.
    [Theory]
    [InlineData(SkillType.Wait)]
    [InlineData(SkillType.Shift)]
    [InlineData(SkillType.Clone)]
    [InlineData(SkillType.Destroy)]
    public void A_skill_without_a_way_to_aim_it_never_arms(SkillType skill)
    {
        // The board has a plant, a hurt hero, a marker and a barrier, so the refusal cannot be put
        // down to an empty board.
        using var world = new TargetingWorld(". . . . .\n. e1 . . .\n. . H:2/5 . .\n. m1 . o .\n. . . . .", skill);
        Assert.False(world.Button(skill).isCanUse);
        world.TapButton(skill);
        Assert.Equal(SkillType.None, world.Armed);
        Assert.Equal(1, world.Charges(skill));
        // The button shows its unusable face although it holds a charge.
        Assert.True(world.Button(skill).NotClickobj.Active);
    }

    [Fact]
    public void A_tap_on_a_hero_stuck_in_glue_fills_the_glue_and_frees_him_for_the_next_swipe()
    {
        using var world = new TargetingWorld(". . . . .\n. g+e1 . . .\n. . g+H . .\n. . . s2 .\n. . . . .", SkillType.Fillsoil);
        var (hero, plant) = (world.Board.Hero, world.EnemyAt(1, 1));
        // Both are locked by hand, so the plant can show that filling one cell frees only the
        // piece standing in it.
        world.Game.In(() => hero.isLocked = plant.isLocked = true);
        world.Arm(SkillType.Fillsoil);
        Assert.True(world.Cell(2, 2).HasBarrier()!.IsOffered);
        // The tap lands on the hero, yet the barrier under him is what it must reach.
        world.Tap(2, 2);
        // Filling takes the trail's flight and then the barrier's shake, and the glue and the
        // charge are gone only after both.
        world.Run(AniPlayManager.TrailTime + ItemBarrier.FillShake + 0.1f);
        Assert.Equal([world.Cell(1, 1).HasBarrier()!], world.GM.BarrierObjs);
        Assert.Equal((false, true), (hero.isLocked, plant.isLocked));
        Assert.Equal(0, world.Charges(SkillType.Fillsoil));
        world.Board.Swipe(MoveType.Left);
        // The hero moves one column to the left, which he could not have done while locked.
        Assert.Equal(1, hero.J);
    }
}
