namespace Thornswipe;

public sealed partial class WindowManager
{
    /// <summary>Lightning that a level start takes, and the seconds it adds to the lightning clock.</summary>
    public const int LevelCost = 3;
    public const float LevelCostSeconds = 900;

    public const float CurtainDrop = 0.8f;
    public const float CurtainLift = 1.5f;

    /// <summary>The last theme after which a won theme moves the billboard on.</summary>
    public const int LastThemeToStepOn = 15;

    /// <summary>Where the curtain waits above the screen, its leafy fringe out of sight.</summary>
    public const float CurtainHomeY = World.Height + 120;
    private bool leaving;

    // ---- leaving the menu ----

    /// <summary>The start button: plays the billboard's theme with the current hero.</summary>
    public void Play()
    {
        if (leaving || CurrentLevel is not { } theme || CurrentRole is not { } hero)
            return;
        var info = Info;
        var hints = HintManager.Ins;
        if (info.Unlockedlevels < theme.id)
        {
            hints.ShowHint(World.Locale.Phrase("ThemeNotUnlocked"));
            return;
        }
        if (info.Life < LevelCost)
        {
            hints.ShowHint(World.Locale.Phrase("NotEnoughLightning"));
            Life.Find<Animator>()?.Play("CommonScale");
            return;
        }
        openingWindow = windowname.Moving;
        MusicManager.Ins.playClickButtonSound();
        MusicManager.Ins.stop_music();
        DropCurtain(() => StartRoutine(AfterLoading(theme.id, hero.id)));

        var controller = Controller.Ins;
        controller.IsVictory = false;
        controller.UnlockNewThemes = false;
        controller.NumberOfResurrection = 1;
        info.CurrentLevel = theme.id;
        DoTheTask(1, 1);
        AddLift(-LevelCost);
        controller.allTime += LevelCostSeconds;
        controller.ApplyPause(true);
        controller.IsShowBoxAnimation = false;
        var prefs = World.Prefs;
        if (prefs.HasKey(Keys.Previouscharacter) && prefs.GetInt(Keys.Previouscharacter) != hero.id)
            DoTheTask(46, 1);
        prefs.SetInt(Keys.Previouscharacter, hero.id);
    }

    private IEnumerator<Wait?> AfterLoading(int themeId, int heroId)
    {
        yield return Wait.Seconds(0.5);
        if (themeId != 0)
            Controller.Ins.loadGameScene(heroId, themeId);
        else
            Controller.Ins.LoadGuide();
    }

    /// <summary>The tutorial button: no test and no bookkeeping.</summary>
    public void EnterTutorial()
    {
        if (leaving)
            return;
        DropCurtain(null);
        StartRoutine(Tutorial(), nameof(EnterTutorial));
    }

    private static IEnumerator<Wait?> Tutorial()
    {
        yield return Wait.Seconds(1.2);
        Controller.Ins.LoadGuide();
    }

    /// <summary>The map button.</summary>
    public void ClickOpenThemePanel()
    {
        if (leaving)
            return;
        DropCurtain(() => StartRoutine(JumpToMap(), nameof(JumpToMap)));
    }

    private IEnumerator<Wait?> JumpToMap()
    {
        yield return Wait.Seconds(0.3);
        Controller.Ins.MapCurrentRole = CurrentRole;
        World.LoadScene(Scenes.Map);
    }

    // A second press while the curtain falls is ignored: the menu is on its way out.
    private void DropCurtain(Action? arrived)
    {
        leaving = true;
        loadingpanel.Active = true;
        loadingpanel.SetAsLastSibling();
        loadingpanel.Get<Curtain>().Covering = true;
        var drop = loadingpanel.MoveY(0, CurtainDrop).SetEase(Ease.OutBounce);
        if (arrived is not null)
            drop.OnComplete(arrived);
    }

    // ---- back in the menu ----

    private void LiftCurtain()
    {
        loadingpanel.Active = true;
        loadingpanel.SetAsLastSibling();
        loadingpanel.Y = 0;
        var curtain = loadingpanel.Get<Curtain>();
        curtain.Covering = true;
        loadingpanel.MoveY(CurtainHomeY, CurtainLift).OnComplete(() =>
        {
            loadingpanel.Active = false;
            curtain.Covering = false;
            AfterCurtain();
        });
    }

    private void AfterCurtain()
    {
        var controller = Controller.Ins;
        var info = Info;
        if (controller.IsVictory && info.Unlockedlevels <= LastThemeToStepOn)
        {
            Billboard.FindInChildren<Thornswipe.Main>()?.ChangeImage();
            controller.IsVictory = false;
            Invoke(Boxanimation, 0.5f);
            if (info.CurrentLevel <= LastThemeToStepOn)
            {
                info.CurrentLevel++;
                LocalStorage.Ins.SaveUserInfo();
                CurrentLevel = ThemeOf(info.CurrentLevel);
            }
            return;
        }
        Boxanimation();
    }

    /// <summary>A chest won in the level flies onto the tray, and the trial offer may follow.</summary>
    public void Boxanimation()
    {
        var controller = Controller.Ins;
        if (controller.IsShowBoxAnimation)
        {
            var flight = BoxAnimation.Get<BoxAnimation>();
            flight.Type = controller.Boxtype;
            BoxAnimation.Active = false;
            BringToFront(BoxAnimation);
            BoxAnimation.Active = true;
            controller.IsShowBoxAnimation = false;
            Invoke(PopupTrialBox, 1.8f);
            return;
        }
        PopupTrialBox();
    }

    /// <summary>Offers a hero trial after a level, at most as often as the day allows.</summary>
    public void PopupTrialBox()
    {
        var controller = Controller.Ins;
        var prefs = World.Prefs;
        int left = prefs.GetInt(Keys.IsPopuptrial);
        if (left <= 0 || CurrentLevel is not { id: not 0 } || !controller.IsExitfromlevel || TryTheHeroPanel is null)
            return;
        TryTheHeroPanel.Active = true;
        BringToFront(TryTheHeroPanel);
        prefs.SetInt(Keys.IsPopuptrial, left - 1);
        controller.IsExitfromlevel = false;
    }

    /// <summary>Sent from the map for lack of lightning: the store's lightning page, when the main view is open.</summary>
    public void JumpToLifeStore()
    {
        ClickOpenStore(StoreGoods.Life);
        Controller.Ins.IsNoEnoughLife = false;
    }
}
