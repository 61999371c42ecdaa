namespace Thornswipe.Playtest;

/// <summary>One mission of the level in front: what it counts, how much it asks and how much is done.</summary>
public sealed record MissionGoal(string Type, BigInteger Target, BigInteger Done)
{
    /// <summary>The missions of the running level, read inside the world's scope.</summary>
    public static IReadOnlyList<MissionGoal> Read(MissionManager missions)
    {
        if (missions.missions.Length == 0 || missions.currentLevel < 0 || missions.currentLevel >= missions.missions.Length)
            return [];
        var entry = missions.missions[missions.currentLevel];
        var goals = new List<MissionGoal>();
        foreach (string type in entry.Targets())
        {
            var (target, done) = type switch
            {
                MissionManager.NumsName => (entry.Nums, missions.currentNums),
                MissionManager.MaxNumsName => (entry.MaxNums, missions.currentMaxNums),
                MissionManager.MergeTimesName => ((BigInteger)entry.MergeTimes, (BigInteger)missions.currentMergeTimes),
                MissionManager.All_EnemysName => ((BigInteger)entry.all_Enemys, (BigInteger)missions.currentAll_Enemys),
                MissionManager.FoodsName => ((BigInteger)entry.foods, (BigInteger)missions.currentFoods),
                _ => ((BigInteger)entry.Enemys[Kind(type) - 1], (BigInteger)missions.currentEnemys[Kind(type) - 1]),
            };
            goals.Add(new MissionGoal(type, target, done));
        }
        return goals;
    }

    /// <summary>The plant kind of an "Enemys_k" mission, else 0.</summary>
    public static int Kind(string type) =>
        type.StartsWith("Enemys_", StringComparison.Ordinal) && int.TryParse(type["Enemys_".Length..], out int kind) ? kind : 0;

    public bool Met => Done >= Target;
}

/// <summary>How a player chooses its swipes.</summary>
public interface IPlayer
{
    string Name { get; }

    MoveType Choose(BoardModel board, IReadOnlyList<MissionGoal> goals);
}

/// <summary>Swipes at random: the measure that a thinking player must beat.</summary>
public sealed class RandomPlayer(int seed) : IPlayer
{
    private readonly Random random = new(seed);

    public string Name => "random";

    public MoveType Choose(BoardModel board, IReadOnlyList<MissionGoal> goals) => Directions.All[random.Next(Directions.All.Length)];
}

/// <summary>
/// Reads the board and thinks two turns ahead: it tries each swipe on a copy of the board, and each swipe after it,
/// and keeps the first swipe whose best continuation scores highest. The score wants the hero alive and healthy,
/// the missions furthered, plants hurt, and the hero out of reach of the plants' next steps.
/// </summary>
public sealed class CarefulPlayer(int seed) : IPlayer
{
    private const double Won = 100_000;
    private const double Dead = -100_000;

    private readonly Random random = new(seed);

    public string Name => "careful";

    /// <summary>Turns looked at after the first: each swipe is followed by every swipe this many times over.</summary>
    public int Depth { get; init; } = 3;

    public MoveType Choose(BoardModel board, IReadOnlyList<MissionGoal> goals)
    {
        var best = MoveType.Left;
        double bestScore = double.NegativeInfinity;
        // Merges take long plans: the player looks a turn further when a mission asks for them.
        bool merging = goals.Any(goal => !goal.Met && goal.Type is MissionManager.MergeTimesName or MissionManager.MaxNumsName);
        int depth = merging ? Depth + 1 : Depth;
        foreach (var first in Directions.All)
        {
            var once = board.Copy();
            once.Turn(first);
            // A little noise breaks ties, so that the player does not swing to and fro for ever.
            // Boards already seen weigh less each time, so that a safe loop does not go on for ever.
            string key = once.Draw();
            double score = Value(once, goals, board, depth) + random.NextDouble() * 0.5 - Repeat * seen.GetValueOrDefault(key);
            if (score > bestScore)
            {
                bestScore = score;
                best = first;
            }
        }
        var chosen = board.Copy();
        chosen.Turn(best);
        string done = chosen.Draw();
        seen[done] = seen.GetValueOrDefault(done) + 1;
        return best;
    }

    /// <summary>What a board seen once more costs.</summary>
    private const double Repeat = 15;

    private readonly Dictionary<string, int> seen = [];

    /// <summary>
    /// The board's own score blended with the best that the swipes after it reach: later turns weigh a little less,
    /// since the refresh rounds change the board between.
    /// </summary>
    private static double Value(BoardModel board, IReadOnlyList<MissionGoal> goals, BoardModel root, int depth)
    {
        double here = Score(board, goals, root);
        if (depth == 0 || here <= Dead || here >= Won)
            return here;
        double best = double.NegativeInfinity;
        foreach (var move in Directions.All)
        {
            var next = board.Copy();
            next.Turn(move);
            best = Math.Max(best, Value(next, goals, root, depth - 1));
        }
        return 0.3 * here + 0.7 * best;
    }

    /// <summary>How good the board is after a look-ahead from <paramref name="before"/>.</summary>
    public static double Score(BoardModel board, IReadOnlyList<MissionGoal> goals, BoardModel before)
    {
        if (board.Find(PieceKind.Hero) is not var (hi, hj) || board.HeroDown)
            return Dead;
        var hero = board.Hero!;
        double score = 0;

        // Life first: each of the first few hit points is worth much more than the later ones.
        for (int hp = 1; hp <= hero.Hp; hp++)
            score += hp <= 2 ? 120 : hp <= 4 ? 60 : 25;

        bool allMet = goals.Count > 0;
        foreach (var goal in goals)
        {
            double target = (double)goal.Target;
            double done = (double)Progress(board, before, goal);
            if (done < target)
                allMet = false;
            double share = target <= 0 ? 1 : Math.Min(1, done / target);
            if (goal.Type == MissionManager.MaxNumsName && target > 1)
                share = Math.Min(1, Math.Log2(Math.Max(1, done)) / Math.Log2(target));
            score += 400 * share;
        }
        if (allMet)
            return Won + score;

        // Hurt enough to want a seed more than a merge.
        bool hurt = hero.Hp <= Math.Max(2, hero.MaxHp / 2);
        bool wantsSeeds = goals.Any(goal => !goal.Met && goal.Type == MissionManager.NumsName);
        bool wantsMerges = goals.Any(goal => !goal.Met && goal.Type is MissionManager.MergeTimesName or MissionManager.MaxNumsName);
        bool wantsPlants = goals.Any(goal => !goal.Met && (goal.Type == MissionManager.All_EnemysName || MissionGoal.Kind(goal.Type) > 0));

        var seeds = board.Pieces().Where(p => p.Piece.Kind == PieceKind.Seed).ToList();
        if (seeds.Count > 0 && (hurt || wantsSeeds) && !wantsMerges)
            score -= (hurt ? 10 : 5) * seeds.Min(s => Distance(s.I, s.J, hi, hj));
        if (seeds.Count == 2 && wantsMerges)
            score -= 15 * MergeCost(board, seeds[0].I, seeds[0].J, seeds[1].I, seeds[1].J);
        // A lone seed cannot merge: eaten, it brings a refresh round with two new seeds.
        if (wantsMerges && seeds.Count == 1)
            score -= 40 + 6 * Distance(seeds[0].I, seeds[0].J, hi, hj);
        if (wantsMerges && !hurt)
        {
            // A seed lost (eaten by anyone, or swallowed) from a pair leaves one that cannot merge, and the pair that
            // comes back after the last is eaten is worth half as much: merges are the way on.
            int pair = before.Pieces().Count(p => p.Piece.Kind == PieceKind.Seed);
            int lost = pair - seeds.Count - (board.Merges - before.Merges);
            if (pair == 2 && lost > 0)
                score -= 120 * lost;
            score += 80 * (board.Merges - before.Merges);
            // A big seed is worth keeping only beside another it can merge with: a lone one is eaten, so that the
            // refresh round brings a new pair, and a bonus for it here would keep the hero circling it for ever.
            if (seeds.Count == 2)
            {
                var biggest = seeds.Max(s => s.Piece.Value);
                score += 30 * Math.Log2(Math.Max(1, (double)biggest));
            }
        }

        foreach (var plant in board.Plants)
        {
            if (board.Where(plant) is not var (pi, pj))
                continue;
            score -= (wantsPlants ? 30 : 12) * plant.Hp;
            if (wantsPlants && MissionGoal.Kind(goals.FirstOrDefault(g => MissionGoal.Kind(g.Type) == plant.Id)?.Type ?? "") > 0)
                score -= 15 * plant.Hp;
            // Where the plant will step next: standing there means a blow.
            var (di, dj) = plant.Plan.Offset();
            // A plant that a mission wants is worth a blow taken while the hero has hit points to spare.
            bool wanted = wantsPlants && (goals.Any(g => !g.Met && g.Type == MissionManager.All_EnemysName)
                || goals.Any(g => !g.Met && MissionGoal.Kind(g.Type) == plant.Id));
            int blow = wanted && hero.Hp > 2 * Math.Max(1, plant.Atk) + 1 ? 30 : 90;
            if (plant.Plan != MoveType.None && pi + di == hi && pj + dj == hj && !plant.Locked)
                score -= hero.Shield == plant.Plan.Opposite() ? 5 : blow * Math.Max(1, plant.Atk);
            int near = Distance(pi, pj, hi, hj);
            if (near == 1)
                score -= 10;
            // Wanting plants defeated, the hero goes after them by the open way round the walls, else it keeps its
            // distance.
            score += wanted ? -12 * Math.Min(board.StepsBeside(hi, hj, pi, pj), 12) : wantsPlants ? -4 * near : 3 * Math.Min(near, 4);
        }

        if (board.Barriers[hi, hj] == BarrierType.Glue || hero.Locked)
            score -= 40;
        if (board.MarkerTurns[hi, hj] == 1)
            score -= 30;
        if (board.Unsure)
            score -= 15;
        score += 20 * board.BoxesOpened;
        return score;
    }

    private static BigInteger Progress(BoardModel board, BoardModel before, MissionGoal goal) => goal.Type switch
    {
        MissionManager.NumsName => goal.Done + board.Eaten - before.Eaten,
        MissionManager.MergeTimesName => goal.Done + board.Merges - before.Merges,
        MissionManager.MaxNumsName => BigInteger.Max(goal.Done, board.Biggest),
        MissionManager.All_EnemysName => goal.Done + board.Defeated.Values.Sum() - before.Defeated.Values.Sum(),
        _ when MissionGoal.Kind(goal.Type) is int kind and > 0 =>
            goal.Done + board.Defeated.GetValueOrDefault(kind) - before.Defeated.GetValueOrDefault(kind),
        _ => goal.Done,
    };

    private static int Distance(int i, int j, int k, int l) => Math.Abs(i - k) + Math.Abs(j - l);

    /// <summary>
    /// About how many swipes two seeds need to merge: in one line with no wall or piece between, the front one walks to
    /// the wall ahead of it and the other catches it up; otherwise they must first come into a line.
    /// </summary>
    public static int MergeCost(BoardModel board, int ai, int aj, int bi, int bj)
    {
        int best = Distance(ai, aj, bi, bj) + 3;
        foreach (var move in Directions.All)
        {
            var (di, dj) = move.Offset();
            // (fi, fj) is the seed in front along the move, (ri, rj) the one behind.
            bool aFront = (bi - ai) * di + (bj - aj) * dj < 0;
            var (fi, fj, ri, rj) = aFront ? (ai, aj, bi, bj) : (bi, bj, ai, aj);
            if (di == 0 ? fi != ri : fj != rj)
                continue;
            int gap = Math.Abs(fi - ri) + Math.Abs(fj - rj);
            // A wall between them, or any piece (the hero most of all), keeps them apart: every piece slides alike.
            bool open = true;
            for (int k = 0, i = ri, j = rj; k < gap && open; k++, i += di, j += dj)
                open = !board.Wall(i, j, move) && (k == 0 || board[i, j] is null);
            if (!open)
                continue;
            int run = 0;
            for (int i = fi, j = fj; !board.Wall(i, j, move); i += di, j += dj)
                run++;
            best = Math.Min(best, run + gap);
        }
        return best;
    }
}
