using System.CommandLine;
using Serilog;
using static SDL.SDL3;

namespace Thornswipe.Desktop;

/// <summary>The desktop game: reads the options, opens the player's data and runs the window until it closes.</summary>
public static class Program
{
    private const string LogName = "thornswipe.log";
    private const string CannotStart = "Thornswipe cannot start";
    private const string Stopped = "Thornswipe stopped";

    // Enough to hold the story of a fault many times over, small enough to never bother the player's disk.
    private const long LogLimit = 1024 * 1024;

    public static int Main(string[] args)
    {
        var data = new Option<string>("--data")
        {
            Description = "The folder for the player's progress and the log",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataFolder(),
        };
        data.Validators.Add(result =>
        {
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string>()))
                result.AddError("--data needs the path of a folder.");
        });
        // For the playtest tool's benchmark only, so hidden from the help: plays a scenario and writes its timings.
        var bench = new Option<string?>("--bench") { Description = "A benchmark scenario: " + string.Join(", ", BenchRun.Scenarios), Hidden = true };
        var benchOut = new Option<string?>("--bench-out") { Description = "Where a benchmark run writes its figures", Hidden = true };
        var root = new RootCommand("Thornswipe: one swipe moves the whole board.") { data, bench, benchOut };
        root.SetAction(parsed =>
        {
            var run = parsed.GetValue(bench) is { } scenario
                ? new BenchRun(scenario, Path.GetFullPath(parsed.GetValue(benchOut) ?? "bench.txt"))
                : null;
            return Run(Path.GetFullPath(parsed.GetValue(data)!), run);
        });
        return root.Parse(args).Invoke();
    }

    /// <summary>The user's data folder by the platform's convention: XDG_DATA_HOME or ~/.local/share, Application Support, AppData.</summary>
    private static string DefaultDataFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Thornswipe");

    private static int Run(string folder, BenchRun? bench)
    {
        if (!SDL_Init(SDL.SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine($"Thornswipe needs a graphical display and could not open one ({SDL_GetError()}).");
            return 1;
        }
        try
        {
            return Play(folder, bench);
        }
        finally
        {
            SDL_Quit();
        }
    }

    private static int Play(string folder, BenchRun? bench)
    {
        Prefs prefs;
        try
        {
            prefs = Prefs.Open(folder);
        }
        catch (StartException refusal)
        {
            Tell(CannotStart, refusal.Message, null);
            return 1;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Tell(CannotStart, $"Thornswipe cannot use the data folder {folder}: {fault.Message}", null);
            return 1;
        }

        using var _ = prefs;
        using var log = new LoggerConfiguration()
            .WriteTo.File(Path.Combine(folder, LogName), fileSizeLimitBytes: LogLimit, rollOnFileSizeLimit: true, retainedFileCountLimit: 2)
            .CreateLogger();
        // A fault on another thread ends the process at once; it is written down first all the same.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            log.Fatal(e.ExceptionObject as Exception, "The game stopped on an unexpected fault");
            log.Dispose();
            Console.Error.WriteLine(Unexpected(folder));
        };
        if (prefs.SetAside is { } aside)
            log.Warning("The stored preferences were damaged and were kept aside as {Name}", aside);

        GameWindow? window = null;
        try
        {
            window = GameWindow.Open(log, bench is not null);
            using var world = new World(new WorldSetup
            {
                Content = ContentFolder.Find(),
                DataFolder = folder,
                Prefs = prefs,
                // A benchmark plays the same game every time.
                Seed = bench is null ? Random.Shared.Next() : 1,
                Log = log,
                Audio = SdlAudio.Open(log),
                OpenLink = url => SDL_OpenURL(url),
            });
            if (bench is not null)
            {
                bench.Begin(world);
            }
            else
            {
                // The player's chosen language, else the system's.
                Set.RestoreLanguage(world, new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(Environment.GetEnvironmentVariable)
                    .FirstOrDefault(value => !string.IsNullOrEmpty(value)));
                Scenes.Begin(world);
            }
            window.Run(world, bench);
            return 0;
        }
        catch (StartException refusal)
        {
            log.Warning("The game could not start: {Reason}", refusal.Message);
            Tell(CannotStart, refusal.Message, window);
            return 1;
        }
        catch (Exception fault)
        {
            log.Fatal(fault, "The game stopped on an unexpected fault");
            Tell(Stopped, Unexpected(folder), window);
            return 1;
        }
        finally
        {
            window?.Dispose();
        }
    }

    private static string Unexpected(string folder) => $"Thornswipe stopped on an unexpected fault. The details are in {LogName} in {folder}.";

    /// <summary>
    /// Tells the player why the game ends: on the terminal, and in a box (over the window when it is open), since a game
    /// started from the desktop has no terminal to read.
    /// </summary>
    private static unsafe void Tell(string title, string message, GameWindow? window)
    {
        Console.Error.WriteLine(message);
        SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, window is null ? null : window.Handle);
    }
}
