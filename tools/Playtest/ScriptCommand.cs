/*
 * Defines the script subcommand and carries it out. Create declares the argument and options and
 * attaches an action that gathers them into a DriverSetup, reads the script's text and passes both
 * to Play. Play parses the text before it builds the Driver, so a script with a mistake never
 * starts a game. Expected failures become one message on the error writer and exit code 1.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Thornswipe.Playtest;

/// <summary><c>playtest script FILE|- --data DIR [--seed N] [--now TIME] [--language NAME]</c>: plays a script.</summary>
public static class ScriptCommand
{
    /// <summary>
    /// Shared by the help text and ParseTime, so the default that the help shows can be typed back
    /// as a value.
    /// </summary>
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss";

    /// <param name="content">The content folder; by default the checkout's that the tool runs in, else its own.</param>
    public static Command Create(string? content = null)
    {
        var file = new Argument<string>("file") { Description = "The script, or - to read it from the standard input." };
        var data = new Option<string>("--data") { Description = "The data folder, which holds the preference store.", Required = true };
        var seed = new Option<int>("--seed") { Description = "The seed of the game's random sources.", DefaultValueFactory = _ => Driver.DefaultSeed };
        var now = new Option<DateTime>("--now")
        {
            Description = $"The player's local time at the start, as {Driver.DefaultNow.ToString(TimeFormat, CultureInfo.InvariantCulture)}.",
            DefaultValueFactory = _ => Driver.DefaultNow,
            CustomParser = ParseTime,
        };
        var language = new Option<Language>("--language") { Description = "English, ChineseSimplified or ChineseTraditional.", DefaultValueFactory = _ => Language.English };
        var command = new Command("script", "Plays a script of steps, one a line, and quits at its end.") { file, data, seed, now, language };
        // Runs when the parsed command line is invoked, not when Create is called.
        command.SetAction(line =>
        {
            // The log goes to the error writer, which keeps it apart from the lines that tree
            // steps write to the output.
            var setup = new DriverSetup
            {
                Data = line.GetRequiredValue(data),
                Seed = line.GetValue(seed),
                Now = line.GetValue(now),
                Language = line.GetValue(language),
                Log = ErrorLog.To(line.InvocationConfiguration.Error),
                Content = content,
            };
            string name = line.GetRequiredValue(file);
            string text;
            try
            {
                // Standard input is read to its end before anything is played, so steps cannot be
                // fed to a running game one by one.
                text = name == "-" ? Console.In.ReadToEnd() : File.ReadAllText(name);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                line.InvocationConfiguration.Error.WriteLine($"The script {name} cannot be read: {fault.Message}");
                return 1;
            }
            return Play(text, setup, line.InvocationConfiguration.Output, line.InvocationConfiguration.Error);
        });
        return command;
    }

    /// <summary>Plays a script's text; 0 when every step succeeded, 1 after naming the line that failed.</summary>
    public static int Play(string text, DriverSetup setup, TextWriter output, TextWriter error)
    {
        Script script;
        try
        {
            script = Script.Parse(text);
        }
        catch (ScriptException fault)
        {
            error.WriteLine(fault.Message);
            return 1;
        }

        Driver driver;
        try
        {
            driver = new Driver(setup);
        }
        catch (StartException fault)
        {
            // Only StartException is turned into a message here; any other exception from the
            // constructor goes on to the caller.
            error.WriteLine(fault.Message);
            return 1;
        }

        // The driver is disposed on every way out, whether the script ends, a step kills the game
        // or a step fails.
        using (driver)
        {
            try
            {
                script.Run(driver, output);
                return 0;
            }
            catch (ScriptException fault)
            {
                error.WriteLine(fault.Message);
                return 1;
            }
        }
    }

    private static DateTime ParseTime(ArgumentResult result)
    {
        // Anything but exactly one token becomes an empty text, which does not match the format
        // and so ends in the error below.
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // The match is exact: 2026-03-10T12:00:00 passes, while 2026-03-10 12:00 is refused for
        // its missing T and seconds.
        if (DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
            return time;
        result.AddError($"--now wants a local time such as 2026-03-10T12:00:00, not {text}.");
        // The returned value is only a filler: the added error makes the parse fail, so the
        // command's action does not run with it.
        return default;
    }
}
