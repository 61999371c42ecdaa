namespace Thornswipe;

// The tutorial's script: a chain of steps, each a routine that makes itself the current step and then shows a text,
// arms one swipe direction and points at it, or lets the player play freely. The rest of the level asks the current
// step what it allows.
public sealed partial class GameManager
{
    private const float TextLead = 0.8f;
    private const float TextRead = 2;
    private const float LatePointer = 1;

    /// <summary>The steps at which every direction is accepted and met missions count.</summary>
    public static readonly GuideStep[] FreeSteps =
        [GuideStep.step_3_1, GuideStep.step_5_1, GuideStep.step_5_3, GuideStep.step_14_1, GuideStep.step_15_1, GuideStep.step_16_1];

    /// <summary>Opens the step after the current one; the step's routine makes itself current when it first runs.</summary>
    public void NextGuid(GuideStep _guideStep)
    {
        if (_guideStep != GuideStep.none)
            guideStep = _guideStep;
        int v = (int)guideStep;
        if (v is >= 1 and <= 42)
            StartRoutine(Step((GuideStep)(v + 1)));
    }

    /// <summary>The first step of each tutorial level from the second on.</summary>
    private static readonly Dictionary<int, GuideStep> LevelSteps = new()
    {
        [2] = GuideStep.step_4,
        [3] = GuideStep.step_6,
        [4] = GuideStep.step_15,
        [5] = GuideStep.step_16,
    };

    /// <summary>
    /// Play goes on after a tutorial level: the next step opens, and a level whose missions were met before its last
    /// step still opens the next level at its first step, so the tutorial never skips a level's lesson or gets stuck.
    /// </summary>
    public void GuideNextLevel()
    {
        var next = (GuideStep)((int)guideStep + 1);
        if (LevelSteps.TryGetValue(CurScenesLevel, out var first) && next < first)
            StartRoutine(Step(first));
        else
            NextGuid(GuideStep.none);
    }

    /// <summary>The opening of a tutorial level, by its number.</summary>
    public IEnumerator<Wait?> Guide_Start()
    {
        yield return null;
        MissionsShown(false);
        switch (CurScenesLevel)
        {
            case 1:
                guideStep = GuideStep.step_Start;
                guideMoveTye = MoveType.None;
                PanelShow("GuideIntroduce_Start");
                Click(true);
                break;
            case 2:
                yield return Wait.For(Step(GuideStep.step_4));
                break;
            case 3:
                yield return Wait.For(Step(GuideStep.step_6));
                break;
            case 4:
                yield return Wait.For(Step(GuideStep.step_15));
                break;
            case 5:
                yield return Wait.For(Step(GuideStep.step_16));
                break;
            case 6:
                CurScenesLevel = 5;
                yield return Wait.For(Step(GuideStep.step_16));
                break;
            default:
                CurScenesLevel = 1;
                yield return Wait.For(Step(GuideStep.step_1));
                break;
        }
    }

    /// <summary>Assigns tutorial level k's missions: the k-th entry from the end of the mission file.</summary>
    private void GuideMissions(int level)
    {
        var missions = MissionManager.Ins;
        missions.AssigningMission(missions.totalMissions - level + 1);
        MissionsShown(true);
    }

    /// <summary>A tutorial level opened afresh has no missions until its steps assign them: until then no empty panel shows.</summary>
    private void MissionsShown(bool shown)
    {
        if (Canvas?.Find("MissionPanel") is { } panel)
            panel.Active = shown;
    }

    // ---- the forms of a step ----

    // A step's routine goes on waiting after its step has passed (missions met during a text, a level left for the
    // next one). What it would then turn on, the click panel or a direction, belongs to a step gone: a tap on that
    // panel would skip the step in front, and a direction armed late would take a swipe the script never asked for.
    private void ClickIfStill(GuideStep step)
    {
        if (guideStep == step)
            Click(true);
    }

    private IEnumerator<Wait?> Text(GuideStep step, Action before, Action show, float lead = TextLead)
    {
        guideStep = step;
        guideMoveTye = MoveType.None;
        before();
        yield return Wait.Seconds(lead);
        show();
        yield return Wait.Seconds(TextRead);
        ClickIfStill(step);
    }

    private IEnumerator<Wait?> MoveNow(GuideStep step, MoveType direction, Action before, float lead = TextLead)
    {
        guideStep = step;
        guideMoveTye = MoveType.None;
        before();
        Click(false);
        yield return Wait.Seconds(lead);
        if (guideStep != step)
            yield break;
        guideMoveTye = direction;
        Arrow(direction, true);
        Hand(true, "Hand" + direction);
    }

    private IEnumerator<Wait?> MoveLate(GuideStep step, MoveType direction, MoveType before, Action? arm = null)
    {
        guideStep = step;
        Arrow(before, false);
        yield return null;
        if (guideStep != step)
            yield break;
        guideMoveTye = direction;
        arm?.Invoke();
        Hand(false);
        yield return Wait.Seconds(LatePointer);
        if (guideStep != step)
            yield break;
        Arrow(direction, true);
        Hand(true, "Hand" + direction);
    }

    private IEnumerator<Wait?> Free(GuideStep step, Action? before = null)
    {
        guideStep = step;
        guideMoveTye = MoveType.None;
        PanelHide();
        BubbleOff(0);
        BubbleOff(1);
        Click(false);
        before?.Invoke();
        yield return null;
    }

    private void PointerOff(MoveType arrow)
    {
        Arrow(arrow, false);
        Hand(false);
    }

    /// <summary>The routine of a step.</summary>
    public IEnumerator<Wait?> Step(GuideStep step) => step switch
    {
        GuideStep.step_1 => Guide_1(),
        GuideStep.step_1_1 => MoveNow(step, MoveType.Left, () => BubbleOff(0)),
        GuideStep.step_2 => Text(step, () => PointerOff(MoveType.Left), () => PanelShow("GuideIntroduce_2")),
        GuideStep.step_2_1 => MoveNow(step, MoveType.Right, PanelHide),
        GuideStep.step_2_2 => MoveLate(step, MoveType.Down, MoveType.Right),
        GuideStep.step_2_3 => MoveLate(step, MoveType.Right, MoveType.Down),
        GuideStep.step_3 => Text(step, () => PointerOff(MoveType.Right), () => BubbleOn(1, "GuideIntroduce_3")),
        GuideStep.step_3_1 => Free(step, () => StartRoutine(ShowPlayerPathHand(), nameof(ShowPlayerPathHand))),
        GuideStep.step_4 => Text(step, () => { }, Guide4Board),
        GuideStep.step_4_1 => MoveNow(step, MoveType.Left, () =>
        {
            PanelHide();
            ArrowsOff();
            if (GuideHand is not null)
                GuideHand.Position = Vector2.Zero;
        }, lead: 0),
        GuideStep.step_4_2 => MoveLate(step, MoveType.Down, MoveType.Left),
        GuideStep.step_4_3 => MoveLate(step, MoveType.Top, MoveType.Down, () => AddGuide_Number(1, 1, 2)),
        GuideStep.step_4_4 or GuideStep.step_4_5 => MoveLate(step, MoveType.Top, MoveType.Top),
        GuideStep.step_5 => Text(step, () =>
        {
            PointerOff(MoveType.Top);
            GuideMissions(2);
            PanelHide();
            Click(false);
            RefreshWall2();
        }, () => BubbleOn(1, "GuideIntroduce_5")),
        GuideStep.step_5_1 => Free(step),
        GuideStep.step_5_2 => Text(step, () => { }, () => PanelShow("GuideIntroduce_5_1")),
        GuideStep.step_5_3 => Free(step),
        GuideStep.step_6 => Text(step, () =>
        {
            PointerOff(MoveType.Down);
            Click(false);
            PanelShow("GuideIntroduce_6");
        }, Guide6Board),
        GuideStep.step_6_1 => Guide_6_1(),
        GuideStep.step_6_2 => MoveNow(step, MoveType.Left, () =>
        {
            BubbleOff(0);
            isGuide_EnemyCanMoce = false;
        }),
        GuideStep.step_7 => Text(step, () => PointerOff(MoveType.Left), () => PanelShow("GuideIntroduce_7")),
        GuideStep.step_7_1 => Guide_7_1(),
        GuideStep.step_8 => Text(step, () => { }, () => PanelShow("GuideIntroduce_8")),
        GuideStep.step_9 => Guide_9(),
        GuideStep.step_9_1 => MoveNow(step, MoveType.Left, PanelHide),
        GuideStep.step_10 => Text(step, () => PointerOff(MoveType.Left), Guide10Board),
        GuideStep.step_10_1 => MoveNow(step, MoveType.Right, PanelHide),
        GuideStep.step_11 => Text(step, () =>
        {
            PointerOff(MoveType.Right);
            BubbleOff(0);
            Click(false);
        }, () => PanelShow("GuideIntroduce_11")),
        GuideStep.step_11_1 => MoveNow(step, MoveType.Top, PanelHide),
        GuideStep.step_12 => Text(step, () =>
        {
            PointerOff(MoveType.Left);
            PointerOff(MoveType.Top);
            BubbleOff(0);
            EnemyManager.Ins.AddEnemyID("1");
            RefreshWall2();
            Click(false);
        }, () => PanelShow("GuideIntroduce_12")),
        GuideStep.step_12_1 => Guide_12_1(),
        GuideStep.step_13 => Guide_13(),
        GuideStep.step_13_1 => Guide_13_1(),
        GuideStep.step_14 => Text(step, () =>
        {
            AdsManager.Ins.ShowBanner();
            PointerOff(MoveType.Left);
            GuideMissions(3);
            PanelHide();
            Click(false);
        }, () =>
        {
            if (HintObjs.Count > 0)
                HintObjs[0].UpdateHint(-3);
            PanelShow("GuideIntroduce_14");
        }),
        GuideStep.step_14_1 => Free(step),
        GuideStep.step_15 => Guide_15_16(step, 4, "GuideIntroduce_15"),
        GuideStep.step_15_1 => Free(step),
        GuideStep.step_16 => Guide_15_16(step, 5, "GuideIntroduce_16"),
        GuideStep.step_16_1 => Free(step),
        GuideStep.step_17 => Text(step, () =>
        {
            PointerOff(MoveType.Left);
            PanelHide();
            Click(false);
        }, () => PanelShow("GuideIntroduce_17")),
        GuideStep.step_17_1 => Guide_17_1(),
        _ => Nothing(),
    };

    private static IEnumerator<Wait?> Nothing()
    {
        yield break;
    }

    // ---- the steps with set-ups of their own ----

    private IEnumerator<Wait?> Guide_1()
    {
        yield return Wait.Until(() => Controller.Ins.missionLoaded);
        GuideMissions(1);
        PanelHide();
        Click(false);
        guideStep = GuideStep.step_1;
        guideMoveTye = MoveType.None;
        BubbleOff(0);
        yield return Wait.Seconds(TextLead);
        InitGuide_Player(2, 2);
        player!.SetHp(2, 4);
        Array.Clear(NumberObjs);
        AddGuide_Number(1, 1, 1);
        AddGuide_Number(2, 3, 1);
        ClearAllWall();
        AddGuide_ColWall(3, 4);
        AddGuide_RowWall(4, 3);
        ArrowsOff();
        // Once the board stands, so that the bubble finds a place that hides none of it.
        BubbleOn(0, "GuideIntroduce_1", player);
        yield return Wait.Seconds(TextRead);
        ClickIfStill(GuideStep.step_1);
    }

    private void Guide4Board()
    {
        PanelShow("GuideIntroduce_4");
        AddGuide_RowWall(4, 1);
        AddGuide_ColWall(2, 1);
        AddGuide_ColWall(3, 1);
        AddGuide_Number(2, 1, 1);
        AddGuide_Number(3, 2, 1);
        InitGuide_Player(2, 3);
    }

    private void Guide6Board()
    {
        ClearAllWall();
        CleanAllGuide_Number();
        AddGuide_ColWall(1, 2);
        AddGuide_ColWall(2, 2);
        InitGuide_Player(3, 2);
        ArrowsOff();
    }

    private IEnumerator<Wait?> Guide_6_1()
    {
        guideStep = GuideStep.step_6_1;
        guideMoveTye = MoveType.None;
        Click(false);
        PanelHide();
        var enemy = AddGuide_Enemy(1, 2, 3, 3).Get<Enemy>();
        enemy.SetMoveType(MoveType.Down);
        yield return Wait.Seconds(TextLead);
        BubbleOn(0, "GuideIntroduce_6_1", enemy);
        yield return Wait.Seconds(TextRead);
        ClickIfStill(GuideStep.step_6_1);
    }

    private IEnumerator<Wait?> Guide_7_1()
    {
        guideStep = GuideStep.step_7_1;
        guideMoveTye = MoveType.None;
        PanelHide();
        Click(false);
        yield return Wait.Seconds(TextLead);
        isGuide_EnemyCanMoce = true;
    }

    private IEnumerator<Wait?> Guide_9()
    {
        guideStep = GuideStep.step_9;
        guideMoveTye = MoveType.None;
        yield return null;
        NextGuid(GuideStep.none);
    }

    private void Guide10Board()
    {
        ClearAllWall();
        AddGuide_ColWall(1, 2);
        AddGuide_ColWall(0, 4);
        AddGuide_RowWall(2, 1);
        AddGuide_RowWall(2, 2);
        AddGuide_Number(1, 2, 1);
        AddGuide_Number(0, 2, 1);
        AddGuide_Enemy(4, 2, 1, 3);
        AddGuide_SkillBox(2, 0);
        AddGuide_Barrier(3, 3);
        PanelShow("GuideIntroduce_10");
    }

    private IEnumerator<Wait?> Guide_12_1()
    {
        guideStep = GuideStep.step_12_1;
        guideMoveTye = MoveType.None;
        if (GuideHint is not null)
            GuideHint.Active = false;
        Hand(false);
        PanelHide();
        Click(false);
        yield return Wait.Seconds(TextLead);
        if (guideStep != GuideStep.step_12_1)
            yield break;
        HandToSkill();
        Hand(true, "HandLongPress");
        AdsManager.Ins.CloseBanner();
        HandText("Guide_Longpress");
        CleanAllGuide_SkillBox();
    }

    private IEnumerator<Wait?> Guide_13()
    {
        guideStep = GuideStep.step_13;
        guideMoveTye = MoveType.None;
        Hand(false);
        BubbleOff(0);
        HandText(null);
        Click(false);
        yield return Wait.Seconds(1.8);
        DescriptionClosed?.Invoke();
        PanelShow("GuideIntroduce_13");
        yield return Wait.Seconds(TextRead);
        ClickIfStill(GuideStep.step_13);
    }

    /// <summary>The skill's description closes before the skill step's text.</summary>
    public event Action? DescriptionClosed;

    private IEnumerator<Wait?> Guide_13_1()
    {
        guideStep = GuideStep.step_13_1;
        guideMoveTye = MoveType.None;
        PanelHide();
        Click(false);
        // The step ends only through the skill's use, so there is always a charge to use and a plant to use it on.
        if (EnemyObjs.Count == 0 && Cells().FirstOrDefault(cell => !cell.HasItem()) is { } free)
            AddGuide_Enemy(free.i, free.j, 3, 3);
        if (SkillsManager.Ins.ActiveSkillItems is { Count: > 2 } buttons && buttons[2] is { num: 0 } button)
            button.UpdateSkillInfo(1);
        yield return Wait.Seconds(TextLead);
        HandToSkill();
        Hand(true, "HandClick");
        HandText("Guide_click");
    }

    private IEnumerator<Wait?> Guide_15_16(GuideStep step, int level, string key)
    {
        if (player is null)
        {
            if (step == GuideStep.step_16)
                World.Log.Warning("The last tutorial level found no hero and starts afresh.");
            StartFreshLevel();
            yield return Wait.Seconds(0.5);
        }
        else
        {
            PanelHide();
        }
        guideMoveTye = MoveType.None;
        guideStep = step;
        if (level == 5 && CurScenesLevel != 5)
        {
            World.Log.Error("ERROR:CurScenesLevel:{Level}", CurScenesLevel);
            CurScenesLevel = 5;
        }
        GuideMissions(level);
        Click(false);
        yield return Wait.Seconds(TextLead);
        PanelShow(key);
        yield return Wait.Seconds(TextRead);
        ClickIfStill(step);
    }

    private IEnumerator<Wait?> Guide_17_1()
    {
        Array.Clear(NumberObjs);
        AddGuide_Number(1, 1, 1);
        guideStep = GuideStep.step_17_1;
        guideMoveTye = MoveType.None;
        PanelHide();
        Click(false);
        yield return null;
        GameUIManager.Ins.StartRoutine(GameUIManager.Ins.FinishedAllLevel());
    }

    // ---- the rules the rest of the level asks ----

    public bool IsFreeStep => FreeSteps.Contains(guideStep);

    /// <summary>G1: outside the free steps only the armed direction is taken.</summary>
    public bool GuideAllows(MoveType direction) => !Controller.Ins.isGuide || IsFreeStep || direction == guideMoveTye;

    private static readonly GuideStep[] RefreshSteps =
    [
        GuideStep.step_5, GuideStep.step_5_1, GuideStep.step_5_2, GuideStep.step_5_3,
        GuideStep.step_12, GuideStep.step_14_1, GuideStep.step_15_1, GuideStep.step_16_1,
    ];

    /// <summary>G2: refresh rounds run only at a few steps.</summary>
    public bool GuideAllowsRefresh => !Controller.Ins.isGuide || RefreshSteps.Contains(guideStep);

    /// <summary>G2: a refresh round in level 2's free play says what happened.</summary>
    public void GuideRefreshRound()
    {
        if (!Controller.Ins.isGuide || guideStep is not (GuideStep.step_5_1 or GuideStep.step_5_3))
            return;
        PanelShow("GuideIntroduce_5_1_1");
        var step = guideStep;
        Timer.Schedule(this, TextRead, () => ClickIfStill(step));
    }

    /// <summary>G3: at the spawn step a marker may come although plants stand on the board.</summary>
    public bool GuideSpawnsFreely => guideStep == GuideStep.step_12;

    private bool holdingPhase;

    /// <summary>G5: the phase that starts at step_6_2 opens step_7 and waits for step_7_1 to let the plant go.</summary>
    public bool GuideHoldsPhase()
    {
        if (!Controller.Ins.isGuide)
            return false;
        if (!holdingPhase && guideStep == GuideStep.step_6_2)
        {
            holdingPhase = true;
            NextGuid(GuideStep.none);
        }
        if (holdingPhase && !isGuide_EnemyCanMoce)
            return true;
        holdingPhase = false;
        return false;
    }

    private static readonly GuideStep[] QuietEnds =
    [
        GuideStep.step_3_1, GuideStep.step_5_1, GuideStep.step_5_2, GuideStep.step_5_3,
        GuideStep.step_14_1, GuideStep.step_15_1, GuideStep.step_16_1, GuideStep.step_17,
    ];

    private static readonly GuideStep[] PlantEnds = [GuideStep.step_7_1, GuideStep.step_9_1, GuideStep.step_10_1, GuideStep.step_11_1];

    /// <summary>G4: the end of the plants' phase opens the next step, by whether it ended with plants.</summary>
    public void GuidePhaseEnded(bool withPlants)
    {
        if (!Controller.Ins.isGuide)
            return;
        bool advance = withPlants ? PlantEnds.Contains(guideStep) : !QuietEnds.Contains(guideStep);
        if (advance)
            NextGuid(GuideStep.none);
    }

    /// <summary>G1: after a release with a direction the path arrow starts again.</summary>
    public void GuideReleased()
    {
        if (!Controller.Ins.isGuide)
            return;
        StopRoutine(nameof(ShowPlayerPathHand));
        StartRoutine(ShowPlayerPathHand(), nameof(ShowPlayerPathHand));
    }

    /// <summary>A tap on the click panel: at level 2's free steps it only hides the refresh text.</summary>
    public void GuideClickEvent()
    {
        if (!Controller.Ins.isGuide)
            return;
        if (guideStep is GuideStep.step_5_1 or GuideStep.step_5_3)
        {
            PanelHide();
            Click(false);
            return;
        }
        Click(false);
        NextGuid(GuideStep.none);
    }
}
