using System.Drawing;
using System.Numerics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Desktop.Demo;

/// <summary>A small scene that shows the loop running: a row of turning blocks with a child each.</summary>
internal sealed class DemoScene : ISceneDefinition
{
    public const string Name = "Demo";

    private static readonly Color[] Fills =
    [
        Color.FromArgb(0xC8, 0x8A, 0x4E), Color.FromArgb(0xD9, 0x6C, 0x3A),
        Color.FromArgb(0x8F, 0x9A, 0x4A), Color.FromArgb(0x9B, 0x6B, 0xC7),
    ];

    public void Build(Scene scene)
    {
        for (int i = 0; i < Fills.Length; i++)
        {
            var block = scene.CreateObject($"Block {i}");
            block.Transform.LocalPosition = new Vector2(-3.3f + i * 2.2f, 1f);
            block.AddComponent(new DemoShape { Fill = Fills[i], Size = 1.4f });
            block.AddComponent(new DemoSpinner { DegreesPerSecond = 40f + 25f * i });
            var gem = block.CreateChild("Gem", new Vector2(0f, 1.3f));
            gem.AddComponent(new DemoShape { Fill = Color.FromArgb(0x5E, 0xD6, 0xE8), Size = 0.5f });
        }
    }
}
