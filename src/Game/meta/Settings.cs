namespace Thornswipe;

/// <summary>
/// The settings panel: music, sounds and vibration on or off, one of the three languages, and the game's version.
/// The menu opens and closes it; this only fills and works it.
/// </summary>
public sealed class Set : Component
{
    public const string ObjectName = "SettingPanel";

    /// <summary>Text: the name of the language the player chose, kept across restarts.</summary>
    public const string LanguagePrefs = "language";

    public Node MusicButtonOn { get; private set; } = null!;

    public Node MusicButtonOff { get; private set; } = null!;

    public Node SoundButtonOn { get; private set; } = null!;

    public Node SoundButtonOff { get; private set; } = null!;

    public Node MusicOnImage { get; private set; } = null!;

    public Node MusicOffImage { get; private set; } = null!;

    public Node SoundOnImage { get; private set; } = null!;

    public Node SoundOffImage { get; private set; } = null!;

    public Node OpenShakeButton { get; private set; } = null!;

    public Node CloseShakeButton { get; private set; } = null!;

    public Node CHJButton { get; private set; } = null!;

    public Node ENButton { get; private set; } = null!;

    public Node CHFButton { get; private set; } = null!;

    public Label CurrentLanguageText { get; private set; } = null!;

    public Node LanguageWindow { get; private set; } = null!;

    public ArrowMark LanguageImage { get; private set; } = null!;

    public Label VersionNumber { get; private set; } = null!;

    /// <summary>The version the line shows, the application's own.</summary>
    public static string Version => typeof(Set).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    private bool folding;

    /// <summary>The panel, hidden, as the menu's <c>SettingPanel</c>; its close and rate buttons are the menu's.</summary>
    public static Node Build(World world, WindowManager wm)
    {
        var root = Build(world, wm.ShowSettingPanel, wm.ShowEvaluatePanel);
        wm.SettingPanel = root;
        return root;
    }

    /// <summary>The panel; close shuts it and rate opens the rating panel (a level has none).</summary>
    public static Node Build(World world, Action close, Action? rate = null)
    {
        Words Phrase(string key) => world.Locale.Phrase(key);
        var set = new Set();
        // Without the rating button (in a level) the card is shorter by its row, and the rows stand lower in it.
        float shorter = rate is null ? 180 : 0, down = shorter / 2;
        var root = Ui.Panel(ObjectName, Phrase("Settings"), new Vector2(900, 1220 - shorter), close);
        root.Active = false;
        var card = root.Get("Card");
        var music = card[Choice("Music", Phrase("Music"), Phrase("On"), Phrase("Off"), set.SetMusicOn, set.SetMusicOff)];
        music.Position = new Vector2(0, 400 - down);
        var sound = card[Choice("Sound", Phrase("Sound"), Phrase("On"), Phrase("Off"), set.SetSoundOn, set.SetSoundOff)];
        sound.Position = new Vector2(0, 240 - down);
        var shake = card[Choice("Vibration", Phrase("Vibration"), Phrase("On"), Phrase("Off"), set.OpenShake, set.CloseShake)];
        shake.Position = new Vector2(0, 80 - down);
        if (rate is not null)
            card[Ui.Button("RateButton", Role.Menu, Phrase("Rate"), new Vector2(500, 130), rate, 50)]
                .Position = new Vector2(0, -300);
        card[Ui.Text("Version", "", new Vector2(800, 60), 36, Palette.Ink, outlined: false)].Position = new Vector2(0, -480 + down);

        // The language row comes last, so that its open list lies over the rows below it.
        var language = card[new Node("Language") { Size = new Vector2(800, 130), Position = new Vector2(0, -90 - down) }];
        language[Ui.Text("Label", Phrase("Language"), new Vector2(300, 100), 48, Palette.Ink, outlined: false)]
            .Position = new Vector2(-250, 0);
        var drop = language[Ui.Button("LanguageButton", Role.Skill, "", new Vector2(440, 120), set.ShowLanguageWindow, 44)];
        drop.Position = new Vector2(170, 0);
        var dropText = drop.Get("Face/Text");
        dropText.Size = new Vector2(320, 80);
        dropText.Position = new Vector2(-30, 6);
        var arrow = drop.Get("Face")[new Node("LanguageImage") { Size = new Vector2(44, 44), Position = new Vector2(170, 6) }]
            .Add(new ArrowMark { Vertical = true });
        var list = language[new Node("LanguageWindow")
        {
            Size = new Vector2(440, 420),
            Pivot = new Vector2(0.5f, 1),
            Position = new Vector2(170, -70),
            Active = false
        }];
        list.Add(new Slab(Role.Panel) { Corner = 30, Depth = 10, Gloss = false });
        list.Add(new LineLayout { Vertical = true, Spacing = 10 });
        var chj = list[LanguageChoice("CHJButton", "简体中文", set.SetCh_J)];
        var en = list[LanguageChoice("ENButton", "English", set.SetEn)];
        var chf = list[LanguageChoice("CHFButton", "繁體中文", set.SetCh_F)];

        root.Add(set);
        set.MusicButtonOn = music.Get("On");
        set.MusicButtonOff = music.Get("Off");
        set.MusicOnImage = music.Get("On/Face/Tick");
        set.MusicOffImage = music.Get("Off/Face/Tick");
        set.SoundButtonOn = sound.Get("On");
        set.SoundButtonOff = sound.Get("Off");
        set.SoundOnImage = sound.Get("On/Face/Tick");
        set.SoundOffImage = sound.Get("Off/Face/Tick");
        set.OpenShakeButton = shake.Get("On");
        set.CloseShakeButton = shake.Get("Off");
        set.CHJButton = chj;
        set.ENButton = en;
        set.CHFButton = chf;
        set.CurrentLanguageText = dropText.Get<Label>();
        set.LanguageWindow = list;
        set.LanguageImage = arrow;
        set.VersionNumber = card.Get("Version").Get<Label>();
        return root;
    }

    // A row with a name and two buttons; the chosen button shows a tick (its child 0 holds it for the vibration pair).
    private static Node Choice(string name, Words label, Words on, Words off, Action chooseOn, Action chooseOff)
    {
        var row = new Node(name) { Size = new Vector2(800, 130) };
        row[Ui.Text("Label", label, new Vector2(300, 100), 48, Palette.Ink, outlined: false)].Position = new Vector2(-250, 0);
        var yes = row[Ui.Button("On", Role.Go, on, new Vector2(210, 120), chooseOn, 48)];
        yes.Position = new Vector2(60, 0);
        var no = row[Ui.Button("Off", Role.Disabled, off, new Vector2(210, 120), chooseOff, 48)];
        no.Position = new Vector2(290, 0);
        foreach (var button in new[] { yes, no })
        {
            var tick = button.Get("Face")[new Node("Tick")
            {
                Size = new Vector2(64, 64),
                Position = new Vector2(90, 46),
                Active = false
            }];
            tick.Add(new Image("Ui/Tick") { RaycastTarget = false });
            // The check mark is the face's first child, under the label.
            tick.SetAsFirstSibling();
        }
        return row;
    }

    private static Node LanguageChoice(string name, string label, Action choose)
    {
        var button = Ui.Button(name, Role.Panel, label, new Vector2(400, 120), choose, 46);
        button.Get("Face/Text").Get<Label>().Outline = null;
        button.Get("Face/Text").Get<Label>().Color = Palette.Ink;
        var tick = button.Get("Face")[new Node("Tick")
        {
            Size = new Vector2(60, 60),
            Position = new Vector2(160, 6),
            Active = false
        }];
        tick.Add(new Image("Ui/Tick") { RaycastTarget = false });
        tick.SetAsFirstSibling();
        return button;
    }

    protected override void OnEnable()
    {
        var prefs = World.Prefs;
        ShowPair(MusicButtonOn, MusicButtonOff, on: prefs.GetInt(Keys.MusicMuted) == 0);
        ShowPair(SoundButtonOn, SoundButtonOff, on: prefs.GetInt(Keys.SoundMuted) == 0);
        folding = false;
        LanguageWindow.Scale = Vector2.One;
        LanguageWindow.Active = false;
        LanguageImage.PointsRight = true;
        Mark(World.Locale.Language);
        VersionNumber.Words = World.Locale.Phrase("GameVersion").Format(Version);
        if (prefs.HasKey(Keys.Shock))
            ShowPair(OpenShakeButton, CloseShakeButton, on: prefs.GetInt(Keys.Shock) == 1);
    }

    // One of a pair is chosen: its tick shows and it takes its colour, the other greys.
    private static void ShowPair(Node yes, Node no, bool on)
    {
        Tick(yes).Active = on;
        Tick(no).Active = !on;
        yes.Get("Face").Get<Slab>().Role = on ? Role.Go : Role.Disabled;
        no.Get("Face").Get<Slab>().Role = on ? Role.Disabled : Role.Danger;
    }

    private static Node Tick(Node button) => button.Get("Face").Child(0);

    public void SetMusicOn()
    {
        MusicManager.Ins.set_music_mute(false);
        ShowPair(MusicButtonOn, MusicButtonOff, on: true);
    }

    public void SetMusicOff()
    {
        MusicManager.Ins.set_music_mute(true);
        ShowPair(MusicButtonOn, MusicButtonOff, on: false);
    }

    public void SetSoundOn()
    {
        MusicManager.Ins.set_sound_mute(false);
        ShowPair(SoundButtonOn, SoundButtonOff, on: true);
    }

    public void SetSoundOff()
    {
        MusicManager.Ins.set_sound_mute(true);
        ShowPair(SoundButtonOn, SoundButtonOff, on: false);
    }

    public void OpenShake()
    {
        World.Prefs.SetInt(Keys.Shock, 1);
        ShowPair(OpenShakeButton, CloseShakeButton, on: true);
    }

    public void CloseShake()
    {
        World.Prefs.SetInt(Keys.Shock, 0);
        ShowPair(OpenShakeButton, CloseShakeButton, on: false);
    }

    public void SetCh_J() => Choose(Language.ChineseSimplified);

    public void SetEn() => Choose(Language.English);

    public void SetCh_F() => Choose(Language.ChineseTraditional);

    private void Choose(Language language)
    {
        World.Locale.SetLanguage(language);
        World.Prefs.SetString(LanguagePrefs, language.ToString());
        Mark(language);
    }

    private void Mark(Language language)
    {
        Tick(CHJButton).Active = language == Language.ChineseSimplified;
        Tick(ENButton).Active = language == Language.English;
        Tick(CHFButton).Active = language == Language.ChineseTraditional;
        CurrentLanguageText.Words = World.Locale.Phrase("CurrentLanguage");
    }

    /// <summary>Opens the language list, or folds it away when it is open.</summary>
    public void ShowLanguageWindow()
    {
        if (LanguageWindow.Active)
        {
            Fold();
            return;
        }
        LanguageWindow.Active = true;
        LanguageWindow.Scale = new Vector2(1, 0);
        LanguageWindow.ScaleYTo(1, 0.1f);
        LanguageImage.PointsRight = false;
    }

    private void Fold()
    {
        if (folding)
            return;
        folding = true;
        LanguageWindow.Kill();
        LanguageWindow.ScaleYTo(0, 0.1f).OnComplete(() =>
        {
            folding = false;
            LanguageWindow.Scale = Vector2.One;
            LanguageWindow.Active = false;
            LanguageImage.PointsRight = true;
        });
    }

    protected override void Update()
    {
        // A press on no control while the list is open folds it away.
        if (LanguageWindow.Active && World.Input.PressedThisFrame && World.Input.Selected is null)
            Fold();
    }

    /// <summary>
    /// The language at start: the one the player chose, else the system's when it is one of the game's, else English.
    /// The system's is a locale name such as "zh_TW.UTF-8" or "zh-Hans", which the host reads from its platform.
    /// </summary>
    public static void RestoreLanguage(World world, string? system)
    {
        if (Enum.TryParse<Language>(world.Prefs.GetString(LanguagePrefs), out var chosen) && Enum.IsDefined(chosen))
        {
            world.Locale.SetLanguage(chosen);
            return;
        }
        world.Locale.SetLanguage(FromSystem(system));
    }

    /// <summary>The game's language for a system locale name: Chinese in its two scripts, else English.</summary>
    public static Language FromSystem(string? locale)
    {
        string name = (locale ?? "").Split('.', '@')[0].Replace('_', '-').ToLowerInvariant();
        if (name != "zh" && !name.StartsWith("zh-", StringComparison.Ordinal))
            return Language.English;
        string[] traditional = ["zh-hant", "zh-tw", "zh-hk", "zh-mo"];
        return traditional.Any(t => name.StartsWith(t, StringComparison.Ordinal))
            ? Language.ChineseTraditional : Language.ChineseSimplified;
    }
}

/// <summary>The rating panel: a row of stars lit up to the one tapped. Nothing is stored.</summary>
public sealed class Evaluate : Component
{
    public const string ObjectName = "EvaluatePanel";
    public const int Stars = 5;

    /// <summary>The stars in order; child 0 of each is its lit picture.</summary>
    public List<Node> StarList { get; } = [];

    /// <summary>The panel, hidden, as the menu's <c>EvaluatePanel</c>, closed by the menu's toggle.</summary>
    public static Node Build(World world, WindowManager wm)
    {
        var root = Build(world, wm.ShowEvaluatePanel);
        wm.EvaluatePanel = root;
        return root;
    }

    public static Node Build(World world, Action close)
    {
        Words Phrase(string key) => world.Locale.Phrase(key);
        var evaluate = new Evaluate();
        var root = Ui.Panel(ObjectName, Phrase("Rate"), new Vector2(880, 760), close);
        root.Active = false;
        var card = root.Get("Card");
        card[Ui.Title("Question", Phrase("RateTitle"), new Vector2(760, 90), 56)].Position = new Vector2(0, 220);
        card[Ui.Body("Text", Phrase("RateText"), new Vector2(760, 90), 40)].Position = new Vector2(0, 120);
        var row = card[new Node("StarList") { Size = new Vector2(800, 150), Position = new Vector2(0, -60) }];
        row.Add(new LineLayout { Spacing = 14 });
        for (int i = 0; i < Stars; i++)
        {
            int num = i;
            var star = row[new Node("Star" + i) { Size = new Vector2(140, 140) }];
            star.Add(new Image("Ui/Star/Off"));
            star[new Node("Lit") { Fill = Vector4.Zero, Active = false }].Add(new Image("Ui/Star/On") { RaycastTarget = false });
            star.Add(new Button(() => evaluate.ClickStar(num)));
            evaluate.StarList.Add(star);
        }
        card[Ui.Button("OkButton", Role.Go, Phrase("Confirm"), new Vector2(380, 130), close, 52)].Position = new Vector2(0, -250);
        root.Add(evaluate);
        return root;
    }

    protected override void OnEnable()
    {
        foreach (var star in StarList)
            star.Child(0).Active = false;
    }

    /// <summary>Lights the stars up to the one tapped, counted from 0.</summary>
    public void ClickStar(int num)
    {
        for (int i = 0; i < StarList.Count; i++)
            StarList[i].Child(0).Active = i <= num;
    }
}
