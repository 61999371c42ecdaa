namespace Thornswipe.Playtest;

/// <summary>Makes the data folder that a monkey run starts from: empty for a new player, or a player well into the game.</summary>
public static class MonkeyStart
{
    /// <summary>Themes open to the advanced player, of the sixteen.</summary>
    public const int AdvancedThemes = 8;

    public static void Prepare(MonkeyProfile profile, string folder, string? content = null)
    {
        if (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
            throw new IOException($"The data folder {folder} is not empty.");
        Directory.CreateDirectory(folder);
        if (profile == MonkeyProfile.New)
            return;
        var data = Data.Load(content ?? ContentFolder.Above(Environment.CurrentDirectory) ?? ContentFolder.Find());
        using var prefs = Prefs.Open(folder);
        prefs.SetString(Keys.UserInfo, Profile.Write(Advanced(data)));
        // The tutorial, the intro and the first-time hints are behind this player.
        prefs.SetInt(Keys.PlayAnimation, 1);
        prefs.SetInt(Keys.NewUser, 1);
        prefs.SetInt(Keys.FirstEntermap, 2);
        prefs.SetInt(Keys.Showtaskprompt, 1);
        prefs.SetInt(Keys.FirstWin, 1);
        prefs.SetInt(Keys.Shownovicemask, 1);
        prefs.SetInt(Keys.FirstSignIn, 2);
        prefs.SetInt(Keys.SignNum, 3);
        prefs.SetInt(Keys.CurrentRole, 3);
        if (!prefs.Commit())
            throw new IOException($"The advanced profile could not be written: {prefs.Fault}");
    }

    /// <summary>Half the themes open, a few heroes, funds to spend, three chests of four and tasks under way.</summary>
    public static UserInfo Advanced(Data data)
    {
        var info = Profile.NewPlayer(data);
        info.Gold = 24_000;
        info.Diamond = 900;
        info.Life = 12;
        info.Unlockedlevels = AdvancedThemes;
        info.CurrentLevel = AdvancedThemes - 1;
        info.BronzeTreasureChestNum = 1;
        info.SilverTreasureChestNum = 1;
        info.GoldTreasureChestNum = 1;
        foreach (var theme in data.levels.Where(t => t.id < AdvancedThemes))
        {
            info.LevelRecord[theme.ENName] = theme.id == 0 ? 5 : Math.Max(1, theme.MaxNum / 2);
            info.MaxLevel = Math.Max(info.MaxLevel, theme.Level + theme.MaxNum / 2);
        }
        for (int k = 0; k < data.personal.Length; k++)
        {
            var role = info.RoleStorageInfo[data.personal[k].EnName];
            role.IsHave = k < 5;
            role.Debris = k * 7 % 30;
            role.IsTried = k == 6;
        }
        foreach (var kind in data.enemyInfo.Take(6))
            info.UnlockedPlant[kind.id] = kind.CHName;
        info.Task[1] = new LocalTask { id = 1, FinishNum = 2, Get = false };
        info.Task[5] = new LocalTask { id = 5, FinishNum = 9, Get = true };
        return info;
    }
}
