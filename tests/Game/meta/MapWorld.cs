namespace Thornswipe.Tests.Game.Meta;

/// <summary>The theme map on the real content, with a finger: the profile is set before the map opens.</summary>
public sealed class MapWorld : IDisposable
{
    public const float CurtainGone = MapParent.CurtainLift + 0.1f;

    public MapWorld(int unlocked = 0, bool pending = false, int? firstEntermap = DialogBox.FirstClosed, int life = 30,
        Action<MapWorld>? before = null)
    {
        Game = new GameWorld();
        var world = Game.World;
        world.AddScene(Scenes.Map, Thornswipe.Map.Build);
        world.AddScene(Scenes.Main, _ => { });
        world.AddScene(Scenes.Game, _ => { });
        Game.In(() =>
        {
            // The profile's owner outlives scenes, as it does under the title screen's kept root.
            world.Keep(LocalStorage.Ins.Node);
            Info.Unlockedlevels = unlocked;
            Info.Life = life;
            Controller.UnlockNewThemes = pending;
        });
        if (firstEntermap is int state)
            world.Prefs.SetInt(Keys.FirstEntermap, state);
        before?.Invoke(this);
        Open();
    }

    public GameWorld Game { get; }

    public World World => Game.World;

    public UserInfo Info => Game.In(() => LocalStorage.Ins.userinfo);

    public Controller Controller => Game.In(() => Controller.Ins);

    public MapParent Map => World.Find<MapParent>()!;

    public ThemeItem Card => Map.Card;

    public DialogBox Story => Map.Story;

    public CamContro Camera => World.Find<CamContro>()!;

    /// <summary>Loads the map and lets its first frame run.</summary>
    public void Open()
    {
        World.LoadScene(Scenes.Map);
        Game.Step();
        Game.Step();
    }

    public Node Tile(int theme) => Map.ThemeParent.Child(theme);

    public Node Marker(int theme) => Map.CurrentPointParents.Child(theme);

    /// <summary>Where a place's landmark shows on the screen.</summary>
    public Vector2 OnScreen(int theme) => World.Find<global::Stage.Camera>()!.WorldToScreen(Thornswipe.Map.Middle(theme));

    public void Send(PointerAction action, Vector2 at, float wheel = 0) => World.Input.Send(new PointerInput(action, at, wheel));

    public void Tap(Vector2 at)
    {
        Send(PointerAction.Press, at);
        Game.Step();
        Send(PointerAction.Release, at);
        Game.Step();
    }

    public void Tap(Node node) => Tap(node.WorldCentre);

    /// <summary>Presses, moves by the distance in a few frames, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 by, int moves = 10)
    {
        Send(PointerAction.Press, from);
        Game.Step();
        for (int i = 1; i <= moves; i++)
        {
            Send(PointerAction.Move, from + by * i / moves);
            Game.Step();
        }
        Send(PointerAction.Release, from + by);
        Game.Step();
    }

    public void Dispose() => Game.Dispose();
}
