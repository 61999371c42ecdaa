/*
 * Builds the import, export and check commands, each with its own --content option and an action
 * that returns 0 on success and 1 on failure. Import turns the workbooks into the JSON file and
 * export goes the other way, while check collects the faults of several checkers in one list. Each
 * action first settles the content folder, from the option or by a search. The exceptions named in
 * its catch become a message on the error stream; others pass through.
 */
using System.CommandLine;
using System.Xml.Linq;

namespace Thornswipe.Content;

/// <summary>The commands that carry the data tables between their workbooks and Data.json.</summary>
public static class TableCommands
{
    public static Command Import()
    {
        // The action has to ask for this same object, because GetValue finds the value by the
        // option that was added to the command.
        var content = ContentOption();
        string about = $"Reads the workbooks in content/{Workbooks.Folder} into content/{Data.FileName}.";
        var command = new Command("import", about) { content };
        command.SetAction(line =>
        {
            string folder = line.GetValue(content) ?? FindContent();
            try
            {
                // The import is complete before the file is written, so a bad cell leaves the old
                // JSON file as it was.
                var data = Workbooks.Import(Path.Combine(folder, Workbooks.Folder));
                File.WriteAllText(Path.Combine(folder, Data.FileName), data.ToJson());
                Console.WriteLine($"{data.personal.Length} heroes, {data.levels.Length} themes, {data.skills.Length} skills, " +
                    $"{data.enemyInfo.Length} plants and {data.tasks.Length} tasks in {Data.FileName}");
                return 0;
            }
            catch (Exception e) when (e is BadCellException or IOException)
            {
                Console.Error.WriteLine(e.Message);
                return 1;
            }
        });
        return command;
    }

    public static Command Export()
    {
        var content = ContentOption();
        string about = $"Writes the workbooks in content/{Workbooks.Folder} from content/{Data.FileName}.";
        var command = new Command("export", about) { content };
        command.SetAction(line =>
        {
            string folder = line.GetValue(content) ?? FindContent();
            try
            {
                // Loaded before any workbook is written, so data that cannot be read changes none
                // of them.
                var data = Data.Load(folder);
                Workbooks.Export(data, Path.Combine(folder, Workbooks.Folder));
                Console.WriteLine($"Five workbooks in {Path.Combine(folder, Workbooks.Folder)}");
                return 0;
            }
            catch (Exception e) when (e is DataException or IOException)
            {
                Console.Error.WriteLine(e.Message);
                return 1;
            }
        });
        return command;
    }

    /// <summary>Reports every fixed point of the data that is broken, and whether the workbooks agree with Data.json.</summary>
    public static Command Check()
    {
        var content = ContentOption();
        var command = new Command("check", "Checks the data tables and the mission file against what the game relies on.") { content };
        command.SetAction(line =>
        {
            string folder = line.GetValue(content) ?? FindContent();
            try
            {
                var data = Data.Load(folder);
                var faults = FixedPoints.Faults(data, XDocument.Load(Path.Combine(folder, MissionFile)));
                faults.AddRange(DataCheck.Faults(data, XDocument.Load(Path.Combine(folder, MissionFile))));
                // Both sides go through ToJson, so the layout of the JSON file on disk does not
                // matter, only the data in it.
                if (Workbooks.Import(Path.Combine(folder, Workbooks.Folder)).ToJson() != data.ToJson())
                    faults.Add($"The workbooks in {Workbooks.Folder} and {Data.FileName} differ; run import or export.");
                // The art, sound and words are checked against the game's code, which lies beside the content.
                string code = Path.Combine(folder, "..", "src");
                // Without a src folder beside the content this check is left out, and that is not
                // a fault.
                if (Directory.Exists(code))
                    faults.AddRange(new ContentCheck(folder, code).Run());
                // Faults go to the error stream and the summary to standard output, so the two can
                // be redirected apart.
                foreach (string fault in faults)
                    Console.Error.WriteLine(fault);
                Console.WriteLine(faults.Count == 0 ? "The content keeps every promise." : $"{faults.Count} faults.");
                return faults.Count == 0 ? 0 : 1;
            }
            catch (Exception e) when (e is DataException or BadCellException or IOException or System.Xml.XmlException)
            {
                Console.Error.WriteLine(e.Message);
                return 1;
            }
        });
        return command;
    }

    private const string MissionFile = "Missions.xml";

    /// <summary>
    /// The value is null when the option is not given, which makes the actions fall back on
    /// FindContent.
    /// </summary>
    private static Option<string?> ContentOption() =>
        new("--content") { Description = "The content folder; by default the one above the current folder." };

    /// <summary>
    /// Looks above the current folder first; Find is asked only when that gives null.
    /// </summary>
    private static string FindContent() => ContentFolder.Above(Environment.CurrentDirectory) ?? ContentFolder.Find();
}
