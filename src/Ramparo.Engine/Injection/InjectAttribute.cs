namespace Ramparo.Engine.Injection;

/// <summary>
/// Marks a field, property or method that the container fills when it creates or injects the
/// object (fields and properties first, then methods; base classes before derived ones), or the
/// constructor it uses when a class has several public ones.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method | AttributeTargets.Constructor)]
public sealed class InjectAttribute : Attribute;
