namespace Thornswipe;

/// <summary>
/// The theme map, scene "Map2": one illustrated world with a road through the seventeen places, seen through a camera
/// that the finger pans and the wheel zooms. Each place is a tile that shows whether its theme is passed, current or
/// locked; a tap opens the theme's card under it. The back button, the story dialog, the lightning panel and the
/// curtain lie over the world on the screen.
/// </summary>
public static class Map
{
    /// <summary>The map picture in world units; the world's origin is its centre, y upward.</summary>
    public static readonly Vector2 Size = new(3350, 2792);

    /// <summary>The last theme, the plants' citadel, whose landmark is larger and stands higher.</summary>
    public const int Citadel = 16;

    /// <summary>The moon's theme: its start sends the rocket off before the curtain falls.</summary>
    public const int Moon = 15;

    // The foot of each place's landmark, in map units from the picture's top left, as the map was drawn.
    private static readonly Vector2[] Feet =
    [
        new(430, 2520), new(1060, 2380), new(1720, 2500), new(2480, 2420), new(2980, 1960), new(2380, 1660),
        new(1660, 1760), new(960, 1720), new(360, 1640), new(480, 1120), new(1120, 1140), new(1830, 1030),
        new(2520, 1100), new(3020, 760), new(2330, 500), new(3000, 250), new(1240, 460),
    ];

    public static int Places => Feet.Length;

    /// <summary>Where the road passes the foot of a place's landmark, in world units: the marker stands there.</summary>
    public static Vector2 Foot(int theme) => new(Feet[theme].X - Size.X / 2, Size.Y / 2 - Feet[theme].Y);

    /// <summary>The middle of a place's landmark in world units: its tile and collider sit there.</summary>
    public static Vector2 Middle(int theme) => Foot(theme) + new Vector2(0, theme == Citadel ? 180 : 140);

    /// <summary>The area that a tap on a place hits, about its landmark's middle.</summary>
    public static Vector2 Landmark(int theme) => theme == Citadel ? new Vector2(360, 330) : new Vector2(280, 300);

    // ---- the layout's values ----

    /// <summary>The fog over a place not yet reached.</summary>
    private static readonly Vector2 CoverSize = new(400, 340);
    private static readonly Vector2 BadgeSize = new(130, 130);
    private static readonly Vector2 MarkerSize = new(150, 210);
    private static readonly Vector2 CardSize = new(620, 210);

    /// <summary>The marker stands on the road this far below a landmark's foot, in front of the landmark.</summary>
    private const float RoadBelowFoot = 60;

    public static void Build(Node scene)
    {
        var world = scene.World!;
        Words Phrase(string key) => world.Locale.Phrase(key);
        var map = new MapParent();
        var card = new ThemeItem();
        var story = new DialogBox();

        // ---- the world under the camera ----
        var view = scene.Add(new Node("MapCamera") { Fill = Vector4.Zero });
        var content = new Node("World") { Size = Size };
        view.Add(content);
        var camera = view.Add(new Camera { Content = content });
        var surface = content.Add(new Node("Map") { Size = Size });
        surface.Add(new MapPicture("Map"));
        surface.Add(new MapDrag(map));

        var tiles = content.Add(new Node("ThemeParent"));
        for (int t = 0; t < Places; t++)
            tiles.Add(Tile(t));
        var markers = content.Add(new Node("CurrentPointParents"));
        for (int t = 0; t < Places; t++)
            markers.Add(Marker(t));

        var info = content.Add(new Node("ThemeInfo") { Size = CardSize, Hit = true, Active = false });
        info.Add(new Slab(Role.Panel) { Depth = 14, Gloss = false, Corner = 40 });
        var name = info.Add(new Node("LevelName") { Size = new Vector2(CardSize.X - 50, 80), Position = new Vector2(0, 50) });
        name.Add(Ui.Text("Text", "", name.Size, 50, Palette.Ink, outlined: false));
        var start = info.Add(Ui.Button("StartGaButton", Role.Go, Phrase("Play"), new Vector2(300, 116), card.StartGame, 54));
        start.Position = new Vector2(0, -36);
        var lockMark = info.Add(new Node("Lock") { Size = new Vector2(CardSize.X - 60, 150), Active = false });
        lockMark.Add(new Node("Icon") { Size = new Vector2(120, 120), Position = new Vector2(-150, 4) })
            .Add(new Image("Ui/Lock") { PreserveAspect = true, RaycastTarget = false });
        lockMark.Add(Ui.Text("Text", Phrase("Locked"), new Vector2(300, 90), 56, Palette.Of(Role.Disabled).Side, outlined: false))
            .Position = new Vector2(70, 4);
        // The hand lies on its side, its fingertip on the right end of the start button.
        var hand = info.Add(new Node("Hand") { Size = new Vector2(160, 190), Position = new Vector2(245, -24), Rotation = 90 });
        hand.Active = false;
        hand.Add(new Image("Guide/Hand") { RaycastTarget = false });
        hand.Add(new Bob { Offset = new Vector2(-24, 0), Period = 0.5f });

        // ---- the screen over the world ----
        var canvas = scene.Add(new Node("Canvas") { Fill = Vector4.Zero });
        var parent = canvas.Add(new Node("MapParent") { Fill = Vector4.Zero });
        var back = parent.Add(Ui.Button("ReturnButton", Role.Menu, Phrase("Back"), new Vector2(170, 110), map.ReturnToMain, 44));
        back.Position = new Vector2(MapParent.ReturnHome, 870);

        var life = parent.Add(Ui.Panel("UnenoughLife", Phrase("NotEnoughLightning"), new Vector2(860, 660), card.CloseLifePanel));
        life.Active = false;
        var sheet = life.Get("Card");
        sheet.Add(new Node("Icon") { Size = new Vector2(170, 170), Position = new Vector2(0, 140) })
            .Add(new Image("Currency/Lightning") { PreserveAspect = true, RaycastTarget = false });
        sheet.Add(Ui.Body("Text", Phrase("NotEnoughLightningText"), new Vector2(720, 170), 44)).Position = new Vector2(0, -40);
        sheet.Add(Ui.Button("GetLightning", Role.Menu, Phrase("GetLightning"), new Vector2(440, 130), card.BuyLife, 48))
            .Position = new Vector2(0, -215);

        var dialog = parent.Add(new Node("DialogBox") { Fill = Vector4.Zero, Hit = true, Active = false });
        dialog.Add(new Box(Palette.Dim.WithAlpha(110)) { RaycastTarget = true });
        var fireworks = new Node[3];
        var bursts = new[] { new Vector2(-300, 560), new Vector2(290, 690), new Vector2(40, 380) };
        for (int n = 0; n < fireworks.Length; n++)
        {
            fireworks[n] = dialog.Add(new Node("TX" + (n + 1)) { Size = new Vector2(380, 380), Position = bursts[n], Active = false });
            fireworks[n].Add(new Image { RaycastTarget = false });
            fireworks[n].Add(new Flipbook { Folder = "Effects/Firework", Loop = true, FrameTime = 1 / 10f });
        }
        var window = dialog.Add(new Node("Window") { Size = new Vector2(980, 470), Position = new Vector2(0, -500) });
        // The storyteller rises from behind the text box's top edge, cut off below it.
        var teller = window.Add(new Node("Teller") { Size = new Vector2(520, 560), Position = new Vector2(-220, 235 + 280) });
        teller.Clip = true;
        var ima = teller.Add(new Node("ima") { Size = new Vector2(400, 500), Position = new Vector2(0, DialogBox.TellerDown) });
        ima.Add(new Image { RaycastTarget = false });
        window.Add(new Node("Back") { Fill = Vector4.Zero }).Add(new Slab(Role.Panel) { Depth = 18, Gloss = false, Corner = 46 });
        var tex = window.Add(Ui.Body("tex", "", new Vector2(880, 290), 46));
        tex.Position = new Vector2(0, 40);
        // The go button is drawn large and shown at three fifths, the size it grows to.
        var go = window.Add(Ui.Button("GoButton", Role.Go, Phrase("MapGo"), new Vector2(500, 200), story.Close, 92));
        go.Position = new Vector2(250, -215);
        var close = window.Add(Ui.Close("CloseButton", story.Close));
        close.Position = new Vector2(460, 205);

        // The rocket rises from below the screen and flies out at the top before the moon's levels.
        var rocket = parent.Add(new Node("Rocket") { Size = new Vector2(160, 520), Position = new Vector2(0, -World.Height / 2 - 300) });
        rocket.Active = false;
        rocket.Add(new Image("Map/Rocket") { RaycastTarget = false });

        // The curtain covers the map from its first frame; it lifts to its place above the screen when the map starts.
        var curtain = parent.Add(new Node("loadingpanel") { Size = new Vector2(World.Width, World.Height), Hit = true });
        curtain.Add(new Image("Ui/Curtain"));
        var fringe = new Vector2(World.Width, MapParent.CurtainEdge);
        curtain.Add(new Node("Edge") { Size = fringe, Position = new Vector2(0, -(World.Height + fringe.Y) / 2) })
            .Add(new Image("Ui/Curtain/Edge") { RaycastTarget = false });
        curtain.Add(new Curtain { Covering = true });

        story.ima = ima;
        story.tex = tex.Get<Label>();
        story.GoButton = go;
        story.CloseButton = close;
        story.ReturnButton = back;
        story.Window = window;
        story.TX1 = fireworks[0];
        story.TX2 = fireworks[1];
        story.TX3 = fireworks[2];
        story.Hand = hand;
        story.Map = map;
        dialog.Add(story);

        card.LevelName = name;
        card.Lock = lockMark;
        card.StartGameButton = start;
        card.UnenoughLife = life;
        card.Rocket = rocket;
        card.Map = map;
        info.Add(card);

        var cam = view.Add(new CamContro { camera = camera, Surface = surface });
        map.ThemeParent = tiles;
        map.CurrentPointParents = markers;
        map.ThemeInfo = info;
        map.DialogBox = dialog;
        map.loadingpanel = curtain;
        map.ReturnButton = back;
        map.Camera = cam;
        map.Surface = surface;
        parent.Add(map);
    }

    /// <summary>
    /// A place's tile: the fog over it while locked is its own picture; its children are the card's anchor, the passed
    /// badge (the storyteller laughing), the locked badge (crying, under a padlock) and the current badge.
    /// </summary>
    private static Node Tile(int theme)
    {
        string name = theme.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var tile = new Node(name) { Size = CoverSize, Position = Middle(theme) };
        tile.Add(new Image("Map/Cover") { RaycastTarget = false });
        var area = Landmark(theme);
        tile.Add(new Collider { Area = new Rect(-area.X / 2, -area.Y / 2, area.X, area.Y) });

        var badgeAt = new Vector2(area.X / 2 - 10, area.Y / 2 - 20);
        // The card opens under the anchor with its top edge where the marker stands.
        float cardTop = Foot(theme).Y - RoadBelowFoot - Middle(theme).Y;
        tile.Add(new Node("Anchor") { Position = new Vector2(0, cardTop - CardSize.Y / 2 + MapParent.CardDrop) });
        tile.Add(Badge("Passed", Role.Go, $"laugh/{theme}", badgeAt, locked: false)).Active = false;
        tile.Add(Badge("Locked", Role.Disabled, $"cry/{theme}", badgeAt, locked: true));
        var current = tile.Add(new Node("Current") { Size = new Vector2(110, 120), Position = badgeAt + new Vector2(0, 30) });
        current.Active = false;
        current.Add(new Pointer());
        current.Add(new Bob { Offset = new Vector2(0, 24), Period = 0.45f });
        return tile;
    }

    private static Node Badge(string name, Role role, string face, Vector2 at, bool locked)
    {
        var badge = new Node(name) { Size = BadgeSize, Position = at };
        var faceNode = new Node("Face") { Size = BadgeSize * 0.92f, Position = new Vector2(0, 4) };
        faceNode.Add(new Image(face) { RaycastTarget = false });
        badge.Add(faceNode);
        // The face is the first child, as the states expect; the roundel is drawn by the badge itself.
        badge.Add(new Slab(role) { Corner = BadgeSize.X / 2, Depth = 8 });
        if (locked)
        {
            badge.Add(new Node("Padlock") { Size = new Vector2(64, 64), Position = new Vector2(44, -44) })
                .Add(new Image("Ui/Lock") { PreserveAspect = true, RaycastTarget = false });
        }
        return badge;
    }

    /// <summary>The player's hero standing on the road at a place; the map shows one of them.</summary>
    private static Node Marker(int theme)
    {
        var marker = new Node("Point" + theme) { Size = MarkerSize, Pivot = new Vector2(0.5f, 0), Active = false };
        marker.Position = Foot(theme) - new Vector2(0, RoadBelowFoot);
        marker.Add(new Node("Shadow") { Size = new Vector2(150, 40), Position = new Vector2(0, 8) }).Add(new Shadow());
        marker.Add(new Node("Hero") { Fill = Vector4.Zero }).Add(new Image { RaycastTarget = false, PreserveAspect = true });
        return marker;
    }
}
