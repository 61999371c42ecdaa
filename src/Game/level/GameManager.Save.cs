using System.Globalization;

namespace Thornswipe;

// The level's records: the running-level save, the theme's resume record and the skills the hero carries.
public sealed partial class GameManager : IPauseHandler, IQuitHandler
{
    public const string GuideSign = "Guide";
    public const string GuideThemeName = "Training Camp";

    /// <summary>The last running-level save built, or the one a resume loaded.</summary>
    public SaveObject saveObject { get; private set; } = new();

    /// <summary>The skills the hero holds, passive ones first, as the skill bar gives them.</summary>
    public Func<List<SaveSkillsInfo>> HeldSkills { get; set; } = () => [];

    private string ThemeSign => Controller.Ins.isGuide ? GuideSign : theme!.id.ToString(CultureInfo.InvariantCulture);

    private string HeroId => (GamePersonal?.id ?? 1).ToString(CultureInfo.InvariantCulture);

    // Set once this scene has a running save, written or read back. Only the level's end deletes it, so a save after
    // that (a phase ending under the leaving curtain, the game going to the background or quitting then) would bring
    // back a level the player has left; so would the first save of a level left before its first turn had ended.
    private bool hasStored;

    // A panel covers the board: the level is saved once more when the board is back.
    private bool saveOwed;

    private bool LevelLeft => GameUIManager.Ins.Leaving || (hasStored && !World.Prefs.HasKey(Keys.SaveInfo));

    /// <summary>
    /// The level's missions were met and the card of the next level is not yet taken. The level is stored as the level
    /// just met, with its missions as they were met, so that a restart meets them again and offers the cards again.
    /// </summary>
    public bool CardOwed { get; private set; }

    // The level met and its missions at that moment, while its card is owed.
    private int metLevel;
    private List<SaveMissionInfo> metMissions = [];

    /// <summary>The next-level panel is due: remembers the level met before the next one's missions replace it.</summary>
    public void LevelMet()
    {
        CardOwed = true;
        metLevel = CurScenesLevel - 1;
        metMissions = [.. ShownMissions(atMost: true)];
    }

    /// <summary>The next level's panel will not open after all (a death's panel or a won theme took its place).</summary>
    public void LevelMetDropped() => CardOwed = false;

    /// <summary>
    /// A panel paid for something (a revival, a card): the level is stored in the same frame, in the same write of the
    /// store as the payment, so that a restart can neither take it back nor pay it twice. The paying controls wait for
    /// a board at rest (<see cref="WhenAtRest"/>), so that this save never stores a board halfway through a turn.
    /// </summary>
    public void SavePayment()
    {
        // A level that went on from its save is stored before its first swipe all the same.
        if (hasStored)
            isCanStartSave = true;
        SaveGame();
    }

    /// <summary>
    /// The hero fell and the board is at rest: the level is stored as the fall's panel opens, so that a restart brings
    /// back the fallen hero and not the one of the turn before. A fall comes only in a turn the player played, so this
    /// is so even in the first turn of a level that went on from its save.
    /// </summary>
    public void StoreFall()
    {
        isCanStartSave = true;
        SaveGame();
    }

    /// <summary>A card between levels was paid: from now on the level is stored as play will go on.</summary>
    public void CardTaken()
    {
        CardOwed = false;
        // The tutorial keeps no running level: the next level is where it starts again.
        if (Controller.Ins.isGuide)
            SaveCurLevelInitInfo();
        else
            SavePayment();
    }

    // The panels behind which the level may be stored. A fallen hero is stored as it lies, whatever is in front of
    // it, so that a kill never brings back the hero of the turn before; between two levels the level is stored as
    // met until its card is taken and as play will go on after that. Nothing is stored once the theme is won or the
    // level is being left.
    private bool Storable => GameUIManager.Ins.CurrentPanel switch
    {
        InterfaceEnum.Game or InterfaceEnum.NextLevel => true,
        InterfaceEnum.Resurrect or InterfaceEnum.GameOver or InterfaceEnum.setting => player is { IsDead: true },
        _ => false,
    };

    private NextLevelPanel? Between => GameUIManager.Ins.NextLevelPanel?.Find<NextLevelPanel>();

    /// <summary>
    /// Writes the running level, when saving is allowed: never in the tutorial, behind a panel that hides a live hero,
    /// during a refresh round, before the first release or once the level has been left.
    /// </summary>
    public void SaveGame()
    {
        if (!isCanStartSave || isRefreshwall || Controller.Ins.isGuide || !Storable || LevelLeft)
            return;
        var between = Between;
        // The card was taken and the panel is still up: the new level's boxes are counted as they will be once play
        // goes on.
        bool goingOn = !CardOwed && between is { Open: true };
        var save = new SaveObject
        {
            personal = GamePersonal,
            CurTheme = theme,
            CurLevel = CardOwed ? metLevel : CurScenesLevel,
            isFirstMerge = isFirstMerge,
            MaxNumber = MaxNumber.ToString(CultureInfo.InvariantCulture),
            isShowSkillBox = goingOn ? GetSkillBoxNum() : InsSkillBoxNum,
            isRandomShield = IsRandomShield,
            isMaxHp = IsMaxHp,
            isSeedsFloat = IsSeedsFloat,
            isTreasureBoxFloat = IsTreasureBoxFloat,
        };
        if (player is { } hero)
        {
            save.savePlayer = new SaveInfo
            {
                i = hero.I,
                j = hero.J,
                Hp = HealedAsPlayGoesOn(hero, between),
                MaxHp = hero.MaxHp,
                SheildType = (int)hero.PlayerSheildType,
                isLocked = hero.isLocked,
            };
        }
        foreach (var seed in NumberObjs)
        {
            if (seed is not null)
                save.SaveNumber.Add(new SaveInfo { i = seed.I, j = seed.J, isLocked = seed.isLocked });
        }
        foreach (var box in SkillBoxObjs)
            save.SaveSkilBox.Add(new SaveInfo { i = box.I, j = box.J, isLocked = box.isLocked });
        foreach (var enemy in EnemyObjs)
        {
            save.SaveEnemy.Add(new SaveInfo
            {
                i = enemy.I,
                j = enemy.J,
                Hp = enemy.Hp,
                MaxHp = enemy.MaxHp,
                type = enemy.enemyInfo?.id ?? enemy.id,
                Movetype = (int)enemy.enemyMoveType,
                SheildType = (int)enemy.enemySheildType,
                isLocked = enemy.isLocked,
            });
        }
        foreach (var barrier in BarrierObjs)
            save.SaveBarrier.Add(new SaveInfo { i = barrier.I, j = barrier.J, type = (int)barrier.barrierType });
        foreach (var marker in HintObjs)
        {
            save.SaveHint.Add(new SaveInfo
            {
                i = marker.i,
                j = marker.j,
                Hp = marker.times,
                type = marker.enemyInfo?.id ?? 0,
                isLocked = marker.isHaveShield,
            });
        }
        for (int i = 0; i < RowWalls.Length; i++)
        {
            foreach (var wall in RowWalls[i])
            {
                if (wall.Active)
                    save.SaveRolWall.Add(wall.Name);
            }
        }
        for (int i = 0; i < ColWalls.Length; i++)
        {
            foreach (var wall in ColWalls[i])
            {
                if (wall.Active)
                    save.SaveColWall.Add(wall.Name);
            }
        }
        save.SaveMissions.AddRange(CardOwed ? metMissions : ShownMissions(atMost: false));
        save.SaveSkills.AddRange(HeldSkills());
        var spawns = EnemyManager.Ins;
        save.ALLEnemyId.AddRange(spawns.AllEnemyId);
        save.EnemyId.AddRange(spawns.enemyId);
        save.NumberOfResurrection = Controller.Ins.NumberOfResurrection;
        saveObject = save;
        World.Prefs.SetString(Keys.SaveInfo, SaveJson.Write(save));
        hasStored = true;
    }

    /// <summary>
    /// A panel came over the board: once it has gone and the board is back, the level is saved, so that what the panel
    /// changed (a revive, the next level and its card, the turn it interrupted) is stored before the next swipe.
    /// </summary>
    public void SaveWhenBoardIsBack()
    {
        if (saveOwed)
            return;
        saveOwed = true;
        Timer.Schedule_Untils(this, BoardIsBack, () =>
        {
            saveOwed = false;
            // A level that went on from its save keeps that save until its first swipe; a revive paid for meanwhile is
            // stored all the same, or a restart would take it back.
            if (hasStored)
                isCanStartSave = true;
            SaveGame();
        });
    }

    // The next-level panel hands the board back before its counter has flown and the new level has begun.
    private static bool BoardIsBack()
    {
        var ui = GameUIManager.Ins;
        return ui.CurrentPanel == InterfaceEnum.Game && ui.NextLevelPanel is not { ActiveInTree: true };
    }

    // Going to the background or quitting saves the level as it stands; coming back changes nothing.
    void IPauseHandler.OnApplicationPause(bool away)
    {
        if (away)
            SaveGame();
    }

    void IQuitHandler.OnApplicationQuit() => SaveGame();

    // The heals taken from the cards land when play goes on; a restart before that must not lose them. A fallen hero
    // is stored fallen.
    private static int HealedAsPlayGoesOn(Player hero, NextLevelPanel? between)
    {
        int hp = hero.Hp;
        if (hp <= 0 || between is null)
            return hp;
        if (between.SelectRestore)
            hp++;
        if (between.SelectFullHP)
            hp = hero.MaxHp;
        return Math.Min(hp, hero.MaxHp);
    }

    /// <summary>
    /// The shown mission slots with their progress; a met one is stored too. At most: a count no higher than its
    /// target, so that replaying met missions ends exactly where they were met and counts nothing for the next level.
    /// </summary>
    private static IEnumerable<SaveMissionInfo> ShownMissions(bool atMost)
    {
        var missions = MissionManager.Ins;
        foreach (var slot in missions.Slots)
        {
            if (!slot.Node.Active)
                continue;
            string name = slot.Node.Name;
            string number = name switch
            {
                MissionManager.NumsName => missions.currentNums.ToString(CultureInfo.InvariantCulture),
                MissionManager.MergeTimesName => missions.currentMergeTimes.ToString(CultureInfo.InvariantCulture),
                MissionManager.MaxNumsName => missions.currentMaxNums.ToString(CultureInfo.InvariantCulture),
                _ => Count(slot.Text, atMost).ToString(CultureInfo.InvariantCulture),
            };
            yield return new SaveMissionInfo { MissionName = name + "Event", MissionNumber = number };
        }
    }

    // A slot shows its count over its target.
    private static int Count(string text, bool atMost)
    {
        var parts = text.Split('/');
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int count))
            return 0;
        if (atMost && parts.Length > 1 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int target))
            return Math.Min(count, target);
        return count;
    }

    /// <summary>Writes where the theme goes on, with the skills the hero carries, and records the level reached.</summary>
    public void SaveCurLevelInitInfo()
    {
        var spawns = EnemyManager.Ins;
        var record = new SaveCurLevelObject
        {
            CurTheme = theme,
            CurLevel = CurScenesLevel,
            ALLEnemyId = [.. spawns.AllEnemyId],
            EnemyId = [.. spawns.enemyId],
        };
        string text = SaveJson.Write(record);
        if (Controller.Ins.isGuide)
        {
            World.Prefs.SetString(Keys.GuideCurLevelInitInfo, text);
            SaveCurLevelPersonalSkillInfo(GuideSign);
            Controller.Ins.RecordLevel(GuideThemeName, CurScenesLevel);
        }
        else
        {
            World.Prefs.SetString(Keys.CurLevelInitInfo(theme!.id), text);
            SaveCurLevelPersonalSkillInfo(theme.id.ToString(CultureInfo.InvariantCulture));
            Controller.Ins.RecordLevel(theme.ENName, CurScenesLevel - theme.Level + 1);
        }
    }

    public void SaveCurLevelPersonalSkillInfo(string sign) =>
        World.Prefs.SetString($"{sign}_{HeroId}_skills", SaveJson.Write(new SaveSkillObject { SaveSkills = HeldSkills() }));

    public void DeleteCurLevelInitInfo()
    {
        string key = Controller.Ins.isGuide ? Keys.GuideCurLevelInitInfo : Keys.CurLevelInitInfo(theme!.id);
        if (World.Prefs.HasKey(key))
            World.Prefs.DeleteKey(key);
    }
}
