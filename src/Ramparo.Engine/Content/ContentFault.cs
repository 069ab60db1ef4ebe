namespace Ramparo.Engine.Content;

/// <summary>What is wrong with one field of a content record: the field as a JSON path from the file's root ("$.Data[2].Price") and the problem.</summary>
public readonly record struct ContentFault(string Field, string Problem);
