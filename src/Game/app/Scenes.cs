namespace Thornswipe;

/// <summary>The game's four scenes by name, and the start of a game in a world.</summary>
public static class Scenes
{
    public const string Loading = "LoadingScene";
    public const string Main = "MainScene";
    public const string Map = "Map2";
    public const string Game = "GameScene";

    /// <summary>Registers the scenes and opens the first. Both hosts start the game this way.</summary>
    public static void Begin(World world)
    {
        world.Shaders.Add(SetFlowTexMaterial.Shader, SetFlowTexMaterial.Source);
        world.AddScene(Loading, LoadingScene.Build);
        world.AddScene(Main, MainScene.Build);
        world.AddScene(Scenes.Game, GameScene.Build);
        world.AddScene(Map, Thornswipe.Map.Build);
        world.LoadScene(Loading);
    }
}
