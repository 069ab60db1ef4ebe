namespace Ramparo.Engine.Content;

/// <summary>A content record that lives in one file of its own, at <see cref="ContentPath"/> inside the content folder.</summary>
public interface IContentFile
{
    static abstract string ContentPath { get; }
}
