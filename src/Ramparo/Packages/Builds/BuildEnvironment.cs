/*
 * Names the two build kinds; Development, being zero, is the default.
 */
namespace Ramparo.Packages.Builds;

public enum BuildEnvironment
{
    Development = 0,
    Production = 1,
}
