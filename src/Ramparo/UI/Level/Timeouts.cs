using System.Globalization;
using Ramparo.Engine.Storage;

namespace Ramparo.UI.Level;

/// <summary>
/// End times kept in the store: the decimal text of a 64-bit value whose low 62 bits are the
/// time in UTC, in 100-nanosecond ticks since 0001-01-01, with the top bit set to mark it as a
/// local time (so the text is negative). A missing key is the earliest time, which has passed.
/// A value that is not such a number reads as the earliest time too: no lock is kept on a
/// damaged value.
/// </summary>
public sealed class Timeouts(IKeyValueStore store)
{
    private const long LocalKindFlag = unchecked((long)0x8000000000000000UL);
    private const long TicksMask = 0x3FFFFFFFFFFFFFFFL;

    private readonly IKeyValueStore _store = store;

    public DateTimeOffset GetTimeout(string key)
    {
        if (!_store.HasKey(key))
            return DateTimeOffset.MinValue;
        if (!long.TryParse(_store.GetString(key, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out long value))
            return DateTimeOffset.MinValue;
        long ticks = value & TicksMask;
        return ticks > DateTime.MaxValue.Ticks ? DateTimeOffset.MinValue : new DateTimeOffset(ticks, TimeSpan.Zero);
    }

    public void SetTimeout(string key, DateTimeOffset time) =>
        _store.SetString(key, (time.UtcTicks | LocalKindFlag).ToString(CultureInfo.InvariantCulture));
}
