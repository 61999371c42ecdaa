/*
 * Drives the settings panel and the rating panel in a test menu, checking both what they show and
 * what they store. A nested helper builds the menu and opens the settings panel, and disposing it
 * ends the menu. Tests tap buttons, run the menu for a moment where something has to move, then
 * read the nodes and preferences. Preferences that the panel should find at its start go in
 * through the helper's callback. The choice of a first language is checked without a menu.
 */
namespace Thornswipe.Tests.Game.Meta;

public class SettingsTests
{
    private sealed class Sheet : IDisposable
    {
        /// <summary>
        /// The callback is handed to the menu's constructor, ahead of the panel's building, so the
        /// panel finds the preferences it sets. The half second at the end lets the panel open
        /// before a test taps it.
        /// </summary>
        public Sheet(Action<World>? before = null)
        {
            Menu = new MenuWorld(before: before);
            Root = Menu.Panel<Set>(Set.Build);
            Menu.In(() => Menu.Windows.ShowSettingPanel());
            Menu.Run(0.5f);
        }

        public MenuWorld Menu { get; }

        public Node Root { get; }

        public Set Set => Menu.In(() => Root.Get<Set>());

        public Prefs Prefs => Menu.World.Prefs;

        /// <summary>
        /// The tick is found by place, as the first child of the button's Face node, so a child put
        /// in front of it would break this check.
        /// </summary>
        public static bool Ticked(Node button) => button.Get("Face").Child(0).Active;

        public void Dispose() => Menu.Dispose();
    }

    [Fact]
    public void Music_off_twice_writes_the_preference_once_and_shows_off_each_time()
    {
        using var sheet = new Sheet();
        var menu = sheet.Menu;
        menu.Tap(sheet.Set.MusicButtonOff);
        Assert.Equal(1, sheet.Prefs.GetInt(Keys.MusicMuted));
        // Taken away, the preference shows whether the second press writes it again.
        menu.In(() => sheet.Prefs.DeleteKey(Keys.MusicMuted));
        menu.Tap(sheet.Set.MusicButtonOff);
        // The key is still missing, so the second press wrote nothing, while the images and the
        // manager must still say off.
        Assert.False(sheet.Prefs.HasKey(Keys.MusicMuted));
        Assert.True(sheet.Set.MusicOffImage.Active);
        Assert.False(sheet.Set.MusicOnImage.Active);
        Assert.True(menu.In(() => MusicManager.Ins.musicMuted));
    }

    [Fact]
    public void The_panel_shows_the_stored_sound_and_vibration_and_its_switches_store_them()
    {
        // The two keys run in opposite senses: 1 in SoundMuted means sound off, while 0 in Shock
        // means vibration off.
        using var sheet = new Sheet(world =>
        {
            world.Prefs.SetInt(Keys.SoundMuted, 1);
            world.Prefs.SetInt(Keys.Shock, 0);
        });
        var set = sheet.Set;
        Assert.True(set.SoundOffImage.Active && !set.SoundOnImage.Active);
        Assert.True(Sheet.Ticked(set.CloseShakeButton) && !Sheet.Ticked(set.OpenShakeButton));
        sheet.Menu.Tap(set.OpenShakeButton);
        Assert.Equal(1, sheet.Prefs.GetInt(Keys.Shock));
        Assert.True(Sheet.Ticked(set.OpenShakeButton) && !Sheet.Ticked(set.CloseShakeButton));
    }

    [Fact]
    public void A_language_chosen_in_the_list_is_shown_kept_and_restored_and_the_list_stays_open()
    {
        using var sheet = new Sheet();
        var menu = sheet.Menu;
        var set = sheet.Set;
        // The tap goes to the node two levels above the arrow image, so a level added or removed
        // between them would send it elsewhere.
        menu.Tap(menu.In(() => set.LanguageImage.Node.Parent!.Parent!));
        menu.Run(0.2f);
        Assert.True(set.LanguageWindow.Active);
        menu.Tap(set.CHFButton);
        Assert.Equal(Language.ChineseTraditional, menu.World.Locale.Language);
        Assert.Equal("繁體中文", menu.Text(set.CurrentLanguageText.Node));
        Assert.Equal([false, false, true], new[] { set.CHJButton, set.ENButton, set.CHFButton }.Select(Sheet.Ticked));
        Assert.True(set.LanguageWindow.Active);
        Assert.Equal("遊戲版本:" + Set.Version, menu.Text(set.VersionNumber.Node));

        // English is set on the locale directly and not through the panel, so the stored choice is
        // still Traditional Chinese. Restoring must prefer that choice to the English system
        // language passed in.
        menu.In(() => menu.World.Locale.SetLanguage(Language.English));
        menu.In(() => Set.RestoreLanguage(menu.World, "en_US.UTF-8"));
        Assert.Equal(Language.ChineseTraditional, menu.World.Locale.Language);
    }

    /// <summary>
    /// No system language and one the game lacks both give English. Chinese is told apart by script
    /// or region, with a hyphen or an underscore and with or without an encoding: zh-Hans gives
    /// Simplified, zh-HK Traditional.
    /// </summary>
    [Theory]
    [InlineData(null, Language.English)]
    [InlineData("de_DE.UTF-8", Language.English)]
    [InlineData("zh_CN.UTF-8", Language.ChineseSimplified)]
    [InlineData("zh-Hans", Language.ChineseSimplified)]
    [InlineData("zh_TW.UTF-8", Language.ChineseTraditional)]
    [InlineData("zh-HK", Language.ChineseTraditional)]
    public void The_first_start_follows_the_system_language_when_the_game_has_it(string? system, Language expected) =>
        Assert.Equal(expected, Set.FromSystem(system));

    [Fact]
    public void A_press_on_empty_space_folds_the_language_list()
    {
        using var sheet = new Sheet();
        var menu = sheet.Menu;
        menu.In(sheet.Set.ShowLanguageWindow);
        menu.Run(0.2f);
        // The point must lie outside the list and the panel's controls. The press folds the list
        // only: the arrow points right again and the panel itself stays open.
        menu.TapAt(new Vector2(540, 200));
        menu.Run(0.2f);
        Assert.False(sheet.Set.LanguageWindow.Active);
        Assert.True(sheet.Set.LanguageImage.PointsRight);
        Assert.True(sheet.Root.Active);
    }

    [Fact]
    public void The_rating_lights_the_stars_up_to_the_one_tapped_starts_dark_each_time_and_closes_by_its_buttons()
    {
        using var sheet = new Sheet();
        var menu = sheet.Menu;
        menu.In(() => menu.Windows.ShowSettingPanel());
        menu.Run(0.5f);
        var root = menu.Panel<Evaluate>(Evaluate.Build);
        var rate = menu.In(() => root.Get<Evaluate>());
        menu.In(() => menu.Windows.ShowEvaluatePanel());
        menu.Run(0.6f);
        Assert.Equal(windowname.EvaluatePanel, menu.Windows.openingWindow);
        // Reads the stars afresh at each call, so it can be used before and after a tap.
        bool[] Lit() => [.. rate.StarList.Select(star => star.Child(0).Active)];
        Assert.All(Lit(), Assert.False);
        menu.Tap(rate.StarList[^1]);
        Assert.All(Lit(), Assert.True);
        // Going from five stars to one shows that a lower rating also darkens the stars above it.
        menu.Tap(rate.StarList[0]);
        Assert.Equal([true, false, false, false, false], Lit());

        menu.Tap(menu.In(() => root.Get("Card/CloseButton")));
        menu.Run(0.6f);
        Assert.False(root.Active);
        Assert.Equal(windowname.Main, menu.Windows.openingWindow);
        // One star was lit when the panel closed, so all dark here means that opening clears the
        // last rating.
        menu.In(() => menu.Windows.ShowEvaluatePanel());
        menu.Run(0.6f);
        Assert.All(Lit(), Assert.False);
    }
}
