using Ramparo.Engine.Scenes;
using System.Globalization;
using Ramparo.Engine.UI;

namespace Ramparo.UI.DebugUI;

/// <summary>
/// Writes a slider's number, with two decimals, into the label on its own object; 0 or less is no
/// override of the debug sliders, so the level's own values are in force: "own".
/// </summary>
public sealed class SliderTextNumSetter : Behaviour
{
    public const string OwnText = "own";

    public static string Format(float value) => value <= 0f ? OwnText : value.ToString("0.00", CultureInfo.InvariantCulture);

    public void SetNum(float value)
    {
        var label = GetComponent<TextLabel>();
        if (label != null)
            label.Text = Format(value);
    }
}
