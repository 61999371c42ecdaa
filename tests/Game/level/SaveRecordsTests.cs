/*
 * Pins down the JSON text in which levels are stored, since records already on players' devices
 * are read by the same names. The first two tests go through SaveJson.Write and SaveJson.Read,
 * once with a filled record and once with partial and broken text. Forms then pairs records with
 * their exact text, and the theory serializes each with SaveJson.Options. Whole strings are
 * compared there, so a changed name, order or default value fails.
 */
using System.Text.Json;

namespace Thornswipe.Tests.Game.Level;

public class SaveRecordsTests
{
    [Fact]
    public void A_running_level_is_written_with_its_fields_in_order_and_the_hero_whole()
    {
        var data = Data.Load(GameWorld.Content);
        var hero = data.personal[0];
        // The index counts from zero, so row 10 is the skill with id 11 that the assertions look
        // for.
        hero._Skills["Turn#10"] = data.skills[10];
        var save = new SaveObject { personal = hero, CurTheme = data.levels[1], SaveRolWall = ["0_0"] };
        string text = SaveJson.Write(save);

        Assert.StartsWith("{\"personal\":{\"id\":1,\"EnName\":", text);
        // CurLevel, MaxNumber and NumberOfResurrection are not set above, so these fragments also
        // show their defaults.
        string[] order = ["\"personal\"", "\"CurTheme\"", "\"CurLevel\":1", "\"MaxNumber\":\"1\"", "\"savePlayer\":{\"i\":0", "\"SaveRolWall\":[\"0_0\"]", "\"NumberOfResurrection\":3"];
        // Sorting by position must leave the list as it is. A missing fragment has position -1 and
        // would move ahead of "personal", which the line above has fixed at the start, so absence
        // fails too.
        Assert.Equal(order.OrderBy(text.IndexOf), order);
        Assert.True(text.IndexOf("\"_Skills\":{\"Turn#10\":{\"id\":11") > text.IndexOf("\"ActiveSkills\""));
        Assert.True(text.IndexOf("\"IsOwn\":") > text.IndexOf("\"EnDescription\""));

        var back = SaveJson.Read<SaveObject>(text)!;
        Assert.Equal(11, (int)back.personal!._Skills["Turn#10"].id);
        Assert.Equal(data.levels[1].ENName, back.CurTheme!.ENName);
    }

    [Fact]
    public void Members_that_a_stored_text_lacks_keep_their_defaults_and_a_broken_text_reads_as_nothing()
    {
        // Only CurLevel is in the text, so 7 comes from there, while "1" and 3 are the defaults.
        var save = SaveJson.Read<SaveObject>("{\"CurLevel\":7}")!;
        Assert.Equal((7, "1", 3), (save.CurLevel, save.MaxNumber, save.NumberOfResurrection));
        // A list missing from the text is empty and not null, so code that loops over it needs no
        // check.
        Assert.Empty(save.SaveEnemy);
        // The text breaks off after the colon. Read answers null instead of throwing, so callers
        // must test for it.
        Assert.Null(SaveJson.Read<SaveObject>("{\"CurLevel\":"));
    }

    /// <summary>
    /// Each pair is one run of the theory: the record, then the text it must give. A new member or
    /// a changed default on one of these classes needs its text changed here, and older stored text
    /// must still be readable.
    /// </summary>
    public static TheoryData<object, string> Forms => new()
    {
        {
            new SaveInfo { i = 3, j = 1, Hp = 2, MaxHp = 5, type = 4, Movetype = 2, SheildType = 1, isLocked = true },
            "{\"i\":3,\"j\":1,\"Hp\":2,\"MaxHp\":5,\"type\":4,\"Movetype\":2,\"SheildType\":1,\"isLocked\":true}"
        },
        { new SaveMissionInfo { MissionName = "Enemys_3Event", MissionNumber = "2" }, "{\"MissionName\":\"Enemys_3Event\",\"MissionNumber\":\"2\"}" },
        { new SaveCurLevelObject(), "{\"CurTheme\":null,\"CurLevel\":1,\"ALLEnemyId\":[],\"EnemyId\":[]}" },
        {
            new SaveCurLevelObject
            {
                CurTheme = new Theme { id = 3, Level = 12, CHName = "雨林", CHFNmae = "雨林", ENName = "Rain Forest", MaxNum = 7, Star = 2, Weather = 1, MainIcon = "m", Image = "i" },
                CurLevel = 14,
                ALLEnemyId = ["1", "13"],
                EnemyId = ["1"],
            },
            "{\"CurTheme\":{\"id\":3,\"Level\":12,\"CHName\":\"雨林\",\"CHFNmae\":\"雨林\",\"ENName\":\"Rain Forest\",\"MaxNum\":7,\"Star\":2,"
                + "\"Weather\":1,\"MainIcon\":\"m\",\"Image\":\"i\",\"MonsterImage\":\"0\"},\"CurLevel\":14,\"ALLEnemyId\":[\"1\",\"13\"],\"EnemyId\":[\"1\"]}"
        },
        {
            new SaveSkillObject { SaveSkills = [new SaveSkillsInfo { Skill = new Thornswipe.Skills { id = SkillType.Turn, ENName = "Turn", Type = Thornswipe.Skills.Active }, SkillNumber = 2 }] },
            "{\"SaveSkills\":[{\"Skill\":{\"id\":11,\"ENName\":\"Turn\",\"CHName\":\"\",\"CHDescription\":\"\",\"ENDescription\":\"\",\"Image\":\"\","
                + "\"Type\":\"ActiveSkill\",\"Exist\":\"\",\"CHFName\":\"\",\"CHFDescription\":\"\"},\"SkillNumber\":2}]}"
        },
        {
            new SaveObject(),
            "{\"personal\":null,\"CurTheme\":null,\"CurLevel\":1,\"isFirstMerge\":false,\"MaxNumber\":\"1\",\"isShowSkillBox\":0,\"isRandomShield\":false,"
                + "\"isMaxHp\":false,\"isSeedsFloat\":false,\"isTreasureBoxFloat\":false,"
                + "\"savePlayer\":{\"i\":0,\"j\":0,\"Hp\":0,\"MaxHp\":0,\"type\":0,\"Movetype\":0,\"SheildType\":0,\"isLocked\":false},"
                + "\"SaveNumber\":[],\"SaveSkilBox\":[],\"SaveEnemy\":[],\"SaveBarrier\":[],\"SaveHint\":[],\"SaveRolWall\":[],\"SaveColWall\":[],"
                + "\"SaveMissions\":[],\"SaveSkills\":[],\"ALLEnemyId\":[],\"EnemyId\":[],\"NumberOfResurrection\":3}"
        },
    };

    /// <summary>Players' stored levels are read back by these exact forms: a renamed or moved member would lose them.</summary>
    [Theory]
    [MemberData(nameof(Forms))]
    public void Each_record_is_written_in_the_form_that_stored_levels_hold(object record, string text)
    {
        // Takes the type from the record at run time, so one theory serves all the classes in
        // Forms.
        Assert.Equal(text, JsonSerializer.Serialize(record, record.GetType(), SaveJson.Options));
    }
}

