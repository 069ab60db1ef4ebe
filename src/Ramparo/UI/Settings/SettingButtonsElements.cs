using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Settings;

/// <summary>
/// Builds the settings corner into a panel template: a round blue button with a cog, and under
/// it a cream tray that drops out with the sound switch (a round speaker, green when on, grey when
/// off). Opening turns the cog a quarter and drops the tray with a little overshoot as the switch
/// fades in; closing folds it back up.
/// </summary>
public static class SettingButtonsElements
{
    /// <summary>Edge of the corner button, in canvas units.</summary>
    public const float ButtonSize = 140f;

    public const float ShowSeconds = 0.25f;
    public const float HideSeconds = 0.2f;

    private const float SwitchSize = 124f;
    private const float TrayHeight = 240f;

    /// <summary>
    /// Adds the corner under <paramref name="parent"/>, the corner button's centre at
    /// <paramref name="position"/> from the <paramref name="anchor"/> point of the parent (the top
    /// right corner by default). The tray opens downward.
    /// </summary>
    public static SettingButtonsManager AddSettingButtons(this RectTransform parent, SpriteAtlas atlas, Vector2? anchor = null, Vector2? position = null)
    {
        var root = UIElements.Element("Settings", parent.Transform)
            .Place(anchor ?? Vector2.One, position ?? new Vector2(-110f, -110f), new Vector2(ButtonSize), new Vector2(0.5f));

        var tray = UIElements.Element("Tray", root.Transform);
        tray.AnchorMin = tray.AnchorMax = new Vector2(0.5f, 0.5f);
        tray.Pivot = new Vector2(0.5f, 1f);
        tray.SizeDelta = new Vector2(ButtonSize + 10f, TrayHeight);
        tray.AnchoredPosition = new Vector2(0f, 10f);
        var rounded = atlas[EngineSprites.RoundedBox];
        UIElements.Element("Shadow", tray.Transform).Stretch(-4f, -10f, -4f, 0f)
            .AddImage(rounded, UIPalette.Shadow, ImageType.Sliced, raycastTarget: false);
        UIElements.Element("Back", tray.Transform).Stretch()
            .AddImage(rounded, UIPalette.PanelBottom, ImageType.Sliced, raycastTarget: false);
        UIElements.Element("Face", tray.Transform).Stretch(6f, 20f, 6f, 6f)
            .AddImage(rounded, UIPalette.PanelTop, ImageType.Sliced, raycastTarget: false);
        tray.Transform.LocalScale = new Vector2(1f, 0f);

        var sound = UIElements.Element("Sound", tray.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f + SwitchSize / 2f), new Vector2(SwitchSize), new Vector2(0.5f));
        var soundImage = sound.AddImage(atlas[UISprites.SoundOn], Color.White);
        var soundButton = sound.GameObject.AddComponent<Button>();
        soundButton.TargetGraphic = soundImage;

        var corner = UIElements.Element("Corner", root.Transform).Stretch();
        var face = corner.AddImage(atlas[UISprites.RoundButton], Color.White);
        var cornerButton = corner.GameObject.AddComponent<Button>();
        cornerButton.TargetGraphic = face;
        UIElements.Element("Icon", corner.Transform).Stretch(14f, 14f, 14f, 14f)
            .AddImage(atlas[UISprites.Cog], Color.White, raycastTarget: false);

        var player = root.GameObject.AddComponent<ClipPlayer>();
        player.UseUnscaledTime = true;
        var manager = root.GameObject.AddComponent<SettingButtonsManager>();
        manager._defaultButton = cornerButton;
        manager._animation = player;
        manager._showClip = ShowClip();
        manager._hideClip = HideClip();
        manager._soundButton = soundButton;
        manager._activeSound = atlas[UISprites.SoundOn];
        manager._inactiveSound = atlas[UISprites.SoundOff];
        return manager;
    }

    private static AnimationClip ShowClip() => new AnimationClip("SettingsShow", ShowSeconds)
        .Scale("Tray", (0f, new Vector2(1f, 0f)), (0.18f, new Vector2(1f, 1.06f)), (ShowSeconds, Vector2.One))
        .Alpha("Tray/Sound", (0f, 0f), (0.08f, 0f), (ShowSeconds, 1f))
        .Rotation("Corner/Icon", (0f, 0f), (ShowSeconds, -90f));

    private static AnimationClip HideClip() => new AnimationClip("SettingsHide", HideSeconds)
        .Scale("Tray", (0f, Vector2.One), (HideSeconds, new Vector2(1f, 0f)))
        .Alpha("Tray/Sound", (0f, 1f), (0.1f, 0f))
        .Rotation("Corner/Icon", (0f, -90f), (HideSeconds, 0f));
}
