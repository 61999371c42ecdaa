/*
 * Builds the node trees of two hidden panels, the one where a chest is opened and the one that
 * announces a chest just won. Each Build lays out the nodes, hands the ones that matter to a new
 * view component, attaches that component to the panel root and then hooks buttons to its methods.
 * RewardBoxs.Confirm supplies the yes-or-no popups of both panels, and its callers attach and wire
 * them. CardFace and ListedChest go into templates for items that are made later. Child order and
 * node names are part of the contract, because other code reaches nodes by index or by path.
 */
using SkiaSharp;

namespace Thornswipe;

public sealed partial class RewardBoxs
{
    /// <summary>The chest-opening panel, hidden; the same in the menu and in a level.</summary>
    public static Node Build(World world)
    {
        Words Phrase(string key) => world.Locale.Phrase(key);
        var panel = new Node("RewardBoxPanel") { Fill = Vector4.Zero, Hit = true, Active = false };
        panel.Add(new Box(Palette.Dim) { RaycastTarget = true });
        // Effect, BgLight and the chest share the centre (0, 180), so a move of one must be made
        // to all three. The two lights are added first to lie behind the chest.
        var effect = panel.Add(new Node("Effect") { Size = new Vector2(700, 700), Position = new Vector2(0, 180) });
        effect.Add(new Image("Effects/Rays") { RaycastTarget = false, Color = SKColors.White.WithAlpha(150) });
        effect.Add(new RotateAni { _RotateDir = RotateAni.RotateDir.Z, Speed = 0.05f });

        var light = panel.Add(new Node("BgLight") { Size = new Vector2(560, 560), Position = new Vector2(0, 180) });
        light.Add(new Image("Effects/Rays") { RaycastTarget = false });

        var name = panel.Add(Ui.Title("BoxName", "", new Vector2(860, 110), 76));
        name.Position = new Vector2(0, 640);
        var contents = panel.Add(Ui.Title("BoxReward", "", new Vector2(900, 80), 46));
        contents.Position = new Vector2(0, 540);

        var chest = panel.Add(new Node("RewardBoxImage") { Size = new Vector2(420, 420), Position = new Vector2(0, 180) });
        chest.Add(new Image { PreserveAspect = true });
        chest.Add(new Button());
        var glow = chest.Add(new Node("Glow") { Size = new Vector2(600, 300), Position = new Vector2(0, 80), Active = false });
        glow.Add(new Image("Effects/Rays") { RaycastTarget = false, Color = new SKColor(0xff, 0xf0, 0xa0, 200) });
        // The chest's image and button are components and take no child index, so Glow is child 0,
        // Marker child 1 and CardsLeft child 2.
        glow.SetAsFirstSibling();
        var marker = chest.Add(new Node("Marker") { Size = new Vector2(120, 120), Position = new Vector2(150, 150) });
        marker.Add(new Image("Effects/Spark/0") { RaycastTarget = false });
        var badge = chest.Add(new Node("CardsLeft") { Size = new Vector2(110, 110), Position = new Vector2(170, 150), Active = false });
        // A corner of 55 is half the badge's side of 110, which makes the slab round.
        badge.Add(new Slab(Role.Danger) { Corner = 55, Depth = 8 });
        badge.Add(Ui.Title("Text", "", new Vector2(80, 70), 56)).Position = new Vector2(0, 4);

        var open = panel.Add(Ui.Button("OpenButton", Role.Go, Phrase("OpenChest"), new Vector2(420, 150), null, 56));
        open.Position = new Vector2(0, -300);
        var text = open.Get("Face/Text");
        // The caption gives up the right side of the button to the price: 180 wide and centred on
        // -90, it covers -180 to 0 of a face that reaches from -210 to 210.
        text.Size = new Vector2(180, 90);
        text.X = -90;
        // The price is the button's second child, with the coin beside it.
        var price = Ui.Title("Price", "", new Vector2(150, 80), 52);
        // Must follow Ui.Button, which has already put the face in as the first child. Another
        // node added to the button before this one would shift the price's index.
        open.Add(price);
        price.Position = new Vector2(110, 8);
        price.Add(new Node("Coin") { Size = new Vector2(64, 64), Position = new Vector2(-80, 0) }).Add(new Image("Currency/Coin") { PreserveAspect = true, RaycastTarget = false });

        // The bin: its lid (child 0) tips open when the chest is about to be thrown away.
        var trash = panel.Add(new Node("Trash") { Size = new Vector2(140, 140), Position = new Vector2(380, -300) });
        trash.Add(new Slab(Role.Danger) { Corner = 40, Depth = 10 });
        trash.Add(new Button());
        // The pivot is the hinge, 0.05 of 84 or about 4 units in from the left end, so a rotation
        // lifts the right end. Lying closed, the lid covers about -46 to 38 and overhangs the bin,
        // which covers -33 to 33.
        var lid = trash.Add(new Node("Lid") { Size = new Vector2(84, 18), Pivot = new Vector2(0.05f, 0.5f), Position = new Vector2(-42, 34) });
        lid.Add(new Box(Palette.White) { Corner = 9, RaycastTarget = true });
        lid.Add(new Button());
        lid.Add(new Node("Handle") { Size = new Vector2(30, 12), Position = new Vector2(38, 12) }).Add(new Box(Palette.White) { Corner = 5 });
        var bin = trash.Add(new Node("Bin") { Size = new Vector2(66, 70), Position = new Vector2(0, -14) });
        bin.Add(new Box(Palette.White) { Corner = 10 });
        // Stripes stand at -18, 0 and 18. With a width of 8 the outer edges reach 22, inside the
        // bin's half width of 33.
        for (int i = -1; i <= 1; i++)
            bin.Add(new Node("Stripe") { Size = new Vector2(8, 46), Position = new Vector2(i * 18, 0) }).Add(new Box(Palette.Of(Role.Danger).Side) { Corner = 4 });
        trash.Add(Ui.Title("Label", Phrase("ThrowAway"), new Vector2(200, 50), 34)).Position = new Vector2(0, -100);

        var diamond = panel.Add(new Node("Diamond") { Size = new Vector2(360, 140), Position = new Vector2(0, -620), Active = false });
        diamond.Add(Ui.Title("Text", "", new Vector2(200, 110), 84)).Position = new Vector2(60, 0);
        diamond.Add(new Node("Icon") { Size = new Vector2(130, 130), Position = new Vector2(-110, 0) }).Add(new Image("Currency/Diamond") { PreserveAspect = true, RaycastTarget = false });

        // A card rises 800 from here, to stand below the chest's name and contents.
        var parent = panel.Add(new Node("RewardParent") { Size = new Vector2(300, 420), Position = new Vector2(0, -570) });
        // The first row of the cards laid out together stands where each card was turned.
        var group = panel.Add(new Node("RewardGroup") { Size = new Vector2(1000, 900), Position = new Vector2(0, 20) });
        // The gap between cards comes from the cell, not from Spacing: a card of 300 by 420 in a
        // cell of 320 by 440 leaves 20 to its neighbour. Two columns take 640 of the group's 1000.
        group.Add(new GridLayout { Columns = 2, Cell = new Vector2(320, 440), Spacing = 0 });

        var hint = panel.Add(Ui.Title("TapHint", Phrase("ChestTapToReveal"), new Vector2(900, 70), 44));
        hint.Position = new Vector2(0, -860);
        hint.Active = false;

        var poor = Confirm(world, "UnenoughGold", Phrase("NotEnoughGold"), Phrase("NotEnoughGoldText"), Phrase("GetGold"), Role.Go);
        var discard = Confirm(world, "DiscardRewardBox", Phrase("ThrowAway"), Phrase("ChestDiscardQuestion"), Phrase("ThrowAway"), Role.Danger);
        // The popups join the panel after all its other nodes, so that they lie over them.
        panel.Add(poor);
        panel.Add(discard);

        var view = new RewardBoxs
        {
            RewardBoxImage = chest,
            BoxName = name.Get<Label>(),
            BoxReward = contents.Get<Label>(),
            OpenButton = open,
            BgLight = light,
            Trash = trash,
            Card = new Template("Card", CardFace),
            Diamond = diamond,
            RewardParent = parent,
            RewardGroup = group,
            UnenoughGold = poor,
            DiscardRewardBox = discard,
            Effect = effect,
            TapHint = hint,
        };
        panel.Add(view);
        // The handlers are methods of the view, so wiring has to wait until it exists; that is why
        // Confirm returns its popup with neither button hooked up.
        Bind(poor, view.CloseBuyGoldPanel, view.JumpToStore);
        Bind(discard, view.CloseDiscardRewardBox, view.DiscardBox);
        return panel;
    }

    /// <summary>
    /// Finds both buttons by path, so the names given in Confirm, and the Window and Card nodes
    /// above them, must stay in step with these strings.
    /// </summary>
    private static void Bind(Node popup, Action cancel, Action confirm)
    {
        popup.Get("Window/Card/CancelButton").Get<Button>().OnClick.Add(cancel);
        popup.Get("Window/Card/ConfirmButton").Get<Button>().OnClick.Add(confirm);
    }

    /// <summary>A small question over the panel: its window (child 0) holds the card with two buttons.</summary>
    public static Node Confirm(World world, string name, Words title, Words question, Words yes, Role role)
    {
        var popup = new Node(name) { Fill = Vector4.Zero, Hit = true, Active = false };
        var window = Ui.Panel("Window", title, new Vector2(820, 560));
        popup.Add(window);
        // Ui.Panel makes the Card node itself; the question and buttons go inside it, which gives
        // the paths their Window/Card part.
        var card = window.Get("Card");
        card.Add(Ui.Body("Question", question, new Vector2(700, 200))).Position = new Vector2(0, 50);
        // Role.Disabled only picks the muted look here, as the button still gets a working
        // handler. At 320 wide and centred on -180 and 180, the two buttons leave a gap of 40
        // between them.
        card.Add(Ui.Button("CancelButton", Role.Disabled, world.Locale.Phrase("Cancel"), new Vector2(320, 130), null, 46)).Position = new Vector2(-180, -160);
        card.Add(Ui.Button("ConfirmButton", role, yes, new Vector2(320, 130), null, 46)).Position = new Vector2(180, -160);
        return popup;
    }

    // A card: its back (child 0) and its front (child 1), whose children are the entry's name and the count line.
    private static Node CardFace()
    {
        var card = new Node("Card") { Size = new Vector2(300, 420) };
        var back = card.Add(new Node("Back") { Size = new Vector2(300, 420) });
        back.Add(new Slab(Role.Skill) { Corner = 30, Depth = 10 });
        back.Add(new Node("Mark") { Size = new Vector2(150, 150) }).Add(new Image("RewardBox/CloseGold") { PreserveAspect = true, RaycastTarget = false });
        var front = card.Add(new Node("Front") { Size = new Vector2(300, 420) });
        // The picture is a component of Front itself, which keeps Name at child 0 and Count at
        // child 1.
        front.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        front.Add(Ui.Title("Name", "", new Vector2(260, 56), 40)).Position = new Vector2(0, -162);
        front.Add(Ui.Title("Count", "", new Vector2(300, 50), 30)).Position = new Vector2(0, -240);
        return card;
    }
}

public sealed partial class GetRewardBoxPanel
{
    /// <summary>The chest-won panel, hidden; the caller shows it and then calls <see cref="SetReward"/>.</summary>
    public static Node Build(World world)
    {
        Words Phrase(string key) => world.Locale.Phrase(key);
        var panel = new Node("GetRewardBoxPanel") { Fill = Vector4.Zero, Hit = true, Active = false };
        panel.Add(new Box(Palette.Dim) { RaycastTarget = true });
        // OnEnable puts the light and the chest back to (0, 65) at each showing, since the
        // full-tray view moves them up to 290. A new resting place has to be changed there as
        // well.
        var light = panel.Add(new Node("Light") { Size = new Vector2(640, 640), Position = new Vector2(0, 65) });
        light.Add(new Image("Effects/Rays") { RaycastTarget = false });
        light.Add(new RotateAni { _RotateDir = RotateAni.RotateDir.Z, Speed = 0.05f });
        var chest = panel.Add(new Node("RewardBox") { Size = new Vector2(420, 420), Position = new Vector2(0, 65) });
        chest.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        // No position is set because OnEnable places the title at (0, 600).
        var title = panel.Add(Ui.Title("TitleText", "", new Vector2(980, 120), 64));
        title.Get<Label>().Wrap = true;
        // Awake hooks this button to GetRewardBox; a second hook here would run it twice for one
        // tap.
        var keep = panel.Add(Ui.Button("SureButton", Role.Go, Phrase("KeepChest"), new Vector2(420, 150), null, 60));
        keep.Position = new Vector2(0, -330);

        // Awake records children 1 to 3 and their positions as the places the entrance animation
        // ends at. The order must stay Back, Boxs, Buttons, Hint: Boxs and Buttons slide in from
        // the left, and Hint pops up once Buttons has arrived.
        var change = panel.Add(new Node("Change") { Size = new Vector2(1000, 900), Position = new Vector2(0, -320), Active = false });
        change.Add(new Node("Back") { Fill = Vector4.Zero }).Add(new Slab(Role.Panel) { Corner = 46, Depth = 18, Gloss = false });
        // Cells of one size: the listed chests grow in from nothing, and a row by their sizes would pile them up.
        var boxs = change.Add(new Node("Boxs") { Size = new Vector2(940, 260), Position = new Vector2(0, 260) });
        // The column count is only a start, as ShowFullTray sets it to the number of chests
        // listed. Four cells with three gaps take 922 of the 940 width; a fifth would overflow it.
        boxs.Add(new GridLayout { Columns = ChestKind.TraySize, Cell = new Vector2(220, 250), Spacing = 14 });
        var buttons = change.Add(new Node("Buttons") { Size = new Vector2(940, 150), Position = new Vector2(0, -250) });
        // Three buttons of 290 with two gaps of 20 take 910 of the row's 940.
        buttons.Add(new LineLayout { Spacing = 20 });
        var open = buttons.Add(Ui.Button("OpenButton", Role.Go, Phrase("OpenNow"), new Vector2(290, 140), null, 46));
        var replace = buttons.Add(Ui.Button("ReplaceButton", Role.Menu, Phrase("Replace"), new Vector2(290, 140), null, 46));
        var throwAway = buttons.Add(Ui.Button("ThrowAwayButton", Role.Danger, Phrase("ThrowAway"), new Vector2(290, 140), null, 46));
        change.Add(Ui.Body("Hint", Phrase("ChestFullHint"), new Vector2(900, 160))).Position = new Vector2(0, 20);

        var replacePop = RewardBoxs.Confirm(world, "ReplaceBoxPop", Phrase("Replace"), Phrase("ChestReplaceQuestion"), Phrase("Replace"), Role.Menu);
        var throwPop = RewardBoxs.Confirm(world, "ThrowAwayBoxPop", Phrase("ThrowAway"), Phrase("ChestThrowAwayQuestion"), Phrase("ThrowAway"), Role.Danger);
        panel.Add(replacePop);
        panel.Add(throwPop);

        var view = new GetRewardBoxPanel
        {
            Light = light,
            RewardBox = chest,
            TitleText = title,
            SureButton = keep,
            Change = change,
            Boxs = boxs,
            Listed = new Template("Listed", ListedChest),
            ReplaceBoxPop = replacePop,
            ThrowAwayBoxPop = throwPop,
        };
        // Attached with its references already set, because Awake reads Change and SureButton.
        panel.Add(view);
        open.Get<Button>().OnClick.Add(view.OpenBox);
        replace.Get<Button>().OnClick.Add(view.ReplaceBox);
        throwAway.Get<Button>().OnClick.Add(view.ThrowAwayBox);
        // The same paths as in RewardBoxs.Bind, which is private to that class; a renamed popup
        // node must be changed in both places.
        replacePop.Get("Window/Card/CancelButton").Get<Button>().OnClick.Add(view.CloseReplaceBoxPop);
        replacePop.Get("Window/Card/ConfirmButton").Get<Button>().OnClick.Add(view.SureReplaceBox);
        throwPop.Get("Window/Card/CancelButton").Get<Button>().OnClick.Add(view.CloseThrowAwayBoxPop);
        throwPop.Get("Window/Card/ConfirmButton").Get<Button>().OnClick.Add(view.SureThrowAwayBox);
        return panel;
    }

    // A listed chest: the highlight is its own image; child 0 the chest, child 1 the name holder.
    private static Node ListedChest()
    {
        var item = new Node("Listed") { Size = new Vector2(220, 250) };
        // ShowFullTray turns this image off on every new item, and Choose then enables it only on
        // the item whose name matches the chosen one.
        item.Add(new Image("Ui/Panel/Well"));
        item.Add(new Button());
        // The image starts without a sprite; ShowFullTray gives it the closed picture of the
        // chest's kind.
        item.Add(new Node("Picture") { Size = new Vector2(170, 170), Position = new Vector2(0, 25) }).Add(new Image { PreserveAspect = true, RaycastTarget = false });
        // The label sits one level down, reached as Child(1).Child(0), so the holder cannot be
        // dropped without changing ShowFullTray. Its top edge at -60 meets the picture's lower
        // edge.
        item.Add(new Node("Name") { Size = new Vector2(210, 60), Position = new Vector2(0, -90) }).Add(Ui.Text("Text", "", new Vector2(210, 56), 34, Palette.Ink, outlined: false));
        return item;
    }
}
