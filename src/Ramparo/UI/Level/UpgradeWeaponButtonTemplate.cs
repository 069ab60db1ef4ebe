using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.UI.Boosters;

namespace Ramparo.UI.Level;

/// <summary>
/// The upgrade-weapon hold button: a wide fat green button with the weapon's icon and level badge
/// at the left, its damage beside a blade and five stage pips in the middle, and the next stage's
/// coin price at the right. At the last stage a gold evolution face covers the stage part: the
/// arrow, the level step and the evolution price (with a spark when the next level brings an
/// ability offer). "Max" shows once nothing is left to buy.
/// </summary>
public sealed class UpgradeWeaponButtonTemplate(SpriteAtlas atlas) : ObjectTemplate
{
    public const string MaxText = "Max";
    public const int StagePips = 5;

    public static readonly Vector2 Size = new(408f, 124f);

    private static readonly Color EvolutionFace = Color.FromHex("#F2A93B");
    private static readonly Color AbilityFace = Color.FromHex("#B779E8");

    public override string Name => "UpgradeWeaponButton";

    protected override void Build(GameObject root)
    {
        var button = TowerEditingLook.FatButton<UpgradeWeaponButton>(atlas, root, Size);
        button.sprites = atlas;
        button.showAfterEvoAnim = root.Transform;

        var iconBox = UIElements.Box("Weapon", root.Transform, new Vector2(-146f, 6f), new Vector2(100f, 100f));
        button.weaponIcon = UIElements.Element("Icon", iconBox.Transform).Stretch(4f, 14f, 4f, 14f).AddImage(null, Color.White, raycastTarget: false);
        var badge = UIElements.Box("LevelBadge", iconBox.Transform, new Vector2(36f, -34f), new Vector2(46f));
        badge.AddImage(atlas[HudSprites.StageBack], Color.White, raycastTarget: false);
        var level = UIElements.Element("Level", badge.Transform).Stretch().AddLabel("1", 30f, Color.White, TextAnchor.MiddleCenter, outline: 0.16f);
        button.levelTexts = [level];

        var stage = UIElements.Box("Stage", root.Transform, new Vector2(-6f, 0f), new Vector2(170f, 110f));
        var damage = TowerEditingLook.IconNumber(atlas, stage.Transform, "Damage", new Vector2(0f, 24f), new Vector2(150f, 40f), TowerEditingSprites.Damage, 36f);
        button.damageTexts = [damage];
        var pips = UIElements.Box("Pips", stage.Transform, new Vector2(0f, -26f), new Vector2(160f, 30f));
        for (int i = 0; i < StagePips; i++)
        {
            var pip = UIElements.Box("Pip" + i, pips.Transform, new Vector2(-64f + i * 32f, 0f), new Vector2(28f));
            pip.AddImage(atlas[HudSprites.StageBack], Color.White, raycastTarget: false);
            var lit = UIElements.Element("Lit", pip.Transform).Stretch().AddImage(atlas[HudSprites.StageFill], Color.White, raycastTarget: false);
            lit.Enabled = false;
            button.upgradeStagesImages.Add(lit);
        }

        var (pill, price) = TowerEditingLook.PricePill(atlas, root.Transform, new Vector2(124f, 0f), new Vector2(138f, 48f), 36f);
        button.priceTexts = [price];
        button.maxLevelObjectDisable.Add(pill.GameObject);

        var evolutionLabel = new List<TextLabel>();
        var evolutionPrice = new List<TextLabel>();
        button.evolutionObjectForSoft = Evolution(root.Transform, "EvolutionWithAbility", AbilityFace, ability: true, evolutionLabel, evolutionPrice);
        button.simpleUpgradeObject = Evolution(root.Transform, "Evolution", EvolutionFace, ability: false, evolutionLabel, evolutionPrice);
        button.evoNextLevelText = [.. evolutionLabel];
        button.hardPriceTexts = [.. evolutionPrice];
        // At the last level's last stage only the evolution face can be up: "Max" takes its price's place.
        foreach (var evolutionPill in evolutionPrice)
            button.maxLevelObjectDisable.Add(evolutionPill.Transform.Parent!.GameObject);

        var max = UIElements.Box("Max", root.Transform, new Vector2(75f, -26f), new Vector2(170f, 42f));
        max.AddImage(atlas[HudSprites.Pill], Color.White, ImageType.Sliced, raycastTarget: false);
        UIElements.Element("Label", max.Transform).Stretch().AddLabel(MaxText, 36f, UIPalette.Gold, TextAnchor.MiddleCenter, outline: 0.16f);
        max.GameObject.SetActive(false);
        button.maxLevelObjectEnable = max.GameObject;

        button.tutorialHand = ActivateBoosterButtonTemplate.Hand(atlas, root.Transform);
    }

    /// <summary>The evolution face over the stage part: the arrow and the level step above, the price below.</summary>
    private GameObject Evolution(Transform parent, string name, Color face, bool ability, List<TextLabel> labels, List<TextLabel> prices)
    {
        var rect = UIElements.Element(name, parent).Stretch(98f, 8f, 8f, 8f);
        rect.AddImage(atlas[EngineSprites.RoundedBox], face, ImageType.Sliced, raycastTarget: false);
        UIElements.Element("Shade", rect.Transform).Stretch(0f, 0f, 0f, 58f).AddImage(atlas[EngineSprites.RoundedBox], face.Darker(0.18f), ImageType.Sliced, raycastTarget: false);
        UIElements.Box("Arrow", rect.Transform, new Vector2(-120f, 0f), new Vector2(62f)).AddImage(atlas[TowerEditingSprites.Evolve], Color.White, raycastTarget: false);
        var label = UIElements.Element("Step", rect.Transform).Place(new Vector2(0.5f, 1f), new Vector2(30f, -4f), new Vector2(220f, 48f), new Vector2(0.5f, 1f))
            .AddLabel(UpgradeWeaponButton.EvolutionLabel(0), 34f, Color.White, TextAnchor.MiddleCenter, outline: 0.16f);
        labels.Add(label);
        var (_, price) = TowerEditingLook.PricePill(atlas, rect.Transform, new Vector2(30f, -26f), new Vector2(170f, 42f), 34f);
        prices.Add(price);
        if (ability)
            UIElements.Box("Spark", rect.Transform, new Vector2(138f, 34f), new Vector2(40f)).AddImage(atlas[UISprites.StarFull], Color.White, raycastTarget: false);
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }
}
