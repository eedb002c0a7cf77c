namespace Quellfire.Engine;

/// <summary>The name of an animator's state or parameter, given as text or as its <see cref="Animator.Hash"/>.</summary>
public readonly record struct AnimatorId(int Hash)
{
    public static implicit operator AnimatorId(string name) => new(Animator.Hash(name));

    public static implicit operator AnimatorId(int hash) => new(hash);
}
