namespace Thornswipe;

/// <summary>
/// Keeps the level's end panels one at a time. A death that comes while the next-level panel or the settings are up
/// is dealt with once play goes on; a level completed while the revive offer is up waits for the hero to come back,
/// and is dropped with the game over; a won theme stays won whatever the plants do next.
/// </summary>
public sealed class PanelOrder : Component
{
    public GameUIManager Ui { get; set; } = null!;

    public NextLevelPanel NextLevel { get; set; } = null!;

    public ResurrectPanel Resurrect { get; set; } = null!;

    public Node GameOver { get; set; } = null!;

    public Node Win { get; set; } = null!;

    /// <summary>The hero died while another panel was in front.</summary>
    public bool DeathWaiting { get; private set; }

    /// <summary>The level was completed while the revive offer was up.</summary>
    public bool NextLevelWaiting { get; private set; }

    // Panels opened when they may not be: they are put away once their opening is over.
    private bool hideNextLevel, hideWin;

    protected override void Awake()
    {
        Resurrect.Revived += () =>
        {
            if (!NextLevelWaiting)
                return;
            NextLevelWaiting = false;
            NextLevel.Node.Active = true;
            Ui.CurrentPanel = InterfaceEnum.NextLevel;
        };
    }

    private bool DeathShown => Resurrect.Node.Active || GameOver.Active;

    private bool Won => Win.Active || Ui.CurrentPanel == InterfaceEnum.Win;

    /// <summary>The hero died: the revive offer while revives remain, else the game-over panel, when either may open.</summary>
    public void HeroDied(bool canRevive)
    {
        if (Won || Ui.CurrentPanel == InterfaceEnum.None || DeathShown)
            return;
        if (Ui.CurrentPanel != InterfaceEnum.Game || NextLevel.Node.Active)
        {
            DeathWaiting = true;
            return;
        }
        if (canRevive)
        {
            Resurrect.Node.Active = true;
            Ui.CurrentPanel = InterfaceEnum.Resurrect;
            return;
        }
        GameOver.Active = true;
        AdsManager.Ins.ShowInterstitialAd();
        Ui.CurrentPanel = InterfaceEnum.GameOver;
    }

    /// <summary>Asked as the next-level panel opens: true when it must wait, as it does behind the revive offer.</summary>
    public bool HoldsNextLevel()
    {
        if (!DeathShown && !Won && Ui.CurrentPanel != InterfaceEnum.None)
            return false;
        NextLevelWaiting = Resurrect.Node.Active;
        if (!NextLevelWaiting)
            GameManager.Ins.LevelMetDropped();
        hideNextLevel = true;
        return true;
    }

    /// <summary>Asked as the theme-won panel opens: the win takes the place of a death's panel, unless the level is being left.</summary>
    public bool HoldsWin()
    {
        if (Ui.CurrentPanel == InterfaceEnum.None)
        {
            hideWin = true;
            return true;
        }
        NextLevelWaiting = DeathWaiting = false;
        Resurrect.Node.Active = false;
        GameOver.Active = false;
        return false;
    }

    protected override void LateUpdate()
    {
        if (DeathWaiting && Ui.CurrentPanel == InterfaceEnum.Game && !NextLevel.Node.Active)
        {
            DeathWaiting = false;
            // Heals taken from the cards may have brought the hero back by now: the board asks again.
            GameManager.Ins.GameOver();
        }
        if (hideNextLevel)
        {
            hideNextLevel = false;
            NextLevel.Node.Active = false;
            // The opening made the next-level panel the one in front; the panel that really is goes back there.
            if (Resurrect.Node.Active)
                Ui.CurrentPanel = InterfaceEnum.Resurrect;
            else if (GameOver.Active)
                Ui.CurrentPanel = InterfaceEnum.GameOver;
            else if (Win.Active)
                Ui.CurrentPanel = InterfaceEnum.Win;
            else
                Ui.CurrentPanel = InterfaceEnum.None;
        }
        if (hideWin)
        {
            hideWin = false;
            Win.Active = false;
        }
    }
}
