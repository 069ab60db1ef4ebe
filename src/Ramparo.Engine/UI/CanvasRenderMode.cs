namespace Ramparo.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Over the whole picture, scaled from the reference resolution into the letterboxed viewport.</summary>
    ScreenSpace,

    /// <summary>A panel in the world under a scene object, drawn and sorted with the world's sprites.</summary>
    WorldSpace,
}
