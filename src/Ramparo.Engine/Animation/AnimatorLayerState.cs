namespace Ramparo.Engine.Animation;

/// <summary>Where one layer of one animator is: its weight, the running state, and the state it cross-fades into.</summary>
internal sealed class AnimatorLayerState(AnimatorControllerLayer definition)
{
    public AnimatorControllerLayer Definition { get; } = definition;
    public float Weight { get; set; } = definition.DefaultWeight;
    public ClipPlayback Current { get; } = new();
    public ClipPlayback Next { get; } = new();
    public bool HasCurrent { get; set; }
    public bool InTransition { get; set; }
    public float TransitionDuration { get; set; }
    public float TransitionElapsed { get; set; }

    /// <summary>A Play or CrossFade asked for since the last update: the state, where to start, and the fade.</summary>
    public (AnimatorState State, float NormalizedTime, float FadeSeconds)? Request { get; set; }

    /// <summary>How far the cross-fade has come, 0 to 1.</summary>
    public float Blend => InTransition && TransitionDuration > 0f ? Math.Clamp(TransitionElapsed / TransitionDuration, 0f, 1f) : 0f;
}
