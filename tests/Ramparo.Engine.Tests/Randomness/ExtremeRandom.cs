namespace Ramparo.Engine.Tests.Randomness;

/// <summary>A generator that always gives its lowest or its highest possible result.</summary>
internal sealed class ExtremeRandom(bool highest) : Random
{
    public override int Next(int maxValue) => highest ? maxValue - 1 : 0;

    public override long NextInt64(long minValue, long maxValue) => highest ? maxValue - 1 : minValue;
}
