using System.Globalization;

namespace Thornswipe;

/// <summary>
/// The level's spawn pool: the plant kinds its levels may bring, each entry a kind id with "*" for the variant that
/// carries a shield. The pool only grows while the scene lives; the refresh rounds draw markers from it.
/// </summary>
public sealed class EnemyManager : MonoSingleton<EnemyManager>
{
    /// <summary>The strongest plant; only one may stand on the board at a time.</summary>
    public const int Strongest = 13;

    /// <summary>The chance, out of 100 (0 to 60 inclusive), that a kind with both entries comes plain.</summary>
    public const int PlainChance = 60;

    private const int StrongestRedraws = 49;

    /// <summary>The entries as written, each once, in order of first appearance.</summary>
    public List<string> AllEnemyId { get; } = [];

    /// <summary>The plain kind ids of the pool, each once.</summary>
    public List<string> enemyId { get; } = [];

    public int EnemyCount { get; private set; }

    private GameManager GM => World.Single<GameManager>();

    private EnemyInfo[] Kinds => Controller.Ins.Data.enemyInfo;

    public static string Plain(string entry) => entry.TrimEnd('*');

    public static bool IsShielded(string entry) => entry.EndsWith('*');

    /// <summary>Adds a level's spawn list, "1_3*_4" for example.</summary>
    public void AddEnemyID(string LevelEnemyId)
    {
        if (string.IsNullOrEmpty(LevelEnemyId))
            return;
        foreach (string raw in LevelEnemyId.Split('_'))
        {
            string token = raw.Trim();
            if (token.Length == 0)
                continue;
            if (!AllEnemyId.Contains(token))
                AllEnemyId.Add(token);
            string plain = Plain(token);
            if (!enemyId.Contains(plain))
                enemyId.Add(plain);
        }
    }

    /// <summary>Replaces the pool, for a level that resumes.</summary>
    public void SetPool(IEnumerable<string> all, IEnumerable<string> plain)
    {
        AllEnemyId.Clear();
        AllEnemyId.AddRange(all);
        enemyId.Clear();
        enemyId.AddRange(plain);
        EnemyCount = 0;
    }

    /// <summary>Places up to m spawn markers of kinds drawn from the pool.</summary>
    public void AddEnemy(int m)
    {
        var gm = GM;
        int onBoard = gm.EnemyObjs.Count + gm.HintObjs.Count;
        if (Controller.Ins.isGuide && !gm.Hooks.TutorialSpawnsFreely && onBoard > 0)
            return;
        if ((gm.theme?.id ?? 0) < 6)
        {
            if (onBoard > 1)
                return;
            if (onBoard == 1)
                m = 1;
        }
        for (int made = 0; made < m && AllEnemyId.Count > 0 && enemyId.Count > 0; made++)
        {
            if (Choose() is not { } choice)
                return;
            if (Kind(Plain(choice)) is not { } kind)
            {
                World.Log.Warning("The spawn pool names no plant kind: {Entry}", choice);
                continue;
            }
            gm.InsEnemyHint(kind, IsShielded(choice));
        }
    }

    /// <summary>One pick: a kind, then its plain or shielded entry; null when the strongest plant keeps being drawn.</summary>
    private string? Choose()
    {
        var random = World.Random;
        string id = enemyId[random.Next(enemyId.Count)];
        // Entries are matched by their whole id, so that kind 13 never stands in for kind 3.
        var entries = AllEnemyId.Where(entry => Plain(entry) == id).ToList();
        string choice = entries.Count switch
        {
            0 => id,
            1 => entries[0],
            _ => random.Next(0, 100) <= PlainChance ? id : id + "*",
        };
        for (int redraw = 0; Contains_13(choice); redraw++)
        {
            if (redraw >= StrongestRedraws)
                return null;
            choice = AllEnemyId[random.Next(AllEnemyId.Count)];
        }
        return choice;
    }

    private EnemyInfo? Kind(string plain) =>
        int.TryParse(plain, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) && id >= 1 && id <= Kinds.Length
            ? Kinds[id - 1]
            : null;

    /// <summary>Whether the entry names the strongest plant while one of its kind is on the board.</summary>
    public bool Contains_13(string ID) =>
        Plain(ID) == Strongest.ToLargeNum() && GM.EnemyObjs.Any(enemy => enemy.id == Strongest);

    public int GetEnemyCount()
    {
        if (EnemyCount > 0)
            return EnemyCount;
        EnemyCount = AllEnemyId.Count(entry => !IsShielded(entry));
        return EnemyCount;
    }
}
