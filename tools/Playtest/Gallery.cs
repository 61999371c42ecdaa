namespace Thornswipe.Playtest;

/// <summary>A step on the way to a screen; it throws <see cref="NotInGameException"/> when the screen is not built yet.</summary>
public delegate void GalleryStep(GalleryVisit visit);

/// <summary>A screen, window or panel of the gallery: its file name and the steps that open it from the game's start.</summary>
/// <param name="EveryLanguage">False for screens shot once, in English, where the language changes next to nothing.</param>
public sealed record GalleryScreen(string Name, IReadOnlyList<GalleryStep> Steps, bool EveryLanguage = true);

/// <summary>The screen, or a node on the way to it, is not in the game yet; the gallery passes over it.</summary>
public sealed class NotInGameException(string message) : Exception(message);

/// <summary>
/// Every screen the gallery shoots, in the order it shoots them. A screen is reached as a player would reach it where
/// that is simple, by tapping its button by name; otherwise its panel's node is shown by name. A name that the game
/// has not built yet leaves its screen out, so a new panel needs only its line here.
/// </summary>
public static class Gallery
{
    /// <summary>The themes of the map, each shot in a level at day; the training camp is the tutorial's.</summary>
    public const int Themes = 16;

    /// <summary>The hero the levels are played with: the starter.</summary>
    public const int Hero = 1;

    public static readonly Language[] Languages = [Language.English, Language.ChineseSimplified, Language.ChineseTraditional];

    public static IReadOnlyList<GalleryScreen> Screens { get; } =
    [
        // The title comes first: the first press of the start button plays the intro.
        Screen("title", Title),
        Screen("title-intro", Title, Tap("StartButton")),
        Screen("title-intro-skip", Title, Tap("StartButton"), Tap("skipButton")),

        // The first visit to the main menu shows its welcome mask; later visits do not.
        Screen("main-welcome", MainMenu),
        Screen("main", MainMenu),
        Screen("main-store", MainMenu, Tap("StoreButton")),
        Screen("main-store-lightning", MainMenu, Tap("StoreButton"), Tap("LifeButton")),
        Screen("main-store-gold", MainMenu, Tap("StoreButton"), Tap("GoldButton")),
        Screen("main-heroes", MainMenu, Tap("PlayersButton")),
        Screen("main-hero-detail", MainMenu, Tap("PlayersButton"), Tap("RoleContent/Lily")),
        // Too few diamonds for the hero: a toast that is gone within the second.
        Screen("main-hero-too-dear", MainMenu, Tap("PlayersButton"), Tap("RoleContent/Lily"), Glance(Tap("BuyButton"), 0.4f)),
        Screen("main-hero-weapon", MainMenu, Tap("PlayersButton"), Tap("WeaponGroup/*")),
        Screen("main-trial", MainMenu, Show("TryTheHeroPanel")),
        Screen("main-hero-tip", MainMenu, Tap("Main/Player")),
        Screen("main-settings", MainMenu, Tap("SettingButton")),
        Screen("main-settings-language", MainMenu, Tap("SettingButton"), Tap("LanguageButton")),
        Screen("main-rating", MainMenu, Tap("SettingButton"), Tap("RateButton")),
        Screen("main-tasks", MainMenu, Tap("TaskButton")),
        Screen("main-achievements", MainMenu, Tap("TaskButton"), Tap("AchievementButton")),
        Screen("main-sign-in", MainMenu, Tap("SignInButton")),
        Screen("main-encyclopedia", MainMenu, Tap("GuideButton")),
        Screen("main-encyclopedia-plants", MainMenu, Tap("GuideButton"), Tap("Plantbutton")),
        // The chests come last: from here on the player holds one of each kind.
        Screen("main-chest-tray", MainMenu, Tap("box/Arrow")),
        Screen("main-chests", MainMenu, HoldChests, Tap("box/Arrow")),
        Screen("main-chest-opening", MainMenu, HoldChests, Tap("RewardBoxsobj/*")),
        Screen("main-chest-throw-away", MainMenu, HoldChests, Tap("RewardBoxsobj/*"), Tap("RewardBoxPanel/Trash")),
        // The bronze chest costs the new player's gold, so the gold chest is then too dear.
        Screen("main-chest-open", MainMenu, HoldChests, Tap("RewardBoxsobj/*"), Tap("RewardBoxPanel/OpenButton")),
        Screen("main-chest-too-dear", MainMenu, HoldChests, Tap("RewardBoxsobj/GoldTreasureChest0"), Tap("RewardBoxPanel/OpenButton")),
        // Won as the sign-in's seventh day gives it.
        Screen("main-chest-won", MainMenu, Call(() =>
        {
            var won = WindowManager.Ins.GetRewardBoxPanel;
            won.Active = true;
            won.Get<GetRewardBoxPanel>().SetReward(RewardBoxType.GoldTreasureChest, false);
        })),

        // The first visit to the map opens with the storyteller's welcome.
        Screen("map-story", WorldMap),
        Screen("map", WorldMap),
        Screen("map-theme-card", WorldMap, TapOver("ThemeParent/1")),
        Screen("map-no-lightning", WorldMap, Show("UnenoughLife")),

        // The first level shows the card of the first barrier met; the later shots have met it.
        Screen("level-barrier-card", Level(1)),
        Screen("level", Level(1)),
        Screen("level-plant-card", Level(1), Call(() => GameUIManager.Ins.ShowPlantIntroduction(Controller.Ins.Data.enemyInfo[0]))),
        // The theme's banner that a level opens with, which leaves after two seconds.
        Screen("level-banner", Level(1), Glance(Call(() => GameUIManager.Ins.ShowThemeLevel()), 0.3f)),
        Screen("level-menu", Level(1), Tap("MenuButton")),
        Screen("level-settings", Level(1), Tap("MenuButton"), Tap("MenuBar/SettingButton")),
        Screen("level-settings-language", Level(1), Tap("MenuButton"), Tap("MenuBar/SettingButton"), Tap("LanguageButton")),
        Screen("level-leave", Level(1), Tap("MenuButton"), Tap("MenuBar/LeaveButton")),
        Screen("level-next", Level(1), Show("NextLevelPanel")),
        Screen("level-revive", Level(1), Show("ResurrectPanel")),
        Screen("level-game-over", Level(1), Show("GameOverPanel")),
        Screen("level-win", Level(1), Show("WinPanel")),
        Screen("level-chest", Level(1), Call(() => ChestPanel.Give(GameUIManager.Ins, RewardBoxType.SilverTreasureChest))),
        Screen("level-skill-explained", Level(1), Hold("ActiveSkills/*", SkillsManager.ExplainHold + SkillsManager.PlaceDelay)),
        Screen("level-passive-explained", Level(1), Hold("PassiveSkills/*", SkillsManager.ExplainHold + SkillsManager.PlaceDelay)),
        Screen("tutorial", Tutorial),
        .. Enumerable.Range(1, Themes).Select(theme => Screen($"theme-{theme:00}", false, Level(theme))),
    ];

    private static GalleryScreen Screen(string name, params GalleryStep[] steps) => new(name, steps);

    private static GalleryScreen Screen(string name, bool everyLanguage, params GalleryStep[] steps) => new(name, steps, everyLanguage);

    // ---- the steps ----

    /// <summary>A new game at its title screen, once loading has ended and the start button answers.</summary>
    public static void Title(GalleryVisit visit) => visit.Title();

    public static void MainMenu(GalleryVisit visit) => visit.Scene(Scenes.Main);

    public static void WorldMap(GalleryVisit visit) => visit.Scene(Scenes.Map);

    /// <summary>The first level of a theme, with the starter hero.</summary>
    public static GalleryStep Level(int theme) => visit => visit.Enter(Scenes.Game, () => Controller.Ins.loadGameScene(Hero, theme));

    public static void Tutorial(GalleryVisit visit) => visit.Enter(Scenes.Game, () => Controller.Ins.LoadGuide());

    /// <summary>Gives the player a chest of each kind, as winning levels would, and lays them in the menu's tray.</summary>
    public static void HoldChests(GalleryVisit visit) => visit.Call(() =>
    {
        var info = LocalStorage.Ins.userinfo;
        info.BronzeTreasureChestNum = info.SilverTreasureChestNum = info.GoldTreasureChestNum = 1;
        WindowManager.Ins.RefreshBox();
    });

    /// <summary>
    /// A tap on a control by its name or the end of its path, as a player's; a path that ends in /* taps the first
    /// child that takes it, for lists whose entries are named after what they show.
    /// </summary>
    public static GalleryStep Tap(string name) => visit => visit.Tap(name);

    /// <summary>A tap where a node is drawn, whatever takes it there: the map's surface takes the taps on its places.</summary>
    public static GalleryStep TapOver(string name) => visit => visit.TapOver(name);

    /// <summary>A press held on a control for so many seconds, and the finger left on it while the screen is shot.</summary>
    public static GalleryStep Hold(string name, float seconds) => visit => visit.Hold(name, seconds);

    /// <summary>Shoots so many seconds after a step rather than at rest, for a toast that comes and goes.</summary>
    public static GalleryStep Glance(GalleryStep step, float seconds) => visit =>
    {
        step(visit);
        visit.Glance(seconds);
    };

    /// <summary>Shows a panel that no simple tap opens, by its node's name or the end of its path.</summary>
    public static GalleryStep Show(string name) => visit => visit.Show(name);

    /// <summary>Opens a panel through the game's own opener, for one that the game fills as it shows it.</summary>
    public static GalleryStep Call(Action open) => visit => visit.Call(open);
}
