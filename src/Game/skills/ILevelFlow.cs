namespace Thornswipe;

/// <summary>What the missions and the level's interface need of the running level: its number, theme, tutorial step, panels and records.</summary>
public interface ILevelFlow
{
    /// <summary>The global level number.</summary>
    int CurScenesLevel { get; set; }

    Theme theme { get; }

    GuideStep guideStep { get; }

    void NextGuid(GuideStep step);

    /// <summary>Adds a level's kinds to the spawn pool.</summary>
    void AddEnemyID(string spawnList);

    /// <summary>Opens the between-levels panel and makes it the panel in front.</summary>
    void ShowNextLevelPanel();

    /// <summary>The theme-won routine, started on the mission manager's object.</summary>
    IEnumerator<Wait?> FinishedAllLevel();

    /// <summary>The node that trails fly under ("Canvas").</summary>
    Node Canvas { get; }

    /// <summary>Writes the theme's resume record and the carried skills.</summary>
    void SaveCurLevelInitInfo();

    /// <summary>Deletes the theme's resume record.</summary>
    void DeleteCurLevelInitInfo();
}
