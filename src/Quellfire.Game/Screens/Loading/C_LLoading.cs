namespace Quellfire.Game;

/// <summary>The overlay that covers a screen while it waits for the server.</summary>
public sealed class E_LLoading : E_MVF_UI_Layer
{
    public C_LLoading C_LLoading = null!;

    public override void SocketLink() => C_LLoading = Object.Get<C_LLoading>();
}

/// <summary>What the loading overlay offers.</summary>
public sealed class SocketO_LLoading : SocketO_Layer
{
    /// <summary>Restarts both of the overlay's delays.</summary>
    public readonly TED_CallMessage ReShow = new();
}

/// <summary>Stays unseen through a quick request, and closes itself when nobody else does.</summary>
public sealed class C_LLoading : MVF_UIComponent
{
    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    public readonly SocketO_LLoading SocketO = new();

    public float LifeTimeMin;
    public float LifeTimeMax = 10;

    private float TimeToShow;
    private bool isDestroy;

    private Canvas CanvasCompoment = null!;

    public override void OnComponentAwake() => CanvasCompoment = Object.Get<Canvas>();

    public override void SocketLink() => SocketO.ReShow.Register(OnReShow);

    public override void OnComponentCreate()
    {
        CanvasCompoment.Enabled = false;
        OnReShow();
    }

    public override void OnComponentUpdate()
    {
        var age = GameTime.Now - TimeToShow;
        if (age > LifeTimeMin && !CanvasCompoment.Enabled)
        {
            CanvasCompoment.Enabled = true;
        }

        if (age > LifeTimeMax && !isDestroy)
        {
            isDestroy = true;
            SocketO.HideThis.Publish();
        }
    }

    private void OnReShow() => TimeToShow = GameTime.Now;
}
