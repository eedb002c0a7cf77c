namespace Quellfire.Game;

/// <summary>Plays a remote player's shots. They are for show: their damage arrives as a change of the victim's health.</summary>
public sealed class RemotePlayerShooter : LinkedComponent
{
    private const int Miss = 0;
    private const int Wound = 1;
    private const float WarningHeight = 3f;
    private const float MaxRange = 100_000f;

    private const int ImpactTurnFrom = -90;
    private const int ImpactTurnTo = 90;

    public SceneObject? impactnormal;
    public SceneObject? impactblood;
    public SceneObject? lineprefab;
    public AudioSource? Audio;
    public readonly TED_VoidMessage SocketO_RemoteFire = new();
    public readonly TED_ValueMessage<SceneObject?> SocketI_Muzzle = new();
    public readonly TED_ValueMessage<RemoteWeapon?> SocketI_RemoteWeapon = new();
    public readonly TED_ValueMessage<RoomPlayer> SocketI_Owner = new();
    public readonly TED_VoidMessage<int> SocketO_PickupWeapon = new();

    /// <summary>The weapon that fired last.</summary>
    [Transient] public RemoteWeapon? RemoteWeapon;

    public MeshRenderer[] bodyRenderers = [];

    public static bool ColliderContainsPoint(SceneObject? box, Vector3 point, bool enabled) =>
        PlayerManager.BoxContains(box, point, enabled);

    [Remote]
    public void FireOnNetwork(Vector3 point, int hitKind, bool isSilenced)
    {
        SocketO_RemoteFire.Publish();

        // A peer's point that is no place in the world (not a number, or beyond any map) put pooled trails and impacts
        // where they never came back to the pool. He has still fired, so he is shown and alive all the same.
        if (SocketI_Muzzle.Get() is not { } muzzle || point.Length() is not < MaxRange)
        {
            return;
        }

        UIWarningManager.Instance!.ShowWarning(Object.Position + (Vector3.Up * WarningHeight), point, WarningType.Shoot, isSilenced);
        if (Config.PlayerData.IsPVEMode())
        {
            BotManager.Instance!.ThreatenBot(Object, point);
        }

        RemoteWeapon = SocketI_RemoteWeapon.Get();
        BulletTrail.Send(lineprefab, muzzle.Position, point);
        if (hitKind switch { Miss => impactnormal, Wound => impactblood, _ => null } is { } impact && ObjectPool.Instance!.PopFromPool(impact, false, true, null) is { } effect)
        {
            effect.Position = point;
            effect.Rotation = Maths.FromToRotation(Vector3.Up, point) * Maths.Euler(0, Rng.Range(ImpactTurnFrom, ImpactTurnTo), 0);
        }

        if (!isSilenced && Audio is not null && RemoteWeapon is { FireSound: { } sound })
        {
            Audio.PlayOneShot(sound);
            RemoteWeapon.MuzzleFlash?.ShootInternal();
        }
    }

    public void HandleUsePrimaryWeapon()
    {
    }

    public void ToggleThermal(bool on)
    {
        foreach (var renderer in bodyRenderers.Where(renderer => renderer.Exists()))
        {
            renderer.Material.SetFloat("_Emmisive", on ? 1 : 0);
        }
    }
}
