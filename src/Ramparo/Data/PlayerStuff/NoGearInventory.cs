namespace Ramparo.Data.PlayerStuff;

/// <summary>
/// Stands in for the gear inventory holder until the inventory exists. No item can be made yet
/// (see <see cref="NoGearGiveOut"/>), so an item to add is a programming error, not one to drop.
/// </summary>
public sealed class NoGearInventory : IPlayerStuffDataHolder
{
    public void AddStuff(PlayerStuffData item, bool markAnyStuffWasGet) =>
        throw new InvalidOperationException($"A {item.stuffType} gear item cannot be kept: the game has no gear inventory yet.");
}
