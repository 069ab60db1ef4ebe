using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Level;

/// <summary>
/// An ammunition display of three shells: each shot hides one; after the third a fill bar runs
/// over <see cref="cooldownTime"/> seconds of unscaled time, then all shells return.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The display's fields as its template knows them.")]
public sealed class PlayerCooldown : Behaviour
{
    public const int MaxShootsCount = 3;

    public List<Image> patronsImages = [];
    public Image fillImage = null!;
    public float cooldownTime;
    public bool isCooldownNow;
    public int shootsCount;

    /// <summary>One shot: its shell hidden; the third starts the cooldown.</summary>
    public void CheckCooldown()
    {
        if (shootsCount < patronsImages.Count)
            patronsImages[shootsCount].GameObject.SetActive(false);
        shootsCount++;
        if (shootsCount > MaxShootsCount - 1)
        {
            StartCooldown();
            shootsCount = 0;
        }
    }

    public void StartCooldown()
    {
        fillImage.GameObject.SetActive(true);
        StartRoutine(Cooldown());
    }

    private IEnumerator Cooldown()
    {
        isCooldownNow = true;
        double end = Host.Time.UnscaledTime + cooldownTime;
        while (Host.Time.UnscaledTime < end)
        {
            fillImage.FillAmount = 1f - (float)(end - Host.Time.UnscaledTime) / cooldownTime;
            yield return null;
        }
        foreach (var shell in patronsImages)
            shell.GameObject.SetActive(true);
        fillImage.GameObject.SetActive(false);
        isCooldownNow = false;
    }
}
