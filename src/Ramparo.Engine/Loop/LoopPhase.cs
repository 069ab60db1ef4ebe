namespace Ramparo.Engine.Loop;

/// <summary>The phases of one frame, in the order they run.</summary>
public enum LoopPhase
{
    /// <summary>Backend input is read.</summary>
    Input,

    /// <summary>Inside each fixed step, after behaviours' FixedUpdate: the physics world steps.</summary>
    Physics,

    /// <summary>Inside each fixed step, after physics: contact callbacks and effectors.</summary>
    AfterPhysics,

    /// <summary>After behaviours' Update and routines: tweens advance.</summary>
    Tweens,

    /// <summary>After tweens: animators and particles advance.</summary>
    Animation,

    /// <summary>After LateUpdate, before the destroy queue: layout and sorting.</summary>
    PreRender,

    /// <summary>Last: the frame is drawn.</summary>
    Draw,
}
