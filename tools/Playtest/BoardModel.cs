namespace Thornswipe.Playtest;

/// <summary>What stands on a cell of a <see cref="BoardModel"/>.</summary>
public enum PieceKind
{
    Hero,
    Seed,
    Plant,
    Box,
}

/// <summary>A piece of a <see cref="BoardModel"/>: plain values that a look-ahead may change freely.</summary>
public sealed class ModelPiece
{
    public PieceKind Kind { get; init; }

    public int Hp { get; set; }

    public int MaxHp { get; set; }

    public int Atk { get; set; }

    /// <summary>A seed's number.</summary>
    public BigInteger Value { get; set; }

    /// <summary>A plant's kind id and habit.</summary>
    public int Id { get; init; }

    public EnemyType Type { get; init; }

    /// <summary>The plant's step for its next act, as its arrow shows it.</summary>
    public MoveType Plan { get; set; }

    /// <summary>The side a shield covers.</summary>
    public MoveType Shield { get; init; }

    public bool Locked { get; set; }

    public bool Stunned { get; set; }

    public ModelPiece Copy() => (ModelPiece)MemberwiseClone();
}

/// <summary>
/// A copy of a level's board in plain values, with the step rules of a swipe and of the plants' acts written again
/// small: pieces move one cell, seeds merge, the hero eats seeds and heals, pieces that walk into a wall or the edge
/// take a blow, plants act after the swipe by their planned arrows. It leaves out what cannot be foreseen (where a
/// time tunnel drops a piece, the walls and seeds of the next refresh round) and the rarer skills, so that the careful
/// player can try every swipe on it without touching the running game.
/// </summary>
public sealed class BoardModel
{
    public const int Size = Const.GridRow;

    private ModelPiece?[,] cells = new ModelPiece?[Size, Size];

    /// <summary>Row walls: [i, j] lies above cell (i, j); rows 0 and 5 are the board's edge.</summary>
    public bool[,] RowWalls { get; private set; } = new bool[Size + 1, Size];

    /// <summary>Column walls: [i, j] lies left of cell (i, j); columns 0 and 5 are the board's edge.</summary>
    public bool[,] ColWalls { get; private set; } = new bool[Size, Size + 1];

    public BarrierType[,] Barriers { get; private set; } = new BarrierType[Size, Size];

    /// <summary>Spawn markers: turns left (0 for none) and the plant that comes up.</summary>
    public int[,] MarkerTurns { get; private set; } = new int[Size, Size];

    public EnemyInfo?[,] MarkerKinds { get; private set; } = new EnemyInfo?[Size, Size];

    /// <summary>The plants in their order of action.</summary>
    public List<ModelPiece> Plants { get; private set; } = [];

    // ---- what a swipe has done so far ----

    public BigInteger Eaten { get; set; }

    public int Merges { get; set; }

    public BigInteger Biggest { get; set; }

    /// <summary>Plants defeated, by kind id.</summary>
    public Dictionary<int, int> Defeated { get; private set; } = [];

    public int BoxesOpened { get; set; }

    /// <summary>Whether something happened that the model cannot foresee (a time tunnel).</summary>
    public bool Unsure { get; set; }

    public ModelPiece? Hero => Find(PieceKind.Hero) is var (i, j) ? cells[i, j] : null;

    public bool HeroDown => Hero is not { Hp: > 0 };

    public ModelPiece? this[int i, int j]
    {
        get => cells[i, j];
        set => cells[i, j] = value;
    }

    public (int I, int J)? Find(PieceKind kind)
    {
        for (int i = 0; i < Size; i++)
        {
            for (int j = 0; j < Size; j++)
            {
                if (cells[i, j]?.Kind == kind)
                    return (i, j);
            }
        }
        return null;
    }

    public (int I, int J)? Where(ModelPiece piece)
    {
        for (int i = 0; i < Size; i++)
        {
            for (int j = 0; j < Size; j++)
            {
                if (cells[i, j] == piece)
                    return (i, j);
            }
        }
        return null;
    }

    public IEnumerable<(int I, int J, ModelPiece Piece)> Pieces()
    {
        for (int i = 0; i < Size; i++)
        {
            for (int j = 0; j < Size; j++)
            {
                if (cells[i, j] is { } piece)
                    yield return (i, j, piece);
            }
        }
    }

    public BoardModel Copy()
    {
        var copy = new BoardModel
        {
            RowWalls = (bool[,])RowWalls.Clone(),
            ColWalls = (bool[,])ColWalls.Clone(),
            Barriers = (BarrierType[,])Barriers.Clone(),
            MarkerTurns = (int[,])MarkerTurns.Clone(),
            MarkerKinds = (EnemyInfo?[,])MarkerKinds.Clone(),
            Eaten = Eaten,
            Merges = Merges,
            Biggest = Biggest,
            Defeated = new Dictionary<int, int>(Defeated),
            BoxesOpened = BoxesOpened,
            Unsure = Unsure,
        };
        var map = new Dictionary<ModelPiece, ModelPiece>();
        for (int i = 0; i < Size; i++)
        {
            for (int j = 0; j < Size; j++)
            {
                if (cells[i, j] is { } piece)
                    copy.cells[i, j] = map[piece] = piece.Copy();
            }
        }
        copy.Plants = [.. Plants.Where(map.ContainsKey).Select(plant => map[plant])];
        return copy;
    }

    /// <summary>Whether a wall (or the edge) stands on that side of cell (i, j).</summary>
    public bool Wall(int i, int j, MoveType side) => side switch
    {
        MoveType.Left => ColWalls[i, j],
        MoveType.Right => ColWalls[i, j + 1],
        MoveType.Top => RowWalls[i, j],
        MoveType.Down => RowWalls[i + 1, j],
        _ => false,
    };

    /// <summary>
    /// The board as text, a line a row: each cell its piece (H3/5 the hero, s2 a seed, e1:3> a plant of kind 1 with 3
    /// hit points planning a step right, b a box) and its barrier or marker; "|" and "_" are walls on the right and below.
    /// </summary>
    public string Draw()
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < Size; i++)
        {
            for (int j = 0; j < Size; j++)
            {
                string piece = cells[i, j] switch
                {
                    { Kind: PieceKind.Hero } hero => $"H{hero.Hp}/{hero.MaxHp}",
                    { Kind: PieceKind.Seed } seed => $"s{seed.Value}",
                    { Kind: PieceKind.Box } => "b",
                    { Kind: PieceKind.Plant } plant => $"e{plant.Id}:{plant.Hp}" + plant.Plan switch
                    {
                        MoveType.Left => "<",
                        MoveType.Right => ">",
                        MoveType.Top => "^",
                        MoveType.Down => "v",
                        _ => "",
                    },
                    _ => ".",
                };
                string under = Barriers[i, j] switch
                {
                    BarrierType.BlackHole => "o",
                    BarrierType.Portay => "p",
                    BarrierType.Glue => "g",
                    _ => "",
                } + (MarkerTurns[i, j] > 0 ? $"m{MarkerTurns[i, j]}" : "");
                text.Append((piece + under).PadRight(9)).Append(RowWalls[i + 1, j] && i < Size - 1 ? '_' : ' ').Append(ColWalls[i, j + 1] && j < Size - 1 ? '|' : ' ');
            }
            text.AppendLine();
        }
        return text.ToString();
    }

    // ---- reading the running game ----

    /// <summary>Copies the board of the running level; call it inside the world's scope.</summary>
    public static BoardModel Read(GameManager level)
    {
        var model = new BoardModel();
        for (int i = 0; i <= Size; i++)
        {
            for (int j = 0; j < Size; j++)
                model.RowWalls[i, j] = level.RowWalls[i][j].Active;
        }
        for (int i = 0; i < Size; i++)
        {
            for (int j = 0; j <= Size; j++)
                model.ColWalls[i, j] = level.ColWalls[i][j].Active;
        }
        foreach (var barrier in level.BarrierObjs)
        {
            if (barrier.myGridParent is { } cell && !barrier.IsDestroyed)
                model.Barriers[cell.i, cell.j] = barrier.barrierType;
        }
        foreach (var marker in level.HintObjs)
        {
            if (marker.IsDestroyed || marker.Node.Parent?.Find<MyGrid>() is not { } cell)
                continue;
            model.MarkerTurns[cell.i, cell.j] = Math.Max(1, marker.times);
            model.MarkerKinds[cell.i, cell.j] = marker.enemyInfo;
        }
        if (level.player is { IsDestroyed: false, myGridParent: { } heroCell } hero)
        {
            model.cells[heroCell.i, heroCell.j] = new ModelPiece
            {
                Kind = PieceKind.Hero,
                Hp = hero.Hp,
                MaxHp = hero.MaxHp,
                Atk = Math.Max(1, hero.Atk),
                Shield = hero.PlayerSheildType,
                Locked = hero.isLocked,
            };
        }
        foreach (var seed in level.NumberObjs)
        {
            if (seed is { IsDestroyed: false, myGridParent: { } cell } && model.cells[cell.i, cell.j] is null)
                model.cells[cell.i, cell.j] = new ModelPiece { Kind = PieceKind.Seed, Value = seed.Number, Locked = seed.isLocked };
        }
        foreach (var box in level.SkillBoxObjs)
        {
            if (box is { IsDestroyed: false, myGridParent: { } cell } && model.cells[cell.i, cell.j] is null)
                model.cells[cell.i, cell.j] = new ModelPiece { Kind = PieceKind.Box, Locked = box.isLocked };
        }
        foreach (var enemy in level.EnemyObjs)
        {
            if (enemy.IsDestroyed || enemy.IsDefeated || enemy.myGridParent is not { } cell || model.cells[cell.i, cell.j] is not null)
                continue;
            var plant = new ModelPiece
            {
                Kind = PieceKind.Plant,
                Hp = enemy.Hp,
                MaxHp = enemy.MaxHp,
                Atk = enemy.Atk,
                Id = enemy.id,
                Type = enemy.enemyType,
                Plan = enemy.enemyMoveType,
                Shield = enemy.enemySheildType,
                Locked = enemy.isLocked,
                Stunned = enemy.isEnemyStun,
            };
            model.cells[cell.i, cell.j] = plant;
            model.Plants.Add(plant);
        }
        model.Biggest = level.NumberObjs.OfType<NumberItem>().Select(seed => seed.Number).DefaultIfEmpty(BigInteger.Zero).Max();
        return model;
    }

    // ---- the turn ----

    /// <summary>A whole turn: the swipe, the plants' acts, their new plans and the markers' countdown.</summary>
    public void Turn(MoveType swipe)
    {
        Swipe(swipe);
        if (!HeroDown)
            PlantsAct();
        if (!HeroDown)
            Replan();
        if (!HeroDown)
            CountMarkers();
    }

    /// <summary>Every piece takes its step, visited from the destination edge inwards.</summary>
    public void Swipe(MoveType move) => Swipe(move, null);

    /// <summary>The swipe's steps for every piece but one: a plant that copies the hero moves the board so.</summary>
    private void Swipe(MoveType move, ModelPiece? except)
    {
        foreach (var (i, j) in GameManager.VisitOrder(move))
        {
            if (cells[i, j] is { } piece && piece != except)
                Step(piece, i, j, move);
        }
    }

    private static bool Floats(ModelPiece piece) => piece.Type == EnemyType.fly && piece.Kind == PieceKind.Plant;

    private void Step(ModelPiece piece, int i, int j, MoveType move)
    {
        if (piece.Locked && !Floats(piece))
            return;
        if (piece.Kind == PieceKind.Plant && piece.Type == EnemyType.wood)
            return;
        piece.Stunned = false;
        bool through = piece.Kind == PieceKind.Plant && piece.Type == EnemyType.through;
        var (di, dj) = move.Offset();
        int ni = i + di, nj = j + dj;
        if (!through && Wall(i, j, move))
        {
            // Into the wall: the hero and the plants take a knock on that side; seeds and boxes just stay.
            if (piece.Kind == PieceKind.Hero)
                Blow(piece, i, j, 1, move);
            else if (piece.Kind == PieceKind.Plant && piece.Type != EnemyType.commit)
                Blow(piece, i, j, 1, move);
            return;
        }
        if (!Directions.OnBoard(ni, nj))
        {
            Remove(i, j, defeated: true);
            return;
        }
        var ahead = cells[ni, nj];
        if (ahead is null)
        {
            Land(piece, i, j, ni, nj);
            return;
        }
        // The piece ahead has already taken its step: whatever is still there stays.
        switch (piece.Kind, ahead.Kind)
        {
            case (PieceKind.Seed, PieceKind.Seed):
                piece.Value *= 2;
                Merges++;
                Biggest = BigInteger.Max(Biggest, piece.Value);
                cells[ni, nj] = null;
                Land(piece, i, j, ni, nj);
                break;
            case (PieceKind.Hero, PieceKind.Seed):
                Heal(piece, 1);
                Eaten += ahead.Value;
                cells[ni, nj] = null;
                Land(piece, i, j, ni, nj);
                break;
            case (PieceKind.Plant, PieceKind.Seed):
                Heal(piece, 1);
                cells[ni, nj] = null;
                Land(piece, i, j, ni, nj);
                break;
            case (PieceKind.Seed, PieceKind.Hero):
                Heal(ahead, 1);
                Eaten += piece.Value;
                cells[i, j] = null;
                break;
            case (PieceKind.Box, PieceKind.Hero):
                BoxesOpened++;
                cells[i, j] = null;
                break;
            case (PieceKind.Plant, PieceKind.Hero):
                if (ahead.Locked)
                {
                    ahead.Hp = 0;
                    break;
                }
                if (piece.Type == EnemyType.bloodSucking)
                    Heal(piece, 1);
                Blow(ahead, ni, nj, piece.Atk, move.Opposite());
                break;
            case (_, PieceKind.Plant) when ahead.Type == EnemyType.through:
                break;
            case (PieceKind.Seed, PieceKind.Plant):
                Heal(ahead, 1);
                cells[i, j] = null;
                break;
            case (PieceKind.Box, PieceKind.Plant):
                cells[i, j] = null;
                break;
            case (PieceKind.Plant, PieceKind.Plant) when piece.Type == ahead.Type:
                ahead.Hp += piece.Hp;
                ahead.MaxHp += piece.MaxHp;
                cells[i, j] = null;
                Plants.Remove(piece);
                break;
            case (PieceKind.Plant or PieceKind.Hero, PieceKind.Plant) when ahead.Locked:
                Remove(ni, nj, defeated: true);
                Land(piece, i, j, ni, nj);
                break;
            case (PieceKind.Plant, PieceKind.Plant):
                Blow(ahead, ni, nj, piece.Atk, move.Opposite());
                Blow(piece, i, j, ahead.Atk, MoveType.None);
                break;
            case (PieceKind.Hero, PieceKind.Plant):
                int back = ahead.Atk;
                Blow(ahead, ni, nj, piece.Atk, move.Opposite());
                Blow(piece, i, j, back, move);
                break;
            case (PieceKind.Hero, PieceKind.Box):
                BoxesOpened++;
                cells[ni, nj] = null;
                Land(piece, i, j, ni, nj);
                break;
            case (PieceKind.Plant, PieceKind.Box):
                cells[ni, nj] = null;
                Land(piece, i, j, ni, nj);
                break;
        }
    }

    /// <summary>Moves a piece and lets the barrier there act on it.</summary>
    private void Land(ModelPiece piece, int i, int j, int ni, int nj)
    {
        cells[i, j] = null;
        cells[ni, nj] = piece;
        if (Floats(piece))
            return;
        switch (Barriers[ni, nj])
        {
            case BarrierType.Glue:
                piece.Locked = true;
                break;
            case BarrierType.Portay:
                Unsure = true;
                break;
            case BarrierType.BlackHole when piece.Kind == PieceKind.Hero:
                piece.Hp = 0;
                break;
            case BarrierType.BlackHole:
                Remove(ni, nj, defeated: piece.Kind == PieceKind.Plant);
                break;
        }
    }

    private static void Heal(ModelPiece piece, int amount) => piece.Hp = Math.Min(piece.MaxHp, piece.Hp + amount);

    /// <summary>A blow from a side (None for one that no shield stops); a plant at 0 leaves the board.</summary>
    private void Blow(ModelPiece piece, int i, int j, int amount, MoveType side)
    {
        if (piece.Hp <= 0)
            return;
        if (side != MoveType.None && (piece.Shield == side || (piece.Kind == PieceKind.Plant && piece.Type == EnemyType.allSheild)))
            return;
        piece.Hp -= amount;
        if (piece.Hp <= 0 && piece.Kind == PieceKind.Plant)
            Remove(i, j, defeated: true);
    }

    private void Remove(int i, int j, bool defeated)
    {
        if (cells[i, j] is not { } piece)
            return;
        cells[i, j] = null;
        if (piece.Kind != PieceKind.Plant)
            return;
        Plants.Remove(piece);
        if (defeated)
            Defeated[piece.Id] = Defeated.GetValueOrDefault(piece.Id) + 1;
    }

    // ---- the plants ----

    /// <summary>Each plant in its order carries out the step its arrow shows.</summary>
    public void PlantsAct()
    {
        foreach (var plant in Plants.ToArray())
        {
            if (HeroDown)
                return;
            if (Where(plant) is not var (i, j))
                continue;
            Act(plant, i, j);
        }
    }

    private void Act(ModelPiece plant, int i, int j)
    {
        var d = plant.Plan;
        if (plant.Locked)
        {
            if (d != MoveType.None)
                Blow(plant, i, j, 1, d);
            return;
        }
        if (plant.Type == EnemyType.wood)
            d = plant.Plan = FixedPlan(i, j);
        if (d == MoveType.None)
            return;
        var (di, dj) = d.Offset();
        int ni = i + di, nj = j + dj;
        bool through = plant.Type == EnemyType.through;
        if (plant.Type is EnemyType.fixedly or EnemyType.wood)
        {
            if (Wall(i, j, d))
            {
                Blow(plant, i, j, 1, d);
                return;
            }
            if (cells[ni, nj] is { Kind: PieceKind.Hero } struck)
                Blow(struck, ni, nj, 1, d.Opposite());
            else if (cells[ni, nj] is { Kind: PieceKind.Plant } other)
                Blow(other, ni, nj, plant.Atk, MoveType.None);
            return;
        }
        // A plant that copies the hero first moves every other piece its way, as a swipe would.
        if (plant.Type == EnemyType.player)
            Swipe(d, plant);
        if (HeroDown)
            return;
        if (!through && Wall(i, j, d))
        {
            Blow(plant, i, j, 1, d);
            return;
        }
        if (!Directions.OnBoard(ni, nj))
        {
            Remove(i, j, defeated: true);
            return;
        }
        switch (cells[ni, nj])
        {
            case null:
                Land(plant, i, j, ni, nj);
                break;
            case { Kind: PieceKind.Seed }:
                Heal(plant, 1);
                cells[ni, nj] = null;
                Land(plant, i, j, ni, nj);
                break;
            case { Kind: PieceKind.Box }:
                cells[ni, nj] = null;
                Land(plant, i, j, ni, nj);
                break;
            case { Kind: PieceKind.Hero } hero:
                if (hero.Locked)
                {
                    hero.Hp = 0;
                    break;
                }
                if (plant.Type == EnemyType.bloodSucking)
                    Heal(plant, 1);
                Blow(hero, ni, nj, plant.Atk, d.Opposite());
                break;
            case { Kind: PieceKind.Plant } other when other.Type == plant.Type:
                plant.Hp += other.Hp;
                plant.MaxHp += other.MaxHp;
                cells[ni, nj] = null;
                Plants.Remove(other);
                Land(plant, i, j, ni, nj);
                break;
            case { Kind: PieceKind.Plant } other when other.Locked:
                Remove(ni, nj, defeated: true);
                Land(plant, i, j, ni, nj);
                break;
            case { Kind: PieceKind.Plant } other:
                Blow(other, ni, nj, plant.Atk, d.Opposite());
                break;
        }
    }

    /// <summary>A plant that stands still strikes the hero beside it when no wall is between.</summary>
    private MoveType FixedPlan(int i, int j)
    {
        foreach (var move in new[] { MoveType.Top, MoveType.Down, MoveType.Left, MoveType.Right })
        {
            var (di, dj) = move.Offset();
            if (!Wall(i, j, move) && Directions.OnBoard(i + di, j + dj) && cells[i + di, j + dj]?.Kind == PieceKind.Hero)
                return move;
        }
        return MoveType.None;
    }

    /// <summary>Every plant plans its next step: toward the hero by the shortest open way, or a seed for the food-chasers.</summary>
    public void Replan()
    {
        if (Find(PieceKind.Hero) is not var (hi, hj))
            return;
        foreach (var plant in Plants)
        {
            if (Where(plant) is not var (i, j))
                continue;
            if (plant.Locked)
            {
                plant.Plan = MoveType.None;
                continue;
            }
            if (plant.Type is EnemyType.fixedly or EnemyType.wood)
            {
                plant.Plan = FixedPlan(i, j);
                continue;
            }
            bool through = plant.Type == EnemyType.through;
            var goals = new List<(int, int)>();
            if (plant.Type == EnemyType.chaseFood)
                goals.AddRange(Pieces().Where(p => p.Piece.Kind == PieceKind.Seed).Select(p => (p.I, p.J)));
            if (goals.Count == 0)
                goals.Add((hi, hj));
            plant.Plan = FirstStep(i, j, goals, through) ?? Toward(i, j, goals[0]);
        }
    }

    private static MoveType Toward(int i, int j, (int I, int J) to) =>
        to.I > i ? MoveType.Down : to.I < i ? MoveType.Top : to.J > j ? MoveType.Right : to.J < j ? MoveType.Left : MoveType.None;

    /// <summary>The first step of a shortest way to the nearest goal, through open walls and round barriers.</summary>
    public MoveType? FirstStep(int i, int j, IReadOnlyList<(int I, int J)> goals, bool through)
    {
        var first = new MoveType[Size, Size];
        var seen = new bool[Size, Size];
        var queue = new Queue<(int, int)>();
        seen[i, j] = true;
        queue.Enqueue((i, j));
        while (queue.Count > 0)
        {
            var (ci, cj) = queue.Dequeue();
            foreach (var move in Directions.All)
            {
                var (di, dj) = move.Offset();
                int ni = ci + di, nj = cj + dj;
                if (!Directions.OnBoard(ni, nj) || seen[ni, nj] || (!through && Wall(ci, cj, move)))
                    continue;
                var step = ci == i && cj == j ? move : first[ci, cj];
                if (goals.Contains((ni, nj)))
                    return step;
                if (!through && Barriers[ni, nj] != BarrierType.None)
                    continue;
                seen[ni, nj] = true;
                first[ni, nj] = step;
                queue.Enqueue((ni, nj));
            }
        }
        return null;
    }

    /// <summary>
    /// Swipes the hero needs to stand next to cell (i, j) with no wall between, walking round walls and barriers;
    /// a large number when no way is open.
    /// </summary>
    public int StepsBeside(int hi, int hj, int i, int j)
    {
        var goals = Directions.All
            .Where(move => !Wall(i, j, move))
            .Select(move => (i + move.Offset().Di, j + move.Offset().Dj))
            .Where(cell => Directions.OnBoard(cell.Item1, cell.Item2))
            .ToHashSet();
        if (goals.Contains((hi, hj)))
            return 0;
        var seen = new bool[Size, Size];
        var queue = new Queue<(int, int, int)>();
        seen[hi, hj] = true;
        queue.Enqueue((hi, hj, 0));
        while (queue.Count > 0)
        {
            var (ci, cj, n) = queue.Dequeue();
            foreach (var move in Directions.All)
            {
                var (di, dj) = move.Offset();
                int ni = ci + di, nj = cj + dj;
                if (!Directions.OnBoard(ni, nj) || seen[ni, nj] || Wall(ci, cj, move) || Barriers[ni, nj] != BarrierType.None)
                    continue;
                if (goals.Contains((ni, nj)))
                    return n + 1;
                seen[ni, nj] = true;
                queue.Enqueue((ni, nj, n + 1));
            }
        }
        return 2 * Size * Size;
    }

    /// <summary>
    /// Markers count down; at 0 the plant comes up, unless a piece stands on the marker, which then stays at 1 and
    /// hurts a hero standing there.
    /// </summary>
    public void CountMarkers()
    {
        for (int i = 0; i < Size; i++)
        {
            for (int j = 0; j < Size; j++)
            {
                if (MarkerTurns[i, j] <= 0)
                    continue;
                if (cells[i, j] is { } piece && MarkerTurns[i, j] <= 1)
                {
                    if (piece.Kind == PieceKind.Hero)
                        Blow(piece, i, j, 1, MoveType.None);
                    continue;
                }
                if (--MarkerTurns[i, j] > 0 || MarkerKinds[i, j] is not { } kind)
                    continue;
                var plant = new ModelPiece
                {
                    Kind = PieceKind.Plant,
                    Hp = kind.Hp,
                    MaxHp = kind.Hp,
                    Atk = kind.Atk,
                    Id = kind.id,
                    Type = (EnemyType)kind.Type,
                };
                cells[i, j] = plant;
                Plants.Add(plant);
                MarkerKinds[i, j] = null;
            }
        }
        Replan();
    }
}
