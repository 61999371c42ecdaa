using System.Globalization;

namespace Thornswipe;

/// <summary>
/// The form of the dates kept in the preference store ("ExitTime", "lastDay"): the general date and time of
/// the invariant culture, so a profile reads the same whatever language the machine is set to.
/// </summary>
public static class StoredDate
{
    public static string Write(DateTime when) => when.ToString("G", CultureInfo.InvariantCulture);

    public static bool TryRead(string? text, out DateTime when) =>
        DateTime.TryParseExact(text, "G", CultureInfo.InvariantCulture, DateTimeStyles.None, out when);
}
