/*
 * Ties the settings layer to its component, whose socket table adds two messages to the common
 * layer ones.
 */
namespace Quellfire.Game;

// PENDING
public sealed class E_LSetting : E_MVF_UI_Layer
{
    /// <summary>
    /// Looked up on the layer's object at each read, not cached.
    /// </summary>
    public C_LSetting C_LSetting => Object.Get<C_LSetting>();
}

public sealed class SocketO_LSetting : SocketO_Layer
{
    public readonly TED_VoidMessage ShowCustomControl = new();
    public readonly TED_VoidMessage QuitGame = new();
}

public sealed class C_LSetting : MVF_UIComponent
{
    public readonly SocketO_LSetting SocketO = new();
}
