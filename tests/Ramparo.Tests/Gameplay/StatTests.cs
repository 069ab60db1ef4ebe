/*
 * Checks how a stat turns its base value and a changing set of modifiers into one number: flat
 * amounts are added first, the sum is then multiplied, and a replace modifier overrides whatever
 * came out. The tests add and remove modifiers on a `Stat<float>` and read `Value`, which is
 * worked out from the modifiers held at that moment. They also pin when a new modifier takes the
 * place of an older one of its class, and which calls raise the change event. `Parse` builds the
 * modifiers that the theory names by short texts.
 */
using System.Globalization;
using Ramparo.Gameplay.Stats;

namespace Ramparo.Tests.Gameplay;

public sealed class StatTests
{
    /// <summary>
    /// Rows give the base, the expected value and the modifiers in the order they are added, which
    /// is not the order they apply in: base 10 with Damage 2 and then Level 5 gives (10 + 5) × 2 =
    /// 30, not 25. Level and Damage displace an earlier one of their class, so Level 40 and then
    /// Level 55 leaves 55, while Sum and Plain stack: 10 × 2 × 2 × 0.5 × 2 = 40.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(0f, 40f, "Level 40")]
    [InlineData(0f, 55f, "Level 40", "Level 55")]
    [InlineData(0f, 60f, "Level 40", "Damage 1.5")]
    [InlineData(0f, 80f, "Level 40", "Damage 1.5", "Damage 2")]
    [InlineData(10f, 30f, "Damage 2", "Level 5")]
    [InlineData(1f, 16f, "Level 10", "Stuff 5")]
    [InlineData(10f, 20f, "Sum 5", "Sum 5")]
    [InlineData(10f, 60f, "Damage 2", "Cooldown 3", "Plain 1")]
    [InlineData(10f, 40f, "Plain 2", "Damage 2", "Plain 0.5", "Plain 2")]
    [InlineData(0f, 500f, "Level 40", "Replace 500", "Damage 2", "Sum 3")]
    [InlineData(0f, 7f, "Replace 500", "Replace 7", "Level 5")]
    public void Modifiers_apply_group_by_group_in_flat_multiply_replace_order(float baseValue, float expected, params string[] modifiers)
    {
        var stat = new Stat<float>(baseValue);
        foreach (var modifier in modifiers)
            stat.AddModifier(Parse(modifier));
        Assert.Equal(expected, stat.Value, 4);
    }

    /// <summary>
    /// The flag that counts is the one on the modifier already held, not on the newcomer. The
    /// unflagged 2 is the first of its class, so neither the 3 nor the 5 displaces anything and 1 ×
    /// 2 × 3 × 5 = 30. In the second half the held 2 is flagged, so an unflagged 5 takes its place.
    /// </summary>
    [Fact]
    public void A_first_modifier_that_may_not_be_replaced_shields_later_ones_of_its_class()
    {
        var stat = new Stat<float>(1f);
        stat.AddModifier(new ValueMultiplier(2f));
        stat.AddModifier(new ValueMultiplier(3f) { NeedReplace = true });
        stat.AddModifier(new ValueMultiplier(5f) { NeedReplace = true });
        Assert.Equal(30f, stat.Value);

        var replaceable = new Stat<float>(1f);
        replaceable.AddModifier(new ValueMultiplier(2f) { NeedReplace = true });
        replaceable.AddModifier(new ValueMultiplier(5f));
        Assert.Equal(5f, replaceable.Value);
    }

    [Fact]
    public void Only_the_first_match_is_displaced_so_a_second_replaceable_one_of_the_class_stays()
    {
        var stat = new Stat<float>(1f);
        var shield = new ValueMultiplier(2f);
        stat.AddModifier(shield);
        stat.AddModifier(new ValueMultiplier(3f) { NeedReplace = true });
        // Taking the 2 away leaves the flagged 3 at the front, where it can be displaced.
        stat.RemoveModifier(shield);
        Assert.Equal(3f, stat.Value);

        // The 3 is now first: the next plain multiplier displaces it, and then stacks from there on.
        stat.AddModifier(new ValueMultiplier(7f));
        // The 7 now at the front is not flagged, so the 11 joins it: 7 × 11 = 77.
        stat.AddModifier(new ValueMultiplier(11f));
        Assert.Equal(77f, stat.Value);
    }

    [Fact]
    public void A_replace_modifier_wins_until_it_is_removed_and_then_the_computed_value_is_back()
    {
        var stat = new Stat<float>(10f);
        stat.AddModifier(new LevelModifier(40f));
        stat.AddModifier(new WeaponDamageMultiplier(1.5f));
        var boost = new WeaponReplaceDamageModifier(500f);
        stat.AddModifier(boost);
        Assert.Equal(500f, stat.Value);

        // The flat and multiply groups were kept while the replacement was in force, so removal
        // brings back (10 + 40) × 1.5 = 75.
        stat.RemoveModifier(boost);
        Assert.Equal(75f, stat.Value);
    }

    [Fact]
    public void Remove_takes_that_very_modifier_object_and_nothing_else()
    {
        var stat = new Stat<float>(0f);
        var first = new WeaponDamageSum(5f);
        stat.AddModifier(first);
        stat.AddModifier(new WeaponDamageSum(5f));
        // Matching is by object identity: this equal-valued sum was never added, so both fives
        // stay and the value is 10.
        stat.RemoveModifier(new WeaponDamageSum(5f));
        Assert.Equal(10f, stat.Value);

        stat.RemoveModifier(first);
        // Removing the same object twice must not throw, nor take the other five in its place.
        stat.RemoveModifier(first);
        Assert.Equal(5f, stat.Value);

        // A group that never held anything: nothing to remove.
        stat.RemoveModifier(new WeaponReplaceDamageModifier(1f));
        Assert.Equal(5f, stat.Value);
    }

    [Fact]
    public void A_displaced_modifier_removed_later_leaves_its_replacement_in_place()
    {
        var stat = new Stat<float>(0f);
        var oldLevel = new LevelModifier(40f);
        stat.AddModifier(oldLevel);
        stat.AddModifier(new LevelModifier(55f));
        // `oldLevel` left the stat when the 55 displaced it. If removal matched by class instead
        // of by object, the 55 would be lost here.
        stat.RemoveModifier(oldLevel);
        Assert.Equal(55f, stat.Value);
    }

    [Fact]
    public void Only_add_raises_value_changed_once_per_call_also_when_it_displaced_an_equal_modifier()
    {
        var stat = new Stat<float>(3f);
        float seen = 0f;
        int raised = 0;
        stat.OnValueChanged += () =>
        {
            // Reading the value inside the handler shows that the event comes after the modifier
            // is in place: `seen` is already 3 + 40 = 43 on the first call.
            raised++;
            seen = stat.Value;
        };

        var level = new LevelModifier(40f);
        stat.AddModifier(level);
        Assert.Equal((1, 43f), (raised, seen));
        // An equal level displaces the first one, so the value stays 43, yet the event is still
        // raised; listeners cannot take it as proof that the number changed.
        stat.AddModifier(new LevelModifier(40f));
        Assert.Equal((2, 43f), (raised, seen));

        stat.RemoveModifier(level);
        stat.AddModifier(new WeaponDamageMultiplier(2f));
        Assert.Equal(3, raised);
        stat.ClearModifiers();
        Assert.Equal(3, raised);
    }

    [Fact]
    public void After_clearing_the_stat_reads_its_base_and_takes_new_modifiers_from_scratch()
    {
        var stat = new Stat<float>(10f);
        stat.AddModifier(new LevelModifier(40f));
        stat.AddModifier(new WeaponDamageMultiplier(2f));
        stat.AddModifier(new WeaponReplaceDamageModifier(1f));
        stat.ClearModifiers();
        Assert.Equal(10f, stat.Value);

        // Had the old multiplier or replacement survived the clearing, this would not read 10 × 3
        // = 30.
        stat.AddModifier(new WeaponDamageMultiplier(3f));
        Assert.Equal(30f, stat.Value);
    }

    [Fact]
    public void Every_read_computes_again_from_the_modifiers_as_they_are_now()
    {
        var stat = new Stat<float>(2f);
        var multiplier = new ValueMultiplier(2f);
        stat.AddModifier(multiplier);
        Assert.Equal(4f, stat.Value);
        // The flag is changed after the modifier was added, and the stat must see it. The 5 then
        // displaces the 2 and gives 2 × 5 = 10; a flag remembered from the time of adding would
        // give 2 × 2 × 5 = 20.
        multiplier.NeedReplace = true;
        stat.AddModifier(new ValueMultiplier(5f));
        Assert.Equal(10f, stat.Value);
    }

    [Fact]
    public void The_named_multipliers_may_be_replaced_and_belong_to_the_multiply_group()
    {
        IModifier<float>[] multipliers =
        [
            new WeaponDamageMultiplier(2f), new WeaponCoolDownMultiplier(2f), new WeaponAttackDurationMultiplier(2f),
            new WeaponDamageFromMachineGunExtraBulletModifier(2f), new BoosterDamageMultiplier(2f), new PriceMultiplier(2f),
        ];
        Assert.All(multipliers, m => Assert.Equal((ModifierType.Multiply, true), (m.ModifierType, m.NeedReplace)));
        Assert.False(new ValueMultiplier(2f).NeedReplace);

        // Distinct classes never displace each other: all six stack.
        var stat = new Stat<float>(1f);
        foreach (var m in multipliers)
            stat.AddModifier(m);
        // Six factors of two on a base of one: 2⁶ = 64.
        Assert.Equal(64f, stat.Value);
    }

    [Fact]
    public void A_modifier_outside_the_three_groups_is_refused()
    {
        var stat = new Stat<float>(1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => stat.AddModifier(new StrayModifier()));
    }

    /// <summary>
    /// Takes a name and a number split by one space. The invariant culture keeps "1.5" readable on
    /// machines whose decimal separator is a comma, and an unknown name throws, so a mistyped row
    /// fails loudly.
    /// </summary>
    private static IModifier<float> Parse(string text)
    {
        var parts = text.Split(' ');
        float value = float.Parse(parts[1], CultureInfo.InvariantCulture);
        return parts[0] switch
        {
            "Level" => new LevelModifier(value),
            "Stuff" => new StuffModifier(value),
            "Sum" => new WeaponDamageSum(value),
            "Replace" => new WeaponReplaceDamageModifier(value),
            "Damage" => new WeaponDamageMultiplier(value),
            "Cooldown" => new WeaponCoolDownMultiplier(value),
            "Plain" => new ValueMultiplier(value),
            _ => throw new ArgumentException("Unknown modifier: " + text),
        };
    }

    private sealed class StrayModifier : IModifier<float>
    {
        /// <summary>
        /// C# lets any number be cast to an enum, which is how a value outside the groups can reach
        /// `AddModifier`.
        /// </summary>
        public ModifierType ModifierType => (ModifierType)3;
        public bool NeedReplace => false;
        public void Modify(ref float stat) => stat = -1f;
    }
}
