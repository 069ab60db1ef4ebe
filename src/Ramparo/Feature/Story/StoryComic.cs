using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Enemies.Looks;
using Ramparo.Gameplay.Enemies.Towers;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.Gameplay.Weapons;
using Ramparo.UI;

namespace Ramparo.Feature.Story;

/// <summary>
/// The intro's comic: one page of four frames read top to bottom, drawn from the game's own
/// pictures on a screen canvas under the story scene's root. The clip pops each frame in after the
/// last, then the things in it one by one: a quiet road, the hordes over the hills, the crates
/// stacked and armed, and the tower rolling out. The page holds a moment after the last frame.
/// </summary>
public sealed class StoryComic
{
    public const string CanvasName = "Comic";

    /// <summary>Under the panels (the skip button and the curtain draw over the comic).</summary>
    public const int SortingOrder = 5;

    public const string Caption1 = "Our road was quiet once.";
    public const string Caption2 = "Then the hordes came over the hills.";
    public const string Caption3 = "So we stacked our crates and armed them all.";
    public const string Caption4 = "Roll out, and take the road back!";

    /// <summary>Seconds from one frame to the next.</summary>
    public const float FrameSeconds = 3.5f;

    private const float FirstFrameAt = 0.5f;
    private const float HoldAtEnd = 2f;

    /// <summary>The clip's length: every frame, then the hold.</summary>
    public const float Length = FirstFrameAt + FrameSeconds * 3f + FrameSeconds * 0.75f + HoldAtEnd;

    private static readonly Vector2 FrameSize = new(1000f, 400f);
    private static readonly float[] FrameCentres = [590f, 166f, -258f, -682f];

    /// <summary>The road's top, from a picture's bottom edge.</summary>
    private const float Ground = 70f;

    private readonly SpriteAtlas _atlas;
    private readonly AnimationClip _clip = new("StoryComic", Length);

    private StoryComic(SpriteAtlas atlas) => _atlas = atlas;

    /// <summary>Builds the page under <paramref name="root"/> and returns the clip that plays it there.</summary>
    public static AnimationClip Build(SpriteAtlas atlas, GameObject root)
    {
        var comic = new StoryComic(atlas);
        comic.BuildPage(root);
        return comic._clip;
    }

    private void BuildPage(GameObject root)
    {
        var page = new GameObject(CanvasName, root.Transform).AddComponent<RectTransform>();
        var canvas = page.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpace;
        canvas.SortingOrder = SortingOrder;
        page.AddImage(_atlas[EngineSprites.White], UIPalette.Night);
        UIElements.Element("Glow", page.Transform).Stretch(0f, 900f, 0f, 0f)
            .AddImage(_atlas[EngineSprites.FadeDown], UIPalette.Dusk, raycastTarget: false);

        QuietRoad(Frame(page, 0, Caption1));
        Hordes(Frame(page, 1, Caption2));
        Stacking(Frame(page, 2, Caption3));
        RollOut(Frame(page, 3, Caption4));
    }

    private static float FrameAt(int index) => FirstFrameAt + FrameSeconds * index;

    /// <summary>A framed picture with its caption; it pops in at its time. Returns the picture, which clips what is in it.</summary>
    private Picture Frame(RectTransform page, int index, string caption)
    {
        string name = $"Frame{index + 1}";
        string path = $"{CanvasName}/{name}";
        float at = FrameAt(index);
        var rounded = _atlas[EngineSprites.RoundedBox];
        var frame = UIElements.Box(name, page.Transform, new Vector2(0f, FrameCentres[index]), FrameSize);
        UIElements.Box("Shadow", frame.Transform, new Vector2(0f, -12f), FrameSize + new Vector2(16f))
            .AddImage(rounded, UIPalette.Shadow, ImageType.Sliced, raycastTarget: false);
        UIElements.Element("Border", frame.Transform).Stretch()
            .AddImage(rounded, UIPalette.Ink, ImageType.Sliced, raycastTarget: false);
        var picture = UIElements.Element("Picture", frame.Transform).Stretch(10f, 10f, 10f, 10f);
        picture.AddImage(_atlas[EngineSprites.White], Color.White, raycastTarget: false);
        picture.GameObject.AddComponent<RectMask>();
        Pop(path, at, 0.9f);

        var box = UIElements.Element("Caption", frame.Transform).Place(new Vector2(0f, 1f), new Vector2(-8f, 14f), new Vector2(44f + caption.Length * 18.5f, 70f), new Vector2(0f, 1f));
        box.AddImage(rounded, UIPalette.Gold, ImageType.Sliced, raycastTarget: false);
        UIElements.Element("Text", box.Transform).Stretch(18f, 6f, 18f, 4f).AddLabel(caption, 36f, UIPalette.Ink, outline: 0f);
        Pop($"{path}/Caption", at + 0.35f);
        return new Picture($"{path}/Picture", picture, at);
    }

    /// <summary>A scenery backdrop of a world: its sky, two skylines and the road's earth.</summary>
    private void Scenery(Picture p, LevelTheme theme, Color tint)
    {
        UIElements.Element("Sky", p.Rect.Transform).Stretch()
            .AddImage(_atlas[LevelSprites.Sky(theme)], tint, raycastTarget: false);
        Strip(p, "Far", LevelSprites.Far.SpriteName(theme), Ground - 30f, 250f, tint);
        Strip(p, "Near", LevelSprites.Near.SpriteName(theme), Ground - 30f, 160f, tint);
        Strip(p, "Ground", LevelSprites.Ground.SpriteName(theme), -50f, Ground + 50f, tint);
    }

    private void Strip(Picture p, string name, string sprite, float bottom, float height, Color tint) =>
        Image(p.Rect, name, sprite, new Vector2(0f, bottom), new Vector2(1040f, height), tint);

    /// <summary>An element of <paramref name="size"/> standing with its bottom centre at <paramref name="feet"/> from its parent's bottom centre.</summary>
    private static RectTransform Stand(RectTransform parent, string name, Vector2 feet, Vector2 size) =>
        UIElements.Element(name, parent.Transform).Place(new Vector2(0.5f, 0f), feet, size, new Vector2(0.5f, 0f));

    /// <summary>A picture of the game standing at <paramref name="feet"/> (its bottom centre, from the parent's bottom centre).</summary>
    private RectTransform Image(RectTransform parent, string name, string sprite, Vector2 feet, Vector2 size, Color? tint = null)
    {
        var element = Stand(parent, name, feet, size);
        element.AddImage(_atlas[sprite], tint ?? Color.White, raycastTarget: false);
        return element;
    }

    /// <summary>The cart, <paramref name="scale"/> canvas units a world unit, its wheels spinning from <paramref name="spinFrom"/> when it rolls; returns the deck's height.</summary>
    private float Cart(RectTransform parent, float scale, string? path = null, float spinFrom = 0f)
    {
        float wheel = TowerSprites.WheelDiameter * scale;
        var chassis = TowerSprites.ChassisSize * scale;
        float deck = wheel * 0.5f + chassis.Y;
        Image(parent, "Tent", TowerSprites.Tent, new Vector2(-0.95f * scale, deck), new Vector2(0.9f, 0.8f) * scale);
        Image(parent, "Chassis", TowerSprites.Chassis, new Vector2(0f, wheel * 0.5f), chassis);
        foreach (var (name, x) in new[] { ("WheelL", -0.72f), ("WheelR", 0.72f) })
        {
            var element = Image(parent, name, TowerSprites.Wheel, new Vector2(x * scale, 0f), new Vector2(wheel));
            element.Pivot = new Vector2(0.5f);
            element.AnchoredPosition = new Vector2(x * scale, wheel * 0.5f);
            if (path is not null)
                _clip.Rotation($"{path}/{name}", (0f, 0f), (spinFrom, 0f), (Length, -360f * (Length - spinFrom)));
        }
        return deck;
    }

    private void Hero(RectTransform parent, Vector2 feet, float scale)
    {
        var hero = Stand(parent, "Hero", feet, HeroSprites.BodySize * scale);
        Image(hero, "Body", HeroSprites.Body, Vector2.Zero, HeroSprites.BodySize * scale);
        Image(hero, "Gun", HeroSprites.Shotgun, new Vector2(0.2f * scale, 0.22f * scale), HeroSprites.ShotgunSize * scale);
    }

    /// <summary>A crate of <paramref name="level"/> with <paramref name="weapon"/> on its front.</summary>
    private void Block(RectTransform parent, string name, int level, string weapon, Vector2 weaponSize, float bottom, float scale)
    {
        var size = TowerSprites.BlockSize * scale;
        var block = Stand(parent, name, new Vector2(0f, bottom), size);
        Image(block, "Crate", TowerSprites.Block(level), Vector2.Zero, size);
        var arm = Image(block, "Weapon", weapon, Vector2.Zero, weaponSize * scale);
        arm.Pivot = new Vector2(0.5f);
        arm.AnchoredPosition = new Vector2(size.X * 0.45f, size.Y * 0.5f);
    }

    private void Enemy(RectTransform parent, string kind, Vector2 feet, float scale)
    {
        var size = EnemyLooks.Of(kind).Size * scale;
        var enemy = Stand(parent, kind, feet, size);
        Image(enemy, "Limbs", EnemySprites.Limbs(kind, 0), Vector2.Zero, size);
        Image(enemy, "Body", EnemySprites.Body(kind, 0), Vector2.Zero, size);
    }

    private void EnemyTower(RectTransform parent, LevelTheme theme, Vector2 feet, float scale)
    {
        var size = EnemyTowerSprites.Size(false) * scale;
        var tower = Stand(parent, "EnemyTower", feet, size);
        Image(tower, "Wall", EnemyTowerSprites.Wall(theme, false), Vector2.Zero, size);
        float battlement = EnemyTowerSprites.BattlementHeight * scale;
        Image(tower, "Top", EnemyTowerSprites.Battlement(theme, false), new Vector2(0f, size.Y - battlement * 0.85f), new Vector2(size.X, battlement));
    }

    /// <summary>The thing at <paramref name="path"/> is not there before <paramref name="at"/>, then pops to its size.</summary>
    private void Pop(string path, float at, float from = 0f) =>
        _clip.Scale(path, (0f, new Vector2(0f)), (at - 0.01f, new Vector2(0f)), (at, new Vector2(from)), (at + 0.14f, new Vector2(1.1f)), (at + 0.26f, Vector2.One));

    /// <summary>A hop: squashed, stretched up, settled, twice.</summary>
    private void Hops(string path, float at) =>
        _clip.Scale(path, (0f, Vector2.One), (at, Vector2.One), (at + 0.1f, new Vector2(1.12f, 0.86f)), (at + 0.22f, new Vector2(0.92f, 1.12f)), (at + 0.36f, Vector2.One),
            (at + 1f, Vector2.One), (at + 1.1f, new Vector2(1.12f, 0.86f)), (at + 1.22f, new Vector2(0.92f, 1.12f)), (at + 1.36f, Vector2.One));

    private void QuietRoad(Picture p)
    {
        Scenery(p, LevelTheme.All[2], Color.White);
        var sun = UIElements.Element("Sun", p.Rect.Transform).Place(new Vector2(0.5f, 1f), new Vector2(330f, -90f), new Vector2(110f));
        sun.AddImage(_atlas[EngineSprites.Circle], UIPalette.Gold, raycastTarget: false);
        var cart = Stand(p.Rect, "Cart", new Vector2(-120f, Ground - 12f), new Vector2(2.6f, 1.6f) * 100f);
        float deck = Cart(cart, 100f);
        Hero(cart, new Vector2(0.15f * 100f, deck), 100f);
        Hops($"{p.Path}/Cart/Hero", p.At + 1.1f);
    }

    private void Hordes(Picture p)
    {
        var theme = LevelTheme.All[0];
        Scenery(p, theme, Color.FromHex("#B7A2C8"));
        EnemyTower(p.Rect, theme, new Vector2(380f, Ground - 14f), 52f);
        Pop($"{p.Path}/EnemyTower", p.At + 0.5f, 0.6f);
        (string Kind, float X, float Y)[] horde =
        [
            ("ZombieBrute", 200f, Ground - 8f), ("Zombie", 70f, Ground - 8f), ("Raptor", -60f, Ground - 8f),
            ("Spider", -190f, Ground - 8f), ("Pterodactyl", -20f, 250f), ("ZombieRunner", -320f, Ground - 8f),
        ];
        for (int i = 0; i < horde.Length; i++)
        {
            Enemy(p.Rect, horde[i].Kind, new Vector2(horde[i].X, horde[i].Y), 95f);
            Pop($"{p.Path}/{horde[i].Kind}", p.At + 0.9f + 0.3f * i);
        }
    }

    private void Stacking(Picture p)
    {
        UIElements.Element("Workshop", p.Rect.Transform).Stretch()
            .AddImage(_atlas[EngineSprites.White], UIPalette.PanelBottom, raycastTarget: false);
        UIElements.Element("Lamp", p.Rect.Transform).Stretch(0f, 120f, 0f, 0f)
            .AddImage(_atlas[EngineSprites.FadeDown], UIPalette.PanelTop, raycastTarget: false);
        Image(p.Rect, "Floor", EngineSprites.White, new Vector2(0f, 0f), new Vector2(1040f, 24f), Color.FromHex("#8E5A2E"));
        StackedTower(p.Rect, new Vector2(-40f, 14f), 46f);
        for (int i = 0; i < 3; i++)
            Pop($"{p.Path}/Tower/Block{i + 1}", p.At + 0.8f + 0.55f * i);
        Pop($"{p.Path}/Tower/Hero", p.At + 2.5f);
        _clip.Rotation($"{p.Path}/Tower/Block1/Weapon", (0f, 0f), (p.At + 1.1f, 0f), (Length, -480f * (Length - p.At - 1.1f)));
    }

    private void RollOut(Picture p)
    {
        Scenery(p, LevelTheme.All[2], Color.White);
        EnemyTower(p.Rect, LevelTheme.All[0], new Vector2(430f, Ground - 6f), 34f);
        for (int i = 0; i < 4; i++)
        {
            string line = $"Speed{i}";
            Image(p.Rect, line, EngineSprites.White, new Vector2(-400f + (i % 2) * 40f, Ground + 40f + i * 55f), new Vector2(130f - i * 15f, 10f), Color.White.WithAlpha(0.85f));
            _clip.Active($"{p.Path}/{line}", (0f, false), (p.At + 0.6f + 0.12f * i, true), (p.At + 0.9f + 0.12f * i, false),
                (p.At + 1.4f + 0.12f * i, true), (p.At + 1.8f + 0.12f * i, false), (p.At + 2.3f + 0.12f * i, true));
        }
        StackedTower(p.Rect, new Vector2(-170f, Ground - 12f), 44f, $"{p.Path}/Tower", p.At + 0.5f);
        _clip.Scale($"{p.Path}/Tower", (0f, Vector2.One), (p.At + 0.5f, Vector2.One), (p.At + 0.62f, new Vector2(1.06f, 0.95f)), (p.At + 0.8f, Vector2.One));
    }

    /// <summary>A cart with three armed blocks and the hero on top, standing at <paramref name="feet"/>; wheels that roll from <paramref name="spinFrom"/> when <paramref name="path"/> is given.</summary>
    private void StackedTower(RectTransform parent, Vector2 feet, float scale, string? path = null, float spinFrom = 0f)
    {
        var tower = Stand(parent, "Tower", feet, new Vector2(3f, 5f) * scale);
        float deck = Cart(tower, scale, path, spinFrom);
        float height = TowerSprites.BlockSize.Y * scale;
        (int Level, string Weapon, Vector2 Size)[] blocks =
        [
            (0, WeaponSprites.SawBlade(0), new Vector2(WeaponSprites.BladeDiameter)),
            (2, WeaponSprites.FlameBody(0), WeaponSprites.FlameBodySize),
            (4, WeaponSprites.MachineGunBody(0), WeaponSprites.MachineGunBodySize),
        ];
        for (int i = 0; i < blocks.Length; i++)
            Block(tower, $"Block{i + 1}", blocks[i].Level, blocks[i].Weapon, blocks[i].Size, deck + height * i, scale);
        Hero(tower, new Vector2(0f, deck + height * blocks.Length), scale);
    }

    /// <summary>A frame's picture: its element, its clip path and the time its frame pops in.</summary>
    private sealed record Picture(string Path, RectTransform Rect, float At);
}
