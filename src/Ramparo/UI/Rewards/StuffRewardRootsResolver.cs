using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;

namespace Ramparo.UI.Rewards;

/// <summary>Hands out the rows of gear item cards: a new row under the root whenever the current one is full.</summary>
public sealed class StuffRewardRootsResolver(ObjectTemplate template, Transform root, IInstantiator instantiator)
{
    /// <summary>Cards a row holds.</summary>
    public const int RowLength = 4;

    private readonly ObjectTemplate _template = template;
    private readonly Transform _root = root;
    private readonly IInstantiator _instantiator = instantiator;
    private Transform? _viewsRoot;

    public Transform GetPlayerItemsRoot()
    {
        if (_viewsRoot == null || _viewsRoot.ChildCount >= RowLength)
            _viewsRoot = _instantiator.Instantiate(_template, _root).Transform;
        return _viewsRoot;
    }
}
