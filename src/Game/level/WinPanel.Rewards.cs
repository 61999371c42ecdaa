namespace Thornswipe;

/// <summary>The reward lines that the win and game-over panels share: diamonds on line 0, gold on line 1.</summary>
public static class RewardLines
{
    private static readonly string[] Phrases = ["RewardLineDiamond", "RewardLineGold"];

    /// <summary>Shows line <paramref name="index"/> with its amount, or hides it for none; true when it shows.</summary>
    public static bool Show(Node rewards, int index, int amount)
    {
        var line = rewards.Child(index);
        if (amount <= 0)
        {
            line.Active = false;
            return false;
        }
        line.Active = true;
        var world = rewards.World ?? World.Current;
        line.Child(1).Get<Label>().Words = world.Locale.Phrase(Phrases[index]).Format(amount);
        return true;
    }
}

/// <summary>The chest that a won theme or a record game over gives on the way out of the level.</summary>
public static class ChestPanel
{
    /// <summary>Shows the chest-won panel with the chest, which leads out of the level once the chest is kept.</summary>
    public static void Give(GameUIManager ui, RewardBoxType chest)
    {
        var controller = Controller.Ins;
        controller.IsShowBoxAnimation = true;
        controller.Boxtype = chest;
        if (ui.GetRewardBoxPanel is not { } panel)
        {
            ui.Return(false);
            return;
        }
        panel.Active = true;
        panel.Get<GetRewardBoxPanel>().SetReward(chest, false);
    }
}
