using System.Globalization;
using Thornswipe.Tests.Game.Board;

namespace Thornswipe.Tests.Game.Skills;

/// <summary>The board's rules asked about passive skills, answered by a real skill bar as the level answers them.</summary>
public sealed class BarHooks(Func<SkillsManager> bar) : IBoardHooks
{
    public List<int> Deaths { get; } = [];

    public List<bool> GameOvers { get; } = [];

    public bool IsHavePassiveSkill(SkillType skill) => bar().IsHavePassiveSkill(skill) is not null;

    public void PassiveActed(SkillType skill) => bar().IsHavePassiveSkill(skill)?.PlayAni();

    public void EnemyDeathAni(Node enemy, int death) => Deaths.Add(death);

    public void GameOver(bool canRevive) => GameOvers.Add(canRevive);
}

public class PassiveSkillTests
{
    /// <summary>A drawn board beside a bar that holds the one passive skill, owned or not.</summary>
    private sealed class World : IDisposable
    {
        public World(SkillType passive, bool owned, string rows)
        {
            Board = new BoardWorld();
            Hooks = new BarHooks(() => Bar!);
            Bar = Game.In(() =>
            {
                Board.GM.Hooks = Hooks;
                Game.Scene.Add(AniPlayManager.Build());
                var bar = Game.Scene.Add(SkillsManager.Build()).Get<SkillsManager>();
                var data = Controller.Ins.Data;
                var hero = new Personal { id = 1, EnName = "Tester", Hp = 5, PassiveSkills = [data.FindSkill(passive)!.ENName + "#100"] };
                Board.GM.GamePersonal = hero;
                Controller.Ins.LoadSkillInfo(hero);
                bar.CreateAllSkills(hero);
                return bar;
            });
            Game.Step();
            Board.Draw(rows);
            if (owned)
                Game.In(() => Bar.SelectPassLevelSkill(Bar._skills.Single()));
            Game.Step();
        }

        public BoardWorld Board { get; }

        public BarHooks Hooks { get; }

        public SkillsManager Bar { get; } = null!;

        public GameWorld Game => Board.Game;

        public SkillItem_P Icon => Bar.PassiveSkillItems[0];

        public void Dispose() => Board.Dispose();
    }

    // What happens on the board: "plant i,j Right" the plant there carries out a step to the right, "swipe Left" every
    // piece takes its swipe step, "marker" a spawn marker is placed. The result is the top row with the hit points of
    // its plants and hero, then the hero's hit points and the plants felled.
    public static TheoryData<SkillType, string, string, string, string> Rules => new()
    {
        // The hero's thorns prick a plant that strikes him, whether it walks up or stands in its pot.
        { SkillType.ShieldOfThorns, "e1:3 H . . .", "plant 0,0 Right", "e1:3 H:4 . . . | 4 | -", "e1:2 H:4 . . . | 4 | -" },
        { SkillType.ShieldOfThorns, "e2:3 H . . .", "plant 0,0 Right", "e2:3 H:4 . . . | 4 | -", "e2:2 H:4 . . . | 4 | -" },
        // A plant struck by a plant of another kind takes one more.
        { SkillType.Xenophobia, "e1:3 e5:3 . . .", "plant 0,0 Right", "e1:3 e5:2 . . . | 5 | -", "e1:3 e5:1 . . . | 5 | -" },
        // A plant that eats a seed dies of it: when it walks onto one, when a swipe takes it onto one, and when a
        // swipe brings one to it.
        { SkillType.VenomGold, "e1:2 s4 . . .", "plant 0,0 Right", ". e1:2 . . . | 5 | -", ". . . . . | 5 | 1" },
        { SkillType.VenomGold, "s4 e1:2 . . .", "swipe Left", "e1:2 . . . . | 5 | -", ". . . . . | 5 | 1" },
        { SkillType.VenomGold, ". . . s4 e1:3", "swipe Right", ". . . . e1:3 | 5 | -", ". . . . . | 5 | 1" },
        // A glued plant pulling at the glue, and a plant walking into the board's edge, lose two.
        { SkillType.Matador, "g+e1:3 . . . .", "plant 0,0 Right", "g+e1:2 . . . . | 5 | -", "g+e1:1 . . . . | 5 | -" },
        { SkillType.Matador, "e1:3 . . . .", "plant 0,0 Left", "e1:2 . . . . | 5 | -", "e1:1 . . . . | 5 | -" },
        // A swipe that squeezes a plant against the edge takes two.
        { SkillType.SuperSqueeze, "e1:3 . . . .", "swipe Left", "e1:2 . . . . | 5 | -", "e1:1 . . . . | 5 | -" },
        // A seed stays on a black hole; the hero hovers over one.
        { SkillType.FloatingGold, "o s2 . . .", "swipe Left", "o . . . . | 5 | -", "o+s2 . . . . | 5 | -" },
        { SkillType.Float, "o H . . .", "swipe Left", "o+H:0 . . . . | 0 | -", "o+H:5 . . . . | 5 | -" },
        // A new spawn marker gives one turn more warning.
        { SkillType.Foretell, ". . . . .", "marker", "m1:2 . . . . | 5 | -", "m1:3 . . . . | 5 | -" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void An_owned_passive_changes_its_rule_on_the_board_and_flashes_when_it_acts(SkillType passive, string row, string act, string without, string with)
    {
        foreach (bool owned in new[] { false, true })
        {
            // A hero stands aside unless the row holds him.
            string rows = row + "\n. . . . .\n. . . . .\n. . . . .\n" + (row.Contains('H') ? ". . . . ." : ". . H . .");
            using var world = new World(passive, owned, rows);
            Act(world, act);
            Assert.Equal(owned ? with : without, Describe(world));
            // Hovering is the hero's way of being, not a moment worth a flash.
            bool flashes = owned && passive != SkillType.Float;
            Assert.Equal(flashes ? SkillItem_P.FlashState : null, world.Icon.animator.Current);
        }
    }

    private static void Act(World world, string act)
    {
        var words = act.Split(' ');
        var board = world.Board;
        switch (words[0])
        {
            case "plant":
                var at = words[1].Split(',').Select(int.Parse).ToArray();
                var plant = board.EnemyAt(at[0], at[1]);
                var toward = Enum.Parse<MoveType>(words[2]);
                world.Game.In(() =>
                {
                    // A plant drawn on glue is stuck in it.
                    plant.isLocked = board.GM.myGrids[at[0]][at[1]].HasBarrier() is { barrierType: BarrierType.Glue };
                    plant.SetMoveType(toward);
                    plant.EnemyMove();
                });
                world.Game.Run(0.5f);
                break;
            case "swipe":
                board.Step(Enum.Parse<MoveType>(words[1]));
                world.Game.Run(0.3f);
                break;
            case "marker":
                world.Game.In(() => board.GM.InsEnemyHint(board.Kind(1), false));
                // The spawn marker lands wherever it likes; the row shows it in the first cell.
                world.Game.In(() => board.GM.HintObjs[0].Node.SetParent(board.GM.myGrids[0][0].Node));
                world.Game.Step();
                break;
        }
    }

    private static string Describe(World world)
    {
        var gm = world.Board.GM;
        var cells = gm.myGrids[0].Select(cell =>
        {
            var parts = cell.Node.Children.Where(child => !child.IsDestroyed && child.Active).Select(Token).ToList();
            return parts.Count == 0 ? "." : string.Join("+", parts);
        });
        var hero = gm.player!;
        var felled = world.Hooks.Deaths.Count == 0 ? "-" : string.Join(",", world.Hooks.Deaths);
        return $"{string.Join(" ", cells)} | {(hero.IsDead ? 0 : hero.Hp)} | {felled}";
    }

    private static string Token(Node node) => node.Tag switch
    {
        ItemBarrier.Tag => node.Get<ItemBarrier>().barrierType switch
        {
            BarrierType.BlackHole => "o",
            BarrierType.Portay => "p",
            _ => "g",
        },
        Player.Tag => "H:" + node.Get<Player>().Hp,
        NumberItem.Tag => "s" + node.Get<NumberItem>().Number,
        Enemy.Tag => $"e{node.Get<Enemy>().id}:{node.Get<Enemy>().Hp}",
        Hint.Tag => $"m{node.Get<Hint>().enemyInfo?.id}:{node.Get<Hint>().times.ToString(CultureInfo.InvariantCulture)}",
        _ => "?",
    };
}
