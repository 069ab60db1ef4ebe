/*
 * Names three sizing choices, with unconstrained as the default value.
 */
namespace Ramparo.Engine.UI;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
