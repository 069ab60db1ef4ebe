using System.Numerics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>
/// Settles the tower's stack: every block stands on the one below it (the bottom one on the start
/// point) and the hero's carrier on the top one. Out of place blocks fall 0.15 units a frame — a
/// step per frame, not per second — and snap into place once within 0.15. The per-frame settling
/// is off until the level starts.
/// </summary>
public sealed class TowerBlocksFalling : Behaviour
{
    /// <summary>The most a block or the hero's carrier moves in one frame, and the distance within which it snaps into place.</summary>
    public const float FallStep = 0.15f;

    private const float SnapSquaredDistance = FallStep * FallStep;

    public Tower _tower = null!;

    private TowerBlocks _towerBlocks = null!;
    private bool _isPlayerInclude;

    /// <summary>The hero rides along from now on, and the stack settles one step.</summary>
    public void Initialize()
    {
        _isPlayerInclude = true;
        SetBlocks(false);
    }

    /// <summary>Turns the per-frame settling on.</summary>
    public void Enable() => Enabled = true;

    public void ChangePlayerForFalling(bool isPlayerInclude) => _isPlayerInclude = isPlayerInclude;

    /// <summary>Settles every block, then puts the hero's carrier on the top; with <paramref name="immediately"/> everything is put in place at once.</summary>
    public void SetBlocks(bool immediately)
    {
        SettleBlocks(immediately);
        var carrier = _tower.playerParentTransform;
        if (_towerBlocks.List.Count > 0 || immediately)
            carrier.Position = _towerBlocks.TopPoint;
        else
            carrier.Position = Step(carrier.Position, _towerBlocks.TopPoint);
    }

    /// <summary>Settles the blocks one step and leaves the hero where it is.</summary>
    public void SetBlocksWithoutPlayer() => SettleBlocks(false);

    protected override void Awake()
    {
        _towerBlocks = GetComponent<TowerBlocks>()!;
        Enabled = false;
    }

    protected override void Update()
    {
        if (_towerBlocks == null)
            return;
        if (_isPlayerInclude)
            SetBlocks(false);
        else
            SetBlocksWithoutPlayer();
    }

    private void SettleBlocks(bool immediately)
    {
        var list = _towerBlocks.List;
        for (int i = 0; i < list.Count; i++)
        {
            var target = i == 0 ? _tower.blocksStartPoint.Position : list[i - 1].TopPos;
            var block = list[i].Transform;
            block.Position = immediately ? target : Step(block.Position, target);
        }
    }

    /// <summary>One frame's fall toward <paramref name="target"/>: onto it when already within a step, else a step closer.</summary>
    private static Vector2 Step(Vector2 position, Vector2 target)
    {
        var gap = target - position;
        float squared = gap.LengthSquared();
        if (squared <= SnapSquaredDistance)
            return target;
        return position + gap / MathF.Sqrt(squared) * FallStep;
    }
}
