/*
 * Names the four operations that StoreArguments parses and StoreCommand carries out.
 */
namespace Ramparo.Tools;

internal enum StoreAction
{
    List,
    Get,
    Set,
    Delete,
}
