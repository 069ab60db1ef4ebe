using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.Feature.Roadmap;

/// <summary>
/// Feeds the roadmap's cells to its scroll list, one row of <see cref="CellSize"/> per cell (the
/// fog on top, level 1 at the bottom), jumps to the level in progress, and plays the step to the
/// next level after a win. The background's gradient follows the scroll position.
/// </summary>
public sealed class RoadmapScroller : Behaviour
{
    public const int NumberOfCellsPerRow = 1;
    public const float CellSize = 400f;
    public const string ScrollValueProperty = "_ScrollValue";
    public const float ScrollValueFactor = -0.0007f;

    /// <summary>Before the won level's island plays.</summary>
    public const float NextLevelFlowDelay = 0.5f;

    public ObjectTemplate groupTemplate = null!;
    public RecycledList scrollView = null!;
    public Image _gradientBack = null!;

    [Inject] private readonly RoadmapService _roadmapService = null!;
    [Inject] private readonly GeneralProgressService _generalProgressService = null!;
    [Inject] private readonly IRandomService _random = null!;
    [Inject] private readonly IInstantiator _instantiator = null!;

    private List<CellData> _data = [];
    private RoadmapDataController _dataController = null!;
    private bool _isDelegate;
    private bool _scrollSubscribed;

    public IReadOnlyList<CellData> Data => _data;

    public int GetNumberOfCells() => _data.Count;

    public float GetCellViewSize(int dataIndex) => CellSize;

    /// <summary>Rebuilds the cells with the stored shown level in progress and reloads the list at its top.</summary>
    public void Initialize(SpriteConfig sprites)
    {
        BecomeDelegate();
        _roadmapService.UpdateRoadmapData(_generalProgressService.LevelShowNumber);
        Reload(sprites);
    }

    /// <summary>
    /// Jumps, without easing, so that the row of level (shown − <paramref name="customOffset"/>) is at
    /// the top of the view: with −2 the level in progress sits two rows below the top.
    /// </summary>
    public void ScrollToCurrent(int customOffset)
    {
        int count = _data.Count;
        int index = count - Math.Clamp(_generalProgressService.LevelShowNumber - customOffset, 0, count);
        scrollView.ScrollToRow(index);
        OnScrolling(scrollView.ScrollPosition);
    }

    /// <summary>
    /// The step after a win (the stored shown level already the new one): the cells are built as if
    /// the won level were still in progress, the list jumps to it, and the won island plays its
    /// completion before the next one opens. Nothing plays when the won island is not on screen.
    /// </summary>
    public async Task SetupFakeDataForFlow(SpriteConfig spriteConfig)
    {
        BecomeDelegate();
        int shown = _generalProgressService.LevelShowNumber;
        _roadmapService.UpdateRoadmapData(shown - 1);
        Reload(spriteConfig);
        ScrollToCurrent(-2);
        scrollView.UpdateCells();
        int count = _data.Count;
        var current = RowAt(count - shown + 1);
        var next = RowAt(count - shown);
        await ShowNextLevelFlow(current, next, false);
    }

    /// <summary>The won island's completion and road, then the next island's opening.</summary>
    public static async Task ShowNextLevelFlow(GroupElementView? current, GroupElementView? next, bool isLast)
    {
        if (current == null)
            return;
        await current.Host.Waits.Seconds(NextLevelFlowDelay, current.DestroyCancellationToken);
        await current.ShowCompletedAnimation();
        if (isLast || next == null)
            return;
        await next.ShowOpenAnimation();
    }

    /// <summary>The row view on screen at <paramref name="dataIndex"/>; none when that row is out of view.</summary>
    public GroupElementView? RowAt(int dataIndex)
    {
        var cell = scrollView.CellFor(dataIndex);
        return cell != null ? cell.GetComponent<GroupElementView>() : null;
    }

    public void OnScrolling(float scrollPosition)
    {
        var material = _gradientBack.Material;
        if (material is not null)
            material.SetFloat(ScrollValueProperty, scrollPosition * ScrollValueFactor);
    }

    protected override void Awake()
    {
        _dataController = new RoadmapDataController(_random);
        if (_gradientBack.Material is { } shared)
            _gradientBack.Material = new Material(shared);
    }

    protected override void OnDestroy()
    {
        if (_scrollSubscribed && scrollView != null && scrollView.ScrollRect != null)
            scrollView.ScrollRect.OnValueChanged.RemoveListener(OnScrolled);
    }

    private void BecomeDelegate()
    {
        if (_isDelegate)
            return;
        _isDelegate = true;
        scrollView.RowHeight = CellSize;
        scrollView.Initialize(0, CreateRow, BindRow);
    }

    private void Reload(SpriteConfig sprites)
    {
        _data = _dataController.GetCellData(_roadmapService.RoadmapDataList!, sprites);
        if (!_scrollSubscribed && scrollView.ScrollRect != null)
        {
            scrollView.ScrollRect.OnValueChanged.AddListener(OnScrolled);
            _scrollSubscribed = true;
        }
        scrollView.SetCount(_data.Count);
        scrollView.ScrollPosition = 0f;
        OnScrolling(0f);
    }

    private RectTransform CreateRow(Transform parent) => _instantiator.Instantiate(groupTemplate, parent).GetComponent<RectTransform>()!;

    private void BindRow(RectTransform row, int dataIndex) => row.GetComponent<GroupElementView>()!.SetData(_data, dataIndex);

    private void OnScrolled(System.Numerics.Vector2 _) => OnScrolling(scrollView.ScrollPosition);
}
