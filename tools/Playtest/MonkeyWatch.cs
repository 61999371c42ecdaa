using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Thornswipe.Playtest;

/// <summary>
/// Plays a run's steps one life after another on one data folder and watches for what must never happen: an exception,
/// an amount below zero, a fifth chest, a board that takes no input, a screen with no way on, and a restart that does
/// not open or finds the profile changed or a record damaged.
/// </summary>
/// <remarks>
/// The screen test: the screen's controls are the objects that a tap at their centre reaches and that answer a press,
/// a click, a drag or the wheel. While they stay the same for <see cref="StillFor"/> game seconds and no board takes a
/// swipe, the monkey taps each of them in turn, <see cref="TryEach"/> seconds apart, and waits <see cref="LastWait"/>
/// seconds more; when the controls are still the same, the screen has no way on.
/// </remarks>
public sealed class MonkeyWatch : IDisposable
{
    /// <summary>Game seconds that a level with no panel up may refuse the board's swipes.</summary>
    public const double BoardPatience = 8;

    public const double StillFor = 90;
    public const double TryEach = 2;
    public const double LastWait = 30;

    /// <summary>The most chests the tray holds.</summary>
    public const int Chests = 4;

    private readonly string data;
    private readonly string? content;
    private double boardRefusedSince = double.NaN;
    private string controlsSeen = "";
    private double controlsSince;
    private MonkeyFault? frameFault;
    private bool probing;

    /// <param name="content">The content folder; by default the checkout's that the tool runs in, else its own.</param>
    public MonkeyWatch(string data, string? content = null)
    {
        this.data = data;
        this.content = content;
    }

    public Driver? Driver { get; private set; }

    public MonkeyFault? Fault { get; private set; }

    /// <summary>The comment lines that bracket the screen test's steps in a script.</summary>
    public const string ProbeStarts = "# trying every control", ProbeFailed = "# no control changed the screen";

    /// <summary>Whether the watch runs the screen test by itself; a replay plays the recorded test instead.</summary>
    public bool RunsScreenTest { get; init; } = true;

    /// <summary>
    /// A comment of a replayed script. At the verdict of a recorded screen test the screen is tested afresh, every
    /// control tried in turn, so that a shortened script cannot pass for stuck by leaving the taps out.
    /// </summary>
    public bool Remark(string comment)
    {
        if (comment != ProbeFailed)
            return true;
        var world = Driver!.World;
        controlsSeen = ControlsKey(world);
        controlsSince = world.Time;
        if (Probe.BoardTakesInput(world))
            return true;
        probing = true;
        try
        {
            return TryEveryControl(world);
        }
        finally
        {
            probing = false;
        }
    }

    /// <summary>Game seconds played in each scene.</summary>
    public Dictionary<string, double> Scenes { get; } = [];

    /// <summary>Game seconds played in all lives.</summary>
    public double Played { get; private set; }

    /// <summary>Starts a life on the data folder; a start that fails is a fault.</summary>
    public bool Start(int seed, DateTime now)
    {
        int damagedBefore = DamagedKeys();
        string? storedProfile = Stored(Keys.UserInfo);
        try
        {
            Driver = new Driver(new DriverSetup { Data = data, Seed = seed, Now = now, Content = content, Log = Serilog.Core.Logger.None });
            Driver.World.FrameEnded += CheckFrame;
            Driver.Step();
        }
        catch (Exception fault)
        {
            return Fail(new MonkeyFault(FaultKind.NoRestart, Where(fault), $"the game did not open: {fault}"));
        }
        controlsSeen = "";
        controlsSince = Driver.World.Time;
        boardRefusedSince = double.NaN;
        using (Driver.World.Enter())
        {
            if (Driver.World.Find<LocalStorage>() is { DamageNotice: { } notice })
                return Fail(new MonkeyFault(FaultKind.RecordDamaged, "profile", $"the stored profile was found damaged at the start: {notice}"));
            if (storedProfile is not null && Driver.World.Find<LocalStorage>()?.userinfo is { } info && Amounts(info) != Amounts(Profile.Read(storedProfile, Controller.Ins.Data).Info))
                return Fail(new MonkeyFault(FaultKind.ProfileLost, "start", $"the profile read at the start differs from the stored one: {Amounts(info)} against {storedProfile}"));
        }
        if (Driver.Prefs.SetAside is { } aside)
            return Fail(new MonkeyFault(FaultKind.RecordDamaged, "store", $"the store was found damaged and kept as {aside}"));
        if (DamagedKeys() > damagedBefore)
            return Fail(new MonkeyFault(FaultKind.RecordDamaged, "record", $"a record was kept aside as damaged: {string.Join(", ", DamagedNames())}"));
        return true;
    }

    /// <summary>Plays one step of the script's form and checks the game after it; false once a fault is found.</summary>
    public bool Play(string step)
    {
        if (Fault is not null)
            return false;
        if (Driver is null || Driver.Ended)
            throw new InvalidOperationException("No life is running.");
        var driver = Driver;
        double before = driver.World.Time;
        try
        {
            Script.Parse(step).Steps[0].Play(driver, TextWriter.Null);
        }
        catch (ScriptException fault) when (fault.InnerException is FormatException)
        {
            throw;
        }
        catch (Exception fault)
        {
            var cause = fault is ScriptException { InnerException: { } inner } ? inner : fault;
            return Fail(new MonkeyFault(FaultKind.Exception, Where(cause), $"{step}: {cause}"));
        }
        if (frameFault is not null)
            return Fail(frameFault);
        if (driver.Ended)
        {
            return true;
        }
        Played += driver.World.Time - before;
        string scene = driver.World.SceneName;
        Scenes[scene] = Scenes.GetValueOrDefault(scene) + (driver.World.Time - before);
        return probing || !RunsScreenTest || CheckScreen();
    }

    /// <summary>Ends the life: a kill, or a normal quit; then checks that what was held is what was stored.</summary>
    public bool End(bool kill)
    {
        var driver = Driver!;
        string? held = null, save = null;
        using (driver.World.Enter())
        {
            if (driver.World.Find<LocalStorage>() is { } storage)
                held = WithoutLightning(Profile.Write(storage.userinfo));
            save = driver.Prefs.HasKey(Keys.SaveInfo) ? driver.Prefs.GetString(Keys.SaveInfo) : null;
            // Between turns the stored level is the level on the board: a save made now must write the same.
            // Nothing made now reaches the disk, since no frame ends before the game does.
            if (kill && save is not null && Probe.BoardTakesInput(driver.World) && driver.World.Find<GameManager>() is { } level)
            {
                level.SaveGame();
                if (driver.Prefs.GetString(Keys.SaveInfo) != save)
                    return Fail(new MonkeyFault(FaultKind.ProfileLost, "turn", $"the level on the board between turns was not the stored one:\n{Difference(driver.Prefs.GetString(Keys.SaveInfo), save)}"));
            }
        }
        try
        {
            if (kill)
                driver.Kill();
            else
                driver.Quit();
        }
        catch (Exception fault)
        {
            return Fail(new MonkeyFault(FaultKind.Exception, Where(fault), $"{(kill ? "kill" : "quit")}: {fault}"));
        }
        Driver = null;
        string? stored = Stored(Keys.UserInfo) is { } text ? WithoutLightning(text) : null;
        if (held is not null && stored != held)
            return Fail(new MonkeyFault(FaultKind.ProfileLost, "stored", $"the profile held at the {(kill ? "kill" : "quit")} was not what the store kept:\nheld   {held}\nstored {stored}"));
        if (save is not null && Stored(Keys.SaveInfo) != save)
            return Fail(new MonkeyFault(FaultKind.ProfileLost, "level", "the running level held at the end was not what the store kept"));
        return true;
    }

    // Where two texts part, with a little of each around it.
    private static string Difference(string board, string stored)
    {
        int at = 0;
        while (at < board.Length && at < stored.Length && board[at] == stored[at])
            at++;
        int from = Math.Max(0, at - 80);
        string Piece(string text) => text[from..Math.Min(text.Length, at + 160)];
        string Skills(string text) => text.Contains("\"SaveSkills\"", StringComparison.Ordinal) ? text[text.IndexOf("\"SaveSkills\"", StringComparison.Ordinal)..] : "";
        return $"board  ...{Piece(board)}\nstored ...{Piece(stored)}\nboard  {Skills(board)}\nstored {Skills(stored)}";
    }

    // Lightning is worked out again from the stored lightning clock when the game next fetches the time, and is
    // stored with the next change of the profile, so the profile in memory may run ahead of the stored one by it alone.
    private static string WithoutLightning(string profile) => System.Text.RegularExpressions.Regex.Replace(profile, "^\\{\"Life\":-?\\d+,", "{");

    // Checked at the end of every frame, where a step of several frames would hide a short refusal.
    private void CheckFrame()
    {
        if (frameFault is not null || Driver is not { } driver)
            return;
        var world = driver.World;
        if (world.Find<LocalStorage>() is { } storage && storage.userinfo is { } info)
        {
            if (info.Gold < 0 || info.Diamond < 0 || info.Life < 0 || info.BronzeTreasureChestNum < 0 || info.SilverTreasureChestNum < 0 || info.GoldTreasureChestNum < 0)
            {
                frameFault = new MonkeyFault(FaultKind.NegativeAmount, "amount", $"an amount below zero in {world.SceneName}: {Amounts(info)}");
                return;
            }
            if (info.BronzeTreasureChestNum + info.SilverTreasureChestNum + info.GoldTreasureChestNum > Chests)
            {
                frameFault = new MonkeyFault(FaultKind.FifthChest, "chest", $"more than {Chests} chests held in {world.SceneName}: {Amounts(info)}");
                return;
            }
        }
        if (!LevelWithNoPanel(world) || Probe.BoardTakesInput(world))
        {
            boardRefusedSince = double.NaN;
            return;
        }
        if (double.IsNaN(boardRefusedSince))
            boardRefusedSince = world.Time;
        else if (world.Time - boardRefusedSince > BoardPatience)
            frameFault = new MonkeyFault(FaultKind.BoardTakesNoInput, "board", $"the level has had no panel up and refused the board's swipes for {BoardPatience:0} game seconds: {BoardState(world)}");
    }

    /// <summary>In a level, settled, with nothing in front of the board that waits for the player.</summary>
    public static bool LevelWithNoPanel(World world)
    {
        if (world.SceneName != Thornswipe.Scenes.Game || !Probe.Settled(world) || world.InBackground)
            return false;
        if (world.Find<GameUIManager>() is not { } ui || world.Find<GameManager>() is not { } level)
            return false;
        if (ui.CurrentPanel != InterfaceEnum.Game || ui.PlantIntroduction.Active || ui.ReturnToMainWindow.Active || ui.SettingPanel.Active || ui.Covering)
            return false;
        // The tutorial's text waits for a tap anywhere.
        if (level.GuidClickPanel is { ActiveInTree: true })
            return false;
        // A chosen skill waits for its target: the board is waiting for the player, not refusing.
        if (level.Hooks.IsUsingSkill || world.FindNode(VideoScreen.NodeName) is not null)
            return false;
        return true;
    }

    private static string BoardState(World world)
    {
        var level = world.Find<GameManager>()!;
        return $"built {level.IsBuilt}, busy {level.IsBusy}, hero {(level.player is null ? "none" : "present")}";
    }

    private bool CheckScreen()
    {
        var driver = Driver!;
        var world = driver.World;
        string controls = ControlsKey(world);
        if (controls != controlsSeen || Probe.BoardTakesInput(world) || !Probe.Settled(world))
        {
            controlsSeen = controls;
            controlsSince = world.Time;
            return true;
        }
        if (world.Time - controlsSince < StillFor)
            return true;
        // The screen has kept its controls a long while: each is tried before the screen is called stuck.
        probing = true;
        try
        {
            return TryEveryControl(world);
        }
        finally
        {
            probing = false;
        }
    }

    private bool TryEveryControl(World world)
    {
        var tried = MonkeyControls.Reachable(world).ToList();
        for (int k = 0; k < tried.Count; k++)
        {
            // Where the control is now: a panel may still be sliding or growing into place.
            var now = MonkeyControls.Reachable(world).ToList();
            if (ControlsKey(world) != controlsSeen || k >= now.Count)
                return true;
            foreach (string step in new[] { MonkeyControls.TapStep(now[k].Centre), $"wait {TryEach.ToString(CultureInfo.InvariantCulture)}" })
            {
                Tried.Add(step);
                if (!Play(step))
                    return false;
            }
            if (ControlsKey(world) != controlsSeen || Probe.BoardTakesInput(world))
                return true;
        }
        string last = $"wait {LastWait.ToString(CultureInfo.InvariantCulture)}";
        Tried.Add(last);
        if (!Play(last))
            return false;
        if (ControlsKey(world) != controlsSeen || Probe.BoardTakesInput(world))
            return true;
        return Fail(new MonkeyFault(FaultKind.NoWayOn, world.SceneName,
            $"in {world.SceneName} no tap changed the screen's controls for {world.Time - controlsSince:0} game seconds; tried: {string.Join(", ", tried.Select(c => c.Path))}"));
    }

    /// <summary>The steps that the screen test played, which belong in the script; the caller collects them.</summary>
    public List<string> Tried { get; } = [];

    private static string ControlsKey(World world) =>
        world.SceneName + "|" + string.Join("|", MonkeyControls.Reachable(world).Select(c => c.Path).Order(StringComparer.Ordinal));

    private bool Fail(MonkeyFault fault)
    {
        Fault ??= fault;
        return false;
    }

    public static string Amounts(UserInfo info) =>
        $"gold {info.Gold}, diamonds {info.Diamond}, lightning {info.Life}, chests {info.BronzeTreasureChestNum}/{info.SilverTreasureChestNum}/{info.GoldTreasureChestNum}, themes {info.Unlockedlevels}, heroes {info.RoleStorageInfo.Count(r => r.Value.IsHave)}";

    // The place of the first frame of the game's own code, which tells one exception from another of the same type.
    private static string Where(Exception fault)
    {
        var frame = new System.Diagnostics.StackTrace(fault).GetFrames().FirstOrDefault(f => f.GetMethod()?.DeclaringType?.Namespace?.StartsWith("Thornswipe", StringComparison.Ordinal) == true
            && f.GetMethod()?.DeclaringType?.Namespace != typeof(MonkeyWatch).Namespace);
        var method = frame?.GetMethod();
        return $"{fault.GetType().Name} {method?.DeclaringType?.Name}.{method?.Name}";
    }

    // ---- the store on disk, read between lives ----

    private SqliteConnection OpenStore() =>
        new(new SqliteConnectionStringBuilder { DataSource = Path.Combine(data, Prefs.FileName), Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());

    private string? Stored(string key)
    {
        if (!File.Exists(Path.Combine(data, Prefs.FileName)))
            return null;
        using var connection = OpenStore();
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar() as string;
    }

    private int DamagedKeys() => DamagedNames().Count;

    private List<string> DamagedNames()
    {
        if (!File.Exists(Path.Combine(data, Prefs.FileName)))
            return [];
        using var connection = OpenStore();
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key FROM prefs WHERE key LIKE '%.damaged%'";
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
            names.Add(reader.GetString(0));
        return names;
    }

    public void Dispose() => Driver?.Dispose();
}
