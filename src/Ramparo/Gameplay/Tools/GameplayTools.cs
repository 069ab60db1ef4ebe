using System.Globalization;
using System.Numerics;
using Ramparo.BossGameMode.Services;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Gameplay.Tools;

/// <summary>
/// The balance formulas and small geometric helpers that several parts of the game share. Every
/// formula computes in single precision unless it says otherwise; where an integer results, the
/// member names its rounding. Randomness comes in as the caller's random service.
/// </summary>
public static class GameplayTools
{
    private const float RadToDeg = 57.29578f;

    /// <summary><paramref name="startValue"/> × <paramref name="upCoef"/>^<paramref name="lvl"/>; level 0 gives the start value itself.</summary>
    public static float DefaultFormula(float startValue, float upCoef, int lvl) =>
        lvl == 0 ? startValue : startValue * Pow(upCoef, lvl);

    /// <summary>(√<paramref name="startValue"/> × <paramref name="value"/>) × <paramref name="upCoef"/>^<paramref name="lvl"/>; level 0 gives the start value itself.</summary>
    public static float CurveScaleFormula(float startValue, float value, float upCoef, int lvl) =>
        lvl == 0 ? startValue : MathF.Sqrt(startValue) * value * Pow(upCoef, lvl);

    /// <summary>
    /// <paramref name="startPower"/> multiplied by <paramref name="coef"/> once per stage, one
    /// single-precision product after another (the last bits can differ from a power); a stage of
    /// 0 or below gives the start power.
    /// </summary>
    public static float CalculateWeaponAttack(float startPower, float coef, int stage)
    {
        float attack = startPower;
        for (int i = 0; i < stage; i++)
            attack *= coef;
        return attack;
    }

    /// <summary>
    /// A gear item's effect: the start effect, times the rarity multiplier per rarity step above the
    /// lowest, times the level coefficient per level above the first, truncated toward zero. An
    /// effect beyond the integer range gives the nearest integer bound.
    /// </summary>
    public static int PlayerStuffEffectFormula(float startEffect, float upEffectCoefByLvl, float upEffectMultiplierByRarity, int levelNum, int rarityIndex)
    {
        float effect = startEffect;
        if (rarityIndex != 0)
            effect *= Pow(upEffectMultiplierByRarity, rarityIndex);
        if (levelNum != 1)
            effect *= Pow(upEffectCoefByLvl, levelNum - 1);
        // The conversion saturates: an infinite effect is the largest (or smallest) integer, not a wrap.
        return (int)effect;
    }

    /// <summary>
    /// An index drawn with the weights' odds. Each weight but the last is tried in order against a
    /// draw from [0, remaining total] (maximum included) and wins when the draw is strictly below
    /// it; the last index is what is left. A zero weight never wins a try; fewer than two weights
    /// give 0 without a draw.
    /// </summary>
    public static int GetRandomWeightedIndex(float[] weights, IRandomService random)
    {
        int count = weights.Length;
        if (count < 2)
            return 0;

        float total = 0f;
        for (int i = 0; i < count; i++)
            total += weights[i];

        for (int i = 0; i < count - 1; i++)
        {
            if (random.Range(0f, total) < weights[i])
                return i;
            total -= weights[i];
        }

        return count - 1;
    }

    /// <summary>The difficulty label of a shown level number: 17 reads "Difficulty 2.7", 0 "Difficulty 1.0".</summary>
    public static string CalculateDifficultView(int levelShowNumber) =>
        string.Create(CultureInfo.InvariantCulture, $"Difficulty {(levelShowNumber / 10) + 1}.{levelShowNumber % 10}");

    /// <summary>
    /// The two bundles as one: <paramref name="b"/>'s entries appended to <paramref name="a"/>,
    /// which is changed and returned; when either is null, the other.
    /// </summary>
    public static RewardData? CombineRewards(RewardData? a, RewardData? b) => a + b;

    /// <summary>
    /// Scales a bundle's dust and design counts for the level with <see cref="CalculateCountBybBalance"/>.
    /// Each such entry is replaced in place by a new reward, since the old one may belong to a
    /// configuration; the other entries stay. Calling it twice scales twice; a null bundle is left.
    /// </summary>
    public static void UpdateBalance(RewardData? rewardData, int levelIndex)
    {
        if (rewardData is null)
            return;

        var currencies = rewardData.CurrencyRewards;
        for (int i = 0; i < currencies.Count; i++)
        {
            if (currencies[i].CurrencyType == CurrencyType.Dust)
                currencies[i] = new CurrencyReward { CurrencyType = CurrencyType.Dust, Count = CalculateCountBybBalance(currencies[i].Count, levelIndex) };
        }

        var designs = rewardData.ItemDesignRewards;
        for (int i = 0; i < designs.Count; i++)
            designs[i] = new ItemDesignReward { StuffType = designs[i].StuffType, Count = CalculateCountBybBalance(designs[i].Count, levelIndex) };
    }

    /// <summary>
    /// A reward count scaled for the level: (<paramref name="levelIndex"/> / 10 + 1) × <paramref name="count"/>
    /// in single precision, rounded to the nearest integer with halves to the even neighbour.
    /// </summary>
    public static int CalculateCountBybBalance(int count, int levelIndex)
    {
        float scaled = ((levelIndex / 10f) + 1f) * count;
        return (int)Math.Round((double)scaled, MidpointRounding.ToEven);
    }

    /// <summary>How far a multiplier is from 1, in percent and without its sign: 1.25 and 0.75 both read 25.</summary>
    public static float ConvertToPercents(float val) => (val > 1f ? val - 1f : 1f - val) * 100f;

    /// <summary>
    /// The target nearest to <paramref name="origin"/>, each measured to a fresh random point of its
    /// body; on equal distances the earlier target wins. <paramref name="distance"/> gets the
    /// winner's distance, or the largest finite float when there is none. Targets destroyed since
    /// the list was made are passed over. Walks the list once and allocates nothing.
    /// </summary>
    public static T? GetNearestTarget<T>(Transform origin, List<T> targets, out float distance) where T : Healthable
    {
        T? best = null;
        distance = float.MaxValue;
        var from = origin.Position;
        for (int i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            if (target == null)
                continue;

            float d = Vector2.Distance(from, target.DamageColliderComponent.GetRandomDamagePoint());
            if (d < distance)
            {
                best = target;
                distance = d;
            }
        }

        return best;
    }

    /// <summary>
    /// Turns <paramref name="transform"/> so that its +x side faces <paramref name="target"/>: at
    /// once when <paramref name="smooth"/> is 0, otherwise by that share (clamped to 0..1) of the
    /// way along the shorter arc, so 0.2 closes about a fifth of the remaining angle per call.
    /// </summary>
    public static void RotateToTarget(Transform transform, Vector2 target, float smooth)
    {
        var offset = target - transform.Position;
        float length = offset.Length();
        var direction = length > 0.00001f ? offset / length : Vector2.Zero;
        float aim = MathF.Atan2(direction.Y, direction.X) * RadToDeg;

        if (smooth == 0f)
        {
            transform.Rotation = aim;
            return;
        }

        // Normalised linear interpolation of the two turns about the screen normal.
        var turned = Quaternion.Lerp(AboutZ(transform.Rotation), AboutZ(aim), Math.Clamp(smooth, 0f, 1f));
        transform.Rotation = Normalise(2f * MathF.Atan2(turned.Z, turned.W) * RadToDeg);
    }

    /// <summary>The power in double precision, rounded once to single precision.</summary>
    private static float Pow(float value, float power) => (float)Math.Pow(value, power);

    private static Quaternion AboutZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees / RadToDeg);

    /// <summary>The same turn in (−180, 180] degrees.</summary>
    private static float Normalise(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f)
            return degrees - 360f;
        return degrees <= -180f ? degrees + 360f : degrees;
    }
}
