using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.UI;

namespace Ramparo.Feature.Roadmap;

/// <summary>
/// One roadmap row, <see cref="RoadmapScroller.CellSize"/> tall: the fog bank with its note, and an
/// island on each side (only one shows). An island is its picture over a soft shadow, the glow of
/// the level in progress behind it, the stepping-stone road climbing from it to the next island on
/// the other side, the status badge bobbing at its top right, its name and difficulty under it, a
/// floating decoration near it, and the sparkle burst and light flash of the after-win step.
/// </summary>
public sealed class GroupElementViewTemplate(SpriteAtlas atlas, SpriteConfig sprites, Material islandMaterial) : ObjectTemplate
{
    public const string FogText = "More islands beyond the fog";

    /// <summary>How far each island sits from the row's centre.</summary>
    public const float IslandX = 230f;

    public static readonly Vector2 IslandSize = new(400f, 300f);

    private static readonly Vector2 IslandCenter = new(0f, 50f);

    public override string Name => nameof(GroupElementView);

    /// <summary>The sparkles of a completed island: they burst out and fade.</summary>
    public static AnimationClip CompletedClip() => new AnimationClip("IslandCompleted", 0.8f)
        .Scale("Burst", (0f, new Vector2(0.3f)), (0.35f, new Vector2(1.2f)), (0.8f, new Vector2(1.45f)))
        .Rotation("Burst", (0f, 0f), (0.8f, 40f))
        .Alpha("Burst", (0f, 1f), (0.45f, 1f), (0.8f, 0f));

    /// <summary>The light of an opening island: rays flare up and die away.</summary>
    public static AnimationClip OpenClip() => new AnimationClip("IslandOpen", 1f)
        .Scale("Flash", (0f, new Vector2(0.2f)), (0.45f, new Vector2(1.1f)), (1f, new Vector2(1.3f)))
        .Rotation("Flash", (0f, 0f), (1f, -30f))
        .Alpha("Flash", (0f, 0f), (0.3f, 0.95f), (0.66f, 0.9f), (1f, 0f));

    /// <summary>The badge's little hop, started at a random moment by each island.</summary>
    public static AnimationClip BadgeClip() => new AnimationClip("BadgeBob", 1.6f, loop: true)
        .Position(string.Empty, (0f, Vector2.Zero), (0.4f, new Vector2(0f, 14f)), (0.8f, Vector2.Zero), (1.6f, Vector2.Zero));

    /// <summary>The decoration's drifts: a slow bob, and a sway.</summary>
    public static AnimationClip[] FloatClips() =>
    [
        new AnimationClip("FloatBob", 3f, loop: true).Position("Sprite", (0f, Vector2.Zero), (1.5f, new Vector2(0f, 22f)), (3f, Vector2.Zero)),
        new AnimationClip("FloatSway", 4f, loop: true).Position("Sprite", (0f, Vector2.Zero), (1f, new Vector2(16f, 10f)), (2f, Vector2.Zero), (3f, new Vector2(-16f, 10f)), (4f, Vector2.Zero)),
    ];

    protected override void Build(GameObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(1080f, RoadmapScroller.CellSize);
        var row = root.AddComponent<GroupElementView>();
        row.fogObject = Fog(root.Transform);
        row.RowCellViews = [Island(root.Transform, "Left", -IslandX, mirrored: false), Island(root.Transform, "Right", IslandX, mirrored: true)];
    }

    private GameObject Fog(Transform parent)
    {
        var fog = UIElements.Box("Fog", parent, Vector2.Zero, new Vector2(1080f, 400f));
        UIElements.Box("Bank", fog.Transform, new Vector2(0f, 10f), new Vector2(1180f, 516f))
            .AddImage(atlas[RoadmapViewSprites.Fog], Color.White, raycastTarget: false);
        UIElements.Box("Note", fog.Transform, new Vector2(0f, -20f), new Vector2(900f, 90f))
            .AddLabel(FogText, 50f, UIPalette.Dusk, outline: 0f);
        fog.GameObject.SetActive(false);
        return fog.GameObject;
    }

    private ElementView Island(Transform parent, string name, float x, bool mirrored)
    {
        var element = UIElements.Box(name, parent, new Vector2(x, 0f), new Vector2(500f, RoadmapScroller.CellSize));
        var view = element.GameObject.AddComponent<ElementView>();
        view.spriteConfig = sprites;

        // The road climbs from this island to the next one, a row up on the other side.
        var road = UIElements.Box("Road", element.Transform, new Vector2(-x, 250f), new Vector2(300f, 300f));
        view.roadImage = road.AddImage(atlas[RoadmapViewSprites.Road], Color.White, ImageType.Filled, raycastTarget: false);
        view.roadImage.FillMethod = FillMethod.Vertical;
        if (mirrored)
            road.Transform.LocalScale = new Vector2(-1f, 1f);

        view.glowImage = UIElements.Box("Glow", element.Transform, IslandCenter, new Vector2(620f, 520f))
            .AddImage(atlas[EngineSprites.SoftDot], UIPalette.Gold.WithAlpha(0.75f), raycastTarget: false);
        UIElements.Box("Shadow", element.Transform, IslandCenter + new Vector2(0f, -150f), new Vector2(300f, 60f))
            .AddImage(atlas[EngineSprites.SoftDot], UIPalette.Ink.WithAlpha(0.25f), raycastTarget: false);
        var island = UIElements.Box("Island", element.Transform, IslandCenter, IslandSize);
        view.islandImage = island.AddImage(null, Color.White, raycastTarget: false);
        view.islandImage.Material = islandMaterial;

        view.floatingElements = Floating(element.Transform);

        var badge = UIElements.Box("Badge", element.Transform, IslandCenter + new Vector2(150f, 120f), new Vector2(110f));
        var bob = UIElements.Box("Badge image", badge.Transform, Vector2.Zero, new Vector2(110f));
        view.statusImage = bob.AddImage(null, Color.White, raycastTarget: false);
        var bobPlayer = bob.GameObject.AddComponent<ClipPlayer>();
        bobPlayer.Clip = BadgeClip();
        var delay = bob.GameObject.AddComponent<AnimationDelayRandom>();
        delay._animation = bobPlayer;
        delay.range = new Vector2(0f, 1.2f);

        view.titleText = UIElements.Box("Title", element.Transform, new Vector2(0f, -136f), new Vector2(480f, 64f))
            .AddLabel(string.Empty, 50f, Color.White);
        view.difficultyText = UIElements.Box("Difficulty", element.Transform, new Vector2(0f, -183f), new Vector2(480f, 46f))
            .AddLabel(string.Empty, 38f, UIPalette.Gold);

        view.completedAnimation = Effect(element.Transform, "Completed", "Burst", RoadmapViewSprites.Burst, UIPalette.Gold, new Vector2(460f), CompletedClip());
        view.openAnimation = Effect(element.Transform, "Open", "Flash", UI.Rewards.RewardSprites.Rays, Color.FromHex("#FFF3C4"), new Vector2(620f), OpenClip());
        return view;
    }

    private FloatingElementsView Floating(Transform parent)
    {
        var holder = UIElements.Box("Floating", parent, Vector2.Zero, new Vector2(500f, RoadmapScroller.CellSize));
        var view = holder.GameObject.AddComponent<FloatingElementsView>();
        foreach (var point in (Vector2[])[new(-190f, 150f), new(190f, 120f), new(0f, -140f)])
            view.floatingPoints.Add(UIElements.Box("Anchor", holder.Transform, point, new Vector2(10f)));
        view.spriteRect = UIElements.Box("Decoration", holder.Transform, Vector2.Zero, new Vector2(96f));
        view.spriteRectAnimation = view.spriteRect.GameObject.AddComponent<ClipPlayer>();
        view.floatingAnimationClips = FloatClips();
        view.spriteImage = UIElements.Box("Sprite", view.spriteRect.Transform, Vector2.Zero, new Vector2(96f))
            .AddImage(null, Color.White, raycastTarget: false);
        view.spriteImage.Enabled = false;
        return view;
    }

    private ClipPlayer Effect(Transform parent, string name, string part, string sprite, Color color, Vector2 size, AnimationClip clip)
    {
        var holder = UIElements.Box(name, parent, IslandCenter, size);
        UIElements.Box(part, holder.Transform, Vector2.Zero, size).AddImage(atlas[sprite], color.WithAlpha(0f), raycastTarget: false);
        var player = holder.GameObject.AddComponent<ClipPlayer>();
        player.Clip = clip;
        holder.GameObject.SetActive(false);
        return player;
    }
}
