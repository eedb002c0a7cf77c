namespace Quellfire.Game;

/// <summary>Names the parameters that a component sets on the animators in this field; packing checks that they exist.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SetsParametersAttribute(params string[] names) : Attribute
{
    public string[] Names => names;
}
