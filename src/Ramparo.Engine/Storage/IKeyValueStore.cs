namespace Ramparo.Engine.Storage;

/// <summary>
/// The player's settings store: integers and strings by key. Every set is kept at once; there is
/// no save call.
/// </summary>
/// <remarks>
/// Integers and strings are two kinds of value. Reading a key as the other kind gives the default,
/// as if the key were absent, and <see cref="HasKey"/> is true for either kind. Setting a key
/// replaces its value whatever kind it held before.
/// </remarks>
public interface IKeyValueStore
{
    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is absent or holds a string.</summary>
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is absent or holds an integer.</summary>
    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    /// <summary>True when the key holds a value of either kind.</summary>
    bool HasKey(string key);

    /// <summary>The kind of the value under <paramref name="key"/>, or null when the key is absent.</summary>
    StoredValueKind? KindOf(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>
    /// Runs <paramref name="changes"/> as one change of the store: every set and delete inside is
    /// kept together when it returns, or none is when it throws (the exception goes on to the
    /// caller). Reads inside see the changes made so far. A transaction begun inside another joins
    /// it and is kept or undone with it. A player action that changes several keys runs in one, so
    /// that a crash between two of its writes cannot charge the player for nothing.
    /// </summary>
    void InTransaction(Action changes);
}
