/*
 * Tests GameUIManager by itself in a GameWorld, with a small level flow of fixed answers instead
 * of a played level. Start builds the canvas, ties it to the flow and steps the game once; a test
 * then calls the manager inside game.In and runs game time to see what a slide, a banner or a
 * scene change leaves behind. The flow notes calls that save or delete the resume record in Calls,
 * in the order they come. Start hands the GameWorld over to its caller, so each test disposes of
 * it.
 */
namespace Thornswipe.Tests.Game.Level;

public class GameUIManagerTests
{
    private sealed class Flow : ILevelFlow
    {
        public Node CanvasNode = null!;

        public List<string> Calls { get; } = [];

        /// <summary>
        /// Level 52 in a theme that starts at 41 is the twelfth of that theme, 52 - 41 + 1 = 12,
        /// which is the number the banner test looks for.
        /// </summary>
        public int CurScenesLevel { get; set; } = 52;

        public Theme theme { get; } = new() { id = 4, Level = 41, MaxNum = 15, ENName = "Dune Town", CHName = "沙丘镇", CHFNmae = "沙丘鎮" };

        public GuideStep guideStep => GuideStep.none;

        public void NextGuid(GuideStep step) { }

        public void AddEnemyID(string spawnList) { }

        public void ShowNextLevelPanel() { }

        /// <summary>
        /// An iterator that ends at once: a caller that steps through it gets a finished sequence
        /// and not null.
        /// </summary>
        public IEnumerator<Wait?> FinishedAllLevel() { yield break; }

        public Node Canvas => CanvasNode;

        public void SaveCurLevelInitInfo() => Calls.Add("SaveResume");

        public void DeleteCurLevelInitInfo() => Calls.Add("DeleteResume");
    }

    private static (GameWorld Game, GameUIManager Ui, Flow Flow) Start()
    {
        var game = new GameWorld();
        // Leaving a level opens one of these two scenes, so both are registered, empty, before the
        // manager is built.
        game.World.AddScene(Scenes.Main, _ => { });
        game.World.AddScene(Scenes.Map, _ => { });
        var flow = new Flow();
        var canvas = game.In(() => game.Scene.Add(GameUIManager.Build(game.World, flow)));
        // Build needs the flow and the flow has to answer with the canvas, so the node can only be
        // set afterwards, and before the first step runs.
        flow.CanvasNode = canvas;
        game.Step();
        return (game, canvas.Get<GameUIManager>(), flow);
    }

    [Theory]
    [InlineData(false, false, "SaveResume", Scenes.Main)]
    [InlineData(true, false, "DeleteResume", Scenes.Main)]
    [InlineData(false, true, "SaveResume", Scenes.Map)]
    public void Leaving_keeps_or_drops_the_resume_record_and_opens_the_map_after_an_unlock(bool won, bool unlocked, string record, string scene)
    {
        var (game, ui, flow) = Start();
        using var _ = game;
        // The save and both flags are set beforehand, so the checks below show them cleared by
        // Return and not merely unset.
        game.World.Prefs.SetString(Keys.SaveInfo, "{}");
        game.In(() => Controller.Ins.UnlockNewThemes = unlocked);
        game.In(() => (Controller.Ins.isGuide, Controller.Ins.inGameScene) = (true, true));
        game.In(() => ui.Return(won));
        Assert.False(game.World.Prefs.HasKey(Keys.SaveInfo));
        Assert.Equal([record], flow.Calls);
        Assert.False(game.In(() => Controller.Ins.isGuide));
        game.Run(1.5f);
        Assert.Equal(scene, game.World.SceneName);
        Assert.Equal((true, false), game.In(() => (Controller.Ins.IsExitfromlevel, Controller.Ins.inGameScene)));
    }

    [Fact]
    public void The_banner_shows_the_level_inside_the_theme_and_the_themes_name_for_two_seconds()
    {
        var (game, ui, _) = Start();
        using var __ = game;
        // Traditional Chinese must pick CHFNmae, which differs from CHName in its last character,
        // so the check on the name tells the two apart.
        game.World.Locale.SetLanguage(Language.ChineseTraditional);
        game.In(ui.ShowThemeLevel);
        Assert.Contains("12", ui.ShowLevelPanel.Get("ThemeLevel").Get<Label>().Text);
        Assert.Equal("沙丘鎮", ui.ShowLevelPanel.Get("ThemeName").Get<Label>().Text);
        game.Run(2.1f);
        Assert.False(ui.ShowLevelPanel.Active);
    }

    [Fact]
    public void The_barrier_card_cannot_be_closed_while_it_slides_in()
    {
        var (game, ui, _) = Start();
        using var __ = game;
        game.In(() => ui.Obstac1leIntroduction(BarrierType.Glue));
        var button = ui.PlantIntroduction.Get<Button>();
        Assert.False(button.Interactable);
        Assert.Equal("Barrier/Glue", ui.PlantIntroduction.Child(0).Child(1).Get<Image>().Sprite);
        game.Run(0.7f);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void The_settings_slide_sets_the_panel_in_front_only_when_it_has_finished()
    {
        var (game, ui, _) = Start();
        using var __ = game;
        game.In(ui.Setting);
        Assert.Equal(InterfaceEnum.Game, ui.CurrentPanel);
        game.Run(0.4f);
        Assert.Equal(InterfaceEnum.setting, ui.CurrentPanel);
        game.In(ui.Setting);
        game.Run(0.4f);
        Assert.Equal(InterfaceEnum.Game, ui.CurrentPanel);
        Assert.False(ui.SettingPanel.Active);
    }

    [Fact]
    public void The_counter_turns_once_at_a_time_and_hides_the_next_slot_at_the_last_level()
    {
        var (game, ui, _) = Start();
        using var __ = game;
        var counter = ui.LevelNum.Get<SwitchLevels>();
        // Gives the counter a theme of ten levels, so turning to level 10 reaches the end and Dot2
        // goes off.
        counter.Theme = () => (10, false);
        game.In(() => counter.NextLevel(1));
        // Arrives before any time has run, while the first turn is still under way, and is
        // dropped: a second later the labels read 1 and 0, with no 2.
        game.In(() => counter.NextLevel(2));
        game.Run(1);
        Assert.Equal("1", counter.ani[1].Child(0).Get<Label>().Text);
        Assert.Equal("0", counter.ani[0].Child(0).Get<Label>().Text);
        game.In(() => counter.NextLevel(10));
        Assert.False(counter.Dot2.Active);
    }
}
