namespace Thornswipe;

/// <summary>
/// What the board asks of the parts of the level around it: the missions, the skills, the effects layer, the level's
/// save, the tutorial and the level's panels. The board calls these at the moments its rules name; each part sets
/// the members it answers on <see cref="GameManager.Hooks"/>. A member nobody answers does nothing, or allows, or says
/// that nothing is owned, so that the board plays on its own.
/// </summary>
public interface IBoardHooks
{
    // ---- missions ----

    /// <summary>The hero ate a seed of this value at this place.</summary>
    void NumsEvent(Vector2 at, BigInteger value) { }

    /// <summary>A seed of this value exists (a merge, or the first seed of a level).</summary>
    void MaxNumsEvent(Vector2 at, BigInteger value) { }

    void MergeTimesEvent(Vector2 at, int count) { }

    /// <summary>An enemy of this kind was defeated at this place ("Enemys_" + kind + "Event").</summary>
    void EnemyDefeated(int kind, Vector2 at) { }

    // ---- skills ----

    /// <summary>Whether the hero owns a passive skill.</summary>
    bool IsHavePassiveSkill(SkillType skill) => false;

    /// <summary>A passive skill acted: its icon flashes.</summary>
    void PassiveActed(SkillType skill) { }

    /// <summary>Something changed that can make a skill usable or not.</summary>
    void SkillsCanUseing() { }

    /// <summary>A skill is in use or being aimed: the board takes no swipe.</summary>
    bool IsUsingSkill => false;

    /// <summary>The skill armed now, or <see cref="SkillType.None"/>.</summary>
    SkillType UsingSkill => SkillType.None;

    /// <summary>A skill box was opened: grant a skill from the hero's pool and say which, or null.</summary>
    Skills? OpenBox() => null;

    // ---- effects ----

    void AddEatAni(Vector2 at) { }

    void AddEatSkillBoxAni(Skills skill) { }

    /// <summary>An enemy's death effect: 0 normal, 1 venom, 2 destroyed by a weapon.</summary>
    void EnemyDeathAni(Node enemy, int death) { }

    void PlayerDeathAni(Node hero) { }

    // ---- the level ----

    /// <summary>Writes the running level; the level's save decides whether it may.</summary>
    void SaveGame() { }

    /// <summary>The hero fell and the board is at rest: the fall is stored.</summary>
    void HeroFell() { }

    /// <summary>The hero died and the level has no revive left, or has one: the panel to show.</summary>
    void GameOver(bool canRevive) { }

    /// <summary>Whether the level's panel in front is the game itself (saving and long presses only then).</summary>
    bool InGame => true;

    /// <summary>Whether the plant or barrier introduction covers the board, which then takes no input.</summary>
    bool IntroductionShown => false;

    void ShowPlantIntroduction(EnemyInfo kind) { }

    void ShowBarrierIntroduction(BarrierType barrier) { }

    void ShowThemeLevel(int levelInTheme) { }

    // ---- the tutorial ----

    /// <summary>Whether the tutorial lets a swipe in this direction through.</summary>
    bool TutorialAllows(MoveType direction) => true;

    /// <summary>Whether the tutorial lets a refresh round run now.</summary>
    bool TutorialAllowsRefresh => true;

    /// <summary>Whether the tutorial holds the enemy phase back for now (it is asked each frame until it lets go).</summary>
    bool TutorialHoldsPhase => false;

    /// <summary>
    /// An enemy phase ended, the tutorial may advance: with plants when they acted to the end of their list, without
    /// when the phase found none, at its start or after the last one fell.
    /// </summary>
    void TutorialEnemyPhaseEnded(bool withPlants) { }

    /// <summary>Whether the tutorial's step brings a plant even while others stand on the board.</summary>
    bool TutorialSpawnsFreely => false;

    /// <summary>A refresh round began.</summary>
    void RefreshRoundStarted() { }

    /// <summary>A release moved the pieces in a locked direction.</summary>
    void Released() { }

    /// <summary>A seed fell into a black hole.</summary>
    void TutorialSeedSwallowed() { }
}

/// <summary>The hooks nobody has answered yet.</summary>
public sealed class NoBoardHooks : IBoardHooks;
