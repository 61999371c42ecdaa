namespace Thornswipe.Tests.Game.Level;

public class SaveRecordsTests
{
    [Fact]
    public void A_running_level_is_written_with_its_fields_in_order_and_the_hero_whole()
    {
        var data = Data.Load(GameWorld.Content);
        var hero = data.personal[0];
        hero._Skills["Turn#10"] = data.skills[10];
        var save = new SaveObject { personal = hero, CurTheme = data.levels[1], SaveRolWall = ["0_0"] };
        string text = SaveJson.Write(save);

        Assert.StartsWith("{\"personal\":{\"id\":1,\"EnName\":", text);
        string[] order = ["\"personal\"", "\"CurTheme\"", "\"CurLevel\":1", "\"MaxNumber\":\"1\"", "\"savePlayer\":{\"i\":0", "\"SaveRolWall\":[\"0_0\"]", "\"NumberOfResurrection\":3"];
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
        var save = SaveJson.Read<SaveObject>("{\"CurLevel\":7}")!;
        Assert.Equal((7, "1", 3), (save.CurLevel, save.MaxNumber, save.NumberOfResurrection));
        Assert.Empty(save.SaveEnemy);
        Assert.Null(SaveJson.Read<SaveObject>("{\"CurLevel\":"));
    }
}
