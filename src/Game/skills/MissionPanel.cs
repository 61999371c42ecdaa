using SkiaSharp;

namespace Thornswipe;

/// <summary>One mission slot: an icon, the progress text, and the met mark, which is the text's colour.</summary>
public sealed class MissionSlot : Component
{
    public const string FlyState = "MissionFly";
    public static readonly SKColor Open = SKColors.White;
    public static readonly SKColor Done = new(0, 255, 0);

    private Label Label => Node.Get("Text").Get<Label>();

    public string Icon
    {
        get => Node.Get<Image>().Sprite ?? "";
        set => Node.Get<Image>().Sprite = value;
    }

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    /// <summary>Whether the mission is met: its text turns green, and nothing else records it.</summary>
    public bool Met
    {
        get => Label.Color == Done;
        set => Label.Color = value ? Done : Open;
    }

    public static Node Make(string name)
    {
        var node = new Node(name) { Size = new Vector2(180, 140) };
        node.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        // The count sits over the icon's foot, so it is drawn big and thickly outlined to read at a glance.
        node.Add(new Node("Text") { Size = new Vector2(190, 64), Position = new Vector2(0, -58) })
            .Add(new Label { Size = 52, Color = Open, Outline = Palette.Ink, OutlineWidth = 11 });
        node.Add(new MissionSlot());
        node.Add(new Animator().Add(FlyState, new Clip(0.3f, n => n.Sequence()
            .Append(n.ScaleTo(1.25f, 0.12f).SetEase(Ease.OutQuad))
            .Append(n.ScaleTo(1f, 0.18f).SetEase(Ease.OutBack)))));
        return node;
    }
}

/// <summary>The level's mission panel at the top of the screen: the three slots on a cream board, and the description popup.</summary>
public sealed class MissionPanel : Component
{
    public const string SlotsPath = "Missionbg/Missionbg2";

    /// <summary>The slots are the first three children of their row, whatever names the missions have given them.</summary>
    public MissionSlot[] Slots => [.. Node.Get(SlotsPath).Children.Take(3).Select(child => child.Get<MissionSlot>())];

    public static Node Build()
    {
        var panel = new Node("MissionPanel") { Size = new Vector2(640, 230) };
        var board = panel.Add(new Node("Missionbg") { Fill = Vector4.Zero });
        board.Add(new Slab(Role.Panel) { Depth = 14, Gloss = false, Corner = 40 });
        var row = board.Add(new Node("Missionbg2") { Size = new Vector2(600, 200), Position = new Vector2(0, 18) });
        row.Add(new LineLayout { Spacing = 12 });
        foreach (string name in new[] { "Task1", "Task2", "Task3" })
            row.Add(MissionSlot.Make(name));
        // The whole board opens the description popup, which hangs below it.
        var button = panel.Add(new Node("DescribeBtn") { Fill = Vector4.Zero, Hit = true });
        button.Add(new Button());
        var popup = panel.Add(MissionDescribe.MakePopup());
        popup.Position = new Vector2(0, -panel.Height / 2 - 10);
        var hand = panel.Add(new Node("Hand") { Fill = Vector4.Zero, Active = false });
        hand.Add(new Node("Pointer") { Size = new Vector2(140, 140) }).Add(new Image("Guide/Hand") { RaycastTarget = false });
        var target = panel.Add(new Node("Missiontra") { Size = new Vector2(10, 10), Position = new Vector2(300, -105) });
        panel.Add(new MissionDescribe { DescribeBtn = button, bg = popup, Hand = hand, Missiontra = target });
        panel.Add(new MissionPanel());
        return panel;
    }
}
