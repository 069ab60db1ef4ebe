/*
 * Builds the button's tree on the root handed to Build. FatButton comes first, because it makes
 * the root clickable and lays down the faces that the later rows draw over. Build then stores each
 * label in the UpgradeBlockButton it got back, and that component sets the texts and switches the
 * price and "Max" once its Init has a block.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Level;

/// <summary>
/// The block-upgrade button: a fat green button with the block's level at the top, its hit points
/// beside a heart and the next level's coin price; at the last level "Max" takes the price's place.
/// </summary>
public sealed class UpgradeBlockButtonTemplate(SpriteAtlas atlas) : ObjectTemplate
{
    public const string MaxText = "Max";

    public static readonly Vector2 Size = new(150f, 124f);

    public override string Name => "UpgradeBlockButton";

    protected override void Build(GameObject root)
    {
        var button = TowerEditingLook.FatButton<UpgradeBlockButton>(atlas, root, Size);

        // "Lv" ends 2 units left of the row's middle and the number starts 2 units right of it, so
        // the gap stays 4 however many digits the level has.
        var level = UIElements.Box("Level", root.Transform, new Vector2(0f, 38f), new Vector2(136f, 34f));
        UIElements.Element("Lv", level.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(-2f, 0f), new Vector2(46f, 34f), new Vector2(1f, 0.5f))
            .AddLabel("Lv", 26f, UIPalette.Gold, TextAnchor.MiddleRight, outline: 0.16f);
        button.levelNumberText = UIElements.Element("Number", level.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(2f, 0f), new Vector2(60f, 34f), new Vector2(0f, 0.5f))
            .AddLabel("1", 32f, Color.White, TextAnchor.MiddleLeft, outline: 0.16f);

        button.hpNumberText = TowerEditingLook.IconNumber(atlas, root.Transform, "Hp", new Vector2(-4f, 4f), new Vector2(112f, 32f), TowerEditingSprites.Heart, 30f);

        var (pill, price) = TowerEditingLook.PricePill(atlas, root.Transform, new Vector2(0f, -36f), new Vector2(134f, 40f), 32f);
        button.priceText = price;
        button.maxLevelObjectDisable.Add(pill.GameObject);

        // Shares the price pill's centre and size, since UpdateAvailableState shows one or the
        // other; it starts hidden to match the visible pill.
        var max = UIElements.Box("Max", root.Transform, new Vector2(0f, -36f), new Vector2(134f, 40f));
        max.AddLabel(MaxText, 32f, UIPalette.Gold, TextAnchor.MiddleCenter, outline: 0.16f);
        max.GameObject.SetActive(false);
        button.maxLevelObjectEnable = max.GameObject;
    }
}
