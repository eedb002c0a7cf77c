namespace Quellfire.Engine;

/// <summary>
/// Authored state is what a template keeps when it is packed or copied: public fields, public auto-properties that have no
/// private setter, and members with this attribute. Their types may be numbers, strings, enums, structs, arrays, lists,
/// dictionaries, objects, components, assets, and classes with this attribute. All else comes fresh from the constructor.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>
/// Keeps a public member out of the authored state. On a class it does so for every member of that class or of one derived from
/// it: such objects are made by their owner at run time and never kept.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;
