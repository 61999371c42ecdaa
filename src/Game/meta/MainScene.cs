using SkiaSharp;

namespace Thornswipe;

/// <summary>
/// The main menu: a street at night under the moon, the theme's two houses, the flickering neon billboard and the hero
/// in front; the funds along the top, the side buttons, the start button and the chest tray. The store waits above
/// the street and the hero screen below it.
/// </summary>
public static class MainScene
{
    /// <summary>Where the hero's feet stand on the road, in the main view.</summary>
    public const float HeroFeetY = -615;

    /// <summary>The pavement line the houses stand on.</summary>
    public const float PavementY = -440;

    public const float BillboardY = 300;

    public static void Build(Node scene)
    {
        var world = scene.World ?? World.Current;
        Words Phrase(string key) => world.Locale.Phrase(key);
        var wm = new WindowManager();
        var canvas = new Node("Canvas") { Fill = Vector4.Zero };

        // ---- the street, which stays while the views slide over it ----
        canvas.Add(new Node("Backdrop") { Fill = Vector4.Zero }).Add(new Image("MainMenu/Street") { RaycastTarget = false });
        var moon = canvas.Add(new Node("Moon") { Size = new Vector2(300, 300), Position = new Vector2(300, 560) });
        moon.Add(new Image("MainMenu/Moon") { RaycastTarget = false });
        int theme = ThemeShown(world);
        var left = canvas.Add(House("LiftHouse", "MainHouse/Lift/" + theme, WindowManager.LiftHouseX));
        var right = canvas.Add(House("RightHouse", "MainHouse/Right/" + theme, WindowManager.RightHouseX));
        var cloud = canvas.Add(new Node("Cloud") { Size = new Vector2(1080, 800), Position = new Vector2(0, -120), Alpha = 0, Active = false });
        cloud.Add(new Image("MainMenu/Cloud") { RaycastTarget = false });
        var shopFront = canvas.Add(new Node("ShopFront") { Size = new Vector2(1080, 0), Position = new Vector2(0, -World.Height / 2) });
        var house = shopFront.Add(new Node("House") { Size = new Vector2(1080, 900), Pivot = new Vector2(0.5f, 0), Position = new Vector2(0, -300), Active = false });
        house.Add(new Image("MainMenu/House") { RaycastTarget = false });

        // ---- the main view ----
        var main = canvas.Add(new Node("Main") { Size = new Vector2(World.Width, World.Height) });
        var billboard = main.Add(BuildBillboard(world, wm));
        billboard.Get("Screen").Add(Thornswipe.Main.Build(world));
        var player = main.Add(BuildHero(world, wm));
        var storeButton = main.Add(BigButton("StoreButton", Role.Menu, "Currency/Diamond", Phrase("Store"), new Vector2(250, 150), () => wm.ClickOpenStore(StoreGoods.Diamond)));
        storeButton.Position = new Vector2(-370, -715);
        var start = main.Add(Ui.Button("StartGameButton", Role.Go, Phrase("Play"), new Vector2(380, 170), wm.Play, 76));
        start.Position = new Vector2(0, -715);
        var playersButton = main.Add(BigButton("PlayersButton", Role.Skill, "Heroes/Portrait/1", Phrase("Heroes"), new Vector2(250, 150), wm.ClickOpenPlayers));
        playersButton.Position = new Vector2(370, -715);
        AddDot(playersButton);
        var mapButton = main.Add(SideButton("MapButton", Role.Go, "Map/Rocket", Phrase("Map"), wm.ClickOpenThemePanel));
        mapButton.Position = new Vector2(WindowManager.GuideButtonX, 600);
        var (tray, slots, places, box) = BuildTray(world, wm);
        main.Add(tray);

        // ---- the hero screen's body, below the street, and the store above it ----
        var mall = canvas.Add(new Node("CharacterMall") { Size = new Vector2(World.Width, World.Height), Position = new Vector2(0, -WindowManager.PlayersLift) });
        mall.Add(RolePanel.Build(world, wm));
        var store = canvas.Add(Store.Build(world));

        // ---- the side buttons and the funds, which stay at the top; the billboard's arrows keep the height between
        // the upper and the lower pair free ----
        var setting = canvas.Add(SideButton("SettingButton", Role.Menu, "Ui/Menu", Phrase("Settings"), wm.ShowSettingPanel));
        setting.Position = new Vector2(WindowManager.SettingButtonX, 760);
        var task = canvas.Add(SideButton("TaskButton", Role.Menu, "TaskImage/Start", Phrase("Tasks"), wm.ClickOpenTaskPanel));
        task.Position = new Vector2(WindowManager.TaskButtonX, 600);
        AddDot(task);
        var signIn = canvas.Add(SideButton("SignInButton", Role.Menu, "TaskImage/Record", Phrase("SignIn"), wm.ClickOpenSignInPanel));
        signIn.Position = new Vector2(WindowManager.SignInButtonX, 200);
        AddDot(signIn);
        var tutorial = canvas.Add(SideButton("TutorialsButton", Role.Go, "Guide/Hand", Phrase("Tutorial"), wm.EnterTutorial));
        tutorial.Position = new Vector2(WindowManager.SettingButtonX, 50);
        var guide = canvas.Add(SideButton("GuideButton", Role.Skill, "GuidePanel/Plant/1", Phrase("Encyclopedia"), wm.ClickOpenGuidePanel));
        guide.Position = new Vector2(WindowManager.GuideButtonX, 760);
        var back = canvas.Add(Ui.Button("ReturnButton", Role.Danger, Phrase("Back"), new Vector2(190, 110), wm.ClickReturn, 44));
        back.Position = new Vector2(WindowManager.SideButtonsOut, 740);

        var top = canvas.Add(new Node("Top") { Size = new Vector2(World.Width, 120), Position = new Vector2(0, 870) });
        var life = top.Add(Counter("Life", "Currency/Lightning", () => wm.ClickOpenStore(StoreGoods.Life)));
        life.Position = new Vector2(-350, 0);
        var gold = top.Add(Counter("Gold", "Currency/Coin", () => wm.ClickOpenStore(StoreGoods.Gold)));
        gold.Position = new Vector2(-20, 0);
        var diamond = top.Add(Counter("Diamond", "Currency/Diamond", () => wm.ClickOpenStore(StoreGoods.Diamond)));
        diamond.Position = new Vector2(310, 0);
        LightningClock(world, life);

        var statistics = canvas.Add(new Node("StatisticsIcon") { Size = new Vector2(70, 70), Position = new Vector2(-500, 450) });
        statistics.Add(new Image("Ui/Tick") { PreserveAspect = true });
        statistics.Add(new StatisticsIcon());

        // ---- the panels, each hidden until its button opens it ----
        canvas.Add(TaskPanel.Build(world, wm));
        canvas.Add(SignInPanel.Build(world, wm));
        canvas.Add(GuidePanel.Build(world, wm));
        canvas.Add(Set.Build(world, wm));
        canvas.Add(Evaluate.Build(world, wm));
        canvas.Add(RoleInformationInterface.Build(world, wm));
        canvas.Add(TryTheHeroPanel.Build(world, wm));

        // ---- what comes over the menu ----
        var fly = canvas.Add(new Node("UICurrencyCollect") { Size = new Vector2(10, 10), Position = new Vector2(0, 150) });
        fly.Add(new UICurrencyCollect { trans = diamond.Get("Icon"), trans2 = gold.Get("Icon") });
        var opening = canvas.Add(RewardBoxs.Build(world));
        var won = canvas.Add(GetRewardBoxPanel.Build(world));
        var flight = canvas.Add(new Node("BoxAnimation") { Fill = Vector4.Zero, Active = false });
        var flying = flight.Add(new Node("RewardBox") { Size = new Vector2(300, 300) });
        flying.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        flight.Add(new BoxAnimation { RewardBox = flying });
        var sparkle = canvas.Add(new Node("MagicNovaBlue") { Size = new Vector2(160, 160), Active = false });
        sparkle.Add(new Particles { Sprite = "Effects/Spark/0", Emitting = false, Velocity = new Vector2(0, 120), Spread = new Vector2(260, 260), Life = (0.4f, 0.9f), Size = (40, 80), SpinRange = 180 });
        var gained = playersButton.Add(new Node("GetWilliamani") { Size = new Vector2(320, 320), Active = false });
        gained.Add(new Image("Effects/Rays") { RaycastTarget = false, Color = new SKColor(0xff, 0xf0, 0xa0, 220) });
        gained.Add(new RotateAni { _RotateDir = RotateAni.RotateDir.Z, Speed = 0.2f });
        gained.SetAsFirstSibling();
        var fireworks = canvas.Add(BuildFireworks());
        var novice = canvas.Add(BuildNoviceMask(world, wm));
        var hints = canvas.Add(new Node("HintCanvas") { Fill = Vector4.Zero });
        hints.Add(new HintManager());
        // The curtain covers the menu as it opens and lifts once the menu has started.
        var curtain = canvas.Add(new Node("loadingpanel") { Size = new Vector2(World.Width, World.Height), Position = Vector2.Zero, Hit = true });
        curtain.Add(new Image("Ui/Curtain") { RaycastTarget = true });
        curtain.Add(new Node("Edge") { Size = new Vector2(World.Width, 110), Position = new Vector2(0, -World.Height / 2 - 50) }).Add(new Image("Ui/Curtain/Edge") { RaycastTarget = false });
        curtain.Add(new Curtain { Covering = true });

        wm.Main = main;
        wm.Store = store;
        wm.CharacterMall = mall;
        wm.RewardBoxPanel = opening;
        wm.GetRewardBoxPanel = won;
        wm.BoxAnimation = flight;
        wm.NovicePanel = novice;
        wm.StoreButton = storeButton;
        wm.PlayersButton = playersButton;
        wm.StartGameButton = start;
        wm.SettingButton = setting;
        wm.ReturnButton = back;
        wm.TaskButton = task;
        wm.SignInButton = signIn;
        wm.GuideButton = guide;
        wm.TutorialsButton = tutorial;
        wm.RightHouse = right;
        wm.LiftHouse = left;
        wm.Moon = moon;
        wm.House = house;
        wm.Cloud = cloud;
        wm.Billboard = billboard;
        wm.Player = player;
        wm.Life = life;
        wm.Gold = gold;
        wm.Diamond = diamond;
        wm.RewardBox = new Template("RewardBox", () => Slot(world));
        wm.RewardBoxsobj = slots;
        wm.NoBoxData = places;
        wm.box = box;
        wm.MagicNovaBlue = sparkle;
        wm.GetWilliamani = gained;
        wm.Fireworks = fireworks;
        wm.loadingpanel = curtain;
        wm.NeedToMoveObj = [top, setting, task, signIn, guide, back];
        wm.Overlays = [fly, hints, curtain];
        canvas.Add(new pellInputController { Windows = wm });
        canvas.Add(wm);
        scene.Add(canvas);
    }

    // The theme whose houses line the street: the one the billboard shows.
    private static int ThemeShown(World world)
    {
        using var scope = world.Enter();
        int id = LocalStorage.Ins.userinfo.CurrentLevel;
        return Math.Clamp(id, 0, Math.Max(0, Controller.Ins.Data.levels.Length - 1));
    }

    private static Node House(string name, string picture, float x)
    {
        var house = new Node(name) { Size = new Vector2(460, 900), Pivot = new Vector2(0.5f, 0), Position = new Vector2(x, PavementY) };
        house.Add(new Image(picture) { RaycastTarget = false });
        return house;
    }

    /// <summary>The billboard's frame with its screen (child 0), its neon tube and its four lamps.</summary>
    private static Node BuildBillboard(World world, WindowManager wm)
    {
        var billboard = new Node("Billboard") { Size = new Vector2(800, 760), Position = new Vector2(0, BillboardY) };
        // The screen's place on the frame; the billboard's theme, stars and plant are shown on it.
        billboard.Add(new Node("Frame") { Fill = Vector4.Zero }).Add(new Image("MainMenu/Billboard") { RaycastTarget = false });
        billboard.Add(new Node("Screen") { Size = new Vector2(652, 422), Position = new Vector2(0, 55) });
        var neon = billboard.Add(new Node("Neon") { Fill = Vector4.Zero });
        wm.FaultSprite = NeonShader.Make(world);
        neon.Add(new Image("MainMenu/Neon") { RaycastTarget = false, Material = wm.FaultSprite });
        var lights = new Node[4];
        for (int i = 0; i < 4; i++)
        {
            lights[i] = billboard.Add(new Node("Light" + (i + 1)) { Fill = Vector4.Zero });
            lights[i].Add(new Image("MainMenu/Light/" + (i + 1)) { RaycastTarget = false });
        }
        (wm.Light1, wm.Light2, wm.Light3, wm.Light4) = (lights[0], lights[1], lights[2], lights[3]);
        return billboard;
    }

    /// <summary>The hero: a button over the figure, with the tip bubble as its child 0.</summary>
    private static Node BuildHero(World world, WindowManager wm)
    {
        var player = new Node("Player") { Size = new Vector2(400, 480), Position = new Vector2(0, HeroFeetY + 240) };
        // The bubble hangs to the left of where it is placed, so that it stays clear of the side buttons.
        var bubble = player.Add(new Node("Bubble") { Size = new Vector2(380, 170), Pivot = new Vector2(0.7f, 0.5f), Position = new Vector2(130, 180), Scale = new Vector2(0.2f), Active = false });
        bubble.Add(new Slab(Role.Panel) { Corner = 50, Depth = 8, Gloss = false, Outline = 5 });
        bubble.Add(Ui.Body("Text", "", new Vector2(340, 130), 34)).Get<Label>().Shrink = true;
        bubble.Child(0).Position = new Vector2(-380 * 0.2f, 4);
        var figure = player.Add(new Node("Figure") { Size = new Vector2(500, 700), Pivot = new Vector2(0.5f, 40f / 700), Position = new Vector2(0, -240) });
        // The button dips the figure; the pose inside keeps the figure's own size.
        var pose = figure.Add(new Node("Pose") { Size = new Vector2(500, 700), Pivot = new Vector2(0.5f, 40f / 700), Scale = new Vector2(0.9f) });
        var shadow = pose.Add(new Node("Shadow") { Size = new Vector2(300, 60), Position = new Vector2(0, 0) });
        shadow.Add(new Box(Palette.Ink.WithAlpha(70)) { Corner = 30 });
        var body = pose.Add(new Node("Body") { Size = new Vector2(500, 700), Pivot = new Vector2(0.5f, 40f / 700) });
        var bodyImage = body.Add(new Image { RaycastTarget = false });
        var head = pose.Add(new Node("Head") { Size = new Vector2(500, 700), Pivot = new Vector2(0.5f, 40f / 700) });
        var headImage = head.Add(new Image { RaycastTarget = false });
        player.Add(new HeroFigure { Body = bodyImage, Head = headImage });
        player.Add(new Button(wm.ShowRoleDescription) { Target = figure });
        return player;
    }

    /// <summary>
    /// The tray at the foot of the street, its frame <c>box</c>: the empty places (child 0), the slots over them
    /// (child 1) and the arrow that folds them (child 2), whose children 0 and 1 carry the up and down arrows and whose
    /// child 2 is the chest marker.
    /// </summary>
    private static (Node Tray, Node Slots, Node Places, Node Box) BuildTray(World world, WindowManager wm)
    {
        var box = new Node("box") { Size = new Vector2(World.Width, 200), Position = new Vector2(0, -770) };
        var row = new Vector2(4 * 190 + 3 * 14, 160);
        var places = box.Add(new Node("NoBoxData") { Size = row, Position = new Vector2(-50, WindowManager.TrayUpY) });
        places.Add(new LineLayout { Spacing = 14, Centred = false });
        for (int i = 0; i < ChestKind.TraySize; i++)
        {
            var place = places.Add(new Node("Place" + i) { Size = new Vector2(190, 150) });
            place.Add(new Box(Palette.Ink.WithAlpha(120)) { Corner = 30 });
            place.Add(new Label { Words = world.Locale.Phrase("ChestSlotEmpty"), Size = 34, Color = Palette.White.WithAlpha(180) });
        }
        // The slots start from the left as the places do, so slot k stands on place k.
        var slots = box.Add(new Node("RewardBoxsobj") { Size = row, Position = new Vector2(-50, WindowManager.TrayUpY) });
        slots.Add(new LineLayout { Spacing = 14, Centred = false });
        var arrow = box.Add(new Node("Arrow") { Size = new Vector2(110, 110), Position = new Vector2(460, WindowManager.TrayUpY) });
        arrow.Add(new Slab(Role.Menu) { Corner = 55, Depth = 8 });
        arrow.Add(new Button(wm.ShowAndHideBox));
        arrow.Add(new Node("Up")).Add(new Node("Icon") { Size = new Vector2(64, 64) }).Add(new Image("Board/Arrow/Top") { PreserveAspect = true, RaycastTarget = false });
        arrow.Add(new Node("Down")).Add(new Node("Icon") { Size = new Vector2(64, 64) }).Add(new Image("Board/Arrow/Down") { PreserveAspect = true, RaycastTarget = false });
        var marker = arrow.Add(new Node("Marker") { Size = new Vector2(70, 70), Position = new Vector2(-40, 40), Active = false });
        marker.Add(new Image("RewardBox/CloseCopper") { PreserveAspect = true, RaycastTarget = false });
        return (box, slots, places, box);
    }

    /// <summary>One tray slot: the chest (child 0) and its price (child 1), a button that opens it.</summary>
    private static Node Slot(World world)
    {
        var slot = new Node("RewardBox") { Size = new Vector2(190, 150) };
        slot.Add(new Node("Chest") { Size = new Vector2(130, 130), Position = new Vector2(0, 14) }).Add(new Image { PreserveAspect = true, RaycastTarget = false });
        var price = slot.Add(Ui.Title("Price", "", new Vector2(110, 44), 34));
        price.Position = new Vector2(18, -52);
        price.Add(new Node("Coin") { Size = new Vector2(40, 40), Position = new Vector2(-62, 0) }).Add(new Image("Currency/Coin") { PreserveAspect = true, RaycastTarget = false });
        // The price's text is the label on the price node itself.
        slot.Add(new Button());
        slot.Add(new MainRewardBox());
        slot.Hit = true;
        return slot;
    }

    /// <summary>Bursts over the street when a hero joins; they go by themselves.</summary>
    private static Node BuildFireworks()
    {
        var fireworks = new Node("Fireworks") { Fill = Vector4.Zero, Active = false };
        Vector2[] bursts = [new(-280, 420), new(260, 560), new(40, 250), new(-120, 700), new(330, 180)];
        for (int i = 0; i < bursts.Length; i++)
        {
            var burst = fireworks.Add(new Node("Burst" + i) { Size = new Vector2(i % 2 == 0 ? 420 : 320), Position = bursts[i] });
            burst.Add(new Image { RaycastTarget = false });
            burst.Add(new Flipbook { Folder = "Effects/Firework", Loop = true, FrameTime = 1 / 12f + i * 0.01f });
        }
        fireworks.Add(new DeleteYourself());
        return fireworks;
    }

    /// <summary>
    /// The first visit's mask: the screen dims around the billboard, with a note under it; a tap anywhere lets the
    /// player in. Its child 0, the lit spot, is put over the billboard's child 0 when the menu starts.
    /// </summary>
    private static Node BuildNoviceMask(World world, WindowManager wm)
    {
        var mask = new Node("NovicePanel") { Fill = Vector4.Zero, Hit = true, Active = false };
        var spot = mask.Add(new Node("Spot") { Size = new Vector2(800, 760), Position = new Vector2(0, BillboardY) });
        // The lit hole takes in the board above its posts, and leaves the side buttons in the shade.
        const float Far = 3000, Width = 816, Height = 650, Lift = 65;
        (Vector2 Size, Vector2 At)[] shades =
        [
            (new(2 * Far, Far), new(0, Lift + Height / 2 + Far / 2)),
            (new(2 * Far, Far), new(0, Lift - Height / 2 - Far / 2)),
            (new(Far, Height), new(-Width / 2 - Far / 2, Lift)),
            (new(Far, Height), new(Width / 2 + Far / 2, Lift)),
        ];
        foreach (var (size, at) in shades)
            spot.Add(new Node("Shade") { Size = size, Position = at }).Add(new Box(Palette.Dim));
        var note = spot.Add(new Node("Note") { Size = new Vector2(720, 170), Position = new Vector2(0, -440) });
        note.Add(new Slab(Role.Panel) { Corner = 50, Depth = 10, Gloss = false });
        note.Add(Ui.Body("Text", world.Locale.Phrase("NoviceMaskHint"), new Vector2(660, 130), 42));
        var hand = note.Add(new Node("Hand") { Size = new Vector2(150, 150), Position = new Vector2(260, 120) });
        hand.Add(new Image("Guide/Hand") { PreserveAspect = true, RaycastTarget = false });
        mask.Add(new Button(() =>
        {
            mask.Active = false;
            if (wm.openingWindow == windowname.NovicePanel)
                wm.openingWindow = windowname.Main;
        }));
        return mask;
    }

    /// <summary>A square slab with a picture and its name under it: the side buttons.</summary>
    private static Node SideButton(string name, Role role, string icon, Words label, Action click)
    {
        var node = new Node(name) { Size = new Vector2(130, 130) };
        var face = node.Add(new Node("Face") { Fill = Vector4.Zero });
        face.Add(new Slab(role) { Corner = 34, Depth = 10 });
        face.Add(new Node("Icon") { Size = new Vector2(88, 88), Position = new Vector2(0, 10) }).Add(new Image(icon) { PreserveAspect = true, RaycastTarget = false });
        face.Add(Ui.Title("Label", label, new Vector2(150, 46), 32)).Position = new Vector2(0, -62);
        node.Add(new Button(click) { Target = face });
        return node;
    }

    private static Node BigButton(string name, Role role, string icon, Words label, Vector2 size, Action click)
    {
        var node = Ui.Button(name, role, label, size, click, 44);
        var text = node.Get("Face/Text");
        text.Size = new Vector2(size.X - 120, size.Y - 50);
        text.X = 44;
        node.Get("Face").Add(new Node("Icon") { Size = new Vector2(96, 96), Position = new Vector2(-size.X / 2 + 62, 8) })
            .Add(new Image(icon) { PreserveAspect = true, RaycastTarget = false });
        return node;
    }

    /// <summary>The red dot of news on a button.</summary>
    private static void AddDot(Node button)
    {
        var dot = button.Add(new Node("Dot") { Size = new Vector2(44, 44), Position = new Vector2(button.Width / 2 - 14, button.Height / 2 - 14), Active = false });
        dot.Add(new Slab(Role.Danger) { Corner = 22, Depth = 5, Outline = 4, Gloss = false });
    }

    /// <summary>A funds counter whose number text is its child 0; a tap on it opens the store's page.</summary>
    private static Node Counter(string name, string icon, Action more)
    {
        var pill = Ui.Counter(name, icon, new Vector2(300, 84), more);
        pill.Get("Num").SiblingIndex = 0;
        pill.Add(new Button(more));
        return pill;
    }

    /// <summary>The countdown under the lightning counter, and the pulse it gives when lightning is short.</summary>
    private static void LightningClock(World world, Node life)
    {
        var clock = life.Add(new Node("Clock") { Size = new Vector2(180, 50), Position = new Vector2(20, -66) });
        clock.Add(new Box(Palette.Ink.WithAlpha(150)) { Corner = 25 });
        var time = clock.Add(new Node("TimeText") { Size = new Vector2(170, 44) }).Add(new Label { Size = 32, Color = Palette.White });
        var full = clock.Add(new Node("FullText") { Size = new Vector2(170, 44) }).Add(new Label { Words = world.Locale.Phrase("LightningCounterFull"), Size = 32, Color = Palette.White });
        clock.Add(new LifeAddCounter { TimeText = time, FullText = full });
        life.Add(new Animator().Add("CommonScale", new Clip(0.4f, node =>
            node.ScaleTo(1.25f, 0.2f).SetLoops(2, LoopType.Yoyo))));
    }
}
