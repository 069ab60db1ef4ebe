using Ramparo.Engine.Scenes;

namespace Ramparo.Tests.Gameplay.PlayerTower;

/// <summary>The template of a <see cref="TestPanel"/> one level down, as a canvas would hold it.</summary>
internal sealed class TestPanelTemplate : ObjectTemplate
{
    public override string Name => "BlockCustomizationPanel";

    protected internal override void Build(GameObject root) => TestPanel.AddTo(root.CreateChild("Canvas"));
}
