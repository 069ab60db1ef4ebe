/*
 * Checks that BlockCustomizationService hangs a panel under the block it is opened for and numbers
 * the panels across blocks.
 */
using Ramparo.Gameplay.Core;

namespace Ramparo.Tests.Gameplay.PlayerTower;

public sealed class BlockCustomizationServiceTests : IDisposable
{
    private readonly TowerFixture _fixture = new();

    [Fact]
    public void Panels_open_under_their_blocks_with_serial_numbers_that_keep_counting()
    {
        var service = new BlockCustomizationService(_fixture.Container, new TestPanelTemplate());
        var first = _fixture.SpawnBlock();
        var second = _fixture.SpawnBlock();

        service.OpenCustomizationPanelFor(first, weaponChosen: false);
        service.OpenCustomizationPanelFor(second, weaponChosen: true);
        // The number follows the count of openings, not the block: first gets 0, second gets 1,
        // and reopening first gives it 2.
        service.OpenCustomizationPanelFor(first, weaponChosen: false);

        var secondPanel = Assert.IsType<TestPanel>(second.CustomizationPanel);
        Assert.Equal((1, second, true), secondPanel.Bound);
        // Two parents up, because the template puts the panel on a child canvas.
        Assert.Same(second.Transform, secondPanel.Transform.Parent!.Parent);
        Assert.Equal(2, Assert.IsType<TestPanel>(first.CustomizationPanel).Bound!.Value.Index);
    }

    public void Dispose() => _fixture.Dispose();
}
