using System.Text.Json;

namespace Stage;

/// <summary>The current language and the phrases looked up by key, read from content/words/phrases.json.</summary>
public sealed class Localization
{
    private readonly Dictionary<string, Words> phrases;

    public Localization(string file)
    {
        phrases = [];
        if (!File.Exists(file))
            return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                string Text(string language) =>
                    entry.Value.TryGetProperty(language, out var text) ? text.GetString() ?? "" : "";
                phrases[entry.Name] = new Words(
                    Text(nameof(Language.English)), Text(nameof(Language.ChineseSimplified)), Text(nameof(Language.ChineseTraditional)));
            }
        }
        catch (JsonException fault)
        {
            throw new StartException($"{file} cannot be read: {fault.Message}", fault);
        }
    }

    public Language Language { get; private set; }

    /// <summary>The language's name as the game stores it and sends it to services.</summary>
    public string LanguageName => Language.ToString();

    public void SetLanguage(Language language) => Language = language;

    public bool Has(string key) => phrases.ContainsKey(key);

    /// <summary>The phrase in every language; a missing key reads as itself, so the fault shows on screen.</summary>
    public Words Phrase(string key) => phrases.TryGetValue(key, out var words) ? words : key;

    /// <summary>The phrase in the current language.</summary>
    public string this[string key] => Phrase(key).In(Language);

    public string Text(Words words) => words.In(Language);

    public IEnumerable<string> Keys => phrases.Keys;
}
