/*
 * Checks the theme map itself: how the places look for a given progress, which taps open or hide
 * the card, and what starting a level costs and hands on. Each test opens a MapWorld, waits until
 * the curtain is gone if it means to use the finger, then taps screen points or calls Click and
 * StartGame inside the game's scope. Main and Game are empty scenes in that world, so what the map
 * leaves in the controller, profile and prefs can be read after the scene has changed.
 */
namespace Thornswipe.Tests.Game.Meta;

public class MapTests
{
    private static bool Covered(Node tile) => tile.Get<Image>().Enabled;

    /// <summary>
    /// Joins the letters in a fixed order, so a tile that wrongly shows two badges gives "PL" or
    /// "LC" and matches no expected letter.
    /// </summary>
    private static string Badges(Node tile) =>
        (tile.Get("Passed").Active ? "P" : "") + (tile.Get("Locked").Active ? "L" : "") + (tile.Get("Current").Active ? "C" : "");

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(16, false, 16)]
    [InlineData(6, true, 5)]
    public void Each_place_shows_passed_current_or_locked_and_the_camera_stands_on_the_marker(int unlocked, bool pending, int marker)
    {
        using var map = new MapWorld(unlocked, pending);
        for (int t = 0; t < Map.Places; t++)
        {
            // With 6 unlocked and the unlock pending, places 0 to 5 are passed and 6 is still
            // locked, since its unlock has yet to play; the marker waits on 5. Without the pending
            // unlock, 6 would be current.
            string expected = t < unlocked ? "P" : t > unlocked || pending ? "L" : "C";
            Assert.Equal((t, expected, expected == "L"), (t, Badges(map.Tile(t)), Covered(map.Tile(t))));
            Assert.Equal(t == marker, map.Marker(t).Active);
        }
        Assert.Equal(map.Camera.Edge(map.Marker(marker).Position, CamContro.StartSize), map.Camera.Position);
    }

    [Fact]
    public void A_tap_on_a_place_opens_its_card_and_a_drag_or_a_locked_theme_does_not_let_it_start()
    {
        // The record is written before the map opens, and the card of theme 2 has to show it as 4
        // levels done.
        using var map = new MapWorld(unlocked: 3, before: m => m.Game.In(() => LocalStorage.Ins.userinfo.LevelRecord["Sunny Farm"] = 4));
        map.Game.Run(MapWorld.CurtainGone);

        // Begins on the place that the next tap opens, so it is the 60 units of movement that keep
        // the card shut.
        map.Drag(map.OnScreen(2), new Vector2(60, 0));
        Assert.False(map.Map.ThemeInfo.Active);

        map.Tap(map.OnScreen(2));
        Assert.True(map.Map.ThemeInfo.Active);
        int levels = map.Controller.Data.levels[2].MaxNum;
        Assert.Equal($"Sunny Farm<color=#003193>(4/{levels})</color>", map.Card.LevelName.Child(0).Get<Label>().Text);
        Assert.True(map.Card.StartGameButton.Active);
        Assert.False(map.Card.Lock.Active);
        // The card hangs under the place, its top edge where the hero stands, slid sideways to keep all of it on
        // the screen.
        var card = map.Map.ThemeInfo;
        // Y grows upward and the card's position is its middle, so half the height more is its top
        // edge.
        Assert.Equal(map.Marker(2).Y, card.Y + card.Height / 2, 0.01);
        Assert.InRange(card.WorldRect.X, 0, card.WorldRect.Right);
        Assert.InRange(card.WorldRect.Right, card.WorldRect.X, World.Width);

        // The open card changes to another place without being closed first; 5 lies beyond the 3
        // unlocked, so it shows the lock instead of the start button.
        map.Tap(map.OnScreen(5));
        Assert.Equal(5, map.Card.theme.id);
        Assert.False(map.Card.StartGameButton.Active);
        Assert.True(map.Card.Lock.Active);

        // A press on the map away from the places puts the card away.
        map.Tap(new Vector2(540, 1500));
        Assert.False(map.Map.ThemeInfo.Active);
    }

    [Fact]
    public void A_press_on_the_cards_own_body_hides_it_and_a_press_on_its_start_button_does_not()
    {
        using var map = new MapWorld(unlocked: 3);
        map.Game.Run(MapWorld.CurtainGone);
        var card = map.Map.ThemeInfo;

        map.Tap(map.OnScreen(2));
        Assert.True(card.Active);
        // The card's upper corner, over its name and clear of its button.
        var rect = map.Game.In(() => card.WorldRect);
        map.Tap(new Vector2(rect.X + 30, rect.Top - 30));
        Assert.False(card.Active);

        map.Tap(map.OnScreen(2));
        // A press without its release: a whole tap would start the level, and the point is that
        // the press alone leaves the card up.
        map.Send(PointerAction.Press, map.Game.In(() => map.Card.StartGameButton.WorldCentre));
        map.Game.Step();
        Assert.True(card.Active);
    }

    [Fact]
    public void A_tap_on_the_back_button_over_a_place_opens_no_card_and_leads_to_the_main_menu()
    {
        using var map = new MapWorld(unlocked: 16);
        map.Game.Run(MapWorld.CurtainGone);
        map.Tap(map.Map.ReturnButton);
        Assert.False(map.Map.ThemeInfo.Active);
        map.Game.Run(MapParent.CurtainDrop + 0.05f);
        Assert.Equal(Scenes.Main, map.World.SceneName);
    }

    /// <summary>
    /// The delay is the whole time from the start to the level's scene; the moon's rocket flies
    /// before the curtain drops.
    /// </summary>
    [Theory]
    [InlineData(1, MapParent.CurtainDrop + ThemeItem.LoadWait)]
    [InlineData(Map.Moon, ThemeItem.RocketTime + MapParent.CurtainDrop + ThemeItem.LoadWait)]
    public void A_start_pays_three_lightning_once_and_loads_the_level_with_the_card_hero(int theme, float delay)
    {
        // The stored hero differs from the one handed over, and the three flags are raised, so the
        // later checks can see that the start changed them.
        using var map = new MapWorld(unlocked: 16, life: 6, before: m =>
        {
            m.World.Prefs.SetInt(Keys.Previouscharacter, 2);
            m.Game.In(() =>
            {
                m.Controller.MapCurrentRole = m.Controller.Data.personal[4];
                m.Controller.IsVictory = m.Controller.UnlockNewThemes = m.Controller.IsShowBoxAnimation = true;
            });
        });
        map.Game.Run(MapWorld.CurtainGone);
        map.Game.In(() => map.Map.Click(theme));
        var controller = map.Controller;
        float waiting = map.Game.In(() =>
        {
            float before = controller.allTime;
            map.Card.StartGame();
            // The second start in the same frame must do nothing: 6 lightning leaves 3, where
            // paying twice would leave 0.
            map.Card.StartGame();
            return controller.allTime - before;
        });

        var info = map.Info;
        Assert.Equal((3, theme, ThemeItem.LevelCostSeconds), (info.Life, info.CurrentLevel, waiting));
        Assert.Equal((false, false, false), (controller.IsVictory, controller.UnlockNewThemes, controller.IsShowBoxAnimation));
        Assert.Equal(1, controller.NumberOfResurrection);
        Assert.Equal((1, 1), (info.Task[1].FinishNum, info.Task[46].FinishNum));
        // The hero at index 4 has id 5, and the id is what gets stored.
        Assert.Equal(5, map.World.Prefs.GetInt(Keys.Previouscharacter));
        Assert.True(map.World.Prefs.HasKey(Keys.ExitTime));

        // The two waits bracket the delay: a tenth before it the map still stands, a tenth after
        // it the level is loaded.
        map.Game.Run(delay - 0.1f);
        Assert.Equal(Scenes.Map, map.World.SceneName);
        map.Game.Run(0.2f);
        Assert.Equal(Scenes.Game, map.World.SceneName);
        // The controller counts themes from one, so the map's theme 1 arrives as 2.
        Assert.Equal((5, theme + 1, false), (controller.GamePersonalID, controller.themeID, controller.isGuide));
    }

    [Fact]
    public void The_tutorial_card_pays_like_any_theme_and_enters_the_tutorial()
    {
        // Exactly the price of a start, so this also covers the edge where the lightning just
        // suffices.
        using var map = new MapWorld(unlocked: 2, life: 3);
        map.Game.Run(MapWorld.CurtainGone);
        map.Game.In(() => map.Map.Click(0));
        map.Tap(map.Card.StartGameButton);
        Assert.Equal(0, map.Info.Life);
        Assert.Equal(1, map.Info.Task[1].FinishNum);
        // Task 1 counts the tutorial, but task 46, which other themes also count, gets no entry.
        Assert.False(map.Info.Task.ContainsKey(46));
        map.Game.Run(1.2f);
        Assert.Equal(Scenes.Game, map.World.SceneName);
        Assert.True(map.Controller.isGuide);
    }

    [Fact]
    public void Too_little_lightning_opens_the_panel_that_leads_to_the_store()
    {
        // One short of the price: nothing is paid and no start is counted.
        using var map = new MapWorld(unlocked: 4, life: 2);
        map.Game.Run(MapWorld.CurtainGone);
        map.Game.In(() => map.Map.Click(4));
        map.Tap(map.Card.StartGameButton);
        Assert.True(map.Card.UnenoughLife.Active);
        Assert.Equal(2, map.Info.Life);
        Assert.False(map.Info.Task.ContainsKey(1));

        map.Tap(map.Card.UnenoughLife.Get("Card/GetLightning"));
        map.Game.Run(MapParent.CurtainDrop + 0.05f);
        Assert.Equal(Scenes.Main, map.World.SceneName);
        Assert.True(map.Controller.IsNoEnoughLife);
    }

    [Fact]
    public void The_card_plays_the_hero_the_menu_handed_over_and_after_a_level_the_players_current_hero()
    {
        // Ids run one ahead of the array, so index 8 is hero 9.
        using var map = new MapWorld(before: m => m.Game.In(() => m.Controller.MapCurrentRole = m.Controller.Data.personal[8]));
        Assert.Equal(9, map.Card.CurrentRole.id);
        Assert.Equal("MianPlayer/Nina", map.Marker(0).Get("Hero").Get<Image>().Sprite);

        // Back from a level nobody hands a hero over: the one chosen for good plays, not the last one handed.
        map.World.Prefs.SetInt(Keys.CurrentRole, 7);
        map.Open();
        Assert.Equal(7, map.Card.CurrentRole.id);
        // No hero has this id, and the card falls back to hero 1.
        map.World.Prefs.SetInt(Keys.CurrentRole, 99);
        map.Open();
        Assert.Equal(1, map.Card.CurrentRole.id);
    }
}
