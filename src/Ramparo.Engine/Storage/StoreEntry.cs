namespace Ramparo.Engine.Storage;

/// <summary>
/// One entry as the store file holds it. A sound entry has its <see cref="Kind"/> and value; an
/// entry the game refuses (an integer outside 32 bits, a value of no known kind) has no kind, what
/// the file holds, and its <see cref="Fault"/>.
/// </summary>
public sealed record StoreEntry(string Key, StoredValueKind? Kind, long? Integer, string? Text, string? Fault);
