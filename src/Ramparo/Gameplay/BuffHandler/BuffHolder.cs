using System.Numerics;
using Ramparo.Buffs;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.BuffHandler;

/// <summary>
/// A weapon's taken abilities, in the order added, as components on its "BuffsRoot" child. Stat
/// and mechanism abilities act once when added; on-hit abilities act on every enemy the weapon hits.
/// </summary>
public sealed class BuffHolder : Component
{
    /// <summary>The name of the child that carries the ability components.</summary>
    public const string BuffsRootName = "BuffsRoot";

    [Inject] private readonly IInstantiator _container = null!;

    private readonly List<BuffComponent> _buffComponents = [];
    private Transform _buffsRoot = null!;

    /// <summary>The ability components in the order added.</summary>
    public IReadOnlyList<BuffComponent> BuffComponents => _buffComponents;

    /// <summary>The child the ability components are on.</summary>
    public Transform BuffsRoot => _buffsRoot;

    /// <summary>Adds an ability component with its level's numbers; a stat or mechanism ability acts at once.</summary>
    public T AddBuff<T>(BuffData data)
        where T : BuffComponent, new()
    {
        var component = _container.AddComponent<T>(_buffsRoot.GameObject);
        if (component is IInitialize initialize)
            initialize.Initialize(data);
        Register(component);
        return component;
    }

    /// <summary>Adds an ability component that needs no numbers; a stat or mechanism ability acts at once.</summary>
    public T AddBuff<T>()
        where T : BuffComponent, new()
    {
        var component = _container.AddComponent<T>(_buffsRoot.GameObject);
        Register(component);
        return component;
    }

    /// <summary>A stat or mechanism ability acts now; an on-hit ability waits for hits.</summary>
    public void ApplyReadyBuffs(BuffComponent component)
    {
        if (component is StatBuffComponent stat)
            stat.ApplyBuff();
        else if (component is WeaponChangeMechanismBuff mechanism)
            mechanism.ApplyBuff();
    }

    /// <summary>Every on-hit ability, in the order added, acts on <paramref name="enemy"/>.</summary>
    public void ApplyBuffToEnemy(Healthable enemy)
    {
        foreach (var component in _buffComponents)
        {
            if (component is WeaponToEnemyBuff onHit)
                onHit.ApplyBuff(enemy);
        }
    }

    protected override void Awake()
    {
        _buffsRoot = GameObject.CreateChild(BuffsRootName).Transform;
        _buffsRoot.LocalPosition = Vector2.Zero;
    }

    private void Register(BuffComponent component)
    {
        _buffComponents.Add(component);
        ApplyReadyBuffs(component);
    }
}
