/*
 * Runs the random player against the real game in three ways: a timed run through MonkeyCommand, a
 * series of kills and restarts on one data folder, and a recorded run that is saved, loaded and
 * played again. A result carries the fault, if there was one, and the lives played, a life being
 * one start of the game up to its end.
 */
using System.Globalization;
using Thornswipe.Playtest;
using Thornswipe.Tests.Stage;

namespace Thornswipe.Tests.Playtest;

public sealed class MonkeyTests
{
    /// <summary>Kills that the kill test makes; set THORNSWIPE_KILLS=200 for the full count by hand.</summary>
    private static int Kills => int.TryParse(Environment.GetEnvironmentVariable("THORNSWIPE_KILLS"), CultureInfo.InvariantCulture, out int kills) ? kills : 24;

    [Fact]
    public void A_few_minutes_of_random_play_from_a_new_and_an_advanced_player_find_no_fault()
    {
        var said = new StringWriter();
        int code = MonkeyCommand.Run(seed: 7, minutes: 4, output: Path.Combine(Path.GetTempPath(), "thornswipe-monkey-fault"), TimeSpan.FromMinutes(1), said, Checkout.Content);
        Assert.True(code == 0, said.ToString());
    }

    [Theory]
    [InlineData(MonkeyProfile.New)]
    [InlineData(MonkeyProfile.Advanced)]
    public void Each_restart_after_a_kill_opens_with_the_profile_and_the_level_as_they_were_stored(MonkeyProfile profile)
    {
        using var folder = new TempFolder();
        // Each profile takes half the kills, so the default 24 gives 12 here.
        var result = new Monkey(seed: profile == MonkeyProfile.New ? 3 : 4).Kill(profile, folder.File("data"), Kills / 2, longestLife: 60, Checkout.Content);

        Assert.True(result.Fault is null, $"{result.Fault} after {result.Lives} lives");
        // Every kill is followed by a restart, so 12 kills make 13 lives.
        Assert.Equal(Kills / 2 + 1, result.Lives);
    }

    [Fact]
    public void A_recorded_run_plays_again_as_scripts_and_with_the_checks()
    {
        using var folder = new TempFolder();
        var result = new Monkey(seed: 5).Play(MonkeyProfile.Advanced, folder.File("played"), 40, Checkout.Content);
        Assert.Null(result.Fault);
        string saved = result.Run.Save(folder.File("run"), null);

        var again = MonkeyRun.Load(saved);
        // The loaded run must agree in seed, start time and number of steps, since these decide
        // how each life is replayed.
        Assert.Equal(result.Run.Lives.Select(l => (l.Seed, l.Now, l.Steps.Count)), again.Lives.Select(l => (l.Seed, l.Now, l.Steps.Count)));
        Assert.Null(MonkeyReplay.Play(again, Checkout.Content));

        // The same lives, one process each, with the script tool on one data folder.
        string data = folder.File("scripted");
        // The folder is prepared once and then shared, so the lives must run in their recorded
        // order: each starts from what the one before it stored.
        MonkeyStart.Prepare(again.Profile, data, Checkout.Content);
        foreach (var life in again.Lives)
        {
            var output = new StringWriter();
            int code = ScriptCommand.Play(life.Script(), new DriverSetup { Data = data, Seed = life.Seed, Now = life.Now, Content = Checkout.Content }, output, output);
            Assert.True(code == 0, output.ToString());
        }
    }
}
