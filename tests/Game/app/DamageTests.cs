using System.Globalization;
using Microsoft.Data.Sqlite;
using Serilog;
using Serilog.Core;
using Serilog.Events;
using Thornswipe.Playtest;
using Thornswipe.Tests.Stage;

namespace Thornswipe.Tests.Game.App;

/// <summary>
/// Stored values damaged one at a time under a player well into the game, who then starts the game, reaches the menu,
/// enters a level of the theme whose records are damaged and visits the map: the game never crashes nor hangs, a
/// damaged record is kept aside with a message, and what was not damaged stays as it was.
/// </summary>
public class DamageTests
{
    // The level entered: the second theme, whose records are the ones damaged, with the first hero.
    private const int Hero = 1;
    private const int Theme = 1;

    /// <summary>Real seconds that the whole visit may take before it counts as a hang.</summary>
    private static readonly TimeSpan HangAfter = TimeSpan.FromSeconds(90);

    private const string Save = """{"personal":{"id":1,"EnName":"Tom"},"CurTheme":{"id":1,"ENName":"Maple Street","Level":1,"MaxNum":5},"CurLevel":2,"MaxNumber":"4","savePlayer":{"i":2,"j":2,"Hp":3,"MaxHp":5},"SaveNumber":[{"i":0,"j":1}],"SaveEnemy":[{"i":4,"j":4,"Hp":1,"MaxHp":1,"type":2}],"SaveMissions":[MISSION],"SaveSkills":[],"ALLEnemyId":["1","2"],"EnemyId":["1","2"],"NumberOfResurrection":1}""";

    private static string SaveWith(string mission) => Save.Replace("MISSION", mission, StringComparison.Ordinal);

    /// <summary>How a damaged value must come out: kept aside as a record, or only survived.</summary>
    public enum Expect
    {
        /// <summary>The exact value is found under the key with ".damaged" added, and a message was given.</summary>
        KeptAside,

        /// <summary>The game starts and plays; the value may be ignored or stored afresh.</summary>
        Survived,
    }

    public static TheoryData<string, string, object, Expect> Values => new()
    {
        // the profile
        { "profile cut short", Keys.UserInfo, "{\"Life\":30,\"Gold\":5", Expect.KeptAside },
        { "profile of the wrong type", Keys.UserInfo, 12L, Expect.KeptAside },
        { "profile with null members", Keys.UserInfo, "{\"Gold\":null,\"RoleStorageInfo\":{\"Tom\":null},\"Task\":null,\"LevelRecord\":null}", Expect.KeptAside },
        { "profile out of range", Keys.UserInfo, "{\"Life\":-4,\"Gold\":-100,\"Diamond\":-1,\"MaxLife\":30,\"BronzeTreasureChestNum\":9,\"Unlockedlevels\":99,\"CurrentLevel\":-3}", Expect.KeptAside },
        { "profile huge", Keys.UserInfo, "{\"Gold\":2147483647,\"Diamond\":2147483647,\"Life\":2147483647,\"MaxLife\":2147483647}", Expect.KeptAside },
        // the running level
        { "level cut short", Keys.SaveInfo, SaveWith("")[..120], Expect.KeptAside },
        { "level of the wrong type", Keys.SaveInfo, 3.5, Expect.KeptAside },
        { "level with null members", Keys.SaveInfo, SaveWith("null").Replace("\"savePlayer\":{\"i\":2,\"j\":2,\"Hp\":3,\"MaxHp\":5}", "\"savePlayer\":null", StringComparison.Ordinal), Expect.KeptAside },
        { "level with a hero out of range", Keys.SaveInfo, SaveWith("").Replace("\"Hp\":3,\"MaxHp\":5", "\"Hp\":3,\"MaxHp\":-5", StringComparison.Ordinal), Expect.KeptAside },
        { "level with a huge mission count", Keys.SaveInfo, SaveWith("{\"MissionName\":\"SnapperEvent\",\"MissionNumber\":\"99999999999999999999\"}"), Expect.KeptAside },
        { "level with a huge merge count", Keys.SaveInfo, SaveWith("{\"MissionName\":\"MergeTimesEvent\",\"MissionNumber\":\"99999999999\"}"), Expect.KeptAside },
        // the theme's records
        { "resume record cut short", Keys.CurLevelInitInfo(Theme), "{\"CurLevel\":", Expect.KeptAside },
        { "resume record with null members", Keys.CurLevelInitInfo(Theme), "{\"CurLevel\":3,\"ALLEnemyId\":null,\"EnemyId\":null}", Expect.KeptAside },
        { "resume record out of range", Keys.CurLevelInitInfo(Theme), "{\"CurLevel\":2147483647,\"ALLEnemyId\":[],\"EnemyId\":[]}", Expect.KeptAside },
        { "resume record naming no plant", Keys.CurLevelInitInfo(Theme), "{\"CurLevel\":3,\"ALLEnemyId\":[\"99\",\"x\"],\"EnemyId\":[\"-1\"]}", Expect.Survived },
        { "carried skills of the wrong type", Keys.CarriedSkills(Theme, Hero), 7L, Expect.KeptAside },
        { "carried skills out of range", Keys.CarriedSkills(Theme, Hero), "{\"SaveSkills\":[{\"Skill\":{\"id\":999},\"SkillNumber\":1}]}", Expect.KeptAside },
        { "carried skills huge", Keys.CarriedSkills(Theme, Hero), "{\"SaveSkills\":[{\"Skill\":{\"id\":1},\"SkillNumber\":2147483647}]}", Expect.Survived },
        // the clocks and counters
        { "exit time cut short", Keys.ExitTime, "03/10/2026 1", Expect.Survived },
        { "exit time of the wrong type", Keys.ExitTime, 5L, Expect.Survived },
        { "lightning clock of the wrong type", Keys.AllTime, "soon", Expect.Survived },
        { "lightning clock out of range", Keys.AllTime, -1e9, Expect.Survived },
        { "lightning clock huge", Keys.AllTime, 1e30, Expect.Survived },
        { "lightning clock endless", Keys.AllTime, double.PositiveInfinity, Expect.Survived },
        { "video cooldown huge", Keys.TimeInterval, 1e30, Expect.Survived },
        { "video cooldown endless", Keys.TimeInterval, double.PositiveInfinity, Expect.Survived },
        { "the day of the daily tasks cut short", Keys.DailyDay, "2026-0", Expect.Survived },
        { "last sign-in cut short", Keys.LastDay, "3/1", Expect.Survived },
        { "sign-in days out of range", Keys.SignNum, -5L, Expect.Survived },
        { "sign-in days huge", Keys.SignNum, long.MaxValue, Expect.Survived },
        { "the hero chosen out of range", Keys.CurrentRole, 99L, Expect.Survived },
        { "the hero of the last level out of range", Keys.Previouscharacter, -1L, Expect.Survived },
        { "trial offers out of range", Keys.IsPopuptrial, -7L, Expect.Survived },
        { "the notch huge", Keys.IsScreenFlowSea, 100000L, Expect.Survived },
        { "the notch out of range", Keys.IsScreenFlowSea, -100000L, Expect.Survived },
        { "vibration of the wrong type", Keys.Shock, "on", Expect.Survived },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public async System.Threading.Tasks.Task A_damaged_value_never_stops_the_game_and_a_damaged_record_is_kept_aside(string what, string key, object value, Expect expect)
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        MonkeyStart.Prepare(MonkeyProfile.Advanced, data, GameWorld.Content);
        // The theme goes on at its third level, so that its carried skills are read too.
        Write(data, Keys.CurLevelInitInfo(Theme), "{\"CurLevel\":3,\"ALLEnemyId\":[\"1\",\"2\"],\"EnemyId\":[\"1\",\"2\"]}");
        Write(data, key, value);
        var log = new Lines();

        var visit = System.Threading.Tasks.Task.Run(() => Visit(data, log));
        var first = await System.Threading.Tasks.Task.WhenAny(visit, System.Threading.Tasks.Task.Delay(HangAfter));
        Assert.True(first == visit, $"{what}: the game hung");

        var (profile, scene) = await visit;
        Assert.True(scene is Scenes.Main or Scenes.Game or Scenes.Map, $"{what}: the game ended up in {scene}");
        if (expect == Expect.KeptAside)
        {
            string? kept = Convert.ToString(Read(data, key + SaveCheck.DamagedSuffix), CultureInfo.InvariantCulture);
            Assert.True(Convert.ToString(value, CultureInfo.InvariantCulture) == kept, $"{what}: the damaged value was not kept aside; stored: {AllKeys(data)}");
            Assert.True(log.Warnings.Count > 0, $"{what}: nothing said what was damaged");
        }
        if (key != Keys.UserInfo)
        {
            // The rest is intact: what the player owns is what the advanced player had.
            var before = MonkeyStart.Advanced(Data.Load(GameWorld.Content));
            Assert.Equal(Owned(before), Owned(profile));
        }
        Assert.True(profile.Gold >= 0 && profile.Diamond >= 0 && profile.Life >= 0, $"{what}: {MonkeyWatch.Amounts(profile)}");
    }

    [Fact]
    public void A_damaged_level_that_the_title_leads_into_is_told_in_the_menu_it_sends_the_player_to()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        MonkeyStart.Prepare(MonkeyProfile.Advanced, data, GameWorld.Content);
        Write(data, Keys.SaveInfo, "{broken");
        using var driver = new Driver(new DriverSetup { Data = data, Content = GameWorld.Content });
        driver.Scene(Scenes.Loading);
        driver.WaitUntil(() => driver.World.Find<Loading>() is { Ready: true }, () => "the start button");
        driver.Tap("StartButton");

        // The title leads into the running level, which cannot be read and sends the player on to the menu; the
        // notice, once lost with the level left at once, is shown there.
        string? told = null;
        driver.WaitUntil(() =>
        {
            using var scope = driver.World.Enter();
            if (driver.World.SceneName == Scenes.Main && HintManager.Ins.HintWindow.ActiveInTree)
                told = HintManager.Ins.HintWindow.Get("Bubble/Text").Get<Label>().Text;
            return told is not null;
        }, () => $"the notice, in {driver.World.SceneName}");
        Assert.Equal(driver.World.Locale.Text(driver.World.Locale.Phrase("LevelSaveDamaged")), told);
        // The level the title led into was left on the way.
        using var scope = driver.World.Enter();
        Assert.False(Controller.Ins.inGameScene);
    }

    /// <summary>Ways to damage a whole file: its bytes, given the bytes that were there.</summary>
    public static TheoryData<string, string, string> Files => new()
    {
        { "store cut short", Prefs.FileName, "half" },
        { "store overwritten", Prefs.FileName, "garbage" },
        { "store emptied", Prefs.FileName, "empty" },
        { "settings cut short", GameSettings.FileName, "half" },
        { "settings of the wrong type", GameSettings.FileName, "array" },
        { "settings huge", GameSettings.FileName, "huge" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public async System.Threading.Tasks.Task A_damaged_file_never_stops_the_game_and_a_damaged_store_is_kept_aside(string what, string file, string damage)
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        MonkeyStart.Prepare(MonkeyProfile.Advanced, data, GameWorld.Content);
        File.WriteAllText(Path.Combine(data, GameSettings.FileName), "{ \"timeService\": \"\", \"analyticsKey\": \"key\" }");
        string path = Path.Combine(data, file);
        byte[] whole = File.ReadAllBytes(path);
        byte[] damaged = damage switch
        {
            "half" => whole[..(whole.Length / 2)],
            "garbage" => [.. Enumerable.Range(0, whole.Length).Select(k => (byte)(k * 37 + 11))],
            "empty" => [],
            "array" => "[1, 2, 3]"u8.ToArray(),
            _ => System.Text.Encoding.UTF8.GetBytes("{ \"analyticsKey\": \"" + new string('k', 20_000_000) + "\" }"),
        };
        File.WriteAllBytes(path, damaged);
        var log = new Lines();

        var visit = System.Threading.Tasks.Task.Run(() => Visit(data, log));
        var first = await System.Threading.Tasks.Task.WhenAny(visit, System.Threading.Tasks.Task.Delay(HangAfter));
        Assert.True(first == visit, $"{what}: the game hung");
        var (profile, _) = await visit;

        if (file == Prefs.FileName && damaged.Length > 0)
        {
            // A store that cannot be read is kept whole beside the new one, and the player starts afresh.
            Assert.Equal(damaged, File.ReadAllBytes(path + SaveCheck.DamagedSuffix));
            Assert.Equal(Profile.StartGold, profile.Gold);
        }
        else if (file == GameSettings.FileName)
        {
            Assert.Equal(damaged, File.ReadAllBytes(path));
            Assert.Equal(Owned(MonkeyStart.Advanced(Data.Load(GameWorld.Content))), Owned(profile));
            if (damage != "huge")
                Assert.Contains(log.Warnings, line => line.Contains(GameSettings.FileName, StringComparison.Ordinal));
        }
    }

    private static string Owned(UserInfo info) =>
        $"gold {info.Gold}, diamonds {info.Diamond}, chests {info.BronzeTreasureChestNum}/{info.SilverTreasureChestNum}/{info.GoldTreasureChestNum}, themes {info.Unlockedlevels}, heroes {string.Join(" ", info.RoleStorageInfo.Where(r => r.Value.IsHave).Select(r => r.Key))}";

    // Start, the menu (or the level a save leads to), the level of the damaged theme, the map; then a quit.
    private static (UserInfo Profile, string Scene) Visit(string data, Lines log)
    {
        using var driver = new Driver(new DriverSetup
        {
            Data = data,
            Content = GameWorld.Content,
            Log = new LoggerConfiguration().MinimumLevel.Warning().WriteTo.Sink(log).CreateLogger(),
        });
        driver.Scene(Scenes.Loading);
        driver.WaitUntil(() => driver.World.Find<Loading>() is { Ready: true }, () => "the start button");
        bool newPlayer = !driver.Prefs.HasKey(Keys.PlayAnimation);
        driver.Tap("StartButton");
        if (newPlayer)
        {
            // A new player's first start plays the intro, which may be skipped.
            driver.Tap("IntroPanel/skipButton");
            driver.Tap("SkipIntro");
        }
        driver.WaitUntil(() => driver.World.SceneName != Scenes.Loading && Probe.Settled(driver.World), () => "the first scene after the title");
        driver.Wait(3);
        using (driver.World.Enter())
            Controller.Ins.loadGameScene(Hero, Theme);
        driver.Scene(Scenes.Game);
        driver.Wait(4);
        using (driver.World.Enter())
            driver.World.LoadScene(Scenes.Map);
        driver.Scene(Scenes.Map);
        driver.Wait(2);
        UserInfo profile;
        using (driver.World.Enter())
            profile = LocalStorage.Ins.userinfo;
        string scene = driver.World.SceneName;
        driver.Quit();
        return (profile, scene);
    }

    // Written by hand, so that a value may have any type the database holds.
    private static void Write(string data, string key, object value)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(data, Prefs.FileName)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, value); INSERT INTO prefs (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }

    private static string AllKeys(string data)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(data, Prefs.FileName)};Pooling=False;Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key || '=' || substr(value, 1, 60) FROM prefs";
        using var reader = command.ExecuteReader();
        var all = new List<string>();
        while (reader.Read())
            all.Add(reader.GetString(0));
        return string.Join("; ", all);
    }

    private static object? Read(string data, string key)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(data, Prefs.FileName)};Pooling=False;Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar();
    }

    private sealed class Lines : ILogEventSink
    {
        private readonly List<string> lines = [];

        public IReadOnlyList<string> Warnings
        {
            get
            {
                lock (lines)
                    return [.. lines];
            }
        }

        public void Emit(LogEvent logEvent)
        {
            lock (lines)
                lines.Add(logEvent.RenderMessage());
        }
    }
}
