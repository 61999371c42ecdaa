namespace Thornswipe.Playtest;

/// <summary>
/// A wall clock that only moves when told: with every frame that the driver steps, and by whole hours or days when a
/// script sends the game away. The player's zone is fixed at no offset, so a script's dates read the same everywhere.
/// </summary>
public sealed class ManualClock(DateTime localStart) : TimeProvider
{
    private DateTimeOffset now = new(DateTime.SpecifyKind(localStart, DateTimeKind.Unspecified), TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => now;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => now.UtcTicks;

    public void Advance(TimeSpan time)
    {
        if (time < TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(time), "The wall clock does not go back.");
        now += time;
    }
}
