namespace Thornswipe;

/// <summary>What the playtest tool may ask of a running game without reaching into it.</summary>
public static class Probe
{
    /// <summary>Whether no curtain covers the screen and no scene is on its way.</summary>
    public static bool Settled(World world) => !world.SceneIsLoading && world.Find<Curtain>() is not { Covering: true };

    /// <summary>Whether the game waits for the player: the board takes a swipe, or a panel or card is up.</summary>
    public static bool Idle(World world) => Settled(world) && world.Routines.Count == 0;
}
