using System.Numerics;
using Ramparo.Core.Ramparo;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>
/// The tower's live blocks, bottom first: where each stands, their drawing order, their deaths,
/// and the fight's calls fanned out to every block that carries a weapon. Outside a fight block i
/// is entry i of the stored build; a block that dies in a fight leaves this list when its death
/// is announced, and the blocks above it fall into its place.
/// </summary>
public sealed class TowerBlocks : Behaviour
{
    /// <summary>How far a block's health bar is drawn behind the block.</summary>
    public const int HealthBarOrderOffset = -300;

    private Tower _tower = null!;

    /// <summary>The live blocks, bottom first.</summary>
    public List<Block> List { get; } = [];

    public TowerEffectsComponent TowerEffectsComponent { get; private set; } = null!;

    public TowerBlocksFalling TowerBlocksFalling { get; private set; } = null!;

    /// <summary>Where the next block or the hero stands: the top of the top block, else the start point, else the origin.</summary>
    public Vector2 TopPoint
    {
        get
        {
            if (List.Count > 0)
                return List[^1].TopPos;
            var start = BlocksStartPoint;
            return start != null ? start.Position : Vector2.Zero;
        }
    }

    public Transform BlocksStartPoint => _tower.blocksStartPoint;

    /// <summary>
    /// Puts the block into the list at its place in the tower (on top of the stack, or at the
    /// start point for the bottom one), settles the whole stack at once and orders it.
    /// </summary>
    public void AddBlock(Block block)
    {
        int order = block.BlockData.orderInTower;
        block.Transform.Position = order != 0 ? TopPoint : BlocksStartPoint.Position;
        List.Insert(order, block);
        block.OnPreDied += () => OnPreDestroyed(block);
        block.OnDied += () => OnDestroyed(block);
        TowerBlocksFalling.SetBlocks(true);
        SetSortingOrder(LevelSortingOrders.TowerBlocks);
    }

    /// <summary>Takes a sold block down; the blocks above settle at once.</summary>
    public void ForceDestroyBlock(int blockID)
    {
        List[blockID].GameObject.Destroy();
        List.RemoveAt(blockID);
        TowerBlocksFalling.SetBlocks(true);
        var player = _tower.Player;
        if (player != null)
            player.OnBlockMenuViewDestroyed();
    }

    public void DestroyAllBlocks()
    {
        foreach (var block in List)
            block.GameObject.Destroy();
        List.Clear();
        var player = _tower.Player;
        if (player != null)
            player.OnBlockMenuViewDestroyed();
    }

    /// <summary>A block's death has started: its destroy clip and the burst of splinters.</summary>
    public void OnPreDestroyed(Block block)
    {
        block.PlayDestroyBlockAnimation();
        TowerEffectsComponent.PlayBlockDestroyEffect(block.Transform.Position);
    }

    /// <summary>A block's death is announced: it leaves the list.</summary>
    public void OnDestroyed(Block block)
    {
        List.Remove(block);
        var player = _tower.Player;
        if (player != null)
            player.OnBlockGameViewDestroyed();
    }

    /// <summary>Block i is drawn at <paramref name="startValue"/> + i, so a higher block covers the one below, and its health bar 300 behind it.</summary>
    public void SetSortingOrder(int startValue)
    {
        for (int i = 0; i < List.Count; i++)
        {
            var group = List[i].GetComponentInChildren<SortingGroupComponent>(includeInactive: true);
            if (group != null)
                group.SetSortingOrder(startValue + i);
            var view = List[i].GetComponent<HealthableView>();
            if (view != null)
                view.healthBar.SetSortingOrder(startValue + i + HealthBarOrderOffset);
        }
    }

    /// <summary>Hands this refresh's enemies to every armed block.</summary>
    public void Attack(List<Healthable> allEnemies)
    {
        foreach (var block in List)
        {
            var weapon = block.CurrentWeapon;
            if (weapon != null)
                weapon.UpdateAvailableTargets(allEnemies);
        }
    }

    public void StartAttackFlow() => ForEachWeapon(static weapon => weapon.StartAttackFlow());

    public void EndAttackFlow() => ForEachWeapon(static weapon => weapon.EndAttackFlow());

    public void OnGameStarted() => ForEachWeapon(static weapon => weapon.OnGameStarted());

    public void OnGameFinished() => ForEachWeapon(static weapon => weapon.OnGameFinished());

    public void DeactivateWeapons() => ForEachWeapon(static weapon => weapon.DeactivateWeaponAnimation());

    /// <summary>The level starts: the blocks' pre-level buttons go.</summary>
    public void DestroyCustomizationPanels()
    {
        foreach (var block in List)
        {
            var panel = block.CustomizationPanel;
            if (panel != null)
                panel.GameObject.Destroy();
        }
    }

    private void ForEachWeapon(Action<BlockWeapon> call)
    {
        foreach (var block in List)
        {
            var weapon = block.CurrentWeapon;
            if (weapon != null)
                call(weapon);
        }
    }

    protected override void Awake()
    {
        TowerEffectsComponent = GetComponent<TowerEffectsComponent>()!;
        TowerBlocksFalling = GetComponent<TowerBlocksFalling>()!;
        _tower = GetComponent<Tower>()!;
    }
}
