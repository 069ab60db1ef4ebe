/*
 * Pins down how ObjectPool creates, reuses, counts and discards instances. The tests pass
 * callbacks that count or record, then compare those records with the pool's counters after a
 * fixed series of Get and Release calls.
 */
using Ramparo.Engine.Pooling;

namespace Ramparo.Engine.Tests.Pooling;

public sealed class ObjectPoolTests
{
    private sealed class Item;

    [Fact]
    public void Instances_are_made_on_demand_reused_last_in_first_out_and_counted()
    {
        int made = 0;
        var log = new List<string>();
        // The get callback runs for new and reused instances alike, which is why the log starts
        // with two gets.
        var pool = new ObjectPool<Item>(() => { made++; return new Item(); }, _ => log.Add("get"), _ => log.Add("release"));
        var a = pool.Get();
        var b = pool.Get();
        Assert.Equal((2, 2, 0), (pool.CountAll, pool.CountActive, pool.CountInactive));

        pool.Release(a);
        pool.Release(b);
        Assert.Same(b, pool.Get());
        Assert.Same(a, pool.Get());
        Assert.Equal(2, made);
        Assert.Equal(["get", "get", "release", "release", "get", "get"], log);
    }

    [Fact]
    public void A_second_release_of_a_waiting_instance_is_refused_unless_the_check_is_off()
    {
        var pool = new ObjectPool<Item>(() => new Item());
        var a = pool.Get();
        pool.Release(a);
        Assert.Throws<InvalidOperationException>(() => pool.Release(a));
        Assert.Equal(1, pool.CountInactive);
        // Takes the waiting instance out again, which makes the next release of it valid.
        pool.Get();
        pool.Release(a);

        var lenient = new ObjectPool<Item>(() => new Item(), collectionCheck: false);
        var b = lenient.Get();
        lenient.Release(b);
        lenient.Release(b);
        // Without the check the same instance waits twice, so two later Gets could hand it to two
        // users.
        Assert.Equal(2, lenient.CountInactive);
    }

    [Fact]
    public void Past_the_maximum_released_instances_are_let_go_and_clear_lets_the_waiting_go()
    {
        var destroyed = new List<Item>();
        var pool = new ObjectPool<Item>(() => new Item(), onDestroy: destroyed.Add, maxSize: 2);
        // ToList forces all three Gets before the first release; a lazy sequence would keep
        // reusing one instance.
        var items = Enumerable.Range(0, 3).Select(_ => pool.Get()).ToList();
        foreach (var item in items)
            pool.Release(item);

        Assert.Equal([items[2]], destroyed);
        Assert.Equal((2, 2), (pool.CountAll, pool.CountInactive));

        // The last one kept, items[1], comes out first, so Clear finds just items[0] waiting.
        var kept = pool.Get();
        pool.Clear();
        Assert.Equal([items[2], items[0]], destroyed);
        Assert.Equal((1, 1, 0), (pool.CountAll, pool.CountActive, pool.CountInactive));
        Assert.DoesNotContain(kept, destroyed);
    }
}
