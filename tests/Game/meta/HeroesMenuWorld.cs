namespace Thornswipe.Tests.Game.Meta;

/// <summary>
/// The main menu on the real content for the panels' tests, with a profile made to measure and a finger that taps
/// what it is shown. A panel the menu does not place yet is built onto its canvas.
/// </summary>
public sealed class MenuWorld : IDisposable
{
    public MenuWorld(Action<UserInfo>? profile = null, Action<World>? before = null, Language language = Language.English)
    {
        Game = new GameWorld();
        World.AddScene(Scenes.Main, MainScene.Build);
        World.AddScene(Scenes.Game, _ => { });
        World.AddScene(Scenes.Map, _ => { });
        World.Prefs.SetInt(Keys.Shownovicemask, 1);
        Game.In(() =>
        {
            World.Locale.SetLanguage(language);
            _ = Controller.Ins;
            profile?.Invoke(LocalStorage.Ins.userinfo);
            LocalStorage.Ins.SaveUserInfo();
            before?.Invoke(World);
        });
        World.LoadScene(Scenes.Main);
        Game.Step();
        Game.Step();
        Game.Run(WindowManager.CurtainLift + 0.1f);
    }

    public GameWorld Game { get; }

    public World World => Game.World;

    public Node Canvas => In(() => World.Scene!.Get("Canvas"));

    public Data Data => In(() => Controller.Ins.Data);

    public UserInfo Info => In(() => LocalStorage.Ins.userinfo);

    public WindowManager Windows => In(() => WindowManager.Ins);

    /// <summary>The profile as stored, read back: what a restart would find.</summary>
    public UserInfo Stored => In(() => Profile.Read(World.Prefs.GetString(Keys.UserInfo), Controller.Ins.Data).Info);

    public Personal Hero(string name) => Array.Find(Data.personal, hero => hero.EnName == name)!;

    public RoleInfo State(string name) => Info.RoleStorageInfo[name];

    public T In<T>(Func<T> act) => Game.In(act);

    public void In(Action act) => Game.In(act);

    /// <summary>The menu's panel with the component, built onto the canvas when the menu has none.</summary>
    public Node Panel<T>(Func<World, WindowManager, Node> build) where T : Component
    {
        var found = In(() => World.Scene!.FindInChildren<T>(inactiveToo: true));
        if (found is not null)
            return found.Node;
        var node = In(() => Canvas.Add(build(World, WindowManager.Ins)));
        Step();
        return node;
    }

    /// <summary>Puts a node on the canvas and lets it start.</summary>
    public Node Add(Func<Node> build)
    {
        var node = In(() => Canvas.Add(build()));
        Step();
        return node;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Game.Step();
    }

    public void Run(float seconds) => Game.Run(seconds);

    /// <summary>A press and a release over the node's middle, a frame apart.</summary>
    public void Tap(Node node) => TapAt(In(() => node.WorldCentre));

    public void TapAt(Vector2 at)
    {
        World.Input.Send(new PointerInput(PointerAction.Press, at));
        Step();
        World.Input.Send(new PointerInput(PointerAction.Release, at));
        Step();
    }

    /// <summary>Watches the rewarded video to its end and closes it, which pays.</summary>
    public void WatchVideo()
    {
        Run(VideoScreen.Length + 0.2f);
        In(() => World.FindNode(VideoScreen.NodeName)!.Get("CloseButton").Get<Button>().Click());
        Run(0.1f);
    }

    /// <summary>The text a label shows now, in the current language.</summary>
    public string Text(Node node) => In(() => node.Get<Label>().Text);

    /// <summary>The toast's text.</summary>
    public string Toast => Text(In(() => HintManager.Ins.HintWindow.Get("Bubble/Text")));

    public void Dispose() => Game.Dispose();
}
