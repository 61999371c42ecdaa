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

    protected override void Update()
    {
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

    private bool HasToast() => World.Find<HintManager>() is not null && !World.SceneIsLoading;
}
