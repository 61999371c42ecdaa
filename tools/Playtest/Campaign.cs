namespace Thornswipe.Playtest;

/// <summary>A theme played in a campaign: what it took and what the player held at its end.</summary>
/// <remarks>
/// Chests are those held as bronze/silver/gold; tasks claimed count every claim since the campaign began, and the
/// gold and diamonds include what they paid.
/// </remarks>
public sealed record ThemeRow(int Theme, string Name, int Levels, int LevelsWon, int Turns, int Deaths, int Attempts, int Gold, int Diamonds, bool Won)
{
    public const string Header = "theme  name                  levels  won  turns  deaths  attempts   gold  diamonds  chests  tasks";

    /// <summary>Chests held at the theme's end: bronze, silver, gold.</summary>
    public (int Bronze, int Silver, int Gold) Chests { get; init; }

    /// <summary>Tasks claimed from the menu's task window since the campaign began.</summary>
    public int TasksClaimed { get; init; }

    public override string ToString() =>
        $"{Theme,5}  {Name,-20} {Levels,7} {LevelsWon,4} {Turns,6} {Deaths,7} {Attempts,9} {Gold,6} {Diamonds,9}  {$"{Chests.Bronze}/{Chests.Silver}/{Chests.Gold}",6} {TasksClaimed,6}{(Won ? "" : "  not won")}";
}

/// <summary>
/// A whole game from an empty data folder, played by pointer alone: the title screen, the tutorial, then theme by
/// theme from the main menu, answering the panels between levels, reviving while diamonds last and starting a theme
/// again after a fall. Where the menu does not lead into a theme, the campaign enters it directly and says so.
/// </summary>
public sealed class Campaign(Driver driver, IPlayer player, TextWriter notes)
{
    /// <summary>Swipes a level may take before the campaign gives it up.</summary>
    public int TurnsPerLevel { get; init; } = 200;

    /// <summary>Times a theme is started before the campaign gives up on it.</summary>
    public int AttemptsPerTheme { get; init; } = 10;

    /// <summary>Game seconds that the tutorial may stay on one step before the campaign leaves it.</summary>
    public const double StepPatience = 60;

    private readonly LevelPlay play = new(driver, player);

    public Driver Driver { get; } = driver;

    /// <summary>Where each level won is told with the swipes it took; null for silence.</summary>
    public TextWriter? Levels { get; set; }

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

    private bool Reachable(string name) => Target(name) is not null;

    /// <summary>Where a tap reaches the named object now, or null.</summary>
    private Vector2? Target(string name)
    {
        using var scope = Driver.World.Enter();
        var tail = "/" + name;
        return Driver.World.Roots.SelectMany(root => root.Descendants().Prepend(root))
            .Where(node => node.ActiveInTree && !node.IsDestroyed && (node.Path == name || node.Path.EndsWith(tail, StringComparison.Ordinal)))
            .Where(node => Reaches(Driver.World.Input.Raycast(node.WorldCentre), node))
            .Select(node => (Vector2?)node.WorldCentre)
            .FirstOrDefault();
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
        if (Target(name) is not { } at)
            return false;
        Trace?.WriteLine($"tap {name} in {Driver.World.SceneName}");
        Driver.Tap(at.X, at.Y);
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
        if (EnterFromMenu(theme) is not { } why)
            return;
        notes.WriteLine($"theme {theme}: entered directly, not from the menu: {why}");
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

    /// <summary>Plays the theme from the menu's billboard; null when the level opened, else why it did not.</summary>
    private string? EnterFromMenu(int theme)
    {
        if (!ToMenu())
            return $"the scene is {Driver.World.SceneName}";
        ClaimTasks();
        for (int turn = 0; turn < 20 && BillboardTheme() is int shown && shown != theme; turn++)
        {
            if (!TapIfThere(shown < theme ? "RightArrowButton" : "LiftArrowButton"))
                break;
            Driver.Wait(0.5);
        }
        if (BillboardTheme() is var shownNow && shownNow != theme)
            return $"the billboard shows theme {shownNow}";
        if (theme > In(() => Info.Unlockedlevels))
            return $"theme {theme} is not unlocked";
        for (int wait = 0; wait < 4; wait++)
        {
            if (In(() => Info.Life) < WindowManager.LevelCost)
            {
                // Lightning comes back with time: the player goes away and comes back.
                notes.WriteLine($"theme {theme}: waited for lightning");
                Driver.Away(WindowManager.LevelCostSeconds * WindowManager.LevelCost);
                Driver.Wait(1);
            }
            for (int n = 0; n < 10 && !Reachable("StartGameButton"); n++)
            {
                CloseMenuPopups();
                Driver.Wait(1);
            }
            if (!TapIfThere("StartGameButton"))
                return $"the play button takes no tap; buttons that do: {string.Join(", ", Buttons())}";
            try
            {
                Driver.WaitUntil(() => Driver.World.SceneName == Scenes.Game || !Reachable("StartGameButton"), () => "the level after Play");
                Driver.WaitUntil(() => Driver.World.SceneName == Scenes.Game, () => "the level after Play");
                Driver.Scene(Scenes.Game);
                Hero = In(() => GameManager.Ins.GamePersonal?.id ?? Hero);
                return null;
            }
            catch (WaitTimeoutException)
            {
            }
        }
        return "the play button leads nowhere";
    }

    /// <summary>From the map, if a theme won led there, back to the main menu with its pop-ups closed; false when the menu is not reached.</summary>
    private bool ToMenu()
    {
        if (InScene(Scenes.Map))
        {
            // The map may open on a story card first.
            Driver.Wait(1);
            TapIfThere("GoButton");
            Driver.Wait(1);
            if (TapIfThere("ReturnButton"))
                Driver.WaitUntil(() => InScene(Scenes.Main), () => "the main menu after the map");
        }
        if (!InScene(Scenes.Main))
            return false;
        Driver.Wait(1);
        CloseMenuPopups();
        return true;
    }

    private int? BillboardTheme() => In(() => Driver.World.Find<WindowManager>()?.CurrentLevel?.id);

    /// <summary>Pop-ups a new day or a first visit opens over the menu are closed, and a window the game opened by itself (the heroes after the tutorial) is left.</summary>
    private void CloseMenuPopups()
    {
        for (int n = 0; n < 5; n++)
        {
            if (!(TapIfThere("NovicePanel") || TapIfThere("ReviceButton") || TapIfThere("Close") || TapIfThere("CloseButton") || TapIfThere("GoButton") || TapIfThere("OkButton") || TapIfThere("MainScene/Canvas/ReturnButton")))
                return;
            Driver.Wait(1);
        }
    }

    // ---- the task window ----

    /// <summary>Tasks claimed from the menu's task window so far.</summary>
    public int TasksClaimed { get; private set; }

    // A claimed row shrinks for half a second before the list closes up behind it.
    private const double ClaimPause = 0.8;

    /// <summary>
    /// Back in the main menu, opens its task window, collects every task that is met on both tabs, as a player back
    /// from a theme would, and closes it again; false when the menu was not reached.
    /// </summary>
    public bool CollectTasks()
    {
        if (!ToMenu())
            return false;
        ClaimTasks();
        return true;
    }

    private void ClaimTasks()
    {
        if (!TapIfThere("TaskButton"))
            return;
        Driver.Wait(1);
        foreach (var tab in new[] { "TaskPanel/Card/DailyTaskButton", "TaskPanel/Card/AchievementButton" })
        {
            if (!TapIfThere(tab))
                break;
            Driver.Wait(0.5);
            // Met tasks stand at the top of their list; each claim takes its row away, so the next comes up.
            for (int n = 0; n < 60 && (TapIfThere("TaskObj/FinishButton") || TapIfThere("AchievementObj/FinishButton")); n++)
            {
                TasksClaimed++;
                Driver.Wait(ClaimPause);
            }
        }
        if (!TapIfThere("TaskPanel/Card/CloseButton"))
            notes.WriteLine($"the task window would not close; buttons that take a tap: {string.Join(", ", Buttons())}");
        Driver.WaitUntil(() => InScene(Scenes.Main) && !Reachable("TaskPanel/Card/CloseButton"), () => "the main menu after the task window");
        Driver.Wait(0.5);
    }

    // ---- the panels of a level ----

    /// <summary>Falls of the hero, counted by the panels that follow them.</summary>
    public int Deaths { get; private set; }

    // The revive panel and the game-over panel after it belong to one fall, which is counted once.
    private bool fallCounted;

    /// <summary>Answers the panel in front by tapping its buttons; true when it tapped something.</summary>
    public bool AnswerPanel()
    {
        if (play.CloseCard())
            return true;
        // Between levels: a card, then the continue button once it shows.
        if (TapIfThere("NextLevelPanel/ContinueButton"))
            return true;
        // The cards slide in one by one: the choice waits until all of them take a tap.
        if (In(() => GameUIManager.Ins.NextLevelPanel?.Get<NextLevelPanel>().Open == true) && CardsByChoice() is [var choice, ..] cards
            && cards.All(card => Reachable(CardPath + card)) && TapIfThere(CardPath + choice))
        {
            Driver.Wait(0.5);
            return true;
        }
        bool fallen = In(() => Driver.World.SceneName == Scenes.Game && Driver.World.Find<GameUIManager>() is { } ui
            && (ui.ResurrectPanel is { ActiveInTree: true } || ui.GameOverPanel is { ActiveInTree: true }));
        if (fallen && !fallCounted)
            Deaths++;
        // The fall is over once the board takes swipes again or the level has been left.
        fallCounted = fallen || (fallCounted && Driver.World.SceneName == Scenes.Game && !Probe.BoardTakesInput(Driver.World));
        if (Reachable("ResurrectPanel/Card/ResurrectButton"))
        {
            bool rich = In(() => Info.Diamond) >= ResurrectPanel.ReviveCost;
            return TapIfThere(rich ? "ResurrectPanel/Card/ResurrectButton" : "ResurrectPanel/Card/ThankButton");
        }
        // A won chest goes to the tray; with the tray full the new one is let go rather than paid for.
        return TapIfThere("GameOverPanel/Card/ReturnButton") || TapIfThere("WinPanel/Card/GetRewardButton")
            || TapIfThere("SureButton") || TapIfThere("ThrowAwayButton") || TapIfThere("ThrowAwayBoxPop/Window/Card/ConfirmButton");
    }

    // A hurt hero takes a heal between levels, the full one first; otherwise the first card will do.
    private static readonly string[] Heals = [nameof(NextLevelRewards.FullHP), nameof(NextLevelRewards.Restore)];

    private const string CardPath = "NextLevelPanel/SkillGroup/";

    /// <summary>The between-levels cards on offer, by name, in the order that the player would take them.</summary>
    private List<string> CardsByChoice() => In(() =>
    {
        if (Driver.World.Find<GameUIManager>()?.NextLevelPanel is not { ActiveInTree: true } panel)
            return [];
        bool hurt = GameManager.Ins.player is { } hero && hero.Hp < hero.MaxHp;
        int Rank(Node card) => hurt && Array.IndexOf(Heals, card.Get<Level_SelectSkills>().reward) is >= 0 and int heal ? heal : Heals.Length;
        return panel.Get<NextLevelPanel>().SkillGroup.Children.Where(card => card.Active).OrderBy(Rank).Select(card => card.Name).ToList();
    });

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
                notes.WriteLine($"tutorial: stuck at {step}; buttons that take a tap: {string.Join(", ", Buttons())}; skills: {Skills()}");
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
        int turns = 0, attempts = 0, deathsBefore = Deaths;
        bool themeWon = false;
        var won = new HashSet<int>();
        while (!themeWon && attempts < AttemptsPerTheme)
        {
            attempts++;
            Enter(theme);
            // Swipes made on a level before a revived fall count with the ones after it.
            var (fallenLevel, beforeFall) = (0, 0);
            void LevelWon(int level, int swipes)
            {
                won.Add(level);
                Levels?.WriteLine($"theme {theme} level {level - first + 1}: won in {swipes} swipes, attempt {attempts}");
            }
            while (Driver.World.SceneName == Scenes.Game && !themeWon)
            {
                var result = play.Play(TurnsPerLevel);
                turns += result.Turns;
                // A theme resumes at the level reached, so every level before it has been won.
                won.UnionWith(Enumerable.Range(first, Math.Max(0, result.Level - first)));
                if (fallenLevel != 0 && result.Level != fallenLevel)
                {
                    // The fall came with the move that met the level's missions: the level was won with it.
                    LevelWon(fallenLevel, beforeFall);
                    (fallenLevel, beforeFall) = (0, 0);
                }
                int swipes = result.Turns + beforeFall;
                switch (result.End)
                {
                    case LevelEnd.Won:
                        LevelWon(result.Level, swipes);
                        (fallenLevel, beforeFall) = (0, 0);
                        themeWon = In(() => GameUIManager.Ins.WinPanel is { ActiveInTree: true } || GameUIManager.Ins.CurrentPanel == InterfaceEnum.Win);
                        break;
                    case LevelEnd.Fell:
                        Levels?.WriteLine($"theme {theme} level {result.Level - first + 1}: fell after {swipes} swipes, attempt {attempts}");
                        (fallenLevel, beforeFall) = (result.Level, swipes);
                        break;
                    case LevelEnd.OutOfTurns or LevelEnd.Stuck:
                        notes.WriteLine($"theme {theme}: level {result.Level - first + 1} {(result.End == LevelEnd.Stuck ? "stuck" : "out of turns")} after {swipes} swipes");
                        Leave();
                        break;
                }
                if (!Settle())
                {
                    // A level that neither takes a swipe nor shows a panel would hold the campaign for ever.
                    notes.WriteLine($"theme {theme}: level {play.LevelNumber - first + 1} stuck with no panel to answer and no swipe taken: left it");
                    Leave();
                }
            }
            Settle();
        }
        // Back in the menu, the player collects what the theme's play has earned before the row is read.
        CollectTasks();
        var (gold, diamonds, chests) = In(() => (Info.Gold, Info.Diamond, (Info.BronzeTreasureChestNum, Info.SilverTreasureChestNum, Info.GoldTreasureChestNum)));
        return new ThemeRow(theme, name, count, won.Count, turns, Deaths - deathsBefore, attempts, gold, diamonds, themeWon)
        {
            Chests = chests,
            TasksClaimed = TasksClaimed,
        };
    }

    /// <summary>Answers panels until the level takes swipes again or the scene has gone; false when neither came.</summary>
    private bool Settle()
    {
        Trace?.WriteLine($"settle in {Driver.World.SceneName}: {string.Join(", ", Buttons())}");
        for (double waited = 0; waited < Driver.Patience; waited += Driver.FrameTime)
        {
            // A fall is over once the level has been left or takes swipes again; the next one is a fall of its own.
            if (Driver.World.SceneName != Scenes.Game)
            {
                fallCounted = false;
                Driver.WaitUntil(() => Probe.Settled(Driver.World), () => "the scene after the level");
                return true;
            }
            if (Probe.BoardTakesInput(Driver.World) && !play.Ended)
            {
                fallCounted = false;
                return true;
            }
            if (AnswerPanel())
            {
                Driver.Wait(0.3);
                continue;
            }
            Driver.Step();
        }
        notes.WriteLine($"no panel to answer; buttons that take a tap: {string.Join(", ", Buttons())}");
        return false;
    }

    /// <summary>The skill bar's buttons as they stand: whether each holds a skill, has charges and may be used now.</summary>
    private string Skills()
    {
        using var scope = Driver.World.Enter();
        return string.Join(", ", Driver.World.Roots.SelectMany(root => root.Descendants())
            .Where(node => node.ActiveInTree && node.Find<SkillItem_A>() is not null)
            .Select(node => node.Find<SkillItem_A>()!)
            .Select(item => $"{item.Node.Name} {item.skills?.id.ToString() ?? "empty"}{(item.isHave ? " held" : "")}{(item.isCanUse ? " usable" : "")}"));
    }

    /// <summary>The names of the buttons that a tap reaches now, for a note when the campaign does not know what to do.</summary>
    public IEnumerable<string> Buttons()
    {
        using var scope = Driver.World.Enter();
        return [.. Driver.World.Roots.SelectMany(root => root.Descendants())
            .Where(node => node.ActiveInTree && node.Find<Button>() is not null && Reaches(Driver.World.Input.Raycast(node.WorldCentre), node))
            .Select(node => node.Path)];
    }

    /// <summary>Gives a level up: back to the menu through the level's own way out.</summary>
    public void Leave()
    {
        if (TapIfThere("MenuButton"))
        {
            Driver.Wait(0.5);
            if (TapIfThere("MenuBar/LeaveButton"))
            {
                Driver.Wait(0.5);
                TapIfThere("ReturnToMainWindow/Card/LeaveButton");
            }
        }
        Driver.Wait(0.5);
        if (Driver.World.SceneName == Scenes.Game && !In(() => GameUIManager.Ins.Covering))
        {
            notes.WriteLine("the level's menu bar led nowhere: left the level directly");
            using (Driver.World.Enter())
                GameUIManager.Ins.Return(false);
        }
        Driver.WaitUntil(() => Driver.World.SceneName != Scenes.Game && Probe.Settled(Driver.World), () => "the menu after leaving");
    }

    /// <summary>The tutorial and the themes 1 to <paramref name="through"/>; the rows, one a theme, as they end.</summary>
    public IEnumerable<ThemeRow> Run(int through)
    {
        Title();
        if (!Tutorial())
        {
            notes.WriteLine("tutorial: not finished; left it");
            if (Driver.World.SceneName == Scenes.Game)
                Leave();
        }
        for (int theme = 1; theme <= through; theme++)
        {
            var row = Theme(theme);
            yield return row;
            if (!row.Won)
                yield break;
        }
    }
}
