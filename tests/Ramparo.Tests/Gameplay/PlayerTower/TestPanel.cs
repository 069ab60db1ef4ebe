using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Blocks;
using Ramparo.UI.Level;

namespace Ramparo.Tests.Gameplay.PlayerTower;

/// <summary>A customization panel without buttons that counts its redraws.</summary>
internal sealed class TestPanel : BlockCustomizationPanel
{
    public int Refreshes { get; private set; }

    /// <summary>What <see cref="Init"/> was given, or null before it was called.</summary>
    public (int Index, Block Block, bool WeaponChosen)? Bound { get; private set; }

    /// <summary>A test panel on <paramref name="go"/>, with the canvas group every panel has.</summary>
    public static TestPanel AddTo(GameObject go)
    {
        go.AddComponent<CanvasGroup>();
        return go.AddComponent<TestPanel>();
    }

    public override void Init(int index, Block block, bool weaponChosen) => Bound = (index, block, weaponChosen);

    public override void Refresh() => Refreshes++;

    public override void Show()
    {
    }

    /// <summary>No buttons, so no view to take out.</summary>
    protected override void OnAwake()
    {
    }
}
