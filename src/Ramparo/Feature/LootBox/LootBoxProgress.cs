namespace Ramparo.Feature.LootBox;

/// <summary>The portal's bar: the rolls that fill this level's bar and the rolls counted toward it.</summary>
public struct LootBoxProgress
{
    public int MaxValue;
    public int CurrentValue;
}
