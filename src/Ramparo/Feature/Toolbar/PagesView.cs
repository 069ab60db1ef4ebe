using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.Packages.Logging;

namespace Ramparo.Feature.Toolbar;

/// <summary>
/// The pre-level screen's pages: builds their content once, shows the chosen page before hiding
/// the one it replaces, and moves the toolbar's selector to it. Game code may open a locked page;
/// an id that no page has, or a page whose content is not built, is logged and ignored.
/// </summary>
public sealed class PagesView : Behaviour
{
    public const PageId InitialPage = PageId.Battle;

    public ToolbarView? toolbarView;
    public RectTransform pagesRoot = null!;
    public PageDefinition[] pages = [];

    private Dictionary<PageId, PageDefinition> _pagesMap = [];
    private PageId _activePage = PageId.None;
    private PageId _previousPage = PageId.None;
    private bool _isSetUp;

    [Inject]
    private readonly IInstantiator _diContainer = null!;

    [Inject]
    private readonly Log.Gameplay _log = null!;

    public PageId ActivePage => _activePage;

    /// <summary>The page of <paramref name="id"/>, if the screen has one.</summary>
    public PageDefinition? Page(PageId id) => _pagesMap.GetValueOrDefault(id);

    /// <summary>Builds every page hidden, then shows the battle page. Called once, when the mode loads its panels.</summary>
    public void Setup()
    {
        if (_isSetUp)
            throw new InvalidOperationException("The pre-level pages are set up once, when the mode loads its panels.");
        _isSetUp = true;
        if (toolbarView != null)
            toolbarView.OnItemClicked += OnPageSelected;
        foreach (var page in pages)
        {
            page.Load(_diContainer);
            page.PageHideLogic();
            page.SetCanvasGroupState(false);
        }
        OnPageSelected(InitialPage);
    }

    /// <summary>Goes to the page whatever its lock.</summary>
    public void GoPage(PageId id) => OnPageSelected(id);

    public void UpdateButtonsLockedState()
    {
        foreach (var page in pages)
            page.UpdateButtonLockedState();
    }

    protected override void Awake() => _pagesMap = pages.ToDictionary(p => p.id);

    protected override void OnDestroy()
    {
        if (toolbarView != null)
            toolbarView.OnItemClicked -= OnPageSelected;
    }

    private void OnPageSelected(PageId pageId)
    {
        if (pageId == PageId.None || pageId == _activePage)
            return;
        if (!_pagesMap.TryGetValue(pageId, out var page))
        {
            _log.Warn("The pre-level screen has no page {0}; staying on {1}.", pageId, _activePage);
            return;
        }
        if (!page.IsBuilt)
        {
            _log.Warn("The {0} page has no content yet; staying on {1}.", pageId, _activePage);
            return;
        }
        page.PageShowLogic();
        page.SetCanvasGroupState(true);
        _activePage = pageId;
        SetActivePage(pageId);
    }

    private void SetActivePage(PageId pageId)
    {
        if (!_pagesMap.ContainsKey(pageId))
            return;
        OnOffsetCompleted(pageId);
        if (toolbarView != null)
            toolbarView.OffsetSelector(pageId);
    }

    private void OnOffsetCompleted(PageId pageId)
    {
        if (_previousPage != PageId.None && _pagesMap.TryGetValue(_previousPage, out var previous))
        {
            previous.PageHideLogic();
            previous.SetCanvasGroupState(false);
        }
        _previousPage = pageId;
    }
}
