/*
 * Checks that the shipped data tables load with their expected sizes and lookups, and that damaged
 * or missing data is refused with a DataException. Damaged text goes straight to Data.Parse, while
 * the shipped and missing folders go through Data.Load.
 */
using Thornswipe.Tests.Content;

namespace Thornswipe.Tests.Game.App;

public class DataTests
{
    [Fact]
    public void The_shipped_tables_load_and_answer_lookups()
    {
        var data = Data.Load(ShippedContent.Folder());

        // The sizes are those of the shipped content, so adding or removing an entry there means
        // changing these numbers too.
        Assert.Equal((18, 17, 48, 13, 48), (data.personal.Length, data.levels.Length, data.skills.Length, data.enemyInfo.Length, data.tasks.Length));
        Assert.Equal(SkillType.Turn, data.FindSkill("Turn")?.id);
        Assert.Equal("Turn", data.FindSkill(SkillType.Turn)?.ENName);
        Assert.Equal(46, data.FindTask(46)?.id);
        // With 48 tasks, 49 lies just past the end; the lookup must answer null and not throw.
        Assert.Null(data.FindTask(49));
    }

    public static TheoryData<string, string> Damaged => new()
    {
        { """{"personal":[{"id":1,"Hp":"five"}]}""", "Data.json is damaged at personal[0].Hp (line 1)" },
        { """{"personal":[{"id":1,"Nmae":"Tom"}]}""", "Data.json is damaged at personal[0].Nmae (line 1)" },
        { """{"tasks":[{"id":1,"NameEn":null}]}""", "Data.json is damaged at tasks[0].NameEn (line 1)" },
        { "{\n\"levels\": [\n{\"id\": 0},\n{\"id\": 1,}\n]}", "Data.json is damaged at levels[1] (line 4)" },
        { """{"personal":[{"id":2}]}""", "Data.json is damaged at personal[0].id: it is 2, and the game looks it up as 1." },
        { """{"levels":[{"id":0},{"id":2}]}""", "Data.json is damaged at levels[1].id: it is 2, and the game looks it up as 1." },
        { """{"enemyInfo":[null]}""", "Data.json is damaged at enemyInfo[0]" },
        { """{"skills":[{"id":49}]}""", "Data.json is damaged at skills[0].id: 49 is no skill." },
        { "null", "Data.json holds no tables." },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_refused_with_the_entry_named(string json, string message)
    {
        var fault = Assert.Throws<DataException>(() => Data.Parse(json));
        // Just the start is compared, so the message may go on with details such as the parser's
        // own words.
        Assert.StartsWith(message, fault.Message);
    }

    [Fact]
    public void A_missing_file_is_refused_with_its_name()
    {
        // A fresh Guid makes a folder name that does not exist under the temporary path.
        var fault = Assert.Throws<DataException>(() => Data.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString())));
        Assert.StartsWith("Data.json cannot be read", fault.Message);
    }
}
