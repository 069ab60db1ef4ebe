namespace Ramparo.Feature.Toolbar;

/// <summary>The toolbar pages of the pre-level panel.</summary>
public enum PageId
{
    Inventory = 0,
    Evolution = 1,
    Battle = 2,
    Shop = 3,
    Events = 5,
    None = 100,
}
