using Ramparo.Engine.Scenes;
using System.Globalization;
using Ramparo.Engine.UI;

namespace Ramparo.UI.DebugUI;

/// <summary>Writes a slider's number, with two decimals, into the label on its own object.</summary>
public sealed class SliderTextNumSetter : Behaviour
{
    public void SetNum(float value)
    {
        var label = GetComponent<TextLabel>();
        if (label != null)
            label.Text = value.ToString("0.00", CultureInfo.InvariantCulture);
    }
}
