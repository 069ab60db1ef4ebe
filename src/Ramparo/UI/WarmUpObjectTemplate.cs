using Ramparo.Engine.Scenes;

namespace Ramparo.UI;

/// <summary>The warm-up object: its root carries the controller that keeps it for three frames.</summary>
public sealed class WarmUpObjectTemplate : ObjectTemplate
{
    public override string Name => "WarmUp";

    protected override void Build(GameObject root) => root.AddComponent<WarmUpController>();
}
