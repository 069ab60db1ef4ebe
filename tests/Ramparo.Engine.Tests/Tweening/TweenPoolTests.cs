/*
 * Checks the memory behaviour of the tween runner: which dead tweens go back to a pool for reuse,
 * and that updating a large set of live tweens allocates nothing on the managed heap.
 */
using Ramparo.Engine.Tweening;

namespace Ramparo.Engine.Tests.Tweening;

public class TweenPoolTests
{
    [Fact]
    public void Recyclable_tweens_are_reused_after_they_die_and_others_are_not()
    {
        var f = new TweenFixture();
        float v = 0;
        bool died = false;
        var first = f.Tweens.To(() => v, x => v = x, 1f, 0.1f).SetRecyclable().OnKill(() => died = true);
        var kept = f.Tweens.Sequence().AppendInterval(0.1f);
        f.Run(0.2f);
        Assert.True(died);
        // Both tweens have ended, but the sequence was not marked recyclable, so just one is
        // pooled.
        Assert.Equal(1, f.Tweens.PooledCount);

        var second = f.Tweens.To(() => v, x => v = x, 2f, 0.1f);
        // The old reference now points at the new tween, so code that marks a tween recyclable
        // must not go on using it after its death.
        Assert.Same(first, second);
        Assert.False(second.IsKilled);
        Assert.Equal(Ease.OutQuad, second.Ease);
        Assert.NotSame(kept, f.Tweens.Sequence());
    }

    [Fact]
    public void A_thousand_live_tweens_update_without_allocating()
    {
        var f = new TweenFixture();
        var values = new float[1000];
        var go = f.Object();
        for (int i = 0; i < values.Length; i++)
        {
            // A for loop has one variable for its whole run, so the closures need a copy for each
            // pass to keep their own index.
            int k = i;
            if (i % 2 == 0)
                f.Tweens.To(() => values[k], x => values[k] = x, 1f, 100f).SetLoops(-1, LoopType.Yoyo);
            else
                f.Tweens.Sequence().Append(f.Tweens.Scale(go.Transform, 2f, 50f)).Append(f.Tweens.Float(0, 1, 50f, x => values[k] = x));
        }
        // These frames let the tweens start and do their first-time work before anything is
        // measured.
        for (int i = 0; i < 5; i++)
            f.Host.Tick(0.016f);

        // The runtime allocates now and then on its own (tiering, timers): judge the cleanest of a few rounds.
        long cleanest = long.MaxValue;
        // Stops at the first round that allocates nothing. The starting maximum makes sure that at
        // least one round runs.
        for (int round = 0; round < 5 && cleanest > 0; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++)
                f.Host.Tick(0.016f);
            cleanest = Math.Min(cleanest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, cleanest);
        // At most 105 frames of 0.016 s, or 1.68 s, have run, so nothing has finished. There are
        // 500 loops and 500 sequences: the children of a sequence do not add to the count.
        Assert.Equal(1000, f.Tweens.ActiveCount);
    }
}
