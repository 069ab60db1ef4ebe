/*
 * Tags a value with its kind; the constructor is private, so the Of factories pair each kind with
 * its own payload and leave the other 0 or null.
 */
namespace Ramparo.Engine.Storage;

/// <summary>One stored value: an integer or a string, never both.</summary>
internal readonly record struct StoredValue
{
    private StoredValue(StoredValueKind kind, long integer, string? text)
    {
        Kind = kind;
        Integer = integer;
        Text = text;
    }

    public StoredValueKind Kind { get; }
    public long Integer { get; }
    public string? Text { get; }

    public static StoredValue Of(int value) => new(StoredValueKind.Integer, value, null);

    public static StoredValue Of(string value) => new(StoredValueKind.String, 0, value);
}
