using SkiaSharp;

namespace Thornswipe;

/// <summary>
/// The billboard of the main menu, which chooses the theme to play: two arrows step through the themes, and the
/// screen shows the theme's name, icon, stars, the player's best level, the plant that comes up and a lock when it is
/// not open yet. The side houses slide out and back in with the theme's pictures.
/// </summary>
public sealed class Main : Component
{
    public const int LastTheme = 16;
    public const float HouseOut = 1100;
    public const float LeftHouseX = -330;
    public const float RightHouseX = 320;
    public const float HouseSlide = 0.2f;
    public const float ArrowX = 372;

    public Node RightArrowButton { get; private set; } = null!;

    public Node LiftArrowButton { get; private set; } = null!;

    /// <summary>The id of the theme shown.</summary>
    public int a { get; private set; }

    public Node RiskLevel { get; private set; } = null!;

    public string starliang { get; set; } = "Ui/Star/On";

    public string staran { get; set; } = "Ui/Star/Off";

    public Node MosterImage { get; private set; } = null!;

    public Node Mask { get; private set; } = null!;

    public Label FaultLevelText { get; private set; } = null!;

    public Node Prompt { get; private set; } = null!;

    /// <summary>True from an accepted arrow press until the houses are back.</summary>
    public bool moving { get; private set; }

    public Image LevelImage { get; private set; } = null!;

    public Label LevelName { get; private set; } = null!;

    private static Data Data => Controller.Ins.Data;

    private static UserInfo Info => LocalStorage.Ins.userinfo;

    /// <summary>
    /// What the billboard's screen shows, 652 x 422, with the two arrows at its sides: put it on the screen of the
    /// frame. The houses it slides are the menu's.
    /// </summary>
    public static Node Build(World world)
    {
        Words Phrase(string key) => world.Locale.Phrase(key);
        var main = new Main();
        var screen = new Node("LevelInfo") { Size = new Vector2(652, 422) };
        var icon = screen[new Node("LevelImage") { Size = new Vector2(190, 190), Position = new Vector2(-210, 90) }];
        var name = screen[Ui.Title("LevelName", "", new Vector2(400, 76), 56)];
        name.Position = new Vector2(100, 150);
        var stars = screen[new Node("RiskLevel") { Size = new Vector2(300, 56), Position = new Vector2(100, 85) }];
        stars.Add(new LineLayout { Spacing = 4 });
        for (int i = 0; i < 5; i++)
            stars[new Node("Star" + i) { Size = new Vector2(52, 52) }].Add(new Image("Ui/Star/Off") { RaycastTarget = false });
        var progress = screen[Ui.Title("FaultLevelText", "", new Vector2(400, 50), 36)];
        progress.Position = new Vector2(100, 25);
        var plant = screen[new Node("MosterImage") { Size = new Vector2(140, 140), Position = new Vector2(-230, -120) }];
        plant.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        plant[Ui.Title("Text", "", new Vector2(420, 100), 36)].Position = new Vector2(320, 0);
        plant.Child(0).Get<Label>().Wrap = true;
        var prompt = screen[Ui.Title("Prompt", Phrase("TutorialPrompt"), new Vector2(600, 110), 40)];
        prompt.Position = new Vector2(0, -120);
        prompt.Get<Label>().Wrap = true;
        var mask = screen[new Node("Mask") { Fill = Vector4.Zero }];
        mask.Add(new Box(Palette.Ink.WithAlpha(170)) { Corner = 18 });
        mask[new Node("Lock") { Size = new Vector2(150, 150), Position = new Vector2(0, 40) }]
            .Add(new Image("Ui/Lock") { RaycastTarget = false });
        mask[Ui.Title("Locked", Phrase("Locked"), new Vector2(500, 70), 48)].Position = new Vector2(0, -80);

        // The arrows sit on the frame's rim, clear of the menu's side buttons.
        var left = screen[Arrow("LiftArrowButton", pointsRight: false, main.ChangeImage2)];
        left.Position = new Vector2(-ArrowX, 0);
        var right = screen[Arrow("RightArrowButton", pointsRight: true, main.ChangeImage)];
        right.Position = new Vector2(ArrowX, 0);

        screen.Add(main);
        main.LiftArrowButton = left;
        main.RightArrowButton = right;
        main.LevelImage = icon.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        main.LevelName = name.Get<Label>();
        main.RiskLevel = stars;
        main.FaultLevelText = progress.Get<Label>();
        main.MosterImage = plant;
        main.Prompt = prompt;
        main.Mask = mask;
        return screen;
    }

    private static Node Arrow(string name, bool pointsRight, Action click)
    {
        var button = new Node(name) { Size = new Vector2(90, 140) };
        var face = button[new Node("Face") { Fill = Vector4.Zero }];
        face.Add(new Slab(Role.Menu) { Corner = 40, Depth = 12 });
        face[new Node("Arrow") { Size = new Vector2(46, 56), Position = new Vector2(0, 6) }]
            .Add(new ArrowMark { PointsRight = pointsRight });
        button.Add(new Button(click) { Target = face });
        return button;
    }

    protected override void Start()
    {
        a = Math.Clamp(Info.CurrentLevel, 0, Math.Min(LastTheme, Data.levels.Length - 1));
        WindowManager.Ins.CurrentLevel = Data.levels[a];
        LevelImage.Sprite = "LevelIcons/" + a;
        SetCurrentLevel();
        DrawStars(Data.levels[a]);
        ChangeHouseImage(a);
        LiftArrowButton.Active = a > 0;
        RightArrowButton.Active = a < LastTheme;
    }

    /// <summary>The next theme.</summary>
    public void ChangeImage() => Step(+1);

    /// <summary>The previous theme.</summary>
    public void ChangeImage2() => Step(-1);

    private void Step(int by)
    {
        MusicManager.Ins.playHintSound();
        if (moving)
            return;
        int next = a + by;
        if (next < 0 || next > LastTheme)
            return;
        moving = true;
        a = next;
        ChangeHouseImage(a);
        LiftArrowButton.Active = a > 0;
        RightArrowButton.Active = a < LastTheme;
        LevelImage.Sprite = "LevelIcons/" + a;
        // The menu dresses its houses for the theme it is given; here they keep their pictures until they are out of
        // sight, where the slide gives them the new ones.
        var windows = WindowManager.Ins;
        string? left = Picture(windows.LiftHouse), right = Picture(windows.RightHouse);
        SetCurrentLevel();
        SetPicture(windows.LiftHouse, left);
        SetPicture(windows.RightHouse, right);
    }

    private static string? Picture(Node? house) => house?.FindInChildren<Image>(inactiveToo: true)?.Sprite;

    /// <summary>Shows the name of the theme shown and makes it the one the start button plays.</summary>
    public void SetCurrentLevel()
    {
        var theme = Data.levels[a];
        LevelName.Words = new Words(theme.ENName, theme.CHName, theme.CHFNmae);
        WindowManager.Ins.CurrentLevel = theme;
    }

    /// <summary>The houses slide out and come back as the theme's; the screen's details follow when they are back.</summary>
    public void ChangeHouseImage(int LevelNum)
    {
        var windows = WindowManager.Ins;
        if (windows.LiftHouse is not { } left || windows.RightHouse is not { } right)
        {
            RefreshDetails(LevelNum);
            return;
        }
        left.Kill();
        right.Kill();
        left.MoveX(-HouseOut, HouseSlide).OnComplete(() =>
        {
            SetPicture(left, "MainHouse/Lift/" + LevelNum);
            left.MoveX(LeftHouseX, HouseSlide).OnComplete(() => RefreshDetails(LevelNum));
        });
        right.MoveX(HouseOut, HouseSlide).OnComplete(() =>
        {
            SetPicture(right, "MainHouse/Right/" + LevelNum);
            right.MoveX(RightHouseX, HouseSlide);
        });
    }

    private static void SetPicture(Node? house, string? sprite)
    {
        if (house?.FindInChildren<Image>(inactiveToo: true) is { } image && sprite is not null)
            image.Sprite = sprite;
    }

    private void RefreshDetails(int shown)
    {
        moving = false;
        var theme = WindowManager.Ins.CurrentLevel ?? Data.levels[a];
        DrawStars(theme);
        int unlocked = Info.Unlockedlevels;
        int record = theme.id <= unlocked ? Info.LevelRecord.GetValueOrDefault(theme.ENName) : 0;
        FaultLevelText.Words = World.Locale.Phrase("Highestlevel").Format(record, theme.MaxNum);
        bool plant = theme.MonsterImage != "0";
        MosterImage.Active = plant;
        if (plant)
        {
            MosterImage.Get<Image>().Sprite = "MainPlants/" + theme.MonsterImage;
            MosterImage.Child(0).Get<Label>().Words = World.Locale.Phrase("PlantAppears").Format(theme.MonsterImage);
        }
        Mask.Active = unlocked < theme.id;
        Prompt.Active = shown == 0;
    }

    private void DrawStars(Theme theme)
    {
        for (int k = 0; k < RiskLevel.Children.Count; k++)
            RiskLevel.Child(k).Get<Image>().Sprite = k < theme.Star ? starliang : staran;
    }
}

/// <summary>A fat white arrow with an ink edge, for the arrow buttons and drop-downs.</summary>
public sealed class ArrowMark : Drawable
{
    public ArrowMark() => RaycastTarget = false;

    public bool PointsRight
    {
        get => pointsRight;
        set => Set(ref pointsRight, value);
    }

    private bool pointsRight = true;

    /// <summary>Turned a quarter: pointing down, or up when <see cref="PointsRight"/> is false.</summary>
    public bool Vertical
    {
        get => vertical;
        set => Set(ref vertical, value);
    }

    private bool vertical;

    protected override void Draw(Painter painter)
    {
        var area = painter.Area;
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.Translate(area.MidX, area.MidY);
        float turn = Vertical ? (PointsRight ? 90 : -90) : (PointsRight ? 0 : 180);
        canvas.RotateDegrees(turn);
        float w = Vertical ? area.Height : area.Width, h = Vertical ? area.Width : area.Height;
        using var builder = new SKPathBuilder();
        builder.MoveTo(w * 0.42f, 0);
        builder.LineTo(-w * 0.34f, -h * 0.42f);
        builder.LineTo(-w * 0.34f, h * 0.42f);
        builder.Close();
        using var path = builder.Detach();
        var ink = painter.Paint(Palette.Ink);
        ink.Style = SKPaintStyle.StrokeAndFill;
        ink.StrokeWidth = 12;
        ink.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(path, ink);
        canvas.DrawPath(path, painter.Paint(Palette.White));
        canvas.Restore();
    }
}
