using System.CommandLine;
using System.Diagnostics;

namespace Thornswipe.Playtest;

/// <summary>What a gallery run shoots and where it writes, with the screens and languages a test may narrow.</summary>
public sealed record GallerySetup
{
    public required string Out { get; init; }

    public IReadOnlyList<GalleryScreen> Screens { get; init; } = Gallery.Screens;

    public IReadOnlyList<Language> Languages { get; init; } = Gallery.Languages;

    public bool Sheets { get; init; } = true;

    /// <summary>Whether the tutorial is played through and shot step by step; see <see cref="GalleryTutorial"/>.</summary>
    public bool Tutorial { get; init; }

    public string? Content { get; init; }
}

/// <summary>
/// <c>playtest gallery --out DIR</c>: a picture of every screen, window and panel in each language and of each theme,
/// and contact sheets of the cast. It fails when a text leaves its box or a control leaves the screen at rest.
/// </summary>
public static class GalleryCommand
{
    /// <summary>Where the contact sheets go under the output folder; the shots go under their language's name.</summary>
    public const string SheetFolder = "sheets";

    /// <param name="content">The content folder; by default the checkout's that the tool runs in, else its own.</param>
    public static Command Create(string? content = null)
    {
        var output = new Option<string>("--out") { Description = "The folder that the pictures are written to.", Required = true };
        var command = new Command("gallery", "Shoots every screen in each language, writes contact sheets and lists what is cut off or overflows.") { output };
        command.SetAction(line => Run(
            new GallerySetup { Out = line.GetRequiredValue(output), Content = content, Tutorial = true },
            line.InvocationConfiguration.Output,
            line.InvocationConfiguration.Error));
        return command;
    }

    /// <summary>Shoots the screens; 0 when nothing is wrong with them, 1 after listing every fault.</summary>
    public static int Run(GallerySetup setup, TextWriter output, TextWriter error)
    {
        var clock = Stopwatch.StartNew();
        var faults = new List<GalleryFault>();
        var missing = new SortedDictionary<string, string>(StringComparer.Ordinal);
        int shots = 0;
        string data = Path.Combine(Path.GetTempPath(), "thornswipe-gallery-" + Guid.NewGuid().ToString("N"));
        try
        {
            for (int n = 0; n < setup.Languages.Count; n++)
            {
                var language = setup.Languages[n];
                var screens = setup.Screens.Where(screen => screen.EveryLanguage || n == 0).ToList();
                // Each game is a new player's, with an empty data folder: the intro and the welcomes show once.
                int games = 0;
                using var visit = new GalleryVisit(() =>
                {
                    string folder = Path.Combine(data, $"{language}-{++games}");
                    Directory.CreateDirectory(folder);
                    return new Driver(new DriverSetup { Data = folder, Language = language, Content = setup.Content, Log = ErrorLog.To(error) });
                });
                foreach (var screen in screens)
                {
                    // Each screen is named as it is opened, so that a game that dies on it leaves word of where.
                    output.WriteLine($"{language}/{screen.Name}");
                    if (Shoot(visit, screen, language, Path.Combine(setup.Out, language.ToString(), screen.Name + ".png"), faults, out string? absent))
                        shots++;
                    else if (absent is not null)
                        missing.TryAdd(screen.Name, absent);
                }
                if (setup.Tutorial)
                {
                    output.WriteLine($"{language}/{GalleryTutorial.Folder}");
                    string folder = Path.Combine(data, $"{language}-{GalleryTutorial.Folder}");
                    Directory.CreateDirectory(folder);
                    using var game = new Driver(new DriverSetup { Data = folder, Language = language, Content = setup.Content, Log = ErrorLog.To(error) });
                    shots += GalleryTutorial.Shoot(game, Path.Combine(setup.Out, language.ToString(), GalleryTutorial.Folder), language, faults);
                }
                if (n == 0 && setup.Sheets)
                {
                    foreach (var (file, count) in GallerySheets.Write(visit.World, Path.Combine(setup.Out, SheetFolder)))
                        output.WriteLine($"{count} pictures in {file}");
                }
            }
        }
        catch (StartException fault)
        {
            error.WriteLine(fault.Message);
            return 1;
        }
        finally
        {
            TryDelete(data);
        }

        foreach (var (screen, why) in missing)
            output.WriteLine($"not in the game yet: {screen} ({why})");
        output.WriteLine($"{shots} shots in {setup.Out}, in {clock.Elapsed.TotalSeconds:0} s");
        var lines = Lines(faults);
        if (lines.Count == 0)
            return 0;
        error.WriteLine($"{lines.Count} fault{(lines.Count == 1 ? "" : "s")}:");
        foreach (string line in lines)
            error.WriteLine(line);
        return 1;
    }

    /// <summary>Opens one screen, checks it at rest and writes its picture; false when it cannot, with the reason when the game has no such screen.</summary>
    private static bool Shoot(GalleryVisit visit, GalleryScreen screen, Language language, string file, List<GalleryFault> faults, out string? absent)
    {
        absent = null;
        try
        {
            // Each step waits for the screen to rest, as a player waits for a panel to open before tapping in it.
            foreach (var step in screen.Steps)
            {
                step(visit);
                visit.Rest();
            }
        }
        catch (NotInGameException notThere)
        {
            absent = notThere.Message;
            return false;
        }
        catch (Exception fault)
        {
            faults.Add(new GalleryFault(screen.Name, language, "", $"could not be opened: {Told(fault)}"));
            // What the game was in the middle of is unknown, so the next screen starts a new game.
            visit.Restart();
            return false;
        }
        foreach (var (path, what) in GalleryCheck.Look(visit.World))
            faults.Add(new GalleryFault(screen.Name, language, path, what));
        visit.Driver.Shot(file);
        return true;
    }

    /// <summary>
    /// The faults as lines to act on: one for each node and language, naming every screen it shows on, since a
    /// counter at the top of the menu is the same fault on each of the menu's windows.
    /// </summary>
    public static IReadOnlyList<string> Lines(IEnumerable<GalleryFault> faults) =>
    [
        .. faults.GroupBy(f => (f.Language, f.Path, f.What))
            .Select(group => new GalleryFault(string.Join(", ", group.Select(f => f.Screen).Distinct()), group.Key.Language, group.Key.Path, group.Key.What).ToString()),
    ];

    // A step that gave up says why in its message; a fault of the game's own also says what it was and where it arose.
    private static string Told(Exception fault) => fault switch
    {
        WaitTimeoutException or InvalidOperationException when fault.TargetSite?.DeclaringType?.Namespace == typeof(GalleryVisit).Namespace => fault.Message,
        _ => $"{fault.GetType().Name} in {fault.TargetSite?.DeclaringType?.Name}.{fault.TargetSite?.Name}: {fault.Message}",
    };

    private static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // The data of a game that failed to close; it lies in the temporary area anyway.
        }
    }
}
