using System.CommandLine;

namespace Thornswipe.Playtest;

/// <summary>
/// <c>playtest campaign --seed N [--through THEME] [--player careful|random]</c>: plays a new player's game from the
/// title screen and prints a row for each theme; 0 only when the last theme asked for was won.
/// </summary>
public static class CampaignCommand
{
    public const int DefaultThrough = 16;

    /// <param name="content">The content folder; by default the checkout's that the tool runs in, else its own.</param>
    public static Command Create(string? content = null)
    {
        var seed = new Option<int>("--seed") { Description = "The seed of the game's random sources and of the player.", DefaultValueFactory = _ => Driver.DefaultSeed };
        var through = new Option<int>("--through") { Description = "The last theme to play.", DefaultValueFactory = _ => DefaultThrough };
        var player = new Option<string>("--player") { Description = "careful or random.", DefaultValueFactory = _ => "careful" };
        player.AcceptOnlyFromAmong("careful", "random");
        var trace = new Option<bool>("--trace") { Description = "Tells every swipe with its board on the standard error." };
        var levels = new Option<bool>("--levels") { Description = "Tells each level won with the swipes it took." };
        var command = new Command("campaign", "Plays a new player's game, tutorial and themes, and prints a row for each theme.") { seed, through, player, trace, levels };
        command.SetAction(line => Run(
            line.GetValue(seed), line.GetValue(through), line.GetValue(player) ?? "careful", line.GetValue(trace), line.GetValue(levels), content,
            line.InvocationConfiguration.Output, line.InvocationConfiguration.Error));
        return command;
    }

    public static IPlayer Player(string name, int seed) => name == "random" ? new RandomPlayer(seed) : new CarefulPlayer(seed);

    /// <summary>Plays the campaign in a fresh data folder, which is removed at the end.</summary>
    public static int Run(int seed, int through, string playerName, bool trace, bool levels, string? content, TextWriter output, TextWriter error)
    {
        if (through < 1)
        {
            error.WriteLine("--through names a theme from 1.");
            return 1;
        }
        string data = Path.Combine(Path.GetTempPath(), $"thornswipe-campaign-{Environment.ProcessId}-{seed}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(data);
        try
        {
            using var driver = new Driver(new DriverSetup { Data = data, Seed = seed, Content = content, Log = ErrorLog.To(error) });
            var campaign = new Campaign(driver, Player(playerName, seed), output) { Trace = trace ? error : null, Levels = levels ? output : null };
            output.WriteLine($"seed {seed}, {playerName} player");
            output.WriteLine(ThemeRow.Header);
            ThemeRow? last = null;
            foreach (var row in campaign.Run(through))
            {
                output.WriteLine(row);
                last = row;
            }
            return last is { Won: true } && last.Theme == through ? 0 : 1;
        }
        catch (WaitTimeoutException fault)
        {
            error.WriteLine(fault.Message);
            return 1;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
