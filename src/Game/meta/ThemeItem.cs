namespace Thornswipe;

/// <summary>
/// The theme card that opens under a place on the map: the theme's name and the level reached, and the start button
/// that spends lightning and leads into the theme with the player's hero; a locked theme shows only its padlock.
/// </summary>
public sealed class ThemeItem : Component
{
    /// <summary>Lightning that a level start costs; with less the lightning panel opens instead.</summary>
    public const int LevelCost = 3;

    /// <summary>Seconds until lightning is full that a level start adds: three lightning of five minutes.</summary>
    public const float LevelCostSeconds = 900;

    /// <summary>Where the rocket flies to on the screen: past its top.</summary>
    public const float RocketRise = 1200;
    public const float RocketTime = 1.5f;

    /// <summary>The pause under the fallen curtain before the level loads.</summary>
    public const float LoadWait = 0.3f;

    public Theme theme { get; private set; } = null!;

    /// <summary>The name label; its text is on its first child.</summary>
    public Node LevelName { get; set; } = null!;

    public Node Lock { get; set; } = null!;

    public Node StartGameButton { get; set; } = null!;

    /// <summary>The hero who plays the theme, chosen when the map opens.</summary>
    public Personal CurrentRole { get; set; } = null!;

    public Node UnenoughLife { get; set; } = null!;

    /// <summary>Flies off to the moon before the moon's theme starts.</summary>
    public Node Rocket { get; set; } = null!;

    public MapParent Map { get; set; } = null!;

    /// <summary>
    /// The hero the card plays: the one the main menu handed over when it opened the map, else the player's current
    /// hero. The handed hero is taken once, so that a later visit straight from a level does not find a stale one.
    /// </summary>
    public static Personal CardHero()
    {
        var controller = Controller.Ins;
        var heroes = controller.Data.personal;
        var handed = controller.MapCurrentRole;
        controller.MapCurrentRole = null;
        if (handed is { id: > 0 })
            return handed;
        int id = World.Current.Prefs.GetInt(Keys.CurrentRole);
        return id >= 1 && id <= heroes.Length ? heroes[id - 1] : heroes[0];
    }

    /// <summary>Fills the card: an open theme shows its name, the level reached and the start button; a locked one its padlock.</summary>
    public void SetData(Theme theme)
    {
        this.theme = theme;
        var info = LocalStorage.Ins.userinfo;
        bool open = theme.id <= info.Unlockedlevels;
        int reached = open && info.LevelRecord.TryGetValue(theme.ENName, out int level) ? level : 0;
        var form = World.Locale.Phrase("ThemeCardName");
        LevelName.Child(0).Get<Label>().Words = new Words(
            string.Format(form.English, theme.ENName, reached, theme.MaxNum),
            string.Format(form.Simplified, theme.CHName, reached, theme.MaxNum),
            string.Format(form.Traditional, theme.CHFNmae, reached, theme.MaxNum));
        LevelName.Active = open;
        StartGameButton.Active = open;
        Lock.Active = !open;
    }

    /// <summary>The start button: with enough lightning it pays for the level and leads into it; a second press is ignored.</summary>
    public void StartGame()
    {
        if (Map.Leaving)
            return;
        var info = LocalStorage.Ins.userinfo;
        if (info.Life < LevelCost)
        {
            UnenoughLife.Active = true;
            return;
        }
        Map.BeginLeaving();
        var controller = Controller.Ins;
        controller.IsVictory = false;
        controller.UnlockNewThemes = false;
        controller.NumberOfResurrection = 1;
        info.CurrentLevel = theme.id;
        controller.DoTheTask(1, 1);
        controller.AddLift(-LevelCost);
        controller.allTime += LevelCostSeconds;
        controller.ApplyPause(true);
        controller.IsShowBoxAnimation = false;
        var prefs = World.Prefs;
        if (prefs.HasKey(Keys.Previouscharacter) && prefs.GetInt(Keys.Previouscharacter) != CurrentRole.id)
            controller.DoTheTask(46, 1);
        prefs.SetInt(Keys.Previouscharacter, CurrentRole.id);

        // The level loads from the map's controller, which stays shown while the card may not.
        void Load() => Map.StartRoutine(AfterLoading(), nameof(AfterLoading));
        if (theme.id == Thornswipe.Map.Moon)
        {
            Rocket.Active = true;
            Rocket.MoveY(RocketRise, RocketTime).OnComplete(() => Map.DropCurtain(Load));
        }
        else
        {
            Map.DropCurtain(Load);
        }
    }

    public IEnumerator<Wait?> AfterLoading()
    {
        yield return Wait.Seconds(LoadWait);
        if (theme.id == 0)
            Controller.Ins.LoadGuide();
        else
            Controller.Ins.loadGameScene(CurrentRole.id, theme.id);
    }

    /// <summary>The lightning panel's button: to the main menu, where the store opens on its lightning page.</summary>
    public void BuyLife() => Map.Leave(() =>
    {
        Controller.Ins.IsNoEnoughLife = true;
        World.LoadScene(Scenes.Main);
    });

    public void CloseLifePanel() => UnenoughLife.Active = false;
}
