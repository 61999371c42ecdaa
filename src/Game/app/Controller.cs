using System.Text.Json;

namespace Thornswipe;

/// <summary>
/// The hub that lives for the whole run: it owns the static data, carries what one scene hands to the next, and offers
/// the currency, task, lightning and vibration operations of the level and the map.
/// </summary>
public sealed partial class Controller : MonoSingleton<Controller>
{
    /// <summary>The daily tasks, whose progress a new day clears.</summary>
    public static readonly int[] DailyTasks = [1, 2, 3, 4, 46, 47, 48];

    public Personal? MapCurrentRole { get; set; }

    public int GamePersonalID { get; set; }

    public int themeID { get; set; }

    public Personal? LastRole { get; set; }

    public int NumberOfResurrection { get; set; }

    public bool IsVictory { get; set; }

    public bool UnlockNewThemes { get; set; }

    public bool IsNoEnoughLife { get; set; }

    public bool isGuide { get; set; }

    /// <summary>
    /// A level runs: set on every road into one (a level from the menu or the map, the tutorial, a stored level resumed)
    /// and cleared on every road out (leaving it, or a damaged save sending the player back to the menu).
    /// </summary>
    public bool inGameScene { get; set; }

    public Data Data { get; private set; } = null!;

    public int CurWebTime { get; set; }

    public float num { get; set; }

    public DateTime dt { get; set; } = DateTime.MinValue;

    public float allTime { get; set; }

    public bool isTryUse { get; set; }

    public int LevelRewardNum { get; set; }

    public bool IsExitfromlevel { get; set; }

    public bool IsShowBoxAnimation { get; set; }

    public RewardBoxType Boxtype { get; set; } = RewardBoxType.BronzeTreasureChest;

    public string? updeGameUrl { get; set; }

    public Dictionary<string, string> SkillSprite { get; } = [];

    public bool missionLoaded { get; set; }

    public bool IsOnlineTime { get; set; }

    public DateTime date1 { get; set; } = DateTime.MinValue;

    public DateTime date2 { get; set; } = DateTime.MinValue;

    public int isScreenFlowSea { get; set; }

    public bool isGetFlowSea { get; set; }

    private UserInfo Info => LocalStorage.Ins.userinfo;

    protected override void Awake()
    {
        World.Keep(Node);
        if (World.Find<Controller>() is { } first && first != this && first.IsTheInstance)
        {
            Node.Destroy();
            return;
        }
        base.Awake();
        IsExitfromlevel = false;
        Data = Data.Load(World.Resources.Folder);
    }

    protected override void Start()
    {
        if (!IsTheInstance)
            return;
        var prefs = World.Prefs;
        if (prefs.HasKey(Keys.AllTime))
            allTime = prefs.GetFloat(Keys.AllTime);
        if (!prefs.HasKey(Keys.IsPopuptrial))
            prefs.SetInt(Keys.IsPopuptrial, 3);
        if (!prefs.HasKey(Keys.Shock))
            prefs.SetInt(Keys.Shock, 1);
        foreach (var icon in World.Resources.PicturesUnder(SkillIcons))
            SkillSprite[icon.Path[(icon.Path.LastIndexOf('/') + 1)..]] = icon.Path;
        StartServices();
        StartRoutine(MissionManager.Ins.LoadMissions());
    }

    /// <summary>The folder of the skill icons, each named after its skill.</summary>
    public const string SkillIcons = "GameSkill/Icon";

    protected override void FixedUpdate() => Tick(World.FixedStep);

    // A granted trial reaches the main menu: the trial hero becomes the menu's, without being stored, once the menu's
    // hero pop-up is there. From the main view the trial came from the offer, which names the hero, and is handed over
    // once the offer has folded away; from any other window it came from the pop-up itself, which shows the hero.
    protected override void Update()
    {
        if (!isTryUse || World.SceneName != Scenes.Main)
            return;
        if (World.Scene?.Find("Canvas/" + RoleInformationInterface.ObjectName)?.Find<RoleInformationInterface>() is not { } popup)
            return;
        var windows = WindowManager.Ins;
        if (windows.openingWindow == windowname.Main)
        {
            if (windows.TryTheHeroPanel is not { Active: false } folded || folded.Find<TryTheHeroPanel>()?.CheckedRole is not { } lent)
                return;
            popup.CheckedRole = lent;
        }
        popup.UseRole(true);
        isTryUse = false;
    }

    // ---- scene entry ----

    public void loadGameScene(int heroId, int themeId)
    {
        // No hero with a theme is the tutorial's road: it plays as the tutorial button starts it.
        if (heroId == 0 && themeId != 0)
        {
            LoadGuide();
            return;
        }
        isGuide = false;
        GamePersonalID = heroId;
        themeID = themeId + 1;
        inGameScene = true;
        // The trial hero plays this one level; the menu shows the hero kept aside again. From the map there is no
        // menu, and the next one reads the stored hero, which the trial never replaced.
        if (LastRole is not null)
        {
            if (World.SceneName == Scenes.Main)
                WindowManager.Ins.CurrentRole = LastRole;
            LastRole = null;
        }
        World.LoadScene(Scenes.Game);
    }

    public void LoadGuide()
    {
        GamePersonalID = 1;
        themeID = 2;
        isGuide = true;
        inGameScene = true;
        World.LoadScene(Scenes.Game);
    }

    public void loadSavingGameScene()
    {
        if (!World.Prefs.HasKey(Keys.SaveInfo))
        {
            World.Log.Warning("There is no running level to resume.");
            return;
        }
        try
        {
            JsonDocument.Parse(World.Prefs.GetString(Keys.SaveInfo)).Dispose();
        }
        catch (JsonException fault)
        {
            // The level start keeps a damaged save aside and tells the player; here it is only noted.
            World.Log.Warning("The running level's save cannot be read: {Fault}", fault.Message);
        }
        inGameScene = true;
        World.LoadScene(Scenes.Game);
    }

    // ---- profile operations ----

    public void DoTheTask(int taskId, int amount)
    {
        var tasks = Info.Task;
        if (!tasks.TryGetValue(taskId, out var task))
            tasks[taskId] = new LocalTask { id = taskId, FinishNum = amount, Get = false };
        else if (task.Get)
            return;
        else
            task.FinishNum += amount;
        LocalStorage.Ins.SaveUserInfo();
    }

    public void RefreshTask()
    {
        foreach (int id in DailyTasks)
            Info.Task.Remove(id);
        LocalStorage.Ins.SaveUserInfo();
    }

    public void LoadSkillInfo(Personal hero)
    {
        hero._Skills.Clear();
        foreach (string entry in hero.PassiveSkills.Concat(hero.ActiveSkills))
        {
            string name = entry.Split('#')[0];
            foreach (var row in Data.skills)
            {
                if (row.ENName == name)
                    hero._Skills[entry] = row;
            }
        }
    }

    /// <summary>Diamonds, in a level or outside one: the counters of the scene in front follow.</summary>
    public void AddDiamond(int amount)
    {
        Info.Diamond = Math.Max(0, Info.Diamond + amount);
        LocalStorage.Ins.SaveUserInfo();
        if (World.SceneName == Scenes.Game)
            RefreshLevelFunds();
        else if (World.SceneName == Scenes.Main)
            WindowManager.Ins.ReadPlayerFunds();
    }

    /// <summary>Gold, in a level only: the menu has its own twin.</summary>
    public void AddGold(int amount)
    {
        Info.Gold = Math.Max(0, Info.Gold + amount);
        LocalStorage.Ins.SaveUserInfo();
        RefreshLevelFunds();
    }

    private void RefreshLevelFunds() => World.Find<GameUIManager>()?.RefreshPlayerFunds();

    public void AddLift(int amount)
    {
        int life = Info.Life + amount;
        if (life >= Info.MaxLife)
        {
            life = Info.MaxLife;
            allTime = 0;
        }
        Info.Life = Math.Max(0, life);
        LocalStorage.Ins.SaveUserInfo();
    }

    public void RecordLevel(string themeName, int level)
    {
        Info.LevelRecord[themeName] = level;
        LocalStorage.Ins.SaveUserInfo();
    }

    public void StartShock(int milliseconds, int amplitude)
    {
        if (World.Prefs.HasKey(Keys.Shock) && World.Prefs.GetInt(Keys.Shock) == 1)
            Shock?.Invoke(milliseconds, amplitude);
    }

    /// <summary>A vibration for the device; a desktop has none to give.</summary>
    public event Action<int, int>? Shock;
}
