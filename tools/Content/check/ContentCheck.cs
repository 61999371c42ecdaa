/*
 * Holds the content folder against what the string literals of the C# code and the loaded tables
 * ask for. Run fills the shared pictures and literals first, because the checks read them, and
 * each check then appends to Faults instead of stopping. For pictures, sounds and phrases a check
 * gathers the names in use, reports those that are asked for and absent, and last reports what
 * exists but was not gathered. The glyph check looks only at the texts and the two fonts.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Thornswipe.Content;

/// <summary>
/// Checks the content against what the code and the tables ask of it, and reports every fault at once: pictures,
/// sounds and phrases that are needed and missing or that nothing uses, sounds that are silent or clip, phrases that
/// lack a language, and characters that no font of the game can draw.
/// </summary>
public sealed partial class ContentCheck(string content, string code)
{
    private static readonly string[] Faces = ["Normal", "Happy", "Pain"];
    private static readonly string[] Times = ["Day", "Dusk", "Night"];

    /// <summary>Resource paths of objects that the code builds itself, which are no pictures.</summary>
    private static readonly HashSet<string> Templates = ["Guide/GuideIntroduce", "GameSkill/ArmsAni", "UpdateGame"];

    /// <summary>
    /// Every fault found. A file or phrase that nothing uses is one too: it would be drawn, cut into the fonts and
    /// translated for nobody, and it hides the one that a typing slip in the code leaves behind.
    /// </summary>
    public List<string> Faults { get; } = [];

    /// <summary>
    /// Keyed by resource path, with "/" between the parts; empty until Run has read the catalogue.
    /// </summary>
    private Dictionary<string, Picture> pictures = [];
    /// <summary>
    /// Repeats are kept, so a missing picture named in two places is reported twice.
    /// </summary>
    private readonly List<string> literals = [];

    /// <summary>
    /// Call it once for each instance: Faults and literals are only added to, so a second run would
    /// repeat the faults of the first.
    /// </summary>
    public List<string> Run()
    {
        pictures = Catalogue.Read(Path.Combine(content, "art"));
        ReadCode();
        var data = Data.Load(content);
        CheckPictures(data);
        CheckSounds(data);
        CheckPhrases();
        CheckGlyphs(data);
        return Faults;
    }

    // ---- what the code says ----

    // A comment is matched too, so that a quote inside one, or a comment mark inside a literal, is taken for what it is.
    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|\$?@?""((?:[^""\\\n]|\\.)*)""", RegexOptions.Singleline)]
    private static partial Regex StringLiteral();

    /// <summary>
    /// Matches braces with no braces inside. It serves both the interpolated literals of the code
    /// and the {0} places in phrases.
    /// </summary>
    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Placeholder();

    private void ReadCode()
    {
        foreach (string file in Directory.EnumerateFiles(code, "*.cs", SearchOption.AllDirectories))
        {
            // Build output is passed over, so that literals in generated sources there do not
            // count as use.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
                continue;
            foreach (Match match in StringLiteral().Matches(File.ReadAllText(file)))
            {
                // Group 1 is set only by the string alternative of the pattern, so a match without
                // it is a comment.
                if (!match.Groups[1].Success)
                    continue;
                // A placeholder with quotes of its own cuts the literal short; such a piece says nothing reliable.
                string literal = match.Groups[1].Value;
                // For example, $"a/{b["c"]}" is matched as the pieces a/{b[ and ]}, whose braces
                // do not balance, and both are dropped.
                if (literal.Count(c => c == '{') == literal.Count(c => c == '}'))
                    literals.Add(literal);
            }
        }
    }

    /// <summary>A literal as a pattern: its placeholders match anything, and a literal ending in "/" or "_" matches what follows.</summary>
    private static Regex Pattern(string literal)
    {
        // Only the fixed parts are escaped, so a dot in them stays a dot.
        // "Enemy/Enemys/{id}_{face}" becomes ^Enemy/Enemys/.*_.*$, and since .* also crosses "/",
        // a placeholder can span several folders.
        var parts = Placeholder().Split(literal).Select(Regex.Escape);
        string body = string.Join(".*", parts);
        if (literal.EndsWith('/') || literal.EndsWith('_'))
            body += ".*";
        return new Regex("^" + body + "$", RegexOptions.CultureInvariant);
    }

    // ---- pictures ----

    private IEnumerable<string> NeededPictures(Data data)
    {
        // These paths come from the tables' ids and names, so a new row in a table asks for its
        // pictures here without any literal in the code. A hero needs six: three faces and three
        // others.
        foreach (var hero in data.personal)
        {
            foreach (string face in Faces)
                yield return $"Player/{hero.id}/{face}";
            yield return "MianPlayer/" + hero.EnName;
            yield return "Mallrole/" + hero.Name;
            yield return "Rolesprites/" + hero.EnName;
        }
        foreach (var kind in data.enemyInfo)
        {
            foreach (string face in Faces.Append("Anger"))
                yield return $"Enemy/Enemys/{kind.id}_{face}";
            yield return $"Enemy/EnemyBgs/{kind.id}";
            yield return $"GuidePanel/Plant/{kind.id}";
        }
        for (int n = 0; n <= 15; n++)
            yield return $"Mission/Missions/{n}";
        foreach (var skill in data.skills)
            yield return "GameSkill/Icon/" + skill.Image;
        foreach (var task in data.tasks)
            yield return "TaskImage/" + task.Image;
        foreach (var theme in data.levels)
        {
            // A MonsterImage of "0" stands for no picture, so none is asked for.
            if (theme.MonsterImage != "0")
                yield return "MainPlants/" + theme.MonsterImage;
            yield return $"LevelIcons/{theme.id}";
            yield return $"MainHouse/Lift/{theme.id}";
            yield return $"MainHouse/Right/{theme.id}";
            foreach (string time in Times)
            {
                yield return $"Level{theme.id}/{time}/0";
                yield return $"Level{theme.id}/{time}/1";
                yield return $"Level{theme.id}/{time}/block";
            }
        }
    }

    private void CheckPictures(Data data)
    {
        // The first part of each path, such as "Enemy" from "Enemy/EnemyBgs/3". It tells literals
        // that may be picture paths from all other strings in the code.
        var folders = pictures.Keys.Select(path => path.Split('/')[0]).ToHashSet();
        var used = new HashSet<string>();
        foreach (string path in NeededPictures(data))
        {
            if (!pictures.ContainsKey(path))
                Faults.Add($"The picture {path} is needed and missing.");
            used.Add(path);
        }
        foreach (string literal in literals)
        {
            // The head ends at the first "/" or "{". "Player/{id}/Happy" gives "Player" and is
            // checked; "Level{id}/Day/0" gives "Level", which is skipped unless a folder has just
            // that name, and the tables ask for those pictures above.
            string head = literal.Split('/', '{')[0];
            if (!folders.Contains(head) && !pictures.ContainsKey(literal))
                continue;
            if (Templates.Contains(literal))
                continue;
            // A literal that begins paths uses what follows it: a folder of frames or icons, or a name that code completes.
            // A bare word begins none: "Board" and "Player" name objects as often as folders, and would hide a folder's
            // dead pictures; a folder read whole is asked for by name.
            if (!pictures.ContainsKey(literal) && literal.Contains('/') && pictures.Keys.Any(path => path.StartsWith(literal, StringComparison.Ordinal)))
            {
                // This compares plain text, not whole path parts: if "Enemy/Enemys/1" is no
                // picture itself, it also claims "Enemy/Enemys/10_Happy".
                used.UnionWith(pictures.Keys.Where(path => path.StartsWith(literal, StringComparison.Ordinal)));
                continue;
            }
            if (!literal.Contains('{') && !literal.EndsWith('/'))
            {
                // A bare word that is only a folder's name is no fault, as it may name something
                // else; a path with "/" must exist.
                if (!pictures.ContainsKey(literal) && literal.Contains('/'))
                    Faults.Add($"The code asks for the picture {literal}, which is missing.");
                used.Add(literal);
                continue;
            }
            // What gets here has a placeholder, or ends in "/" with no picture beneath it; the
            // latter matches nothing and is reported.
            var pattern = Pattern(literal);
            var matches = pictures.Keys.Where(path => pattern.IsMatch(path)).ToList();
            if (matches.Count == 0)
                Faults.Add($"The code asks for pictures like {literal}, and there are none.");
            used.UnionWith(matches);
        }
        foreach (string folder in FoldersAsked())
        {
            // The added "/" keeps a folder from claiming another whose name merely starts the
            // same, as "Ice" would "IceCream/a".
            var inside = pictures.Keys.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal)).ToList();
            if (inside.Count == 0)
                Faults.Add($"The code asks for the pictures in {folder}, and there are none.");
            used.UnionWith(inside);
        }
        // Sorted, so that the report keeps its order from run to run.
        foreach (string path in pictures.Keys.Where(path => !used.Contains(path)).Order(StringComparer.Ordinal))
            Faults.Add($"The picture {path} is used by nothing.");
        foreach (var (path, picture) in pictures)
        {
            // A picture can stand in the catalogue while a file it is layered from is absent, so
            // the files are looked up one by one.
            foreach (var layer in picture.Layers)
            {
                if (!File.Exists(layer.File))
                    Faults.Add($"The picture {path} draws {layer.File}, which is missing.");
            }
        }
    }

    // ---- sounds ----

    private void CheckSounds(Data data)
    {
        string audio = Path.Combine(content, "audio");
        // Names are relative to the audio folder, without extension and with "/", to compare equal
        // to the code's literals: audio/Music/Theme/1.ogg becomes "Music/Theme/1". Without the
        // folder the set is empty, and the sounds asked for are reported as missing.
        var files = Directory.Exists(audio)
            ? Directory.EnumerateFiles(audio, "*.ogg", SearchOption.AllDirectories)
                .Select(file => Path.ChangeExtension(Path.GetRelativePath(audio, file), null).Replace('\\', '/'))
                .ToHashSet()
            : [];
        var used = new HashSet<string>();
        foreach (var theme in data.levels)
        {
            string path = $"Music/Theme/{theme.id}";
            used.Add(path);
            if (!files.Contains(path))
                Faults.Add($"The music {path} is needed and missing.");
        }
        // Only these three beginnings mark a literal as a sound. A sound kept under another folder
        // would be reported as unused, so a new top folder has to be added here.
        foreach (string literal in literals.Where(l => l.StartsWith("Music/", StringComparison.Ordinal) || l.StartsWith("Sounds/", StringComparison.Ordinal) || l.StartsWith("_NewLoading/", StringComparison.Ordinal)))
        {
            // A closing "_" makes a literal a beginning here too: "Sounds/hit_" is met by
            // "Sounds/hit_1".
            if (!literal.Contains('{') && !literal.EndsWith('/') && !literal.EndsWith('_'))
            {
                if (!files.Contains(literal))
                    Faults.Add($"The code asks for the sound {literal}, which is missing.");
                used.Add(literal);
                continue;
            }
            var pattern = Pattern(literal);
            var matches = files.Where(path => pattern.IsMatch(path)).ToList();
            if (matches.Count == 0)
                Faults.Add($"The code asks for sounds like {literal}, and there are none.");
            used.UnionWith(matches);
        }
        foreach (string path in files.Where(path => !used.Contains(path)).Order(StringComparer.Ordinal))
            Faults.Add($"The sound {path} is used by nothing.");
        // The checks above compare names only; SoundCheck gets the same folder and names, and its
        // faults join the list.
        Faults.AddRange(new SoundCheck(audio, files).Run(data));
    }

    // ---- phrases ----

    private void CheckPhrases()
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(content, "words", "phrases.json")));
        var keys = document.RootElement.EnumerateObject().Select(entry => entry.Name).ToHashSet();
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            // The placeholders of the first language that has a text; the later languages are held
            // against it.
            string? shape = null;
            foreach (string language in Enum.GetNames<Language>())
            {
                // A blank text counts as missing and is skipped, so it neither sets the shape nor
                // is compared with it.
                if (!entry.Value.TryGetProperty(language, out var text) || string.IsNullOrWhiteSpace(text.GetString()))
                {
                    Faults.Add($"The phrase {entry.Name} has no {language} text.");
                    continue;
                }
                // Sorting lets languages order their placeholders differently: "{1} of {0}" and
                // "{0}: {1}" both give "{0},{1}". Repeats count, so "{0} {0}" differs from "{0}".
                string places = string.Join(",", Placeholder().Matches(text.GetString()!).Select(m => m.Value).Order(StringComparer.Ordinal));
                if (shape is null)
                    shape = places;
                else if (shape != places)
                    Faults.Add($"The phrase {entry.Name} has other placeholders in {language}: {places} against {shape}.");
            }
        }
        var used = new HashSet<string>();
        foreach (string literal in literals)
        {
            // Any literal equal to a key counts as use, wherever it stands. One ending in "_"
            // claims the keys it begins, as code may complete the name; a lone "_" claims none.
            if (keys.Contains(literal))
                used.Add(literal);
            else if (literal.EndsWith('_') && literal.Length > 1)
                used.UnionWith(keys.Where(key => key.StartsWith(literal, StringComparison.Ordinal)));
        }
        // Missing keys are sought only in direct calls, since an ordinary literal that is no key
        // proves nothing.
        foreach (string key in PhraseKeysAsked())
        {
            if (!keys.Contains(key))
                Faults.Add($"The code asks for the phrase {key}, which is missing.");
        }
        // A reward card names its phrases from the reward's own name, as the card itself does.
        foreach (string reward in Enum.GetNames<NextLevelRewards>())
        {
            // Asking the card's own method keeps both in step: a new reward is checked here as
            // soon as it joins the enum.
            var (title, description, _) = Level_SelectSkills.Phrases(reward);
            foreach (string key in new[] { title, description })
            {
                if (!keys.Contains(key))
                    Faults.Add($"The reward card {reward} asks for the phrase {key}, which is missing.");
                used.Add(key);
            }
        }
        foreach (string key in keys.Where(key => !used.Contains(key)).Order(StringComparer.Ordinal))
            Faults.Add($"The phrase {key} is used by nothing.");
    }

    /// <summary>
    /// Matches only a call whose sole argument is a plain literal; a key that is interpolated or
    /// joined together is not seen. Methods whose names merely end in Phrase match too.
    /// </summary>
    [GeneratedRegex(@"Phrase\(""([^""]+)""\)")]
    private static partial Regex PhraseUse();

    private IEnumerable<string> PhraseKeysAsked() => Calls(PhraseUse());

    [GeneratedRegex(@"PicturesUnder\(""([^""]+)""\)")]
    private static partial Regex FolderUse();

    private IEnumerable<string> FoldersAsked() => Calls(FolderUse());

    /// <summary>
    /// Group 1 of the given pattern must hold the argument. Results come lazily and with repeats,
    /// and the files are read anew for each pattern.
    /// </summary>
    private IEnumerable<string> Calls(Regex call)
    {
        foreach (string file in Directory.EnumerateFiles(code, "*.cs", SearchOption.AllDirectories))
        {
            foreach (Match match in call.Matches(File.ReadAllText(file)))
                yield return match.Groups[1].Value;
        }
    }

    // ---- glyphs ----

    private void CheckGlyphs(Data data)
    {
        using var latin = SKTypeface.FromFile(Path.Combine(content, "fonts", "Fredoka-SemiBold.ttf"));
        using var cjk = SKTypeface.FromFile(Path.Combine(content, "fonts", "NotoSansCJK-Bold.otf"));
        using var latinFont = new SKFont(latin);
        using var cjkFont = new SKFont(cjk);
        // The raw JSON is taken whole, so keys and punctuation are tested along with the texts.
        string texts = File.ReadAllText(Path.Combine(content, "words", "phrases.json")) + data.ToJson();
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        // A character beyond 0xffff takes two chars, so the step is 2 there; a step of 1 would
        // land on its second half, where ConvertToUtf32 throws.
        for (int i = 0; i < texts.Length; i += char.IsSurrogatePair(texts, i) ? 2 : 1)
        {
            int codepoint = char.ConvertToUtf32(texts, i);
            // Line breaks and spaces need no glyph. The clamp stops the cast from wrapping:
            // 0x10020 would become 0x0020, a space, and be skipped untested.
            if (codepoint < 0x20 || char.IsWhiteSpace((char)Math.Min(codepoint, 0xffff)))
                continue;
            // One of the two fonts is enough. The set keeps each missing character once, however
            // often it occurs.
            if (!latinFont.ContainsGlyph(codepoint) && !cjkFont.ContainsGlyph(codepoint))
                missing.Add(char.ConvertFromUtf32(codepoint));
        }
        if (missing.Count > 0)
            Faults.Add($"No font of the game draws {missing.Count} characters: {string.Concat(missing)} (cut the fonts again with content/fonts/cut.sh).");
    }
}
