using System.Diagnostics.CodeAnalysis;

namespace Ramparo.Feature.LootBox;

/// <summary>The shop portal's state as stored under "LootBoxDataKey": its level (1 at the start), its bar, and whether the guaranteed first item was given.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The stored record's member names.")]
public sealed class LootBoxData
{
    public int Level = 1;
    public LootBoxProgress Progress;
    public bool isGivenFirstGreenItem;
}
