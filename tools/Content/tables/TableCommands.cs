using System.CommandLine;

namespace Thornswipe.Content;

/// <summary>The commands that carry the data tables between their workbooks and Data.json.</summary>
public static class TableCommands
{
    public static Command Import()
    {
        var content = ContentOption();
        var command = new Command("import", $"Reads the workbooks in content/{Workbooks.Folder} into content/{Data.FileName}.") { content };
        command.SetAction(line =>
        {
            string folder = line.GetValue(content) ?? FindContent();
            try
            {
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
        var command = new Command("export", $"Writes the workbooks in content/{Workbooks.Folder} from content/{Data.FileName}.") { content };
        command.SetAction(line =>
        {
            string folder = line.GetValue(content) ?? FindContent();
            try
            {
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

    private static Option<string?> ContentOption() => new("--content") { Description = "The content folder; by default the one above the current folder." };

    private static string FindContent() => ContentFolder.Above(Environment.CurrentDirectory) ?? ContentFolder.Find();
}
