namespace Quellfire.Game;

/// <summary>Switches a player's plate on when his body comes into view.</summary>
public sealed class RendererEvent : VisibilityWatcher
{
    public UIRemotePlayerInfo? UIRemotePlayerInfo;
    public bool IsDebug;

    public void GetUIRemotePlayerInfo() => UIRemotePlayerInfo = Object.Root.FindInChildren<UIRemotePlayerInfo>(includeInactive: true);

    protected override void OnBecameVisible()
    {
        if (IsDebug)
        {
            Log.Info($"{Object.Name} Renderer LODLevel: ");
        }

        UIRemotePlayerInfo?.SetEnable(true);
    }
}
