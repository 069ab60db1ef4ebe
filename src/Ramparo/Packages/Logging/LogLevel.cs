/*
 * Orders severities for numeric comparison; None as minimum disables Fatal and below.
 */
namespace Ramparo.Packages.Logging;

public enum LogLevel
{
    Verbose = 0,
    Debug = 1,
    Info = 2,
    Warn = 3,
    Error = 4,
    Fatal = 5,
    None = 6,
}
