namespace Thornswipe;

/// <summary>
/// The offer to bring the fallen hero back, for diamonds or a video. A ring drains for five seconds; then a decline
/// button shows that leads to the game-over panel. The level's music rests while the offer is up.
/// </summary>
public sealed partial class ResurrectPanel : Component
{
    /// <summary>Diamonds that a revival costs.</summary>
    public const int ReviveCost = 12;

    public const string CountdownSound = "Sounds/GameScene/Countdown";

    public Node Disc { get; set; } = null!;

    public Node ThankButton { get; set; } = null!;

    public CountdownRing Red { get; set; } = null!;

    /// <summary>Seconds of the countdown.</summary>
    public int Spent { get; set; } = 5;

    public Node ResurrectButton { get; set; } = null!;

    public Node VideoButton { get; set; } = null!;

    /// <summary>The hero came back; the level's panels hear it.</summary>
    public event Action? Revived;

    protected override void Awake()
    {
        ThankButton.Get<Button>().OnClick.Add(ShowGameOver);
        ResurrectButton.Get<Button>().OnClick.Add(SpendDiamondsResurrection);
        VideoButton.Get<Button>().OnClick.Add(WatchVideoResurrection);
        gate = new RestGate(this);
    }

    protected override void OnEnable()
    {
        Red.FillAmount = 1;
        ThankButton.Active = false;
        gate.Reset();
        StartRoutine(Countdown(Spent), nameof(Countdown));
        Disc.Scale = new Vector2(0.3f);
        Disc.ScaleTo(1, 0.8f).SetEase(Ease.OutElastic);
        foreach (var button in new[] { ResurrectButton, VideoButton })
        {
            button.Scale = Vector2.Zero;
            button.ScaleTo(1, 0.5f);
        }
        if (GameManager.Ins.GamePersonal is { } hero && Disc.Find("Hero")?.Find<Image>() is { } face)
            face.Sprite = $"Player/{hero.id}/Pain";
        var music = MusicManager.Ins;
        music.play_sound(CountdownSound);
        music.StopPlayMusic();
    }

    protected override void OnDisable() => MusicManager.Ins.stop_all_sounds();

    protected override void FixedUpdate() => Red.FillAmount = Math.Max(0, Red.FillAmount - World.FixedStep / Spent);

    public IEnumerator<Wait?> Countdown(int t)
    {
        while (true)
        {
            t--;
            yield return Wait.Seconds(1);
            if (t <= 0)
            {
                ThankButton.Active = true;
                yield break;
            }
        }
    }

    /// <summary>The offer is declined: the game-over panel takes its place.</summary>
    public void ShowGameOver()
    {
        if (!Node.ActiveInTree)
            return;
        Node.Active = false;
        var ui = GameUIManager.Ins;
        if (ui.GameOverPanel is { } over)
            over.Active = true;
        AdsManager.Ins.ShowInterstitialAd();
        ui.CurrentPanel = InterfaceEnum.GameOver;
    }

    // A revival waits for the board to come to rest (the plants may still act behind the panel), so that it is stored
    // with the whole turn.
    private RestGate gate = null!;

    public void SpendDiamondsResurrection()
    {
        if (!Node.ActiveInTree || !gate.Open(SpendDiamondsResurrection))
            return;
        if (LocalStorage.Ins.userinfo.Diamond < ReviveCost)
        {
            var hints = HintManager.Ins;
            if (hints.NotEnoughDiamonds is not null)
                hints.ShowNotEnoughDiamonds();
            else
                hints.ShowHint(World.Locale.Phrase("NotEnoughDiamonds"));
            return;
        }
        Controller.Ins.AddDiamond(-ReviveCost);
        Revive();
    }

    // The video's reward comes on a later frame; a panel already closed by then revives nobody.
    public void WatchVideoResurrection()
    {
        if (!gate.Waiting)
            AdsManager.Ins.ShowVideoAd(Earned);
    }

    private void Earned()
    {
        if (!IsDestroyed && Node.ActiveInTree && gate.Open(Earned))
            Revive();
    }

    private void Revive()
    {
        var controller = Controller.Ins;
        controller.NumberOfResurrection--;
        if (GameManager.Ins.player is { } hero)
            hero.UpdateHp(hero.MaxHp, MoveType.None, false);
        Node.Active = false;
        GameUIManager.Ins.CurrentPanel = InterfaceEnum.Game;
        MusicManager.Ins.PlayStopMusic();
        Revived?.Invoke();
        // Stored with what it cost: a restart cannot ask for the revival again.
        GameManager.Ins.SavePayment();
    }
}
