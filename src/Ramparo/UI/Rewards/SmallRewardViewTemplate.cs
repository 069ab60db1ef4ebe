using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Rewards;

/// <summary>
/// A small reward card of <see cref="Size"/> (shown at three quarters of it): a two-tone cream
/// tile with a soft shadow, the icon on a pale disc and the count in bold gold under it.
/// </summary>
public sealed class SmallRewardViewTemplate<TView>(SpriteAtlas atlas, string name) : ObjectTemplate
    where TView : SmallRewardView, new()
{
    public static readonly Vector2 Size = new(260f, 300f);

    public override string Name => name;

    protected override void Build(GameObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = Size;
        var view = root.AddComponent(new TView());
        var rounded = atlas[EngineSprites.RoundedBox];
        UIElements.Element("Shadow", root.Transform).Stretch(4f, -14f, 4f, 12f).AddImage(rounded, UIPalette.Shadow, ImageType.Sliced, raycastTarget: false);
        UIElements.Element("Tile", root.Transform).Stretch().AddImage(rounded, UIPalette.PanelBottom, ImageType.Sliced, raycastTarget: false);
        UIElements.Element("Face", root.Transform).Stretch(8f, 100f, 8f, 8f).AddImage(rounded, UIPalette.PanelTop, ImageType.Sliced, raycastTarget: false);
        UIElements.Element("Disc", root.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -112f), new Vector2(190f), new Vector2(0.5f))
            .AddImage(atlas[EngineSprites.SoftDot], Color.White.WithAlpha(0.9f), raycastTarget: false);
        view._icon = UIElements.Element("Icon", root.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -112f), new Vector2(150f), new Vector2(0.5f))
            .AddImage(null, Color.White, raycastTarget: false);
        view._text = UIElements.Element("Count", root.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(Size.X - 16f, 80f), new Vector2(0.5f))
            .AddLabel("0", 66f, UIPalette.Gold);
    }
}
