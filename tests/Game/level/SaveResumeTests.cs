/*
 * Follows a stored level through saving, refusal, damage and resumption, on a board drawn from
 * text and without the level scene. Saved draws the board and gives both it and its stored text;
 * the first test loads that text into a second BoardWorld and compares the two boards. The others
 * write texts into the prefs by hand and let ChooseLevel or LoadCurLevelPersonalSkillInfo judge
 * them. A record found to be damaged is moved to a key with SaveCheck.DamagedSuffix, and
 * RecordFault says why.
 */
using Thornswipe.Tests.Game.Board;

namespace Thornswipe.Tests.Game.Level;

public class SaveResumeTests
{
    /// <summary>
    /// Rows are parted by line breaks and cells by spaces, five by five. H:3/5 is the hero with 3
    /// of 5 Hp, and g+e1 puts glue and a plant of type 1 together in row 1, column 2, counted from
    /// zero.
    /// </summary>
    private const string Drawn = "o s4 . . e2\n. . g+e1 . .\n. H:3/5 . m3:1 .\n. . . b .\n. s4 . . p";

    private static BoardWorld Saved(out string text)
    {
        var board = new BoardWorld();
        // The wall "r3,1" is the one found again as RowWalls[3][1] after loading.
        board.Draw(Drawn, "r3,1", "c1,4");
        // Drawing a board involves no swipe, so saving has to be opened by hand or SaveGame would
        // write nothing.
        board.GM.isCanStartSave = true;
        board.GM.MaxNumber = 4;
        board.Game.In(board.GM.SaveGame);
        text = board.World.Prefs.GetString(Keys.SaveInfo);
        return board;
    }

    [Fact]
    public void A_saved_level_comes_back_exactly_as_it_was()
    {
        using var before = Saved(out string text);
        var save = SaveJson.Read<SaveObject>(text)!;
        Assert.Equal(10 + 1, save.SaveRolWall.Count);
        Assert.Equal(10 + 1, save.SaveColWall.Count);
        // Sorted first, because the order of the plants in the record does not matter here; e2 is
        // drawn before e1.
        Assert.Equal([1, 2], save.SaveEnemy.Select(e => e.type).Order());

        using var after = new BoardWorld();
        after.World.Prefs.SetString(Keys.SaveInfo, text);
        after.Game.In(() => after.GM.LoadGame(save));
        after.Game.Step();
        Assert.Equal(before.Text(), after.Text());
        Assert.Equal((3, 5), (after.GM.player!.Hp, after.GM.player.MaxHp));
        Assert.True(after.GM.RowWalls[3][1].Active);
        // Glue holds the plant on it even when its own flag was not stored.
        Assert.True(after.GM.myGrids[1][2].HasEnemy()!.isLocked);
    }

    /// <summary>
    /// Each row breaks one condition and leaves the others fit for saving, so a refusal can have
    /// only that cause. For the first row the panel is Game and saving is open, which leaves the
    /// tutorial as the reason.
    /// </summary>
    [Theory]
    [InlineData("guide", false, InterfaceEnum.Game)]
    [InlineData(null, true, InterfaceEnum.Game)]
    // The settings over a live hero, and a won theme, whose panel pays and lets the level go.
    [InlineData(null, false, InterfaceEnum.setting)]
    [InlineData(null, false, InterfaceEnum.Win)]
    public void A_save_is_refused_in_the_tutorial_behind_a_panel_and_before_the_first_release(string? guide, bool beforeRelease, InterfaceEnum panel)
    {
        using var board = new BoardWorld();
        board.Draw(Drawn);
        board.GM.isCanStartSave = !beforeRelease;
        board.Game.In(() =>
        {
            Controller.Ins.isGuide = guide is not null;
            GameUIManager.Ins.CurrentPanel = panel;
            board.GM.SaveGame();
        });
        Assert.False(board.World.Prefs.HasKey(Keys.SaveInfo));
    }

    /// <summary>
    /// Each row pairs a text with a part of the fault it must raise. Apart from the first, which
    /// breaks off, they are valid JSON with one value out of range: i = 7 lies off a board of five
    /// by five, and 2147483647 is the largest int, which one more charge would overflow.
    /// </summary>
    [Theory]
    [InlineData("{\"CurLevel\":", "cannot be read")]
    [InlineData("{\"CurLevel\":1,\"personal\":{\"id\":1},\"CurTheme\":{\"id\":1},\"savePlayer\":{\"i\":7}}", "off the board")]
    [InlineData("{\"CurLevel\":1,\"personal\":{\"id\":1},\"CurTheme\":{\"id\":1},\"SaveEnemy\":[{\"type\":40}]}", "plant that does not exist")]
    [InlineData("{\"CurLevel\":1,\"personal\":{\"id\":1},\"CurTheme\":{\"id\":1},\"SaveRolWall\":[\"9_9\"]}", "wall that does not exist")]
    [InlineData("{\"CurLevel\":9999,\"personal\":{\"id\":1},\"CurTheme\":{\"id\":1}}", "has no missions")]
    [InlineData("{\"CurLevel\":1,\"personal\":{\"id\":1},\"CurTheme\":{\"id\":1},\"SaveSkills\":[{\"Skill\":{\"id\":21},\"SkillNumber\":2147483647}]}", "charges are out of range")]
    public void A_damaged_save_is_kept_aside_and_the_level_starts_fresh(string text, string fault)
    {
        using var board = new BoardWorld();
        board.World.Prefs.SetString(Keys.SaveInfo, text);
        // The real missions are loaded, so that "has no missions" is due to level 9999 and not to
        // an empty table.
        board.Game.In(() => MissionManager.Ins.Use(MissionFile.Read(File.ReadAllText(Path.Combine(GameWorld.Content, MissionFile.Name)))));
        var chosen = board.Game.In(board.GM.ChooseLevel);
        // Null means that there is no record to resume.
        Assert.Null(chosen);
        Assert.Contains(fault, board.GM.RecordFault);
        // The key must be cleared, or the next start would meet the same damaged text; the copy
        // keeps it unchanged.
        Assert.False(board.World.Prefs.HasKey(Keys.SaveInfo));
        Assert.Equal(text, board.World.Prefs.GetString(Keys.SaveInfo + SaveCheck.DamagedSuffix));
    }

    [Fact]
    public void Carried_skills_with_charges_out_of_range_are_kept_aside_and_grant_nothing()
    {
        using var board = new BoardWorld();
        // The first skill is in order and only the second is not. Neither may be granted, so the
        // whole record has to be checked before the first skill is given out.
        const string text = "{\"SaveSkills\":[{\"Skill\":{\"id\":10},\"SkillNumber\":1},{\"Skill\":{\"id\":21},\"SkillNumber\":2147483647}]}";
        board.World.Prefs.SetString("1_1_skills", text);
        var granted = new List<SkillType>();
        // Replaces the granting of skills with a list, so the test sees each one handed out.
        board.GM.AddSkill = (row, _) => granted.Add(row.id);

        board.Game.In(board.GM.LoadCurLevelPersonalSkillInfo);

        Assert.Empty(granted);
        Assert.Contains("charges are out of range", board.GM.RecordFault);
        Assert.False(board.World.Prefs.HasKey("1_1_skills"));
        Assert.Equal(text, board.World.Prefs.GetString("1_1_skills" + SaveCheck.DamagedSuffix));
        // The player is told.
        var toast = board.Game.In(() => HintManager.Ins.HintWindow);
        Assert.True(toast.Active);
        // The expected words come from the same locale phrase, so the check does not depend on the
        // language.
        Assert.Equal(board.Game.In(() => board.World.Locale.Text(board.World.Locale.Phrase("SkillsSaveDamaged"))),
            toast.Get("Bubble/Text").Get<Label>().Text);
    }

    [Fact]
    public void A_resumed_theme_goes_on_at_its_level_and_a_tutorial_past_its_end_starts_again()
    {
        using var board = new BoardWorld();
        var prefs = board.World.Prefs;
        board.Game.In(() =>
        {
            // themeID is one more than the id of the theme it picks: 3 gives theme 2, whose record
            // therefore lies under CurLevelInitInfo(2).
            Controller.Ins.themeID = 3;
            prefs.SetString(Keys.CurLevelInitInfo(2), "{\"CurLevel\":8,\"ALLEnemyId\":[\"2\",\"1\"],\"EnemyId\":[\"2\",\"1\"]}");
        });
        board.Game.In(() => board.GM.ChooseLevel());
        Assert.Equal((2, 8, true), (board.GM.theme!.id, board.GM.CurScenesLevel, board.GM.isLoadCurLevelInitInfo));
        // The ids come back in their stored order, not sorted.
        Assert.Equal(["2", "1"], board.Game.In(() => EnemyManager.Ins.AllEnemyId));

        board.Game.In(() =>
        {
            Controller.Ins.isGuide = true;
            Controller.Ins.themeID = 2;
            // The tutorial has its own key. Its stored level 7 lies past the end, so ChooseLevel
            // goes back to level 1.
            prefs.SetString(Keys.GuideCurLevelInitInfo, "{\"CurLevel\":7,\"ALLEnemyId\":[],\"EnemyId\":[]}");
        });
        board.Game.In(() => board.GM.ChooseLevel());
        Assert.Equal(1, board.GM.CurScenesLevel);
    }
}
