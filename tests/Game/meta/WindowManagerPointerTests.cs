/*
 * Walks the menu by pointer input instead of calling its methods, so a button that is covered,
 * misplaced or deaf to input makes a test fail. Tap finds a control by its path under the canvas,
 * presses and releases at its centre, and waits for the windows to come to rest. The tests then
 * compare openingWindow, or the panels' active state, with what the tap should have done.
 */
namespace Thornswipe.Tests.Game.Meta;

/// <summary>Every window of the menu opened and left by taps where its buttons are seen, as a player with a mouse would.</summary>
public class WindowManagerPointerTests
{
    // A tap where the control shows, which reaches whatever is frontmost there.
    private static void Tap(WindowManagerWorld menu, string path)
    {
        // Looked up at each tap, since windows and buttons slide and an earlier position may be
        // out of date.
        var at = menu.In(() => menu.World.Scene!.Get("Canvas/" + path).WorldCentre);
        menu.World.Input.Send(new PointerInput(PointerAction.Press, at));
        menu.Game.Step();
        menu.World.Input.Send(new PointerInput(PointerAction.Release, at));
        menu.Game.Step();
        // Lets the opening or closing finish, so that the next tap finds its control at rest.
        menu.Run(1.2f);
    }

    /// <summary>
    /// The rows give the button that opens, the window expected and the button that closes. Full
    /// pages share the ReturnButton, while cards bring a CloseButton of their own.
    /// </summary>
    [Theory]
    [InlineData("Main/StoreButton", windowname.Store, "ReturnButton")]
    [InlineData("Top/Gold", windowname.Store, "ReturnButton")]
    [InlineData("Main/PlayersButton", windowname.Players, "ReturnButton")]
    [InlineData("Main/box/RewardBoxsobj/GoldTreasureChest0", windowname.RewardBoxPanel, "ReturnButton")]
    [InlineData("TaskButton", windowname.TaskPanel, "TaskPanel/Card/CloseButton")]
    [InlineData("SignInButton", windowname.SignInPanel, "SignInPanel/Card/CloseButton")]
    [InlineData("GuideButton", windowname.GuidePanel, "GuidePanel/Card/CloseButton")]
    [InlineData("SettingButton", windowname.SettingPanel, "SettingPanel/Card/CloseButton")]
    public void Each_window_opens_by_its_button_and_closes_by_its_own(string opener, windowname window, string closer)
    {
        // The profile needs a gold chest, or the tray would have no GoldTreasureChest0 to tap.
        using var menu = new WindowManagerWorld(info => info.GoldTreasureChestNum = 1);
        menu.Settle();
        var wm = menu.Menu;
        Tap(menu, opener);
        Assert.Equal(window, wm.openingWindow);
        Tap(menu, closer);
        Assert.Equal(windowname.Main, wm.openingWindow);
        menu.Run(0.6f);
        // Being back on Main is not enough: the page and the setting button must also have slid to
        // their resting places, or later taps would go astray.
        Assert.Equal(0, wm.Main.Y, 0.01f);
        Assert.Equal(WindowManager.SettingButtonX, wm.SettingButton.X, 0.01f);
    }

    [Fact]
    public void The_hero_card_closes_by_its_cross_after_a_chest_panel_has_been_open()
    {
        using var menu = new WindowManagerWorld(info => info.GoldTreasureChestNum = 1);
        menu.Settle();
        var wm = menu.Menu;
        // The chest panel keeps the way back over itself; the hero card must still lie over the way back.
        Tap(menu, "Main/box/RewardBoxsobj/GoldTreasureChest0");
        Tap(menu, "ReturnButton");
        Tap(menu, "Main/PlayersButton");
        Tap(menu, "CharacterMall/RolePanel/Roles/List/RoleContent/Lily");
        Assert.True(wm.RoleInfoPanel!.Active);
        Tap(menu, "RoleInformationInterface/Card/CloseButton");
        Assert.False(wm.RoleInfoPanel.Active);
        // Closing the card goes back one layer, to the hero screen, and not to the main page.
        Assert.Equal(windowname.Players, wm.openingWindow);
    }

    [Fact]
    public void The_rating_panel_opens_from_the_settings_and_both_close_again()
    {
        using var menu = new WindowManagerWorld();
        menu.Settle();
        var wm = menu.Menu;
        Tap(menu, "SettingButton");
        Tap(menu, "SettingPanel/Card/RateButton");
        Assert.Equal(windowname.EvaluatePanel, wm.openingWindow);
        Tap(menu, "EvaluatePanel/Card/OkButton");
        Assert.False(wm.EvaluatePanel!.Active);
        // The settings card stayed open beneath the rating panel, so it needs a close of its own
        // before the menu is back on Main.
        Tap(menu, "SettingPanel/Card/CloseButton");
        Assert.False(wm.SettingPanel!.Active);
        Assert.Equal(windowname.Main, wm.openingWindow);
    }

    [Fact]
    public void The_billboards_arrows_and_the_trays_arrow_take_their_taps()
    {
        using var menu = new WindowManagerWorld(info => (info.BronzeTreasureChestNum, info.Unlockedlevels) = (1, 3));
        menu.Settle();
        var wm = menu.Menu;
        Tap(menu, "Main/Billboard/Screen/LevelInfo/RightArrowButton");
        Assert.Equal(1, wm.CurrentLevel!.id);
        Tap(menu, "Main/box/Arrow");
        // The tray starts out shown, so the first tap folds it away and the second brings it back.
        Assert.False(wm.BoxIsShow);
        Tap(menu, "Main/box/Arrow");
        Assert.True(wm.BoxIsShow);
    }
}
