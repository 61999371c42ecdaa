/*
 * Feeds play scripts to ScriptCommand and judges them by exit code, output and error text. Most
 * tests go through the Play helper, which runs the script in the test's own process; the last
 * builds the real command line and parses arguments as a shell would hand them over. A script that
 * works returns 0, and one that fails returns 1 with an error that opens with the line number and,
 * after it, the step as written. Each test keeps its data in a temporary folder of its own, so
 * none sees what another has saved.
 */
using System.CommandLine;
using System.Text.Json;
using Thornswipe.Playtest;
using Thornswipe.Tests.Stage;

namespace Thornswipe.Tests.Playtest;

public sealed class ScriptTests
{
    /// <summary>
    /// Gives the game the folder as its data and two string writers in place of the console, then
    /// hands back the exit code with everything written to each.
    /// </summary>
    private static (int Code, string Output, string Error) Play(string script, string data)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = ScriptCommand.Play(script, new DriverSetup { Data = data, Content = Checkout.Content }, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void A_script_plays_the_game_from_its_first_scene_and_lists_what_is_shown()
    {
        using var folder = new TempFolder();
        // The indentation of the closing quotes is stripped, so each script line starts at its
        // first column. The comment line and the blank line belong to the test: both have to be
        // passed over for the exit code to be 0.
        const string script = """
            # The title screen answers a tap.
            scene LoadingScene

            tree
            tap StartButton
            wait 0.5
            """;

        var (code, output, error) = Play(script, folder.Path);

        Assert.True(code == 0, error);
        // The tree is one JSON object to a line; dropping empty entries removes the piece after
        // the last line break, which would not parse.
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.NotEmpty(lines);
        foreach (string line in lines)
        {
            using var entry = JsonDocument.Parse(line);
            // Properties are enumerated in the order they were written, so this pins the order of
            // the names as well as the set.
            Assert.Equal(["path", "tag", "x", "y", "w", "h", "text"], entry.RootElement.EnumerateObject().Select(p => p.Name));
        }
        // Single fails when the path is missing and also when two objects share it, so the path
        // has to identify the button.
        var start = lines.Select(line => JsonSerializer.Deserialize<JsonElement>(line))
            .Single(entry => entry.GetProperty("path").GetString() == "LoadingScene/StartButton");
        Assert.InRange(start.GetProperty("x").GetSingle(), 0, World.Width);
        Assert.InRange(start.GetProperty("y").GetSingle(), 0, World.Height);
        Assert.True(start.GetProperty("w").GetSingle() > 0 && start.GetProperty("h").GetSingle() > 0);
        Assert.Equal(JsonValueKind.Null, start.GetProperty("text").ValueKind);
        Assert.Contains(lines, line => !line.Contains("\"text\":null"));
        // The game let go of its data folder.
        Prefs.Open(folder.Path).Dispose();
    }

    [Theory]
    [InlineData("jump 3 4", "There is no step jump")]
    [InlineData("wait soon", "is not a number of seconds")]
    [InlineData("wait -1", "is not a number of seconds")]
    [InlineData("tap", "tap wants X Y or an object's name")]
    [InlineData("press 10", "press wants X Y")]
    [InlineData("move 10 north", "north is not a number")]
    [InlineData("swipe sideways", "left, right, up or down")]
    [InlineData("tree now", "tree takes no value")]
    [InlineData("shot", "shot wants a file")]
    public void A_line_that_cannot_be_read_names_itself_before_the_game_starts(string bad, string reason)
    {
        using var folder = new TempFolder();

        var (code, _, error) = Play($"scene LoadingScene\n\n{bad}\nidle\n", folder.Path);

        Assert.Equal(1, code);
        Assert.StartsWith($"line 3: {bad}: ", error);
        Assert.Contains(reason, error);
        Assert.False(File.Exists(folder.File(Prefs.FileName)));
    }

    [Theory]
    [InlineData("scene Nowhere", "the scene Nowhere, but the scene is LoadingScene")]
    [InlineData("tap Nothing", "Nothing to take a tap: there is no such object")]
    public void A_wait_that_never_ends_fails_after_a_minute_of_game_time(string step, string what)
    {
        using var folder = new TempFolder();

        var (code, _, error) = Play($"wait 1\n{step}\ntree\n", folder.Path);

        Assert.Equal(1, code);
        Assert.StartsWith($"line 2: {step}: Waited 60 game seconds for {what}", error);
    }

    [Fact]
    public void A_step_that_throws_fails_the_script_at_its_line()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("taken"), "");

        var (code, _, error) = Play($"wait 0.1\nwait 0.1\nshot {folder.File("taken")}/shot.png\n", folder.Path);

        Assert.Equal(1, code);
        Assert.StartsWith("line 3: shot ", error);
    }

    [Fact]
    public void The_command_line_reads_its_options_and_refuses_bad_ones()
    {
        using var folder = new TempFolder();
        string script = folder.File("play.txt");
        File.WriteAllText(script, "scene LoadingScene\n");
        string data = folder.File("data");

        // Builds a new root command for each call and catches its output, so only the exit code
        // comes back.
        int Run(params string[] args)
        {
            var root = new RootCommand { ScriptCommand.Create(Checkout.Content) };
            return root.Parse(args).Invoke(new InvocationConfiguration { Output = new StringWriter(), Error = new StringWriter() });
        }

        Assert.Equal(0, Run("script", script, "--data", data, "--seed", "7", "--now", "2026-03-10T08:30:00", "--language", "ChineseSimplified"));
        // Each refusal changes one thing: a date in another form, an unknown language, then no
        // data folder. The last call parses well but names a script that does not exist, and
        // returns 1 as a failed script does.
        Assert.NotEqual(0, Run("script", script, "--data", data, "--now", "10/03/2026"));
        Assert.NotEqual(0, Run("script", script, "--data", data, "--language", "Klingon"));
        Assert.NotEqual(0, Run("script", script));
        Assert.Equal(1, Run("script", folder.File("missing.txt"), "--data", data));
    }
}
