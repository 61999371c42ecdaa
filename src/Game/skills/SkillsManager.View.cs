namespace Thornswipe;

public sealed partial class SkillsManager
{
    /// <summary>Slots of the bar: no hero brings more passive or active skills than these.</summary>
    public const int PassiveSlots = 4;
    public const int ActiveSlots = 4;

    /// <summary>Where the bar stands in the scene, under the board.</summary>
    public static readonly Vector2 BarPlace = new(0, -755);

    public static readonly Vector2 ActiveSize = new(146, 150);
    public static readonly Vector2 PassiveSize = new(120, 120);
    public static readonly Vector2 IconSize = new(96, 96);
    public static readonly Vector2 PassiveIconSize = PassiveSize * 0.66f;

    // The icon sits on the button's top face, 70 from its top edge.
    public const float IconRise = 5;

    // The pressed face is dipped this much lower.
    private const float Dip = 10;

    /// <summary>
    /// The skill bar under the board: a row of passive icons over a row of active buttons, and the description
    /// bubble above both. The manager sits on the bar's node.
    /// </summary>
    public static Node Build()
    {
        var bar = new Node("SkillBar") { Size = new Vector2(World.Width, 330), Position = BarPlace };
        var manager = new SkillsManager();
        var passives = bar.Add(new Node("PassiveSkills") { Size = new Vector2(World.Width, PassiveSize.Y), Position = new Vector2(0, 75) });
        passives.Add(new LineLayout { Spacing = 28 });
        for (int k = 0; k < PassiveSlots; k++)
            manager.PassiveSkillItems.Add(passives.Add(PassiveSlot("Passive" + k)).Get<SkillItem_P>());
        var actives = bar.Add(new Node("ActiveSkills") { Size = new Vector2(World.Width, ActiveSize.Y), Position = new Vector2(0, -72) });
        actives.Add(new LineLayout { Spacing = 30 });
        for (int k = 0; k < ActiveSlots; k++)
            manager.ActiveSkillItems.Add(actives.Add(ActiveSlot("Active" + k)).Get<SkillItem_A>());

        var background = bar.Add(new Node("ExplanBg") { Size = new Vector2(560, 260), Active = false });
        background.Add(new Image("SkillBar/Bubble") { Type = ImageType.Sliced, RaycastTarget = false });
        var explan = bar.Add(new Node("Explan") { Size = new Vector2(480, 170), Active = false });
        var text = explan.Add(Ui.Body("Text", "", explan.Size, 36));
        manager.ExplanBg = background;
        manager.Explan = explan;
        manager.Explantext = text.Get<Label>();
        bar.Add(manager);
        return bar;
    }

    private static Node ActiveSlot(string name)
    {
        var slot = new Node(name) { Size = ActiveSize, Hit = true };
        Node Look(string look, string picture)
        {
            var node = slot.Add(new Node(look) { Fill = Vector4.Zero, Active = false });
            node.Add(new Image("SkillBar/Active/" + picture) { RaycastTarget = false });
            return node;
        }
        var normal = Look("Normal", "Normal");
        normal.Add(Icon("Skill", IconRise));
        var pressed = Look("Click", "Pressed");
        pressed.Add(new Node("bg") { Fill = Vector4.Zero }).Add(Icon("Skill", IconRise - Dip));
        var unusable = Look("NotClick", "Unusable");
        foreach (var look in new[] { normal, pressed, unusable })
            look.Add(Badge(look == pressed ? Dip : 0));
        slot.Add(new Node("Spare") { Fill = Vector4.Zero }).Add(new Image("SkillBar/Active/Spare") { RaycastTarget = false });
        slot.Add(new SkillItem_A { Normalobj = normal, Clickobj = pressed, NotClickobj = unusable });
        return slot;
    }

    private static Node Icon(string name, float rise)
    {
        var icon = new Node(name) { Size = IconSize, Position = new Vector2(0, rise) };
        icon.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        return icon;
    }

    // The charge counter on the button's top right; hidden until the button holds a charge.
    private static Node Badge(float dip)
    {
        var badge = new Node("TextBg") { Size = new Vector2(56, 56), Position = new Vector2(ActiveSize.X / 2 - 14, ActiveSize.Y / 2 - 14 - dip), Active = false };
        badge.Add(new Image("SkillBar/Badge") { RaycastTarget = false });
        badge.Add(Ui.Title("Text", "", new Vector2(40, 40), 34)).Position = new Vector2(0, 2);
        return badge;
    }

    private static Node PassiveSlot(string name)
    {
        var slot = new Node(name) { Size = PassiveSize, Hit = true };
        Node Look(string look, string picture, float strength)
        {
            var node = slot.Add(new Node(look) { Fill = Vector4.Zero, Active = false });
            node.Add(new Image("SkillBar/Passive/" + picture) { RaycastTarget = false });
            var icon = node.Add(new Node("Skill") { Size = PassiveIconSize, Alpha = strength });
            icon.Add(new Image { PreserveAspect = true, RaycastTarget = false });
            return node;
        }
        var owned = Look("Normal", "Owned", 1);
        var notOwned = Look("NotClick", "NotOwned", 0.5f);
        var pressed = Look("Click", "Pressed", 1);
        // The flash swells the owned look and lets it settle, leaving the slot's own place to the row.
        var flash = new Clip(0.5f, node =>
        {
            var look = node.Get("Normal");
            return look.Sequence()
                .Append(look.ScaleTo(1.3f, 0.15f).SetEase(Ease.OutQuad))
                .Append(look.ScaleTo(1f, 0.35f).SetEase(Ease.OutElastic));
        });
        slot.Add(new Animator().Add(SkillItem_P.FlashState, flash));
        slot.Add(new SkillItem_P { Normalobj = owned, Clickobj = pressed, NotClickobj = notOwned });
        return slot;
    }
}
