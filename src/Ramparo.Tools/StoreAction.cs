namespace Ramparo.Tools;

internal enum StoreAction
{
    Get,
    Set,
    Delete,
}
