namespace Thornswipe;

/// <summary>
/// What the won and the game-over panels share: their two reward lines, and paying them once, or twice after a video,
/// before the panel leads on.
/// </summary>
public abstract class RewardPanel : Component
{
    /// <summary>The reward lines: child 0 diamonds, child 1 gold; each line's child 1 is its text.</summary>
    public Node Rewards { get; set; } = null!;

    public int DiamondReward { get; private set; }

    public int GoldReward { get; private set; }

    /// <summary>The reward was taken: nothing more is paid from this panel.</summary>
    public bool Paid { get; private set; }

    /// <summary>A panel that opens again may pay again.</summary>
    protected void Open() => Paid = false;

    public void RefreshReward(int DiamondNum, int GoldNum)
    {
        if (RewardLines.Show(Rewards, 0, DiamondNum))
            DiamondReward = DiamondNum;
        if (RewardLines.Show(Rewards, 1, GoldNum))
            GoldReward = GoldNum;
    }

    /// <summary>Takes the reward, once, or twice after a video.</summary>
    protected void TakeReward(bool twice)
    {
        if (Paid)
            return;
        if (twice)
            AdsManager.Ins.ShowVideoAd(() => Pay(2));
        else
            Pay(1);
    }

    private void Pay(int times)
    {
        // A video's reward can come once the panel has gone; it pays nothing then.
        if (Paid || IsDestroyed || !Node.ActiveInTree)
            return;
        Paid = true;
        var controller = Controller.Ins;
        var leave = Paying();
        // The running level's save goes with the payment, in one write of the store: a restart cannot earn it twice.
        if (World.Prefs.HasKey(Keys.SaveInfo))
            World.Prefs.DeleteKey(Keys.SaveInfo);
        controller.AddDiamond(DiamondReward * times);
        controller.AddGold(GoldReward * times);
        Node.Active = false;
        var ui = GameUIManager.Ins;
        ui.CurrentPanel = InterfaceEnum.None;
        leave(ui);
    }

    /// <summary>Called as the reward is paid, before anything changes; gives the way on once it is paid.</summary>
    protected abstract Action<GameUIManager> Paying();
}
