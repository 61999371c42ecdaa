namespace Thornswipe.Playtest;

/// <summary>
/// One player's games that the gallery walks through, screen after screen. Each screen opens from a scene loaded
/// afresh, so a panel left open never shows on the next shot; the title, which only a new game shows, starts a new
/// game, which the start function makes for a new player.
/// </summary>
public sealed class GalleryVisit(Func<Driver> start) : IDisposable
{
    /// <summary>Game seconds that a control is given to take a tap before the screen counts as broken.</summary>
    public const float TapPatience = 3;

    /// <summary>A screen is at rest when no tween runs, or when the tweens left have run unchanged this long: loops.</summary>
    public const float LoopTime = 2;

    /// <summary>The longest a screen is waited for to come to rest before it is shot as it is.</summary>
    public const float RestLimit = 6;

    private Driver? driver;

    // Whether anything but waiting has happened since the game started: the title is shown only before that.
    private bool touched;

    // Whether the screen is to be shot as it is, without waiting for it to rest.
    private bool glancing;

    public Driver Driver => driver ??= start();

    public World World => Driver.World;

    /// <summary>A new game at its title, once loading has ended and the start button answers.</summary>
    public void Title()
    {
        if (touched)
            Restart();
        TitleReady();
    }

    /// <summary>Loads a scene afresh and waits for its curtain to lift.</summary>
    public void Scene(string name) => Enter(name, () =>
    {
        try
        {
            World.LoadScene(name);
        }
        catch (ArgumentException)
        {
            throw new NotInGameException($"there is no scene {name}");
        }
    });

    /// <summary>Runs the game's own way into a scene, in the running world, and waits for the scene to settle.</summary>
    public void Enter(string scene, Action load)
    {
        TitleReady();
        touched = true;
        using (World.Enter())
            load();
        Driver.Step();
        Driver.Scene(scene);
    }

    /// <summary>Taps a control by its name or the end of its path, once a finger at its centre would reach it.</summary>
    public void Tap(string name)
    {
        var centre = Reach(name);
        Driver.Tap(centre.X, centre.Y);
    }

    /// <summary>Presses a control as <see cref="Tap"/> does and holds it so long; the finger stays down.</summary>
    public void Hold(string name, float seconds)
    {
        var centre = Reach(name);
        Driver.Press(centre.X, centre.Y);
        Driver.Wait(seconds + 2 * Driver.FrameTime);
    }

    // The centre of the first control of that name that a finger would reach, once one would.
    private Vector2 Reach(string name)
    {
        touched = true;
        var named = Named(name).ToList();
        if (named.Count == 0)
            throw new NotInGameException($"there is no {name} in {World.SceneName}");
        Node? target = null;
        for (int frames = (int)(TapPatience * Driver.FramesPerSecond); (target = Reachable(named)) is null; frames--)
        {
            if (frames <= 0)
                throw new InvalidOperationException($"{name} takes no tap: {WhyNot(named)}");
            Driver.Step();
        }
        return target.WorldCentre;
    }

    /// <summary>Taps the centre of a shown node by its name or the end of its path, whatever lies in front of it there.</summary>
    public void TapOver(string name)
    {
        touched = true;
        var node = Named(name).FirstOrDefault(node => node.ActiveInTree)
            ?? throw new NotInGameException($"there is no {name} shown in {World.SceneName}");
        var centre = node.WorldCentre;
        Driver.Tap(centre.X, centre.Y);
    }

    /// <summary>Shows a node by its name or the end of its path, as its panel's opener would.</summary>
    public void Show(string name)
    {
        touched = true;
        var node = Named(name).FirstOrDefault() ?? throw new NotInGameException($"there is no {name} in {World.SceneName}");
        using (World.Enter())
        {
            node.Active = true;
            node.SetAsLastSibling();
        }
        Driver.Step();
    }

    /// <summary>Runs game code in the running world.</summary>
    public void Call(Action open)
    {
        touched = true;
        using (World.Enter())
            open();
        Driver.Step();
    }

    /// <summary>Lets so many seconds pass, and the next <see cref="Rest"/> wait for nothing.</summary>
    public void Glance(float seconds)
    {
        Driver.Wait(seconds);
        glancing = true;
    }

    /// <summary>Waits for the screen to settle and its tweens to end, or for as long as the screen may take.</summary>
    public void Rest()
    {
        if (glancing)
        {
            glancing = false;
            return;
        }
        var game = Driver;
        game.WaitUntil(() => Probe.Settled(game.World), () => $"{game.World.SceneName} to settle");
        int still = 0, last = -1;
        for (int frame = 0; frame < RestLimit * Driver.FramesPerSecond; frame++)
        {
            int count = game.World.Tweens.Count;
            still = count == last ? still + 1 : 0;
            last = count;
            if ((count == 0 || still >= LoopTime * Driver.FramesPerSecond) && Probe.Idle(game.World))
                return;
            game.Step();
        }
    }

    /// <summary>Starts a new game, the last one ended.</summary>
    public void Restart()
    {
        driver?.Dispose();
        driver = null;
        touched = false;
    }

    public void Dispose() => driver?.Dispose();

    private void TitleReady()
    {
        var game = Driver;
        if (game.World.SceneName.Length > 0 && game.World.SceneName != Scenes.Loading)
            return;
        game.WaitUntil(() => Probe.Settled(game.World) && game.World.Find<Loading>() is { Ready: true }, () => "the title's start button");
    }

    // Every node of that name or path's end, shown or hidden, in tree order; "List/*" stands for the list's children.
    private IEnumerable<Node> Named(string name)
    {
        if (name.EndsWith("/*", StringComparison.Ordinal))
            return Named(name[..^2]).SelectMany(parent => parent.Children);
        string tail = "/" + name;
        return World.Roots.SelectMany(root => root.Descendants().Prepend(root))
            .Where(node => !node.IsDestroyed && (node.Path == name || node.Path.EndsWith(tail, StringComparison.Ordinal)));
    }

    private Node? Reachable(List<Node> named)
    {
        // A ray filter is game code, which may look up the running world.
        using var scope = World.Enter();
        return named.FirstOrDefault(node => node.ActiveInTree && Reaches(World.Input.Raycast(node.WorldCentre), node));
    }

    private static bool Reaches(Node? hit, Node target)
    {
        for (; hit is not null; hit = hit.Parent)
        {
            if (hit == target)
                return true;
        }
        return false;
    }

    private string WhyNot(List<Node> named)
    {
        if (named.FirstOrDefault(node => node.ActiveInTree) is not { } shown)
            return $"{named[0].Path} stays hidden";
        using var scope = World.Enter();
        return World.Input.Raycast(shown.WorldCentre) is { } hit ? $"{hit.Path} is in front of {shown.Path}" : $"{shown.Path} does not stop the pointer";
    }
}
