namespace Thornswipe;

// What the missions and the level's interface ask of the running level.
public sealed partial class GameManager : ILevelFlow
{
    /// <summary>The node that trails fly under: the level's interface.</summary>
    public Node Canvas { get; set; } = null!;

    Theme ILevelFlow.theme => theme ?? throw new InvalidOperationException("The level has no theme yet.");

    public GuideStep guideStep { get; set; }

    void ILevelFlow.AddEnemyID(string spawnList) => EnemyManager.Ins.AddEnemyID(spawnList);

    public void ShowNextLevelPanel()
    {
        var ui = GameUIManager.Ins;
        LevelMet();
        if (ui.NextLevelPanel is { } panel)
            panel.Active = true;
        ui.CurrentPanel = InterfaceEnum.NextLevel;
    }

    IEnumerator<Wait?> ILevelFlow.FinishedAllLevel() => GameUIManager.Ins.FinishedAllLevel();
}
