using Ramparo.Engine.Scenes;

namespace Ramparo.Feature.Roadmap;

/// <summary>
/// One row of the roadmap: the fog at the far end of the road, or one island on the left or the
/// right by the row's index, so that the road zigzags (odd levels on the left, even on the right).
/// Rows are recycled by the scroll list and filled again as they come into view.
/// </summary>
public sealed class GroupElementView : Behaviour
{
    public GameObject fogObject = null!;

    private bool _isLeft;

    /// <summary>The left island, then the right one.</summary>
    public ElementView[] RowCellViews { get; set; } = [];

    public ElementView ActiveCell => _isLeft ? RowCellViews[0] : RowCellViews[1];

    /// <summary>The cell this row shows; none before its first fill.</summary>
    public CellData? Cell { get; private set; }

    public void SetData(IReadOnlyList<CellData> cells, int startingIndex)
    {
        var cell = cells[startingIndex];
        Cell = cell;
        _isLeft = startingIndex % 2 == 0;
        fogObject.SetActive(cell.IsFog);
        if (cell.IsFog)
        {
            RowCellViews[0].GameObject.SetActive(false);
            RowCellViews[1].GameObject.SetActive(false);
            return;
        }
        RowCellViews[0].GameObject.SetActive(_isLeft);
        RowCellViews[1].GameObject.SetActive(!_isLeft);
        ActiveCell.SetData(cell);
    }

    public void UpdateData(RoadmapLevelData data) => ActiveCell.UpdateView(data);

    public Task ShowCompletedAnimation() => ActiveCell.ShowCompletedAnimation();

    public Task ShowOpenAnimation() => ActiveCell.ShowOpenAnimation();
}
