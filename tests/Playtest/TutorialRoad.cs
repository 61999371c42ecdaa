using Thornswipe.Playtest;
using Thornswipe.Tests.Stage;

namespace Thornswipe.Tests.Playtest;

/// <summary>
/// A new player on the tutorial's road, by pointer alone: it reads each text and taps on, swipes the way the hand
/// points, holds and uses the skill it is shown and plays the free steps with its own player. With a chance at each
/// turn it swipes the wrong way or taps where nothing asks for a tap, as a clumsy finger does.
/// </summary>
internal sealed class TutorialRoad : IDisposable
{
    /// <summary>Game seconds between two looks at the screen when nothing is to be done.</summary>
    private const double Tick = 0.1;

    /// <summary>Game seconds that one step may last without the player being able to do anything about it.</summary>
    public const double StepPatience = 40;

    /// <summary>Swipes a free step may take before the road counts its missions as out of reach.</summary>
    public const int FreeSwipes = 150;

    /// <summary>Design units a clumsy finger slides during a tap, short of the drag threshold.</summary>
    public const float ShakyFinger = 8;

    private readonly Random random;
    private IPlayer player;
    private LevelPlay free;

    public TutorialRoad(int seed, double clumsiness = 0)
    {
        // A clumsy finger is also a shaky one: each of its taps slides a few units, and still counts as a tap.
        Driver = new Driver(new DriverSetup { Content = Checkout.Content, Seed = seed }) { Wobble = clumsiness > 0 ? ShakyFinger : 0 };
        random = new Random(seed);
        Clumsiness = clumsiness;
        player = new CarefulPlayer(seed) { Depth = 2 };
        Campaign = new Campaign(Driver, player, Notes);
        free = new LevelPlay(Driver, player);
    }

    public Driver Driver { get; }

    public Campaign Campaign { get; }

    /// <summary>What the campaign had to say: a way that led nowhere and had to be taken directly.</summary>
    public StringWriter Notes { get; } = new();

    /// <summary>The chance, at each turn, of a wrong swipe or a stray tap.</summary>
    public double Clumsiness { get; }

    /// <summary>Who chooses the swipes of the free steps.</summary>
    public IPlayer Player
    {
        get => player;
        set
        {
            player = value;
            free = new LevelPlay(Driver, value);
        }
    }

    public int WrongSwipes { get; private set; }

    public int StrayTaps { get; private set; }

    // The last things the road did, for the message when it cannot go on.
    private readonly Queue<string> history = new();

    private void Did(string what)
    {
        history.Enqueue($"{Driver.World.Time:0.0} {Step} {what}");
        if (history.Count > 60)
            history.Dequeue();
    }

    /// <summary>Every step the road has seen open, in order.</summary>
    public List<GuideStep> Steps { get; } = [];

    private T In<T>(Func<T> read)
    {
        using var scope = Driver.World.Enter();
        return read();
    }

    public bool InTutorial => Driver.World.SceneName == Scenes.Game && In(() => Controller.Ins.isGuide);

    // Looked up, not asked of the singleton, which would make a level manager in a scene that has none yet.
    public GuideStep Step => In(() => Driver.World.Find<GameManager>()?.guideStep ?? GuideStep.none);

    public int Level => In(() => Driver.World.Find<GameManager>()?.CurScenesLevel ?? 0);

    /// <summary>A new player's main menu, once the title has loaded the game.</summary>
    public void Start()
    {
        Driver.WaitUntil(() => Probe.Settled(Driver.World) && In(() => Driver.World.Find<Loading>() is { Ready: true }), () => "the title's start button");
        using (Driver.World.Enter())
            Driver.World.LoadScene(Scenes.Main);
        Driver.Scene(Scenes.Main);
    }

    /// <summary>Into the tutorial from the main menu's billboard, where a player finds it.</summary>
    public void Enter()
    {
        Campaign.Enter(0);
        Assert.True(Notes.ToString().Length == 0, Notes.ToString());
        Assert.True(InTutorial, $"the billboard led to {Driver.World.SceneName}");
    }

    /// <summary>Out of the level through its menu, back to the main menu.</summary>
    public void Leave() => Campaign.Leave();

    /// <summary>Plays on until the condition holds or the level has been left; fails when the road cannot go on.</summary>
    public void PlayUntil(Func<TutorialRoad, bool> done)
    {
        var last = GuideStep.none;
        double still = 0;
        int freeSwipes = 0;
        while (Driver.World.SceneName == Scenes.Game && !done(this))
        {
            var step = Step;
            if (step != last)
            {
                Steps.Add(step);
                last = step;
                still = 0;
                freeSwipes = 0;
            }
            if (still > StepPatience)
                Assert.Fail($"stuck at {step} of level {Level} after {string.Join(" ", Steps)}: {Board()}; buttons that take a tap: {string.Join(", ", Campaign.Buttons())}\n{string.Join("\n", history)}");
            double before = Driver.World.Time;
            var acted = Turn(step);
            if (acted == Act.Nothing)
                Driver.Wait(Tick);
            if (acted == Act.FreeSwipe && ++freeSwipes > FreeSwipes)
                Assert.Fail($"the missions of level {Level} were not met in {FreeSwipes} swipes: {Board()}");
            // Time spent swiping at a free step is the player's own, not the game's delay.
            still = acted == Act.FreeSwipe ? 0 : still + Driver.World.Time - before;
        }
    }

    /// <summary>Times the road came back from the main menu after a fall had led it out of the tutorial.</summary>
    public int Returns { get; private set; }

    public bool Finished => Driver.World.Prefs.GetInt(Keys.NewUser) == 1;

    /// <summary>Plays to the end of the tutorial, coming back from the main menu after each fall that led out of it.</summary>
    public void Finish()
    {
        while (true)
        {
            PlayUntil(_ => false);
            Driver.WaitUntil(() => Driver.World.SceneName != Scenes.Game && Probe.Settled(Driver.World), () => "the scene after the tutorial");
            if (Finished || Returns == 3)
                return;
            Returns++;
            Enter();
        }
    }

    private enum Act
    {
        Nothing,
        Something,
        FreeSwipe,
    }

    private bool Clumsy() => random.NextDouble() < Clumsiness;

    private Act Turn(GuideStep step)
    {
        if (Driver.World.SceneName != Scenes.Game || !Probe.Settled(Driver.World) || In(() => Driver.World.Find<GameUIManager>() is null))
            return Act.Nothing;
        if (Campaign.AnswerPanel())
        {
            Did("panel");
            return Act.Something;
        }
        if (Clumsy() && StrayTap())
            return Act.Something;
        if (In(() => GameUIManager.Ins.CurrentPanel == InterfaceEnum.Game && Driver.World.FindNode("GuidClickPanel") is { ActiveInTree: true }))
        {
            Did("read");
            Driver.Tap("GuidClickPanel");
            Driver.Wait(0.2);
            return Act.Something;
        }
        if (step is GuideStep.step_12_1 or GuideStep.step_13_1 && SkillStep(step))
            return Act.Something;
        if (!Probe.BoardTakesInput(Driver.World))
            return Act.Nothing;
        var (freeStep, armed) = In(() => (GameManager.Ins.IsFreeStep, GameManager.Ins.guideMoveTye));
        if (freeStep)
        {
            if (Clumsy())
                Swipe(Directions.All[random.Next(4)]);
            else
                free.SwipeOnce();
            return Act.FreeSwipe;
        }
        if (Clumsy())
        {
            // Against the hand, or before it has pointed anywhere.
            WrongSwipes++;
            var wrong = Directions.All.Where(direction => direction != armed).ToArray();
            Swipe(wrong[random.Next(wrong.Length)]);
            return Act.Something;
        }
        if (armed == MoveType.None)
            return Act.Nothing;
        Swipe(armed);
        return Act.Something;
    }

    private void Swipe(MoveType direction)
    {
        Did($"swipe {direction} (hero at {In(() => GameManager.Ins.player?.myGridParent is { } c ? $"{c.i},{c.j}" : "-")})");
        Driver.Swipe(direction);
        Driver.Wait(0.1);
    }

    /// <summary>A tap on a cell, the missions, a skill button or the scenery beside the board.</summary>
    private bool StrayTap()
    {
        var places = In(() =>
        {
            var level = GameManager.Ins;
            var spots = new List<Vector2>();
            foreach (var row in level.myGrids)
                spots.AddRange(row.Where(cell => cell is not null).Select(cell => cell.Node.WorldCentre));
            if (Driver.World.FindNode("MissionPanel") is { ActiveInTree: true } missions)
                spots.Add(missions.WorldCentre);
            spots.AddRange(SkillsManager.Ins.ActiveSkillItems.Select(item => item.Node.WorldCentre));
            spots.Add(new Vector2(30, 700));
            return spots;
        });
        if (places.Count == 0)
            return false;
        var at = places[random.Next(places.Count)];
        StrayTaps++;
        Did($"stray tap {at}");
        Driver.Tap(at.X, at.Y);
        Driver.Wait(0.2);
        return true;
    }

    /// <summary>The skill steps: hold the skill to read it, then tap it and tap the plant; a clumsy finger fumbles first.</summary>
    private bool SkillStep(GuideStep step)
    {
        var (skill, plant, empty) = In(() =>
        {
            var level = GameManager.Ins;
            var free = level.myGrids.SelectMany(row => row).FirstOrDefault(cell => cell is not null && !cell.HasItem());
            return (level.ThirdActiveSkill()?.WorldCentre, level.EnemyObjs.FirstOrDefault()?.Node.WorldCentre, free?.Node.WorldCentre);
        });
        if (skill is not { } at)
            return false;
        if (step == GuideStep.step_12_1)
        {
            if (Clumsy())
            {
                // A tap where a hold is asked for.
                StrayTaps++;
                Driver.Tap(at.X, at.Y);
                Driver.Wait(0.5);
            }
            Driver.Press(at.X, at.Y);
            Driver.Wait(SkillsManager.ExplainHold + 0.3);
            Driver.Release();
            Driver.Wait(0.3);
            return true;
        }
        Driver.Tap(at.X, at.Y);
        Driver.Wait(0.3);
        if (Clumsy() && empty is { } nothing)
        {
            // The skill aimed at an empty cell, then put away and taken again.
            StrayTaps++;
            Driver.Tap(nothing.X, nothing.Y);
            Driver.Wait(0.3);
            Driver.Tap(at.X, at.Y);
            Driver.Wait(0.3);
            Driver.Tap(at.X, at.Y);
            Driver.Wait(0.3);
        }
        if (plant is { } target)
            Driver.Tap(target.X, target.Y);
        Driver.Wait(1);
        return true;
    }

    private string Board() => In(() =>
    {
        var level = GameManager.Ins;
        return $"panel {GameUIManager.Ins.CurrentPanel}, busy {level.IsBusy}, armed {level.guideMoveTye}, hero {(level.player is null ? "none" : $"{level.player.Hp}/{level.player.MaxHp}")}\n"
            + BoardModel.Read(level).Draw();
    });

    public void Dispose() => Driver.Dispose();
}
