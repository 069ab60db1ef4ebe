namespace Ramparo.Engine.Injection;

/// <summary>A binding as the one type named in <c>Bind&lt;T&gt;()</c>: of that class itself, or of a class given with <see cref="To{TImplementation}"/>.</summary>
public sealed class ContractBinding<TContract> : Binding<TContract> where TContract : class
{
    internal ContractBinding(BindingSpec spec) : base(spec) { }

    /// <summary>The class whose instance is given for the contract.</summary>
    public Binding<TImplementation> To<TImplementation>() where TImplementation : class, TContract
    {
        Spec.Implementation = typeof(TImplementation);
        return new Binding<TImplementation>(Spec);
    }
}
