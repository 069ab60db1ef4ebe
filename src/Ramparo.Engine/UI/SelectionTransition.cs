namespace Ramparo.Engine.UI;

/// <summary>How a control shows its state.</summary>
[Flags]
public enum SelectionTransition
{
    None = 0,

    /// <summary>The target graphic is tinted with the state's colour.</summary>
    ColorTint = 1,

    /// <summary>The control's transform shrinks to <see cref="Selectable.PressedScale"/> while pressed.</summary>
    Scale = 2,
}
