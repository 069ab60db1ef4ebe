using System.Globalization;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Inventory;

/// <summary>A stock of one gear type's designs: the design's icon and the count.</summary>
public sealed class DesignItemUI : BaseButton
{
    public Image preview = null!;
    public TextLabel countText = null!;

    public void SetData(Sprite icon, int count, bool interactable)
    {
        preview.Sprite = icon;
        countText.Text = count.ToString(CultureInfo.InvariantCulture);
        SetActiveState(interactable);
    }
}
