namespace Ramparo.Engine.Text;

/// <summary>Where each line of a text sits against the x it is drawn at.</summary>
public enum TextAlignment
{
    /// <summary>Lines start at x.</summary>
    Left,

    /// <summary>Lines are centred on x.</summary>
    Center,

    /// <summary>Lines end at x.</summary>
    Right,
}
