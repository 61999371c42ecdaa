namespace Thornswipe.Tests.Game.Meta;

/// <summary>
/// The menu's panels that also serve in a level: the chest panels, where keeping, swapping, throwing away and opening
/// lead out of it, and the not-enough-diamonds pop-up.
/// </summary>
public class ChestLevelTests
{
    /// <summary>
    /// Answers the level's questions with fixed values, level 3 of a five-level theme and no guide
    /// step, and ignores its requests. The panels can so run without a real level behind them.
    /// </summary>
    private sealed class Flow : ILevelFlow
    {
        public Node CanvasNode = null!;

        public int CurScenesLevel { get; set; } = 3;

        public Theme theme { get; } = new() { id = 1, Level = 1, MaxNum = 5, ENName = "Maple Street" };

        public GuideStep guideStep => GuideStep.none;

        public void NextGuid(GuideStep step) { }

        public void AddEnemyID(string spawnList) { }

        public void ShowNextLevelPanel() { }

        public IEnumerator<Wait?> FinishedAllLevel() { yield break; }

        public Node Canvas => CanvasNode;

        public void SaveCurLevelInitInfo() { }

        public void DeleteCurLevelInitInfo() { }
    }

    private static (GameWorld Game, GetRewardBoxPanel Won) Level(Action<UserInfo> profile)
    {
        var game = new GameWorld();
        // The empty scenes give the panels somewhere to leave to, so a test can tell by the scene
        // name that they left.
        game.World.AddScene(Scenes.Main, _ => { });
        game.World.AddScene(Scenes.Map, _ => { });
        game.World.AddScene(Scenes.Game, scene =>
        {
            // The flow is handed to Build before the canvas exists, so its canvas can be filled in
            // just afterwards.
            var flow = new Flow();
            var canvas = scene.Add(GameUIManager.Build(scene.World!, flow));
            flow.CanvasNode = canvas;
            var chest = canvas.Add(GetRewardBoxPanel.Build(scene.World!));
            canvas.Get<GameUIManager>().GetRewardBoxPanel = chest;
        });
        // The profile is changed and stored before the game scene loads, so the scene opens with
        // the test's chests and gold.
        game.In(() =>
        {
            profile(LocalStorage.Ins.userinfo);
            LocalStorage.Ins.SaveUserInfo();
        });
        game.World.LoadScene(Scenes.Game);
        game.Step();
        game.Run(1.6f);
        var won = game.In(() => game.World.Find<GameUIManager>()!.GetRewardBoxPanel!.Get<GetRewardBoxPanel>());
        game.In(() =>
        {
            won.Node.Active = true;
            won.SetReward(RewardBoxType.SilverTreasureChest, false);
        });
        return (game, won);
    }

    private static UserInfo Info(GameWorld game) => game.In(() => LocalStorage.Ins.userinfo);

    [Fact]
    public void A_chest_kept_in_a_level_is_stored_and_leads_back_to_the_menu()
    {
        var (game, won) = Level(info => info.BronzeTreasureChestNum = 1);
        using var _ = game;
        // With one chest held there is room, so SetReward has stored the silver one already.
        // GetRewardBox must not add a second; it starts the way out, which is finished 1.4 seconds
        // later.
        Assert.Equal(1, Info(game).SilverTreasureChestNum);
        game.In(won.GetRewardBox);
        Assert.Equal(1, Info(game).SilverTreasureChestNum);
        game.Run(1.4f);
        Assert.Equal(Scenes.Main, game.World.SceneName);
    }

    [Fact]
    public void Opening_a_held_chest_from_a_full_tray_in_a_level_pays_at_once_and_leaves_at_the_closing_tap()
    {
        var (game, won) = Level(info =>
        {
            (info.BronzeTreasureChestNum, info.Gold) = (4, 800);
            foreach (var role in info.RoleStorageInfo.Values)
                role.IsHave = true;
        });
        using var _ = game;
        game.In(won.GetRewardBox);
        Assert.True(won.Change.Active);
        game.In(won.OpenBox);
        var info = Info(game);
        // The held bronze chest costs 500 of the 800 gold. Bronze falls from 4 to 3 and the silver
        // one takes its place, all before a card is turned.
        Assert.Equal((3, 1, 300), (info.BronzeTreasureChestNum, info.SilverTreasureChestNum, info.Gold));
        var opening = game.In(() => game.World.Find<GameUIManager>()!.RewardBoxPanel!.Get<RewardBoxs>());
        // Taps on until the panel may be left, with time for a card to turn after each tap. The
        // limit of 12 ends the loop if the opening gets stuck.
        for (int i = 0; i < 12 && !opening.CanBackMain; i++)
        {
            game.World.Input.Send(new PointerInput(PointerAction.Press, new Vector2(540, 300)));
            game.World.Input.Send(new PointerInput(PointerAction.Release, new Vector2(540, 300)));
            game.Run(0.6f);
        }
        Assert.True(opening.CanBackMain);
        Assert.Equal(Scenes.Game, game.World.SceneName);
        // Up to here the level was still on screen; this press is the one that leads out of it.
        game.World.Input.Send(new PointerInput(PointerAction.Press, new Vector2(540, 300)));
        game.Run(1.5f);
        Assert.Equal(Scenes.Main, game.World.SceneName);
    }

    [Fact]
    public void The_pop_ups_video_diamonds_show_on_the_levels_counter_at_once()
    {
        var (game, won) = Level(info => info.Diamond = 7);
        using var _ = game;
        // Level leaves the chest panel open, and this test needs it out of the way of the pop-up.
        game.In(() => won.Node.Active = false);
        var ui = game.In(() => game.World.Find<GameUIManager>()!);
        var popup = game.In(() => ui.Node.Add(NotEnoughDiamonds.Build(game.World)));
        game.In(() => popup.Active = true);
        game.Run(1.5f);
        game.In(() => popup.Get<NotEnoughDiamonds>().GetDiamond(0));
        game.Run(VideoScreen.Length + 0.2f);
        game.In(() => game.World.FindNode(VideoScreen.NodeName)!.Get("CloseButton").Get<Button>().Click());
        game.Run(0.1f);
        // Seven diamonds and the video's five make 12, read from the level's own label and not
        // just from the profile.
        Assert.Equal("12", ui.Diamond.Text);
        Assert.Equal(1, Info(game).DiamondVideosNumber);
    }
}
