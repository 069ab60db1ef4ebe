using Ramparo.Gameplay.Blocks;
using Ramparo.UI.Level;

namespace Ramparo.Tests.Gameplay.PlayerTower;

/// <summary>A customization panel that counts its redraws.</summary>
internal sealed class TestPanel : BlockCustomizationPanel
{
    public int Refreshes { get; private set; }

    /// <summary>What <see cref="Init"/> was given, or null before it was called.</summary>
    public (int Index, Block Block, bool WeaponChosen)? Bound { get; private set; }

    public override void Init(int index, Block block, bool weaponChosen) => Bound = (index, block, weaponChosen);

    public override void Refresh() => Refreshes++;

    public override void Show()
    {
    }
}
