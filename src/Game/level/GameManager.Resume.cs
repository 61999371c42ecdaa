using System.Globalization;

namespace Thornswipe;

// Reading the level's records back: a running level continues exactly as saved, a resumed theme starts a fresh
// board at its stored level with the skills the hero carries.
public sealed partial class GameManager
{
    /// <summary>The place that progress replayed from a save comes from: it draws no trail.</summary>
    public static readonly Vector2 ReplayPosition = MissionManager.NoTrail;

    public const float DeadHeroGameOver = 0.5f;

    /// <summary>Grants a carried skill: a passive one is owned, an active one gains charges.</summary>
    public Action<Skills, int> AddSkill { get; set; } = (_, _) => { };

    /// <summary>Set when a stored record could not be used: the player hears it once the level is up.</summary>
    public string? RecordFault { get; private set; }

    /// <summary>
    /// Chooses theme, hero and level from the running-level save, the theme's resume record or the tables, in that
    /// order. Returns the save to continue, or null for a fresh board; a record that cannot be used is kept aside.
    /// </summary>
    public SaveObject? ChooseLevel()
    {
        var controller = Controller.Ins;
        var data = controller.Data;
        var prefs = World.Prefs;
        if (!controller.isGuide && prefs.HasKey(Keys.SaveInfo))
        {
            var save = SaveJson.Read<SaveObject>(prefs.GetString(Keys.SaveInfo));
            if (SaveCheck.Fault(save, data, MissionManager.Ins.totalMissions) is { } fault)
                SetAside(Keys.SaveInfo, fault);
            else
            {
                GamePersonal = save!.personal;
                theme = save.CurTheme;
                CurScenesLevel = save.CurLevel;
                return save;
            }
        }
        theme = data.levels[Math.Clamp(controller.themeID - 1, 0, data.levels.Length - 1)];
        GamePersonal = data.personal[Math.Clamp(controller.GamePersonalID - 1, 0, data.personal.Length - 1)];
        string key = controller.isGuide ? Keys.GuideCurLevelInitInfo : Keys.CurLevelInitInfo(theme.id);
        if (prefs.HasKey(key))
        {
            isLoadCurLevelInitInfo = LoadCurLevelInitInfo();
            if (isLoadCurLevelInitInfo)
                return null;
        }
        CurScenesLevel = theme.Level;
        return null;
    }

    private void SetAside(string key, string fault)
    {
        string aside = SaveCheck.KeepAside(World.Prefs, key);
        World.Log.Error("The stored record {Key} cannot be used ({Fault}); it was kept as {Aside}", key, fault, aside);
        RecordFault = fault;
    }

    /// <summary>Reads the theme's resume record; false when it could not be used and was kept aside.</summary>
    public bool LoadCurLevelInitInfo()
    {
        bool guide = Controller.Ins.isGuide;
        string key = guide ? Keys.GuideCurLevelInitInfo : Keys.CurLevelInitInfo(theme!.id);
        var record = SaveJson.Read<SaveCurLevelObject>(World.Prefs.GetString(key));
        if (SaveCheck.Fault(record, theme!, guide) is { } fault)
        {
            SetAside(key, fault);
            return false;
        }
        CurScenesLevel = guide && record!.CurLevel > 5 ? 1 : record!.CurLevel;
        EnemyManager.Ins.SetPool(record.ALLEnemyId, record.EnemyId);
        return true;
    }

    public void LoadCurLevelPersonalSkillInfo()
    {
        string key = $"{(Controller.Ins.isGuide ? GuideSign : theme!.id.ToString(CultureInfo.InvariantCulture))}_{HeroId}_skills";
        if (!World.Prefs.HasKey(key))
            return;
        var record = SaveJson.Read<SaveSkillObject>(World.Prefs.GetString(key));
        if (SaveCheck.Fault(record) is { } fault)
        {
            SetAside(key, fault);
            HintManager.Ins.ShowHint(World.Locale.Phrase("SkillsSaveDamaged"));
            return;
        }
        foreach (var skill in record!.SaveSkills)
            AddSkill(skill.Skill!, skill.SkillNumber);
    }

    /// <summary>Rebuilds a saved running level on the built, empty board.</summary>
    public void LoadGame(SaveObject save)
    {
        if (!World.Prefs.HasKey(Keys.SaveInfo))
            return;
        var kinds = Controller.Ins.Data.enemyInfo;
        saveObject = save;
        hasStored = true;
        isFirstMerge = save.isFirstMerge;
        MaxNumber = BigInteger.Parse(save.MaxNumber, CultureInfo.InvariantCulture);
        InsSkillBoxNum = save.isShowSkillBox;
        IsRandomShield = save.isRandomShield;
        IsMaxHp = save.isMaxHp;
        IsSeedsFloat = save.isSeedsFloat;
        IsTreasureBoxFloat = save.isTreasureBoxFloat;

        var stored = save.savePlayer;
        var hero = PlacePlayer(stored.i, stored.j, Math.Max(stored.MaxHp, 1));
        hero.SetHp(stored.Hp, stored.MaxHp);
        if (stored.Hp <= 0)
        {
            if (hero.Node.Find("bg") is { } look)
                look.Active = false;
            AniPlayManager.Ins.Play_PlayerDeathAni();
            Timer.Schedule(this, DeadHeroGameOver, () => Ins.GameOver());
        }
        hero.isLocked = stored.isLocked;
        hero.addSheild((MoveType)stored.SheildType, true);

        Array.Clear(NumberObjs);
        foreach (var seed in save.SaveNumber)
        {
            if (PlaceSeed(seed.i, seed.j, MaxNumber) is { } placed)
                placed.isLocked = seed.isLocked;
        }
        foreach (var box in save.SaveSkilBox)
            PlaceBox(box.i, box.j).isLocked = box.isLocked;
        EnemyObjs.Clear();
        foreach (var stored2 in save.SaveEnemy)
        {
            var enemy = PlaceEnemy(stored2.i, stored2.j, kinds[stored2.type - 1]);
            enemy.SetInfo_Hp(kinds[stored2.type - 1], (MoveType)stored2.SheildType, stored2.Hp, stored2.MaxHp);
            enemy.isLocked = stored2.isLocked;
            enemy.SetMoveType((MoveType)stored2.Movetype);
        }
        HintObjs.Clear();
        foreach (var marker in save.SaveHint)
            PlaceMarker(marker.i, marker.j, kinds[marker.type - 1], marker.isLocked, marker.Hp);
        BarrierObjs.Clear();
        foreach (var stored3 in save.SaveBarrier)
        {
            var barrier = PlaceBarrier(stored3.i, stored3.j, (BarrierType)stored3.type);
            if (barrier.barrierType == BarrierType.Glue && barrier.myGridParent is { } cell && cell.Node.Children.Count >= 2)
            {
                // Glue holds whatever stands on it, whatever the piece's own stored flag said.
                barrier.Node.SetAsFirstSibling();
                if (cell.Node.Children[1].Find<ItemBase>() is { } stuck)
                    stuck.isLocked = true;
            }
        }
        SaveShowWallObjs.Clear();
        foreach (string name in save.SaveRolWall)
            RestoreWall(name, isRow: true);
        foreach (string name in save.SaveColWall)
            RestoreWall(name, isRow: false);

        // The skills come back before the missions: missions stored as met open the next level's panel as they are
        // replayed, and its cards must not offer a skill the hero already holds.
        foreach (var skill in save.SaveSkills)
            AddSkill(skill.Skill!, skill.SkillNumber);
        var missions = MissionManager.Ins;
        foreach (var mission in save.SaveMissions)
        {
            string number = mission.MissionNumber!;
            switch (mission.MissionName)
            {
                case "NumsEvent":
                    missions.NumsEvent(ReplayPosition, BigInteger.Parse(number, CultureInfo.InvariantCulture));
                    break;
                case "MergeTimesEvent":
                    missions.MergeTimesEvent(ReplayPosition, int.Parse(number, CultureInfo.InvariantCulture));
                    break;
                case "MaxNumsEvent":
                    missions.MaxNumsEvent(ReplayPosition, BigInteger.Parse(number, CultureInfo.InvariantCulture));
                    break;
                default:
                    for (var n = BigInteger.Parse(number, CultureInfo.InvariantCulture); n > 0; n--)
                        missions.Message(mission.MissionName!, ReplayPosition);
                    break;
            }
        }
        EnemyManager.Ins.SetPool(save.ALLEnemyId, save.EnemyId);
        Controller.Ins.NumberOfResurrection = save.NumberOfResurrection;
        isShowWall = false;
    }

    private void RestoreWall(string name, bool isRow)
    {
        var parts = name.Split('_');
        int i = int.Parse(parts[0], CultureInfo.InvariantCulture), j = int.Parse(parts[1], CultureInfo.InvariantCulture);
        bool border = isRow ? i is 0 or Const.GridRow : j is 0 or Const.GridCol;
        if (border)
            return;
        PlaceWall(i, j, isRow);
        gridAstar.AddObstacle(i, j, !isRow, isRow);
    }
}
