/*
 * Builds a throwaway content folder and code folder seeded with known faults, runs ContentCheck
 * over the two once, and looks for the expected messages in the one list it returns. Fixture
 * writes the files and hands back both paths; the test deletes their common root before it asserts
 * anything. The small tables in Fixture and the assertions are two halves of one set, so a name
 * changed in one must be changed in the other.
 */
using Thornswipe.Content;
using Thornswipe.Tests.Game;

namespace Thornswipe.Tests.Content;

public class ContentCheckTests
{
    /// <summary>A small content folder beside a small code folder, with the game's own tables and fonts.</summary>
    private static (string Content, string Code) Fixture()
    {
        // The fresh Guid keeps runs apart, so a folder left by another run cannot mix its files
        // into this one.
        string root = Path.Combine(Path.GetTempPath(), $"thornswipe-check-{Guid.NewGuid():N}");
        string content = Path.Combine(root, "content"), code = Path.Combine(root, "src");
        Directory.CreateDirectory(Path.Combine(content, "art", "ui"));
        Directory.CreateDirectory(Path.Combine(content, "words"));
        Directory.CreateDirectory(Path.Combine(content, "fonts"));
        Directory.CreateDirectory(code);
        // The real Data.json brings heroes and reward cards whose pictures and phrases this folder
        // mostly lacks, which gives the Player and reward card faults asserted below.
        File.Copy(Path.Combine(GameWorld.Content, "Data.json"), Path.Combine(content, "Data.json"));
        foreach (string font in new[] { "Fredoka-SemiBold.ttf", "NotoSansCJK-Bold.otf" })
            File.Copy(Path.Combine(GameWorld.Content, "fonts", font), Path.Combine(content, "fonts", font));
        File.Copy(Path.Combine(GameWorld.Content, "art", "palettes.json"), Path.Combine(content, "art", "palettes.json"));
        File.WriteAllText(Path.Combine(content, "art", "ui", "dot.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><circle cx=\"5\" cy=\"5\" r=\"4\"/></svg>");
        // Ui/Dot is named by a literal, Effects/Pop/0 is reached through the prefix Effects/Pop,
        // and Frames/0 through PicturesUnder. Ui/Spare appears only in a comment, and Ui/Broken
        // points at gone.svg, which is not written here.
        File.WriteAllText(Path.Combine(content, "art", "ui", "catalogue.json"), """
            [{ "pictures": {
                "Ui/Dot": { "size": [10, 10], "file": "dot.svg" },
                "Ui/Spare": { "size": [10, 10], "file": "dot.svg" },
                "Ui/Broken": { "size": [10, 10], "file": "gone.svg" },
                "Effects/Pop/0": { "size": [10, 10], "file": "dot.svg" },
                "Frames/0": { "size": [10, 10], "file": "dot.svg" } } }]
            """);
        // Hello has an empty traditional text, Count loses its {0} there, and Spare holds a
        // snowman for the font check. Coins and Coins_Recommend are whole but named nowhere in
        // Screen.cs.
        File.WriteAllText(Path.Combine(content, "words", "phrases.json"), """
            { "Hello": { "English": "Hello", "ChineseSimplified": "你好", "ChineseTraditional": "" },
              "Spare": { "English": "☃", "ChineseSimplified": "x", "ChineseTraditional": "x" },
              "Count": { "English": "{0} left", "ChineseSimplified": "还剩{0}", "ChineseTraditional": "還剩" },
              "Coins": { "English": "Coins", "ChineseSimplified": "金币", "ChineseTraditional": "金幣" },
              "Coins_Recommend": { "English": "{0} coins", "ChineseSimplified": "{0}金币", "ChineseTraditional": "{0}金幣" } }
            """);
        // This source is only text to be read, so it need not compile. Names inside its line
        // comment and its block comment must not count as uses, while the // inside the string on
        // the same line must not be taken for the start of a comment.
        File.WriteAllText(Path.Combine(code, "Screen.cs"), """
            class Screen
            {
                string a = "Ui/Dot", b = "Ui/Gone", c = "Effects/Pop", d = $"Ui/{name}/Face";
                object e = Phrase("Hello"), f = Phrase("Missing");
                // Once drawn on "Ui/Spare", and titled "Spare".
                string g = "http://host/Ui/Dot" /* "Spare" */;
                // An object named like a folder opens none; a folder read whole is asked for by name.
                Node h = new Node("Ui");
                var i = PicturesUnder("Frames"), j = PicturesUnder("Nowhere");
            }
            """);
        return (content, code);
    }

    [Fact]
    public void Every_missing_broken_and_unused_thing_is_reported_at_once()
    {
        var (content, code) = Fixture();
        var faults = new ContentCheck(content, code).Run();
        // The parent of content is the root that also holds src, so one call removes both. It
        // comes before the assertions so that a failing one leaves no folder behind.
        Directory.Delete(Path.GetDirectoryName(content)!, true);

        Assert.Contains("The code asks for the picture Ui/Gone, which is missing.", faults);
        Assert.Contains(faults, f => f.StartsWith("The picture Ui/Broken draws", StringComparison.Ordinal));
        // The hole in an interpolated name can stand for anything, so the fault is that no picture
        // at all fits Ui/{name}/Face.
        Assert.Contains("The code asks for pictures like Ui/{name}/Face, and there are none.", faults);
        Assert.Contains("The code asks for the phrase Missing, which is missing.", faults);
        Assert.Contains("The phrase Hello has no ChineseTraditional text.", faults);
        Assert.Contains(faults, f => f.StartsWith("The phrase Count has other placeholders in ChineseTraditional", StringComparison.Ordinal));
        // The count of 1 also shows that the fixture's Latin and Chinese characters are all found
        // in the two copied fonts.
        Assert.Contains(faults, f => f.StartsWith("No font of the game draws 1 characters: ☃", StringComparison.Ordinal));
        // The tables ask for every hero's faces, which this small folder lacks.
        Assert.Contains("The picture Player/1/Normal is needed and missing.", faults);
        // A file or phrase that nothing uses fails the check, and a comment that names it is no use.
        Assert.Contains("The picture Ui/Spare is used by nothing.", faults);
        Assert.Contains("The phrase Spare is used by nothing.", faults);
        // The space after Ui/Dot ties the match to that whole name followed by more of the
        // message.
        Assert.DoesNotContain(faults, f => f.Contains("Effects/Pop/0", StringComparison.Ordinal) || f.Contains("Ui/Dot ", StringComparison.Ordinal) || f.Contains("Frames/0", StringComparison.Ordinal));
        Assert.Contains("The code asks for the pictures in Nowhere, and there are none.", faults);
        // A reward card's phrases are named from the reward, as the card names them, so they are used without a
        // literal and needed whether the code spells them or not.
        Assert.DoesNotContain(faults, f => f.Contains("phrase Coins", StringComparison.Ordinal));
        // The card's number is dropped before the key is built: Diamonds_5 leads to
        // Diamonds_Recommend.
        Assert.Contains("The reward card Diamonds_5 asks for the phrase Diamonds_Recommend, which is missing.", faults);
        Assert.Contains("The reward card FullHP asks for the phrase FullHP, which is missing.", faults);
    }
}
