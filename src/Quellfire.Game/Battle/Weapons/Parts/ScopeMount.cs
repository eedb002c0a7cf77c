namespace Quellfire.Game;

/// <summary>The place on a weapon that takes a scope from a bundle of scopes, unless it has one already.</summary>
public abstract class ScopeMount : Component
{
    /// <summary>0 for none.</summary>
    public int ScopeId;

    public bool IsGoldScope;

    /// <summary>A scope that is part of the weapon's model.</summary>
    public SceneObject? scopeTransform;

    protected bool LacksScope => scopeTransform is null && Object.Children.Count == 0 && ScopeId != 0;

    protected string ScopeName => NameOf(ScopeId, IsGoldScope);

    public static string NameOf(int scopeId, bool isGold) => $"{(isGold ? "GScope" : "Scope")}{scopeId}";

    protected void Mount(SceneObject? template)
    {
        if (template?.Instantiate(Object) is { } scope)
        {
            (scope.LocalPosition, scope.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        }
    }
}
