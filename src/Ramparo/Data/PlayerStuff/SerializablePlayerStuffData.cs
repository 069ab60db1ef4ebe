using System.Diagnostics.CodeAnalysis;

namespace Ramparo.Data.PlayerStuff;

/// <summary>The stored inventory: every owned item in the order it was gained, and whether any item was ever gained.</summary>
[SuppressMessage("Naming", "CA1720:Identifier contains type name", Justification = "The stored record's member name.")]
public sealed class SerializablePlayerStuffData
{
    public List<PlayerStuffData> List = [];

    /// <summary>Set by every add; the inventory page stays locked before level 2 while it is false.</summary>
    public bool anyStuffWasGet;
}
