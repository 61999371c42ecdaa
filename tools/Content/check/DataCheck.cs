using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Thornswipe.Content;

/// <summary>
/// The balance promises of the tables that a reader can hold the data to without playing it: every achievement's
/// name says what is really counted, a level's missions can be met from a fresh board and differ in kind from the
/// level before, and the heroes a new player saves for come first.
/// </summary>
public static partial class DataCheck
{
    /// <summary>
    /// The largest seed a level may ask for. A resumed theme starts from a fresh board with seeds of 1, and each
    /// doubling takes a merge without losing a seed on the way: past 16 the careful player stalls for hundreds of swipes.
    /// </summary>
    public const int LargestSeedAsked = 16;

    /// <summary>The prefix of the achievements that a theme's last level counts, in the order of the themes.</summary>
    public const string ThemeTaskName = "Win every level of ";

    /// <summary>The daily task that a merge to a big seed counts.</summary>
    public const int BigMergeTask = 48;

    public static List<string> Faults(Data data, XDocument missions)
    {
        var faults = new List<string>();
        CheckTaskNames(data, faults);
        CheckMissions(data, missions, faults);
        return faults;
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Number();

    private static void CheckTaskNames(Data data, List<string> faults)
    {
        foreach (var task in data.tasks)
        {
            string name = task.NameEn;
            // A name that tells a count tells the count that is asked for; the big-merge task tells the seed it counts.
            int told = task.id == BigMergeTask ? NumberItem.BigMerge : task.NeedToCompletedNum;
            foreach (Match count in Number().Matches(name))
            {
                if (count.Value != told.ToString(CultureInfo.InvariantCulture))
                    faults.Add($"Task {task.id} is called \"{name}\" and counts {told}.");
            }
            if (task.Type == Task.Daily)
                continue;
            if (Enumerable.Range(1, data.enemyInfo.Length).FirstOrDefault(kind => Enemy.SpawnTask(kind) == task.id) is > 0 and int plant)
            {
                string plantName = data.enemyInfo[plant - 1].ENName;
                if (!name.StartsWith("See ", StringComparison.Ordinal) || !name.Contains(Stem(plantName), StringComparison.Ordinal))
                    faults.Add($"Task {task.id} counts {plantName} sprouting and is called \"{name}\".");
            }
            int hero = task.id - RoleInformationInterface.HeroTaskOffset;
            if (hero >= 2 && hero <= data.personal.Length)
            {
                string heroName = data.personal[hero - 1].EnName;
                if (name != "Get " + heroName)
                    faults.Add($"Task {task.id} counts getting {heroName} and is called \"{name}\".");
            }
        }
        // The themes' achievements follow the themes: the n-th of them by id names theme n.
        var themeTasks = data.tasks.Where(task => task.NameEn.StartsWith(ThemeTaskName, StringComparison.Ordinal))
            .OrderBy(task => task.id).ToList();
        foreach (var (task, theme) in themeTasks.Zip(data.levels.Skip(1)))
        {
            if (task.NameEn != ThemeTaskName + theme.ENName)
                faults.Add($"Task {task.id} is called \"{task.NameEn}\" and is counted for theme {theme.id}, {theme.ENName}.");
        }
    }

    /// <summary>A plant's name as it stands in a plural: "Corpse Lily" in "Corpse Lilies".</summary>
    private static string Stem(string name) => name.EndsWith('y') ? name[..^1] : name;

    private static readonly string[] Names =
    [
        "Nums", "Foods", "All_Enemys", .. Enumerable.Range(1, 13).Select(k => $"Enemys_{k}"),
        "AppearEnemyId", "MergeTimes", "MaxNums",
    ];

    private static void CheckMissions(Data data, XDocument missions, List<string> faults)
    {
        int levels = data.levels.Skip(1).Sum(theme => theme.MaxNum);
        var entries = missions.Root?.Elements().Take(levels).ToList() ?? [];
        string? before = null;
        foreach (var (entry, k) in entries.Select((entry, k) => (entry, k)))
        {
            var values = entry.Elements().Select(value => value.Value.Trim()).ToList();
            if (values.Count < Names.Length)
                return;
            var asked = Enumerable.Range(0, Names.Length)
                .Where(n => n != 16 && BigInteger.TryParse(values[n], CultureInfo.InvariantCulture, out var target) && target > 0)
                .Select(n => Names[n]).ToList();
            if (BigInteger.TryParse(values[18], CultureInfo.InvariantCulture, out var largest) && largest > 0
                && (largest > LargestSeedAsked || !largest.IsPowerOfTwo || largest < 2))
                faults.Add($"Level {k + 1} asks for a seed of {largest}; a resumed theme starts again from seeds of 1, "
                    + $"so a level asks for a doubled seed of at most {LargestSeedAsked}.");
            string kinds = string.Join(",", asked);
            if (kinds == before && !IsFirstOfTheme(data, k + 1))
                faults.Add($"Level {k + 1} asks for the same kinds of mission as the level before it ({kinds}).");
            before = kinds;
        }
    }

    private static bool IsFirstOfTheme(Data data, int level) => data.levels.Skip(1).Any(theme => theme.Level == level);
}
