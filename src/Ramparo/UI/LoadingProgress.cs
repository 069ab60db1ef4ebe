namespace Ramparo.UI;

/// <summary>
/// How far the boot has come, from 0 before its first step to 1 once the first mode is loaded:
/// the boot reports each <see cref="LoadingStep"/> as it finishes it, and the loading screen's bar
/// follows. Steps reported out of order never move the bar back.
/// </summary>
public sealed class LoadingProgress
{
    private static readonly int StepCount = Enum.GetValues<LoadingStep>().Length;

    public float Value { get; private set; }

    /// <summary>The last step finished, if any.</summary>
    public LoadingStep? Reached { get; private set; }

    public void Finish(LoadingStep step)
    {
        float value = ((int)step + 1f) / StepCount;
        if (value <= Value)
            return;
        Value = value;
        Reached = step;
    }

    public bool Has(LoadingStep step) => Reached is { } reached && reached >= step;
}
