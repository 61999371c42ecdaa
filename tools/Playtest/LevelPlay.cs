namespace Thornswipe.Playtest;

/// <summary>How a level ended for the player.</summary>
public enum LevelEnd
{
    /// <summary>The missions were met: the level number moved on, or the between-levels or theme-won panel opened.</summary>
    Won,

    /// <summary>The hero fell.</summary>
    Fell,

    /// <summary>The turns allowed ran out.</summary>
    OutOfTurns,

    /// <summary>The game stopped taking the player's swipes, with no panel to answer.</summary>
    Stuck,
}

/// <summary>One level played: how it ended and the swipes it took.</summary>
public sealed record LevelResult(LevelEnd End, int Turns, int Level);

/// <summary>
/// Plays the level in front to its end by pointer alone: it closes the introduction cards by tapping them, and swipes
/// as its player chooses whenever the board takes a swipe. What ends the level (a panel, a revival) is left to the
/// caller, which may answer it and play on.
/// </summary>
public sealed class LevelPlay(Driver driver, IPlayer player)
{
    /// <summary>Game seconds without a swipe taken or a card closed after which the level counts as stuck.</summary>
    public const double StuckAfter = 30;

    /// <summary>The introduction card slides in before it takes a tap.</summary>
    private const double CardSlide = 0.7;

    /// <summary>A swipe is followed by this much time, for the release and the plants' phase to begin.</summary>
    private const double AfterSwipe = 0.1;

    public Driver Driver { get; } = driver;

    /// <summary>Where each swipe is told with the board it was chosen on, the missions and the choice; null for silence.</summary>
    public TextWriter? Trace { get; set; }

    private T Read<T>(Func<GameManager, GameUIManager, T> read)
    {
        using var scope = Driver.World.Enter();
        return read(GameManager.Ins, GameUIManager.Ins);
    }

    private bool InLevel => Driver.World.SceneName == Scenes.Game && Driver.World.Find<GameManager>() is not null && Driver.World.Find<GameUIManager>() is not null;

    /// <summary>The global level number of the running level; 0 outside a level.</summary>
    public int LevelNumber => InLevel ? Read((level, _) => level.CurScenesLevel) : 0;

    /// <summary>Whether a panel that ends the level (or the theme) is in front.</summary>
    public bool Ended => InLevel && Read((level, ui) =>
        ui.CurrentPanel is InterfaceEnum.NextLevel or InterfaceEnum.Win or InterfaceEnum.Resurrect or InterfaceEnum.GameOver
        || ui.WinPanel is { ActiveInTree: true } || ui.NextLevelPanel is { ActiveInTree: true }
        || level.player is { IsDead: true });

    /// <summary>Closes a plant's or barrier's card if one is up; true when it did.</summary>
    public bool CloseCard()
    {
        if (!InLevel || !Read((_, ui) => ui.PlantIntroduction.ActiveInTree))
            return false;
        Driver.Wait(CardSlide);
        var at = Read((_, ui) => ui.PlantIntroduction.WorldCentre);
        Driver.Tap(at.X, at.Y);
        Driver.Wait(0.2);
        return true;
    }

    /// <summary>Skills that were armed and did not act in this level; they are not tried again.</summary>
    private readonly HashSet<SkillType> failed = [];

    private static bool IsWeapon(SkillType id) => id is SkillType.Hit or SkillType.SuperHit || id >= SkillType.BaseballBat;

    /// <summary>
    /// Uses a skill of the bar when it pays: a heal when the hero is low, a weapon on a plant that would strike the hero
    /// next or that a mission asks for. By pointer: a tap on the skill, then a tap on its target.
    /// </summary>
    public bool UseSkill()
    {
        if (!Probe.BoardTakesInput(Driver.World))
            return false;
        var (buttons, board, goals, plants) = Read((level, _) =>
        {
            var items = Driver.World.Roots.SelectMany(root => root.Descendants())
                .Where(node => node.ActiveInTree && node.Find<SkillItem_A>() is { isCanUse: true, skills: not null })
                .Select(node => (Id: node.Find<SkillItem_A>()!.skills!.id, At: node.WorldCentre)).ToList();
            var where = level.EnemyObjs.Where(enemy => enemy.myGridParent is not null && !enemy.IsDefeated)
                .Select(enemy => (enemy.myGridParent!.i, enemy.myGridParent.j, enemy.Node.WorldCentre)).ToList();
            return (items, BoardModel.Read(level), MissionGoal.Read(MissionManager.Ins), where);
        });
        if (board.Hero is not { } hero || board.Find(PieceKind.Hero) is not var (hi, hj))
            return false;
        foreach (var (id, at) in buttons)
        {
            if (failed.Contains(id))
                continue;
            if (id == SkillType.Restore && hero.Hp <= hero.MaxHp / 2)
                return Use(id, at, null);
            if (!IsWeapon(id))
                continue;
            var wanted = goals.Where(goal => !goal.Met).Select(goal => MissionGoal.Kind(goal.Type)).ToHashSet();
            bool anyPlant = goals.Any(goal => !goal.Met && goal.Type == MissionManager.All_EnemysName);
            foreach (var (i, j, centre) in plants)
            {
                if (board[i, j] is not { Kind: PieceKind.Plant } plant)
                    continue;
                var (di, dj) = plant.Plan.Offset();
                bool threat = plant.Plan != MoveType.None && i + di == hi && j + dj == hj;
                if (threat || wanted.Contains(plant.Id) || anyPlant)
                    return Use(id, at, centre);
            }
        }
        return false;
    }

    private bool Use(SkillType id, Vector2 button, Vector2? target)
    {
        Trace?.WriteLine($"skill {id}");
        Driver.Tap(button.X, button.Y);
        Driver.Wait(0.3);
        if (target is { } at)
            Driver.Tap(at.X, at.Y);
        Driver.Wait(1);
        bool stillArmed = Read((level, _) => level.Hooks.IsUsingSkill);
        if (stillArmed)
        {
            // The skill found nothing to act on: it is put away and not tried again in this level.
            failed.Add(id);
            Driver.Tap(button.X, button.Y);
            Driver.Wait(0.5);
        }
        return true;
    }

    /// <summary>Takes one swipe when the board takes one now; true when it did.</summary>
    public bool SwipeOnce()
    {
        if (!Probe.BoardTakesInput(Driver.World))
            return false;
        var (board, goals) = Read((level, _) => (BoardModel.Read(level), MissionGoal.Read(MissionManager.Ins)));
        var move = player.Choose(board, goals);
        if (Trace is { } trace)
        {
            trace.WriteLine(string.Join("  ", goals.Select(goal => $"{goal.Type} {goal.Done}/{goal.Target}")) + $"  -> {move}");
            trace.WriteLine(board.Draw());
        }
        Driver.Swipe(move);
        Driver.Wait(AfterSwipe);
        return true;
    }

    /// <summary>Plays the level in front until it ends, at most so many swipes.</summary>
    public LevelResult Play(int maxTurns)
    {
        int start = LevelNumber;
        int turns = 0;
        failed.Clear();
        double quiet = 0;
        while (true)
        {
            if (!InLevel)
                return new LevelResult(LevelEnd.Stuck, turns, start);
            if (LevelNumber != start || Read((_, ui) => ui.CurrentPanel is InterfaceEnum.NextLevel or InterfaceEnum.Win || ui.WinPanel is { ActiveInTree: true }))
                return new LevelResult(LevelEnd.Won, turns, start);
            if (Read((level, ui) => level.player is { IsDead: true } || ui.CurrentPanel is InterfaceEnum.Resurrect or InterfaceEnum.GameOver))
                return new LevelResult(LevelEnd.Fell, turns, start);
            if (turns >= maxTurns)
                return new LevelResult(LevelEnd.OutOfTurns, turns, start);
            if (CloseCard())
            {
                quiet = 0;
                continue;
            }
            if (UseSkill())
            {
                quiet = 0;
                continue;
            }
            if (SwipeOnce())
            {
                turns++;
                quiet = 0;
                continue;
            }
            Driver.Step();
            quiet += Driver.FrameTime;
            if (quiet > StuckAfter)
                return new LevelResult(LevelEnd.Stuck, turns, start);
        }
    }
}
