namespace Thornswipe;

// The level's start, in the order the records rely on: theme, hero and level first, then the missions, the skill
// bar, the board, and last the saved pieces or a fresh level. The tutorial builds its boards by hand instead.
public sealed partial class GameManager
{
    public const string ThemeMusic = "Music/Theme/";

    /// <summary>Builds the hero's skill bar and pool once the board's level is chosen.</summary>
    public Action<Personal> CreateAllSkills { get; set; } = _ => { };

    public void BeginLevel()
    {
        var controller = Controller.Ins;
        bool guide = controller.isGuide;
        var save = ChooseLevel();
        if (RecordFault is not null)
        {
            var notice = World.Locale.Phrase("LevelSaveDamaged");
            // A damaged running level that the title screen led into has no theme to go on in: back to the menu,
            // where the player is told.
            if (!guide && save is null && controller.themeID < 1)
            {
                StoreWatch.TellAfterLeaving(World, notice);
                controller.inGameScene = false;
                World.LoadScene(Scenes.Main);
                return;
            }
            HintManager.Ins.ShowHint(notice);
        }
        MusicManager.Ins.play_music(ThemeMusic + theme!.id.ToLargeNum());
        controller.LoadSkillInfo(GamePersonal!);
        LevelChosen?.Invoke(this);
        if (guide)
        {
            StartRoutine(StartGuide(), nameof(StartGuide));
            startcurLevel_SendMaxNum();
            AdsManager.Ins.ShowBanner();
            return;
        }
        // The board takes no swipe until its first walls are shown, or its saved pieces are back.
        isShowWall = true;
        StartRoutine(OpenLevel(save), nameof(OpenLevel));
    }

    private IEnumerator<Wait?> OpenLevel(SaveObject? save)
    {
        Hooks.ShowThemeLevel(LevelInTheme);
        yield return Wait.Until(() => Controller.Ins.missionLoaded);
        MissionManager.Ins.AssigningMission(CurScenesLevel);
        CreateAllSkills(GamePersonal!);
        InitBgGrid();
        yield return Wait.Until(InitMyGrid);
        InitAllWall_setorder();
        if (save is not null && World.Prefs.HasKey(Keys.SaveInfo))
            LoadGame(save);
        else
            StartFreshLevel();
        AdsManager.Ins.ShowBanner();
        startcurLevel_SendMaxNum();
    }

    /// <summary>
    /// A fresh board; a theme or tutorial that went on from its resume record gets back the skills the hero carried.
    /// </summary>
    private void StartFreshLevel()
    {
        StartGame();
        if (isLoadCurLevelInitInfo)
            LoadCurLevelPersonalSkillInfo();
    }

    /// <summary>The tutorial's set-up: an empty board, the skill bar, and then its first step.</summary>
    public IEnumerator<Wait?> StartGuide()
    {
        if (GuideIntroduce is null && Canvas is not null)
        {
            GuideIntroduce = GuideIntroduceTemplate.Instantiate();
            Canvas.Add(GuideIntroduce);
            GuideIntroduce.SiblingIndex = Canvas.Find("MissionPanel")?.SiblingIndex + 1 ?? 0;
        }
        InitBgGrid();
        yield return Wait.Until(InitMyGrid);
        InitAllWall_setorder();
        CreateAllSkills(GamePersonal!);
        yield return Wait.For(Guide_Start());
    }
}
