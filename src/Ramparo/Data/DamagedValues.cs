using Ramparo.Engine.Storage;

namespace Ramparo.Data;

/// <summary>
/// Keeps a stored value the game cannot use out of harm's way before the game goes on without it:
/// the value, of whatever kind, is copied under its key with ".damaged" appended. An earlier copy
/// of another value is never overwritten: the copy then goes under ".damaged.2", ".damaged.3" and
/// so on, while a value already kept aside is not copied again.
/// </summary>
public static class DamagedValues
{
    public const string Suffix = ".damaged";

    /// <summary>Copies the value under <paramref name="key"/> aside and returns the key it is kept under; null when the key is absent.</summary>
    public static string? KeepAside(IKeyValueStore store, string key)
    {
        var kind = store.KindOf(key);
        if (kind is null)
            return null;

        for (var copy = 1; ; copy++)
        {
            var aside = copy == 1 ? key + Suffix : $"{key}{Suffix}.{copy}";
            var held = store.KindOf(aside);
            if (held is null)
            {
                if (kind == StoredValueKind.Integer)
                    store.SetInt(aside, store.GetInt(key));
                else
                    store.SetString(aside, store.GetString(key));
                return aside;
            }
            if (held == kind && SameValue(store, key, aside, kind.Value))
                return aside;
        }
    }

    /// <summary>The value under <paramref name="key"/> as the log shows it: a number as it is, a text quoted and cut after 80 characters.</summary>
    public static string Describe(IKeyValueStore store, string key) => store.KindOf(key) switch
    {
        StoredValueKind.Integer => $"the integer {store.GetInt(key)}",
        StoredValueKind.String => $"the text \"{Shorten(store.GetString(key))}\"",
        _ => "nothing",
    };

    private static bool SameValue(IKeyValueStore store, string key, string aside, StoredValueKind kind) =>
        kind == StoredValueKind.Integer
            ? store.GetInt(key) == store.GetInt(aside)
            : string.Equals(store.GetString(key), store.GetString(aside), StringComparison.Ordinal);

    private static string Shorten(string text) => text.Length <= 80 ? text : string.Concat(text.AsSpan(0, 80), "…");
}
