/*
 * Checks the menu's theme board, where two arrows move through the themes and the houses slide
 * while the details change. Street builds a menu with a chosen theme, a number of unlocked levels
 * and one stored record, and gives short ways to read the board. An arrow press changes the chosen
 * theme and its name at once, while progress, plant and house picture follow after the move, so
 * the tests look both before and after running the menu on.
 */
namespace Thornswipe.Tests.Game.Meta;

public class BillboardTests
{
    private sealed class Street : IDisposable
    {
        public Street(int shown, int unlocked, Language language = Language.English)
        {
            Menu = new MenuWorld(info =>
            {
                info.CurrentLevel = shown;
                info.Unlockedlevels = unlocked;
                // The single stored record belongs to theme 3, so that theme shows 4/7 while
                // themes 2 and 4 show 0.
                info.LevelRecord["Harbour"] = 4;
            }, language: language);
            Screen = Menu.Panel<Main>((world, _) => Main.Build(world));
            Menu.Run(0.5f);
        }

        public MenuWorld Menu { get; }

        public Node Screen { get; }

        public Main Board => Menu.In(() => Screen.Get<Main>());

        public Theme? Chosen => Menu.Windows.CurrentLevel;

        public string Progress => Menu.Text(Board.FaultLevelText.Node);

        public void Dispose() => Menu.Dispose();
    }

    [Fact]
    public void The_training_camp_hides_the_left_arrow_and_prompts_for_the_tutorial()
    {
        using var street = new Street(shown: 0, unlocked: 0);
        var board = street.Board;
        Assert.Equal(0, street.Chosen!.id);
        Assert.False(board.LiftArrowButton.Active);
        Assert.True(board.RightArrowButton.Active);
        Assert.True(board.Prompt.Active);
        Assert.False(board.MosterImage.Active);
        Assert.Equal("Training Camp", street.Menu.Text(board.LevelName.Node));
    }

    [Fact]
    public void An_arrow_chooses_at_once_and_the_details_follow_when_the_houses_are_back_ignoring_presses_meanwhile()
    {
        using var street = new Street(shown: 2, unlocked: 3);
        var menu = street.Menu;
        var board = street.Board;
        Assert.Equal("Best level: 0/6", street.Progress);

        menu.Tap(board.RightArrowButton);
        Assert.Equal(3, street.Chosen!.id);
        Assert.Equal("Harbour", menu.Text(board.LevelName.Node));
        // The choice is already 3, but the house still wears picture 2 until it has moved away.
        Assert.Equal("MainHouse/Lift/2", menu.In(() => menu.Windows.LiftHouse.Get<Image>().Sprite));
        Assert.True(board.moving);
        // A press during the move must be dropped; if it counted, the chosen theme would be 4.
        menu.Tap(board.RightArrowButton);
        Assert.Equal(3, street.Chosen!.id);
        Assert.Equal("Best level: 0/6", street.Progress);

        menu.Run(0.5f);
        Assert.False(board.moving);
        Assert.Equal("Best level: 4/7", street.Progress);
        Assert.True(board.MosterImage.Active);
        Assert.Equal("MainPlants/Gobbler", menu.In(() => board.MosterImage.Get<Image>().Sprite));
        Assert.False(board.Mask.Active);
        Assert.Equal("MainHouse/Lift/3", menu.In(() => menu.Windows.LiftHouse.Get<Image>().Sprite));
        // The house must end where it began, compared to one decimal place.
        Assert.Equal(Main.LeftHouseX, menu.In(() => menu.Windows.LiftHouse.X), 1);

        menu.Tap(board.RightArrowButton);
        menu.Run(0.5f);
        // Three levels are unlocked and this is theme 4, so the mask covers it.
        Assert.True(board.Mask.Active);
        Assert.Equal("Best level: 0/8", street.Progress);
    }

    [Fact]
    public void The_last_theme_hides_the_right_arrow_and_a_theme_without_a_plant_shows_none()
    {
        using var street = new Street(shown: 16, unlocked: 16);
        var board = street.Board;
        Assert.False(board.RightArrowButton.Active);
        Assert.True(board.LiftArrowButton.Active);
        Assert.False(board.MosterImage.Active);
        Assert.False(board.Mask.Active);
        // Called directly, as the hidden arrow cannot be pressed. Theme 16 is the last, so the
        // choice must stay there.
        street.Menu.In(board.ChangeImage);
        Assert.Equal(16, street.Chosen!.id);
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.ChineseSimplified)]
    [InlineData(Language.ChineseTraditional)]
    public void The_plant_preview_names_the_plant_of_the_theme_in_every_language(Language language)
    {
        using var street = new Street(shown: 3, unlocked: 3, language);
        Assert.Contains("Gobbler", street.Menu.Text(street.Board.MosterImage.Child(0)));
    }
}
