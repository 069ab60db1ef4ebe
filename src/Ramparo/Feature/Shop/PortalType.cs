namespace Ramparo.Feature.Shop;

/// <summary>The shop's two summoning portals: gear items and weapon details.</summary>
public enum PortalType
{
    Items = 0,
    Details = 1,
}
