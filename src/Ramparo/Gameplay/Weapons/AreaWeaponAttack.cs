namespace Ramparo.Gameplay.Weapons;

/// <summary>
/// A running area attack: stepped once a frame by its weapon, it runs the weapon's area pass every
/// second step, so the first damage comes at the second step after it was made.
/// </summary>
public sealed class AreaWeaponAttack(Action attackLogic)
{
    /// <summary>Steps between two passes.</summary>
    public const int FramesPerPass = 2;

    private readonly Action _attackLogic = attackLogic;

    /// <summary>Steps since the last pass.</summary>
    public int frameCount;

    public void Step()
    {
        frameCount++;
        if (frameCount < FramesPerPass)
            return;
        frameCount = 0;
        _attackLogic();
    }
}
