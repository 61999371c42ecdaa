using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Thornswipe;

/// <summary>
/// The game's static tables, read from content/Data.json. The tables are looked up by position: hero n is
/// <c>personal[n − 1]</c>, theme t is <c>levels[t]</c> and plant kind n is <c>enemyInfo[n − 1]</c>.
/// </summary>
public sealed class Data
{
    public const string FileName = "Data.json";

    public Personal[] personal { get; set; } = [];
    public Theme[] levels { get; set; } = [];
    public Skills[] skills { get; set; } = [];
    public EnemyInfo[] enemyInfo { get; set; } = [];
    public Task[] tasks { get; set; } = [];

    /// <summary>
    /// Indented and with Chinese left readable, so that a change to the tables reads well in a diff. A member
    /// the records do not know is refused: in a file we write ourselves it can only be a slip.
    /// </summary>
    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        IndentSize = 2,
        NewLine = "\n",
        TypeInfoResolver = GameJson.Default,
    };

    public Task? FindTask(int id) => Array.Find(tasks, task => task.id == id);

    public Skills? FindSkill(SkillType id) => Array.Find(skills, skill => skill.id == id);

    public Skills? FindSkill(string enName) => Array.Find(skills, skill => skill.ENName == enName);

    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions) + "\n";

    /// <summary>Reads the tables from their file in the content folder.</summary>
    /// <exception cref="DataException">The file is missing or damaged.</exception>
    public static Data Load(string contentFolder)
    {
        string path = Path.Combine(contentFolder, FileName);
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataException($"{FileName} cannot be read: {e.Message}", e);
        }
        return Parse(json);
    }

    /// <summary>Reads the tables from JSON text and checks that every lookup by position will hold.</summary>
    /// <exception cref="DataException">The text is damaged; the message names the entry.</exception>
    public static Data Parse(string json)
    {
        Data? data;
        try
        {
            data = JsonSerializer.Deserialize<Data>(json, JsonOptions);
        }
        catch (JsonException e)
        {
            string where = string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "" : $" at {e.Path[2..]}";
            string line = e.LineNumber is long number ? $" (line {number + 1})" : "";
            throw new DataException($"{FileName} is damaged{where}{line}: {FirstSentence(e.Message)}", e);
        }
        if (data is null)
            throw new DataException($"{FileName} holds no tables.");
        data.CheckPositions();
        return data;
    }

    private void CheckPositions()
    {
        ExpectIds(nameof(personal), personal, hero => hero.id, 1);
        ExpectIds(nameof(levels), levels, theme => theme.id, 0);
        ExpectIds(nameof(enemyInfo), enemyInfo, plant => plant.id, 1);
        for (int k = 0; k < skills.Length; k++)
        {
            if (!Enum.IsDefined(skills[k].id) || skills[k].id == SkillType.None)
                throw new DataException($"{FileName} is damaged at skills[{k}].id: {(int)skills[k].id} is no skill.");
        }
    }

    private static void ExpectIds<T>(string table, T[] rows, Func<T, int> id, int first)
    {
        for (int k = 0; k < rows.Length; k++)
        {
            if (rows[k] is null)
                throw new DataException($"{FileName} is damaged at {table}[{k}]: the row is empty.");
            if (id(rows[k]) != k + first)
                throw new DataException($"{FileName} is damaged at {table}[{k}].id: it is {id(rows[k])}, and the game looks it up as {k + first}.");
        }
    }

    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}

/// <summary>The data tables are missing or damaged; the message says where.</summary>
public sealed class DataException(string message, Exception? cause = null) : Exception(message, cause);
