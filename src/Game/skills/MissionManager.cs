using System.Globalization;
using SkiaSharp;

namespace Thornswipe;

/// <summary>
/// Holds the mission file for the run, assigns each level's missions to the three slots of the level's interface,
/// counts the progress the board reports, flies a trail to the slot, and completes the level when every mission is met.
/// </summary>
public sealed partial class MissionManager : MonoSingleton<MissionManager>
{
    public const string NumsName = "Nums";
    public const string FoodsName = "Foods";
    public const string All_EnemysName = "All_Enemys";
    public const string MergeTimesName = "MergeTimes";
    public const string MaxNumsName = "MaxNums";
    public const string TrailPicture = "Mission/Trail";
    public const string IconFolder = "Mission/Missions";
    public const string VictorySound = "Sounds/GameScene/GameSuccess";

    /// <summary>The place that means "no trail", used when a resumed level replays its progress.</summary>
    public static readonly Vector2 NoTrail = new(99.99f, 99.99f);

    public static string EnemyName(int kind) => "Enemys_" + kind.ToString(CultureInfo.InvariantCulture);

    /// <summary>The task that winning a theme counts, by theme id (themes 1 to 15).</summary>
    private static readonly int[] ThemeTasks = [0, 6, 8, 10, 12, 14, 16, 18, 20, 22, 23, 24, 25, 26, 27, 28];

    /// <summary>The tutorial steps at which met missions complete the level.</summary>
    private static readonly GuideStep[] GuideCompletions =
    [
        GuideStep.step_3_1, GuideStep.step_5_1, GuideStep.step_5_2, GuideStep.step_5_3,
        GuideStep.step_14_1, GuideStep.step_15_1, GuideStep.step_16_1,
    ];

    public string xmlName { get; set; } = MissionFile.Name;

    public int totalMissions { get; private set; }

    public MissionTemplate[] missions { get; private set; } = [];

    /// <summary>Why the mission file was refused; the game does not start with it.</summary>
    public string? LoadFault { get; private set; }

    public int currentLevel { get; private set; }

    public int NumberOfQuests { get; private set; }

    public int NumberOfQuestsLeft { get; private set; } = 1;

    public BigInteger currentNums { get; private set; }

    public int currentFoods { get; private set; }

    public int currentAll_Enemys { get; private set; }

    public int[] currentEnemys { get; } = new int[MissionTemplate.EnemyKinds];

    public int currentMergeTimes { get; private set; }

    public BigInteger currentMaxNums { get; private set; }

    /// <summary>The active flags, by type name.</summary>
    public HashSet<string> Active { get; } = [];

    /// <summary>The three slots of the level's interface, once bound.</summary>
    public MissionSlot[] Slots { get; private set; } = [];

    /// <summary>A level's missions were assigned: the name that analytics know the level by.</summary>
    public event Action<string>? LevelStarted;

    private ILevelFlow? level;
    private bool themeWon;

    // The tutorial assigns a level's missions only at that level's own steps, so once a level is met the later events
    // of the same swipe would end the next level too, or open the last text twice.
    private bool guideLevelMet;

    private ILevelFlow Level => level ?? throw new InvalidOperationException("The missions have no level bound.");

    private MissionTemplate Entry => missions[currentLevel];

    // ---- loading ----

    /// <summary>Reads the mission file; the controller runs it at start.</summary>
    public IEnumerator<Wait?> LoadMissions()
    {
        World.Keep(Node);
        var request = World.Web.Get(xmlName);
        yield return request.Done;
        if (request.Error is { } error)
        {
            World.Log.Error("Error reading file from path! {Error}", error);
            LoadFault = $"The mission file cannot be read: {error}";
            yield break;
        }
        try
        {
            missions = MissionFile.Read(request.Text);
            totalMissions = missions.Length;
            Controller.Ins.missionLoaded = true;
        }
        catch (MissionFileException fault)
        {
            World.Log.Error("{Fault}", fault.Message);
            LoadFault = fault.Message;
        }
    }

    /// <summary>For tests and tools: takes the entries as given.</summary>
    public void Use(MissionTemplate[] entries)
    {
        missions = entries;
        totalMissions = entries.Length;
    }

    // ---- a level ----

    /// <summary>Binds the slots of this scene's mission panel and the running level.</summary>
    public void init(ILevelFlow flow, MissionPanel panel)
    {
        level = flow;
        Slots = panel.Slots;
        panel.Node.Find<MissionDescribe>()?.PointOnce(flow);
    }

    /// <summary>Starts the missions of the entry with this 1-based number.</summary>
    public void AssigningMission(int number)
    {
        string name = Controller.Ins.isGuide
            ? "Guide_" + Level.CurScenesLevel.ToString(CultureInfo.InvariantCulture)
            : $"{Level.theme.id}_{Level.CurScenesLevel}";
        LevelStarted?.Invoke(name);
        int index = number - 1;
        if (index < 0 || index >= missions.Length)
            throw new InvalidOperationException($"There is no mission entry for level {number}.");
        var entry = missions[index];
        Level.AddEnemyID(entry.AppearEnemyId);
        currentNums = currentMaxNums = 0;
        currentFoods = currentAll_Enemys = currentMergeTimes = 0;
        Array.Clear(currentEnemys);
        foreach (var slot in Slots)
            slot.Met = false;
        currentLevel = index;
        themeWon = false;
        guideLevelMet = false;
        Active.Clear();
        foreach (string type in entry.Targets())
            Active.Add(type);
        NumberOfQuests = Active.Count;
        ShowTips(index);
    }

    public void ShowTips(int index)
    {
        var entry = missions[index];
        // The row's layout spaces one, two or three slots evenly; the slots are too wide for fixed places.
        var panel = Slots[0].Node.Parent!;
        panel.Get<LineLayout>().Enabled = true;
        NumberOfQuestsLeft = 1;
        Slots[1].Node.Active = Slots[2].Node.Active = false;
        foreach (string type in entry.Targets())
        {
            int n = NumberOfQuestsLeft++;
            if (n > 3)
                continue;
            var slot = Slots[n - 1];
            slot.Node.Active = true;
            slot.Node.Name = type;
            slot.Icon = Icon(type);
            slot.Text = "0/" + TargetText(entry, type);
        }
    }

    private static string Icon(string type) => type switch
    {
        NumsName or FoodsName or All_EnemysName => $"{IconFolder}/0",
        MergeTimesName => $"{IconFolder}/14",
        MaxNumsName => $"{IconFolder}/15",
        _ => $"{IconFolder}/{type["Enemys_".Length..]}",
    };

    private static string TargetText(MissionTemplate entry, string type) => type switch
    {
        NumsName => entry.Nums.ToLargeNum(),
        MaxNumsName => entry.MaxNums.ToLargeNum(),
        MergeTimesName => entry.MergeTimes.ToLargeNum(),
        FoodsName => entry.foods.ToString(CultureInfo.InvariantCulture),
        All_EnemysName => entry.all_Enemys.ToString(CultureInfo.InvariantCulture),
        _ => entry.Enemys[int.Parse(type["Enemys_".Length..], CultureInfo.InvariantCulture) - 1].ToLargeNum(),
    };

    private MissionSlot? SlotOf(string type) => Array.Find(Slots, slot => slot.Node.Name == type && slot.Node.Active);
}
