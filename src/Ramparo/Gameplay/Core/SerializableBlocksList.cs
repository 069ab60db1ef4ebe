namespace Ramparo.Gameplay.Core;

/// <summary>A game mode's stored tower build: its blocks, bottom block first.</summary>
public sealed class SerializableBlocksList
{
    public List<BlockData>? list;
}
