namespace Quellfire.Game;

/// <summary>A body's hit boxes, which change size with the local player's place on the scoreboard.</summary>
public class RemotePlayerCollider : LinkedComponent
{
    /// <summary>Each is tagged with its zone.</summary>
    public Collider[] allColliders = [];

    public readonly TED_CallMessage<int> SocketO_TopChanged = new();

    private bool isPass;

    public virtual HitBoxConfig? GetHitBoxConfig() => ConfigDataHelper.GetPVPHitBoxConfig();

    public void OnTopChanged(int rank)
    {
        if (GetHitBoxConfig() is not { } config || config.Top > rank == isPass)
        {
            return;
        }

        isPass = !isPass;
        foreach (var box in allColliders.Select(collider => collider.Object))
        {
            box.LocalScale = new Vector3(isPass ? ScaleOf(box.Tag, config) : 1);
        }
    }

    protected override void OnEnable() => SocketO_TopChanged.Register(OnTopChanged);

    protected override void OnDisable() => SocketO_TopChanged.UnRegister();

    // The eye sits in the head and the heart in the body, so they inherit those scales.
    private static float ScaleOf(string zone, HitBoxConfig config) => zone switch
    {
        Tags.Head => config.Head,
        Tags.Eye => config.Eye / config.Head,
        Tags.Body => config.Body,
        Tags.Heart => config.Heart / config.Body,
        Tags.AutoPodium => config.Autopodium,
        Tags.Bird => config.Bird,
        _ => 1,
    };
}
