using System.Globalization;
using Ramparo.Gameplay.Tools;

namespace Ramparo.Buffs;

/// <summary>A level of the machine gun's extra-bullet ability: bullets added to each shot and the damage multiplier that comes with them.</summary>
public sealed class MachineGunExtraBulletData : BuffData
{
    public int BulletsCount;

    public float DamageBuff;

    /// <summary>{0} the bullets, {1} the damage multiplier as a percentage, whatever <paramref name="formatValue"/> says.</summary>
    public override string Format(string str, bool formatValue) =>
        string.Format(CultureInfo.InvariantCulture, str, BulletsCount, Shown(GameplayTools.ConvertToPercents(DamageBuff)));
}
