/*
 * Stands still at noon UTC on the given day, with UTC as the local zone too.
 */
namespace Ashmarch.Rules.Tests;

sealed class FixedCalendar(int dayOfMonth) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public long Timestamp => BoardRecord.TimestampOf(GetUtcNow());

    public override DateTimeOffset GetUtcNow() => new(2030, 1, dayOfMonth, 12, 0, 0, TimeSpan.Zero);
}
