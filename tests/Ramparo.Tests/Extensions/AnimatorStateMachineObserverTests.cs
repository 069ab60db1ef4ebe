/*
 * Checks when AnimatorStateMachineObserver raises its exit event. A small controller leads from
 * Intro through Comics1 to Comics2, each step taken when the "next" trigger is set and the
 * animator is updated. The test counts the events after each step and then switches the object off
 * and on.
 */
using Ramparo.Engine;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Scenes;
using Ramparo.Extensions;

namespace Ramparo.Tests.Extensions;

public sealed class AnimatorStateMachineObserverTests
{
    [Fact]
    public void The_exit_is_told_when_Comics1_is_left_and_when_the_object_stops_but_not_for_other_states()
    {
        var host = new GameHost(new FailingSink());
        var comic = new GameObject("comic", host.Scenes.ActiveScene);
        var animator = comic.AddComponent<Animator>();
        var controller = new AnimatorController("comic").AddParameter("next", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("base");
        var intro = layer.AddState("Intro", new AnimationClip("intro", 1f, loop: true));
        var first = layer.AddState("Comics1", new AnimationClip("comics1", 1f, loop: true));
        var second = layer.AddState("Comics2", new AnimationClip("comics2", 1f, loop: true));
        intro.AddTransition(first).When("next");
        first.AddTransition(second).When("next");
        animator.Controller = controller;
        var observer = comic.AddComponent<AnimatorStateMachineObserver>();
        int exits = 0;
        observer.OnStateMachineExitEvent += () => exits++;
        // Puts the animator into Intro before the first trigger is set. Updates of zero length are
        // enough, since a trigger needs no time to pass.
        animator.Update(0f);

        animator.SetTrigger("next");
        animator.Update(0f);
        // Intro was left here, and that must not count.
        Assert.Equal(0, exits);
        animator.SetTrigger("next");
        animator.Update(0f);
        Assert.Equal(1, exits);

        // The animator is in Comics2 now, so this event comes from the object stopping and not
        // from leaving Comics1. It is raised again at each later switch-off.
        comic.SetActive(false);
        Assert.Equal(2, exits);
        comic.SetActive(true);
        comic.SetActive(false);
        Assert.Equal(3, exits);
    }
}
