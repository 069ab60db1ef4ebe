namespace Ramparo.Gameplay.Level;

/// <summary>Whether the game panel's move-tower button is held down; the button sets it while pressed and clears it on release.</summary>
public sealed class MoveButtonService
{
    public bool IsButtonPressed { get; set; }
}
