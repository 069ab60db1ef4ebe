namespace Ramparo.Engine.UI;

public enum MovementType
{
    /// <summary>Content can go anywhere.</summary>
    Unrestricted,

    /// <summary>Content can be pulled past its edges and springs back.</summary>
    Elastic,

    /// <summary>Content stops at its edges.</summary>
    Clamped,
}
