/*
 * Runs the skill bar beside a real board, from the weighted draw that a skill box makes to the tap
 * that spends a charge. The nested Bar builds a board and a bar for one hero whose entries read
 * name#weight, and the tests then act through pointer events or direct calls. A skill passes from
 * the pool to a slot, is armed by a tap, and is spent when its use ends or put away by a second
 * tap. Boxes and flying effects deliver late, so those tests check the state both before and after
 * the delay.
 */
using Thornswipe.Tests.Game.Board;

namespace Thornswipe.Tests.Game.Skills;

public class SkillBarTests
{
    /// <summary>A board with the skill bar and the effects beside it, the bar built for a hero of the given entries.</summary>
    private sealed class Bar : IDisposable
    {
        /// <summary>
        /// The guide flag, the hero and his skill info are all set before CreateAllSkills fills the
        /// slots and the pool from his entries. A test that needs another setting must pass it in
        /// here, since the bar is already built when the constructor returns.
        /// </summary>
        public Bar(string rows, string[] passives, string[] actives, bool guide = false)
        {
            Board = new BoardWorld();
            Board.Draw(rows);
            Hero = new Personal { id = 1, EnName = "Tester", Hp = 5, PassiveSkills = [.. passives], ActiveSkills = [.. actives] };
            Skills = Board.Game.In(() =>
            {
                Controller.Ins.isGuide = guide;
                Board.Game.Scene.Add(AniPlayManager.Build());
                var bar = Board.Game.Scene.Add(SkillsManager.Build()).Get<SkillsManager>();
                Board.GM.GamePersonal = Hero;
                Controller.Ins.LoadSkillInfo(Hero);
                bar.CreateAllSkills(Hero);
                return bar;
            });
            // One frame passes so that the new nodes have been through an update before a test
            // presses them.
            Board.Game.Step();
        }

        public BoardWorld Board { get; }

        public Personal Hero { get; }

        public SkillsManager Skills { get; }

        public GameWorld Game => Board.Game;

        public SkillItem_A Button(int k) => Skills.ActiveSkillItems[k];

        /// <summary>
        /// Gives the data table's own row for an id. The type is written in full because the short
        /// name Skills would mean this test namespace.
        /// </summary>
        public Thornswipe.Skills Row(SkillType id) => Game.In(() => Controller.Ins.Data.FindSkill(id)!);

        /// <summary>
        /// Lists the pool in order by id, not by the name in the hero's entry: "Strong Heart"
        /// appears as Core and "Hover" as Float. An empty pool gives an empty string.
        /// </summary>
        public string Pool => string.Join(" ", Skills._skills.Select(row => row.id));

        public void Dispose() => Board.Dispose();

        /// <summary>A press on a slot held so long, then the release, by pointer events.</summary>
        public void Hold(Node slot, float seconds)
        {
            var at = slot.WorldCentre;
            Game.World.Input.Send(new PointerInput(PointerAction.Press, at));
            // The time between press and release decides what the press means: about 0.1 or 0.2
            // seconds is a tap, 0.95 a held press, and 0.6 neither.
            Game.Run(seconds);
            Game.World.Input.Send(new PointerInput(PointerAction.Release, at));
            Game.Step();
        }
    }

    /// <summary>
    /// Only the hero stands here, for tests where the board's contents do not matter.
    /// </summary>
    private const string Empty = ". . . . .\n. . . . .\n. . H . .\n. . . . .\n. . . . .";

    [Fact]
    public void The_bar_shows_the_heros_entries_and_the_pool_holds_them_passive_first()
    {
        using var bar = new Bar(Empty, ["Foretell#20", "Matador#10"], ["Turn#30", "Stun#25", "Restore#15"]);
        Assert.Equal([true, true, false, false], bar.Skills.PassiveSkillItems.Select(icon => icon.Node.Active));
        Assert.Equal("Foretell Matador Turn Stun Restore", bar.Pool);
        // The weights lie in a list parallel to the pool: _skillPro[0] = 20 belongs to Foretell
        // and _skillPro[2] = 30 to Turn. Whatever removes an entry from one list must remove it
        // from the other.
        Assert.Equal([20, 10, 30, 25, 15], bar.Skills._skillPro);
        // A button's node is named after its slot index followed by the skill's id.
        Assert.Equal(["0Turn", "1Stun", "2Restore"], bar.Skills.ActiveSkillItems.Take(3).Select(button => button.Node.Name));
        // The spare slot shows and never reacts; no slot owns anything yet.
        Assert.True(bar.Button(3).Node.Active);
        Assert.False(bar.Button(3).Enabled);
        Assert.DoesNotContain(bar.Skills.ActiveSkillItems, button => button.isHave);
        Assert.Null(bar.Game.In(() => bar.Skills.IsHavePassiveSkill(SkillType.Foretell)));
    }

    [Fact]
    public void Every_hero_fits_the_bar_and_draws_over_a_hundred()
    {
        using var game = new GameWorld();
        foreach (var hero in game.In(() => Controller.Ins.Data.personal))
        {
            Assert.True(hero.PassiveSkills.Count <= SkillsManager.PassiveSlots, hero.EnName);
            Assert.True(hero.ActiveSkills.Count <= SkillsManager.ActiveSlots, hero.EnName);
            // The number after the # is the entry's weight. When a hero's weights add up to
            // exactly DrawRange, each possible draw falls on one of his entries; a smaller sum
            // would leave draws that give nothing, and a larger one would put the last entries
            // partly out of reach.
            Assert.Equal(SkillsManager.DrawRange, hero.PassiveSkills.Concat(hero.ActiveSkills).Sum(entry => int.Parse(entry.Split('#')[1], System.Globalization.CultureInfo.InvariantCulture)));
        }
    }

    /// <summary>
    /// Draws count from 1 and are compared with the running sum of the weights. For 50, 30, 20 the
    /// sums are 50, 80 and 100, so 80 still belongs to entry 1 and 81 is the first draw of entry 2.
    /// For 62, 37 the sum ends at 99, so a draw of 100 finds no entry and gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 30, 20 }, 80, 1)]
    [InlineData(new[] { 50, 30, 20 }, 81, 2)]
    [InlineData(new[] { 50, 30, 20 }, 1, 0)]
    [InlineData(new[] { 62, 37 }, 100, -1)]
    public void A_draw_lands_on_the_entry_whose_share_holds_it(int[] weights, int draw, int entry) =>
        Assert.Equal(entry, SkillsManager.Pick(weights, draw));

    [Fact]
    public void A_shrunk_pool_is_scaled_back_to_a_hundred_rounding_down()
    {
        var weights = new List<int> { 50, 30 };
        // The list is changed in place. Of a total of 80, the weight 50 becomes 62.5 and 30
        // becomes 37.5, both cut to whole numbers. The new total is 99, which is how the draw of
        // 100 without an entry can come about.
        SkillsManager.Rescale(weights);
        Assert.Equal([62, 37], weights);
    }

    [Fact]
    public void A_box_grants_after_its_flight_a_passive_leaves_the_pool_and_an_active_stays()
    {
        using var bar = new Bar(Empty, ["Foretell#40"], ["Turn#30", "Stun#30"]);
        var drawn = new List<SkillType>();
        // The draws are random, so the checks below compare the bar with what was actually drawn
        // instead of expecting fixed counts.
        for (int n = 0; n < 8; n++)
            drawn.Add(bar.Game.In(bar.Skills.OpenBox)!.id);
        // The passive skill comes once at most; the active ones stay in the pool for the boxes after.
        Assert.InRange(drawn.Count(id => id == SkillType.Foretell), 0, 1);
        // Only the end of the pool is certain, because Foretell may still stand in front if no box
        // drew it.
        Assert.EndsWith("Turn Stun", bar.Pool);
        // OpenBox returns the skill at once, but the slot receives it only after GrantDelay. No
        // time has passed yet, so nothing is owned.
        Assert.False(bar.Button(0).isHave || bar.Button(1).isHave);
        bar.Game.Run(SkillsManager.GrantDelay + 0.1f);
        Assert.Equal(drawn.Count(id => id == SkillType.Turn), bar.Button(0).num);
        Assert.Equal(drawn.Count(id => id == SkillType.Stun), bar.Button(1).num);
        Assert.Equal(drawn.Contains(SkillType.Foretell), bar.Skills.PassiveSkillItems[0].isHave);
    }

    [Fact]
    public void A_skill_in_flight_from_its_box_is_held_by_a_save_made_meanwhile()
    {
        using var bar = new Bar(Empty, [], ["Turn#100"]);
        bar.Game.In(bar.Skills.OpenBox);
        var held = bar.Game.In(bar.Skills.HeldSkills);
        // The bar has to report a skill that has left its box but not reached its slot; otherwise
        // a game saved during the flight would lose it.
        Assert.Equal((SkillType.Turn, 1), (held.Single().Skill!.id, held.Single().SkillNumber));
        bar.Game.Run(SkillsManager.GrantDelay + 0.1f);
        // Landed, it is counted once.
        Assert.Equal(1, bar.Game.In(bar.Skills.HeldSkills).Single().SkillNumber);
    }

    [Fact]
    public void A_one_entry_pool_gives_its_skill_once_and_an_empty_pool_gives_nothing()
    {
        using var bar = new Bar(Empty, [], ["Stun#100"]);
        Assert.Equal(SkillType.Stun, bar.Game.In(bar.Skills.OpenBox)?.id);
        // An active skill normally stays in the pool after a draw, but as the only entry it is
        // taken out, so the next box has nothing to give.
        Assert.Equal("", bar.Pool);
        Assert.Null(bar.Game.In(bar.Skills.OpenBox));
        bar.Game.Run(SkillsManager.GrantDelay + 0.1f);
        // The empty draw returned null and granted nothing either, so the count stays at 1 after
        // the delay.
        Assert.Equal(1, bar.Button(0).num);
    }

    [Fact]
    public void The_tutorials_box_always_gives_the_last_entry_and_keeps_the_pool()
    {
        using var bar = new Bar(Empty, ["Foretell#50"], ["Turn#25", "Stun#25"], guide: true);
        for (int n = 0; n < 3; n++)
            Assert.Equal(SkillType.Stun, bar.Game.In(bar.Skills.OpenBox)?.id);
        // Neither the order nor the contents change, although each draw took the same entry. That
        // is what lets the next box give Stun again.
        Assert.Equal("Foretell Turn Stun", bar.Pool);
        bar.Game.Run(SkillsManager.GrantDelay + 0.1f);
        Assert.Equal(3, bar.Button(1).num);
    }

    [Fact]
    public void A_card_owns_a_passive_at_once_and_gives_an_active_two_charges()
    {
        using var bar = new Bar(Empty, ["Foretell#50"], ["Turn#50"]);
        bar.Game.In(() => bar.Skills.SelectPassLevelSkill(bar.Skills._skills[0]));
        // The same index now means another skill. The first call removed Foretell from the pool,
        // so Turn has moved up to index 0.
        bar.Game.In(() => bar.Skills.SelectPassLevelSkill(bar.Skills._skills[0]));
        Assert.Equal("Turn", bar.Pool);
        Assert.NotNull(bar.Game.In(() => bar.Skills.IsHavePassiveSkill(SkillType.Foretell)));
        // No time is run before this check: unlike a box, a card has no flight to wait for.
        Assert.Equal(2, bar.Button(0).num);
        Assert.Equal("2", bar.Button(0).text.Text);
    }

    [Fact]
    public void A_carried_skill_is_matched_by_id_and_gaining_a_strong_heart_or_hover_changes_the_hero()
    {
        using var bar = new Bar(". . . . .\n. . . . .\n. . g+H:3/5 . .\n. . . . .\n. . . . .", ["Strong Heart#30", "Hover#30"], ["Turn#40"]);
        var hero = bar.Board.Hero;
        // The hero is stuck in the glue he stands on, so that the hover skill has something to
        // free him from.
        hero.isLocked = true;
        // Stored rows are copies of the table's rows.
        Thornswipe.Skills Copy(SkillType id) => SaveJson.Read<Thornswipe.Skills>(SaveJson.Write(bar.Row(id)))!;
        // The JSON round trip yields new objects, so a bar that compared references with its own
        // rows would find none of these skills.
        bar.Game.In(() =>
        {
            bar.Skills.AddSkill(Copy(SkillType.Core), 1);
            bar.Skills.AddSkill(Copy(SkillType.Float), 1);
            bar.Skills.AddSkill(Copy(SkillType.Turn), 3);
        });
        // The strong heart adds one to both values, from 3/5 to 4/6, and hover then lifts the hero
        // out of the glue.
        Assert.Equal((4, 6), (hero.Hp, hero.MaxHp));
        Assert.False(hero.isLocked);
        Assert.True(hero.FloatObj!.Active);
        Assert.Equal("Turn", bar.Pool);
        Assert.Equal(3, bar.Button(0).num);
        Assert.Equal([SkillType.Core, SkillType.Float, SkillType.Turn], bar.Game.In(bar.Skills.HeldSkills).Select(held => held.Skill!.id));
    }

    [Fact]
    public void A_running_level_read_back_does_not_give_the_strong_hearts_hit_point_twice()
    {
        // The hero's entry starts him with 5 hit points, but the board already shows a maximum of
        // 6, as a level saved after the gain would. Adding the skill again must leave 6/6 and not
        // make it 7/7.
        using var bar = new Bar(". . . . .\n. . . . .\n. . H:6/6 . .\n. . . . .\n. . . . .", ["Strong Heart#50"], ["Turn#50"]);
        bar.Game.In(() => bar.Skills.AddSkill(bar.Row(SkillType.Core), 1));
        Assert.Equal((6, 6), (bar.Board.Hero.Hp, bar.Board.Hero.MaxHp));
    }

    [Fact]
    public void A_button_is_usable_only_while_the_board_offers_its_skill_a_target()
    {
        using var bar = new Bar(". . . . .\n. e1:1 . . .\n. . H:5/5 . .\n. . . . .\n. . . . .", [], ["Restore#25", "Split#25", "Wait#25", "Baseball Bat#25"]);
        bar.Game.In(() =>
        {
            foreach (var button in bar.Skills.ActiveSkillItems)
                button.UpdateSkillInfo(1);
        });
        // Reads the flags afresh at each call, in slot order: Restore, Split, Wait, Baseball Bat.
        bool[] Usable() => [.. bar.Skills.ActiveSkillItems.Select(button => button.isCanUse)];
        // The hero is at 5/5, so there is nothing to restore, and a plant with one hit point
        // cannot be split. The bat needs only a plant to hit.
        Assert.Equal([false, false, false, true], Usable());
        bar.Game.In(() =>
        {
            bar.Board.Hero.UpdateHp(-1, MoveType.None, false);
            bar.Board.EnemyAt(1, 1).SetHp(2, 2);
            // Changing the board does not by itself bring the buttons up to date in this test;
            // this call works out again which of them have a target. The hero at 4/5 now allows
            // Restore and the plant with two hit points allows Split.
            bar.Skills.SkillsCanUseing();
        });
        Assert.Equal([true, true, false, true], Usable());
        // The never-used skill keeps its unusable veil, with its charge showing.
        Assert.True(bar.Button(2).NotClickobj.Active);
        Assert.True(bar.Button(2).text.Node.Parent!.Active);
    }

    [Fact]
    public void A_tap_arms_a_longer_press_does_nothing_and_a_held_press_shows_the_description()
    {
        using var bar = new Bar(". . . . .\n. e1 . . .\n. . H . .\n. . . . .\n. . . . .", [], ["Stun#50", "Turn#50"]);
        bar.Game.In(() => bar.Button(0).UpdateSkillInfo(1));
        var stun = bar.Button(0);
        // Too long for a tap and too short for the description, this press must leave both alone.
        bar.Hold(stun.Node, 0.6f);
        Assert.False(stun.isClick);
        Assert.False(bar.Skills.Explan.Active);
        bar.Hold(stun.Node, 0.95f);
        Assert.False(stun.isClick);
        // The bubble needs a little more time after the hold, and it stays open although the
        // finger has already lifted.
        bar.Game.Run(0.3f);
        Assert.True(bar.Skills.Explan.Active);
        Assert.Contains("stun", bar.Skills.Explantext.Text, StringComparison.OrdinalIgnoreCase);
        // The first slots open their bubble to the right.
        Assert.True(bar.Skills.ExplanBg.WorldPosition.X > stun.Node.WorldPosition.X);
        // One tap does two things here: it closes the open description and arms the skill.
        bar.Hold(stun.Node, 0.2f);
        Assert.False(bar.Skills.Explan.Active);
        Assert.True(stun.isClick);
        Assert.Same(stun, bar.Skills.usingSkillItem);
        Assert.True(bar.Skills.isUsingSkill);
        Assert.True(bar.Board.EnemyAt(1, 1).selectObj!.Active);
    }

    [Fact]
    public void The_description_never_shows_on_screen_before_its_backing_has_been_placed_round_it()
    {
        using var bar = new Bar(Empty, ["Foretell#20"], ["Stun#50", "Turn#30"]);
        var screen = new Rect(0, 0, World.Width, World.Height);
        // The second bubble is the one that would show at the first one's place.
        foreach (var slot in new[] { bar.Button(1).Node, bar.Skills.PassiveSkillItems[0].Node, bar.Button(0).Node })
        {
            bar.Game.World.Input.Send(new PointerInput(PointerAction.Press, bar.Game.In(() => slot.WorldCentre)));
            // Each frame is checked by itself, because a bubble shown in the wrong place for a
            // single frame would be missed by a check at the end.
            for (int frame = 0; frame < 80; frame++)
            {
                bar.Game.Step();
                var (text, backing) = bar.Game.In(() => (bar.Skills.Explan, bar.Skills.ExplanBg));
                // Text that is hidden or lies wholly outside the screen cannot be seen, so it
                // needs no backing in that frame.
                if (!text.ActiveInTree || !text.WorldRect.Overlaps(screen))
                    continue;
                Assert.True(backing.ActiveInTree, $"frame {frame} of {slot.Name}: text without its backing");
                Assert.True(backing.WorldRect.Contains(text.WorldPosition), $"frame {frame} of {slot.Name}: text away from its backing");
            }
            // Without this check the test would pass even if the description never appeared, since
            // the loop would then skip all its frames.
            Assert.True(bar.Skills.Explan.ActiveInTree);
            bar.Game.World.Input.Send(new PointerInput(PointerAction.Release, bar.Game.In(() => slot.WorldCentre)));
            bar.Game.Step();
        }
    }

    [Fact]
    public void While_one_skill_is_armed_another_cannot_be_and_a_second_tap_puts_it_away_unspent()
    {
        using var bar = new Bar(". . . . .\n. e1 . . .\n. . H . .\n. . . . .\n. . . . .", [], ["Stun#50", "Turn#50"]);
        bar.Game.In(() =>
        {
            bar.Button(0).UpdateSkillInfo(1);
            bar.Button(1).UpdateSkillInfo(1);
        });
        bar.Hold(bar.Button(0).Node, 0.1f);
        // The second button has a charge of its own, so it is refused only because the first one
        // is still armed.
        bar.Hold(bar.Button(1).Node, 0.1f);
        Assert.Same(bar.Button(0), bar.Skills.usingSkillItem);
        Assert.False(bar.Button(1).isClick);
        bar.Hold(bar.Button(0).Node, 0.1f);
        Assert.Null(bar.Skills.usingSkillItem);
        Assert.False(bar.Skills.isUsingSkill);
        // Putting the skill away costs nothing, and the frame around the plant goes with it.
        Assert.Equal(1, bar.Button(0).num);
        Assert.False(bar.Board.EnemyAt(1, 1).selectObj!.Active);
    }

    [Fact]
    public void A_use_spends_one_charge_once_however_often_its_end_is_reported()
    {
        using var bar = new Bar(". . . . .\n. e1 . . .\n. . H . .\n. . . . .\n. . . . .", [], ["Stun#100"]);
        var stun = bar.Button(0);
        bar.Game.In(() => stun.UpdateSkillInfo(2));
        bar.Hold(stun.Node, 0.1f);
        bar.Game.In(() =>
        {
            // The end is reported twice before the first delay of 0.4 seconds has run out. Only
            // one of the reports may take a charge, so 2 becomes 1 and not 0.
            stun.UseSuccess(0.4f);
            stun.UseSuccess(0.4f);
        });
        // The skill counts as in use until the delay is over, which keeps the bar busy while the
        // effect plays.
        Assert.True(bar.Skills.isUsingSkill);
        bar.Game.Run(0.5f);
        Assert.Equal(1, stun.num);
        Assert.False(bar.Skills.isUsingSkill);
        Assert.False(stun.isClick);
        // A late report after the use has ended finds nothing armed and must not take the
        // remaining charge.
        bar.Game.In(() => stun.UseSuccess(0));
        Assert.Equal(1, stun.num);
    }

    [Fact]
    public void Restore_heals_the_hero_when_its_icon_arrives_and_delay_makes_every_plant_skip_its_step()
    {
        using var bar = new Bar(". . . . .\n. e1 . e1 .\n. . H:2/3 . .\n. . . . .\n. . . . .", [], ["Restore#50", "Delay#50"]);
        bar.Game.In(() =>
        {
            bar.Button(0).UpdateSkillInfo(1);
            bar.Button(1).UpdateSkillInfo(1);
        });
        bar.Hold(bar.Button(0).Node, 0.1f);
        // The tap alone heals nothing; the hit point arrives with the icon after FlyTime.
        Assert.Equal(2, bar.Board.Hero.Hp);
        bar.Game.Run(SkillItem_A.FlyTime + 0.1f);
        Assert.Equal(3, bar.Board.Hero.Hp);
        Assert.Equal(0, bar.Button(0).num);
        // Restore has to be finished and put away before the tap on Delay below, since only one
        // skill can be armed at a time.
        Assert.Null(bar.Skills.usingSkillItem);

        // The plants are given a step first, so that finding None afterwards proves that Delay
        // took it away.
        bar.Game.In(() => bar.Board.GM.EnemyObjs.ForEach(enemy => enemy.SetMoveType(MoveType.Down)));
        bar.Hold(bar.Button(1).Node, 0.1f);
        bar.Game.Run(SkillItem_A.FlyTime + 0.1f);
        Assert.All(bar.Board.GM.EnemyObjs, enemy => Assert.Equal(MoveType.None, enemy.enemyMoveType));
        Assert.Equal(0, bar.Button(1).num);
        Assert.False(bar.Skills.isUsingSkill);
    }

    [Theory]
    [InlineData("Turn#100", false)]
    [InlineData("Baseball Bat#100", true)]
    public void Aiming_frames_the_plants_it_may_take_a_glued_one_only_for_a_weapon(string entry, bool gluedFramed)
    {
        using var bar = new Bar(". . . . .\n. e1 . g+e1 .\n. . H . .\n. . . . .\n. . . . .", [], [entry]);
        bar.Game.In(() =>
        {
            bar.Button(0).UpdateSkillInfo(1);
            // The glue in the drawing is only a barrier in the cell; the plant itself is marked as
            // stuck by hand.
            bar.Board.EnemyAt(1, 3).isLocked = true;
        });
        bar.Hold(bar.Button(0).Node, 0.1f);
        Assert.True(bar.Board.EnemyAt(1, 1).selectObj!.Active);
        Assert.Equal(gluedFramed, bar.Board.EnemyAt(1, 3).selectObj!.Active);
        bar.Hold(bar.Button(0).Node, 0.1f);
        // Putting the skill away clears the frames of both plants, whichever of them had one.
        Assert.False(bar.Board.EnemyAt(1, 1).selectObj!.Active || bar.Board.EnemyAt(1, 3).selectObj!.Active);
    }

    [Fact]
    public void Split_put_away_unused_gives_its_hidden_preview_back()
    {
        using var bar = new Bar(". . . . .\n. e1:3 . . .\n. . H . .\n. . . . .\n. . . . .", [], ["Split#100"]);
        bar.Game.In(() => bar.Button(0).UpdateSkillInfo(1));
        var effects = bar.Game.In(() => AniPlayManager.Ins);
        bar.Hold(bar.Button(0).Node, 0.1f);
        // Arming Split takes a plant from the pool as a preview and keeps it hidden until it is
        // needed. With three hit points, the plant on the board is one that can be split.
        var preview = effects.Clone;
        Assert.NotNull(preview);
        Assert.False(preview!.Active);
        bar.Hold(bar.Button(0).Node, 0.1f);
        Assert.Null(effects.Clone);
        // The preview goes back to the pool at the end of a frame, so one frame must pass before
        // the pool is counted.
        bar.Game.Step();
        // The preview was never listed among the board's plants, so only the drawn one is found.
        Assert.Single(bar.Board.GM.EnemyObjs);
        Assert.Equal(1, bar.Game.In(() => PoolManger.Ins.Waiting(BoardArt.Enemy.Name)));
    }

    [Fact]
    public void Put_off_gives_every_spawn_marker_a_turn_more_when_its_trail_arrives()
    {
        using var bar = new Bar(". . . . .\n. m1:1 . m2:2 .\n. . H . .\n. . . . .\n. . . . .", [], ["Put Off#100"]);
        bar.Game.In(() => bar.Button(0).UpdateSkillInfo(1));
        bar.Hold(bar.Button(0).Node, 0.1f);
        // Nothing has changed yet, because the extra turn is given when the trail reaches the
        // markers.
        Assert.Equal([1, 2], bar.Board.GM.HintObjs.Select(marker => marker.times));
        bar.Game.Run(SkillItem_A.FlyTime + 0.1f);
        Assert.Equal([2, 3], bar.Board.GM.HintObjs.Select(marker => marker.times));
        Assert.Equal(0, bar.Button(0).num);
        Assert.False(bar.Skills.isUsingSkill);
    }

    [Fact]
    public void A_tapped_passive_icon_stays_pressed_when_the_finger_leaves_until_the_hero_owns_the_skill()
    {
        using var bar = new Bar(Empty, ["Matador#50"], ["Turn#50"]);
        var icon = bar.Skills.PassiveSkillItems[0];
        var at = bar.Game.In(() => icon.Node.WorldCentre);
        var input = bar.Game.World.Input;
        input.Send(new PointerInput(PointerAction.Press, at));
        input.Send(new PointerInput(PointerAction.Release, at));
        bar.Game.Step();
        // The hero does not own the skill yet, and the pressed look outlasts the release.
        Assert.True(icon.Clickobj.Active);

        // The finger goes on to press elsewhere, off the icon.
        input.Send(new PointerInput(PointerAction.Press, at));
        input.Send(new PointerInput(PointerAction.Move, at + new Vector2(0, 400)));
        input.Send(new PointerInput(PointerAction.Release, at + new Vector2(0, 400)));
        bar.Game.Step();
        Assert.True(icon.Clickobj.Active);

        // This call makes the hero the owner of the skill, and the icon changes from its pressed
        // look to its normal one.
        bar.Game.In(icon.UpdateSkillInfo);
        Assert.False(icon.Clickobj.Active);
        Assert.True(icon.Normalobj.Active);
    }

    [Fact]
    public void A_press_that_wobbles_and_lifts_before_the_description_shows_opens_no_description()
    {
        using var bar = new Bar(Empty, ["Matador#50"], ["Stun#50"]);
        bar.Game.In(() => bar.Button(0).UpdateSkillInfo(1));
        var input = bar.Game.World.Input;
        // Passive icons and active buttons are both tried, since each kind of slot must drop a
        // press that has ended.
        foreach (var slot in new[] { bar.Skills.PassiveSkillItems[0].Node, bar.Button(0).Node })
        {
            // The finger drifts past the drag threshold within the slot and lifts at once.
            var at = bar.Game.In(() => slot.WorldCentre);
            input.Send(new PointerInput(PointerAction.Press, at));
            input.Send(new PointerInput(PointerAction.Move, at + new Vector2(12, 0)));
            input.Send(new PointerInput(PointerAction.Release, at + new Vector2(12, 0)));
            // The wait outlasts the hold time and the bubble's own delay, so a description still
            // pending from the lifted press would have opened by now.
            bar.Game.Run(SkillsManager.ExplainHold + 0.4f);
            Assert.False(bar.Skills.Explan.Active, slot.Name);
        }
        // A held press still shows it.
        bar.Hold(bar.Skills.PassiveSkillItems[0].Node, SkillsManager.ExplainHold + 0.1f);
        bar.Game.Run(0.3f);
        Assert.True(bar.Skills.Explan.Active);
    }

    [Fact]
    public void Only_an_owned_passive_answers_and_it_flashes_when_it_acts()
    {
        using var bar = new Bar(Empty, ["Matador#50"], ["Turn#50"]);
        var icon = bar.Skills.PassiveSkillItems[0];
        // The skill is on the bar but not owned, and the answer is null as it is for a skill the
        // bar does not hold at all.
        Assert.Null(bar.Game.In(() => bar.Skills.IsHavePassiveSkill(SkillType.Matador)));
        bar.Game.In(icon.UpdateSkillInfo);
        Assert.Same(icon, bar.Game.In(() => bar.Skills.IsHavePassiveSkill(SkillType.Matador)));
        Assert.Null(bar.Game.In(() => bar.Skills.IsHavePassiveSkill(SkillType.Foretell)));
        // Asking for the skill returns its icon, and the flash is a separate call on that icon,
        // made by whoever applies the rule.
        bar.Game.In(icon.PlayAni);
        Assert.Equal(SkillItem_P.FlashState, icon.animator.Current);
    }
}
