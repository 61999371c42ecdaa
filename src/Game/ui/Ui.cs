using SkiaSharp;

namespace Thornswipe;

/// <summary>
/// The widgets every screen shares, as functions that return ready nodes, so that a screen reads as one nested
/// expression: text, buttons, panels, counters, tabs and scroll lists.
/// </summary>
public static class Ui
{
    public const float TitleSize = 64;
    public const float BodySize = 40;

    /// <summary>The width of a title's ink outline, as a share of its letters' size.</summary>
    public const float OutlineShare = 0.2f;

    /// <summary>White text with an ink outline: titles and numbers.</summary>
    public static Node Title(string name, Words text, Vector2 size, float fontSize = TitleSize) =>
        Text(name, text, size, fontSize, Palette.White, outlined: true);

    /// <summary>Plain ink text that wraps: running text.</summary>
    public static Node Body(string name, Words text, Vector2 size, float fontSize = BodySize)
    {
        var node = Text(name, text, size, fontSize, Palette.Ink, outlined: false);
        node.Get<Label>().Wrap = true;
        return node;
    }

    public static Node Text(string name, Words text, Vector2 size, float fontSize, SKColor colour, bool outlined)
    {
        var node = new Node(name) { Size = size };
        // The outline grows with the letters, so that white titles stand out on cream as well as on slabs.
        node.Add(new Label { Words = text, Size = fontSize, Color = colour, Outline = outlined ? Palette.Ink : null, OutlineWidth = Math.Max(6, fontSize * OutlineShare) });
        return node;
    }

    /// <summary>A slab button with a label; it dips when pressed and runs the action on a tap.</summary>
    public static Node Button(string name, Role role, Words label, Vector2 size, Action? click = null, float fontSize = 56)
    {
        var node = new Node(name) { Size = size };
        var face = node.Add(new Node("Face") { Fill = Vector4.Zero });
        face.Add(new Slab(role));
        var button = node.Add(new Button { Target = face });
        if (click is not null)
            button.OnClick.Add(click);
        face.Add(Title("Text", label, size - new Vector2(40, 36), fontSize)).Position = new Vector2(0, 6);
        return node;
    }

    /// <summary>A button that offers a video: the film icon sits before the label.</summary>
    public static Node VideoButton(string name, Words label, Vector2 size, float fontSize = 56)
    {
        var node = Button(name, Role.Menu, label, size, null, fontSize);
        var face = node.Get("Face");
        float icon = size.Y * 0.62f;
        var text = face.Get("Text");
        text.Size = text.Size with { X = text.Size.X - icon };
        text.X = icon / 2;
        face.Add(new Node("Icon") { Size = new Vector2(icon), Position = new Vector2((-size.X + icon) / 2 + 14, 4) })
            .Add(new Image("TaskImage/Video") { PreserveAspect = true, RaycastTarget = false });
        return node;
    }

    /// <summary>How far a rectangle of the design area must move sideways to stand this far inside the screen.</summary>
    public static float IntoScreen(Rect rect, float margin = 12) =>
        Math.Max(0, margin - rect.X) - Math.Max(0, rect.Right - (World.Width - margin));

    /// <summary>A round close button with a cross.</summary>
    public static Node Close(string name, Action click)
    {
        var node = new Node(name) { Size = new Vector2(110, 110) };
        var face = node.Add(new Node("Face") { Fill = Vector4.Zero });
        face.Add(new Slab(Role.Danger) { Corner = 55, Depth = 10 });
        face.Add(new Node("Cross") { Size = new Vector2(50, 50), Position = new Vector2(0, 5) }).Add(new Cross());
        node.Add(new Button(click) { Target = face });
        return node;
    }

    /// <summary>
    /// A panel over a dimmed screen that takes every tap: a cream card with a title ribbon and a close button. Put the
    /// panel's content under the child "Card".
    /// </summary>
    public static Node Panel(string name, Words title, Vector2 size, Action? close = null)
    {
        var panel = new Node(name) { Fill = Vector4.Zero, Hit = true };
        panel.Add(new Box(Palette.Dim) { RaycastTarget = true });
        var card = panel.Add(new Node("Card") { Size = size });
        card.Add(new Slab(Role.Panel) { Depth = 18, Gloss = false, Corner = 46 });
        var ribbon = card.Add(new Node("Ribbon") { Size = new Vector2(Math.Min(size.X - 80, 640), 130), Position = new Vector2(0, size.Y / 2) });
        ribbon.Add(new Slab(Role.Menu) { Corner = 40 });
        ribbon.Add(Title("Title", title, new Vector2(ribbon.Width - 60, 90), 60)).Position = new Vector2(0, 8);
        if (close is not null)
            card.Add(Close("CloseButton", close)).Position = new Vector2(size.X / 2 - 30, size.Y / 2 - 30);
        return panel;
    }

    /// <summary>A funds pill: an icon and a number, with an optional plus button that leads to the store.</summary>
    public static Node Counter(string name, string icon, Vector2 size, Action? more = null)
    {
        var node = new Node(name) { Size = size };
        node.Add(new Box(Palette.Ink.WithAlpha(150)) { Corner = size.Y / 2 });
        node.Add(new Node("Icon") { Size = new Vector2(size.Y * 1.2f), Position = new Vector2(-size.X / 2 + size.Y * 0.4f, 0) })
            .Add(new Image(icon) { PreserveAspect = true, RaycastTarget = false });
        var number = node.Add(Title("Num", "0", new Vector2(size.X - size.Y * 1.9f, size.Y - 12), size.Y * 0.62f));
        number.Position = new Vector2(size.Y * 0.1f, 0);
        if (more is not null)
        {
            var plus = node.Add(new Node("Add") { Size = new Vector2(size.Y - 8), Position = new Vector2(size.X / 2 - size.Y / 2 + 4, 0) });
            var face = plus.Add(new Node("Face") { Fill = Vector4.Zero });
            face.Add(new Slab(Role.Go) { Corner = size.Y, Depth = 6, Outline = 4 });
            face.Add(new Node("Plus") { Size = new Vector2(size.Y * 0.45f) }).Add(new Cross { Plus = true });
            plus.Add(new Button(more) { Target = face });
        }
        return node;
    }

    /// <summary>A row of tabs; the chosen one stands out and the choice is handed on.</summary>
    public static Node Tabs(string name, IReadOnlyList<Words> labels, Vector2 size, Action<int> chosen)
    {
        var node = new Node(name) { Size = size };
        node.Add(new LineLayout { Spacing = 12 });
        var tabs = node.Add(new TabGroup(chosen));
        float width = (size.X - 12 * (labels.Count - 1)) / labels.Count;
        for (int i = 0; i < labels.Count; i++)
        {
            int index = i;
            var tab = Button("Tab" + i, Role.Disabled, labels[i], new Vector2(width, size.Y), () => tabs.Choose(index), 44);
            node.Add(tab);
        }
        return node;
    }

    /// <summary>
    /// A vertical list that scrolls by drag and wheel. Add rows under the child "Content"; they stack from the top.
    /// </summary>
    public static Node ScrollList(string name, Vector2 size, float spacing = 16)
    {
        var view = new Node(name) { Size = size };
        view.Add(new Box(SKColors.Transparent) { RaycastTarget = true });
        var content = new Node("Content") { Size = size };
        content.Add(new ScrollContent());
        content.Add(new LineLayout { Vertical = true, Centred = false, Spacing = spacing, Padding = new Vector4(0, 10, 0, 10) });
        view.Add(content);
        view.Add(new ScrollView());
        return view;
    }
}

/// <summary>Keeps one tab of a row chosen and colours it.</summary>
public sealed class TabGroup(Action<int> chosen) : Component
{
    public int Current { get; private set; } = -1;

    protected override void Start()
    {
        if (Current < 0)
            Choose(0);
    }

    public void Choose(int index)
    {
        Current = index;
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].Find("Face")?.Find<Slab>() is { } slab)
                slab.Role = i == index ? Role.Skill : Role.Disabled;
        }
        chosen(index);
    }
}

/// <summary>A white cross (or plus) with an ink edge, for close and add buttons.</summary>
public sealed class Cross : Drawable
{
    public Cross() => RaycastTarget = false;

    public bool Plus
    {
        get => plus;
        set => Set(ref plus, value);
    }

    private bool plus;

    protected override void Draw(Painter painter)
    {
        var area = painter.Area;
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.Translate(area.MidX, area.MidY);
        if (!Plus)
            canvas.RotateDegrees(45);
        float half = area.Width / 2, thick = area.Width * 0.28f;
        foreach (var (colour, grow) in new[] { (Palette.Ink, 6f), (Palette.White, 0f) })
        {
            var paint = painter.Paint(colour);
            canvas.DrawRoundRect(new SKRect(-half - grow / 2, -thick / 2 - grow / 2, half + grow / 2, thick / 2 + grow / 2), thick / 2, thick / 2, paint);
            canvas.DrawRoundRect(new SKRect(-thick / 2 - grow / 2, -half - grow / 2, thick / 2 + grow / 2, half + grow / 2), thick / 2, thick / 2, paint);
        }
        canvas.Restore();
    }
}
