using System.Diagnostics.CodeAnalysis;

namespace Ramparo.UI.Buttons;

/// <summary>A level button set: the start button and the two level arrows beside it.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The set's fields as its template knows them.")]
public sealed class LevelUI : BaseButton
{
    public BaseButton? startButton;
    public BaseButton? leftLevel;
    public BaseButton? rightLevel;
}
