/*
 * Compares the static gameplay formulas with results worked out by hand: growth per level,
 * weighted picks, display texts, reward counts and turning toward a target. Most are pure
 * functions checked by a table of rows, with exact float equality, so a change in the order of
 * operations can fail a row even when the mathematics is the same. The weighted picks take their
 * draws from `FractionRandom`, which also records the ranges asked for. The turning tests act on a
 * real transform made by the `Transform` helper and compare angles through `AngleBetween`.
 */
using System.Numerics;
using Ramparo.Engine;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Tools;

namespace Ramparo.Tests.Gameplay.Tools;

/// <summary>The shared formulas against values worked out by hand in single precision.</summary>
public sealed class GameplayToolsTests
{
    /// <summary>Float draws at given fractions of each asked range (1 draws the maximum exactly); integer and other draws are not expected.</summary>
    private sealed class FractionRandom(params float[] fractions) : IRandomService
    {
        /// <summary>
        /// Index of the next scripted fraction. Asking for more draws than were scripted runs past
        /// the array and throws, which fails the test.
        /// </summary>
        private int _next;

        public List<(float Min, float Max)> Ranges { get; } = [];

        public float Range(float min, float max)
        {
            Ranges.Add((min, max));
            float fraction = fractions[_next++];
            // The maximum is returned directly for 1, since min + (max − min) can miss it by a
            // rounding step.
            return fraction == 1f ? max : min + (fraction * (max - min));
        }

        public int Range(int min, int max) => throw new InvalidOperationException("No integer draw is expected.");

        public float Value() => throw new InvalidOperationException("No unit draw is expected.");

        public Vector2 InsideUnitCircle() => throw new InvalidOperationException("No circle draw is expected.");
    }

    /// <summary>
    /// The result is start × coef^level: 10 × 2³ = 80, and a negative level divides, 10 × 2⁻² =
    /// 2.5. Zero to the power zero counts as one, so the last row keeps its −4.
    /// </summary>
    [Theory]
    [InlineData(10f, 2f, 0, 10f)]
    [InlineData(10f, 2f, 3, 80f)]
    [InlineData(10f, 2f, -2, 2.5f)]
    [InlineData(3f, 1.1f, 10, 7.781229f)]
    [InlineData(-4f, 0f, 0, -4f)]
    public void The_default_formula_grows_the_start_value_by_the_coefficient_per_level(float start, float coef, int level, float expected) =>
        Assert.Equal(expected, GameplayTools.DefaultFormula(start, coef, level));

    /// <summary>
    /// Level zero gives the start value untouched; the other rows give √start × value × coef^level,
    /// so 16 becomes 4 × 2 × 1.5 = 12 at level 1 and 18 at level 2. The value can therefore drop
    /// from level 0 to level 1. The row for level −1 takes the root as well: 3 × 0.5 × 2⁻¹ = 0.75.
    /// </summary>
    [Theory]
    [InlineData(16f, 2f, 1.5f, 0, 16f)]
    [InlineData(16f, 2f, 1.5f, 1, 12f)]
    [InlineData(16f, 2f, 1.5f, 2, 18f)]
    [InlineData(9f, 0.5f, 2f, -1, 0.75f)]
    public void The_curve_scaled_formula_starts_from_the_root_of_the_start_value_above_level_zero(float start, float value, float coef, int level, float expected) =>
        Assert.Equal(expected, GameplayTools.CurveScaleFormula(start, value, coef, level));

    /// <summary>
    /// A negative stage multiplies nothing and returns the start power, where a power function
    /// would divide.
    /// </summary>
    [Theory]
    [InlineData(10f, 1.1f, 0, 10f)]
    [InlineData(10f, 1.1f, -3, 10f)]
    [InlineData(10f, 1.5f, 3, 33.75f)]
    [InlineData(1f, 1.1f, 10, 2.5937428f)] // one product a stage; a power gives 2.5937431
    public void Weapon_attack_multiplies_the_start_power_once_per_stage(float start, float coef, int stage, float expected) =>
        Assert.Equal(expected, GameplayTools.CalculateWeaponAttack(start, coef, stage));

    /// <summary>
    /// Levels count from 1, so level 3 applies the 1.1 twice, while rarity counts from 0.
    /// Truncation goes toward zero, turning −2.9 into −2. Results beyond the integer range are held
    /// at its ends instead of wrapping: 3e38 × 1.5³ is already too large for a float.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 1, 0, 2)]
    [InlineData(2.9f, 1, 2, 6)] // 2.9 × 1.5² = 6.525
    [InlineData(2.9f, 3, 2, 7)] // × 1.1² = 7.895
    [InlineData(2.9f, 3, 0, 3)] // 2.9 × 1.21 = 3.509
    [InlineData(-2.9f, 1, 0, -2)]
    [InlineData(3e38f, 1, 3, int.MaxValue)]
    [InlineData(-3e38f, 1, 3, int.MinValue)]
    public void A_gear_effect_is_scaled_by_rarity_then_level_and_truncated(float startEffect, int levelNum, int rarityIndex, int expected) =>
        Assert.Equal(expected, GameplayTools.PlayerStuffEffectFormula(startEffect, 1.1f, 1.5f, levelNum, rarityIndex));

    /// <summary>
    /// A weight is chosen when the draw is strictly below it; otherwise it is taken off the total
    /// and the next one is tried. The last index needs no draw, being what is left. A zero weight
    /// in front can therefore never win, not even on a draw of 0, but when all are zero the last
    /// index comes out.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 0f, 0f }, new[] { 0.5f }, 0)]
    [InlineData(new[] { 1f, 0f, 0f }, new[] { 1f, 1f }, 2)] // a draw of the whole total passes no strict test
    [InlineData(new[] { 0f, 5f }, new[] { 0f }, 1)]
    [InlineData(new[] { 0f, 0f, 0f }, new[] { 0f, 0f }, 2)]
    [InlineData(new[] { 2f, 3f, 5f }, new[] { 0.4f, 0.1f }, 1)] // 4 of 10 misses 2; 0.8 of 8 is below 3
    [InlineData(new[] { 2f, 3f, 5f }, new[] { 0.1f }, 0)]
    public void A_weighted_index_tries_each_weight_but_the_last_against_a_draw_from_the_remaining_total(float[] weights, float[] draws, int expected)
    {
        var random = new FractionRandom(draws);

        Assert.Equal(expected, GameplayTools.GetRandomWeightedIndex(weights, random));
        // Catches a pick that stops drawing too early; too many draws already throw in
        // `FractionRandom`.
        Assert.Equal(draws.Length, random.Ranges.Count);
    }

    [Fact]
    public void Each_try_draws_from_what_the_earlier_weights_left()
    {
        var random = new FractionRandom(1f, 1f, 1f);

        Assert.Equal(3, GameplayTools.GetRandomWeightedIndex([2f, 3f, 5f, 4f], random));
        // Shrinking the total keeps the odds in proportion: the second weight wins with (12 / 14)
        // × (3 / 12) = 3 / 14.
        Assert.Equal([(0f, 14f), (0f, 12f), (0f, 9f)], random.Ranges);
    }

    [Theory]
    [InlineData(new[] { 7f })]
    [InlineData(new float[0])]
    public void Fewer_than_two_weights_give_index_zero_without_a_draw(float[] weights) =>
        Assert.Equal(0, GameplayTools.GetRandomWeightedIndex(weights, new FractionRandom()));

    /// <summary>
    /// Integer division and remainder by ten: 17 gives 1 + 1 and 7. Both round toward zero in C#,
    /// so −17 gives −1 + 1 = 0 and a remainder of −7, which puts the minus sign after the point.
    /// </summary>
    [Theory]
    [InlineData(17, "Difficulty 2.7")]
    [InlineData(0, "Difficulty 1.0")]
    [InlineData(10, "Difficulty 2.0")]
    [InlineData(123, "Difficulty 13.3")]
    [InlineData(-17, "Difficulty 0.-7")]
    public void The_difficulty_label_reads_tens_plus_one_then_units(int levelShowNumber, string expected) =>
        Assert.Equal(expected, GameplayTools.CalculateDifficultView(levelShowNumber));

    [Theory]
    [InlineData(3, 5, 4)] // 4.5 to the even 4
    [InlineData(3, 15, 8)] // 7.5 to the even 8
    [InlineData(7, 0, 7)]
    [InlineData(3, 10, 6)]
    [InlineData(1, 35, 4)]
    [InlineData(15, 11, 31)] // 2.1 × 15 is 31.499998 in single precision, not 31.5
    [InlineData(9, 7, 15)]
    public void Reward_counts_grow_a_tenth_per_level_index_and_round_halves_to_even(int count, int levelIndex, int expected) =>
        Assert.Equal(expected, GameplayTools.CalculateCountBybBalance(count, levelIndex));

    /// <summary>
    /// The sign is dropped, so 1.25 and 0.75 both read 25 and the caller has to know whether it is
    /// a gain or a loss.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 25f)]
    [InlineData(0.75f, 25f)]
    [InlineData(1f, 0f)]
    [InlineData(0.8f, 19.999998f)]
    [InlineData(2.5f, 150f)]
    public void Percent_texts_show_the_distance_of_a_multiplier_from_one(float value, float expected) =>
        Assert.Equal(expected, GameplayTools.ConvertToPercents(value));

    [Theory]
    [InlineData(1f, 3f, 90f)]
    [InlineData(4f, 1f, 0f)]
    [InlineData(-2f, 1f, 180f)]
    [InlineData(1f, -5f, -90f)]
    [InlineData(2f, 2f, 45f)]
    [InlineData(1f, 1f, 0f)] // on the object itself: no direction
    public void An_unsmoothed_turn_faces_the_target_at_once(float x, float y, float expected)
    {
        // Starting at 33° shows that the turn is absolute, and that a target on the object itself
        // resets the rotation to 0 instead of leaving it.
        var transform = Transform(new Vector2(1f, 1f), 33f);

        GameplayTools.RotateToTarget(transform, new Vector2(x, y), 0f);

        Assert.Equal(0f, AngleBetween(expected, transform.Rotation), 0.0005f);
    }

    /// <summary>
    /// The share is blended on half-angle components and normalised, which is why 0.2 of a 90° arc
    /// gives 17.09° and not 18°. Shares are held between 0 and 1: 3 lands on the target and −1 does
    /// not move.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f, 17.0863f)] // 2·atan2(0.2·sin 45°, 0.8 + 0.2·cos 45°)
    [InlineData(0f, 1f, 90f)]
    [InlineData(0f, 3f, 90f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(170f, 0.5f, 180f)] // toward −170 the short way, through 180
    public void A_smoothed_turn_closes_its_share_of_the_remaining_arc(float from, float smooth, float expected)
    {
        float aim = from == 170f ? -170f : 90f;
        var transform = Transform(Vector2.Zero, from);
        var target = new Vector2(MathF.Cos(aim * MathF.PI / 180f), MathF.Sin(aim * MathF.PI / 180f)) * 5f;

        GameplayTools.RotateToTarget(transform, target, smooth);

        Assert.Equal(0f, AngleBetween(expected, transform.Rotation), 0.001f);
    }

    [Fact]
    public void Repeated_smoothed_turns_settle_on_the_target()
    {
        var transform = Transform(Vector2.Zero, 0f);

        // Each turn leaves roughly four fifths of the arc, so after 60 about 90 × 0.8⁶⁰ ≈ 0.0001°
        // remains, inside the tolerance.
        for (int i = 0; i < 60; i++)
            GameplayTools.RotateToTarget(transform, new Vector2(0f, 2f), 0.2f);

        Assert.Equal(90f, transform.Rotation, 0.001f);
    }

    /// <summary>The signed difference of two turns, in (−180, 180].</summary>
    private static float AngleBetween(float a, float b) => ((((a - b) % 360f) + 540f) % 360f) - 180f;

    private static Transform Transform(Vector2 position, float rotation)
    {
        var host = new GameHost(new FailingSink());
        var transform = host.Scenes.ActiveScene.CreateObject("Aimer").Transform;
        transform.Position = position;
        transform.Rotation = rotation;
        return transform;
    }
}
