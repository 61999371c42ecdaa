/*
 * Holds FixedPoints to the shipped data, which must give no faults, and to edited copies of it,
 * which must give the fault that belongs to the edit. A row of Breaks names an edit and part of
 * its message; the theory loads the data, applies the edit through the switch and searches the
 * faults for that part. The edits lean on row positions and shipped values, so a change to the
 * workbooks can call for a change here too.
 */
using System.Xml.Linq;
using Thornswipe.Content;

namespace Thornswipe.Tests.Content;

/// <summary>
/// The tutorial, the task ids, the sign-in gift and the skill boxes all lean on particular rows of the data. An edit of
/// the workbooks that breaks one of these should fail here, not in the middle of someone's campaign.
/// </summary>
public class FixedPointsTests
{
    [Fact]
    public void The_shipped_data_keeps_its_promises()
    {
        var (data, missions) = Shipped();
        Assert.Empty(FixedPoints.Faults(data, missions));
    }

    public static TheoryData<string, string> Breaks => new()
    {
        { "weights", "The weights of hero 3 (Hank) total 90" },
        { "idle skill", "skill Wait does nothing and is in a hero's pool." },
        { "tutorial weapon", "Hero 1's third active skill, Restore, is not a strike weapon." },
        { "wrong weapon", "Hero 2 (Lily) holds the Pan, and their pool offers Axe." },
        { "cheap hero", "Hero 10 costs no more than hero 9" },
        { "free by fragments", "hero 4 (Mei) costs 150, not above ten times its 15 fragments" },
        { "unspawned plant", "Level 1 asks for plant 2, which it never spawns." },
        { "tutorial spawn", "Tutorial level 1 spawns plants" },
        { "two new plants", "Theme 1 brings 2 new plants at once." },
        { "early shield", "Level 1 brings plant 1 with a shield before it was ever met without." },
        { "daily mark", "Daily task 4 asks for 20, and the menu marks it done at 30." },
        { "weather", "No theme has the weather 2." },
        { "levels", "The mission file has 170 entries" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_broken_promise_is_reported(string change, string fault)
    {
        var (data, missions) = Shipped();
        // ToList takes a snapshot, so the levels case can remove an element without disturbing the
        // list.
        var entries = missions.Root!.Elements().ToList();
        switch (change)
        {
            // Rows count from 0, so personal[2] is hero 3. The number after # is the skill's
            // weight, and lowering this one brings the total to 90.
            case "weights": data.personal[2].ActiveSkills[0] = "Dig a Pit#10"; break;
            case "idle skill": data.personal[1].ActiveSkills[1] = "Wait#15"; break;
            // Swapping the first and third skills puts Restore third and leaves the pool and its
            // weights as they were.
            case "tutorial weapon": (data.personal[0].ActiveSkills[0], data.personal[0].ActiveSkills[2]) = (data.personal[0].ActiveSkills[2], data.personal[0].ActiveSkills[0]); break;
            case "wrong weapon": data.personal[1].ActiveSkills[2] = "Axe#30"; break;
            // An equal price is already a fault, since the later hero must cost more.
            case "cheap hero": data.personal[9].Price = data.personal[8].Price; break;
            // Sits on the boundary: ten times 15 fragments is 150, and the price must be above
            // that.
            case "free by fragments": data.personal[3].Price = 150; break;
            case "unspawned plant": Value(entries[0], "Enemys_2").Value = "1"; break;
            // The tutorial levels stand at the end of the file, and the last entry is the one
            // reported as tutorial level 1.
            case "tutorial spawn": Value(entries[^1], "AppearEnemyId").Value = "1"; break;
            // An underscore separates plant ids, so this brings plants 1 and 2 together.
            case "two new plants": Value(entries[0], "AppearEnemyId").Value = "1_2"; break;
            // The star marks a shield. Plant 1 also comes bare in the same level, which does not
            // count as having met it before.
            case "early shield": Value(entries[0], "AppearEnemyId").Value = "1_1*"; break;
            case "daily mark": data.FindTask(4)!.NeedToCompletedNum = 20; break;
            // Clearing all themes with weather 2 is needed, as one left over would satisfy the
            // check.
            case "weather": foreach (var theme in data.levels.Where(theme => theme.Weather == 2)) theme.Weather = 0; break;
            // The fault names the count after the removal, so the shipped file has 171 entries.
            case "levels": entries[3].Remove(); break;
        }
        Assert.Contains(FixedPoints.Faults(data, missions), line => line.Contains(fault, StringComparison.Ordinal));
    }

    private static (Data, XDocument) Shipped() => (Data.Parse(ShippedContent.DataJson), XDocument.Load(ShippedContent.MissionsXml));

    /// <summary>
    /// A missing element gives null here, and the caller's .Value then throws instead of passing
    /// over the edit.
    /// </summary>
    private static XElement Value(XElement entry, string name) => entry.Element(name)!;
}
