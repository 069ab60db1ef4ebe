using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Enemies.Components;

namespace Ramparo.Gameplay.Enemies;

/// <summary>
/// Layering of a large enemy: it leaves its shell's sorting group, may pin its body's height, takes
/// its climbing away, and draws its back part far behind the roads and its front part in front of
/// the other enemies, each enemy a step apart by the counter all large enemies of the scene share.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's own field names, as the enemy templates set them.")]
public sealed class ElephantSpecialState : Component
{
    [Inject]
    private readonly ElephantSortingOrderCounter _sortingOrderCounter = null!;

    public SortingGroup? _backSortingGroup;

    public SortingGroup? _frontSortingGroup;

    /// <summary>Whether the body may move up and down; when false its height is pinned.</summary>
    public bool _enableYMove;

    /// <summary>Draws the front part in the band in front of the tower's blocks rather than behind them.</summary>
    public bool _maximumFront;

    protected override void Start()
    {
        var parent = Transform.Parent;
        if (parent != null)
        {
            var group = parent.GameObject.GetComponent<SortingGroup>();
            if (group != null)
                group.Enabled = false;
        }

        var owner = parent?.Parent?.GameObject;
        if (owner != null)
        {
            var body = owner.GetComponent<Rigidbody2D>();
            if (!_enableYMove && body != null)
                body.Constraints = RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation;
            var climb = owner.GetComponent<ClimbComponent>();
            if (climb != null)
                StopClimbing(climb);
        }

        if (_backSortingGroup != null)
            _backSortingGroup.SortingOrder = -_sortingOrderCounter.Next() + OrderInLayerConstants.ElephantBackLegs;
        if (_frontSortingGroup != null)
            _frontSortingGroup.SortingOrder = _sortingOrderCounter.Next() + (_maximumFront ? OrderInLayerConstants.ElephantMaxFrontLegs : OrderInLayerConstants.ElephantFrontLegs);
    }

    /// <summary>No enemy climbs over a large one: its climbing surface, built already, stops carrying anyone.</summary>
    private static void StopClimbing(ClimbComponent climb)
    {
        climb.EffectorState(false);
        if (climb._surfaceEffector != null)
            climb._surfaceEffector.Enabled = false;
    }
}
