using System.Diagnostics.CodeAnalysis;
using Ramparo.Converters;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Balance;
using Ramparo.GeneralServices.Cameras;

namespace Ramparo.UI.Level;

/// <summary>
/// The drop zone that sells a dragged block: idle while nothing is held, armed with the sale price
/// while a block is. A block sells when its body covers the point of the world under the area's
/// centre.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The area's fields as its template knows them.")]
public sealed class SellArea : BaseWindow
{
    public GameObject inactiveArea = null!;
    public GameObject activeArea = null!;
    public TextLabel priceText = null!;
    public Transform areaCenter = null!;

    [Inject] private readonly PriceBlocksService _priceBlocksService = null!;
    [Inject] private readonly ICameraService _cameraService = null!;

    /// <summary>Armed with the price a block of <paramref name="cost"/> sells for: the sale price, plus its cost when it was upgraded or armed.</summary>
    public void AreaState(int cost, bool isModify)
    {
        SetActive(true);
        int price = _priceBlocksService.GetSale() + (isModify ? cost : 0);
        priceText.Text = NumbersConverter.Convert(price);
    }

    /// <summary>Whether <paramref name="bounds"/> (world) cover the point of the world under the area's centre.</summary>
    public bool IsOverlapped(Bounds bounds) => bounds.Contains(_cameraService.ScreenToWorldPoint(areaCenter.Position));

    public void SetActive(bool active)
    {
        activeArea.SetActive(active);
        inactiveArea.SetActive(!active);
    }
}
