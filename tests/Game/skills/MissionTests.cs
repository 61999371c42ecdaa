namespace Thornswipe.Tests.Game.Skills;

public class MissionTests
{
    /// <summary>A level of a theme of three levels, starting at global level 1.</summary>
    private sealed class Level(Node canvas) : ILevelFlow
    {
        public int CurScenesLevel { get; set; } = 1;

        public Theme theme { get; set; } = new() { id = 10, Level = 1, MaxNum = 3, ENName = "Iron Works" };

        public GuideStep guideStep { get; set; }

        public List<string> Calls { get; } = [];

        public void NextGuid(GuideStep step) => Calls.Add("NextGuid");

        public void AddEnemyID(string spawnList) => Calls.Add("Spawn " + spawnList);

        public void ShowNextLevelPanel() => Calls.Add("NextLevelPanel");

        public IEnumerator<Wait?> FinishedAllLevel()
        {
            Calls.Add("Won");
            yield break;
        }

        public Node Canvas => canvas;

        public void SaveCurLevelInitInfo() => Calls.Add("SaveResume");

        public void DeleteCurLevelInitInfo() => Calls.Add("DeleteResume");
    }

    private static string Entry(string nums = "0", string kind2 = "0", string merges = "0", string max = "0", string spawn = "2", string level = "1")
    {
        var values = new List<string> { nums, "0", "0", "0", kind2 };
        values.AddRange(Enumerable.Repeat("0", 11));
        values.AddRange([spawn, merges, max]);
        return $"<Mission level=\"{level}\">{string.Concat(values.Select(v => $"<v>{v}</v>"))}</Mission>";
    }

    private static (GameWorld Game, MissionManager Missions, Level Flow) Start(params string[] entries)
    {
        var game = new GameWorld();
        var missions = game.In(() => MissionManager.Ins);
        missions.Use(MissionFile.Read($"<Missions>{string.Concat(entries)}</Missions>"));
        var panel = game.In(() => game.Scene.Add(MissionPanel.Build()));
        var flow = new Level(game.Scene);
        game.In(() => missions.init(flow, panel.Get<MissionPanel>()));
        return (game, missions, flow);
    }

    private static readonly Vector2 Hero = new(540, 700);

    [Fact]
    public void Eaten_seeds_add_up_to_the_target_and_complete_the_level_with_trails()
    {
        var (game, missions, flow) = Start(Entry(nums: "10"), Entry(merges: "2"));
        using var _ = game;
        game.In(() => missions.AssigningMission(1));
        var slot = missions.Slots[0];
        Assert.Equal(("Nums", "0/10"), (slot.Node.Name, slot.Text));
        game.In(() => missions.NumsEvent(Hero, 4));
        Assert.Equal("4/10", slot.Text);
        game.In(() => missions.NumsEvent(Hero, 4));
        game.In(() => missions.NumsEvent(Hero, 2));
        Assert.Contains("NextLevelPanel", flow.Calls);
        Assert.Equal(2, flow.CurScenesLevel);
        // The next level's missions are assigned at once, from nothing.
        Assert.Equal(("MergeTimes", "0/2", false), (slot.Node.Name, slot.Text, slot.Met));
        Assert.Equal(3, game.Scene.Children.Count(c => c.Name == "Trail"));
        game.Run(0.6f);
        Assert.DoesNotContain(game.Scene.Children, c => c.Name == "Trail");
    }

    [Fact]
    public void The_largest_seed_only_counts_when_it_grows()
    {
        var (game, missions, flow) = Start(Entry(max: "16"), Entry(max: "16"));
        using var _ = game;
        game.In(() => missions.AssigningMission(1));
        game.In(() => missions.MaxNumsEvent(Hero, 8));
        game.In(() => missions.MaxNumsEvent(Hero, 4));
        Assert.Equal("8/16", missions.Slots[0].Text);
        game.In(() => missions.MaxNumsEvent(Hero, 16));
        Assert.Equal(2, flow.CurScenesLevel);
    }

    [Fact]
    public void A_won_theme_completes_once_and_counts_its_task()
    {
        var (game, missions, flow) = Start(Entry(merges: "1"), Entry(merges: "1"), Entry(merges: "1"));
        using var _ = game;
        flow.CurScenesLevel = 3;
        game.In(() => missions.AssigningMission(3));
        game.In(() => missions.MergeTimesEvent(Hero, 1));
        game.In(() => missions.MergeTimesEvent(Hero, 1));
        game.Step();
        Assert.Equal(3, flow.CurScenesLevel);
        Assert.Single(flow.Calls, "Won");
        Assert.Equal(1, game.In(() => LocalStorage.Ins.userinfo.Task[23].FinishNum));
    }

    [Fact]
    public void Three_missions_stand_evenly_spaced_and_a_defeated_plant_counts_by_its_message()
    {
        var (game, missions, _) = Start(Entry(nums: "5", kind2: "2", merges: "3", spawn: "2_1"));
        using var __ = game;
        game.In(() => missions.AssigningMission(1));
        game.Step();
        Assert.Equal(["Nums", "Enemys_2", "MergeTimes"], missions.Slots.Select(s => s.Node.Name));
        var x = missions.Slots.Select(s => s.Node.Position.X).ToArray();
        Assert.Equal(0, x[1], 3);
        Assert.Equal(x[1] - x[0], x[2] - x[1], 3);
        Assert.True(x[1] - x[0] >= missions.Slots[0].Node.Width, "the slots overlap");
        Assert.Equal("Mission/Missions/2", missions.Slots[1].Icon);
        game.In(() => missions.Message("Enemys_2Event", MissionManager.NoTrail));
        game.In(() => missions.Message("Enemys_5Event", Hero));
        game.In(() => missions.Message("Enemys_99Event", Hero));
        Assert.Equal("1/2", missions.Slots[1].Text);
        Assert.Equal(1, missions.currentEnemys[4]);
        Assert.DoesNotContain(game.Scene.Children, c => c.Name == "Trail");
    }

    [Fact]
    public void In_the_tutorial_met_missions_wait_for_an_allowed_step()
    {
        var (game, missions, flow) = Start(Entry(merges: "1"), Entry(merges: "1"));
        using var _ = game;
        game.In(() => Controller.Ins.isGuide = true);
        flow.guideStep = GuideStep.step_4;
        game.In(() => missions.AssigningMission(1));
        game.In(() => missions.MergeTimesEvent(Hero, 1));
        Assert.Equal(1, flow.CurScenesLevel);
        flow.guideStep = GuideStep.step_3_1;
        game.In(() => missions.MergeTimesEvent(Hero, 1));
        Assert.Equal(2, flow.CurScenesLevel);
    }

    [Fact]
    public void The_popup_describes_each_mission_and_a_press_anywhere_closes_it()
    {
        var (game, missions, _) = Start(Entry(kind2: "2", merges: "3", spawn: "2_1"));
        using var __ = game;
        game.In(() => missions.AssigningMission(1));
        game.Step();
        var describe = game.Scene.Get("MissionPanel").Get<MissionDescribe>();
        game.In(describe.showDescribe);
        Assert.True(describe.bg.Get("Bg2").Active);
        Assert.False(describe.bg.Get("Bg1").Active);
        var lines = describe.bg.Get("Bg2/describeParent").Children;
        Assert.Equal(2, lines.Count(line => line.Active));
        Assert.Contains("3", lines[1].Get("DescribeText").Get<Label>().Text);

        game.World.Input.Send(new PointerInput(PointerAction.Press, new Vector2(100, 100)));
        game.World.Input.Send(new PointerInput(PointerAction.Release, new Vector2(100, 100)));
        game.Step();
        Assert.False(describe.bg.Active);
        // A click on the board just after that press finds the popup closing and leaves it closed.
        game.In(describe.showDescribe);
        Assert.False(describe.bg.Active);
    }

    [Fact]
    public void The_first_themes_first_level_points_at_the_missions_once_ever_and_a_tap_on_them_puts_the_hand_away()
    {
        var (game, missions, flow) = Start(Entry(nums: "10"));
        using var _ = game;
        var panel = game.Scene.Get("MissionPanel");
        var describe = panel.Get<MissionDescribe>();
        // The tutorial and the other themes leave the hand for the first theme's level.
        game.In(() => Controller.Ins.isGuide = true);
        flow.theme = new Theme { id = MissionDescribe.FirstTheme, Level = 1, MaxNum = 3 };
        game.In(() => missions.init(flow, panel.Get<MissionPanel>()));
        game.In(() => Controller.Ins.isGuide = false);
        flow.theme = new Theme { id = 2, Level = 1, MaxNum = 3 };
        game.In(() => missions.init(flow, panel.Get<MissionPanel>()));
        Assert.False(describe.Hand.Active);

        flow.theme = new Theme { id = MissionDescribe.FirstTheme, Level = 1, MaxNum = 3 };
        game.In(() => missions.init(flow, panel.Get<MissionPanel>()));
        game.Step();
        Assert.True(describe.Hand.Active);
        Assert.Equal(describe.Missiontra.WorldPosition, describe.Hand.Child(0).WorldPosition);
        game.In(describe.showDescribe);
        Assert.False(describe.Hand.Active);
        game.In(() => missions.init(flow, panel.Get<MissionPanel>()));
        Assert.False(describe.Hand.Active);
    }

    [Theory]
    [InlineData("<Missions><Mission level=\"1\"><v>1</v></Mission></Missions>", "has 1 values")]
    [InlineData("<Missions><Mission><v>1</v></Mission></Missions>", "no level attribute")]
    [InlineData("<Missions", "cannot be read")]
    public void A_broken_file_is_refused_by_entry(string text, string message) =>
        Assert.Contains(message, Assert.Throws<MissionFileException>(() => MissionFile.Read(text)).Message);

    [Theory]
    [InlineData("nums=x", "\"x\" is not a whole number")]
    [InlineData("none", "has no target")]
    [InlineData("four", "has 4 targets")]
    [InlineData("unspawned", "does not spawn")]
    public void An_entry_that_could_never_be_met_is_refused_by_name(string kind, string message)
    {
        string entry = kind switch
        {
            "nums=x" => Entry(nums: "x", level: "7"),
            "none" => Entry(level: "7"),
            "four" => Entry(nums: "1", kind2: "1", merges: "1", max: "8", level: "7"),
            _ => Entry(kind2: "1", spawn: "1", level: "7"),
        };
        var fault = Assert.Throws<MissionFileException>(() => MissionFile.Read($"<Missions>{Entry(nums: "1")}{entry}</Missions>"));
        Assert.Contains("entry 2 (level \"7\")", fault.Message);
        Assert.Contains(message, fault.Message);
    }

    [Fact]
    public void The_shipped_mission_file_is_playable() =>
        Assert.True(MissionFile.Read(File.ReadAllText(Path.Combine(GameWorld.Content, MissionFile.Name))).Length >= 165);
}
