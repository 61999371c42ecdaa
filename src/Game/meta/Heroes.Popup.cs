/*
 * Builds the hero pop-up once, refills it for the hero asked for and carries out what the player
 * chooses. SetData stores the hero in CheckedRole and sets texts, card bar, skill slots and
 * buttons; using, buying, unlocking and trying then act on that stored hero. Buying and unlocking
 * share one order: check the means, mark the hero as owned, save, refresh the menu and celebrate,
 * which also makes the hero current and closes the pop-up. Opening and closing are chains of
 * tweens, with a flag that stops a second close. A separate drawable paints the rays behind the
 * hero.
 */
using System.Globalization;
using SkiaSharp;

namespace Thornswipe;

/// <summary>
/// The hero detail pop-up: the hero's picture, stars, story and skills, and the way to own it: use it, buy it with
/// diamonds, unlock it with hero cards, or try it once after a video. It is the object "RoleInformationInterface" under
/// the menu's "Canvas", which the trial hand-over looks for.
/// </summary>
public sealed class RoleInformationInterface : Component
{
    public const string ObjectName = "RoleInformationInterface";
    /// <summary>
    /// A value of the hero data, not a label: SetData compares it with the hero's Quality, while
    /// the badge's own text comes from the phrase "HeroRare".
    /// </summary>
    public const string Legendary = "传说";
    public const string CheersSound = "Sounds/Reward/Cheers";

    /// <summary>
    /// The hero the buttons act on, null until one is shown. Setting it alone doesn't redraw
    /// anything; SetData does both.
    /// </summary>
    public Personal? CheckedRole { get; set; }

    public Image RoleImage { get; private set; } = null!;

    public Node Bg { get; private set; } = null!;

    public Node StarGroup { get; private set; } = null!;

    public Node ActiveSkills { get; private set; } = null!;

    public Node PassiveSkills { get; private set; } = null!;

    /// <summary>
    /// SetData reaches the bar and its count by position, as Child(0) and that node's Child(0), so
    /// new children must come after them.
    /// </summary>
    public Node Debris { get; private set; } = null!;

    public Node Quality { get; private set; } = null!;

    public Label Description { get; private set; } = null!;

    public Label Name { get; private set; } = null!;

    public Node UseButton { get; private set; } = null!;

    public Node TryOutButton { get; private set; } = null!;

    public Node BuyButton { get; private set; } = null!;

    public Node UnlockButton { get; private set; } = null!;

    public Button CloseButton { get; private set; } = null!;

    public Node Effect { get; private set; } = null!;

    /// <summary>The diamonds the shown hero costs.</summary>
    public int Price { get; private set; }

    private Label buyLabel = null!;
    private Label unlockLabel = null!;
    /// <summary>
    /// Set by the first Close and cleared only by the next OnEnable.
    /// </summary>
    private bool closing;

    /// <summary>
    /// Looked up at each use and not kept, so the pop-up follows the storage if its user info is
    /// replaced.
    /// </summary>
    private static UserInfo Info => LocalStorage.Ins.userinfo;

    /// <summary>
    /// The saved state is found by the hero's EnName. CheckedRole must be set before this is read.
    /// </summary>
    private RoleInfo State => Info.RoleStorageInfo[CheckedRole!.EnName];

    /// <summary>The pop-up, hidden, as the menu's <c>RoleInfoPanel</c>; place it right under the menu's "Canvas".</summary>
    public static Node Build(World world, WindowManager wm)
    {
        Words Phrase(string key) => world.Locale.Phrase(key);
        var popup = new RoleInformationInterface();
        // The title starts empty; SetData writes the hero's name there through the label at
        // "Ribbon/Title".
        var root = Ui.Panel(ObjectName, "", new Vector2(960, 1480), popup.Close);
        root.Active = false;
        var card = root.Get("Card");

        var effect = card[new Node("Effect") { Size = new Vector2(560, 560), Position = new Vector2(-215, 330) }];
        effect.Add(new Rays());
        effect.Add(new RotateAni { _RotateDir = RotateAni.RotateDir.Z, Speed = 0.04f });
        var picture = card[new Node("RoleImage") { Size = new Vector2(400, 436), Position = new Vector2(-215, 330) }];
        var quality = card[new Node("Quality") { Size = new Vector2(170, 70), Position = new Vector2(-350, 560) }];
        quality.Add(new Slab(Role.Menu) { Corner = 24, Depth = 8, Outline = 5 });
        quality[Ui.Title("Label", Phrase("HeroRare"), new Vector2(150, 50), 38)].Position = new Vector2(0, 4);
        var stars = card[new Node("StarGroup") { Size = new Vector2(380, 70), Position = new Vector2(-215, 75) }];
        stars.Add(new LineLayout { Spacing = 4 });
        // Five stars are the most that can show; SetData switches on as many as the hero has. They
        // take 5 * 66 + 4 * 4 = 346 of the 380 in width.
        for (int i = 0; i < 5; i++)
            stars[new Node("Star" + i) { Size = new Vector2(66, 66) }].Add(new Image("Ui/Star/On") { RaycastTarget = false });

        var story = card[new Node("Story") { Size = new Vector2(420, 440), Position = new Vector2(228, 355) }];
        story.Add(new Image("Ui/Panel/Well") { Type = ImageType.Sliced, RaycastTarget = false });
        var text = story[Ui.Body("Description", "", new Vector2(380, 400), 34)].Get<Label>();
        text.VerticalAlign = 1;
        text.Align = TextAlign.Left;

        var cards = card[new Node("Debris") { Size = new Vector2(400, 44), Position = new Vector2(228, 80) }];
        cards.Add(new Image("Ui/Bar/Back") { Type = ImageType.Sliced, RaycastTarget = false });
        var fill = cards[new Node("Fill") { Size = new Vector2(386, 30) }];
        fill.Add(new Image("Ui/Bar/Fill") { Type = ImageType.Filled, RaycastTarget = false });
        fill[Ui.Title("Count", "", new Vector2(300, 40), 32)].Position = new Vector2(0, 1);
        cards[Ui.Text("Heading", Phrase("HeroCards"), new Vector2(400, 50), 34, Palette.Ink, outlined: false)]
            .Position = new Vector2(0, 52);

        card[Ui.Text("ActiveHeading", Phrase("ActiveSkills"), new Vector2(800, 56), 40, Palette.Ink, outlined: false)]
            .Position = new Vector2(0, -40);
        card[Ui.Text("PassiveHeading", Phrase("PassiveSkills"), new Vector2(800, 56), 40, Palette.Ink, outlined: false)]
            .Position = new Vector2(0, -260);

        var buttons = card[new Node("Buttons") { Size = new Vector2(900, 160), Position = new Vector2(0, -575) }];
        // The lambda passes false, so this button makes the hero current for good and not on
        // trial.
        var use = buttons[Ui.Button("UseButton", Role.Go, Phrase("HeroUse"), new Vector2(440, 150), () => popup.UseRole(false))];
        var tryOut = buttons[Ui.VideoButton("TryOutButton", Phrase("HeroTry"), new Vector2(270, 150))];
        tryOut.Get<Button>().OnClick.Add(popup.TryOutRole);
        // Only a starting place: LayOutButtons moves the visible buttons whenever a hero is shown.
        tryOut.Position = new Vector2(-300, 0);
        var buy = buttons[PriceButton("BuyButton", Role.Skill, Phrase("Buy"), "Currency/Diamond", popup.BuyRole)];
        var unlock = buttons[PriceButton("UnlockButton", Role.Go, Phrase("HeroUnlock"), "TaskImage/Card", popup.UnlockRole)];
        unlock.Position = new Vector2(300, 0);

        // The skill rows come last, so that an open tooltip lies over everything above them.
        var active = card[SkillRow("ActiveSkills", 4, -145)];
        var passive = card[SkillRow("PassiveSkills", 3, -365)];

        // The component joins before its properties are filled, which works because the root is
        // still hidden and OnEnable, which uses them, has not run.
        root.Add(popup);
        popup.Bg = card;
        popup.Effect = effect;
        popup.RoleImage = picture.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        popup.Quality = quality;
        popup.StarGroup = stars;
        popup.Description = story.Child(0).Get<Label>();
        popup.Name = card.Get("Ribbon/Title").Get<Label>();
        popup.Debris = cards;
        popup.ActiveSkills = active;
        popup.PassiveSkills = passive;
        popup.UseButton = use;
        popup.TryOutButton = tryOut;
        popup.BuyButton = buy;
        popup.UnlockButton = unlock;
        // These paths must match the names given in PriceButton.
        popup.buyLabel = buy.Get("Face/Amount").Get<Label>();
        popup.unlockLabel = unlock.Get("Face/Amount").Get<Label>();
        popup.CloseButton = card.Get("CloseButton").Get<Button>();
        wm.RoleInfoPanel = root;
        return root;
    }

    private static Node PriceButton(string name, Role role, Words label, string icon, Action click)
    {
        var button = Ui.Button(name, role, label, new Vector2(270, 150), click, 40);
        var face = button.Get("Face");
        // The button's own text moves to the upper half, which leaves the lower half for the icon
        // and the amount.
        var text = face.Get("Text");
        text.Size = new Vector2(230, 50);
        text.Position = new Vector2(0, 30);
        face[new Node("Icon") { Size = new Vector2(48, 48), Position = new Vector2(-50, -22) }]
            .Add(new Image(icon) { RaycastTarget = false });
        face[Ui.Title("Amount", "", new Vector2(130, 48), 40)].Position = new Vector2(30, -22);
        return button;
    }

    /// <summary>
    /// The number of slots is fixed here; a hero with more skills than slots shows only the first
    /// ones.
    /// </summary>
    private static Node SkillRow(string name, int slots, float y)
    {
        var row = new Node(name) { Size = new Vector2(800, 150), Position = new Vector2(0, y) };
        row.Add(new LineLayout { Spacing = 40 });
        for (int i = 0; i < slots; i++)
            row.Add(Weapon.Build("Slot" + i, 140));
        return row;
    }

    protected override void OnEnable()
    {
        // Shown before any hero was chosen for it, the pop-up tells about the current hero.
        if (CheckedRole is null && WindowManager.Ins.CurrentRole is { } current)
            SetData(current);
        // Each showing springs the card open, then turns the hero in.
        closing = false;
        // The hero and the rays stay hidden while the card grows, so that the turn below starts
        // from an open card.
        Effect.Active = false;
        RoleImage.Node.Active = false;
        RoleImage.Node.Rotation = 0;
        // Stops a motion left from an earlier showing, which would pull at the same scale.
        Bg.Kill();
        Bg.Scale = new Vector2(0.5f);
        Bg.ScaleTo(1, 0.2f).OnComplete(() =>
        {
            RoleImage.Node.Active = true;
            Effect.Active = true;
            // Starts edge-on at -90 degrees and turns to 0, so the whole entrance takes 0.2 s for
            // the card and 0.2 s for the hero.
            RoleImage.Node.Rotation = -90;
            RoleImage.Node.RotateTo(0, 0.2f);
        });
    }

    /// <summary>Shows a hero: its looks and skills, and the buttons that fit whether the player owns it.</summary>
    public void SetData(Personal Role)
    {
        // Comes first, because State on the next line looks the hero up through it.
        CheckedRole = Role;
        var state = State;
        bool owned = Role.IsOwn;
        // A first choice by ownership alone. For a hero not owned, the trial and buy buttons may
        // still be switched off further down.
        Debris.Active = TryOutButton.Active = BuyButton.Active = UnlockButton.Active = !owned;
        UseButton.Active = owned;
        if (owned)
        {
            // With no current hero the left side is null, which equals no id, so the button offers
            // the hero for use.
            bool current = WindowManager.Ins.CurrentRole?.id == Role.id;
            UseButton.Get("Face/Text").Get<Label>().Words = World.Locale.Phrase(current ? "HeroInUse" : "HeroUse");
            UseButton.Get<Button>().Interactable = !current;
            // The namespace is written out because the parameter Role hides the enum of the same
            // name.
            UseButton.Get("Face").Get<Slab>().Role = current ? Thornswipe.Role.Disabled : Thornswipe.Role.Go;
        }
        else
        {
            // Kept in Price so that BuyRole checks and takes the very amount shown on the button.
            Price = RolePanel.PriceOf(Role, state);
            // A hero already tried isn't offered for trial again.
            TryOutButton.Active = !state.IsTried;
            buyLabel.Text = "x" + Price.ToString(CultureInfo.InvariantCulture);
            unlockLabel.Text = "x" + Role.Debris.ToString(CultureInfo.InvariantCulture);
        }
        Name.Words = RolePanel.Names(Role);
        Description.Words = new Words(Role.EnDescription, Role.Description, Role.CHFDescription);
        // A hero without a picture of its own leaves the previous sprite in place.
        if (World.Resources.HasPicture("Rolesprites/" + Role.EnName))
            RoleImage.Sprite = "Rolesprites/" + Role.EnName;
        // A hero with 3 stars keeps children 0, 1 and 2 and hides the other two.
        for (int i = 0; i < StarGroup.Children.Count; i++)
            StarGroup.Child(i).Active = i < Role.Star;
        if (!owned)
        {
            float share = RolePanel.CardShare(state.Debris, Role.Debris);
            var fill = Debris.Child(0);
            fill.Get<Image>().FillAmount = share;
            fill.Child(0).Get<Label>().Text = RolePanel.CardCount(state.Debris, Role.Debris);
            // With enough cards, unlocking takes no diamonds and no video, so it remains the only
            // button.
            if (share >= 1)
                TryOutButton.Active = BuyButton.Active = false;
        }
        // Has to follow the last change to the buttons, since it counts which ones are active.
        LayOutButtons();
        FillSkills(ActiveSkills, Role.ActiveSkills.Count, (weapon, i) => weapon.SetData(Role, i));
        FillSkills(PassiveSkills, Role.PassiveSkills.Count, (weapon, i) => weapon.SetData_PassiveSkills(Role, i));
        Quality.Active = Role.Quality == Legendary;
    }

    // The shown buttons share the row evenly.
    private void LayOutButtons()
    {
        var shown = new[] { TryOutButton, BuyButton, UnlockButton, UseButton }.Where(b => b.Active).ToList();
        float gap = 300;
        // Centres the row on 0: three buttons stand at -300, 0 and 300, two at -150 and 150, one
        // at 0. The 2f matters, as whole-number division would put two buttons at 0 and 300.
        for (int i = 0; i < shown.Count; i++)
            shown[i].Position = new Vector2((i - (shown.Count - 1) / 2f) * gap, 0);
    }

    /// <summary>
    /// The caller's fill decides between active and passive skills. It runs only for slots below
    /// count; the rest are greyed, locked against taps and have their content hidden.
    /// </summary>
    private static void FillSkills(Node row, int count, Action<Weapon, int> fill)
    {
        for (int i = 0; i < row.Children.Count; i++)
        {
            var slot = row.Child(i);
            bool used = i < count;
            slot.Get<Slab>().Role = used ? Role.Skill : Role.Disabled;
            slot.Get<Button>().Interactable = used;
            slot.Child(0).Active = used;
            if (used)
                fill(slot.Get<Weapon>(), i);
        }
    }

    /// <summary>Makes the shown hero current (on trial when asked) and closes the pop-up.</summary>
    public void UseRole(bool isTry)
    {
        if (CheckedRole is not { } hero)
            return;
        MusicManager.Ins.playHintSound();
        // Hands the hero on before closing, so the choice stands even while the closing motion
        // still runs.
        RolePanel.Ins.RefreshRoleInformation(hero, isTry);
        Close();
    }

    public void BuyRole()
    {
        MusicManager.Ins.playHintSound();
        if (CheckedRole is not { } hero)
            return;
        // Having exactly the price is enough. On a refusal nothing has changed yet and the pop-up
        // stays open.
        if (Info.Diamond < Price)
        {
            HintManager.Ins.ShowHint(World.Locale.Phrase("NotEnoughDiamonds"));
            return;
        }
        // The diamonds and the hero change in one save, so the purchase is whole or not at all.
        Own(hero);
        Info.Diamond -= Price;
        LocalStorage.Ins.SaveUserInfo();
        // Ownership and diamonds have both changed, so the hero list and the shown funds are each
        // brought up to date.
        WindowManager.Ins.Refresh(Controller.Ins.Data.personal);
        WindowManager.Ins.ReadPlayerFunds();
        Celebrate(hero);
    }

    public void UnlockRole()
    {
        MusicManager.Ins.playHintSound();
        if (CheckedRole is not { } hero)
            return;
        // Checks the count again at the press, because the unlock button is also shown while cards
        // are missing.
        if (State.Debris < hero.Debris)
        {
            HintManager.Ins.ShowHint(World.Locale.Phrase("NotEnoughHeroCards"));
            return;
        }
        // The cards stay with the hero: unlocking shows them, it does not spend them.
        Own(hero);
        LocalStorage.Ins.SaveUserInfo();
        // No diamonds were spent, so unlike a purchase this needs no new reading of the funds.
        WindowManager.Ins.Refresh(Controller.Ins.Data.personal);
        Celebrate(hero);
    }

    /// <summary>
    /// Marks the hero in the loaded data and in the saved state but doesn't save; the callers do
    /// that. State goes by CheckedRole, so the hero passed in has to be that one.
    /// </summary>
    private void Own(Personal hero)
    {
        // Looks up the controller's own row by id, since the menu is refreshed from that table; if
        // no row matches, the hero passed in is marked instead.
        var row = Array.Find(Controller.Ins.Data.personal, p => p.id == hero.id) ?? hero;
        row.IsOwn = true;
        State.IsHave = true;
    }

    private void Celebrate(Personal hero)
    {
        // Makes the new hero current and starts the closing motion, so the fireworks and the cheer
        // play while the pop-up goes away.
        UseRole(false);
        FinishTask(hero.id);
        var windows = WindowManager.Ins;
        if (windows.Fireworks is { } fireworks)
            fireworks.Active = true;
        MusicManager.Ins.play_sound(CheersSound);
        // The dot is lit for any hero obtained, also one outside the range that FinishTask counts.
        if (windows.TaskButton?.Find("Dot") is { } dot)
            dot.Active = true;
    }

    /// <summary>Counts the achievement of an obtained hero: heroes 2 to 18 have tasks 29 to 45.</summary>
    public void FinishTask(int Num)
    {
        if (Num is >= 2 and <= 18)
            WindowManager.Ins.DoTheTask(Num + HeroTaskOffset, 1);
    }

    public const int HeroTaskOffset = 27;

    /// <summary>The try button: a video lends the shown hero for the next level.</summary>
    public void TryOutRole() => AdsManager.Ins.ShowVideoAd(shiyong);

    /// <summary>Grants the trial of the shown hero; the controller hands it over on the next frame.</summary>
    public void shiyong()
    {
        // Reads the hero when the video's callback arrives, not when the button was pressed.
        if (CheckedRole is not { } hero)
            return;
        TryTheHeroPanel.Grant(hero);
    }

    public void Close()
    {
        // Ignores a second press during the closing motion, and a call while the pop-up isn't
        // visible, for which there is nothing to animate.
        if (closing || !Node.ActiveInTree)
            return;
        closing = true;
        // Stops the entrance turn if it is still running, so that only the turn to -90 moves the
        // picture.
        RoleImage.Node.Kill();
        RoleImage.Node.RotateTo(-90, 0.2f).OnComplete(() =>
        {
            RoleImage.Node.Active = false;
            RoleImage.Node.Rotation = 0;
            Effect.Active = false;
            // The node goes inactive last, 0.4 s after the call: 0.2 s for the hero's turn and 0.2
            // s for the card.
            Bg.ScaleTo(0.5f, 0.2f).OnComplete(() => Node.Active = false);
        });
    }
}

/// <summary>Soft rays of light behind a hero that was just shown.</summary>
public sealed class Rays : Drawable
{
    /// <summary>
    /// The rays are decoration only, so they must not catch taps meant for something else.
    /// </summary>
    public Rays() => RaycastTarget = false;

    protected override void Draw(Painter painter)
    {
        var area = painter.Area;
        var canvas = painter.Canvas;
        float radius = area.Width / 2;
        var paint = painter.Paint(new SKColor(0xff, 0xe0, 0x7a, 0x70));
        // A disc of 0.62 of the radius lies under the rays: for the 560 wide node of the pop-up
        // that is 0.62 * 280, about 174.
        canvas.DrawCircle(area.MidX, area.MidY, radius * 0.62f, paint);
        paint = painter.Paint(new SKColor(0xff, 0xf1, 0xb8, 0x90));
        using var builder = new SKPathBuilder();
        const int Count = 12;
        for (int i = 0; i < Count; i++)
        {
            // Each ray fills half of its 30 degree step, which leaves a gap as wide as the ray:
            // ray 1 runs from 30 to 45 degrees and ray 2 starts at 60.
            float a = i * MathF.PI * 2 / Count, b = a + MathF.PI / Count;
            builder.MoveTo(area.MidX, area.MidY);
            builder.LineTo(area.MidX + radius * MathF.Cos(a), area.MidY + radius * MathF.Sin(a));
            builder.LineTo(area.MidX + radius * MathF.Cos(b), area.MidY + radius * MathF.Sin(b));
            // Closes each triangle back to the centre, so the twelve rays are separate shapes in
            // one path and are painted in a single call.
            builder.Close();
        }
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }
}
