using System.Globalization;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Sprites;
using Ramparo.Feature.LootBox;
using Ramparo.Gameplay.Weapons;
using Ramparo.UI;

namespace Ramparo.Feature.Shop;

/// <summary>
/// The weapon-details portal's odds: one row per band of the roll, with the band's weapon, the
/// amounts it gives and its share of the 0 to 100 draw (the bands follow each other; the last takes
/// the rest). Its close buttons hide it.
/// </summary>
public sealed class ChanceDetailsWindow : BaseWindow
{
    public ChanceDetailsRow[] rows = [];

    /// <summary>The atlas the details icons are named in; set by the template.</summary>
    public SpriteAtlas sprites = null!;

    [Inject]
    private readonly ILootBoxService _lootBoxService = null!;

    /// <summary>Each band's share of the draw in percent: its upper bound less the one before, the last band up to 100; never below 0.</summary>
    public static float[] BandShares(IReadOnlyList<WeaponDetailsChance> bands)
    {
        var shares = new float[LootBoxChancesConfig.WeaponDetailsBands];
        var lower = 0f;
        for (var i = 0; i < shares.Length; i++)
        {
            var upper = i == shares.Length - 1 ? 100f : Math.Clamp(bands[i].Chance, lower, 100f);
            shares[i] = upper - lower;
            lower = upper;
        }
        return shares;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        var bands = _lootBoxService.ChancesConfig.WeaponDetailsChances;
        var shares = BandShares(bands);
        for (var i = 0; i < rows.Length && i < shares.Length; i++)
        {
            var band = bands[i];
            rows[i].icon.Sprite = sprites[ShopSprites.WeaponDetails(band.WeaponType)];
            rows[i].nameText.Text = WeaponName(band.WeaponType) + " x" + AmountText(band);
            rows[i].chanceText.Text = shares[i].ToString("0.##", CultureInfo.InvariantCulture) + "%";
        }
    }

    private static string AmountText(WeaponDetailsChance band)
    {
        var most = band.Range.y - 1;
        return most <= band.Range.x
            ? band.Range.x.ToString(CultureInfo.InvariantCulture)
            : band.Range.x.ToString(CultureInfo.InvariantCulture) + "-" + most.ToString(CultureInfo.InvariantCulture);
    }

    private static string WeaponName(WeaponType type) => type switch
    {
        WeaponType.Saw => "Saw",
        WeaponType.FlameThrower => "Flamethrower",
        WeaponType.MachineGun => "Machine gun",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };
}
