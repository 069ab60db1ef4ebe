namespace Ramparo.Engine.Storage;

/// <summary>The kind of a stored value; the numbers are the store file's kind column.</summary>
public enum StoredValueKind
{
    Integer = 1,
    String = 2,
}
