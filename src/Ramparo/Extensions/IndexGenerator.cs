namespace Ramparo.Extensions;

/// <summary>
/// The 32-bit name hash that keys every panel template and identified configuration asset. Store
/// keys are built from these ids, so the arithmetic is fixed: signed 32-bit with wrap-around over
/// UTF-16 code units, each unit repeated in the high half.
/// </summary>
public static class IndexGenerator
{
    public static int GenerateIndex(string? data) => GetIndexForType(data);

    public static int GetIndexForType(string? typeName)
    {
        if (string.IsNullOrEmpty(typeName))
            return 0;
        unchecked
        {
            int hash = CharHash(typeName[0]) + typeName.Length;
            for (int i = 0; i < typeName.Length; i++)
            {
                int c = CharHash(typeName[i]);
                hash += ((c * i * i) ^ 0x99AA03) + (c * i) + (101161 * i) + 303483;
            }
            return hash;
        }
    }

    /// <summary>The hash of the type's short name (without its namespace); 0 for no type.</summary>
    public static int GetIndexForType(Type? type) => type is null ? 0 : GetIndexForType(type.Name);

    private static int CharHash(char c) => c | (c << 16);
}
