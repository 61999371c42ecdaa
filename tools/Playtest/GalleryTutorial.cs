namespace Thornswipe.Playtest;

/// <summary>
/// The tutorial step by step: one play through it, as each step asks, with a picture of every step once its text
/// or its pointer has come, and of the skill's description held open. A text that covers what it speaks of shows on
/// these pictures; a text that overflows is a fault as on any screen.
/// </summary>
public static class GalleryTutorial
{
    /// <summary>The folder under a language's pictures that the steps go to.</summary>
    public const string Folder = "tutorial-steps";

    /// <summary>A step is shot this long after it opened when neither a text nor a pointer comes: a free step.</summary>
    private const double FreeLook = 3;

    /// <summary>A late pointer comes a second after its direction is armed.</summary>
    private const double PointerLook = 1.3;

    /// <summary>Game seconds the walk may take before it gives up.</summary>
    private const double Limit = 600;

    /// <summary>Plays the tutorial in a new game and shoots its steps; the pictures written.</summary>
    public static int Shoot(Driver driver, string folder, Language language, List<GalleryFault> faults)
    {
        var campaign = new Campaign(driver, new CarefulPlayer(1), TextWriter.Null);
        var play = new LevelPlay(driver, new CarefulPlayer(1));
        campaign.Title();
        using (driver.World.Enter())
            Controller.Ins.LoadGuide();
        driver.Step();
        driver.Scene(Scenes.Game);
        int shots = 0;
        var shot = new HashSet<GuideStep>();
        var last = GuideStep.none;
        double opened = driver.World.Time;
        void Picture(string name)
        {
            foreach (var (path, what) in GalleryCheck.Look(driver.World).Concat(Covered(driver.World)))
                faults.Add(new GalleryFault($"{Folder}/{name}", language, path, what));
            driver.Shot(Path.Combine(folder, name + ".png"));
            shots++;
        }
        while (driver.World.SceneName == Scenes.Game && driver.World.Time < Limit)
        {
            var (step, armed, free, click, skill) = In(driver, () =>
            {
                var level = GameManager.Ins;
                return (level.guideStep, level.guideMoveTye, level.IsFreeStep, level.GuidClickPanel is { ActiveInTree: true }, level.ThirdActiveSkill()?.WorldCentre);
            });
            if (step != last)
            {
                last = step;
                opened = driver.World.Time;
            }
            double since = driver.World.Time - opened;
            bool ready = click || (armed != MoveType.None && since > PointerLook) || since > FreeLook;
            if (!ready)
            {
                driver.Wait(0.1);
                continue;
            }
            if (step != GuideStep.none && shot.Add(step))
                Picture($"{(int)step:00}-{step}");
            if (campaign.AnswerPanel())
                driver.Wait(0.3);
            else if (click && In(driver, () => GameUIManager.Ins.CurrentPanel == InterfaceEnum.Game))
                driver.Tap("GuidClickPanel");
            else if (step == GuideStep.step_12_1 && skill is { } hold)
            {
                driver.Press(hold.X, hold.Y);
                driver.Wait(SkillsManager.ExplainHold + 0.3);
                Picture($"{(int)step:00}-{step}-held");
                driver.Release();
            }
            else if (step == GuideStep.step_13_1 && skill is { } use)
            {
                driver.Tap(use.X, use.Y);
                // The hand moves to the plant two seconds after the skill is taken.
                driver.Wait(2.3);
                Picture($"{(int)step:00}-{step}-aimed");
                if (In(driver, () => GameManager.Ins.EnemyObjs.FirstOrDefault()?.Node.WorldCentre) is { } plant)
                    driver.Tap(plant.X, plant.Y);
                driver.Wait(1);
            }
            else if (Probe.BoardTakesInput(driver.World) && free)
                play.SwipeOnce();
            else if (Probe.BoardTakesInput(driver.World) && armed != MoveType.None)
                driver.Swipe(armed);
            driver.Wait(0.2);
        }
        if (driver.World.SceneName == Scenes.Game)
            faults.Add(new GalleryFault(Folder, language, "", $"the tutorial did not end within {Limit:0} game seconds; it stopped at {last}"));
        return shots;
    }

    /// <summary>The steps that speak of the skill bar: no text may lie over it then.</summary>
    private static readonly GuideStep[] SkillSteps = [GuideStep.step_12, GuideStep.step_12_1, GuideStep.step_13, GuideStep.step_13_1];

    /// <summary>
    /// What a tutorial text in view hides that it speaks of, as the node's path and what it hides: the board under the
    /// panel or the second bubble, a piece or a wall under the bubble that stands beside a piece, the skill bar while
    /// the steps teach the skill.
    /// </summary>
    public static IReadOnlyList<(string Path, string What)> Covered(World world)
    {
        using var scope = world.Enter();
        var found = new List<(string, string)>();
        var level = GameManager.Ins;
        if (level.GuideIntroduce is not { } holder || world.FindNode("GridParent") is not { } board)
            return found;
        static bool Seen(Node node) => node.ActiveInTree && node.Alpha > 0.5f;
        var bubble = holder.Child(0);
        var wide = new[] { holder.Child(1), holder.Get("newGuideIntroduce") }.Where(Seen).ToList();
        foreach (var text in wide.Where(text => text.WorldRect.Overlaps(board.WorldRect)))
            found.Add((text.Path, "covers the board"));
        if (Seen(bubble))
        {
            var rect = bubble.WorldRect;
            foreach (var cell in level.myGrids.SelectMany(row => row).Where(cell => cell is not null && cell.HasItem() && cell.Node.WorldRect.Overlaps(rect)))
                found.Add((bubble.Path, $"covers the piece on cell ({cell.i}, {cell.j})"));
            if (level.SaveShowWallObjs.Any(wall => wall.ActiveInTree && wall.WorldRect.Overlaps(rect)))
                found.Add((bubble.Path, "covers a wall"));
            wide.Add(bubble);
        }
        if (SkillSteps.Contains(level.guideStep) && world.FindNode("ActiveSkills") is { } skills)
        {
            foreach (var text in wide.Where(text => text.WorldRect.Overlaps(skills.WorldRect)))
                found.Add((text.Path, "covers the skill bar that the step speaks of"));
        }
        return found;
    }

    private static T In<T>(Driver driver, Func<T> read)
    {
        using var scope = driver.World.Enter();
        return read();
    }
}
