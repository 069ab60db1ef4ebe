using System.Numerics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.UI;

/// <summary>
/// A vertical list of any length in a <see cref="ScrollRect"/> that only has cells for the rows in
/// view (plus one either side): scrolling hands cells that leave the view to rows that come in, and
/// a cell is bound again only when its row changes. Rows are <see cref="RowHeight"/> tall with
/// <see cref="Spacing"/> between; row 0 is at the top.
/// </summary>
public sealed class RecycledList : Behaviour
{
    private readonly List<RectTransform> _free = [];
    private RectTransform?[] _byRow = [];
    private Func<Transform, RectTransform>? _create;
    private Action<RectTransform, int>? _bind;
    private int _count;
    private int _first = -1;
    private int _last = -2;
    private float _rowHeight = 100f;
    private int _cellCount;

    public ScrollRect? ScrollRect { get; set; }

    public float RowHeight
    {
        get => _rowHeight;
        set
        {
            _rowHeight = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Rows need a height.");
            Rebuild();
        }
    }

    public float Spacing { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }

    public int ItemCount => _count;

    /// <summary>Cells made so far: the rows in view and a spare or two, however long the list.</summary>
    public int CellCount => _cellCount;

    public int FirstVisibleRow => _first;
    public int LastVisibleRow => _last;

    /// <summary>Binds the list: <paramref name="create"/> makes a cell under the given parent, <paramref name="bind"/> fills a cell for a row.</summary>
    public void Initialize(int count, Func<Transform, RectTransform> create, Action<RectTransform, int> bind)
    {
        _create = create;
        _bind = bind;
        SetCount(count);
    }

    /// <summary>Changes the number of rows; rows in view are bound again.</summary>
    public void SetCount(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        _count = count;
        Rebuild();
    }

    /// <summary>Binds every cell in view again (the data behind them changed).</summary>
    public void RefreshVisible()
    {
        for (int row = Math.Max(0, _first); row <= _last && row < _count; row++)
        {
            var cell = _byRow[row];
            if (cell != null)
                _bind!(cell, row);
        }
    }

    /// <summary>The cell showing <paramref name="row"/>, or null when the row is out of view.</summary>
    public RectTransform? CellFor(int row) => row >= 0 && row < _byRow.Length ? _byRow[row] : null;

    /// <summary>Scrolls so <paramref name="row"/> is at the top of the view (as far as the list allows).</summary>
    public void ScrollToRow(int row)
    {
        if (LiveContent() == null)
            return;
        float y = PaddingTop + Math.Clamp(row, 0, Math.Max(0, _count - 1)) * (_rowHeight + Spacing);
        float max = MathF.Max(0f, ContentHeight - View().Rect.Height);
        ScrollPosition = Math.Clamp(y, 0f, max);
    }

    /// <summary>How far the list is scrolled: canvas units of content above the view's top edge.</summary>
    public float ScrollPosition
    {
        get
        {
            var content = LiveContent();
            return content != null ? content.AnchoredPosition.Y : 0f;
        }
        set
        {
            var content = LiveContent();
            if (content == null)
                return;
            ScrollRect!.StopMovement();
            content.AnchoredPosition = content.AnchoredPosition with { Y = value };
            UpdateCells();
        }
    }

    public float ContentHeight => _count == 0 ? PaddingTop + PaddingBottom : PaddingTop + _count * _rowHeight + (_count - 1) * Spacing + PaddingBottom;

    protected override void Start()
    {
        if (ScrollRect != null)
            ScrollRect.OnValueChanged.AddListener(OnScrolled);
        UpdateCells();
    }

    protected override void OnDestroy()
    {
        if (ScrollRect != null)
            ScrollRect.OnValueChanged.RemoveListener(OnScrolled);
    }

    protected override void LateUpdate() => UpdateCells();

    private void OnScrolled(Vector2 _) => UpdateCells();

    private RectTransform View() => ScrollRect!.Viewport != null ? ScrollRect.Viewport : ScrollRect.GetComponent<RectTransform>()!;

    /// <summary>The scroll view's content, or null while there is no live scroll view or content.</summary>
    private RectTransform? LiveContent() => ScrollRect != null && ScrollRect.Content != null ? ScrollRect.Content : null;

    private void Rebuild()
    {
        var content = LiveContent();
        if (content == null || _create is null)
            return;
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = content.SizeDelta with { X = 0f, Y = ContentHeight };
        for (int row = 0; row < _byRow.Length; row++)
            Release(row);
        if (_byRow.Length != _count)
            _byRow = new RectTransform?[_count];
        _first = -1;
        _last = -2;
        UpdateCells();
    }

    /// <summary>Matches the cells to the rows now in view.</summary>
    public void UpdateCells()
    {
        var content = LiveContent();
        if (content == null || _create is null || !IsActiveAndEnabled)
            return;
        float top = content.AnchoredPosition.Y;
        float viewHeight = View().Rect.Height;
        float pitch = _rowHeight + Spacing;
        int first = Math.Max(0, (int)MathF.Floor((top - PaddingTop) / pitch) - 1);
        int last = Math.Min(_count - 1, (int)MathF.Floor((top + viewHeight - PaddingTop) / pitch) + 1);
        if (first == _first && last == _last)
            return;
        for (int row = Math.Max(0, _first); row <= _last && row < _count; row++)
            if (row < first || row > last)
                Release(row);
        for (int row = first; row <= last; row++)
        {
            if (_byRow[row] != null)
                continue;
            var cell = Take(content);
            _byRow[row] = cell;
            cell.AnchorMin = new Vector2(0f, 1f);
            cell.AnchorMax = new Vector2(1f, 1f);
            cell.Pivot = new Vector2(0.5f, 1f);
            cell.SizeDelta = new Vector2(0f, _rowHeight);
            cell.AnchoredPosition = new Vector2(0f, -(PaddingTop + row * pitch));
            _bind!(cell, row);
        }
        _first = first;
        _last = last;
    }

    private RectTransform Take(RectTransform content)
    {
        while (_free.Count > 0)
        {
            var cell = _free[^1];
            _free.RemoveAt(_free.Count - 1);
            if (cell == null)
                continue; // destroyed from outside while it waited
            cell.GameObject.SetActive(true);
            return cell;
        }
        _cellCount++;
        return _create!(content.Transform);
    }

    private void Release(int row)
    {
        var cell = _byRow[row];
        _byRow[row] = null;
        if (cell == null)
            return;
        cell.GameObject.SetActive(false);
        _free.Add(cell);
    }
}
