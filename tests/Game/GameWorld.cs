using System.Runtime.CompilerServices;

namespace Thornswipe.Tests.Game;

/// <summary>A world on the real content with a store in memory, stepped by hand: the fixture of the game's own tests.</summary>
public sealed class GameWorld : IDisposable
{
    public GameWorld(int seed = 1)
    {
        World = new World(new WorldSetup { Content = Content, Prefs = Prefs.InMemory(), Seed = seed, Draws = false });
        Host = World.Scene ?? World.Persistent;
        // An empty scene to hold what the tests make.
        World.AddScene("Test", _ => { });
        World.LoadScene("Test");
        Step();
    }

    /// <summary>The checkout's content, wherever the tests were built to.</summary>
    public static string Content { get; } = ContentFolder.Above(AppContext.BaseDirectory) ?? ContentFolder.Above(Here()) ?? ContentFolder.Find();

    private static string Here([CallerFilePath] string file = "") => Path.GetDirectoryName(file)!;

    public World World { get; }

    public Node Host { get; private set; }

    public Node Scene => World.Scene!;

    /// <summary>Runs a frame with this world as the current one.</summary>
    public void Step(float seconds = 1 / 60f) => World.Step(seconds);

    public void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += 1 / 60f)
            Step();
    }

    /// <summary>Opens the real level scene on a hero and a theme, as the menu's play does, and lets it start.</summary>
    public void EnterLevel(int hero, int theme)
    {
        In(() =>
        {
            World.AddScene(Scenes.Game, GameScene.Build);
            Controller.Ins.loadGameScene(hero, theme);
        });
        Run(2);
    }

    /// <summary>Does something as the running world would, for calls outside a frame.</summary>
    public T In<T>(Func<T> act)
    {
        using var scope = World.Enter();
        return act();
    }

    public void In(Action act)
    {
        using var scope = World.Enter();
        act();
    }

    public void Dispose() => World.Dispose();
}
