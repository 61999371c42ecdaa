namespace Thornswipe;

/// <summary>
/// Connects the board to the level around it: its progress goes to the missions, its effects to the effects layer,
/// its introductions and banner to the level's interface, and its saves to the level's records.
/// </summary>
public sealed class LevelHooks : IBoardHooks
{
    private static MissionManager Missions => MissionManager.Ins;

    private static AniPlayManager Effects => AniPlayManager.Ins;

    private static GameUIManager Ui => GameUIManager.Ins;

    public void NumsEvent(Vector2 at, BigInteger value) => Missions.NumsEvent(at, value);

    public void MaxNumsEvent(Vector2 at, BigInteger value) => Missions.MaxNumsEvent(at, value);

    public void MergeTimesEvent(Vector2 at, int count) => Missions.MergeTimesEvent(at, count);

    public void EnemyDefeated(int kind, Vector2 at) => Missions.Message(MissionManager.EnemyName(kind) + "Event", at);

    public void AddEatAni(Vector2 at) => Effects.AddEatAni(at);

    public void EnemyDeathAni(Node enemy, int death) => Effects.PlayDeath(enemy, death);

    public void PlayerDeathAni(Node hero) => Effects.Play_PlayerDeathAni();

    public void SaveGame() => GameManager.Ins.SaveGame();

    public void HeroFell() => GameManager.Ins.StoreFall();

    // ---- the skills ----

    /// <summary>The level's skill bar, held so that the board may ask about skills between frames too.</summary>
    public SkillsManager Bar { get; init; } = null!;

    public bool IsHavePassiveSkill(SkillType skill) => Bar.IsHavePassiveSkill(skill) is not null;

    public void PassiveActed(SkillType skill) => Bar.IsHavePassiveSkill(skill)?.PlayAni();

    public void SkillsCanUseing() => Bar.SkillsCanUseing();

    public bool IsUsingSkill => Bar.isUsingSkill;

    public SkillType UsingSkill => Bar.usingSkillItem?.skills?.id ?? SkillType.None;

    public Skills? OpenBox() => Bar.OpenBox();

    public void AddEatSkillBoxAni(Skills skill) => Effects.AddEatSkillBoxAni(skill);

    // ---- the end of a level ----

    public void GameOver(bool canRevive) => Ui.Node.Get<PanelOrder>().HeroDied(canRevive);

    public bool InGame => Ui.CurrentPanel == InterfaceEnum.Game;

    public bool IntroductionShown => Ui.PlantIntroduction.Active;

    public void ShowPlantIntroduction(EnemyInfo kind) => Ui.ShowPlantIntroduction(kind);

    public void ShowBarrierIntroduction(BarrierType barrier) => Ui.Obstac1leIntroduction(barrier);

    public void ShowThemeLevel(int levelInTheme) => Ui.ShowThemeLevel();

    // ---- the tutorial's rules ----

    private static GameManager Level => GameManager.Ins;

    public bool TutorialAllows(MoveType direction) => Level.GuideAllows(direction);

    public bool TutorialAllowsRefresh => Level.GuideAllowsRefresh;

    public bool TutorialHoldsPhase => Level.GuideHoldsPhase();

    public void TutorialEnemyPhaseEnded(bool withPlants) => Level.GuidePhaseEnded(withPlants);

    public bool TutorialSpawnsFreely => Level.GuideSpawnsFreely;

    public void RefreshRoundStarted() => Level.GuideRefreshRound();

    public void Released() => Level.GuideReleased();

    /// <summary>A seed lost in a black hole while the first seeds are being taught takes the lesson back to its start.</summary>
    public void TutorialSeedSwallowed()
    {
        if (Controller.Ins.isGuide && Level.guideStep == GuideStep.step_3)
            Level.NextGuid(GuideStep.step_1);
    }
}
