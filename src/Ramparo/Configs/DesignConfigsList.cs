using Ramparo.Engine.Content;

namespace Ramparo.Configs;

/// <summary>The designs' looks, one entry per gear type; a type is looked up as its first entry.</summary>
public sealed class DesignConfigsList : IContentFile
{
    public static string ContentPath => "Configs/DesignConfigsList.json";

    public required List<DesignConfig> list;
}
