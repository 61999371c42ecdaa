using SkiaSharp;

namespace Thornswipe;

/// <summary>Which way a skill icon's tooltip opens, so that it never hides under the icon's neighbours.</summary>
public enum TooltipSide
{
    Above,
    Right,
}

/// <summary>
/// The small skill icon of the hero panels: one skill of a hero's active or passive list, and on a tap a tooltip with
/// the skill's description, which any press elsewhere hides. Child 0 is the picture, child 1 the tooltip with its text.
/// </summary>
public sealed class Weapon : Component
{
    /// <summary>The icon name that stands for the floating-seeds picture.</summary>
    public const string FloatingSeedsImage = "3";

    public const string FloatingSeedsSprite = "SeedsFloat";

    /// <summary>The skill's English name from the hero's entry; the icon's object bears it too.</summary>
    public string Name { get; private set; } = "";

    /// <summary>The description the tooltip shows, in every language; empty until a skill row was found.</summary>
    public Words? Describe { get; private set; }

    private Node Picture => Node.Child(0);

    public Node Tooltip => Node.Child(1);

    /// <summary>A skill icon of the given size; its tooltip opens on one side of it.</summary>
    public static Node Build(string name, float size, TooltipSide side = TooltipSide.Above)
    {
        var icon = new Node(name) { Size = new Vector2(size) };
        var weapon = new Weapon();
        icon.Add(new Slab(Role.Skill) { Corner = size * 0.24f, Depth = size * 0.07f, Outline = 5 });
        icon[new Node("Picture") { Size = new Vector2(size * 0.86f) }]
            .Add(new Image { PreserveAspect = true, RaycastTarget = false });
        var tipSize = new Vector2(420, 230);
        bool above = side == TooltipSide.Above;
        var tip = icon[new Node("Tooltip")
        {
            Size = tipSize,
            Pivot = above ? new Vector2(0.5f, 0) : new Vector2(0, 0.5f),
            Position = above ? new Vector2(0, size / 2 + 14) : new Vector2(size / 2 + 14, 0),
            Active = false,
        }];
        tip.Add(new Slab(Role.Panel) { Depth = 8, Corner = 26, Gloss = false, Outline = 5 });
        var text = tip[Ui.Body("Text", "", tipSize - new Vector2(40, 34), 34)];
        // Children hang from the tooltip's pivot, which lies on its edge next to the icon.
        text.Position = above ? new Vector2(0, tipSize.Y / 2 + 3) : new Vector2(tipSize.X / 2, 3);
        tip.Add(new TouchIgnore());
        icon.Add(new Button(weapon.Tap) { Target = icon.Child(0) });
        icon.Add(weapon);
        return icon;
    }

    /// <summary>Shows the hero's active-skill entry at the index.</summary>
    public void SetData(Personal hero, int index) => Fill(hero.ActiveSkills[index]);

    /// <summary>Shows the hero's passive-skill entry at the index.</summary>
    public void SetData_PassiveSkills(Personal hero, int index) => Fill(hero.PassiveSkills[index]);

    private void Fill(string entry)
    {
        Name = SkillName(entry);
        Node.Name = Name;
        if (Controller.Ins.Data.FindSkill(Name) is not { } row)
            return;
        Picture.Get<Image>().Sprite = IconOf(row);
        Describe = new Words(row.ENDescription, row.CHDescription, row.CHFDescription);
        // A tooltip already open follows the new skill; a closed one takes it on the next tap.
        if (Tooltip.Active)
            Tooltip.Child(0).Get<Label>().Words = Describe;
    }

    /// <summary>The skill's English name in a hero's entry: the text before its first "#".</summary>
    public static string SkillName(string entry)
    {
        int cut = entry.IndexOf('#', StringComparison.Ordinal);
        return cut < 0 ? entry : entry[..cut];
    }

    /// <summary>The resource path of a skill row's icon.</summary>
    public static string? IconOf(Skills row)
    {
        string key = row.Image == FloatingSeedsImage ? FloatingSeedsSprite : row.Image;
        return Controller.Ins.SkillSprite.GetValueOrDefault(key);
    }

    private void Tap()
    {
        MusicManager.Ins.playHintSound();
        Tooltip.Active = true;
        KeepOnScreen();
        Tooltip.Child(0).Get<Label>().Words = Describe ?? "";
    }

    // An icon near the edge of the screen moves its tooltip inwards.
    private void KeepOnScreen()
    {
        var tip = Tooltip;
        tip.X = tip.Pivot.X == 0 ? Node.Width / 2 + 14 : 0;
        var rect = tip.WorldRect;
        float shift = Math.Max(0, Margin - rect.X) - Math.Max(0, rect.Right - (World.Width - Margin));
        if (shift != 0)
            tip.WorldPosition += new Vector2(shift, 0);
    }

    private const float Margin = 50;

    protected override void OnEnable() => Tooltip.Active = false;

    protected override void Update()
    {
        var input = World.Input;
        if (!input.PressedThisFrame || !Tooltip.Active)
            return;
        // Icons of one skill share a name, so a press on either keeps the other's tooltip open.
        if (input.Selected?.Name != Name)
            Tooltip.Active = false;
    }
}

/// <summary>A column or row of skill icons on a hero panel, filled with a hero's active skills.</summary>
public sealed class SkillsGroup : Component
{
    /// <summary>Child i shows the hero's active skill i; the children beyond the hero's skills are hidden.</summary>
    public void Refreshskills(Personal hero)
    {
        for (int i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Child(i);
            child.Active = i < hero.ActiveSkills.Count;
            if (child.Active)
                child.Get<Weapon>().SetData(hero, i);
        }
    }
}
