/*
 * Wraps one reflected member so that it can be filled on many objects. The three factories refuse
 * members that cannot be filled, and InjectionPlan calls them while it builds a type's plan, so a
 * bad member fails before anything is injected. Injector then reads IsMethod to pick the route:
 * Set with one value for a field or property, Invoke with a value per parameter for a method. Only
 * one of the three handles is non-null, so the wrong route meets a null.
 */
using System.Reflection;

namespace Ramparo.Engine.Injection;

/// <summary>One [Inject] field, property or method of a type.</summary>
internal sealed class InjectionSite
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;
    private readonly MethodInvoker? _method;

    private InjectionSite(string description, FieldInfo? field, PropertyInfo? property, MethodInfo? method)
    {
        Description = description;
        _field = field;
        _property = property;
        if (method is not null)
        {
            Parameters = method.GetParameters();
            // Built once here and reused for each object, because InjectionPlan caches its sites
            // per type.
            _method = MethodInvoker.Create(method);
        }
    }

    /// <summary>Where, for messages: "[Inject] field '_wallet'".</summary>
    public string Description { get; }

    public bool IsMethod => _method is not null;

    /// <summary>The method's parameters; empty for fields and properties.</summary>
    public ParameterInfo[] Parameters { get; } = [];

    /// <summary>The type a field or property takes.</summary>
    public Type ValueType => _field?.FieldType ?? _property!.PropertyType;

    public static InjectionSite ForField(FieldInfo field)
    {
        // A readonly field of a class passes, since reflection can still write it after
        // construction.
        if (field.IsInitOnly && field.DeclaringType!.IsValueType)
            throw Invalid(field, "is a read-only field of a struct");
        return new InjectionSite($"[Inject] field '{field.Name}'", field, null, null);
    }

    public static InjectionSite ForProperty(PropertyInfo property)
    {
        // Counts a private setter too; a get-only property has none and is refused.
        if (property.GetSetMethod(nonPublic: true) is null)
            throw Invalid(property, "has no setter");
        return new InjectionSite($"[Inject] property '{property.Name}'", null, property, null);
    }

    public static InjectionSite ForMethod(MethodInfo method)
    {
        if (method.ContainsGenericParameters)
            throw Invalid(method, "is generic");
        if (method.GetParameters().Any(p => p.ParameterType.IsByRef || p.ParameterType.IsPointer))
            throw Invalid(method, "takes a ref, out or pointer parameter");
        return new InjectionSite($"[Inject] method '{method.Name}'", null, null, method);
    }

    public void Set(object target, object value)
    {
        if (_field is not null)
            _field.SetValue(target, value);
        else
            _property!.SetValue(target, value);
    }

    /// <summary>
    /// Whatever the method returns is dropped.
    /// </summary>
    public void Invoke(object target, Span<object?> arguments) => _method!.Invoke(target, arguments);

    private static InvalidOperationException Invalid(MemberInfo member, string problem) =>
        new($"[Inject] {TypeNames.Of(member.DeclaringType!)}.{member.Name} {problem}, so the container cannot fill it.");
}
