/*
 * Draws its text through a painter at a size that follows the vertical world scale only, so a
 * parent mirrored in X does not change the size.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Text;

namespace Ramparo.Desktop.Demo;

/// <summary>Text in the world, centred on its object and sorted like any sprite.</summary>
internal sealed class DemoLabel(TextPainter painter) : Renderer
{
    public string Text { get; set; } = "";
    public TextStyle Style { get; set; } = new(0.5f, Color.White);

    public override Bounds Bounds
    {
        get
        {
            // Bounds takes a centre and half the size, hence the halving.
            var size = painter.Measure(Text, Style.Size * Transform.LossyScale.Y);
            return new Bounds(Transform.Position, size * 0.5f);
        }
    }

    protected override void OnDraw(in DrawContext context)
    {
        float size = Style.Size * Transform.LossyScale.Y;
        var box = painter.Measure(Text, size, Style.LineSpacing);
        // The painter starts at the text's top edge: a box 2 units high starts 1 above the object.
        var top = Transform.Position + new Vector2(0f, box.Y * 0.5f);
        painter.Draw(context.Renderer, Text, top, Style with { Size = size, Alignment = TextAlignment.Center });
    }
}
