using Ramparo.Engine.Rendering;

namespace Ramparo.UI;

/// <summary>The interface's colours, in one place: warm cream panels with dark ink, green for the main action.</summary>
public static class UIPalette
{
    public static readonly Color Ink = Color.FromHex("#2A1E2E");
    public static readonly Color PanelTop = Color.FromHex("#FFF4DC");
    public static readonly Color PanelBottom = Color.FromHex("#F2DDB6");
    public static readonly Color Primary = Color.FromHex("#58B85A");
    public static readonly Color Secondary = Color.FromHex("#4C8DE0");
    public static readonly Color Advert = Color.FromHex("#9B6BC7");
    public static readonly Color Gold = Color.FromHex("#FFC94A");
    public static readonly Color Night = Color.FromHex("#1C2140");
    public static readonly Color Dusk = Color.FromHex("#4A5A96");

    /// <summary>Shade laid over the game behind a window.</summary>
    public static readonly Color Dim = Ink.WithAlpha(0.55f);

    /// <summary>A panel's soft drop shadow.</summary>
    public static readonly Color Shadow = Ink.WithAlpha(0.35f);
}
