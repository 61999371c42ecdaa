namespace Thornswipe;

/// <summary>What the playtest tool may ask of a running game without reaching into it; the game asks some of it too.</summary>
public static class Probe
{
    /// <summary>Whether no curtain covers the screen and no scene is on its way.</summary>
    public static bool Settled(World world) => !world.SceneIsLoading && world.Find<Curtain>() is not { Covering: true };

    /// <summary>
    /// Whether the game waits for the player: in a level, the board takes a swipe, or a panel or a card is up;
    /// elsewhere, the screen has settled.
    /// </summary>
    public static bool Idle(World world)
    {
        if (!Settled(world))
            return false;
        using var scope = world.Enter();
        if (world.SceneName != Scenes.Game || world.Find<GameManager>() is not { } level || world.Find<GameUIManager>() is not { } ui)
            return true;
        if (ui.CurrentPanel != InterfaceEnum.Game || ui.PlantIntroduction.Active)
            return true;
        return level.IsBuilt && !level.IsBusy && level.player is not null;
    }

    /// <summary>Whether the board of a level takes a swipe now.</summary>
    public static bool BoardTakesInput(World world)
    {
        using var scope = world.Enter();
        return world.SceneName == Scenes.Game && world.Find<GameManager>() is { IsBuilt: true, IsBusy: false } level
            && level.player is not null && world.Find<GameUIManager>() is { CurrentPanel: InterfaceEnum.Game } ui
            && !ui.PlantIntroduction.Active;
    }
}
