using System.Text.Json.Serialization;

namespace Ramparo.Plugins.Vexl;

/// <summary>
/// Marks a field whose value is any concrete class derived from the field's type (or a list of
/// such values). A content file writes each value as an object whose "$type" names the class by
/// its short name (or its full name where two share one), followed by that class's own fields.
/// A name that no such class has is an error that lists the names allowed. The drawing options are
/// kept for hand-editing tools; reading and writing ignore them.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SubclassSelectorAttribute : JsonConverterAttribute
{
    private string _customTypeFilter = string.Empty;
    private string _onTypesSelected = string.Empty;

    public bool AllowDuplicates { get; set; } = true;
    public bool HideReferencePicker { get; set; } = true;
    public bool DrawDropdownForListElements { get; set; }
    public bool DrawBoxForListElements { get; set; }
    public bool HideClassLabel { get; set; }
    public bool HideChildProperties { get; set; }
    public bool DrawClassFoldout { get; set; }

    public string CustomTypeFilter
    {
        get => _customTypeFilter;
        set
        {
            _customTypeFilter = value;
            HasCustomTypeFilter = !string.IsNullOrEmpty(value);
        }
    }

    public bool HasCustomTypeFilter { get; private set; }

    public string OnTypesSelected
    {
        get => _onTypesSelected;
        set
        {
            _onTypesSelected = value;
            HasOnTypesSelected = !string.IsNullOrEmpty(value);
        }
    }

    public bool HasOnTypesSelected { get; private set; }

    public override JsonConverter? CreateConverter(Type typeToConvert) => SubclassConverters.For(typeToConvert);
}
