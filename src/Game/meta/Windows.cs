namespace Thornswipe;

/// <summary>The main menu's one open window; openers ignore a request while a transition runs.</summary>
#pragma warning disable CS8981 // The game has always called it so.
public enum windowname
#pragma warning restore CS8981
{
    Moving = 0,
    Main = 1,
    Store = 2,
    Players = 3,
    RewardBoxPanel = 4,
    TaskPanel = 5,
    SignInPanel = 6,
    SettingPanel = 7,
    EvaluatePanel = 8,
    ThemePanel = 9,
    GuidePanel = 10,
    NovicePanel = 11,
}

/// <summary>The store's pages.</summary>
public enum StoreGoods
{
    Diamond = 0,
    Life = 1,
    Gold = 2,
}

/// <summary>What a vertical swipe in the main menu may do to its windows.</summary>
public interface IMainWindows
{
    windowname openingWindow { get; }

    void BackToMain();

    void ClickOpenPlayers();

    void ClickOpenStore(StoreGoods goodtype);
}
