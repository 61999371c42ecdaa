namespace Thornswipe;

/// <summary>
/// A daily task or an achievement. Progress is counted elsewhere by <see cref="id"/>; the row gives the
/// target, the reward and the names.
/// </summary>
public sealed class Task
{
    public const string Daily = "DailyTask";
    public const int GoldReward = 1;

    public int id { get; set; }

    /// <summary><see cref="Daily"/>, or any other text for an achievement.</summary>
    public string Type { get; set; } = "";

    public string NameEn { get; set; } = "";
    public string NameCH { get; set; } = "";
    public string NameCHF { get; set; } = "";
    public int CompletedNum { get; set; }
    public int NeedToCompletedNum { get; set; }
    public int RewardNum { get; set; }

    /// <summary><see cref="GoldReward"/> pays gold, any other value diamonds.</summary>
    public int RewardType { get; set; }

    public string Finsish { get; set; } = "";
    public string Git { get; set; } = "";
    public string Image { get; set; } = "";
}
