/*
 * Answers a world-space hit point by projecting it through the main camera, moving the icon there
 * and starting its animation and a random sound. A hit behind the camera or outside the view is
 * dropped before anything changes on the screen.
 */
namespace Quellfire.Game;

/// <summary>Marks on the screen where a falling bullet has hit.</summary>
public sealed class UIBulletDropHit : LinkedComponent
{
    public const string HitTrigger = "hit";

    public readonly TED_CallMessage<Vector3> SocketO_BulletDropHit = new();

    /// <summary>Anchored at the lower left.</summary>
    public required RectLayout iconRect;
    public required RectLayout rootCanvasRect;
    public Animator? bulletDropHitAnimator;
    public required AudioSource myAudio;
    public AudioClip[] myClips = [];

    private Camera? mainCamera;
    private Vector3 viewportPoint;
    private readonly int hit = Animator.Hash(HitTrigger);

    public static bool IsOnScreen(Vector3 viewportPoint) => viewportPoint is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };

    public void OnBulletDropHit(Vector3 bulletEnd)
    {
        if (HudExtensions.KeepMainCamera(ref mainCamera) is not { } camera)
        {
            return;
        }

        viewportPoint = camera.WorldToViewport(bulletEnd);
        // Z is the depth in front of the camera; a point behind it can still project into the 0 to
        // 1 square, so both tests are needed.
        if (viewportPoint.Z < 0 || !IsOnScreen(viewportPoint))
        {
            return;
        }

        // The viewport runs from 0 to 1, so (0.25, 0.5) on a 1920 by 1080 canvas becomes (480,
        // 540).
        iconRect.AnchoredPosition = viewportPoint.AsVector2() * rootCanvasRect.Size;
        if (bulletDropHitAnimator is not null)
        {
            bulletDropHitAnimator.SetTrigger(hit);
            PlaySoundHit();
        }
    }

    public void PlaySoundHit()
    {
        if (myClips.Length > 0)
        {
            myAudio.PlayOneShot(myClips[Rng.Range(0, myClips.Length)]);
        }
    }

    protected override void OnStart() => Links.Answer(SocketO_BulletDropHit, from: OnBulletDropHit);
}
