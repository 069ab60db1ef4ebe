namespace Ramparo.Infrastructure;

/// <summary>Whether this is a development build (the debug gate is open in one).</summary>
public interface IBuildEnvironment
{
    bool IsDevelopment { get; }
}
