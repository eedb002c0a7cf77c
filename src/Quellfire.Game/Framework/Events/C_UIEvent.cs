namespace Quellfire.Game;

/// <summary>Listens on the scene's event bus, when there is one, and runs the work that is sent to the main thread.</summary>
public sealed class C_UIEvent : MVF_Component
{
    public override void OnComponentAwake() { }

    public override void OnComponentCreate() { }

    public override void OnComponentUpdate() { }

    public override void OnComponentDestroy() { }

    // No scene carries an event bus, so Instance is null here and a plain call would throw as the component links and unlinks.
    public override void SocketLink()
    {
        EventManager.Instance?.AddListener<AndroidBackEvent>(OnAndroidBack);
        EventManager.Instance?.AddListener<MainThreadEvent>(OnExecuteMainThread);
    }

    public override void SocketUnlink()
    {
        EventManager.Instance?.RemoveListener<AndroidBackEvent>(OnAndroidBack);
        EventManager.Instance?.RemoveListener<MainThreadEvent>(OnExecuteMainThread);
    }

    /// <summary>Does nothing: the screen stack answers the back key itself.</summary>
    public void OnAndroidBack(AndroidBackEvent backEvent) { }

    public void OnExecuteMainThread(MainThreadEvent? work) => work?.Action?.Invoke();
}
