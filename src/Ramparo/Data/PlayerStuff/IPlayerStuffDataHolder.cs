namespace Ramparo.Data.PlayerStuff;

/// <summary>Where rewards put new gear items: the stored inventory that both modes share.</summary>
public interface IPlayerStuffDataHolder
{
    /// <summary>
    /// Appends the item unless that very object is already listed (then nothing happens), sets the
    /// any-item-received flag to <paramref name="markAnyStuffWasGet"/>, saves and announces the change.
    /// </summary>
    void AddStuff(PlayerStuffData item, bool markAnyStuffWasGet);
}
