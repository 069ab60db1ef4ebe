namespace Ramparo.Engine.Loop;

/// <summary>The phases of one frame, in the order they run.</summary>
public enum LoopPhase
{
    /// <summary>Backend input is read.</summary>
    Input,

    /// <summary>Inside each fixed step, right after behaviours' FixedUpdate: fixed-tick services.</summary>
    FixedUpdate,

    /// <summary>Inside each fixed step, after fixed-tick services: the physics world steps.</summary>
    Physics,

    /// <summary>Inside each fixed step, after physics: contact callbacks and effectors.</summary>
    AfterPhysics,

    /// <summary>Right after behaviours' Update, before routines resume: tick services.</summary>
    Update,

    /// <summary>After behaviours' Update and routines: tweens advance.</summary>
    Tweens,

    /// <summary>After tweens: animators and particles advance.</summary>
    Animation,

    /// <summary>Right after behaviours' LateUpdate: late-tick services.</summary>
    LateUpdate,

    /// <summary>After LateUpdate, before the destroy queue: layout and sorting.</summary>
    PreRender,

    /// <summary>Last: the frame is drawn.</summary>
    Draw,
}
