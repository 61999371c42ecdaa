/*
 * Checks how a player's profile is turned into stored text and back, and how Profile.Read judges
 * what it finds. A null text gives a new player, readable text gives the stored one with missing
 * heroes and themes filled in, and unreadable text gives a new player together with a fault. The
 * tests run on a small table of two heroes and two themes and often compare the written text
 * exactly, so member order and defaults are part of what they hold fixed. The last test does the
 * same for stored dates.
 */
namespace Thornswipe.Tests.Game.App;

public class ProfileTests
{
    /// <summary>
    /// Two heroes and two themes are enough to have one entry present and one missing. Their names
    /// are the keys of RoleStorageInfo and LevelRecord.
    /// </summary>
    private static readonly Data Tables = new()
    {
        personal = [new Personal { id = 1, EnName = "Tom" }, new Personal { id = 2, EnName = "Lily" }],
        levels = [new Theme { id = 0, ENName = "Training Camp" }, new Theme { id = 1, ENName = "Maple Street" }],
    };

    /// <summary>
    /// The exact text of a new player for these tables: Tom is owned, Lily is not, and both themes
    /// stand at 0. It is compared character by character, so a new, renamed or reordered profile
    /// member changes it.
    /// </summary>
    private const string NewPlayer = """{"Life":30,"Gold":500,"Diamond":50,"CurrentLevel":0,"MaxLife":30,"BronzeTreasureChestNum":0,"SilverTreasureChestNum":0,"GoldTreasureChestNum":0,"Unlockedlevels":0,"MaxLevel":0,"DiamondVideosNumber":0,"LifeVideosNumber":0,"RoleStorageInfo":{"Tom":{"Name":"Tom","IsHave":true,"Debris":0,"IsTried":false},"Lily":{"Name":"Lily","IsHave":false,"Debris":0,"IsTried":false}},"Task":{},"UnlockedPlant":{},"LevelRecord":{"Training Camp":0,"Maple Street":0}}""";

    [Fact]
    public void Nothing_stored_makes_a_new_player_in_the_stored_form()
    {
        // Null means nothing was ever stored and counts as New; an empty text is Damaged instead,
        // as the cases further down show.
        var load = Profile.Read(null, Tables);

        Assert.Equal(ProfileOrigin.New, load.Origin);
        Assert.Equal(NewPlayer, Profile.Write(load.Info));
    }

    [Fact]
    public void A_stored_profile_reads_back_and_writes_the_same_text()
    {
        // Starting from a new player gives an entry for both heroes and both themes, which is why
        // Filled must be false after reading back.
        var info = Profile.NewPlayer(Tables);
        info.Gold = 1234;
        info.Task[46] = new LocalTask { id = 46, FinishNum = 2, Get = true };
        info.UnlockedPlant[3] = "贪吃瓜";
        info.LevelRecord["Maple Street"] = 4;
        string stored = Profile.Write(info);

        var load = Profile.Read(stored, Tables);

        // Task has whole numbers as keys, and JSON writes them as strings: 46 becomes "46".
        Assert.Contains("\"Task\":{\"46\":{\"id\":46,\"FinishNum\":2,\"Get\":true}}", stored);
        Assert.Equal((ProfileOrigin.Stored, false), (load.Origin, load.Filled));
        Assert.Equal(2, load.Info.Task[46].FinishNum);
        Assert.Equal("贪吃瓜", load.Info.UnlockedPlant[3]);
        Assert.Equal(stored, Profile.Write(load.Info));
    }

    [Fact]
    public void A_profile_stored_with_its_chinese_escaped_reads_the_same_and_is_written_with_it_as_it_is()
    {
        // Profiles were once written with every character outside ASCII escaped, and the level's records were not.
        const string old = """{"Gold":9,"UnlockedPlant":{"3":"\u8D2A\u5403\u74DC"},"RoleStorageInfo":{"Tom":{"Name":"Tom","IsHave":true,"Debris":0,"IsTried":false},"Lily":{"Name":"Lily","IsHave":false,"Debris":0,"IsTried":false}},"LevelRecord":{"Training Camp":0,"Maple Street":0}}""";

        var load = Profile.Read(old, Tables);

        // Life and other plain members are absent from this text, yet Filled stays false: it tells
        // of added heroes or themes, not of numbers left at their default.
        Assert.Equal((ProfileOrigin.Stored, false), (load.Origin, load.Filled));
        Assert.Equal((9, "贪吃瓜"), (load.Info.Gold, load.Info.UnlockedPlant[3]));
        string written = Profile.Write(load.Info);
        Assert.Contains("\"UnlockedPlant\":{\"3\":\"贪吃瓜\"}", written);
        Assert.Equal("贪吃瓜", Profile.Read(written, Tables).Info.UnlockedPlant[3]);
    }

    [Fact]
    public void Heroes_and_themes_missing_from_a_stored_profile_gain_their_entries()
    {
        const string stored = """{"Gold":7,"Life":3,"Later":true,"RoleStorageInfo":{"Tom":{"Name":"Tom","IsHave":true,"Debris":3}},"LevelRecord":{"Maple Street":4}}""";

        var load = Profile.Read(stored, Tables);

        // Lily and Training Camp are missing from the text, so Filled is true. The unknown member
        // Later does not make the profile damaged.
        Assert.Equal((ProfileOrigin.Stored, true), (load.Origin, load.Filled));
        // An absent number reads as 0 and not as a new player's value: MaxLife is 0 here, where a
        // new player has 30.
        Assert.Equal((7, 3, 0), (load.Info.Gold, load.Info.Life, load.Info.MaxLife));
        Assert.Equal(3, load.Info.RoleStorageInfo["Tom"].Debris);
        Assert.False(load.Info.RoleStorageInfo["Lily"].IsHave);
        // Stored entries keep their place and missing ones follow, so Maple Street comes first
        // although the tables list it second.
        Assert.Equal(["Maple Street", "Training Camp"], load.Info.LevelRecord.Keys);
        Assert.Equal(4, load.Info.LevelRecord["Maple Street"]);
        Assert.Empty(load.Info.Task);
    }

    [Fact]
    public void Members_stored_as_null_read_as_missing()
    {
        var load = Profile.Read("""{"RoleStorageInfo":{"Tom":null},"Task":{"4":null},"UnlockedPlant":null,"LevelRecord":null}""", Tables);

        Assert.Equal(ProfileOrigin.Stored, load.Origin);
        // Tom's null entry is made anew as for a new player, so he is owned again; the null task
        // is dropped instead.
        Assert.True(load.Info.RoleStorageInfo["Tom"].IsHave);
        Assert.Empty(load.Info.Task);
        Assert.Empty(load.Info.UnlockedPlant);
        Assert.Equal(2, load.Info.LevelRecord.Count);
    }

    /// <summary>
    /// Covers empty text, a null or array at the top, text cut short, a wrong type, a number beyond
    /// the int range, a list in place of a dictionary, and a task key that is no number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{\"Gold\":500,\"Diamond\":")]
    [InlineData("{\"Gold\":\"lots\"}")]
    [InlineData("{\"Gold\":99999999999}")]
    [InlineData("{\"RoleStorageInfo\":[1]}")]
    [InlineData("{\"Task\":{\"first\":{\"id\":1}}}")]
    public void A_profile_that_cannot_be_read_is_reported_and_a_new_one_made(string stored)
    {
        var load = Profile.Read(stored, Tables);

        Assert.Equal(ProfileOrigin.Damaged, load.Origin);
        Assert.False(string.IsNullOrEmpty(load.Fault));
        // Nothing is rescued from a damaged text: even the readable Gold of 500 before the cut
        // gives way to a whole new player.
        Assert.Equal(NewPlayer, Profile.Write(load.Info));
    }

    [Fact]
    public void Dates_are_stored_in_one_form_whatever_the_language()
    {
        var when = new DateTime(2026, 3, 10, 21, 5, 9);

        // Month first and a 24-hour clock: 10 March at nine in the evening is 03/10 with hour 21.
        Assert.Equal("03/10/2026 21:05:09", StoredDate.Write(when));
        Assert.True(StoredDate.TryRead(StoredDate.Write(when), out var back));
        Assert.Equal(when, back);
        // A day-first date with dots and a null are both refused by returning false, without an
        // exception.
        Assert.False(StoredDate.TryRead("10.03.2026 21:05:09", out _));
        Assert.False(StoredDate.TryRead(null, out _));
    }
}
