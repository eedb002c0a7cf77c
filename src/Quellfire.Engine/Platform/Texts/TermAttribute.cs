namespace Quellfire.Engine;

/// <summary>Marks a parameter or an authored field that takes a term, so that packing can tell when the English table lacks it.</summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TermAttribute : Attribute;
