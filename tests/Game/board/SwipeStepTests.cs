/*
 * Checks what one swipe does to the pieces: which move, merge, eat, are stopped or lose hit
 * points. Most tests draw a board from text, apply the swipe with board.Step, then compare a row's
 * text, the pieces' values or what board.Hooks recorded. Those about a second swipe after death
 * and about the time tunnel go through the pointer calls instead, since they turn on what happens
 * in the frames after the release.
 */
namespace Thornswipe.Tests.Game.Board;

/// <summary>
/// In the drawn rows a dot is an empty cell, H the hero, s a seed with its number and e a plant
/// with its kind; o is a black hole, g glue, b a skill box and p a time tunnel. A plus stacks
/// pieces in one cell, and :3/5 gives hit points and maximum. Wall c0,1 keeps a piece in row 0,
/// column 1 from going left.
/// </summary>
public class SwipeStepTests
{
    private const string Empty = ". . . . .";

    /// <summary>
    /// The bottom row is the second parameter but still the last line of the board; rows left out
    /// are empty.
    /// </summary>
    private static string Rows(string row0, string row4 = Empty, string row1 = Empty, string row2 = Empty, string row3 = Empty) =>
        string.Join("\n", row0, row1, row2, row3, row4);

    /// <summary>One swipe on a drawn top row (and bottom row), and what the rows hold afterwards.</summary>
    public static TheoryData<string, string, MoveType, string, string[]> Cases => new()
    {
        // The board's edge is a wall: the hero bumps it, a seed just stays.
        { "hero and seed at the edge", "H . . . .", MoveType.Left, "H . . . .", [] },
        { "seeds merge against the edge", "s4 s4 . . .", MoveType.Left, "s8 . . . .", [] },
        { "merge, hero and plant in one row", "s2 s2 H . e1", MoveType.Left, "s4 H . e1 .", [] },
        { "a seed pushes into a glued seed and merges", "g+s2 s2 . . .", MoveType.Left, "g+s4 . . . .", [] },
        { "the hero eats a glued seed", "g+s2 H . . .", MoveType.Left, "g+H . . . .", [] },
        { "the hero eats a seed against a wall", ". s2 H . .", MoveType.Left, ". H . . .", ["c0,1"] },
        { "a seed pushed into the hero at the edge is eaten", "H s2 . . .", MoveType.Left, "H . . . .", [] },
        { "a seed walks through a plant ahead", ". e1 s2 . .", MoveType.Left, "e1 s2 . . .", [] },
        { "a plant eats a seed stuck at the edge", "s2 e1 . . .", MoveType.Left, "e1 . . . .", [] },
        { "a skill box stops a seed behind it", "b s2 . . .", MoveType.Left, "b s2 . . .", [] },
        { "the hero opens a box at the edge", "b H . . .", MoveType.Left, "H . . . .", [] },
        { "a plant eats a box at the edge", "b e1 . . .", MoveType.Left, "e1 . . . .", [] },
        { "a through plant leaves the board", "e4 . . . .", MoveType.Left, ". . . . .", [] },
        { "the hero steps into a through plant's cell", "e4 H . . .", MoveType.Left, "H . . . .", [] },
        { "a stump never moves", ". e9 . . .", MoveType.Left, ". e9 . . .", [] },
        { "a plant of another kind glued ahead is crushed", "g+e2 e1 . . .", MoveType.Left, "g+e1 . . . .", [] },
        { "the hero crushes a glued plant", "g+e1 H . . .", MoveType.Left, "g+H . . . .", [] },
        { "a black hole swallows a seed", ". o s2 . .", MoveType.Left, ". o . . .", [] },
        { "a black hole swallows a plant", ". o e1 . .", MoveType.Left, ". o . . .", [] },
        { "a flyer crosses a black hole", ". o e5 . .", MoveType.Left, ". o+e5 . . .", [] },
        { "glue holds what lands on it", ". g e1 . .", MoveType.Left, ". g+e1 . . .", [] },
        { "a wall stops everything", ". H . . .", MoveType.Left, ". H . . .", ["c0,1"] },
        { "a dead hero's cell takes a piece", "H:0/5 e1 . . .", MoveType.Left, "H+e1 . . . .", [] },
        { "but not a second one", "H:0/5+e9 e1 . . .", MoveType.Left, "H+e9 e1 . . .", [] },
    };

    /// <summary>
    /// A piece goes at most one cell a swipe and may enter a cell that the piece ahead has just
    /// left. In "s2 s2 H . e1" the seeds join as s4 in column 0, the hero takes column 1, and the
    /// plant goes from column 4 to 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_swipe_moves_each_piece_by_the_rules(string what, string before, MoveType move, string after, string[] walls)
    {
        using var board = new BoardWorld();
        board.Draw(Rows(before), walls);
        // A case without a hero gets one in the bottom row, out of the row compared. This second
        // drawing adds to the first: a dot leaves what stands in its cell.
        if (board.GM.player is null)
            board.Draw(Rows(Empty, row4: "H . . . ."));
        board.Step(move);
        string top = board.Text().Split('\n')[0];
        Assert.True(after == top, $"{what}: expected {after}, got {top}");
    }

    [Theory]
    [InlineData(MoveType.Left, 2, 0)]
    [InlineData(MoveType.Right, 2, 4)]
    [InlineData(MoveType.Top, 0, 2)]
    [InlineData(MoveType.Down, 4, 2)]
    public void Seeds_merge_against_each_edge(MoveType move, int i, int j)
    {
        using var board = new BoardWorld();
        var (di, dj) = move.Offset();
        board.Game.In(() =>
        {
            // The hero stands off the seeds' line, in row 0 for a sideways swipe and in column 0
            // for an upright one, so it can neither eat nor block them.
            board.GM.PlacePlayer(move.IsHorizontal() ? 0 : 2, move.IsHorizontal() ? 2 : 0, 5);
            board.GM.PlaceSeed(i, j, 4);
            board.GM.PlaceSeed(i - di, j - dj, 4);
        });
        board.Step(move);
        var cell = board.GM.myGrids[i][j];
        Assert.Equal(8, cell.HasNumber()!.Number);
        Assert.False(board.GM.myGrids[i - di][j - dj].HasItem());
    }

    [Fact]
    public void Hit_points_move_as_the_step_rules_say()
    {
        using var board = new BoardWorld();
        board.Draw(Rows("H . . . .", row4: "e1:3 . . . ."));
        board.Step(MoveType.Left);
        Assert.Equal(4, board.Hero.Hp);
        Assert.Equal(2, board.EnemyAt(4, 0).Hp);
    }

    [Fact]
    public void A_rock_melon_takes_nothing_from_a_wall_and_super_squeeze_doubles_the_knock()
    {
        using var board = new BoardWorld();
        board.Draw(Rows("e7 . . . .", row4: "e1:3 . . . H"));
        // The ordinary knock of 1 becomes 2, so the e1 falls from 3 to 1, while the e7 keeps its 3
        // at the same edge.
        board.Hooks.Passives.Add(SkillType.SuperSqueeze);
        board.Step(MoveType.Left);
        Assert.Equal(3, board.EnemyAt(0, 0).Hp);
        Assert.Equal(1, board.EnemyAt(4, 0).Hp);
        Assert.Contains(SkillType.SuperSqueeze, board.Hooks.Acted);
    }

    [Fact]
    public void A_merge_doubles_sets_the_largest_seed_and_asks_for_a_refresh_round()
    {
        using var board = new BoardWorld();
        board.Draw(Rows("s32 s32 . . .", row4: "H . . . ."));
        // The task may have no entry yet; a missing one counts as 0, and the test looks at the
        // difference.
        int before = board.Game.In(() => LocalStorage.Ins.userinfo.Task.GetValueOrDefault(48)?.FinishNum ?? 0);
        board.Step(MoveType.Left);
        Assert.Equal(64, board.GM.MaxNumber);
        Assert.True(board.GM.NumberMerge);
        Assert.Equal(64, Assert.Single(board.Hooks.Biggest));
        Assert.Equal(before + 1, board.Game.In(() => LocalStorage.Ins.userinfo.Task[48].FinishNum));
        Assert.Single(board.GM.NumberObjs, slot => slot is not null);
    }

    [Fact]
    public void The_hero_eating_reports_the_seed_and_heals_to_its_maximum()
    {
        using var board = new BoardWorld();
        board.Draw(Rows("s8 H:3/5 . . ."));
        board.Step(MoveType.Left);
        // The seed of 8 gives one hit point, 3 to 4, still short of the maximum of 5; its number
        // goes to the hook.
        Assert.Equal(4, board.Hero.Hp);
        Assert.Equal(8, Assert.Single(board.Hooks.Eaten));
        Assert.All(board.GM.NumberObjs, slot => Assert.Null(slot));
    }

    [Fact]
    public void The_hero_striking_a_plant_takes_its_blow_back_even_when_the_plant_dies()
    {
        using var board = new BoardWorld();
        board.Draw(Rows("e1 H . . ."));
        // An attack of 2 equals the full hit points of an e1, so one strike is enough. Even so the
        // hero stays in column 1, and the blow back takes it from 5 to 4.
        board.Game.In(() => board.Hero.Atk = 2);
        board.Step(MoveType.Left);
        Assert.Equal(". H . . .", board.Text().Split('\n')[0]);
        Assert.Equal(4, board.Hero.Hp);
        Assert.Equal(1, Assert.Single(board.Hooks.Defeated));
    }

    [Fact]
    public void A_plant_walking_into_its_own_kind_is_absorbed_and_counts_as_defeated()
    {
        using var board = new BoardWorld();
        board.Draw(Rows("e1 e1 . . .", row4: "H . . . ."));
        board.Step(MoveType.Left);
        var front = board.EnemyAt(0, 0);
        // The front plant bumps the edge first (2 less 1), then takes in the rear one's 2 of 2.
        Assert.Equal((3, 4), (front.Hp, front.MaxHp));
        Assert.Single(board.GM.EnemyObjs);
        Assert.Equal(1, Assert.Single(board.Hooks.Defeated));
    }

    [Fact]
    public void Floating_pieces_ignore_barriers()
    {
        using var board = new BoardWorld();
        board.Hooks.Passives.Add(SkillType.Float);
        // Without floating, the hole would kill the hero and the glue would lock the seed; here
        // both enter those cells and live on unlocked.
        board.Game.In(() => board.GM.IsSeedsFloat = true);
        board.Draw(Rows(". o H . .", row4: ". g s2 . ."));
        board.Step(MoveType.Left);
        Assert.Equal(". o+H . . .", board.Text().Split('\n')[0]);
        Assert.Equal(". g+s2 . . .", board.Text().Split('\n')[4]);
        Assert.False(board.GM.NumberObjs[0]!.isLocked);
    }

    [Fact]
    public void A_black_hole_kills_the_hero_and_one_death_opens_one_panel()
    {
        using var board = new BoardWorld();
        board.Draw(Rows(". o H . ."));
        board.Step(MoveType.Left);
        Assert.True(board.Hero.IsDead, $"hp {board.Hero.Hp} at {board.Hero.I},{board.Hero.J}: {board.Text()}");
        // A further loss on a dead hero must not open a second panel. The panel comes after a
        // delay, hence the second of running before the count.
        board.Game.In(() => board.Hero.UpdateHp(-1, MoveType.Left, false));
        board.Game.Run(1);
        Assert.True(board.Hero.IsDead);
        // No revive is left, so it is the game-over panel, once.
        Assert.False(Assert.Single(board.Hooks.GameOvers));
    }

    [Fact]
    public void A_dead_hero_takes_no_swipe_before_its_panel_and_eats_nothing()
    {
        using var board = new BoardWorld();
        board.Draw(Rows("H:1/5 . . . .", row1: "s2 . . . .", row4: ". . . s2 s2"));
        // Press, drag and release fall in one call, with no frame between them. The 100 units are
        // well past the quarter of a cell a swipe needs, and y grows upward, so (0, -100) means
        // down.
        void Swipe(Vector2 by) => board.Game.In(() =>
        {
            board.GM.OnPointerDown(Vector2.Zero);
            board.GM.OnPointerDrag(by);
            board.GM.OnPointerUp(by);
        });
        // The edge takes its last point; with no plant the phase is over in the next frame.
        Swipe(new Vector2(-100, 0));
        board.Game.Run(0.1f);
        Assert.True(board.Hero.IsDead);
        // The phase has to be over here, or its own refusal of input would hide whether the death
        // refuses the second swipe.
        Assert.False(board.GM.isEnemyMove);
        // A quick second swipe, before the game-over panel: the hidden hero would walk down and eat the seed.
        Swipe(new Vector2(0, -100));
        board.Game.Run(1);
        Assert.Equal((0, 0), (board.Hero.I, board.Hero.J));
        Assert.Empty(board.Hooks.Eaten);
        Assert.Single(board.Hooks.GameOvers);
        // A revival gives it the board back.
        board.Game.In(() => board.Hero.UpdateHp(board.Hero.MaxHp, MoveType.None, false));
        Assert.False(board.GM.IsBusy);
    }

    [Fact]
    public void A_dead_hero_given_a_point_of_maximum_stays_dead_until_its_revival_fills_the_new_maximum()
    {
        // A skill box's passive skill or a card may land on the hero after it died: it once gained a hit point, which
        // the revival then topped up without reviving, and the board took no swipe again.
        using var board = new BoardWorld();
        board.Draw(Rows("H:1/5 . . . ."));
        board.Game.In(() => board.Hero.UpdateHp(-1, MoveType.None, false));
        Assert.True(board.Hero.IsDead);

        // Offers one hit point and one point of maximum: the maximum goes from 5 to 6, the hit
        // points stay at 0.
        board.Game.In(() => board.Hero.UpdateHp(1, 1));
        Assert.Equal((0, 6), (board.Hero.Hp, board.Hero.MaxHp));
        Assert.True(board.Hero.IsDead);

        // MaxHp is read after the raise, so the revival adds 6, not 5.
        board.Game.In(() => board.Hero.UpdateHp(board.Hero.MaxHp, MoveType.None, false));
        Assert.False(board.Hero.IsDead);
        Assert.Equal(6, board.Hero.Hp);
        Assert.False(board.GM.IsBusy);
    }

    [Fact]
    public void A_time_tunnel_in_a_swipe_waits_for_the_enemy_phase_and_keeps_input_out_until_the_drop()
    {
        using var board = new BoardWorld();
        board.Draw(Rows(". p H . ."));
        board.Game.In(() =>
        {
            board.GM.OnPointerDown(Vector2.Zero);
            board.GM.OnPointerDrag(new Vector2(-100, 0));
            board.GM.OnPointerUp(new Vector2(-100, 0));
        });
        // The release just notes the piece that stands on the tunnel; the teleport comes later,
        // and until then the board counts as busy.
        Assert.Same(board.Hero, board.GM.RandPortay_ItemBase);
        Assert.True(board.GM.IsBusy);
        board.Settle();
        Assert.Null(board.GM.RandPortay_ItemBase);
        Assert.NotEqual((0, 1), (board.Hero.I, board.Hero.J));
        // One child is left, the tunnel: the hero's node has moved off along with its coordinates.
        Assert.Single(board.GM.myGrids[0][1].Node.Children);
    }
}
