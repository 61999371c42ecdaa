/*
 * Covers the skill icon that Weapon builds: which name, picture and description it takes from an
 * entry of a hero's skill list, and when its tooltip opens and closes. A test builds one or two
 * icons in a MenuWorld, fills them through SetData or SetData_PassiveSkills, taps, and then reads
 * the node name, the sprite or the tooltip text. Filling has to come before the tap, since the
 * tooltip tells what the last fill left there.
 */
namespace Thornswipe.Tests.Game.Meta;

public class SkillIconTests
{
    /// <summary>
    /// The caller owns the returned menu and has to dispose it, which the tests do with a using
    /// declaration.
    /// </summary>
    private static (MenuWorld Menu, Node Icon, Weapon Weapon) Icon(string name = "Icon")
    {
        var menu = new MenuWorld();
        var icon = menu.Add(() => Weapon.Build(name, 140));
        return (menu, icon, menu.In(() => icon.Get<Weapon>()));
    }

    [Fact]
    public void An_entry_shows_its_skill_by_the_name_before_the_weight_and_a_tap_tells_what_it_does_in_the_current_language()
    {
        var (menu, icon, weapon) = Icon();
        using var _ = menu;
        var tom = menu.Hero("Tom");
        menu.In(() => weapon.SetData(tom, 0));
        var row = menu.Data.skills.First(s => s.ENName == "Restore");
        Assert.Equal("Restore", weapon.Name);
        Assert.Equal("Restore", icon.Name);
        Assert.Equal("GameSkill/Icon/Restore", menu.In(() => icon.Child(0).Get<Image>().Sprite));

        menu.Tap(icon);
        Assert.True(weapon.Tooltip.Active);
        Assert.Equal(row.ENDescription, menu.Text(weapon.Tooltip.Child(0)));
        // The tooltip stays open across the change of language, so the second text comes without
        // another tap: an open tooltip must follow the locale.
        menu.In(() => menu.World.Locale.SetLanguage(Language.ChineseTraditional));
        Assert.Equal(row.CHFDescription, menu.Text(weapon.Tooltip.Child(0)));
    }

    [Fact]
    public void A_name_without_a_skill_row_renames_the_icon_and_keeps_the_last_picture_and_description()
    {
        var (menu, icon, weapon) = Icon();
        using var _ = menu;
        // An entry is a skill name, a hash and a weight; "Turn#20" gives the name "Turn". The
        // second name has no row in the skill table.
        var hero = new Personal { ActiveSkills = ["Turn#20", "No Such Skill#5"] };
        menu.In(() => weapon.SetData(hero, 0));
        menu.In(() => weapon.SetData(hero, 1));
        Assert.Equal("No Such Skill", icon.Name);
        Assert.Equal("GameSkill/Icon/Turn", menu.In(() => icon.Child(0).Get<Image>().Sprite));
        menu.Tap(icon);
        Assert.Equal(menu.Data.skills.First(s => s.ENName == "Turn").ENDescription, menu.Text(weapon.Tooltip.Child(0)));
    }

    [Fact]
    public void An_icon_filled_while_hidden_has_its_text_once_shown()
    {
        var (menu, icon, weapon) = Icon();
        using var _ = menu;
        // The fill happens while the icon is inactive, so a text written only to active nodes
        // would be lost. The step after showing it lets the icon catch up before the tap.
        menu.In(() => icon.Active = false);
        menu.In(() => weapon.SetData_PassiveSkills(menu.Hero("Tom"), 0));
        menu.In(() => icon.Active = true);
        menu.Step();
        menu.Tap(icon);
        Assert.NotEqual("", menu.Text(weapon.Tooltip.Child(0)));
    }

    [Fact]
    public void The_floating_seeds_image_name_shows_its_own_icon()
    {
        using var menu = new MenuWorld();
        Assert.Equal("GameSkill/Icon/SeedsFloat",
            menu.In(() => Weapon.IconOf(new Thornswipe.Skills { Image = Weapon.FloatingSeedsImage })));
    }

    [Fact]
    public void A_press_elsewhere_hides_the_tooltip_but_a_press_on_an_icon_of_the_same_skill_keeps_it()
    {
        using var menu = new MenuWorld();
        var first = menu.Add(() => Weapon.Build("A", 140));
        var twin = menu.Add(() => Weapon.Build("B", 140));
        // Moves the second icon aside, so that a tap on one does not land on the other.
        menu.In(() => twin.Position = new Vector2(300, 0));
        var tom = menu.Hero("Tom");
        menu.In(() =>
        {
            first.Get<Weapon>().SetData(tom, 0);
            twin.Get<Weapon>().SetData(tom, 0);
        });
        menu.Tap(first);
        menu.Tap(twin);
        Assert.True(first.Get<Weapon>().Tooltip.Active);

        // This point has to stay clear of both icons, or the press would count as one on the
        // skill.
        menu.TapAt(new Vector2(100, 100));
        Assert.False(first.Get<Weapon>().Tooltip.Active);
        Assert.False(twin.Get<Weapon>().Tooltip.Active);
    }
}
