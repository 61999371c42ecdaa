namespace Thornswipe;

/// <summary>
/// Tells the player what became of the stored game: that a damaged store or profile was kept aside and a new one made,
/// and that progress could not be written (the store tries again by itself; the game runs on).
/// </summary>
public sealed class StoreWatch : Component
{
    public const float Retell = 10;

    private bool toldDamage;
    private double toldFaultAt = double.NegativeInfinity;
    private readonly Queue<Words> notices = new();

    /// <summary>
    /// A notice for the player that must outlast the scene being left, such as a damaged level that sends the player
    /// back to the menu: it is shown once the next scene has a toast. Without a watch it is shown at once.
    /// </summary>
    public static void TellAfterLeaving(World world, Words notice)
    {
        if (world.Find<StoreWatch>() is { } watch)
            watch.notices.Enqueue(notice);
        else
            HintManager.Ins.ShowHint(notice);
    }

    protected override void Update()
    {
        if (notices.Count > 0 && HasToast())
        {
            HintManager.Ins.ShowHint(notices.Dequeue());
            return;
        }
        if (!toldDamage && (World.Prefs.SetAside is not null || LocalStorage.Ins.DamageNotice is not null) && HasToast())
        {
            toldDamage = true;
            HintManager.Ins.ShowHint(World.Locale.Phrase("SaveDamaged"));
            return;
        }
        // A write that keeps failing is told again now and then, not every frame.
        if (World.StoreFault is not null && World.Time - toldFaultAt >= Retell && HasToast())
        {
            toldFaultAt = World.Time;
            HintManager.Ins.ShowHint(World.Locale.Phrase("SaveFailed"));
        }
    }

    // A notice waits for a scene with a toast and no curtain over it, or the curtain would hide it while it stays.
    private bool HasToast() => World.Find<HintManager>() is not null && Probe.Settled(World);
}
