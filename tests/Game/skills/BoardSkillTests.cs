/*
 * Plays the skills that need a target on a small board: arm the skill, look at what it offers, tap
 * a target or press the button again, then check the board and the charges. Offered reads the hint
 * nodes a skill has put up. The pit and abort skills act when their trail arrives, so those tests
 * run past TrailTime, while the wall skills are checked straight after the tap. A used skill ends
 * with no charge, a cancelled one keeps its one charge.
 */
using System.Globalization;

namespace Thornswipe.Tests.Game.Skills;

public class BoardSkillTests
{
    /// <summary>
    /// Three of the 25 cells are taken: a plant at row 1, column 1, the hero at 2, 2 and a seed at
    /// 3, 3.
    /// </summary>
    private const string Board = ". . . . .\n. e1 . . .\n. . H . .\n. . . s2 .\n. . . . .";

    /// <summary>
    /// A layer that does not exist counts as offering nothing, so the same call works before
    /// arming, while armed and after the hints are gone.
    /// </summary>
    private static List<Node> Offered(TargetingWorld world, Func<AniPlayManager, Node?> layer) =>
        world.Game.In(() => layer(AniPlayManager.Ins)?.Children.Where(node => node.Active).ToList() ?? []);

    [Fact]
    public void Build_a_pit_offers_the_empty_cells_and_one_tap_raises_one_barrier_when_the_trail_arrives()
    {
        using var world = new TargetingWorld(Board, SkillType.BuildAPit);
        world.Arm(SkillType.BuildAPit);
        var buttons = Offered(world, effects => effects.BuildAPitHintParent);
        // 25 cells less the three occupied ones.
        Assert.Equal(22, buttons.Count);
        Assert.DoesNotContain(buttons, button => Vector2.Distance(button.WorldPosition, world.At(2, 2)) < 1);

        world.Tap(0, 0);
        // A second tap while the trail flies places nothing more.
        world.Tap(4, 4);
        // The trail is still flying, so the tap alone must not have placed the barrier.
        Assert.False(world.Cell(0, 0).HasItem());
        world.Run(AniPlayManager.TrailTime + 0.1f);
        Assert.True(world.Cell(0, 0).HasItem());
        Assert.False(world.Cell(4, 4).HasItem());
        Assert.Single(world.GM.BarrierObjs);
        Assert.Equal(0, world.Charges(SkillType.BuildAPit));
        Assert.Equal(SkillType.None, world.Armed);
        Assert.Empty(Offered(world, effects => effects.BuildAPitHintParent));
    }

    [Theory]
    [InlineData(SkillType.CreateAWall, 40 - 2)]
    [InlineData(SkillType.BreakAWall, 2)]
    public void A_wall_skill_offers_only_the_inner_walls_it_can_change(SkillType skill, int offered)
    {
        // "r2,3" raises RowWalls[2][3] and "c1,1" raises ColWalls[1][1].
        using var world = new TargetingWorld(Board, ["r2,3", "c1,1"], skill);
        world.Arm(skill);
        var hints = Offered(world, effects => effects.SkillWallHintAniObj);
        Assert.Equal(offered, hints.Count);
        Assert.Equal(skill == SkillType.BreakAWall, hints.Any(hint => hint.Name == "2_3_row"));
        // Every hint lies on its wall.
        foreach (var hint in hints)
        {
            var parts = hint.Name.Split('_');
            var walls = parts[2] == "row" ? world.GM.RowWalls : world.GM.ColWalls;
            var wall = walls[int.Parse(parts[0], CultureInfo.InvariantCulture)][int.Parse(parts[1], CultureInfo.InvariantCulture)];
            Assert.Equal(wall.WorldPosition, hint.WorldPosition);
        }
        // Pressing the button of an armed skill cancels it, which removes the hint layer and
        // spends nothing.
        world.TapButton(skill);
        Assert.Null(world.Game.In(() => AniPlayManager.Ins.SkillWallHintAniObj));
        Assert.Equal(1, world.Charges(skill));
    }

    [Fact]
    public void Create_a_wall_raises_the_tapped_wall_for_the_paths_and_the_next_shuffle()
    {
        using var world = new TargetingWorld(Board, SkillType.CreateAWall);
        world.Arm(SkillType.CreateAWall);
        var wall = world.GM.RowWalls[2][3];
        world.Tap(world.Game.In(() => wall.WorldCentre));

        Assert.True(wall.Active);
        // Three records must agree on a raised wall: the visible node, the obstacle flag that
        // paths read, and the list the next shuffle restores from.
        Assert.True(wall.Get<MyWall>().Point!.isObstacle);
        Assert.Contains(wall, world.GM.SaveShowWallObjs);
        Assert.Equal(0, world.Charges(SkillType.CreateAWall));
        Assert.Equal(SkillType.None, world.Armed);
        Assert.Null(world.Game.In(() => AniPlayManager.Ins.SkillWallHintAniObj));
    }

    [Fact]
    public void Break_a_wall_lowers_the_tapped_wall_and_the_next_shuffle_forgets_it()
    {
        using var world = new TargetingWorld(Board, ["r2,3", "c1,1"], SkillType.BreakAWall);
        world.Arm(SkillType.BreakAWall);
        var wall = world.GM.RowWalls[2][3];
        world.Tap(world.Game.In(() => wall.WorldCentre));

        Assert.False(wall.Active);
        Assert.False(wall.Get<MyWall>().Point!.isObstacle);
        // Only the column wall that was not tapped is left for the shuffle.
        Assert.Equal([world.GM.ColWalls[1][1]], world.GM.SaveShowWallObjs);
        Assert.Equal(0, world.Charges(SkillType.BreakAWall));
    }

    [Fact]
    public void Abort_takes_the_tapped_marker_off_when_the_trail_arrives_and_a_second_tap_takes_nothing()
    {
        using var world = new TargetingWorld(". . . . .\n. e1 . . .\n. . H . .\n. m1 . m2 .\n. . . . .", SkillType.Abort);
        // Copied because the skill takes a marker out of HintObjs, and both are still needed for
        // comparison.
        var markers = world.GM.HintObjs.ToList();
        Assert.All(markers, marker => Assert.False(marker.SelectObj!.Active));
        world.Arm(SkillType.Abort);
        Assert.All(markers, marker => Assert.True(marker.SelectObj!.Active));

        world.Tap(3, 1);
        // This tap comes while the first trail is in flight, so the marker at 3, 3 must survive
        // and lose its selection.
        world.Tap(3, 3);
        world.Run(AniPlayManager.TrailTime + 0.1f);
        Assert.Equal([markers[1]], world.GM.HintObjs);
        Assert.Equal(". . . . .\n. e1 . . .\n. . H . .\n. . . m2 .\n. . . . .", world.Text());
        Assert.Equal(0, world.Charges(SkillType.Abort));
        Assert.False(markers[1].SelectObj!.Active);
    }

    [Fact]
    public void A_tap_on_a_marker_with_nothing_armed_reaches_the_piece_on_its_cell()
    {
        // "e1+m2" puts a plant and a marker on one cell, so the marker could catch the tap meant
        // for the plant.
        using var world = new TargetingWorld(". . . . .\n. e1+m2 . . .\n. . H . .\n. . . . .\n. . . . .", SkillType.Abort);
        var hit = world.Game.In(() => world.Game.World.Input.Raycast(world.At(1, 1)));
        var plant = world.EnemyAt(1, 1).Node;
        // The ray may strike a child of the plant, so the loop climbs the parents. If it passes
        // the root without meeting the plant, hit is null and the check fails.
        for (; hit is not null && hit != plant; hit = hit.Parent) { }
        Assert.Same(plant, hit);
    }

    [Fact]
    public void The_missile_launcher_shows_while_the_missile_is_armed()
    {
        using var world = new TargetingWorld(Board, SkillType.RPG);
        world.Arm(SkillType.RPG);
        // A missing launcher reads as false, so the check fails cleanly instead of throwing.
        Assert.True(world.Game.In(() => AniPlayManager.Ins.SkillRPGHintAniObj?.ActiveInTree ?? false));
        world.TapButton(SkillType.RPG);
        Assert.Null(world.Game.In(() => AniPlayManager.Ins.SkillRPGHintAniObj));
        Assert.Equal(1, world.Charges(SkillType.RPG));
    }
}
