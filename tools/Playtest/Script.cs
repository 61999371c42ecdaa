/*
 * Turns the text of a playtest script into actions on a Driver and plays them in order.
 * Script.Parse goes through the lines, and Read checks each one's verb and values and returns a
 * delegate with those values already converted; the steps need no Driver until Run hands them one.
 * Run then plays the steps against that Driver and quits it at the end, unless a step ended it
 * first. Failures in reading and in playing both come out as ScriptException, so a caller has one
 * type to catch and always gets a line to show.
 */
using System.Globalization;

namespace Thornswipe.Playtest;

/// <summary>A step of a script that could not be read or did not succeed, with the line that it came from.</summary>
public sealed class ScriptException(int line, string text, string reason, Exception? cause = null)
    : Exception($"line {line}: {text}: {reason}", cause)
{
    public int Line => line;

    public string Text => text;

    public string Reason => reason;
}

/// <summary>One line of a script, read and ready to play.</summary>
public sealed record ScriptStep(int Line, string Text, Action<Driver, TextWriter> Play);

/// <summary>
/// A playtest script: one step a line, positions in design units from the bottom left. Blank lines and lines that
/// start with # are skipped. The whole script is read before the game starts, so a typo near the end fails at once.
/// </summary>
public sealed class Script
{
    /// <summary>
    /// Private, so Parse is the only way to get a Script, and its steps have been checked by Read.
    /// </summary>
    private Script(IReadOnlyList<ScriptStep> steps) => Steps = steps;

    public IReadOnlyList<ScriptStep> Steps { get; }

    public static Script Parse(string text)
    {
        var steps = new List<ScriptStep>();
        // All line endings become one kind first, so a file saved with CRLF gives the same lines
        // and the same numbers as one with LF.
        string[] lines = text.ReplaceLineEndings("\n").Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            // The trimmed line is also the text that errors quote. Trimming leaves Read a line
            // that starts with its verb, and lets a comment be indented.
            string line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            try
            {
                steps.Add(new ScriptStep(n + 1, line, Read(line)));
            }
            catch (FormatException fault)
            {
                // Read and its helpers report bad input as FormatException, the one type caught
                // here. A new verb has to do the same for its error to carry a line number.
                throw new ScriptException(n + 1, line, fault.Message, fault);
            }
        }
        return new Script(steps);
    }

    /// <summary>Plays every step; a normal quit follows the last, unless a step killed the game.</summary>
    /// <param name="output">Where <c>tree</c> writes its lines.</param>
    public void Run(Driver driver, TextWriter output)
    {
        foreach (var step in Steps)
        {
            try
            {
                step.Play(driver, output);
            }
            catch (Exception fault)
            {
                // Any exception of a step is wrapped, and the original stays reachable as the
                // inner exception.
                throw new ScriptException(step.Line, step.Text, fault.Message, fault);
            }
            // Once the game has ended, the steps that remain are not played and Quit is not
            // called.
            if (driver.Ended)
                return;
        }
        try
        {
            driver.Quit();
        }
        catch (Exception fault)
        {
            int end = Steps.Count == 0 ? 1 : Steps[^1].Line + 1;
            throw new ScriptException(end, "(the quit at the end)", fault.Message, fault);
        }
    }

    private static Action<Driver, TextWriter> Read(string line)
    {
        int space = line.IndexOfAny([' ', '\t']);
        string verb = space < 0 ? line : line[..space];
        // The rest is kept whole beside the split words, because an object's name or a file may
        // contain spaces.
        string rest = space < 0 ? "" : line[(space + 1)..].Trim();
        string[] words = rest.Length == 0 ? [] : rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

        switch (verb)
        {
            case "wait":
                // Values are converted here, outside the lambda, so that a bad one fails while the
                // script is read and not halfway through play.
                double seconds = Seconds(One(verb, words));
                return (d, _) => d.Wait(seconds);
            case "away":
                double away = Seconds(One(verb, words));
                return (d, _) => d.Away(away);
            case "scene":
                string scene = One(verb, words);
                return (d, _) => d.Scene(scene);
            case "idle":
                None(verb, words);
                return (d, _) => d.Idle();
            // This case must stand before the plain tap. "tap 120 340" is a point, while "tap Play
            // Button" and "tap 7" fall through and are taken as names.
            case "tap" when words.Length == 2 && IsNumber(words[0]) && IsNumber(words[1]):
                var (tx, ty) = Point(verb, words);
                return (d, _) => d.Tap(tx, ty);
            case "tap":
                if (rest.Length == 0)
                    throw new FormatException("tap wants X Y or an object's name.");
                return (d, _) => d.Tap(rest);
            case "press":
                var (px, py) = Point(verb, words);
                return (d, _) => d.Press(px, py);
            case "move":
                var (mx, my) = Point(verb, words);
                return (d, _) => d.Move(mx, my);
            case "release" when words.Length == 0:
                return (d, _) => d.Release();
            // Reached only with at least one word, so a lone number fails in Point instead of
            // releasing in place.
            case "release":
                var (rx, ry) = Point(verb, words);
                return (d, _) => d.Release(rx, ry);
            case "wheel":
                float turn = Number(One(verb, words));
                return (d, _) => d.Wheel(turn);
            case "swipe":
                var direction = One(verb, words) switch
                {
                    "left" => MoveType.Left,
                    "right" => MoveType.Right,
                    "up" => MoveType.Top,
                    "down" => MoveType.Down,
                    var other => throw new FormatException($"A swipe goes left, right, up or down, not {other}."),
                };
                return (d, _) => d.Swipe(direction);
            case "shot":
                if (rest.Length == 0)
                    throw new FormatException("shot wants a file.");
                return (d, _) => d.Shot(rest);
            case "tree":
                None(verb, words);
                // The tree is asked for when the step is played, so it shows the game as the steps
                // before it left it.
                return (d, output) =>
                {
                    foreach (var entry in d.Tree())
                        output.WriteLine(entry.ToJson());
                };
            case "kill":
                None(verb, words);
                return (d, _) => d.Kill();
            default:
                throw new FormatException($"There is no step {verb}.");
        }
    }

    private static string One(string verb, string[] words) =>
        words.Length == 1 ? words[0] : throw new FormatException($"{verb} wants one value.");

    private static void None(string verb, string[] words)
    {
        if (words.Length > 0)
            throw new FormatException($"{verb} takes no value.");
    }

    private static (float X, float Y) Point(string verb, string[] words) =>
        words.Length == 2 ? (Number(words[0]), Number(words[1])) : throw new FormatException($"{verb} wants X Y.");

    /// <summary>
    /// The invariant culture makes the point the decimal sign on every machine. The finite check
    /// refuses NaN and also numbers too large for a float, such as 1e39, which parse to infinity.
    /// </summary>
    private static bool IsNumber(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value);

    private static float Number(string word) =>
        IsNumber(word) ? float.Parse(word, NumberStyles.Float, CultureInfo.InvariantCulture) : throw new FormatException($"{word} is not a number.");

    /// <summary>
    /// Zero is accepted; negative, infinite and NaN times are refused.
    /// </summary>
    private static double Seconds(string word) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value) && value >= 0
            ? value
            : throw new FormatException($"{word} is not a number of seconds.");
}
