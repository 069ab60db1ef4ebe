using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Level;

/// <summary>A countdown label: hours, minutes and seconds, minutes and seconds, or one minute digit and seconds, as the span needs.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The label's fields as its template knows them.")]
public sealed class TimeText : Behaviour
{
    public TextLabel _tmpText = null!;

    public void SetTime(TimeSpan span) => _tmpText.Text = Format(span);

    /// <summary>1 h 2 min 3 s is "01:02:03", 4 min 5 s "04:05", 7 s "0:07"; days are not shown.</summary>
    public static string Format(TimeSpan span)
    {
        if (span.Hours > 0)
            return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", span.Hours, span.Minutes, span.Seconds);
        if (span.Minutes > 0)
            return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", span.Minutes, span.Seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", span.Minutes, span.Seconds);
    }
}
