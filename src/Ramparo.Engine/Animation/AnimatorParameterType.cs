namespace Ramparo.Engine.Animation;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that a transition which tests it clears when it fires.</summary>
    Trigger,
}
