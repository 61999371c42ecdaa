/*
 * Checks the guide panel on a full menu: which skills it lists, what a tap on a skill or a plant
 * shows, and how it opens and closes. Most tests go through Book, which prepares the profile,
 * builds the panel, opens it and waits until it stands. The last test opens the panel itself,
 * because it needs to tap during the slide that Book waits out.
 */
namespace Thornswipe.Tests.Game.Meta;

public class EncyclopediaTests
{
    private sealed class Book : IDisposable
    {
        /// <summary>
        /// The met ids go in through MenuWorld's profile callback, which runs and is saved before
        /// the menu scene loads, so the panel finds them when it is built. The 0.4 s run outlasts
        /// the 0.3 s slide, and the tests start on a panel at rest.
        /// </summary>
        public Book(params int[] met)
        {
            Menu = new MenuWorld(info =>
            {
                foreach (int id in met)
                    info.UnlockedPlant[id] = "";
            });
            Root = Menu.Panel<GuidePanel>(GuidePanel.Build);
            Menu.In(() => Menu.Windows.ClickOpenGuidePanel());
            Menu.Run(0.4f);
        }

        public MenuWorld Menu { get; }

        public Node Root { get; }

        public GuidePanel Panel => Menu.In(() => Root.Get<GuidePanel>());

        /// <summary>
        /// Finds the entry by the id of its data, not by its place in the list; First throws when
        /// no entry has that id.
        /// </summary>
        public PlantGuide Plant(int id) =>
            Menu.In(() => Panel.PlantPanrent.Children.Select(c => c.Get<PlantGuide>()).First(p => p.This!.id == id));

        public void Dispose() => Menu.Dispose();
    }

    [Fact]
    public void Only_skills_listed_by_their_flag_and_of_the_two_kinds_are_shown()
    {
        // B falls out for its "False" flag and D for its kind, though its flag is "True". A and C
        // land in separate lists, so a mix-up of the two kinds fails as well.
        var data = new Data
        {
            skills =
            [
                new Thornswipe.Skills { ENName = "A", Type = Thornswipe.Skills.Active, Exist = "True" },
                new Thornswipe.Skills { ENName = "B", Type = Thornswipe.Skills.Active, Exist = "False" },
                new Thornswipe.Skills { ENName = "C", Type = Thornswipe.Skills.Passive, Exist = "" },
                new Thornswipe.Skills { ENName = "D", Type = "Weapon", Exist = "True" },
            ],
        };
        var (active, passive) = GuidePanel.Listed(data);
        Assert.Equal(["A"], active.Select(s => s.ENName));
        Assert.Equal(["C"], passive.Select(s => s.ENName));
    }

    [Fact]
    public void A_skill_tap_tells_what_it_does_until_the_next_press_and_the_panel_opens_on_the_skills()
    {
        using var book = new Book();
        var menu = book.Menu;
        var panel = book.Panel;
        Assert.True(panel.Skill.Active);
        var entry = menu.In(() => panel.ActiveskillsPanrent.Child(0));
        var skill = menu.In(() => entry.Get<SkillGuide>().This!);
        Assert.Equal(skill.ENName, menu.Text(entry.Get("Name")));
        menu.Tap(entry);
        Assert.True(panel.skillframe.Active);
        Assert.Equal(skill.ENDescription, menu.Text(panel.skillframe.Child(0)));

        // A quick tap presses and fires in one frame; its own bubble stays.
        menu.World.Input.Send(new PointerInput(PointerAction.Press, menu.In(() => entry.WorldCentre)));
        menu.World.Input.Send(new PointerInput(PointerAction.Release, menu.In(() => entry.WorldCentre)));
        // Both events wait in the input until this one step, so the press that hides an open
        // bubble and the tap that shows one meet in the same frame.
        menu.Step();
        Assert.True(panel.skillframe.Active);

        // A press away from the entries hides the bubble.
        menu.TapAt(new Vector2(540, 60));
        Assert.False(panel.skillframe.Active);
        Assert.False(panel.skillPickframe.Active);
    }

    [Fact]
    public void A_plant_not_met_stays_masked_and_shakes_its_lock_and_a_plant_met_tells_about_itself()
    {
        using var book = new Book(met: 3);
        var menu = book.Menu;
        menu.Tap(book.Panel.Plantbutton);
        // Book was given plant 3 alone, so 7 is still masked: its label gives a level instead of a
        // name, and a tap moves the lock and opens no bubble.
        var hidden = book.Plant(7);
        Assert.Equal("Lv.7 Plant", menu.Text(hidden.Name.Node));
        Assert.True(hidden.Mask.Active);
        Assert.Equal("GuidePanel/Plant/7", menu.In(() => hidden.ima.Sprite));
        menu.Tap(menu.In(() => hidden.Node));
        Assert.False(book.Panel.plantframe.Active);
        Assert.True(menu.In(() => menu.World.Tweens.IsTweening(hidden.lockimage)));

        var known = book.Plant(3);
        Assert.False(known.Mask.Active);
        menu.Tap(menu.In(() => known.Node));
        Assert.True(book.Panel.plantframe.Active);
        // enemyInfo counts from zero, so plant 3 is at index 2.
        Assert.Equal(menu.Data.enemyInfo[2].ENDescription, menu.Text(book.Panel.plantframe.Child(0)));
    }

    [Fact]
    public void The_close_button_takes_the_menu_back_to_its_main_view()
    {
        using var book = new Book();
        var menu = book.Menu;
        Assert.Equal(windowname.GuidePanel, menu.Windows.openingWindow);
        menu.Tap(menu.In(() => book.Root.Get("Card/CloseButton")));
        menu.Run(0.6f);
        Assert.Equal(windowname.Main, menu.Windows.openingWindow);
        Assert.False(book.Root.Active);
    }

    // The book slides in from the left for 0.3 s, its Close first, and a tapped Close squeezes for 0.2 s before it acts:
    // a tap early in the slide acts while the book still moves.
    [Theory]
    [InlineData(0.03f)]
    [InlineData(0.06f)]
    [InlineData(0.2f)]
    public void A_close_tapped_while_the_book_slides_in_closes_it_once_it_stands(float after)
    {
        // Book would run past the slide, so the menu is made and opened by hand here. With a 0.2 s
        // squeeze, taps at 0.03 and 0.06 s act at about 0.23 and 0.26 s, before the slide ends at
        // 0.3 s; the tap at 0.2 s acts at about 0.4 s, after it.
        using var menu = new MenuWorld();
        var root = menu.Panel<GuidePanel>(GuidePanel.Build);
        menu.In(menu.Windows.ClickOpenGuidePanel);
        menu.Run(after);
        Assert.Equal(windowname.Moving, menu.Windows.openingWindow);
        // Read after the run, since the button is moving; the range check makes sure that its
        // middle is already on the screen, where a tap can reach it.
        var close = menu.In(() => root.Get<GuidePanel>().CloseButton.WorldCentre);
        Assert.InRange(close.X, 0, World.Width);
        // A quick tap, pressed and lifted within a frame: the Close moves on by tens of units a frame.
        menu.World.Input.Send(new PointerInput(PointerAction.Press, close));
        menu.World.Input.Send(new PointerInput(PointerAction.Release, close));
        // Leaves time for the rest of the slide, the squeeze and the way back out.
        menu.Run(1);

        Assert.False(root.Active);
        Assert.Equal(windowname.Main, menu.Windows.openingWindow);
        // And the menu answers again.
        menu.Tap(menu.Windows.StoreButton);
        menu.Run(1.5f);
        Assert.Equal(windowname.Store, menu.Windows.openingWindow);
    }
}
