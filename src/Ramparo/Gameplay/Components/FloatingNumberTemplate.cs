using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.UI;

namespace Ramparo.Gameplay.Components;

/// <summary>One floating damage number: bold digits with the game's dark outline, white, or yellow for a critical hit.</summary>
public sealed class FloatingNumberTemplate : ObjectTemplate
{
    /// <summary>The digits' height in canvas units (a hundredth of a world unit each).</summary>
    public const float FontSize = 46f;

    public static readonly Color CriticalColor = Color.FromHex("#FFD23F");

    public override string Name => "DamageNumber";

    protected override void Build(GameObject root)
    {
        var rect = root.AddComponent<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(320f, 80f));
        var label = rect.AddLabel(string.Empty, FontSize, Color.White, outline: 0.12f);
        root.AddComponent(new DamageNumberTemplate { rectTransform = rect, text = label, criticalColor = CriticalColor });
    }
}
