/*
 * Builds the debug panel's objects in code and hands the controls to the fields of the window that
 * uses them. BuildWindow sets up the canvas, card and header, then asks a Cursor for titles and
 * controls in reading order. The Cursor keeps the current column and the distance down the card,
 * so the order of the calls is the layout. The confirmation layer comes last and is shared by the
 * window and the reset-progress button.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.Panels;

namespace Ramparo.UI.DebugUI;

/// <summary>
/// The debug panel's look: a tall card over the dimmed game with a header and its close button,
/// then titled sections of three-across buttons (grants, game, overlays, level, enemies, data),
/// colour-coded by what they do (green grants, blue game, violet overlays, red for what deletes),
/// the build's description at the foot, and the yes-or-no question over it all.
/// </summary>
public sealed class DebugPanelTemplate(SpriteAtlas atlas) : PanelTemplate<DebugPanel>
{
    private const float CardWidth = 1000f;
    /// <summary>
    /// The sections bring the cursor to 1640, which leaves 160 units for the foot; a further row of
    /// buttons takes 86 of them and a slider 72.
    /// </summary>
    private const float CardHeight = 1800f;
    private const float Margin = 40f;
    /// <summary>
    /// Separates cells within a row as well as one row from the next.
    /// </summary>
    private const float Gap = 12f;
    private const float RowHeight = 74f;
    private const float SliderHeight = 60f;
    private const float TextSize = 34f;

    private static readonly Color Destructive = Color.FromHex("#D9534F");

    /// <summary>Above every other panel, the coin flights and the curtain included.</summary>
    public const int SortingOrder = 100;

    public override string Name => nameof(DebugPanel);

    protected override void BuildWindow(GameObject root, CanvasGroup group, DebugPanel window)
    {
        var canvas = root.AddComponent<Canvas>();
        // Lets the canvas be sorted by its own order, set on the next line.
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        var card = root.GetComponent<RectTransform>()!.AddModalCard(atlas, new Vector2(CardWidth, CardHeight));
        var layout = new Cursor(card.Transform, atlas);
        var title = UIElements.Element("Title", card.Transform).Place(new Vector2(0f, 1f), new Vector2(Margin, -70f), new Vector2(600f, 90f), new Vector2(0f, 0.5f));
        title.AddLabel("Debug", 64f, UIPalette.Ink, TextAnchor.MiddleLeft, outline: 0f);
        window.closeSpace = UIElements.Element("Close", card.Transform).Place(new Vector2(1f, 1f), new Vector2(-Margin - 110f, -70f), new Vector2(220f, 84f), new Vector2(0.5f))
            .AddButton<DefaultButton>(atlas[EngineSprites.RoundedBox], UIPalette.Ink, "Close", TextSize);
        // The title is 90 high and centred 70 below the top, so it ends at 115 and the sections
        // start 15 units under it.
        layout.Y = 130f;

        // Moves the cursor from 130 to 188; the nine buttons then fill three rows of 86 and leave
        // it at 446.
        layout.Section("Grants");
        window.addCoinsButton = layout.Button("+100000 coins", UIPalette.Primary);
        window.addHardCurrency = layout.Button("+10000 gems", UIPalette.Primary);
        window.addEvoCurrencyButton = layout.Button("+10 evolution", UIPalette.Primary);
        window._addDustButton = layout.Button("+100000 dust", UIPalette.Primary);
        window._addDesignsButton = layout.Button("+1000 designs", UIPalette.Primary);
        window._addGears = layout.Button("+100 gears", UIPalette.Primary);
        window._addDetails = layout.Button("+100 details", UIPalette.Primary);
        window.addEnergyButton = layout.Button("+50 energy", UIPalette.Primary);
        window._addEventKeysButton = layout.Button<DefaultButton>("+50 boss keys", UIPalette.Primary);

        layout.Section("Game");
        window.unlockStuff = layout.Button("Give all gear", UIPalette.Secondary);
        window.maxBuild = layout.Button("Max build", UIPalette.Secondary);
        window.killPlayer = layout.Button("Kill hero", UIPalette.Secondary);
        window._timeScaleButton = layout.Button("Time x1", UIPalette.Secondary);
        window.nextDailyQuest = layout.Button("Next quest", UIPalette.Secondary);
        window._showRoadmapButton = layout.Button("Roadmap", UIPalette.Secondary);
        window._startBossModeButton = layout.Button("Boss mode", UIPalette.Secondary);

        // The seven buttons above leave a row with one cell in use, which this call closes before
        // it places its title.
        layout.Section("Overlays");
        window.chromaKeyToggle = layout.Toggle("Chroma key");
        window.levelInfoToggle = layout.Toggle("Level info");
        window.statsButton = layout.Button("Stats", UIPalette.Advert);
        window.publisherMenuButton = layout.Button("SDK menu", UIPalette.Advert);

        layout.Section("Level");
        window._prevLevelButton = layout.Button("< Prev", UIPalette.Secondary);
        // Takes the middle cell, between the two step buttons; "Go to level" then starts a row of
        // its own.
        window._levelInputField = layout.Input();
        window._nextLevelButton = layout.Button("Next >", UIPalette.Secondary);
        window._applyLevelButton = layout.Button("Go to level", UIPalette.Secondary);

        layout.Section("Enemies");
        // The settings component sits on the card itself. Its Init reads the sliders, so all three
        // must be assigned before that runs.
        window.botsSettings = card.GameObject.AddComponent<DebugBotsSettings>();
        // The left end, 0, is the value that turns the speed override off, and the same holds for
        // health below.
        window.botsSettings.botsMovingSpeedSlider = layout.Slider("Speed", 0f, 10f);
        window.botsSettings.botsSpawnSpeedSlider = layout.Slider("Spawn pause", 0f, 5f);
        window.botsSettings.botsHealthSlider = layout.Slider("Health", 0f, 1000f);

        layout.Section("Data");
        layout.Button<ResetCurrencyButton>("Reset wallets", Destructive);
        // Kept in a local because the button needs the confirmation, which is built only further
        // down.
        var clearPrefs = layout.Button<ClearPrefsButton>("Reset progress", Destructive);
        window.clearButton = layout.Button("Wipe all data", Destructive);

        // Anchored to the card's bottom edge and not placed by the cursor, so added rows do not
        // push it down.
        window.buildVersion = UIElements.Element("Build", card.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(CardWidth - 2 * Margin, 48f))
            .AddLabel(string.Empty, 28f, UIPalette.Ink.WithAlpha(0.7f), outline: 0f);

        // Hung on the root after the card, and not inside it, so that the question covers the
        // whole panel.
        window.confirmation = Confirmation(root.GetComponent<RectTransform>()!);
        // The button asks its question through this reference itself, so its click would fail
        // without it.
        clearPrefs.confirmation = window.confirmation;
    }

    /// <summary>
    /// Builds the question layer, closed. The text stays empty until DebugConfirmation.Ask fills it
    /// in, while the confirm button reads "Delete" whatever the question is.
    /// </summary>
    private DebugConfirmation Confirmation(RectTransform root)
    {
        var layer = UIElements.Element("Confirmation", root.Transform).Stretch();
        var confirmation = layer.GameObject.AddComponent<DebugConfirmation>();
        var card = layer.AddModalCard(atlas, new Vector2(820f, 420f));
        var question = UIElements.Element("Question", card.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -115f), new Vector2(720f, 150f), new Vector2(0.5f));
        confirmation.question = question.AddLabel(string.Empty, 44f, UIPalette.Ink, outline: 0f);
        confirmation.question.Wrap = true;
        // The two buttons are 340 wide and centred 190 to either side of the middle, which leaves
        // 40 units between them.
        confirmation.confirmButton = UIElements.Element("Confirm", card.Transform).Place(new Vector2(0.5f, 0f), new Vector2(-190f, 130f), new Vector2(340f, 110f), new Vector2(0.5f))
            .AddButton<DefaultButton>(atlas[EngineSprites.RoundedBox], Destructive, "Delete", 48f);
        confirmation.cancelButton = UIElements.Element("Cancel", card.Transform).Place(new Vector2(0.5f, 0f), new Vector2(190f, 130f), new Vector2(340f, 110f), new Vector2(0.5f))
            .AddButton<DefaultButton>(atlas[EngineSprites.RoundedBox], UIPalette.Secondary, "Cancel", 48f);
        // DebugConfirmation takes the object's active state as its open state, so the question
        // must start inactive.
        layer.GameObject.SetActive(false);
        return confirmation;
    }

    /// <summary>Lays controls three to a row from the top of the card down.</summary>
    private sealed class Cursor(Transform card, SpriteAtlas atlas)
    {
        private const int Columns = 3;
        /// <summary>
        /// Three cells and two gaps fill the width between the margins: (1000 - 80 - 24) / 3, about
        /// 298.7.
        /// </summary>
        private static readonly float CellWidth = (CardWidth - 2 * Margin - (Columns - 1) * Gap) / Columns;

        private readonly Transform _card = card;
        /// <summary>
        /// The next free cell of the current row, 0 to 2 between calls; 0 means that no row is
        /// open.
        /// </summary>
        private int _column;

        /// <summary>
        /// Distance from the card's top to the next row, growing downwards; it is negated wherever
        /// an element is placed.
        /// </summary>
        public float Y { get; set; }

        /// <summary>
        /// Closes a row left open, then takes 58 units: 8 above the title and 50 for the title,
        /// which is 44 high, with the space under it.
        /// </summary>
        public void Section(string title)
        {
            EndRow();
            Y += 8f;
            UIElements.Element(title, _card).Place(new Vector2(0f, 1f), new Vector2(Margin, -Y - 22f), new Vector2(CardWidth - 2 * Margin, 44f), new Vector2(0f, 0.5f))
                .AddLabel(title, 34f, UIPalette.Ink.WithAlpha(0.75f), TextAnchor.MiddleLeft, outline: 0f);
            Y += 50f;
        }

        public BaseButton Button(string text, Color color) => Button<DefaultButton>(text, color);

        public TButton Button<TButton>(string text, Color color) where TButton : BaseButton, new() =>
            Cell(text).AddButton<TButton>(Rounded, color, text, TextSize);

        public ToggleButton Toggle(string text)
        {
            var cell = Cell(text);
            var toggle = cell.AddButton<ToggleButton>(Rounded, UIPalette.Advert, text, TextSize);
            // The gold mark in the corner stands for "on". It starts hidden, and it is no raycast
            // target, so the pointer goes to the button beneath.
            var mark = UIElements.Element("On", cell.Transform).Place(new Vector2(1f, 1f), new Vector2(-22f, -22f), new Vector2(24f, 24f));
            mark.AddImage(Rounded, UIPalette.Gold, ImageType.Sliced, raycastTarget: false);
            toggle.activeObject = mark.GameObject;
            mark.GameObject.SetActive(false);
            return toggle;
        }

        /// <summary>
        /// Fills one cell like a button. The frame image and the field share the cell's object, and
        /// the label is inset 20 units at the left and right.
        /// </summary>
        public DebugInputField Input()
        {
            var cell = Cell("Level input");
            var frame = cell.AddImage(Rounded, UIPalette.Ink, ImageType.Sliced);
            var field = cell.GameObject.AddComponent<DebugInputField>();
            field.frame = frame;
            field.frameColor = UIPalette.Ink;
            field.focusedFrameColor = UIPalette.Dusk;
            field.label = UIElements.Element("Text", cell.Transform).Stretch(20f, 0f, 20f, 0f).AddLabel(string.Empty, TextSize, Color.White, outline: 0f);
            return field;
        }

        /// <summary>
        /// Takes a full row, closing an open one first, and moves the cursor by 72. Across the 920
        /// units the name ends at 220, the track runs from 240 to 740 and the number starts at 760.
        /// </summary>
        public SliderController Slider(string title, float min, float max)
        {
            EndRow();
            var row = UIElements.Element(title, _card).Place(new Vector2(0.5f, 1f), new Vector2(0f, -Y - SliderHeight / 2f), new Vector2(CardWidth - 2 * Margin, SliderHeight), new Vector2(0.5f));
            UIElements.Element("Name", row.Transform).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(220f, SliderHeight), new Vector2(0f, 0.5f))
                .AddLabel(title, TextSize, UIPalette.Ink, TextAnchor.MiddleLeft, outline: 0f);
            var track = UIElements.Element("Track", row.Transform).Place(new Vector2(0f, 0.5f), new Vector2(240f, 0f), new Vector2(500f, 28f), new Vector2(0f, 0.5f));
            track.AddImage(Rounded, UIPalette.Ink.WithAlpha(0.25f), ImageType.Sliced);
            var fillArea = UIElements.Element("Fill area", track.Transform).Stretch();
            var fill = UIElements.Element("Fill", fillArea.Transform).Stretch();
            // Fill and handle are no raycast targets, which leaves the pointer to the track that
            // carries the slider.
            fill.AddImage(Rounded, UIPalette.Secondary, ImageType.Sliced, raycastTarget: false);
            var handle = UIElements.Element("Handle", track.Transform).Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(44f, 60f));
            handle.AddImage(Rounded, UIPalette.Ink, ImageType.Sliced, raycastTarget: false);
            var slider = track.GameObject.AddComponent<Slider>();
            slider.FillRect = fill;
            slider.HandleRect = handle;
            var value = UIElements.Element("Value", row.Transform).Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(160f, SliderHeight), new Vector2(1f, 0.5f));
            value.AddLabel(SliderTextNumSetter.OwnText, TextSize, UIPalette.Ink, TextAnchor.MiddleRight, outline: 0f);
            var number = value.GameObject.AddComponent<SliderTextNumSetter>();
            var controller = track.GameObject.AddComponent<SliderController>();
            controller.slider = slider;
            slider.MinValue = min;
            slider.MaxValue = max;
            // Attached after the range is set, so setting the range does not reach the number
            // through this listener.
            slider.OnValueChanged.AddListener(number.SetNum);
            Y += SliderHeight + Gap;
            return controller;
        }

        private Sprite Rounded => atlas[EngineSprites.RoundedBox];

        private RectTransform Cell(string name)
        {
            // The columns start at 40, about 350.7 and about 661.3, and the last one ends at 960,
            // one margin from the card's edge.
            var x = Margin + _column * (CellWidth + Gap);
            // The pivot is at half height, so half a row is added to reach the centre: with Y at
            // 188 it lies 225 below the top.
            var cell = UIElements.Element(name, _card).Place(new Vector2(0f, 1f), new Vector2(x, -Y - RowHeight / 2f), new Vector2(CellWidth, RowHeight), new Vector2(0f, 0.5f));
            // A full row is closed at once, so the next cell starts a new one and a following
            // Section or Slider adds no second step.
            if (++_column == Columns)
                EndRow();
            return cell;
        }

        /// <summary>
        /// Does nothing when no row is open, so callers may call it without checking.
        /// </summary>
        private void EndRow()
        {
            if (_column == 0)
                return;
            _column = 0;
            Y += RowHeight + Gap;
        }
    }
}
