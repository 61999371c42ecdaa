/*
 * Checks DataCheck from both sides: the shipped data and missions must give no faults, and one
 * deliberate change to them must give the matching fault. Breaks pairs a change's name with a
 * piece of the expected message, and the switch in the theory turns that name into an edit.
 * Shipped supplies the data and the mission document that the edits alter in place.
 */
using System.Xml.Linq;
using Thornswipe.Content;

namespace Thornswipe.Tests.Content;

/// <summary>The balance promises: achievement names that tell the truth, seeds in reach, missions that vary.</summary>
public class DataCheckTests
{
    [Fact]
    public void The_shipped_data_keeps_its_balance_promises()
    {
        var (data, missions) = Shipped();
        Assert.Empty(DataCheck.Faults(data, missions));
    }

    /// <summary>
    /// The first string must match a case of the switch below; a name without a case would leave
    /// the data as shipped, and the expected fault would not turn up.
    /// </summary>
    public static TheoryData<string, string> Breaks => new()
    {
        { "count", "Task 1 is called \"Start 10 games\" and counts 12." },
        { "seed", "Task 48 is called \"Merge a seed worth 32 or more\" and counts 64." },
        { "plant", "Task 5 counts Gobbler sprouting and is called \"See 40 Snappers sprout\"." },
        { "hero", "Task 29 counts getting Lily and is called \"Get Hank\"." },
        { "theme", "Task 6 is called \"Win every level of Sunny Farm\" and is counted for theme 1, Maple Street." },
        { "big seed", "Level 2 asks for a seed of 64;" },
        { "odd seed", "Level 2 asks for a seed of 24;" },
        { "same kinds", "Level 3 asks for the same kinds of mission as the level before it" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_broken_promise_is_reported(string change, string fault)
    {
        var (data, missions) = Shipped();
        // Entries are in level order from index 0, so entries[1] is level 2 and entries[2] is
        // level 3.
        var entries = missions.Root!.Elements().ToList();
        switch (change)
        {
            case "count": data.FindTask(1)!.NeedToCompletedNum = 12; break;
            // Here the name changes and the count stays, so the message sets the new 32 against
            // the shipped 64.
            case "seed": data.FindTask(48)!.NameEn = "Merge a seed worth 32 or more"; break;
            case "plant": data.FindTask(5)!.NameEn = "See 40 Snappers sprout"; break;
            case "hero": data.FindTask(29)!.NameEn = "Get Hank"; break;
            case "theme": data.FindTask(6)!.NameEn = "Win every level of Sunny Farm"; break;
            case "big seed": entries[1].Element("MaxNums")!.Value = "64"; break;
            case "odd seed": entries[1].Element("MaxNums")!.Value = "24"; break;
            case "same kinds":
                // Level 3 takes level 2's values by position. Zeros stay zero and other amounts
                // gain a digit, so 5 would become 50: the kinds match though the amounts differ.
                // AppearEnemyId holds ids, not an amount, and is copied as it is.
                foreach (var (value, copy) in entries[2].Elements().Zip(entries[1].Elements()))
                    value.Value = copy.Value == "0" ? "0" : copy.Value + (copy.Name == "AppearEnemyId" ? "" : "0");
                break;
        }
        // One edit may cause further faults, so only the presence of the expected piece is tested.
        Assert.Contains(DataCheck.Faults(data, missions), line => line.Contains(fault, StringComparison.Ordinal));
    }

    private static (Data, XDocument) Shipped() => (Data.Parse(ShippedContent.DataJson), XDocument.Load(ShippedContent.MissionsXml));
}
