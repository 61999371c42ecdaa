namespace Thornswipe;

/// <summary>
/// The map's story dialog: the storyteller of the place reached, with one line of story. It welcomes a new player,
/// cheers after each won theme and thanks the player once every theme is done. Closing it points a new player at the
/// tutorial's card, or plays the unlock animation of the theme just won.
/// </summary>
public sealed class DialogBox : Component
{
    /// <summary>Where the dialog waits off the screen, to the left.</summary>
    public const float Away = -1500;

    public const float SlideTime = 0.5f;

    /// <summary>The storyteller's place while talking, and while hidden behind the text box.</summary>
    public const float TellerUp = -54, TellerDown = -600;

    public const float GoScale = 0.6f;

    // The go button shrinks to a speck rather than to nothing: a node of no size cannot say where it is, and would be
    // found under every point of the screen.
    private const float GoHidden = 0.01f;

    /// <summary>Where the back button goes while the dialog is open.</summary>
    public const float ReturnAway = 800;

    /// <summary>How many ways the dialog has to cheer a won theme.</summary>
    public const int Cheers = 7;

    /// <summary>"firstEntermap": the first dialog has come in, and then has been closed.</summary>
    public const int FirstShown = 1, FirstClosed = 2;

    private enum Phase { Hidden, Entering, Open, Closing }

    private Phase phase;
    private bool setUp;

    public Node ima { get; set; } = null!;

    public Label tex { get; set; } = null!;

    public Node GoButton { get; set; } = null!;

    public Node CloseButton { get; set; } = null!;

    public Node ReturnButton { get; set; } = null!;

    /// <summary>The part that slides in and out: the storyteller, the text box and the buttons.</summary>
    public Node Window { get; set; } = null!;

    public Node TX1 { get; set; } = null!;

    public Node TX2 { get; set; } = null!;

    public Node TX3 { get; set; } = null!;

    /// <summary>The hand that points a new player at the tutorial's start button.</summary>
    public Node Hand { get; set; } = null!;

    public MapParent Map { get; set; } = null!;

    /// <summary>The storytellers, one for each highest unlocked theme.</summary>
    public List<string> MapCharacter { get; } = [];

    /// <summary>The phrase the dialog speaks for the highest unlocked theme.</summary>
    public static string LineKey(int unlocked, Random random) => unlocked switch
    {
        0 => "MapWelcome",
        Thornswipe.Map.Citadel => "MapEnding",
        _ => "MapCheer_" + random.Next(Cheers),
    };

    public bool IsOpen => phase != Phase.Hidden;

    protected override void Awake()
    {
        // While the dialog slides, its buttons fly past under the finger: they take taps only once it is in.
        GoButton.Add(new WhileOpen(this));
        CloseButton.Add(new WhileOpen(this));
    }

    private sealed class WhileOpen(DialogBox story) : Component, IRaycastFilter
    {
        public bool IsRaycastLocationValid(Vector2 design) => story.phase == Phase.Open;
    }

    /// <summary>Brings the dialog in; its words and storyteller are chosen the first time in a visit.</summary>
    public void Show()
    {
        if (phase != Phase.Hidden)
            return;
        Node.Active = true;
        if (!setUp)
        {
            setUp = true;
            if (MapCharacter.Count == 0)
                MapCharacter.AddRange(World.Resources.PicturesUnder("MapCharacter").Select(p => p.Path));
            int unlocked = LocalStorage.Ins.userinfo.Unlockedlevels;
            if (unlocked >= 0 && unlocked < MapCharacter.Count)
                ima.Get<Image>().Sprite = MapCharacter[unlocked];
            // Which cheer is a matter of looks, so it draws from the decoration's randomness.
            tex.Words = World.Locale.Phrase(LineKey(unlocked, World.Decoration));
        }
        phase = Phase.Entering;
        ReturnButton.Kill();
        ReturnButton.MoveX(ReturnAway, 1);
        GoButton.Scale = new Vector2(GoHidden);
        CloseButton.Alpha = 0;
        ima.Y = TellerDown;
        Window.X = Away;
        Window.MoveX(0, SlideTime).OnComplete(Arrived);
    }

    private void Arrived()
    {
        phase = Phase.Open;
        CloseButton.FadeTo(1, 1);
        ima.MoveY(TellerUp, 0.3f);
        GoButton.ScaleTo(GoScale, 0.3f);
        var prefs = World.Prefs;
        if (prefs.HasKey(Keys.FirstEntermap))
            StartRoutine(ShowFireworks(), nameof(ShowFireworks));
        else
            prefs.SetInt(Keys.FirstEntermap, FirstShown);
    }

    public IEnumerator<Wait?> ShowFireworks()
    {
        TX1.Active = true;
        yield return Wait.Seconds(0.5);
        TX2.Active = true;
        yield return Wait.Seconds(0.4);
        TX3.Active = true;
    }

    /// <summary>Both buttons close the dialog once it is in.</summary>
    public void Close()
    {
        if (phase != Phase.Open)
            return;
        phase = Phase.Closing;
        StopRoutine(nameof(ShowFireworks));
        TX1.Active = TX2.Active = TX3.Active = false;
        ReturnButton.Kill();
        ReturnButton.MoveX(MapParent.ReturnHome, 1);
        GoButton.Kill();
        GoButton.ScaleTo(GoHidden, 0.3f);
        ima.Kill();
        ima.MoveY(TellerDown, 0.3f);
        Window.MoveX(Away, SlideTime).OnComplete(Closed);
    }

    private void Closed()
    {
        MusicManager.Ins.play_music(MapParent.MapMusic, true);
        phase = Phase.Hidden;
        Node.Active = false;
        var prefs = World.Prefs;
        if (prefs.GetInt(Keys.FirstEntermap) != FirstShown)
        {
            Map.UnlockAnimation();
            return;
        }
        prefs.SetInt(Keys.FirstEntermap, FirstClosed);
        // A first visit that follows a won theme shows that theme's unlock: every new player comes this way.
        if (Controller.Ins.UnlockNewThemes)
        {
            Map.UnlockAnimation();
            return;
        }
        Map.Click(0);
        Hand.Active = true;
    }
}
