using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Thornswipe.Tests.Content;

/// <summary>
/// The phrase file is only read by key while the game runs, so a phrase without a language, or with a placeholder that
/// one language lost, would show up as a blank or a crash on the one screen that needs it. These checks read the file
/// the game ships.
/// </summary>
public partial class PhrasesTests
{
    private static readonly string[] Languages = ["English", "ChineseSimplified", "ChineseTraditional"];

    [Fact]
    public void The_shipped_phrases_are_whole()
    {
        Assert.Empty(Problems(File.ReadAllText(PhraseFile())));
    }

    // Keys the game builds or names at run time: the tutorial's steps, the banner, the missions, the reward cards (a
    // card's name, then the name with "_Recommend") and the billboard. A key missing here shows as its own name.
    [Theory]
    [InlineData("GuideIntroduce_Start", 0)]
    [InlineData("GuideIntroduce_1", 0)]
    [InlineData("GuideIntroduce_2", 0)]
    [InlineData("GuideIntroduce_3", 0)]
    [InlineData("GuideIntroduce_4", 0)]
    [InlineData("GuideIntroduce_5", 0)]
    [InlineData("GuideIntroduce_5_1", 0)]
    [InlineData("GuideIntroduce_5_1_1", 0)]
    [InlineData("GuideIntroduce_6", 0)]
    [InlineData("GuideIntroduce_6_1", 0)]
    [InlineData("GuideIntroduce_7", 0)]
    [InlineData("GuideIntroduce_8", 0)]
    [InlineData("GuideIntroduce_10", 0)]
    [InlineData("GuideIntroduce_11", 0)]
    [InlineData("GuideIntroduce_12", 0)]
    [InlineData("GuideIntroduce_13", 0)]
    [InlineData("GuideIntroduce_14", 0)]
    [InlineData("GuideIntroduce_15", 0)]
    [InlineData("GuideIntroduce_16", 0)]
    [InlineData("GuideIntroduce_17", 0)]
    [InlineData("Guide_Longpress", 0)]
    [InlineData("Guide_click", 0)]
    [InlineData("LevelN", 1)]
    [InlineData("Mission_Nums", 1)]
    [InlineData("Mission_MaxNums", 1)]
    [InlineData("Mission_MergeTimes", 1)]
    [InlineData("Mission_Enemys", 1)]
    [InlineData("Coins", 0)]
    [InlineData("Coins_Recommend", 1)]
    [InlineData("Diamonds", 0)]
    [InlineData("Diamonds_Recommend", 1)]
    [InlineData("FullHP", 0)]
    [InlineData("FullHP_Recommend", 0)]
    [InlineData("RandomShield", 0)]
    [InlineData("RandomShield_Recommend", 0)]
    [InlineData("MaxHP", 0)]
    [InlineData("MaxHP_Recommend", 0)]
    [InlineData("Restore", 0)]
    [InlineData("Restore_Recommend", 0)]
    [InlineData("SeedsFloat", 0)]
    [InlineData("SeedsFloat_Recommend", 0)]
    [InlineData("TreasureBoxFloat", 0)]
    [InlineData("TreasureBoxFloat_Recommend", 0)]
    [InlineData("Highestlevel", 2)]
    public void A_key_the_game_builds_is_there_with_its_arguments(string key, int arguments)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(PhraseFile()));
        Assert.True(document.RootElement.TryGetProperty(key, out var phrase), $"no phrase {key}");
        foreach (string language in Languages)
        {
            var places = Placeholders(phrase.GetProperty(language).GetString()!, out _);
            Assert.Equal(Enumerable.Range(0, arguments), places.Order());
        }
    }

    [Theory]
    [InlineData("""{"A": {"English": "Go", "ChineseSimplified": "走"}}""", "A lacks ChineseTraditional")]
    [InlineData("""{"A": {"English": "Go", "ChineseSimplified": "走", "ChineseTraditional": " "}}""", "A has no ChineseTraditional text")]
    [InlineData("""{"A": {"English": "Go", "ChineseSimplified": "走", "ChineseTraditional": "走", "French": "Va"}}""", "A has French")]
    [InlineData("""{"A": {"English": "Level {0}", "ChineseSimplified": "第关", "ChineseTraditional": "第{0}關"}}""", "A: ChineseSimplified has {} where English has {0}")]
    [InlineData("""{"A": {"English": "{0}/{1}", "ChineseSimplified": "{1}/{0}", "ChineseTraditional": "{0}/{2}"}}""", "A: ChineseTraditional has {0,2} where English has {0,1}")]
    [InlineData("""{"A": {"English": "Level {0", "ChineseSimplified": "第{0}关", "ChineseTraditional": "第{0}關"}}""", "A: English has a stray brace")]
    [InlineData("""{"A": {"English": "Go", "ChineseSimplified": "走", "ChineseTraditional": "走"}, "A": {"English": "Stop", "ChineseSimplified": "停", "ChineseTraditional": "停"}}""", "A is written twice")]
    public void A_broken_phrase_is_reported(string file, string problem)
    {
        Assert.Contains(problem, Problems(file));
    }

    [Fact]
    public void Escaped_braces_and_markup_are_not_placeholders()
    {
        const string file = """{"A": {"English": "{{{0}}} <color=#00FF30>+{1:D}</color>", "ChineseSimplified": "{1:D}{0}", "ChineseTraditional": "{0}{1}"}}""";
        Assert.Empty(Problems(file));
    }

    private static List<string> Problems(string file)
    {
        var problems = new List<string>();
        using var document = JsonDocument.Parse(file);
        var seen = new HashSet<string>();
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            string key = entry.Name;
            if (!seen.Add(key))
                problems.Add($"{key} is written twice");
            if (entry.Value.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"{key} is not a set of texts");
                continue;
            }
            foreach (var text in entry.Value.EnumerateObject().Where(text => !Languages.Contains(text.Name)))
                problems.Add($"{key} has {text.Name}");

            int[]? model = null;
            foreach (string language in Languages)
            {
                if (!entry.Value.TryGetProperty(language, out var text))
                {
                    problems.Add($"{key} lacks {language}");
                    continue;
                }
                string words = text.ValueKind == JsonValueKind.String ? text.GetString()! : "";
                if (string.IsNullOrWhiteSpace(words))
                {
                    problems.Add($"{key} has no {language} text");
                    continue;
                }
                int[] places = Placeholders(words, out bool stray).Distinct().Order().ToArray();
                if (stray)
                    problems.Add($"{key}: {language} has a stray brace");
                if (model is null)
                    model = places;
                else if (!model.SequenceEqual(places))
                    problems.Add($"{key}: {language} has {{{string.Join(',', places)}}} where English has {{{string.Join(',', model)}}}");
            }
        }
        return problems;
    }

    /// <summary>The argument numbers of a format text, read the way string.Format reads them.</summary>
    private static List<int> Placeholders(string text, out bool stray)
    {
        var places = new List<int>();
        stray = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if ((c == '{' || c == '}') && i + 1 < text.Length && text[i + 1] == c)
            {
                i++;
                continue;
            }
            if (c == '}')
            {
                stray = true;
                continue;
            }
            if (c != '{')
                continue;
            int end = text.IndexOf('}', i);
            var item = end < 0 ? null : Item().Match(text, i + 1, end - i - 1);
            if (item is null || !item.Success)
            {
                stray = true;
                continue;
            }
            places.Add(int.Parse(item.Groups[1].Value));
            i = end;
        }
        return places;
    }

    [GeneratedRegex(@"\G(\d+)(,\s*-?\d+)?(:[^{}]*)?$")]
    private static partial Regex Item();

    private static string PhraseFile([CallerFilePath] string here = "")
    {
        string? content = ContentFolder.Above(AppContext.BaseDirectory)
            ?? ContentFolder.Above(Path.GetDirectoryName(here)!);
        Assert.NotNull(content);
        return Path.Combine(content, "words", "phrases.json");
    }
}
