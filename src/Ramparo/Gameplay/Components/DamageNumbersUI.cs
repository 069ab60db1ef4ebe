using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Enemies;

namespace Ramparo.Gameplay.Components;

/// <summary>
/// The floating damage numbers of the fight: a pool of 100 made once, under this object, when the
/// enemies' damage-numbers service is injected. Each number the service calls for is played by the
/// first free one; while all 100 fly, further numbers are not shown.
/// </summary>
public sealed class DamageNumbersUI : Component
{
    public const int PoolSize = 100;

    /// <summary>The template of one number; set by the scene.</summary>
    public ObjectTemplate damageNumberTemplate = null!;

    [Inject] private readonly IInstantiator _instantiator = null!;

    private readonly List<DamageNumberTemplate> _damageNumbersPool = new(PoolSize);
    private EnemiesDamageNumbersService? _damageNumbersService;

    public IReadOnlyList<DamageNumberTemplate> DamageNumbersPool => _damageNumbersPool;

    [Inject]
    public void Construct(EnemiesDamageNumbersService damageNumbersService)
    {
        _damageNumbersService = damageNumbersService;
        damageNumbersService.OnNumberEffectCalled += SpawnDamageNumber;
        for (int i = 0; i < PoolSize; i++)
        {
            var number = _instantiator.Instantiate(damageNumberTemplate, Transform).GetComponent<DamageNumberTemplate>()
                ?? throw new InvalidOperationException($"The damage number template '{damageNumberTemplate.Name}' has no {nameof(DamageNumberTemplate)}.");
            number.GameObject.SetActive(false);
            _damageNumbersPool.Add(number);
        }
    }

    public void SpawnDamageNumber(Vector3 position, int damage, bool critical)
    {
        foreach (var number in _damageNumbersPool)
        {
            if (!number.GameObject.ActiveSelf)
            {
                number.Play(position, damage, critical);
                return;
            }
        }
    }

    protected override void OnDestroy()
    {
        if (_damageNumbersService is not null)
            _damageNumbersService.OnNumberEffectCalled -= SpawnDamageNumber;
    }
}
