/*
 * Builds the roadmap window's object tree and links its components by hand. The references form a
 * chain: the window holds the page controller, which holds the RoadmapWindow, which holds the
 * scroller, which gets the list, the sky image and the template for island groups. The children of
 * the root are made from back to front (sky, scroll area, header), so their order here is also
 * their drawing order.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Feature.Roadmap;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Rewards;

namespace Ramparo.UI.Panels;

/// <summary>
/// The roadmap window, over the whole screen: a sky whose colours drift from dawn to night as the
/// player scrolls up the road, the islands in a scroll list under a dark header with "Roadmap" in
/// gold, and a round back button at the header's left. It starts hidden.
/// </summary>
public sealed class RoadmapPageWindowTemplate(SpriteAtlas atlas) : PanelTemplate<RoadmapPageWindow>
{
    public const string Title = "Roadmap";
    public const float HeaderHeight = 220f;

    public override string Name => "RoadMapWindow";

    public override int Id => (int)PanelName.RoadMap;

    protected override void BuildWindow(GameObject root, CanvasGroup group, RoadmapPageWindow window)
    {
        window.showDuration = 0.25f;
        window.hideDuration = 0.2f;
        // Matches the faded-out state of a hidden window: without these three lines it would be
        // visible or take touches before its first show.
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        // Same layer as the rewards panel, so the sorting order alone does not put one above the
        // other.
        canvas.SortingOrder = GameRewardsPanelTemplate.SortingOrder;

        var sky = UIElements.Element("Sky", root.Transform).Stretch().AddImage(atlas[RoadmapViewSprites.SkyRamp], Color.White);
        sky.Material = new Material(Shader.ScrollGradient, "Roadmap sky");

        // The inset is 220 - 30 = 190, so the list runs 30 units under the header and islands
        // slide beneath it without a gap.
        var scroll = UIElements.Element("Scroll", root.Transform).Stretch(0f, 0f, 0f, HeaderHeight - 30f);
        // Invisible, but it gives the scroll area a graphic to catch drags that start between
        // islands.
        scroll.AddImage(atlas[EngineSprites.White], Color.White.WithAlpha(0f));
        scroll.GameObject.AddComponent<RectMask>();
        var scrollRect = scroll.GameObject.AddComponent<ScrollRect>();
        scrollRect.Horizontal = false;
        var content = UIElements.Element("Content", scroll.Transform);
        scrollRect.Content = content;
        var list = scroll.GameObject.AddComponent<RecycledList>();
        list.ScrollRect = scrollRect;
        // More than the 30 units hidden by the header, so at the very top the content starts 40 -
        // 30 = 10 units below the header's edge.
        list.PaddingTop = 40f;
        list.PaddingBottom = 60f;

        var controller = root.AddComponent<RoadmapPageController>();
        var roadmap = root.AddComponent<RoadmapWindow>();
        controller._roadmapWindow = roadmap;
        var sprites = RoadmapViewSprites.Config(atlas);
        roadmap.spriteConfig = sprites;
        var scroller = root.AddComponent<RoadmapScroller>();
        scroller.scrollView = list;
        scroller._gradientBack = sky;
        // One material goes into the group template, so a change to its outline reaches all
        // islands drawn with it.
        var islandMaterial = new Material(Shader.Stylize, "Roadmap island");
        islandMaterial.SetColor("_OutlineColor", Color.FromHex("#FFF1A8"));
        islandMaterial.SetFloat("_OutlineWidth", 4f);
        scroller.groupTemplate = new GroupElementViewTemplate(atlas, sprites, islandMaterial);
        roadmap.scroller = scroller;
        window._pageController = controller;

        var header = UIElements.Element("Header", root.Transform).Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1080f, HeaderHeight), new Vector2(0.5f, 1f));
        header.AddImage(atlas[EngineSprites.White], UIPalette.Night.WithAlpha(0.88f));
        // Its top is pinned to the header's bottom, so the fade hangs 60 units over the list; it
        // ignores the pointer to leave drags there to the list.
        UIElements.Element("Edge", header.Transform).Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1080f, 60f), new Vector2(0.5f, 1f))
            .AddImage(atlas[EngineSprites.FadeDown], UIPalette.Night.WithAlpha(0.5f), raycastTarget: false);
        UIElements.Box("Title", header.Transform, new Vector2(0f, -10f), new Vector2(700f, 130f)).AddLabel(Title, 96f, UIPalette.Gold);

        var back = UIElements.Element("Back", header.Transform).Place(new Vector2(0f, 0.5f), new Vector2(110f, -10f), new Vector2(150f), new Vector2(0.5f));
        var face = back.AddImage(atlas[UISprites.RoundButton], Color.White);
        var button = back.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var arrow = UIElements.Box("Arrow", back.Transform, Vector2.Zero, new Vector2(90f));
        arrow.AddImage(atlas[RewardSprites.Arrow], UIPalette.Ink, raycastTarget: false);
        // The negative X scale mirrors the arrow sprite horizontally.
        arrow.Transform.LocalScale = new Vector2(-1f, 1f);
        // The window's OnAwake adds its listener to this button, so it must be set before that
        // runs.
        window._hideButton = button;
    }
}
