namespace Thornswipe;

/// <summary>The kinds of treasure chest.</summary>
public enum RewardBoxType
{
    BronzeTreasureChest = 0,
    SilverTreasureChest = 1,
    GoldTreasureChest = 2,
}
