namespace Thornswipe;

/// <summary>What a kind of chest costs to open, what it gives and how it looks.</summary>
public sealed record ChestKind(RewardBoxType Type, int Price, int Cards, int Bonus, string Picture)
{
    public static readonly ChestKind Bronze = new(RewardBoxType.BronzeTreasureChest, 500, 2, 5, "Copper");
    public static readonly ChestKind Silver = new(RewardBoxType.SilverTreasureChest, 1000, 3, 20, "Silver");
    public static readonly ChestKind Gold = new(RewardBoxType.GoldTreasureChest, 2000, 4, 60, "Gold");

    /// <summary>The last table position of a hero that a bronze chest can give, and the first one that the others can.</summary>
    public const int LastBronzeHero = 13;
    public const int FirstSilverHero = 8;

    /// <summary>Diamonds that a card gives when no hero of the chest's range is left to unlock.</summary>
    public const int DiamondCard = 10;

    public const string DiamondEntry = "Diamond";

    public static ChestKind Of(RewardBoxType type) => type switch
    {
        RewardBoxType.SilverTreasureChest => Silver,
        RewardBoxType.GoldTreasureChest => Gold,
        _ => Bronze,
    };

    public string Closed => "RewardBox/Close" + Picture;
    public string Opening => "RewardBox/Opening" + Picture;
    public string Open => "RewardBox/Open" + Picture;

    /// <summary>The chest's name in the list and on the panel, in every language.</summary>
    public string NameKey => "ChestName_" + Type;

    public string ContentsKey => "ChestContents_" + Type;

    public string WonKey => "ChestWonTitle_" + Type;

    /// <summary>Whether the hero at a table position can come out of this chest.</summary>
    public bool Gives(int position) => Type == RewardBoxType.BronzeTreasureChest ? position <= LastBronzeHero : position >= FirstSilverHero;

    /// <summary>The word a listed chest's object name starts with.</summary>
    public string ListName => Type switch
    {
        RewardBoxType.SilverTreasureChest => "Silver",
        RewardBoxType.GoldTreasureChest => "Gold",
        _ => "Bronze",
    };

    public static int Held(UserInfo info, RewardBoxType type) => type switch
    {
        RewardBoxType.SilverTreasureChest => info.SilverTreasureChestNum,
        RewardBoxType.GoldTreasureChest => info.GoldTreasureChestNum,
        _ => info.BronzeTreasureChestNum,
    };

    /// <summary>Adds to the held count of a kind, never below 0.</summary>
    public static void AddHeld(UserInfo info, RewardBoxType type, int by)
    {
        switch (type)
        {
            case RewardBoxType.SilverTreasureChest:
                info.SilverTreasureChestNum = Math.Max(0, info.SilverTreasureChestNum + by);
                break;
            case RewardBoxType.GoldTreasureChest:
                info.GoldTreasureChestNum = Math.Max(0, info.GoldTreasureChestNum + by);
                break;
            default:
                info.BronzeTreasureChestNum = Math.Max(0, info.BronzeTreasureChestNum + by);
                break;
        }
    }

    /// <summary>At most so many chests wait in the tray.</summary>
    public const int TraySize = 4;
}
