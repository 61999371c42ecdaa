using System.Globalization;
using SkiaSharp;

namespace Thornswipe;

/// <summary>
/// The hero screen of the main menu: the current hero's card and skill column, the list of every hero, and the
/// display of the hero chosen. One per menu.
/// </summary>
public sealed partial class RolePanel : MonoSingleton<RolePanel>
{
    public const string HeroModels = "MianPlayer/";

    /// <summary>The height of the hero screen's card and skills: beside the hero, who stands at the top of the screen.</summary>
    public const float BesideHeroY = 425;

    /// <summary>The colour of a girl's name.</summary>
    public SKColor Red { get; set; } = new(0xff, 0x5a, 0x8a);

    /// <summary>The colour of any other hero's name.</summary>
    public SKColor Blue { get; set; } = new(0x3d, 0x8b, 0xfd);

    /// <summary>
    /// A stand for the current hero's figure, when the menu wants one: its child 0 is kept, its child 1 is the figure.
    /// </summary>
    public Node? Player { get; set; }

    /// <summary>The current hero's card: name, health, stars, gender and, as child 5, the passive skills.</summary>
    public Node RoleInfo { get; private set; } = null!;

    /// <summary>The column of the current hero's active skills.</summary>
    public Node WeaponGroup { get; private set; } = null!;

    /// <summary>The sheet that holds the hero list.</summary>
    public Node Roles { get; private set; } = null!;

    /// <summary>The list's entries, one per hero row, in the order they were made.</summary>
    public Node RoleContent { get; private set; } = null!;

    public IReadOnlyList<Role> storePersonal => entries;

    private readonly List<Role> entries = [];
    private Label Name = null!;
    private Node HPGroup = null!;
    private Node StarGroup = null!;
    private GenderMark genderImage = null!;

    private static UserInfo Info => LocalStorage.Ins.userinfo;

    /// <summary>Whether the player owns the hero for good (a hero on trial is not owned).</summary>
    public static bool Owns(Personal hero) => Info.RoleStorageInfo.TryGetValue(hero.EnName, out var role) && role.IsHave;

    /// <summary>
    /// The hero screen's parts, wired to the menu: <c>RoleInfo</c> (at x 1000 until the screen opens), <c>WeaponGroup</c>
    /// (at x −1000), <c>RoleSelection</c> and <c>Roles</c> with the list <c>RoleContent</c> (hidden until the screen opens).
    /// The panel follows the menu's hero as it is chosen and when the hero screen opens, and fills the list when the
    /// menu refreshes it.
    /// </summary>
    public static Node Build(World world, WindowManager wm)
    {
        int heroes;
        using (world.Enter())
            heroes = Controller.Ins.Data.personal.Length;
        Words Phrase(string key) => world.Locale.Phrase(key);
        var panel = new RolePanel();
        var root = new Node("RolePanel") { Fill = Vector4.Zero };

        var info = root[new Node("RoleInfo") { Size = new Vector2(270, 480), Position = new Vector2(1000, BesideHeroY) }];
        info.Add(new Slab(Thornswipe.Role.Panel) { Depth = 12, Corner = 30, Gloss = false });
        info[Ui.Title("Name", "", new Vector2(240, 70), 52)].Position = new Vector2(0, 200);
        info[Ui.Text("Hp", Phrase("HeroHp"), new Vector2(90, 50), 36, Palette.Ink, outlined: false)]
            .Position = new Vector2(-80, 130);
        var pips = info[new Node("HPGroup") { Size = new Vector2(150, 60), Position = new Vector2(45, 130) }];
        pips.Add(new GridLayout { Columns = 4, Cell = new Vector2(32, 24), Spacing = 4 });
        for (int i = 0; i < 8; i++)
            pips[new Node("Hp" + i) { Size = new Vector2(32, 24) }]
                .Add(new Slab(Thornswipe.Role.Go) { Corner = 8, Depth = 5, Outline = 4 });
        var stars = info[new Node("StarGroup") { Size = new Vector2(240, 50), Position = new Vector2(0, 60) }];
        stars.Add(new LineLayout { Spacing = 2 });
        for (int i = 0; i < 5; i++)
            stars[new Node("Star" + i) { Size = new Vector2(46, 46) }].Add(new Image("Ui/Star/On") { RaycastTarget = false });
        var gender = info[new Node("genderImage") { Size = new Vector2(64, 64), Position = new Vector2(0, -10) }];
        var passive = info[new Node("PassiveSkills") { Size = new Vector2(250, 190), Position = new Vector2(0, -135) }];
        passive[Ui.Text("Heading", Phrase("PassiveSkills"), new Vector2(240, 50), 32, Palette.Ink, outlined: false)]
            .Position = new Vector2(0, 70);
        var icons = passive[new Node("Icons") { Size = new Vector2(250, 100), Position = new Vector2(0, -10) }];
        icons.Add(new LineLayout { Spacing = 6 });
        for (int i = 0; i < 3; i++)
            icons.Add(Weapon.Build("Passive" + i, 76));

        var weapons = root[new Node("WeaponGroup") { Size = new Vector2(130, 480), Position = new Vector2(-1000, BesideHeroY) }];
        weapons.Add(new LineLayout { Vertical = true, Spacing = 12 });
        for (int i = 0; i < 4; i++)
            weapons.Add(Weapon.Build("Weapon" + i, 110, TooltipSide.Right));
        weapons.Add(new SkillsGroup());

        var selection = root[Ui.Title("RoleSelection", Phrase("Heroes"), new Vector2(600, 90), 64)];
        selection.Position = new Vector2(0, 140);
        selection.Active = false;
        var sheet = root[new Node("Roles") { Size = new Vector2(1060, 1000), Position = new Vector2(0, -430), Active = false }];
        sheet.Add(new Slab(Thornswipe.Role.Panel) { Depth = 16, Corner = 44, Gloss = false });
        var list = sheet[new Node("List") { Size = new Vector2(1010, 950), Position = new Vector2(0, 6) }];
        list.Add(new Box(SKColors.Transparent) { RaycastTarget = true });
        var content = list[new Node("RoleContent") { Size = new Vector2(1010, 950) }];
        content.Add(new ScrollContent());
        content.Add(new GridLayout
        {
            Columns = 4,
            Cell = new Vector2(240, 330),
            Spacing = 10,
            Padding = new Vector4(0, 10, 0, 14)
        });
        list.Add(new ScrollView());
        for (int i = 0; i < heroes; i++)
            panel.entries.Add(content[Role.Build("Role" + i)].Get<Role>());

        root.Add(panel);
        panel.RoleInfo = info;
        panel.WeaponGroup = weapons;
        panel.Roles = sheet;
        panel.RoleContent = content;
        panel.Name = info.Get("Name").Get<Label>();
        panel.HPGroup = pips;
        panel.StarGroup = stars;
        panel.genderImage = gender.Add(new GenderMark());
        wm.RoleInfo = info;
        wm.WeaponGroup = weapons;
        wm.RoleSelection = selection;
        wm.Roles = sheet;
        wm.RoleContent = content;
        wm.HeroChosen += hero => panel.RefreshRoleInformation(hero, false);
        wm.HeroScreenOpened += hero => panel.RefreshRoleInformation(hero, false);
        wm.HeroListRefreshed += panel.RefreshList;
        return root;
    }

    /// <summary>Fills the hero list: owned heroes first, then those ready to unlock, then the rest.</summary>
    public void RefreshList(Personal[] list)
    {
        WindowManager.Ins.sliindex = 0;
        for (int i = 0; i < entries.Count; i++)
            entries[i].SetData(list[i]);
        foreach (var entry in entries)
            entry.DebrisOrder();
    }

    /// <summary>
    /// Shows the hero as the menu's current one. Without the trial flag the hero is stored as the player's choice and
    /// a pending trial ends; a hero the player does not own is never stored, so a trial hero stays lent.
    /// </summary>
    public void RefreshRoleInformation(Personal Goods, bool isTry)
    {
        Name.Words = Names(Goods);
        Name.Color = Goods.gender == "Girl" ? Red : Blue;
        for (int i = 0; i < HPGroup.Children.Count; i++)
            HPGroup.Child(i).Active = i < Goods.Hp;
        for (int i = 0; i < StarGroup.Children.Count; i++)
            StarGroup.Child(i).Active = i < Goods.Star;
        genderImage.Girl = Goods.gender == "Girl";

        if (Player is { } stand)
        {
            if (stand.Children.Count > 1)
                stand.Child(1).Destroy();
            var figure = new Node("Figure") { Size = new Vector2(500, 700) };
            figure.Add(new Image(HeroModels + Goods.EnName) { RaycastTarget = false });
            stand.Add(figure);
            figure.SiblingIndex = 1;
        }

        WeaponGroup.Get<SkillsGroup>().Refreshskills(Goods);
        var slots = RoleInfo.Child(5).Get("Icons");
        for (int i = 0; i < slots.Children.Count; i++)
        {
            var slot = slots.Child(i);
            slot.Active = i < Goods.PassiveSkills.Count;
            if (slot.Active)
                slot.Get<Weapon>().SetData_PassiveSkills(Goods, i);
        }

        WindowManager.Ins.CurrentRole = Goods;
        if (!isTry && Owns(Goods))
        {
            World.Prefs.SetInt(Keys.CurrentRole, Goods.id);
            Controller.Ins.LastRole = null;
        }
    }

    /// <summary>A hero's name in every language.</summary>
    public static Words Names(Personal hero) => new(hero.EnName, hero.Name, hero.CHFName);

    /// <summary>The diamonds a hero costs: 10 fewer for each hero card held, never below nothing.</summary>
    public static int PriceOf(Personal hero, RoleInfo state) => Math.Max(0, hero.Price - DiamondsPerCard * state.Debris);

    public const int DiamondsPerCard = 10;

    /// <summary>"held/needed", as the fragment bars show it.</summary>
    public static string CardCount(int held, int needed) =>
        held.ToString(CultureInfo.InvariantCulture) + "/" + needed.ToString(CultureInfo.InvariantCulture);

    /// <summary>The share of the needed cards held, for a bar.</summary>
    public static float CardShare(int held, int needed) => needed <= 0 ? 1 : (float)held / needed;

    /// <summary>One entry of the hero list: the hero's tile and name, and for a hero not owned its price and cards.</summary>
    public sealed class Role : Component
    {
        /// <summary>The hero the sign-in gives, whose entry shows a dot once.</summary>
        public const int SignInHero = 5;

        public Personal? Goods { get; private set; }

        public Button Button { get; private set; } = null!;

        public Node Notunlock { get; private set; } = null!;

        public Node Lock { get; private set; } = null!;

        public Node Debris { get; private set; } = null!;

        public Node Price { get; private set; } = null!;

        public Node Dot { get; private set; } = null!;

        private Image Picture = null!;

        public static Node Build(string name)
        {
            var role = new Role();
            var entry = new Node(name) { Size = new Vector2(236, 326) };
            entry.Add(new Box(SKColors.Transparent) { RaycastTarget = true });
            var tile = entry[new Node("Picture") { Size = new Vector2(210, 210), Position = new Vector2(0, 52) }];
            role.Picture = tile.Add(new Image { PreserveAspect = true, RaycastTarget = false });
            var veil = entry[new Node("Notunlock") { Size = new Vector2(196, 196), Position = new Vector2(0, 52) }];
            veil.Add(new Box(Palette.Ink.WithAlpha(120)) { Corner = 34 });
            entry[Ui.Title("Name", "", new Vector2(226, 52), 40)].Position = new Vector2(0, -76);
            entry[new Node("Lock") { Size = new Vector2(72, 72), Position = new Vector2(78, 130) }]
                .Add(new Image("Ui/Lock") { RaycastTarget = false });
            var price = entry[new Node("Price") { Size = new Vector2(200, 44), Position = new Vector2(0, -118) }];
            price[Ui.Title("Amount", "", new Vector2(130, 42), 34)].Position = new Vector2(24, 0);
            price[new Node("Icon") { Size = new Vector2(44, 44), Position = new Vector2(-60, 0) }]
                .Add(new Image("Currency/Diamond") { RaycastTarget = false });
            var cards = entry[new Node("Debris") { Size = new Vector2(200, 36), Position = new Vector2(0, -156) }];
            cards.Add(new Image("Ui/Bar/Back") { Type = ImageType.Sliced, RaycastTarget = false });
            cards[new Node("Fill") { Size = new Vector2(188, 24) }]
                .Add(new Image("Ui/Bar/Fill") { Type = ImageType.Filled, RaycastTarget = false });
            cards[new Node("Card") { Size = new Vector2(40, 40), Position = new Vector2(-100, 0) }]
                .Add(new Image("TaskImage/Card") { RaycastTarget = false });
            cards[Ui.Title("Count", "", new Vector2(150, 34), 28)].Position = new Vector2(6, 0);
            var dot = entry[new Node("Dot") { Size = new Vector2(44, 44), Position = new Vector2(-84, 140), Active = false }];
            dot.Add(new Slab(Thornswipe.Role.Danger) { Corner = 22, Depth = 5, Outline = 4 });
            role.Button = entry.Add(new Button(role.ShowRoleInfoPanel));
            role.Notunlock = veil;
            role.Lock = entry.Get("Lock");
            role.Price = price;
            role.Debris = cards;
            role.Dot = dot;
            entry.Add(role);
            return entry;
        }

        private static RoleInfo StateOf(Personal hero) => Info.RoleStorageInfo[hero.EnName];

        /// <summary>Fills the entry; an owned hero moves up among the owned ones.</summary>
        public void SetData(Personal info)
        {
            Goods = info;
            Node.Name = info.EnName;
            Node.Child(2).Get<Label>().Words = Names(info);
            info.IsOwn = false;
            Picture.Sprite = "Mallrole/" + info.Name;
            var state = StateOf(info);
            bool owned = state.IsHave;
            if (owned)
            {
                var windows = WindowManager.Ins;
                Node.SiblingIndex = windows.sliindex++;
                info.IsOwn = true;
            }
            Lock.Active = Price.Active = Debris.Active = Notunlock.Active = !owned;
            if (!owned)
            {
                Price.Child(0).Get<Label>().Text = PriceOf(info, state).ToString(CultureInfo.InvariantCulture);
                Debris.Child(0).Get<Image>().FillAmount = CardShare(state.Debris, info.Debris);
                Debris.Child(2).Get<Label>().Text = CardCount(state.Debris, info.Debris);
            }
            Dot.Active = false;
        }

        /// <summary>A hero whose cards are all held moves up behind the owned heroes, with a dot.</summary>
        public void DebrisOrder()
        {
            if (Goods is not { } hero)
                return;
            var state = StateOf(hero);
            if (state.IsHave || state.Debris < hero.Debris)
                return;
            Node.SiblingIndex = WindowManager.Ins.sliindex++;
            Dot.Active = true;
        }

        protected override void Start()
        {
            if (World.Prefs.GetInt(Keys.FirstSignIn) == 1 && Goods?.id == SignInHero)
            {
                Dot.Active = true;
                World.Prefs.SetInt(Keys.FirstSignIn, 2);
            }
        }

        public void ShowRoleInfoPanel()
        {
            if (Goods is null)
                return;
            MusicManager.Ins.playHintSound();
            if (WindowManager.Ins.RoleInfoPanel is not { } popup)
                return;
            popup.Active = true;
            // Over the way back too, which the chest panel keeps over itself.
            WindowManager.Ins.BringToFront(popup);
            popup.Get<RoleInformationInterface>().SetData(Goods);
            Dot.Active = false;
        }
    }
}

/// <summary>A small mark of a hero's gender: a ring with an arrow for a boy, with a cross below for a girl.</summary>
public sealed class GenderMark : Drawable
{
    public GenderMark() => RaycastTarget = false;

    public bool Girl
    {
        get => girl;
        set => Set(ref girl, value);
    }

    private bool girl;

    protected override void Draw(Painter painter)
    {
        var area = painter.Area;
        var canvas = painter.Canvas;
        float r = area.Width * 0.24f;
        var colour = Girl ? new SKColor(0xff, 0x5a, 0x8a) : new SKColor(0x3d, 0x8b, 0xfd);
        // The ring sits low for the cross below it, high and left for the arrow up to the right.
        var centre = Girl
            ? new SKPoint(area.MidX, area.MidY - r * 0.6f)
            : new SKPoint(area.MidX - r * 0.45f, area.MidY + r * 0.45f);
        using var builder = new SKPathBuilder();
        builder.AddCircle(centre.X, centre.Y, r);
        if (Girl)
        {
            builder.MoveTo(centre.X, centre.Y + r);
            builder.LineTo(centre.X, centre.Y + r * 2.2f);
            builder.MoveTo(centre.X - r * 0.6f, centre.Y + r * 1.65f);
            builder.LineTo(centre.X + r * 0.6f, centre.Y + r * 1.65f);
        }
        else
        {
            float d = r * 0.707f;
            var tip = new SKPoint(centre.X + r * 2.0f, centre.Y - r * 2.0f);
            builder.MoveTo(centre.X + d, centre.Y - d);
            builder.LineTo(tip);
            builder.MoveTo(tip.X - r * 0.9f, tip.Y);
            builder.LineTo(tip);
            builder.LineTo(tip.X, tip.Y + r * 0.9f);
        }
        using var path = builder.Detach();
        foreach (var (paintColour, width) in new[] { (Palette.Ink, r * 0.75f), (colour, r * 0.38f) })
        {
            var paint = painter.Paint(paintColour);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = width;
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.StrokeCap = SKStrokeCap.Round;
            canvas.DrawPath(path, paint);
        }
    }
}
