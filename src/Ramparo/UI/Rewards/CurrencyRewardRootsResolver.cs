using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Rewards;

/// <summary>
/// Hands out the rows that the designs, currencies and weapon details share: a new row under the
/// root whenever the current one holds four cards, laid out without forced widths, without spacing
/// and 75 units down from its top.
/// </summary>
public sealed class CurrencyRewardRootsResolver(ObjectTemplate template, Transform root, IInstantiator instantiator)
{
    public const float RowTopOffset = 75f;

    private readonly ObjectTemplate _template = template;
    private readonly Transform _root = root;
    private readonly IInstantiator _instantiator = instantiator;
    private readonly List<RectTransform> _roots = [];
    private Transform? _viewsRoot;

    /// <summary>Every row made so far, in order.</summary>
    public IReadOnlyList<RectTransform> Roots => _roots;

    public Transform GetStuffRoot()
    {
        if (_viewsRoot != null && _viewsRoot.ChildCount < StuffRewardRootsResolver.RowLength)
            return _viewsRoot;
        var row = _instantiator.Instantiate(_template, _root);
        var layout = row.GetComponent<HorizontalLayoutGroup>();
        if (layout != null)
        {
            layout.ChildForceExpandWidth = false;
            layout.Spacing = 0f;
            layout.Padding = layout.Padding with { Top = RowTopOffset };
        }
        _roots.Add(row.GetComponent<RectTransform>()!);
        _viewsRoot = row.Transform;
        return _viewsRoot;
    }

    /// <summary>Lays every row out now rather than at the end of the frame.</summary>
    public void Rebuild()
    {
        foreach (var row in _roots)
            if (row != null)
                LayoutRebuilder.ForceRebuildLayoutImmediate(row);
    }
}
