/*
 * Checks how the game reads its optional settings file and turns a configured service address into
 * a request address. The first test writes the file into a ServiceWorld's data folder before the
 * controller reads it; the second calls GameSettings.Service directly and needs no world.
 */
namespace Thornswipe.Tests.Game.App.Services;

public class SettingsTests
{
    [Theory]
    [InlineData(null, "")]
    [InlineData("""{ "timeService": "https://time.example", "ironSourceAppKey": "1a2b3c4d", "somethingElse": 3 }""", "https://time.example")]
    [InlineData("""{ "timeService": "https://time.example", }  // the player's own note""", "https://time.example")]
    [InlineData("""{ "timeService": null }""", "")]
    [InlineData("""{ "timeService": 12 }""", "")]
    [InlineData("not json", "")]
    public void The_settings_file_is_optional_and_a_broken_one_gives_the_empty_settings(string? file, string time)
    {
        using var game = new ServiceWorld(file);
        var settings = game.Controller.Settings;
        Assert.Equal(time, settings.TimeService);
        // Exactly one warning goes with a file that exists but yields no address; a missing file
        // (null) is also empty, yet must not log one.
        Assert.Equal(file is not null && time == "", game.Log.Warnings.Count == 1);
    }

    [Theory]
    [InlineData("https://time.example/api/", "https://time.example/api/app/time/now")]
    [InlineData("http://127.0.0.1:8080", "http://127.0.0.1:8080/app/time/now")]
    [InlineData("ftp://time.example", null)]
    [InlineData("time.example", null)]
    [InlineData("", null)]
    public void A_service_is_reached_only_by_a_web_address(string address, string? reached)
    {
        // The base address may end in a slash or not; the path is joined with a single slash
        // either way, and a refused address gives null.
        var log = Serilog.Core.Logger.None;
        Assert.Equal(reached, GameSettings.Service(address, Controller.TimePath, log)?.AbsoluteUri);
    }
}
