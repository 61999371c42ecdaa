namespace Thornswipe;

/// <summary>Owns the player's profile: loads the stored one or makes a new player's, and writes it whole after each change.</summary>
public sealed class LocalStorage : MonoSingleton<LocalStorage>
{
    /// <summary>Where an unreadable profile is kept, never overwritten.</summary>
    public const string DamagedKey = Keys.UserInfo + ".damaged";

    public UserInfo userinfo { get; private set; } = null!;

    /// <summary>Set when the stored profile could not be read and a new one was made; the player is told once.</summary>
    public string? DamageNotice { get; set; }

    protected override void Awake()
    {
        base.Awake();
        var prefs = World.Prefs;
        string? stored = prefs.HasKey(Keys.UserInfo) ? prefs.GetString(Keys.UserInfo) : null;
        var load = Profile.Read(stored, Controller.Ins.Data);
        userinfo = load.Info;
        if (load.Origin is ProfileOrigin.Damaged or ProfileOrigin.Repaired)
        {
            prefs.SetString(KeepAsideKey(prefs), prefs.GetText(Keys.UserInfo));
            World.Log.Error("The stored profile was damaged and was kept aside ({Fault})", load.Fault);
            DamageNotice = load.Fault;
        }
        if (load.Origin != ProfileOrigin.Stored || load.Filled)
            SaveUserInfo();
    }

    private static string KeepAsideKey(Prefs prefs)
    {
        string key = DamagedKey;
        for (int n = 2; prefs.HasKey(key); n++)
            key = $"{DamagedKey}{n}";
        return key;
    }

    public void SaveUserInfo() => World.Prefs.SetString(Keys.UserInfo, Profile.Write(userinfo));
}
