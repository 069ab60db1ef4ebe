/*
 * Two settings stored with the logging configuration; an unset value reads as Development.
 */
namespace Ramparo.Packages.Logging;

public enum LoggingCredentials
{
    Development = 0,
    Production = 1,
}
