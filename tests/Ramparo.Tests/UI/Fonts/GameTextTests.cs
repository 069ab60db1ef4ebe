using System.Text.Json;
using Ramparo.Engine.Content;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Text;
using Ramparo.Engine.UI;
using Ramparo.UI.Fonts;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.UI.Fonts;

/// <summary>
/// The game's font is loaded with the characters of <see cref="GameFonts.Glyphs"/> only (and the
/// shipped font files are cut down to them), so every text the panels and the content carry must
/// keep to them: a character outside shows as a box.
/// </summary>
public sealed class GameTextTests
{
    [Fact]
    public void Every_label_of_every_panel_lays_out_with_glyphs_of_the_game_font()
    {
        using var ui = new UiFixture();
        var (painter, missing) = GameFontPainter();
        int labels = 0;
        foreach (var template in new GamePanelTemplates(ui.Atlas).Templates)
        {
            // Built as its template makes it, never woken: only its labels' texts are read.
            var panel = new GameObject(template.Name, ui.Factory.UIRoot.GameObject.Scene);
            panel.SetActive(false);
            template.Build(panel);
            foreach (var label in panel.GetComponentsInChildren<TextLabel>(includeInactive: true))
            {
                painter.Measure(label.PlainText, 40f);
                if (missing.Count > 0)
                    Assert.Fail($"The label '{label.GameObject.Name}' of {template.Name} shows '{label.PlainText}', with {string.Join(", ", missing)} outside the game font.");
                labels++;
            }
        }
        Assert.True(labels > 50, $"only {labels} labels found: the panels were not built");
    }

    [Fact]
    public void Every_text_of_the_content_lays_out_with_glyphs_of_the_game_font()
    {
        var (painter, missing) = GameFontPainter();
        var root = ContentFolder.BesideExecutable().Root;
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        int texts = 0;
        foreach (var file in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file), options);
            foreach (var text in Strings(document.RootElement))
            {
                painter.Measure(text, 40f);
                if (missing.Count > 0)
                    Assert.Fail($"{Path.GetRelativePath(root, file)} holds '{text}', with {string.Join(", ", missing)} outside the game font.");
                texts++;
            }
        }
        Assert.True(texts > 100, $"only {texts} texts found in {root}");
    }

    /// <summary>A painter over a font of exactly the game's glyphs, and the characters it was asked for but lacks.</summary>
    private static (TextPainter Painter, List<string> Missing) GameFontPainter()
    {
        var font = HeadlessFont.Create(new HeadlessRenderer(), GameFonts.Glyphs);
        var missing = new List<string>();
        font.GlyphMissing += cp => missing.Add($"U+{cp:X4}");
        return (new TextPainter(font), missing);
    }

    private static IEnumerable<string> Strings(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                yield return element.GetString()!;
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    foreach (var s in Strings(item))
                        yield return s;
                break;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                    foreach (var s in Strings(property.Value))
                        yield return s;
                break;
        }
    }
}
