using Thornswipe.Playtest;
using Thornswipe.Tests.Stage;

namespace Thornswipe.Tests.Playtest;

/// <summary>Every step of the tutorial, shot as it is played: no text overflows or hides what it speaks of.</summary>
public sealed class TutorialLookTests
{
    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.ChineseSimplified)]
    public void No_tutorial_text_overflows_or_covers_what_it_speaks_of(Language language)
    {
        using var folder = new TempFolder();
        var faults = new List<GalleryFault>();
        using var driver = new Driver(new DriverSetup { Content = Checkout.Content, Language = language });

        int shots = GalleryTutorial.Shoot(driver, folder.Path, language, faults);

        Assert.Empty(GalleryCommand.Lines(faults));
        // Every step that waits for the player is shot; the two that pass at once are not.
        Assert.True(shots >= 40, $"only {shots} steps were shot");
    }
}
