namespace Ramparo.Engine.Tweening;

/// <summary>A tween that interpolates between a start and an end value with <typeparamref name="TMath"/>.</summary>
internal sealed class ValueTween<T, TMath> : Tweener<T> where TMath : struct, ITweenMath<T>
{
    private protected override void Startup()
    {
        if (!_startFixed)
            StartValue = _getter(_getOwner!);
        var end = _relative ? TMath.Add(StartValue, _endSetting) : _endSetting;
        EndValue = TMath.PrepareEnd(StartValue, end);
    }

    private protected override void Render(float time) =>
        _setter(_setOwner!, TMath.Lerp(StartValue, EndValue, EasedTime(time)));

    private protected override T Add(T a, T b) => TMath.Add(a, b);
}
