using System.Globalization;

namespace Thornswipe.Tests.Game.Board;

/// <summary>What the board told the parts around it, and the passive skills it is told the hero owns.</summary>
public sealed class RecordingHooks : IBoardHooks
{
    public HashSet<SkillType> Passives { get; } = [];

    public List<SkillType> Acted { get; } = [];

    public List<BigInteger> Eaten { get; } = [];

    public List<BigInteger> Biggest { get; } = [];

    public List<int> Defeated { get; } = [];

    public List<bool> GameOvers { get; } = [];

    public int Saves { get; private set; }

    public List<int> PlantsIntroduced { get; } = [];

    public List<BarrierType> BarriersIntroduced { get; } = [];

    public void ShowPlantIntroduction(EnemyInfo kind) => PlantsIntroduced.Add(kind.id);

    public void ShowBarrierIntroduction(BarrierType barrier) => BarriersIntroduced.Add(barrier);

    public bool IsHavePassiveSkill(SkillType skill) => Passives.Contains(skill);

    public void PassiveActed(SkillType skill) => Acted.Add(skill);

    public void NumsEvent(Vector2 at, BigInteger value) => Eaten.Add(value);

    public void MaxNumsEvent(Vector2 at, BigInteger value) => Biggest.Add(value);

    public void EnemyDefeated(int kind, Vector2 at) => Defeated.Add(kind);

    public void GameOver(bool canRevive) => GameOvers.Add(canRevive);

    /// <summary>How each plants' phase ended: true with plants that acted to the end of their list.</summary>
    public List<bool> PhaseEnds { get; } = [];

    public void TutorialEnemyPhaseEnded(bool withPlants) => PhaseEnds.Add(withPlants);

    /// <summary>Whether a save the board asks for is written for real, as the level does.</summary>
    public bool Stores { get; set; }

    public void SaveGame()
    {
        Saves++;
        if (Stores)
            GameManager.Ins.SaveGame();
    }
}

/// <summary>
/// A built board with no level around it, set from a drawing: one line per row, five cells a line, each cell "."
/// or its contents joined by "+": o black hole, p time tunnel, g glue, H hero (H:3/5 for hit points 3 of 5), s4 a seed
/// of 4, e1 a plant of kind 1 (e1:3 with 3 hit points, e1:1/3 with 1 of 3), b a skill box, m1 a spawn marker of kind 1
/// (m1:2 at 2 turns).
/// Walls are named apart: "r3,0" the row wall above cell (3, 0), "c3,1" the column wall left of cell (3, 1).
/// </summary>
public sealed class BoardWorld : IDisposable
{
    public BoardWorld(int seed = 1, int theme = 1)
    {
        Game = new GameWorld(seed);
        Game.In(() =>
        {
            var scene = Game.Scene;
            var data = Controller.Ins.Data;
            var manager = new GameManager { StartsLevel = false, Hooks = Hooks };
            scene.Add(new Node("GameManager")).Add(manager);
            var panel = scene.Add(new Node("BgGridPanel") { Size = new Vector2(1295) });
            manager.BgGridPanel = panel;
            manager.BgGridParent = panel.Add(new Node("BgGridParent") { Fill = Vector4.Zero });
            manager.MyGridParent = scene.Add(new Node("GridParent") { Size = new Vector2(925) });
            manager.MyGridParent.Add(new BoardInput());
            manager.MyGridParent.Add(new TouchUi());
            manager.theme = data.levels[theme];
            manager.GamePersonal = data.personal[0];
            manager.CurScenesLevel = manager.theme.Level;
            manager.BuildBoard();
            GM = manager;
        });
        Game.Step();
    }

    public GameWorld Game { get; }

    public GameManager GM { get; private set; } = null!;

    public RecordingHooks Hooks { get; } = new();

    public World World => Game.World;

    public EnemyInfo Kind(int id) => Game.In(() => Controller.Ins.Data.enemyInfo[id - 1]);

    /// <summary>A plant kind of the data with other hit points and attack.</summary>
    public EnemyInfo Kind(int id, int hp, int atk)
    {
        var row = Kind(id);
        return new EnemyInfo { id = row.id, CHName = row.CHName, ENName = row.ENName, Hp = hp, Atk = atk, Type = row.Type };
    }

    public void Draw(string rows, params string[] walls)
    {
        var lines = rows.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Game.In(() =>
        {
            for (int i = 0; i < lines.Length; i++)
            {
                var cells = lines[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                for (int j = 0; j < cells.Length; j++)
                {
                    if (cells[j] == ".")
                        continue;
                    foreach (string token in cells[j].Split('+'))
                        Put(i, j, token);
                }
            }
            foreach (string wall in walls)
            {
                var at = wall[1..].Split(',');
                GM.PlaceWall(int.Parse(at[0], CultureInfo.InvariantCulture), int.Parse(at[1], CultureInfo.InvariantCulture), wall[0] == 'r');
            }
        });
        Game.Step();
    }

    private void Put(int i, int j, string token)
    {
        string head = token.Split(':')[0];
        string? tail = token.Contains(':') ? token.Split(':')[1] : null;
        switch (head[0])
        {
            case 'o':
                GM.PlaceBarrier(i, j, BarrierType.BlackHole);
                break;
            case 'p':
                GM.PlaceBarrier(i, j, BarrierType.Portay);
                break;
            case 'g':
                GM.PlaceBarrier(i, j, BarrierType.Glue);
                break;
            case 'H':
                var hero = GM.PlacePlayer(i, j, 5);
                if (tail is not null)
                {
                    var parts = tail.Split('/');
                    hero.SetHp(Number(parts[0]), Number(parts[^1]));
                }
                break;
            case 's':
                GM.PlaceSeed(i, j, Number(head[1..]));
                break;
            case 'e':
                var kind = Kind(Number(head[1..]));
                var enemy = GM.PlaceEnemy(i, j, kind);
                if (tail is not null)
                    enemy.SetHp(Number(tail.Split('/')[0]), Number(tail.Split('/')[^1]));
                break;
            case 'b':
                GM.PlaceBox(i, j);
                break;
            case 'm':
                GM.PlaceMarker(i, j, Kind(Number(head[1..])), false, tail is null ? 2 : Number(tail));
                break;
            default:
                throw new ArgumentException($"No piece is drawn as {token}.");
        }
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>The board as drawn, with what has left it at the end of the frame gone.</summary>
    public string Text()
    {
        var lines = new List<string>();
        foreach (var row in GM.myGrids)
        {
            var cells = row.Select(cell =>
            {
                var parts = cell.Node.Children.Where(child => !child.IsDestroyed && child.Active).Select(Token).ToList();
                return parts.Count == 0 ? "." : string.Join("+", parts);
            });
            lines.Add(string.Join(" ", cells));
        }
        return string.Join("\n", lines);
    }

    private static string Token(Node node) => node.Tag switch
    {
        ItemBarrier.Tag => node.Get<ItemBarrier>().barrierType switch
        {
            BarrierType.BlackHole => "o",
            BarrierType.Portay => "p",
            _ => "g",
        },
        Player.Tag => "H",
        NumberItem.Tag => "s" + node.Get<NumberItem>().Number,
        Enemy.Tag => "e" + node.Get<Enemy>().id,
        SkillsBox.Tag => "b",
        Hint.Tag => "m" + node.Get<Hint>().enemyInfo?.id,
        _ => "?",
    };

    /// <summary>Every piece takes its step in a direction, as a release does, and the frame ends.</summary>
    public void Step(MoveType move)
    {
        Game.In(() => GM.AllEndDragMove(move, null));
        // Long enough for what sinks into a black hole to be gone, short of the hero's game-over panel.
        Game.Run(0.3f);
    }

    /// <summary>A whole swipe by pointer events on the board, then frames until the board takes input again.</summary>
    public void Swipe(MoveType move, float length = 185)
    {
        var start = Vector2.Zero;
        var end = move.Unit() * length;
        Game.In(() =>
        {
            GM.OnPointerDown(start);
            GM.OnPointerDrag(start + (end - start) / 3);
            GM.OnPointerDrag(end);
            GM.OnPointerUp(end);
        });
        Settle();
    }

    /// <summary>Frames until no work keeps a swipe out, at most a minute of game time.</summary>
    public void Settle()
    {
        for (int frame = 0; frame < 3600; frame++)
        {
            Game.Step();
            if (!Working)
            {
                Game.Run(0.5f);
                if (!Working)
                    return;
            }
        }
        throw new TimeoutException("The board never took input again.");
    }

    /// <summary>
    /// Whether work keeps a swipe out. A dead hero keeps it out too, but waits for the level's revive panel, which no
    /// board of these tests has, rather than for work.
    /// </summary>
    public bool Working => GM.isEnemyMove || GM.isRefreshwall || GM.isShowWall || GM.RandPortay_ItemBase is not null
        || (GM.IsBusy && GM.player is not { IsDead: true });

    /// <summary>One plant acts alone, heading the given way, outside the plants' phase.</summary>
    public void Act(Enemy plant, MoveType move) => Game.In(() =>
    {
        plant.SetMoveType(move);
        plant.EnemyMove();
    });

    /// <summary>
    /// Plants named by their cells ("0,0 Left; 0,1 Down") show these plans and act first, in the order given, as if
    /// they had been spawned so.
    /// </summary>
    public void Plan(string plans) => Game.In(() =>
    {
        var planned = new List<Enemy>();
        foreach (string plan in plans.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = plan.Split(' ', ',');
            var plant = EnemyAt(Number(parts[0]), Number(parts[1]));
            plant.SetMoveType(Enum.Parse<MoveType>(parts[2]));
            planned.Add(plant);
        }
        GM.EnemyObjs.RemoveAll(planned.Contains);
        GM.EnemyObjs.InsertRange(0, planned);
    });

    public Player Hero => GM.player!;

    public Enemy EnemyAt(int i, int j) => GM.myGrids[i][j].HasEnemy()!;

    public void Dispose() => Game.Dispose();
}
