namespace Quellfire.Engine;

/// <summary>The base of components that want to know when the renderer on their object comes into a camera's view or leaves it.</summary>
public abstract class VisibilityWatcher : Component
{
    private Renderer? watched;
    private bool wasVisible;

    protected virtual void OnBecameVisible()
    {
    }

    protected virtual void OnBecameInvisible()
    {
    }

    protected override void OnDisable() => wasVisible = false;

    protected sealed override void OnLateUpdate()
    {
        watched ??= Object.Find<Renderer>();
        if (wasVisible == (watched?.IsVisible ?? false))
        {
            return;
        }

        wasVisible = !wasVisible;
        if (wasVisible)
        {
            OnBecameVisible();
        }
        else
        {
            OnBecameInvisible();
        }
    }
}
