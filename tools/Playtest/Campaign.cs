namespace Thornswipe.Playtest;

/// <summary>A theme played in a campaign: what it took and what the player held at its end.</summary>
public sealed record ThemeRow(int Theme, string Name, int Levels, int LevelsWon, int Turns, int Deaths, int Attempts, int Gold, int Diamonds, bool Won)
{
    public const string Header = "theme  name                  levels  won  turns  deaths  attempts   gold  diamonds";

    public override string ToString() =>
        $"{Theme,5}  {Name,-20} {Levels,7} {LevelsWon,4} {Turns,6} {Deaths,7} {Attempts,9} {Gold,6} {Diamonds,9}{(Won ? "" : "  not won")}";
}

/// <summary>
/// A whole game from an empty data folder, played by pointer alone: the title screen, the tutorial, then theme by
/// theme from the main menu, answering the panels between levels, reviving while diamonds last and starting a theme
/// again after a fall. Where the menu does not lead into a theme, the campaign enters it directly and says so.
/// </summary>
public sealed class Campaign(Driver driver, IPlayer player, TextWriter notes)
{
    /// <summary>Swipes a level may take before the campaign gives it up.</summary>
    public const int TurnsPerLevel = 200;

    /// <summary>Times a theme is started before the campaign gives up on it.</summary>
    public const int AttemptsPerTheme = 10;

    /// <summary>Game seconds that the tutorial may stay on one step before the campaign leaves it.</summary>
    public const double StepPatience = 60;

    private readonly LevelPlay play = new(driver, player);

    public Driver Driver { get; } = driver;

    /// <summary>Where every swipe is told with its board; see <see cref="LevelPlay.Trace"/>.</summary>
    public TextWriter? Trace
    {
        get => play.Trace;
        set => play.Trace = value;
    }

    /// <summary>The hero played; the starter hero unless the menu says otherwise.</summary>
    public int Hero { get; private set; } = 1;

    private T In<T>(Func<T> read)
    {
        using var scope = Driver.World.Enter();
        return read();
    }

    private UserInfo Info => LocalStorage.Ins.userinfo;

    private bool InScene(string name) => Driver.World.SceneName == name && Probe.Settled(Driver.World);

    private bool Reachable(string name)
    {
        try
        {
            using var scope = Driver.World.Enter();
            var tail = "/" + name;
            return Driver.World.Roots.SelectMany(root => root.Descendants().Prepend(root))
                .Where(node => node.ActiveInTree && !node.IsDestroyed && node.Path.EndsWith(tail, StringComparison.Ordinal))
                .Any(node => Reaches(Driver.World.Input.Raycast(node.WorldCentre), node));
        }
        catch (InvalidOperationException)
        {
            return false;
        }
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

    /// <summary>Taps the object when it takes a tap now; true when it did.</summary>
    private bool TapIfThere(string name)
    {
        if (!Reachable(name))
            return false;
        Driver.Tap(name);
        return true;
    }

    // ---- the title screen ----

    /// <summary>From the title screen to the main menu: the start button, and the intro's own start for a new player.</summary>
    public void Title()
    {
        Driver.Scene(Scenes.Loading);
        Driver.WaitUntil(() => In(() => Driver.World.Scene!.Get<Loading>().Ready), () => "the title screen to finish loading");
        Driver.Tap("StartButton");
        Driver.WaitUntil(() => Driver.World.SceneName != Scenes.Loading || Reachable("IntroPanel/StartGame") || Reachable("IntroPanel/skipButton"),
            () => "the intro or the main menu");
        if (Driver.World.SceneName == Scenes.Loading)
        {
            // The intro's clip may run its length; the start button comes when it ends.
            if (!Reachable("IntroPanel/StartGame"))
                Driver.WaitUntil(() => Reachable("IntroPanel/StartGame"), () => "the intro's start button");
            Driver.Tap("IntroPanel/StartGame");
        }
        Driver.WaitUntil(() => Driver.World.SceneName != Scenes.Loading && Probe.Settled(Driver.World), () => "the scene after the title");
    }

    // ---- entering ----

    /// <summary>
    /// Enters the theme's level: from the main menu's billboard when it shows that theme, else directly, which the
    /// notes record.
    /// </summary>
    public void Enter(int theme)
    {
        if (EnterFromMenu(theme))
            return;
        notes.WriteLine($"theme {theme}: entered directly, not from the menu");
        using (Driver.World.Enter())
        {
            if (theme == 0)
                Controller.Ins.LoadGuide();
            else
            {
                Controller.Ins.NumberOfResurrection = 1;
                Controller.Ins.loadGameScene(Hero, theme);
            }
        }
        Driver.Scene(Scenes.Game);
    }

    private bool EnterFromMenu(int theme)
    {
        if (Driver.World.SceneName == Scenes.Map && TapIfThere("ReturnButton"))
            Driver.WaitUntil(() => InScene(Scenes.Main), () => "the main menu after the map");
        if (!InScene(Scenes.Main))
            return false;
        Driver.Wait(1);
        CloseMenuPopups();
        for (int turn = 0; turn < 20 && BillboardTheme() is int shown && shown != theme; turn++)
        {
            if (!TapIfThere(shown < theme ? "RightArrowButton" : "LeftArrowButton"))
                break;
            Driver.Wait(0.5);
        }
        if (BillboardTheme() != theme)
            return false;
        for (int wait = 0; wait < 4; wait++)
        {
            if (In(() => Info.Life) < WindowManager.LevelCost)
            {
                // Lightning comes back with time: the player goes away and comes back.
                notes.WriteLine($"theme {theme}: waited for lightning");
                Driver.Away(WindowManager.LevelCostSeconds * WindowManager.LevelCost);
                Driver.Wait(1);
            }
            if (!TapIfThere("StartGameButton"))
                return false;
            try
            {
                Driver.WaitUntil(() => Driver.World.SceneName == Scenes.Game, () => "the level after Play");
                Driver.Scene(Scenes.Game);
                Hero = In(() => GameManager.Ins.GamePersonal?.id ?? Hero);
                return true;
            }
            catch (WaitTimeoutException)
            {
            }
        }
        return false;
    }

    private int? BillboardTheme() => In(() => Driver.World.Find<WindowManager>()?.CurrentLevel?.id);

    /// <summary>Pop-ups a new day or a first visit opens over the menu are closed.</summary>
    private void CloseMenuPopups()
    {
        for (int n = 0; n < 5; n++)
        {
            if (!(TapIfThere("ReviceButton") || TapIfThere("Close") || TapIfThere("GoButton") || TapIfThere("OkButton")))
                return;
            Driver.Wait(1);
        }
    }

    // ---- the panels of a level ----

    /// <summary>Answers the panel in front by tapping its buttons; true when it tapped something.</summary>
    private bool AnswerPanel()
    {
        if (play.CloseCard())
            return true;
        // Between levels: a card, then the continue button once it shows.
        if (TapIfThere("NextLevelPanel/ContinueButton"))
            return true;
        foreach (string card in new[] { "SkillGroup/0", "SkillGroup/1", "SkillGroup/2" })
        {
            if (Reachable("NextLevelPanel/" + card) && In(() => GameUIManager.Ins.NextLevelPanel?.Get<NextLevelPanel>().Open == true))
            {
                Driver.Tap("NextLevelPanel/" + card);
                Driver.Wait(0.5);
                return true;
            }
        }
        if (Reachable("ResurrectPanel/Card/ResurrectButton"))
        {
            bool rich = In(() => Info.Diamond) >= ResurrectPanel.ReviveCost;
            Driver.Tap(rich ? "ResurrectPanel/Card/ResurrectButton" : "ResurrectPanel/Card/ThankButton");
            return true;
        }
        return TapIfThere("GameOverPanel/Card/ReturnButton") || TapIfThere("WinPanel/Card/GetRewardButton");
    }

    // ---- the tutorial ----

    /// <summary>Plays the tutorial to its end, as each step asks; false when a step could not be done.</summary>
    public bool Tutorial()
    {
        Enter(0);
        var step = GuideStep.none;
        double still = 0;
        while (Driver.World.SceneName == Scenes.Game)
        {
            var now = In(() => GameManager.Ins.guideStep);
            if (now != step)
            {
                step = now;
                still = 0;
            }
            if (still > StepPatience)
            {
                notes.WriteLine($"tutorial: stuck at {step}");
                return false;
            }
            if (AnswerPanel() || TapIfThere("GuidClickPanel") || SkillStep(step) || TutorialSwipe())
            {
                Driver.Wait(0.2);
                still += 0.2;
                continue;
            }
            Driver.Step();
            still += Driver.FrameTime;
        }
        Driver.WaitUntil(() => Probe.Settled(Driver.World), () => "the scene after the tutorial");
        return true;
    }

    private bool TutorialSwipe()
    {
        if (!Probe.BoardTakesInput(Driver.World))
            return false;
        var (free, armed) = In(() => (GameManager.Ins.IsFreeStep, GameManager.Ins.guideMoveTye));
        if (free)
            return play.SwipeOnce();
        if (armed == MoveType.None)
            return false;
        Driver.Swipe(armed);
        Driver.Wait(0.1);
        return true;
    }

    /// <summary>The skill steps: hold the skill to read it, then tap it and tap the plant.</summary>
    private bool SkillStep(GuideStep step)
    {
        if (step is not (GuideStep.step_12_1 or GuideStep.step_13_1))
            return false;
        var (skill, plant) = In(() =>
        {
            var level = GameManager.Ins;
            var button = level.ThirdActiveSkill() ?? Driver.World.Roots.SelectMany(root => root.Descendants())
                .Where(node => node.ActiveInTree && node.Find<SkillItem_A>() is { Listening: true }).Skip(2).FirstOrDefault();
            return (button?.WorldCentre, level.EnemyObjs.FirstOrDefault()?.Node.WorldCentre);
        });
        if (skill is not { } at)
            return false;
        if (step == GuideStep.step_12_1)
        {
            Driver.Press(at.X, at.Y);
            Driver.Wait(SkillsManager.ExplainHold + 0.3);
            Driver.Release();
            return true;
        }
        Driver.Tap(at.X, at.Y);
        Driver.Wait(0.3);
        if (plant is { } target)
            Driver.Tap(target.X, target.Y);
        Driver.Wait(1);
        return true;
    }

    // ---- a theme ----

    /// <summary>Plays a theme until it is won or the attempts run out.</summary>
    public ThemeRow Theme(int theme)
    {
        var (name, first, count) = In(() =>
        {
            var row = Controller.Ins.Data.levels[theme];
            return (row.ENName, row.Level, row.MaxNum);
        });
        int won = 0, turns = 0, deaths = 0, attempts = 0;
        bool themeWon = false;
        var best = new HashSet<int>();
        while (!themeWon && attempts < AttemptsPerTheme)
        {
            attempts++;
            Enter(theme);
            while (Driver.World.SceneName == Scenes.Game && !themeWon)
            {
                var result = play.Play(TurnsPerLevel);
                turns += result.Turns;
                switch (result.End)
                {
                    case LevelEnd.Won:
                        if (best.Add(result.Level))
                            won++;
                        themeWon = In(() => GameUIManager.Ins.WinPanel is { ActiveInTree: true } || GameUIManager.Ins.CurrentPanel == InterfaceEnum.Win);
                        break;
                    case LevelEnd.Fell:
                        deaths++;
                        break;
                    case LevelEnd.OutOfTurns or LevelEnd.Stuck:
                        notes.WriteLine($"theme {theme}: level {result.Level - first + 1} {(result.End == LevelEnd.Stuck ? "stuck" : "out of turns")} after {result.Turns} swipes");
                        Leave();
                        break;
                }
                Settle();
            }
            Settle();
        }
        var (gold, diamonds) = In(() => (Info.Gold, Info.Diamond));
        return new ThemeRow(theme, name, count, won, turns, deaths, attempts, gold, diamonds, themeWon);
    }

    /// <summary>Answers panels until the level takes swipes again or the scene has gone.</summary>
    private void Settle()
    {
        for (double waited = 0; waited < Driver.Patience; waited += Driver.FrameTime)
        {
            if (Driver.World.SceneName != Scenes.Game)
            {
                Driver.WaitUntil(() => Probe.Settled(Driver.World), () => "the scene after the level");
                return;
            }
            if (Probe.BoardTakesInput(Driver.World) && !play.Ended)
                return;
            if (AnswerPanel())
            {
                Driver.Wait(0.3);
                continue;
            }
            Driver.Step();
        }
    }

    /// <summary>Gives a level up: back to the menu through the level's own way out.</summary>
    private void Leave()
    {
        using (Driver.World.Enter())
            GameUIManager.Ins.Return(false);
        notes.WriteLine("left the level through the menu bar's way out");
        Driver.WaitUntil(() => Driver.World.SceneName != Scenes.Game && Probe.Settled(Driver.World), () => "the menu after leaving");
    }

    /// <summary>The tutorial and the themes 1 to <paramref name="through"/>; the rows, one a theme, as they end.</summary>
    public IEnumerable<ThemeRow> Run(int through)
    {
        Title();
        if (!Tutorial())
            notes.WriteLine("tutorial: not finished; the themes are entered directly");
        for (int theme = 1; theme <= through; theme++)
        {
            var row = Theme(theme);
            yield return row;
            if (!row.Won)
                yield break;
        }
    }
}
