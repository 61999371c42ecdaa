using Microsoft.Data.Sqlite;

namespace Stage;

/// <summary>
/// The preference store: integers, reals and texts by key, kept in memory and written to prefs.db in one transaction at
/// the end of each frame that changed something, so that a kill loses at most the frame in progress.
/// </summary>
public sealed class Prefs : IDisposable
{
    public const string FileName = "prefs.db";
    private const string LockName = "prefs.lock";

    private readonly Dictionary<string, object> values = [];
    private readonly Dictionary<string, object?> pending = [];
    private readonly SqliteConnection? connection;
    private readonly FileStream? guard;

    private Prefs(SqliteConnection? connection, FileStream? guard)
    {
        this.connection = connection;
        this.guard = guard;
    }

    /// <summary>Set when a damaged store was moved aside at opening: the name it now has.</summary>
    public string? SetAside { get; private set; }

    /// <summary>Why the last write failed, until a write succeeds again.</summary>
    public string? Fault { get; private set; }

    public bool HasPending => pending.Count > 0;

    /// <summary>A store that lives only as long as the process, for tests.</summary>
    public static Prefs InMemory() => new(null, null);

    /// <summary>Opens the folder's store, making it when missing. Refuses when another copy of the game holds it.</summary>
    public static Prefs Open(string folder)
    {
        Directory.CreateDirectory(folder);
        FileStream guard;
        try
        {
            guard = new FileStream(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            throw new StartException($"Thornswipe is already running with the data in {folder}.");
        }
        catch (UnauthorizedAccessException fault)
        {
            throw new StartException($"The data folder {folder} cannot be written: {fault.Message}", fault);
        }

        string file = Path.Combine(folder, FileName);
        string? aside = null;
        for (int attempt = 0; ; attempt++)
        {
            var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
            try
            {
                connection.Open();
                var prefs = new Prefs(connection, guard) { SetAside = aside };
                prefs.Load();
                return prefs;
            }
            catch (SqliteException fault) when (attempt == 0 && File.Exists(file) && IsDamage(fault))
            {
                connection.Dispose();
                SqliteConnection.ClearAllPools();
                aside = KeepAside(file);
            }
            catch
            {
                connection.Dispose();
                guard.Dispose();
                throw;
            }
        }
    }

    private static bool IsDamage(SqliteException fault) => fault.SqliteErrorCode is 11 or 26; // corrupt, not a database

    private static string KeepAside(string file)
    {
        string aside = file + ".damaged";
        for (int n = 2; File.Exists(aside); n++)
            aside = $"{file}.damaged{n}";
        File.Move(file, aside);
        foreach (string extra in new[] { "-wal", "-shm" })
        {
            if (File.Exists(file + extra))
                File.Move(file + extra, aside + extra);
        }
        return Path.GetFileName(aside);
    }

    private void Load()
    {
        Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, value)");
        using var command = connection!.CreateCommand();
        command.CommandText = "SELECT key, value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (!reader.IsDBNull(1))
                values[reader.GetString(0)] = reader.GetValue(1);
        }
    }

    private void Run(string sql)
    {
        using var command = connection!.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var value) && value is long number
        ? (int)Math.Clamp(number, int.MinValue, int.MaxValue)
        : fallback;

    public float GetFloat(string key, float fallback = 0) => values.TryGetValue(key, out var value) && value is double number
        ? (float)number
        : fallback;

    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var value) && value is string text
        ? text
        : fallback;

    /// <summary>The value in text whatever its stored type, so that a value of the wrong type can be kept aside whole.</summary>
    public string GetText(string key) =>
        values.TryGetValue(key, out var value) ? Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "" : "";

    public void SetInt(string key, int value) => Set(key, (long)value);

    public void SetFloat(string key, float value) => Set(key, (double)value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            pending[key] = null;
    }

    private void Set(string key, object value)
    {
        values[key] = value;
        pending[key] = value;
    }

    /// <summary>Writes what changed since the last commit in one transaction. On failure the changes stay pending.</summary>
    public bool Commit()
    {
        if (pending.Count == 0)
            return true;
        if (connection is null)
        {
            pending.Clear();
            return true;
        }
        try
        {
            using var transaction = connection.BeginTransaction();
            using var upsert = connection.CreateCommand();
            upsert.CommandText = "INSERT INTO prefs (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
            var key = upsert.Parameters.Add("$key", SqliteType.Text);
            var value = upsert.Parameters.Add("$value", SqliteType.Blob);
            using var delete = connection.CreateCommand();
            delete.CommandText = "DELETE FROM prefs WHERE key = $key";
            var gone = delete.Parameters.Add("$key", SqliteType.Text);
            foreach (var (name, written) in pending)
            {
                if (written is null)
                {
                    gone.Value = name;
                    delete.ExecuteNonQuery();
                    continue;
                }
                key.Value = name;
                value.SqliteType = written switch { long => SqliteType.Integer, double => SqliteType.Real, _ => SqliteType.Text };
                value.Value = written;
                upsert.ExecuteNonQuery();
            }
            transaction.Commit();
            pending.Clear();
            Fault = null;
            return true;
        }
        catch (Exception fault) when (fault is SqliteException or IOException or UnauthorizedAccessException)
        {
            Fault = fault.Message;
            return false;
        }
    }

    public void Dispose()
    {
        connection?.Dispose();
        guard?.Dispose();
    }
}
