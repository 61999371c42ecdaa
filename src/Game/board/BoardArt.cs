/*
 * Each template pairs a name with a builder that makes a fresh node tree whenever it runs: the
 * root with its size, then child nodes with pictures and idle motions, and last the component that
 * drives the piece, its references to those children already filled in. The hero and the plants
 * share Piece, FighterParts and Wire; the lighter pieces use Piece and Select directly. Parts
 * shown only at times start inactive or at zero alpha, and some pictures are made with no sprite
 * set.
 */
using SkiaSharp;

namespace Thornswipe;

/// <summary>
/// The board's templates: cells, walls, tiles and the pieces with the parts the rules move ("bg", "bg/Icon",
/// "bg/Icon/HpBg"), built in code from the pictures of the art catalogue.
/// </summary>
public static class BoardArt
{
    /// <summary>
    /// Static fields are initialised in textual order, so this stands above the templates: a
    /// builder run during that initialisation would otherwise read a zero size.
    /// </summary>
    private static readonly Vector2 CellSize = new(Const.GridSizeX, Const.GridSizeY);

    /// <summary>
    /// Where a fighter's hit-point bar sits: at its feet, with the pips just clear of a wall below the cell, which draws
    /// over the cell's lower edge.
    /// </summary>
    private static readonly Vector2 BarAt = new(0, -56);

    /// <summary>
    /// The cell has no picture of its own; the ground is drawn by BgTile, a separate tree.
    /// </summary>
    public static readonly Template Cell = new("MyGrid", () =>
    {
        var node = new Node { Tag = MyGrid.Tag, Size = CellSize };
        node.Add(new MyGrid());
        return node;
    });

    public static readonly Template RowWall = new("RowWall", () => Wall(new Vector2(200, 56), "Board/Wall/Row"));

    public static readonly Template ColWall = new("ColWall", () => Wall(new Vector2(48, 204), "Board/Wall/Col"));

    /// <summary>
    /// Both kinds of wall differ only in size and picture. A wall reaches over the edge of a cell,
    /// so its picture ignores taps and leaves them to the piece beneath.
    /// </summary>
    private static Node Wall(Vector2 size, string sprite)
    {
        var node = new Node { Size = size };
        node.Add(new Image(sprite) { RaycastTarget = false });
        node.Add(new MyWall());
        return node;
    }

    public static readonly Template BgTile = new("BgGrid", () =>
    {
        // One unit wider than a cell, so that no seam shows between tiles at any scale.
        var node = new Node { Size = CellSize + Vector2.One };
        node.Add(new Image { RaycastTarget = false });
        // Add returns what it was given, so the chain ends in the Image, not the node, and that is
        // what BgGrid receives. Both layers cover the whole tile and start invisible through their
        // node's alpha.
        var dusk = node.Add(new Node("Dusk") { Fill = Vector4.Zero, Alpha = 0 }).Add(new Image { RaycastTarget = false });
        var night = node.Add(new Node("Night") { Fill = Vector4.Zero, Alpha = 0 }).Add(new Image { RaycastTarget = false });
        node.Add(new BgGrid { DuskImage = dusk, NightImage = night });
        return node;
    });

    public static readonly Template Player = new("Player", () =>
    {
        // The type needs its namespace here: inside this class a bare Player before a dot means
        // the template field, which has no such tag. Enemy below needs the same.
        var node = Piece(Thornswipe.Player.Tag);
        var parts = FighterParts(node, stand: false);
        var hero = new Player { PipSprite = "Board/Hp/Hero" };
        Wire(hero, parts);
        var glow = new Node("FloatObj") { Size = CellSize, Active = false };
        glow.Add(new Image("Board/Float") { RaycastTarget = false });
        // FighterParts has already added its children, so the glow is inserted at index 0 instead
        // of appended. Number and SkillBox get the same order by adding their glow first.
        glow.SetParent(node, 0);
        hero.FloatObj = glow;
        node.Add(hero);
        return node;
    });

    public static readonly Template Enemy = new("Enemy", () =>
    {
        var node = Piece(Thornswipe.Enemy.Tag);
        var parts = FighterParts(node, stand: true);
        // Stand exists on plants only, so it is set here and not in Wire, which knows just the
        // common Fighter.
        var enemy = new Enemy { PipSprite = "Board/Hp/Enemy", Stand = parts.Stand };
        Wire(enemy, parts);
        foreach (var move in Directions.All)
        {
            // The arrow sits 74 units from the centre, and sideways ones are raised by 10: Left
            // lands at (-74, 10), Top at (0, 74), Down at (0, -74).
            var arrow = node.Add(new Node(move.ToString()) { Size = new Vector2(60, 60), Position = move.Unit() * 74 + new Vector2(0, move.IsHorizontal() ? 10 : 0), Active = false });
            // The direction's member name completes the picture's path, as in "Board/Arrow/Left",
            // so renaming a MoveType member means renaming the pictures of arrows and shields too.
            var image = arrow.Add(new Image("Board/Arrow/" + move) { RaycastTarget = false });
            arrow.Add(new IdleMotion { Bob = move.Unit() * 6, Period = 0.9f });
            enemy.Arrows[move] = image;
        }
        var order = node.Add(new Node("MoveOrder") { Size = new Vector2(80, 70), Position = new Vector2(58, 62), Active = false });
        enemy.MoveOrderText = order.Add(new Label { Size = 56, Color = Palette.White, Outline = Palette.Ink });
        node.Add(enemy);
        return node;
    });

    public static readonly Template Number = new("Number", () =>
    {
        var node = Piece(NumberItem.Tag);
        var glow = node.Add(new Node("FloatObj") { Size = CellSize, Active = false });
        glow.Add(new Image("Board/Float") { RaycastTarget = false });
        // The number is a child of the drop and breathes with it; the glow and the selection frame
        // are siblings and stay still.
        var drop = node.Add(new Node("Drop") { Fill = Vector4.Zero, Pivot = new Vector2(0.5f, 0.12f) });
        drop.Add(new Image("Board/Seed"));
        // The label's height follows from the drop's pivot: from 0.12 up to the middle at 0.5 is
        // 0.38 of the cell's height, and 28 units less puts the number just below the middle.
        // Change the pivot and this factor together.
        var number = drop.Add(new Node("Num") { Size = new Vector2(110, 76) });
        // The drop's pivot sits low for its breath; the number stays over the drop's lower middle.
        number.Position = new Vector2(0, 0.38f * Const.GridSizeY - 28);
        var label = number.Add(new Label { Size = 72, Color = Palette.White, Outline = Palette.Ink, OutlineWidth = 10 });
        drop.Add(new IdleMotion { Period = 1.9f, Depth = 0.03f });
        node.Add(new NumberItem { NumberText = label, FloatObj = glow, selectObj = Select(node) });
        return node;
    });

    public static readonly Template SkillBox = new("SkillsBox", () =>
    {
        var node = Piece(SkillsBox.Tag);
        var glow = node.Add(new Node("FloatObj") { Size = CellSize, Active = false });
        glow.Add(new Image("Board/Float") { RaycastTarget = false });
        var box = node.Add(new Node("Box") { Fill = Vector4.Zero, Pivot = new Vector2(0.5f, 0.12f) });
        box.Add(new Image("Board/SkillBox"));
        box.Add(new IdleMotion { Period = 2.3f, Depth = 0.025f });
        node.Add(new SkillsBox { FloatObj = glow, selectObj = Select(node) });
        return node;
    });

    public static readonly Template Barrier = new("Barrier", () =>
    {
        var node = Piece(ItemBarrier.Tag);
        var particle = node.Add(new Node("Particle") { Size = CellSize * 0.95f, Active = false });
        // The same ring picture serves Marker; here the blue tint and a shorter turn, period 6
        // against 9, set it apart.
        particle.Add(new Image("Board/Spawn/Ring") { RaycastTarget = false, Color = new SKColor(150, 210, 255) });
        particle.Add(new IdleMotion { Spin = true, Period = 6 });
        // ItemBarrier is handed the Image itself as Picture, while Particle is the whole node,
        // which starts inactive. The black hole is only the starting sprite.
        var picture = node.Add(new Node("Picture") { Fill = Vector4.Zero }).Add(new Image(ItemBarrier.Sprite(BarrierType.BlackHole)));
        node.Add(new ItemBarrier { Picture = picture, Particle = particle, selectObj = Select(node) });
        return node;
    });

    public static readonly Template Marker = new("Hint", () =>
    {
        var node = new Node { Tag = Hint.Tag, Size = CellSize };
        var ring = node.Add(new Node("Ring") { Size = CellSize });
        ring.Add(new Image("Board/Spawn/Ring") { RaycastTarget = false });
        ring.Add(new IdleMotion { Spin = true, Period = 9 });
        // The countdown sits in the cell's upper corner, clear of the face of a piece standing on the marker.
        var badgeNode = node.Add(new Node("Badge") { Size = new Vector2(82, 82), Position = new Vector2(52, 52) });
        var badge = badgeNode.Add(new Badge { Color = Hint.Near });
        var text = badgeNode.Add(new Node("Text") { Size = new Vector2(60, 56), Position = new Vector2(0, 2) })
            .Add(new Label { Size = 50, Color = Palette.White, Outline = Palette.Ink, OutlineWidth = 8, RaycastTarget = false });
        // Taps pass through the marker to the piece on its cell, except while Abort offers it: then its frame,
        // over the whole cell, takes them.
        var select = node.Add(new Node("Select") { Size = CellSize, Active = false });
        select.Add(new Image("Board/Select/Red"));
        node.Add(new Hint { text = text, badge = badge, SelectObj = select });
        return node;
    });

    /// <summary>
    /// One hit-point pip as a bare node. It is a method and not a template because the sprite
    /// differs by fighter: see PipSprite on the hero and the plants.
    /// </summary>
    public static Node Pip(string sprite)
    {
        var node = new Node("Pip") { Size = new Vector2(44, Const.HpBgHight) };
        node.Add(new Image(sprite) { RaycastTarget = false });
        return node;
    }

    private static Node Piece(string tag) => new() { Tag = tag, Size = CellSize };

    /// <summary>
    /// The frame ignores taps, so the piece under it still receives them while selected; Marker
    /// builds its own frame because that one has to take them.
    /// </summary>
    private static Node Select(Node piece)
    {
        var frame = piece.Add(new Node("Select") { Size = CellSize, Active = false });
        frame.Add(new Image("Board/Select/Red") { RaycastTarget = false });
        return frame;
    }

    private sealed record Parts(Node Bg, Node Icon, Image Face, Node HpBg, Image? Stand, Dictionary<MoveType, Node> Shields, Node Select);

    /// <summary>
    /// Builds what the hero and the plants have in common and attaches it to the piece. The names
    /// "bg", "Icon" and "HpBg" form the paths by which the parts are known, so they must stay as
    /// they are.
    /// </summary>
    private static Parts FighterParts(Node piece, bool stand)
    {
        var bg = piece.Add(new Node("bg") { Size = CellSize });
        Image? standImage = stand ? bg.Add(new Image { RaycastTarget = true }) : null;
        // Icon carries both the face and the hit-point bar, so moving it, as a plant's hop does,
        // moves the two together while the stand picture on bg stays put.
        var icon = bg.Add(new Node("Icon") { Size = CellSize });
        // The face breathes about a point low in the figure, so that the feet stay on the ground.
        var faceNode = icon.Add(new Node("Face") { Fill = Vector4.Zero, Pivot = new Vector2(0.5f, 0.14f) });
        var face = faceNode.Add(new Image());
        // The breathing is on the face's own node, so it does not compete with the hop, which
        // writes Icon's position, and the bar does not breathe.
        faceNode.Add(new IdleMotion { Period = 2.1f, Depth = 0.035f });
        var hp = icon.Add(new Node("HpBg") { Size = new Vector2(148, 22), Position = BarAt });
        hp.Add(new Image("Board/Hp/Back") { RaycastTarget = false });
        var pips = hp.Add(new Node("Pips") { Size = new Vector2(Const.HpBgWidth, Const.HpBgHight) });
        // Three columns of 46 take 138 units, which fits within the 148 of the bar's back. The
        // grid is left empty here.
        pips.Add(new GridLayout { Columns = 3, Cell = new Vector2(46, Const.HpBgHight) });
        var shields = new Dictionary<MoveType, Node>();
        foreach (var side in Directions.All)
        {
            // Shields hang on the piece itself, not on Icon, so a hop leaves them in place. All
            // four are built at once, inactive, and found by side.
            var shield = piece.Add(new Node(side + "Shield") { Size = CellSize, Active = false });
            shield.Add(new Image("Shield/" + side) { RaycastTarget = false });
            shields[side] = shield;
        }
        return new Parts(bg, icon, face, hp, standImage, shields, Select(piece));
    }

    /// <summary>
    /// Hands the built parts to the fighter; called before the fighter is added to its node, so
    /// that it joins the tree complete. Shields are copied entry by entry into the fighter's own
    /// map.
    /// </summary>
    private static void Wire(Fighter fighter, Parts parts)
    {
        fighter.bg = parts.Bg;
        fighter.Icon = parts.Icon;
        fighter.Face = parts.Face;
        fighter.HpBg = parts.HpBg;
        fighter.selectObj = parts.Select;
        foreach (var (side, shield) in parts.Shields)
            fighter.Shields[side] = shield;
    }
}
