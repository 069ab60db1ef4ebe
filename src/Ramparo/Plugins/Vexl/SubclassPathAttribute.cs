/*
 * Holds a menu path and a display name for a class, each with a flag telling whether it has text.
 * The constructors assign through the properties, not the fields, so the flags stay in step with
 * the values. A derived class does not inherit the attribute.
 */
namespace Ramparo.Plugins.Vexl;

/// <summary>Where a class is listed when a subclass is chosen by hand: a menu path and a display name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SubclassPathAttribute : Attribute
{
    private string _subClassPath = string.Empty;
    private string _subClassName = string.Empty;

    public SubclassPathAttribute()
    {
    }

    /// <summary>
    /// Leaves the name empty and HasSubClassName false.
    /// </summary>
    public SubclassPathAttribute(string subClassPath)
    {
        SubClassPath = subClassPath;
    }

    public SubclassPathAttribute(string subClassPath, string subClassName)
    {
        SubClassPath = subClassPath;
        SubClassName = subClassName;
    }

    public string SubClassPath
    {
        get => _subClassPath;
        set
        {
            _subClassPath = value;
            // Recomputed on each assignment, so setting null or an empty path clears the flag
            // again.
            HasSubClassPath = !string.IsNullOrEmpty(value);
        }
    }

    public string SubClassName
    {
        get => _subClassName;
        set
        {
            _subClassName = value;
            HasSubClassName = !string.IsNullOrEmpty(value);
        }
    }

    public bool HasSubClassPath { get; private set; }

    public bool HasSubClassName { get; private set; }
}
