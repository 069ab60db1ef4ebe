namespace Ramparo.Infrastructure.UI.Data;

/// <summary>The panels table: every panel the game can open, with its template.</summary>
public sealed class PanelsStaticData(IReadOnlyList<PanelData> gamePanelsAssetReferences)
{
    public IReadOnlyList<PanelData> GamePanelsAssetReferences { get; } = gamePanelsAssetReferences;
}
