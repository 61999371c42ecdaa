/*
 * Builds the store's node tree and wires its buttons to the rest of the class. Build makes the
 * ribbon, the tabs and a clipped window onto a row of three pages, then fills the pages with cards
 * from Offer. Each card comes back with its button and count label, so Build attaches the click
 * handler itself and passes an offer index to GetDiamond, GetLife or GetGold. The Store component
 * keeps references to the nodes it must change later, and joins the root only once they are all
 * set.
 */
using System.Globalization;
using SkiaSharp;

namespace Thornswipe;

public sealed partial class Store
{
    /// <summary>
    /// The store over the shop front: its title, the three tabs and the pages of offers. It waits above the screen
    /// and slides down when it opens.
    /// </summary>
    public static Node Build(World world)
    {
        Words Phrase(string key) => world.Locale.Phrase(key);
        var root = new Node("Store") { Size = new Vector2(World.Width, World.Height), Position = new Vector2(0, World.Height), Active = false };

        var title = root.Add(new Node("Ribbon") { Size = new Vector2(560, 130), Position = new Vector2(0, 680) });
        title.Add(new Slab(Role.Menu) { Corner = 40 });
        title.Add(Ui.Title("Title", Phrase("Store"), new Vector2(500, 90), 64)).Position = new Vector2(0, 8);

        var tabs = root.Add(new Node("Tabs") { Size = new Vector2(960, 120), Position = new Vector2(0, 540) });
        tabs.Add(new LineLayout { Spacing = 20 });
        // The button gets no click action here. The caption is narrowed to 190 and moved right, so
        // it spans x -55 to 135 and clears the icon, which spans -133 to -57.
        Node Tab(string name, string icon, string label)
        {
            var tab = tabs.Add(Ui.Button(name, Role.Disabled, Phrase(label), new Vector2(300, 120), null, 46));
            var text = tab.Get("Face/Text");
            text.Size = new Vector2(190, 80);
            text.X = 40;
            tab.Get("Face").Add(new Node("Icon") { Size = new Vector2(76, 76), Position = new Vector2(-95, 6) })
                .Add(new Image(icon) { PreserveAspect = true, RaycastTarget = false });
            return tab;
        }
        var diamondTab = Tab("DiamondButton", "Currency/Diamond", "Diamonds");
        var lifeTab = Tab("LifeButton", "Currency/Lightning", "Lightning");
        var goldTab = Tab("GoldButton", "Currency/Coin", "Gold");

        // Clipping hides the pages on either side, since the content row is three pages wide and
        // only one page fits the window.
        var view = root.Add(new Node("Pages") { Size = new Vector2(World.Width, 1000), Position = new Vector2(0, -40), Clip = true });
        // The row's pivot is the first page's centre, so the pages lie at x 0, -1080 and -2160.
        var content = view.Add(new Node("Content") { Size = new Vector2(PageWidth * 3, 1000), Pivot = new Vector2(1 / 6f, 0.5f) });
        // The component is created before the pages because the click handlers below capture it.
        // Its mask and count labels are assigned as their cards are built.
        var store = new Store { DiamondButton = diamondTab, LifeButton = lifeTab, GoldButton = goldTab, Content = content };

        // The diamond page: the free video and its cooldown.
        var diamondPage = Page(content, 0);
        var (free, freeButton, freeCount) = Offer(world, "FreeDiamonds", Phrase("FreeDiamonds"), "Currency/Diamond", "+" + VideoDiamonds.ToString(CultureInfo.InvariantCulture), Phrase("Watch"), Role.Menu, withCount: true);
        diamondPage.Add(free).Position = new Vector2(0, 120);
        freeButton.Get<Button>().OnClick.Add(() => store.GetDiamond(0));
        // The cover's children: 0 its backing, 1 the share still to wait, 2 the time left.
        var mask = freeButton.Add(new Node("Mask") { Fill = Vector4.Zero, Hit = true, Active = false });
        mask.Add(new Node("Back") { Fill = Vector4.Zero }).Add(new Box(Palette.Ink.WithAlpha(200)) { Corner = 34, RaycastTarget = true });
        // The radial fill amount is not set here. This node must stay the second child, as the
        // cover's parts are known by their position.
        mask.Add(new Node("Fill") { Size = new Vector2(90, 90), Position = new Vector2(-100, 0) })
            .Add(new Image("Currency/Diamond") { Type = ImageType.Filled, FillMethod = FillMethod.Radial, PreserveAspect = true, RaycastTarget = false });
        mask.Add(Ui.Title("Time", "", new Vector2(200, 80), 52)).Position = new Vector2(40, 0);
        store.Mask = mask;
        store.FreeDiamond = freeCount;

        // The lightning page: the free video and the exchange.
        var lifePage = Page(content, 1);
        var (freeLife, freeLifeButton, freeLifeCount) = Offer(world, "FreeLightning", Phrase("FreeLightning"), "Currency/Lightning", "+" + VideoLightning.ToString(CultureInfo.InvariantCulture), Phrase("Watch"), Role.Menu, withCount: true);
        lifePage.Add(freeLife).Position = new Vector2(0, 250);
        freeLifeButton.Get<Button>().OnClick.Add(() => store.GetLife(0));
        store.FreeLife = freeLifeCount;
        var (exchange, exchangeButton, _) = Offer(world, "LightningForDiamonds", Phrase("AmountLightning").Format(LightningForDiamonds), "Currency/Lightning", "+" + LightningForDiamonds.ToString(CultureInfo.InvariantCulture), Price(LightningPrice), Role.Go, withCount: false);
        lifePage.Add(exchange).Position = new Vector2(0, -200);
        // Index 1 is the diamond exchange, while the video above passes 0 to the same method.
        exchangeButton.Get<Button>().OnClick.Add(() => store.GetLife(1));

        // The gold page: three exchanges, the smallest first.
        var goldPage = Page(content, 2);
        // These are indexes into GoldOffers in display order: the top row shows offer 1, the next
        // offer 2 and the last offer 0. Reordering this array only moves cards, but reordering
        // GoldOffers changes what each index buys.
        int[] order = [1, 2, 0];
        for (int row = 0; row < order.Length; row++)
        {
            // Declared inside the loop so that each click handler captures its own offer. A
            // handler that read order[row] instead would see row as 3 after the loop and run past
            // the array.
            int offer = order[row];
            var (price, gold) = GoldOffers[offer];
            var (card, button, _) = Offer(world, "Gold" + offer.ToString(CultureInfo.InvariantCulture), Phrase("AmountGold").Format(gold), "Currency/Coin", "+" + gold.ToString(CultureInfo.InvariantCulture), Price(price), Role.Go, withCount: false, compact: true);
            // Rows sit at y 300, 0 and -300. Compact cards are 260 tall, which leaves gaps of 40.
            goldPage.Add(card).Position = new Vector2(0, 300 - row * 300);
            button.Get<Button>().OnClick.Add(() => store.GetGold(offer));
        }

        // Attached last, so the component joins the tree with its references already filled in.
        root.Add(store);
        return root;
    }

    // A price in diamonds, as the buttons of the exchanges show it.
    private static Words Price(int diamonds) => diamonds.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The index must match the order of the tabs: 0 diamonds, 1 lightning, 2 gold.
    /// </summary>
    private static Node Page(Node content, int index) =>
        content.Add(new Node("Page" + index.ToString(CultureInfo.InvariantCulture)) { Size = new Vector2(PageWidth, 1000), Position = new Vector2(PageWidth * index, 0) });

    /// <summary>A cream card with the goods' picture, their name, the amount and the button that takes them.</summary>
    private static (Node Card, Node Button, Label Count) Offer(World world, string name, Words label, string icon, string amount, Words action, Role role, bool withCount, bool compact = false)
    {
        // The count line at y -140 fits only the tall card, whose lower edge is at -200. A compact
        // card ends at -130, so the two options don't go together.
        float height = compact ? 260 : 400;
        var card = new Node(name) { Size = new Vector2(900, height) };
        card.Add(new Slab(Role.Panel) { Depth = 16, Gloss = false, Corner = 40 });
        var picture = card.Add(new Node("Icon") { Size = new Vector2(compact ? 150 : 210, compact ? 150 : 210), Position = new Vector2(-300, 10) });
        picture.Add(new Box(new SKColor(0xd7, 0xee, 0xff)) { Corner = 40 });
        picture.Add(new Node("Picture") { Fill = new Vector4(16, 16, 16, 16) }).Add(new Image(icon) { PreserveAspect = true, RaycastTarget = false });
        // The amount straddles the picture's lower edge, which lies at -105, or at -75 when
        // compact.
        picture.Add(Ui.Title("Amount", amount, new Vector2(220, 70), 50)).Position = new Vector2(0, compact ? -70 : -100);
        card.Add(Ui.Text("Name", label, new Vector2(480, 80), 50, Palette.Ink, outlined: false)).Position = new Vector2(120, compact ? 60 : 110);
        // The free offers are paid with a video; the others with diamonds.
        var button = card.Add(role == Role.Menu
            ? Ui.VideoButton("Button", action, new Vector2(340, 130), 52)
            : Ui.Button("Button", role, action, new Vector2(340, 130), null, 52));
        button.Position = new Vector2(120, compact ? -50 : -30);
        // The role also decides the payment: Menu made a video button above, and Go adds the
        // diamond here.
        if (role == Role.Go)
        {
            // An exchange's button shows its price with the diamond beside it.
            var text = button.Get("Face/Text");
            text.Size = new Vector2(200, 90);
            text.X = 40;
            button.Get("Face").Add(new Node("Diamond") { Size = new Vector2(70, 70), Position = new Vector2(-100, 6) })
                .Add(new Image("Currency/Diamond") { PreserveAspect = true, RaycastTarget = false });
        }
        // Created even without a count line, so the returned label is never null. It then belongs
        // to no node, and callers discard it.
        var count = new Label { Size = 40, Color = Palette.Ink };
        if (withCount)
        {
            var line = card.Add(new Node("Today") { Size = new Vector2(480, 60), Position = new Vector2(120, -140) });
            // Caption and number share the 480 wide line without overlapping: the caption spans x
            // -240 to 80, the number 100 to 240.
            line.Add(Ui.Text("Label", world.Locale.Phrase("FreeVideosToday"), new Vector2(320, 56), 38, Palette.Ink, outlined: false)).Position = new Vector2(-80, 0);
            line.Add(new Node("Count") { Size = new Vector2(140, 56), Position = new Vector2(170, 0) }).Add(count);
        }
        return (card, button, count);
    }
}
