namespace Thornswipe.Tests.Game.Meta;

/// <summary>The main menu on the real content, stepped by hand, with a profile made to measure.</summary>
public sealed class WindowManagerWorld : IDisposable
{
    public WindowManagerWorld(Action<UserInfo>? profile = null, bool visited = true, int seed = 1, Action<World>? before = null)
    {
        Game = new GameWorld(seed);
        var world = Game.World;
        world.AddScene(Scenes.Main, MainScene.Build);
        world.AddScene(Scenes.Game, _ => { });
        world.AddScene(Scenes.Map, _ => { });
        if (visited)
            world.Prefs.SetInt(Keys.Shownovicemask, 1);
        Game.In(() =>
        {
            var controller = Controller.Ins;
            var info = LocalStorage.Ins.userinfo;
            profile?.Invoke(info);
            LocalStorage.Ins.SaveUserInfo();
            // The lightning clock agrees with the lightning held, as play leaves it, so the menu's catch-up keeps it.
            controller.allTime = info.Life < info.MaxLife ? LifeAddCounterSeconds * (info.MaxLife - info.Life) - LifeAddCounterSeconds / 2 : 0;
            before?.Invoke(world);
        });
        world.LoadScene(Scenes.Main);
        Game.Step();
        Game.Step();
    }

    private const float LifeAddCounterSeconds = 300;

    public GameWorld Game { get; }

    public World World => Game.World;

    public WindowManager Menu => Game.In(() => WindowManager.Ins);

    public UserInfo Info => Game.In(() => LocalStorage.Ins.userinfo);

    public Controller Controller => Game.In(() => Controller.Ins);

    /// <summary>Runs until the curtain has lifted and the chain after it has run.</summary>
    public void Settle() => Game.Run(WindowManager.CurtainLift + 0.1f);

    public void In(Action act) => Game.In(act);

    public T In<T>(Func<T> act) => Game.In(act);

    public void Run(float seconds) => Game.Run(seconds);

    /// <summary>The profile as stored, read back.</summary>
    public UserInfo Stored => Profile.Read(World.Prefs.GetString(Keys.UserInfo), Controller.Data).Info;

    /// <summary>Watches the local rewarded video to its end and closes it.</summary>
    public void WatchVideo()
    {
        Run(VideoScreen.Length + 0.2f);
        In(() => World.FindNode(VideoScreen.NodeName)!.Get("CloseButton").Get<Button>().Click());
        Run(0.1f);
    }

    public void Dispose() => Game.Dispose();
}
