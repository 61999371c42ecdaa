namespace Thornswipe;

public sealed partial class GameUIManager
{
    /// <summary>The banner's light: a warm white, at a little over half strength.</summary>
    public static readonly SkiaSharp.SKColor BannerLight = new(0xff, 0xf3, 0xb0, 0x90);

    /// <summary>
    /// The level's interface over the board: funds and the menu at the top, the level counter and the missions below
    /// them, the banner, and the settings, menu bar, introduction card, leave window and cover above everything.
    /// </summary>
    public static Node Build(World world, ILevelFlow level)
    {
        Words Phrase(string key) => world.Locale.Phrase(key);
        var ui = new GameUIManager { Level = level };
        var canvas = new Node("Canvas") { Fill = Vector4.Zero };

        var top = canvas.Add(new Node("Top") { Size = new Vector2(World.Width, 140), Position = new Vector2(0, 880) });
        var gold = top.Add(Ui.Counter("Gold", "Currency/Coin", new Vector2(280, 84)));
        gold.Position = new Vector2(-360, 0);
        var diamond = top.Add(Ui.Counter("Diamond", "Currency/Diamond", new Vector2(280, 84)));
        diamond.Position = new Vector2(-60, 0);
        var menu = top.Add(Ui.Button("MenuButton", Role.Menu, "", new Vector2(110, 110), ui.OpenOrCloseMenuBar));
        menu.Position = new Vector2(440, 0);
        menu.Get("Face").Add(new Node("Icon") { Size = new Vector2(64, 64), Position = new Vector2(0, 6) }).Add(new Image("Ui/Menu") { RaycastTarget = false });

        var counter = canvas.Add(SwitchLevels.Build("LevelNum"));
        counter.Position = new Vector2(0, 760);
        var missions = canvas.Add(MissionPanel.Build());
        missions.Position = new Vector2(0, 560);

        var banner = canvas.Add(new Node("ShowLevelPanel") { Size = new Vector2(World.Width, 300), Position = new Vector2(0, 260), Active = false });
        banner.Add(new Image("Ui/Banner") { RaycastTarget = false });
        // A band of light sweeps over the banner while it names the level, soft enough that the words stay clear.
        banner.Add(new SetFlowTexMaterial { tintCol = BannerLight });
        banner.Add(Ui.Title("ThemeLevel", "", new Vector2(900, 120), 96)).Position = new Vector2(0, 50);
        banner.Add(Ui.Title("ThemeName", "", new Vector2(900, 80), 56)).Position = new Vector2(0, -70);
        banner.Add(new TouchIgnore());

        var bar = canvas.Add(new Node("MenuBar") { Size = new Vector2(400, 300), Pivot = new Vector2(1, 1), Position = new Vector2(500, 810), Active = false });
        bar.Add(new Slab(Role.Panel) { Gloss = false, Corner = 30 });
        bar.Add(Ui.Button("SettingButton", Role.Skill, Phrase("Settings"), new Vector2(340, 110), ui.Setting, 48)).Position = new Vector2(-200, -90);
        bar.Add(Ui.Button("LeaveButton", Role.Danger, Phrase("LeaveLevel"), new Vector2(340, 110), ui.BackToMainScene, 48)).Position = new Vector2(-200, -215);

        // The menu's settings, without its rating: music, sounds, vibration and the language can be changed mid-level.
        var settings = canvas.Add(Set.Build(world, ui.Setting));
        // The sliding sheet is the panel's first child, as the slide expects.
        settings.Get("Card").SetAsFirstSibling();

        var introduction = canvas.Add(new Node("PlantIntroduction") { Size = new Vector2(World.Width * 2, World.Height), Position = new Vector2(-CardPlace, 0), Hit = true, Active = false });
        var card = new Node("Sheet") { Size = new Vector2(860, 900), Position = new Vector2(CardPlace, 0) };
        introduction.Add(card);
        introduction.Add(new Box(Palette.Dim) { RaycastTarget = true });
        // The sheet's children by place: 0 its backing, 1 the picture, 2 the title, 3 the text, 4 the tunnel's extra line.
        card.Add(new Node("Back") { Fill = Vector4.Zero }).Add(new Slab(Role.Panel) { Gloss = false, Depth = 18, Corner = 46 });
        card.Add(new Node("Picture") { Size = new Vector2(300, 300), Position = new Vector2(0, 180) }).Add(new Image { PreserveAspect = true, RaycastTarget = false });
        card.Add(Ui.Title("Title", "", new Vector2(760, 90), 64)).Position = new Vector2(0, -40);
        card.Add(Ui.Body("Text", "", new Vector2(760, 260))).Position = new Vector2(0, -220);
        card.Add(Ui.Body("Extra", Phrase("BarrierExtra_Portay"), new Vector2(760, 80), 34)).Position = new Vector2(0, -380);
        introduction.Add(new Button(ui.CloseIntroduction));

        var leave = canvas.Add(Ui.Panel("ReturnToMainWindow", Phrase("LeaveLevel"), new Vector2(820, 600)));
        leave.Active = false;
        leave.Get("Card").Add(Ui.Body("Question", Phrase("LeaveLevelQuestion"), new Vector2(700, 220))).Position = new Vector2(0, 60);
        leave.Get("Card").Add(Ui.Button("StayButton", Role.Go, Phrase("KeepPlaying"), new Vector2(330, 130), ui.CloseReturnToMainWindow, 44)).Position = new Vector2(-180, -170);
        leave.Get("Card").Add(Ui.Button("LeaveButton", Role.Danger, Phrase("LeaveLevel"), new Vector2(330, 130), () => ui.Return(false), 44)).Position = new Vector2(180, -170);

        var cover = canvas.Add(new Node("loadingpanel") { Size = new Vector2(World.Width, World.Height), Position = new Vector2(0, World.Height), Hit = true });
        cover.Add(new Image("Ui/Curtain") { RaycastTarget = true });
        cover.Add(new Curtain { Covering = true });

        ui.Gold = gold.Get("Num").Get<Label>();
        ui.Diamond = diamond.Get("Num").Get<Label>();
        ui.LevelNum = counter;
        ui.ShowLevelPanel = banner;
        ui.MenuBar = bar;
        ui.SettingPanel = settings;
        ui.PlantIntroduction = introduction;
        ui.ReturnToMainWindow = leave;
        ui.loadingpanel = cover;
        ui.NeedToMoveObj = [top];
        canvas.Add(ui);
        return canvas;
    }
}
