namespace Thornswipe;

public sealed partial class WindowManager
{
    // ---- openers: each plays its sound, then ignores the request while a change runs ----

    /// <summary>Slides the store down over the street, from the main view only, and shows the page.</summary>
    public void ClickOpenStore(StoreGoods goodtype)
    {
        MusicManager.Ins.playClickButtonSound();
        if (openingWindow != windowname.Main)
            return;
        openingWindow = windowname.Moving;
        PauseTips();
        Store.Active = true;
        float h = MathF.Abs(Main.Height);
        Store.MoveY(Store.Y - h, 0.5f);
        CharacterMall.MoveY(CharacterMall.Y - h, 0.5f);
        Main.MoveY(-h, 0.5f);
        foreach (var button in new[] { SettingButton, TutorialsButton, TaskButton, SignInButton })
            button.MoveX(SideButtonsOut, 0.4f);
        ReturnButton.MoveX(ReturnButtonX, 0.5f);
        GuideButton.MoveX(GuideButtonOut, 0.4f);
        Cloud.Active = true;
        opening = true;
        Cloud.FadeTo(1, 0.75f).OnComplete(() =>
        {
            openingWindow = windowname.Store;
            Store.Get<Thornswipe.Store>().ChangeStoreShowing(goodtype);
            Opened();
        });
        Cloud.After(1, () =>
        {
            House.Active = true;
            House.MoveY(0, 0.5f);
        });
    }

    /// <summary>Lifts the street to show the hero screen below it.</summary>
    public void ClickOpenPlayers()
    {
        MusicManager.Ins.playClickButtonSound();
        if (openingWindow == windowname.Moving)
            return;
        openingWindow = windowname.Moving;
        PauseTips();
        NoBoxData.Active = false;
        if (CurrentRole is { } hero)
            HeroScreenOpened?.Invoke(hero);
        Refresh(Controller.Ins.Data.personal);
        float distance = PlayersLift - Main.Y;
        opening = true;
        Main.MoveY(PlayersLift, 0.5f).OnComplete(() =>
        {
            openingWindow = windowname.Players;
            Opened();
        });
        Store.MoveY(Store.Y + distance, 0.5f);
        CharacterMall.MoveY(CharacterMall.Y + distance, 0.5f);
        foreach (var button in new[] { TaskButton, SignInButton, SettingButton, TutorialsButton })
            button.MoveX(SideButtonsOut, 0.4f);
        GuideButton.MoveX(GuideButtonOut, 0.4f);
        Billboard.Active = false;
        RightHouse.MoveX(900, 0.4f);
        LiftHouse.MoveX(-900, 0.4f);
        ReturnButton.MoveX(ReturnButtonX, 0.5f);
        RoleInfo?.MoveX(400, 0.5f);
        WeaponGroup?.MoveX(-475, 0.5f);
        box.Active = false;
        Moon.ScaleTo(1.5f, 0.4f);
        StoreButton.Active = PlayersButton.Active = StartGameButton.Active = false;
        if (RoleSelection is not null)
            RoleSelection.Active = true;
        if (Roles is not null)
            Roles.Active = true;
        if (PlayersButton.Find("Dot") is { } dot)
            dot.Active = false;
    }

    /// <summary>The hero screen opens on the current hero: its panel shows that hero.</summary>
    public event Action<Personal>? HeroScreenOpened;

    /// <summary>Shows the chest-opening panel; it is closed at once, with no slide.</summary>
    public void OpenRewardBoxPanel()
    {
        MusicManager.Ins.playHintSound();
        if (openingWindow == windowname.Moving)
            return;
        openingWindow = windowname.Moving;
        RewardBoxPanel.Active = true;
        BringToFront(RewardBoxPanel);
        // The way back stays over the panel until an opening begins.
        BringToFront(ReturnButton);
        opening = true;
        SettingButton.MoveX(SideButtonsOut, 0.4f).OnComplete(() =>
        {
            openingWindow = windowname.RewardBoxPanel;
            Opened();
        });
        TutorialsButton.MoveX(SideButtonsOut, 0.4f);
        ReturnButton.MoveX(ReturnButtonX, 0.5f);
        TaskButton.Active = SignInButton.Active = GuideButton.Active = false;
    }

    public void ClickOpenTaskPanel() => SlideIn(TaskPanel, windowname.TaskPanel, Vector2.Zero, 1000);

    public void ClickOpenSignInPanel() => SlideIn(SignInPanel, windowname.SignInPanel, Vector2.Zero, 1000);

    public void ClickOpenGuidePanel() => SlideIn(GuidePanel, windowname.GuidePanel, new Vector2(-35, 0), -1000);

    private void SlideIn(Node? panel, windowname window, Vector2 home, float from)
    {
        MusicManager.Ins.playHintSound();
        if (openingWindow == windowname.Moving || panel is null)
            return;
        openingWindow = windowname.Moving;
        var sheet = panel.Child(0);
        sheet.Position = home;
        panel.Active = true;
        BringToFront(panel);
        sheet.X = from;
        opening = true;
        sheet.MoveX(home.X, 0.3f).OnComplete(() =>
        {
            openingWindow = window;
            Opened();
        });
    }

    public void ShowSettingPanel() => Toggle(SettingPanel, windowname.SettingPanel, 0.3f);

    public void ShowEvaluatePanel() => Toggle(EvaluatePanel, windowname.EvaluatePanel, 0.5f);

    // The settings and rating sheets drop in from above and go back up; their own buttons close them.
    private void Toggle(Node? panel, windowname window, float seconds)
    {
        MusicManager.Ins.playHintSound();
        if (openingWindow == windowname.Moving || panel is null)
            return;
        var sheet = panel.Child(0);
        openingWindow = windowname.Moving;
        if (panel.Active)
        {
            sheet.MoveY(2000, seconds).OnComplete(() =>
            {
                panel.Active = false;
                openingWindow = windowname.Main;
            });
            return;
        }
        panel.Active = true;
        BringToFront(panel);
        sheet.Y = 2000;
        sheet.MoveY(0, seconds).SetEase(Ease.OutExpo).OnComplete(() => openingWindow = window);
    }

    // ---- closing ----

    // A window is sliding open, and its controls may already be tapped.
    private bool opening;

    // The window was closed while it still slid open.
    private bool backWaits;

    /// <summary>
    /// The way back. The back button slides in with its window, and the store's comes to rest a quarter of a second
    /// before the store is open: a tap on it while the window still opens is kept and closes the window once it is
    /// open, rather than lost.
    /// </summary>
    public void ClickReturn() => CloseOnceOpen();

    /// <summary>
    /// Closes the open window, or the one sliding open as soon as it stands, so that the menu is back in its main view
    /// either way: a sign-in claim, or a panel's Close whose squeeze ends before the slide, tapped while the panel still
    /// slides in closes the panel too, and so does a chest thrown away while its panel still opens.
    /// </summary>
    public void CloseOnceOpen()
    {
        if (openingWindow == windowname.Moving && opening)
            backWaits = true;
        BackToMain();
    }

    private void Opened()
    {
        opening = false;
        if (!backWaits)
            return;
        backWaits = false;
        BackToMain();
    }

    /// <summary>Closes the open window with its reverse slide, then puts the side buttons back.</summary>
    public void BackToMain()
    {
        MusicManager.Ins.playHintSound();
        var window = openingWindow;
        if (window == windowname.Moving)
            return;
        float a = MathF.Abs(Main.Y);
        switch (window)
        {
            case windowname.Store:
                openingWindow = windowname.Moving;
                Main.MoveY(0, 0.5f).OnComplete(() =>
                {
                    Store.Active = false;
                    openingWindow = windowname.Main;
                    StartTips();
                });
                Store.MoveY(Store.Y + a, 0.5f);
                CharacterMall.MoveY(CharacterMall.Y + a, 0.5f);
                // The shop front may still be on its way down.
                Cloud.Kill();
                Cloud.FadeTo(0, 0.5f).OnComplete(() => Cloud.Active = false);
                House.Kill();
                House.Active = false;
                House.Position = new Vector2(0, -300);
                break;
            case windowname.Players:
                openingWindow = windowname.Moving;
                Billboard.Active = true;
                Main.MoveY(0, 0.5f).OnComplete(() =>
                {
                    NoBoxData.Active = true;
                    openingWindow = windowname.Main;
                    StartTips();
                });
                Store.MoveY(Store.Y - a, 0.5f);
                CharacterMall.MoveY(CharacterMall.Y - a, 0.5f);
                RightHouse.MoveX(RightHouseX, 0.4f);
                LiftHouse.MoveX(LiftHouseX, 0.4f);
                box.Active = true;
                break;
            case windowname.RewardBoxPanel:
                RewardBoxPanel.Active = false;
                TaskButton.Active = SignInButton.Active = true;
                openingWindow = windowname.Main;
                break;
            case windowname.TaskPanel:
            case windowname.SignInPanel:
            case windowname.GuidePanel:
                var panel = window switch
                {
                    windowname.TaskPanel => TaskPanel,
                    windowname.SignInPanel => SignInPanel,
                    _ => GuidePanel,
                };
                if (panel is null)
                    break;
                openingWindow = windowname.Moving;
                if (window == windowname.SignInPanel)
                    ShowSignInDot();
                panel.Child(0).MoveX(window == windowname.GuidePanel ? -1000 : 1000, 0.2f).OnComplete(() =>
                {
                    panel.Active = false;
                    openingWindow = windowname.Main;
                });
                break;
        }

        SettingButton.MoveX(SettingButtonX, 0.4f);
        TutorialsButton.MoveX(SettingButtonX, 0.4f);
        ReturnButton.MoveX(SideButtonsOut, 0.5f);
        RoleInfo?.MoveX(1000, 0.5f);
        WeaponGroup?.MoveX(-1000, 0.5f);
        Moon.ScaleTo(1, 0.4f);
        TaskButton.MoveX(TaskButtonX, 0.4f);
        SignInButton.MoveX(SignInButtonX, 0.4f);
        GuideButton.MoveX(GuideButtonX, 0.4f);
        StoreButton.Active = PlayersButton.Active = StartGameButton.Active = GuideButton.Active = true;
        if (RoleSelection is not null)
            RoleSelection.Active = false;
        if (Roles is not null)
            Roles.Active = false;
        CheckDailyTasks();
    }

    // ---- swipes ----

    /// <summary>
    /// A pop-up over the menu that leaves its window as it was: the trial offer, the chest won, a rewarded video. The
    /// menu's swipe reads the raw finger, so without this a drag over one of them opened the heroes or the store
    /// behind it, or closed the store behind a video.
    /// </summary>
    private bool Covered =>
        TryTheHeroPanel is { ActiveInTree: true } || GetRewardBoxPanel.ActiveInTree || World.FindNode(VideoScreen.NodeName) is not null;

    void IMainWindows.BackToMain()
    {
        if (!Covered)
            BackToMain();
    }

    void IMainWindows.ClickOpenPlayers()
    {
        if (!Covered)
            ClickOpenPlayers();
    }

    void IMainWindows.ClickOpenStore(StoreGoods goodtype)
    {
        if (!Covered)
            ClickOpenStore(goodtype);
    }

    /// <summary>Where the houses stand on the street.</summary>
    public const float RightHouseX = 320;
    public const float LiftHouseX = -330;
}
