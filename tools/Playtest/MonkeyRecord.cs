using System.Globalization;
using System.Text;

namespace Thornswipe.Playtest;

/// <summary>Which player the monkey starts as: a new one, or one well into the game.</summary>
public enum MonkeyProfile
{
    New,
    Advanced,
}

/// <summary>
/// One run of the game process, from its start to a kill, a normal quit or a fault: the seed and wall clock it started
/// with, and its steps in the script's form. A life that ends with <c>kill</c> was killed; any other ends with a quit.
/// </summary>
public sealed record MonkeyLife(int Seed, DateTime Now, IReadOnlyList<string> Steps)
{
    public const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss";

    public bool Killed => Steps.Count > 0 && Steps[^1] == "kill";

    public string Script() => string.Join('\n', Steps) + "\n";

    public string Arguments(string data) =>
        $"--data {data} --seed {Seed.ToString(CultureInfo.InvariantCulture)} --now {Now.ToString(TimeFormat, CultureInfo.InvariantCulture)}";
}

/// <summary>What went wrong, by kind, so that a shorter script can be asked whether it still fails the same way.</summary>
public enum FaultKind
{
    Exception,
    NoWayOn,
    BoardTakesNoInput,
    NegativeAmount,
    FifthChest,
    ProfileLost,
    RecordDamaged,
    NoRestart,
}

/// <summary>A fault that the monkey found: its kind, a key that tells one fault of a kind from another, and the details.</summary>
public sealed record MonkeyFault(FaultKind Kind, string Key, string Message)
{
    public bool SameAs(MonkeyFault? other) => other is not null && other.Kind == Kind && other.Key == Key;

    public override string ToString() => $"{Kind}: {Message}";
}

/// <summary>A run to repeat: the profile it started from and its lives in order, all on one data folder.</summary>
public sealed record MonkeyRun(MonkeyProfile Profile, IReadOnlyList<MonkeyLife> Lives)
{
    public int StepCount => Lives.Sum(life => life.Steps.Count);

    /// <summary>Writes the lives as script files into a folder, with a note of how to play them.</summary>
    public string Save(string folder, MonkeyFault? fault)
    {
        Directory.CreateDirectory(folder);
        var note = new StringBuilder();
        if (fault is not null)
            note.AppendLine(CultureInfo.InvariantCulture, $"# {fault}");
        note.AppendLine(CultureInfo.InvariantCulture, $"profile {Profile.ToString().ToLowerInvariant()}");
        for (int n = 0; n < Lives.Count; n++)
        {
            string name = $"life{n + 1}.txt";
            File.WriteAllText(Path.Combine(folder, name), Lives[n].Script());
            note.AppendLine(CultureInfo.InvariantCulture, $"life {name} {Lives[n].Seed} {Lives[n].Now.ToString(MonkeyLife.TimeFormat, CultureInfo.InvariantCulture)}");
        }
        File.WriteAllText(Path.Combine(folder, RunFile), note.ToString());
        return folder;
    }

    public const string RunFile = "run.txt";

    /// <summary>Reads a folder written by <see cref="Save"/>.</summary>
    public static MonkeyRun Load(string folder)
    {
        var profile = MonkeyProfile.New;
        var lives = new List<MonkeyLife>();
        foreach (string line in File.ReadAllLines(Path.Combine(folder, RunFile)))
        {
            string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words is ["profile", var kind])
                profile = Enum.Parse<MonkeyProfile>(kind, ignoreCase: true);
            else if (words is ["life", var file, var seed, var now])
            {
                var steps = File.ReadAllLines(Path.Combine(folder, file)).Select(s => s.Trim())
                    .Where(s => s.Length > 0 && (!s.StartsWith('#') || s is MonkeyWatch.ProbeStarts or MonkeyWatch.ProbeFailed)).ToList();
                lives.Add(new MonkeyLife(int.Parse(seed, CultureInfo.InvariantCulture),
                    DateTime.ParseExact(now, MonkeyLife.TimeFormat, CultureInfo.InvariantCulture), steps));
            }
        }
        return new MonkeyRun(profile, lives);
    }

    /// <summary>The commands that play the run with the script tool, each life on the same data folder.</summary>
    public string Commands(string folder, string data)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"playtest monkey --prepare {Profile.ToString().ToLowerInvariant()} --data {data}");
        for (int n = 0; n < Lives.Count; n++)
            text.AppendLine(CultureInfo.InvariantCulture, $"playtest script {Path.Combine(folder, $"life{n + 1}.txt")} {Lives[n].Arguments(data)}");
        return text.ToString();
    }
}
