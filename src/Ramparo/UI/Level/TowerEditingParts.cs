/*
 * Builds the screen's widgets in code. Each public method makes one tree of elements under the
 * parent it is given, puts the widget's behaviour on the tree's root, fills that behaviour's
 * fields with the child parts it drives, and returns it to the caller. Drag also calls the private
 * Sell and Frame for its own pieces; the public builders do not call one another. What they share
 * is the atlas, which has to hold the sprites named here, those of TowerEditingSprites among them.
 * Later siblings draw over earlier ones, so the order of creation is part of the look.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.UI.Boosters;
using Ramparo.UI.Counters;

namespace Ramparo.UI.Level;

/// <summary>
/// The pre-level screen's tower-editing pieces, on the 1080 x 1920 reference: the general coins
/// at the top, the violet coins-for-advert button under the level header's left end, and in the
/// column left of the tower the add-block button above the sell bucket; the block drag covers the screen
/// with its frames and its hand.
/// </summary>
public sealed class TowerEditingParts(SpriteAtlas atlas)
{
    public const string SellText = "Sell";

    public static readonly Vector2 AddBlockSize = new(210f, 150f);
    public static readonly Vector2 SellAreaSize = new(180f, 190f);
    public static readonly Vector2 CoinsAdvertSize = new(250f, 112f);

    /// <summary>A block's body in reference units, and the frames drawn round it.</summary>
    public static readonly Vector2 FrameSize = new(184f, 160f);

    public GeneralCoinsCounterUI Coins(RectTransform screen)
    {
        var pill = UIElements.Element("GeneralCoins", screen.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -92f), new Vector2(300f, 96f));
        // The back starts 34 units in while the 108-unit coin starts at the left edge, so the coin
        // hangs over the pill's end and, being taller than the 96-unit row, reaches 6 units above
        // and below it.
        UIElements.Element("Back", pill.Transform).Stretch(34f, 0f, 0f, 0f).AddImage(atlas[HudSprites.Pill], Color.White, ImageType.Sliced, raycastTarget: false);
        var icon = UIElements.Element("Icon", pill.Transform).Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(108f), new Vector2(0f, 0.5f));
        icon.AddImage(atlas[UISprites.Coin], Color.White, raycastTarget: false);
        // The left inset clears the 108-unit coin by 8, which leaves 300 - 116 - 20 = 164 units
        // for the count. Longer counts shrink from 66 towards 36.
        var text = UIElements.Element("Count", pill.Transform).Stretch(116f, 0f, 20f, 0f).AddLabel("0", 66f, Color.White, TextAnchor.MiddleLeft, outline: 0.14f);
        text.BestFit = true;
        text.MinSize = 36f;
        text.MaxSize = 66f;
        pill.GameObject.AddComponent<CanvasGroup>();
        var counter = pill.GameObject.AddComponent<GeneralCoinsCounterUI>();
        counter.rectTransform = pill;
        counter.text = text;
        counter.targetFlyingTransform = icon.Transform;
        return counter;
    }

    /// <summary>A fat green button with a crate and its plus, and the block's price.</summary>
    public AddBlockButton AddBlock(RectTransform parent)
    {
        var rect = UIElements.Element("AddBlockButton", parent.Transform).Place(Vector2.Zero, new Vector2(34f, 880f), AddBlockSize, Vector2.Zero);
        var button = TowerEditingLook.FatButton<AddBlockButton>(atlas, rect.GameObject, AddBlockSize);
        UIElements.Box("Crate", rect.Transform, new Vector2(0f, 24f), new Vector2(92f)).AddImage(atlas[TowerEditingSprites.AddBlock], Color.White, raycastTarget: false);
        var (_, price) = TowerEditingLook.PricePill(atlas, rect.Transform, new Vector2(0f, -44f), new Vector2(176f, 46f), 38f);
        button.priceText = price;
        button.tutorialHand = ActivateBoosterButtonTemplate.Hand(atlas, rect.Transform);
        return button;
    }

    /// <summary>The drag over the whole screen: the area over the tower that takes the pointer, the two frames, the sell bucket and the hand.</summary>
    public BlocksDragUI Drag(RectTransform parent)
    {
        var rect = UIElements.Element("BlocksDrag", parent.Transform).Stretch();
        var drag = rect.GameObject.AddComponent<BlocksDragUI>();

        // Made first so that the bucket, the frames and the hand draw over it. It is fully
        // transparent, yet unlike the drag's other images it does not switch raycasts off, as it
        // is the piece that takes the pointer. Its size is zero at this point, so it catches
        // nothing until it is given one.
        var area = UIElements.Element("PointerArea", rect.Transform).Place(new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        area.AddImage(atlas[EngineSprites.White], Color.White.WithAlpha(0f));
        drag.pointerArea = area;

        (drag.sellArea, drag.bucketImage) = Sell(rect);

        drag.insertFrame = Frame(rect, "InsertFrame", Color.White.WithAlpha(0.85f));
        drag.pickFrame = Frame(rect, "PickFrame", UIPalette.Gold);

        // The pivot puts the hand's position 0.3 x 96 = 28.8 units from the image's left edge and
        // 0.95 x 128 = 121.6 from its bottom, so moving the hand places that point near the top
        // and not the image's middle.
        var hand = UIElements.Element("DragHand", rect.Transform).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(96f, 128f), new Vector2(0.3f, 0.95f));
        hand.AddImage(atlas[HudSprites.Hand], Color.White, raycastTarget: false);
        var group = hand.GameObject.AddComponent<CanvasGroup>();
        // Starts invisible and deaf to the pointer: the hand is drawn above the pointer area and
        // must not take drags from it.
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var tutorial = hand.GameObject.AddComponent<Tutorial.TutorialObject>();
        tutorial.showDuration = 0.2f;
        tutorial.hideDuration = 0.15f;
        drag.tutorialObject = tutorial;
        return drag;
    }

    /// <summary>The violet advert button: a coin with the amount and the play badge; during the lock a dark clock with the time left.</summary>
    public GetCoinsRewardButton CoinsForAdvert(RectTransform parent)
    {
        var rect = UIElements.Element("GetCoinsReward", parent.Transform).Place(new Vector2(0f, 1f), new Vector2(30f, -420f), CoinsAdvertSize, new Vector2(0f, 1f));
        var face = rect.AddImage(atlas[UISprites.ButtonAdvert], Color.White, ImageType.Sliced);
        rect.GameObject.AddComponent<CanvasGroup>();
        rect.GameObject.AddComponent<Button>().TargetGraphic = face;
        var button = rect.GameObject.AddComponent<GetCoinsRewardButton>();
        button.showDuration = 0.2f;
        button.hideDuration = 0.2f;

        // The coin and the amount are grouped under one element, so a single entry in
        // timerOffObjects covers both. The play badge hangs on the button itself and is not in
        // that list.
        var offer = UIElements.Element("Offer", rect.Transform).Stretch();
        UIElements.Element("Coin", offer.Transform).Place(new Vector2(0f, 0.5f), new Vector2(10f, 2f), new Vector2(76f), new Vector2(0f, 0.5f))
            .AddImage(atlas[UISprites.Coin], Color.White, raycastTarget: false);
        button.coinsText = UIElements.Element("Amount", offer.Transform).Stretch(88f, 6f, 14f, 0f).AddLabel("+500", 52f, Color.White, TextAnchor.MiddleCenter, outline: 0.14f);
        button.coinsText.BestFit = true;
        button.coinsText.MinSize = 30f;
        button.coinsText.MaxSize = 52f;
        button.timerOffObjects.Add(offer.GameObject);
        UIElements.Element("Play", rect.Transform).Place(new Vector2(1f, 1f), new Vector2(16f, 16f), new Vector2(60f), new Vector2(1f, 1f))
            .AddImage(atlas[HudSprites.PlayBadge], Color.White, raycastTarget: false);

        // Made after the offer and the badge, so the dark plate draws over them when it shows. Its
        // group starts at zero alpha and blocks no raycasts, which leaves presses to the button's
        // face.
        var timer = UIElements.Element("Cooldown", rect.Transform).Stretch();
        timer.AddImage(atlas[EngineSprites.RoundedBox], UIPalette.Night.WithAlpha(0.78f), ImageType.Sliced, raycastTarget: false);
        var group = timer.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var cooldown = timer.GameObject.AddComponent<CooldownTimer>();
        cooldown.showDuration = 0.2f;
        cooldown.hideDuration = 0.2f;
        UIElements.Element("Clock", timer.Transform).Place(new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(70f), new Vector2(0f, 0.5f))
            .AddImage(atlas[TowerEditingSprites.Clock], Color.White, raycastTarget: false);
        var time = timer.GameObject.AddComponent<TimeText>();
        time._tmpText = UIElements.Element("Time", timer.Transform).Stretch(90f, 0f, 12f, 0f).AddLabel("0:00", 50f, Color.White, TextAnchor.MiddleCenter, outline: 0.14f);
        cooldown.remainingTime = time;
        button.cooldownTimer = cooldown;
        return button;
    }

    /// <summary>The sell bucket on the left, pale while idle, red with the price while a block is held.</summary>
    private (SellArea Area, Image Bucket) Sell(RectTransform parent)
    {
        var rect = UIElements.Element("SellArea", parent.Transform).Place(Vector2.Zero, new Vector2(34f, 610f), SellAreaSize, Vector2.Zero);
        rect.GameObject.AddComponent<CanvasGroup>();
        var area = rect.GameObject.AddComponent<SellArea>();
        var bucket = UIElements.Box("Bucket", rect.Transform, new Vector2(0f, 20f), new Vector2(110f));
        var bucketImage = bucket.AddImage(atlas[TowerEditingSprites.Bucket], Color.White, raycastTarget: false);

        var idle = UIElements.Element("Idle", rect.Transform).Stretch();
        idle.AddImage(atlas[TowerEditingSprites.Plate], Color.White, ImageType.Sliced, raycastTarget: false);
        UIElements.Element("Label", idle.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(170f, 50f), new Vector2(0.5f, 0f))
            .AddLabel(SellText, 40f, Color.White, TextAnchor.MiddleCenter, outline: 0.14f);
        area.inactiveArea = idle.GameObject;

        var armed = UIElements.Element("Armed", rect.Transform).Stretch();
        armed.AddImage(atlas[EngineSprites.RoundedBox], TowerEditingSprites.SellRed.WithAlpha(0.8f), ImageType.Sliced, raycastTarget: false);
        // The pill's top is at -62 + 24 = -38 from the zone's centre, just under the bucket, whose
        // lower edge is at 20 - 55 = -35; moving either one means checking the other.
        var (_, price) = TowerEditingLook.PricePill(atlas, armed.Transform, new Vector2(0f, -62f), new Vector2(164f, 48f), 38f);
        area.priceText = price;
        // Idle shown and armed hidden is the state SellArea.SetActive(false) produces, so the zone
        // is consistent before the first call to it.
        armed.GameObject.SetActive(false);
        area.activeArea = armed.GameObject;

        // The bucket draws over both looks.
        bucket.Transform.SetAsLastSibling();
        // SellArea.IsOverlapped tests the point under this transform, so the place to drop on is
        // the bucket's centre, 20 units above the middle of the zone. Moving the bucket moves the
        // drop point with it.
        area.areaCenter = bucket.Transform;
        return (area, bucketImage);
    }

    /// <summary>
    /// An outline in the given tint, hidden until it is activated. It ignores raycasts because it
    /// draws over the pointer area and would otherwise take the pointer from it.
    /// </summary>
    private RectTransform Frame(RectTransform parent, string name, Color color)
    {
        var frame = UIElements.Element(name, parent.Transform).Place(new Vector2(0.5f), Vector2.Zero, FrameSize);
        frame.AddImage(atlas[HudSprites.Rim], color, ImageType.Sliced, raycastTarget: false);
        frame.GameObject.SetActive(false);
        return frame;
    }
}
