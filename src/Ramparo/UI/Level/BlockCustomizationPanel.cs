using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Blocks;

namespace Ramparo.UI.Level;

/// <summary>
/// The buttons over a block on the pre-level screen: weapon purchase, block and weapon upgrades
/// with their prices. The block keeps it while the tower is edited; it is destroyed when the level
/// starts.
/// </summary>
public abstract class BlockCustomizationPanel : Behaviour
{
    /// <summary>Binds the panel to its block; <paramref name="index"/> is the panel's serial number.</summary>
    public abstract void Init(int index, Block block, bool weaponChosen);

    /// <summary>Redraws the buttons and prices.</summary>
    public abstract void Refresh();

    /// <summary>Shows the panel again after a cancelled drag.</summary>
    public abstract void Show();
}
