/*
 * Checks the rules of NotifiedProperty: setting Value stores it first and then calls the
 * subscribed handlers in order. The tests record the calls in lists or counters and compare them
 * with the assignments made. Code that listens may rely on being told of each assignment, even of
 * an equal value, but is not told the current value on subscribing.
 */
using Ramparo.Extensions;

namespace Ramparo.Tests.Extensions;

public sealed class NotifiedPropertyTests
{
    [Fact]
    public void Every_assignment_notifies_even_when_the_value_is_unchanged()
    {
        var property = new NotifiedProperty<int>();
        var heard = new List<int>();
        property.OnValueChanged += heard.Add;

        property.Value = 5;
        property.Value = 5;

        Assert.Equal([5, 5], heard);
        Assert.Equal(5, (int)property);
    }

    [Fact]
    public void A_fresh_property_reads_the_default_and_has_told_nobody()
    {
        var property = new NotifiedProperty<float>();
        int calls = 0;
        property.OnValueChanged += _ => calls++;
        Assert.Equal(0f, property.Value);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Handlers_run_in_subscription_order_and_one_subscribed_twice_runs_twice()
    {
        IProperty<bool> property = new NotifiedProperty<bool>();
        var order = new List<string>();
        // A named function is needed here because -= finds a handler by equality, and a second
        // lambda would not equal the first.
        void First(bool _) => order.Add("first");
        property.OnValueChanged += First;
        property.OnValueChanged += _ => order.Add("second");
        property.OnValueChanged += First;

        property.Value = true;
        Assert.Equal(["first", "second", "first"], order);

        // Removing takes away the last matching entry, so of first, second, first the earlier two
        // remain, in their order.
        property.OnValueChanged -= First;
        order.Clear();
        property.Value = false;
        Assert.Equal(["first", "second"], order);
    }

    [Fact]
    public void A_throwing_handler_reaches_the_setter_after_the_value_is_stored()
    {
        var property = new NotifiedProperty<int>();
        property.OnValueChanged += _ => throw new InvalidOperationException("boom");
        // The exception passes out of the setter, but the new value stays and is not rolled back
        // to 0.
        Assert.Throws<InvalidOperationException>(() => property.Value = 3);
        Assert.Equal(3, property.Value);
    }
}
