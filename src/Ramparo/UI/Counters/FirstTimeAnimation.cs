using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Scenes;

namespace Ramparo.UI.Counters;

/// <summary>Plays its animation once, before its first frame, unless the animation is already switched on.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's field as its template knows it.")]
public sealed class FirstTimeAnimation : Behaviour
{
    internal ClipPlayer _animation = null!;

    protected override void Start()
    {
        if (_animation.Enabled)
            return;
        _animation.Enabled = true;
        _animation.Play();
    }
}
