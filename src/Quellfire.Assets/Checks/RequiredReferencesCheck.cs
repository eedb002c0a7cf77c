/*
 * Walks the members of every packed object and reports required references that are null and
 * references that point inside another template. CheckMembers and CheckValue call each other: the
 * first goes through the members of a holder, the second judges one value and descends into
 * collections and plain objects. The owner stays the same all the way down while the path grows,
 * so a fault names the packed object and the way to the value.
 */
using System.Collections;

namespace Quellfire.Assets;

/// <summary>Every <c>required</c> member is set and has no gaps, and none leads into the middle of another template.</summary>
public sealed class RequiredReferencesCheck : AssetCheck
{
    public override void Run(PackedAssets assets, Faults faults)
    {
        foreach (var owner in assets.All<EngineObject>())
        {
            CheckMembers(owner, "", owner, faults);
        }
    }

    private static void CheckMembers(EngineObject owner, string path, object holder, Faults faults)
    {
        foreach (var member in TypeLayout.Of(holder.GetType()).Members)
        {
            if (MayHoldReferences(member.Field.FieldType))
            {
                // A member of a nested object is judged by its own required mark, not by that of
                // the member that holds the object.
                CheckValue(owner, path + member.Member.Name, member.Field.GetValue(holder), member.IsRequired, faults);
            }
        }
    }

    private static void CheckValue(EngineObject owner, string path, object? value, bool required, Faults faults)
    {
        // The order of the cases matters: the reference case must come before the one that passes
        // over engine objects, and strings must be caught before IEnumerable.
        switch (value)
        {
            case null when required:
                faults.Add(owner, $"{path} is not set");
                break;
            // Only a target with a parent is tested, since a reference to the root of another
            // template means the template as a whole.
            case SceneObject or Component
                when owner is Component user && (value as SceneObject ?? ((Component)value).Object) is { Parent: not null } target:
                // The usual cause is a part that was made for this template and attached to another, or to a copy.
                if (target.Root != user.Object.Root)
                {
                    faults.Add(owner, $"{path} refers to {target}, which is inside another template");
                }

                break;
            case null or EngineObject or string:
                break;
            case IEnumerable items:
                // Only a dictionary's values are checked. Enumerated directly it would give
                // key-value structs, which no case here opens. The index in the path is then the
                // position among the values.
                foreach (var (index, item) in ((items as IDictionary)?.Values ?? items).Cast<object?>().Index())
                {
                    // Items inherit the mark of their collection, so a null inside a required list
                    // is reported, for example as "parts[2] is not set".
                    CheckValue(owner, $"{path}[{index}]", item, required, faults);
                }

                break;
            case not ValueType:
                CheckMembers(owner, path + ".", value, faults);
                break;
        }
    }

    /// <summary>
    /// Skips numbers, structs and arrays of them, such as int[], which spares visiting each
    /// element.
    /// </summary>
    private static bool MayHoldReferences(Type type) => !type.IsValueType && !(type.GetElementType()?.IsValueType ?? false);
}
