namespace Ramparo.Engine.Content;

/// <summary>
/// A content record with rules that its shape cannot say (a list that must not be empty, an entry
/// that must exist). <see cref="ContentFolder"/> refuses a file whose record reports a fault.
/// </summary>
public interface ICheckedContent
{
    IEnumerable<ContentFault> Faults();
}
