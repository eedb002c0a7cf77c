/*
 * Keeps one render texture for the preview camera, created on demand and dropped by
 * ReleaseRenderTexture, and fetches portraits by id. Both avatar methods run ShowAvatar and differ
 * only in where the sprite is kept: one field for the player, a dictionary by id for others. The
 * component at the end caps the frame rate.
 */
using System.Collections;

namespace Quellfire.Game;

// The texture that the menu's previews share, and the players' portraits.
public sealed partial class AssetsManager
{
    public const string PreviewCameraTag = "PivotCamera";

    private const int PreviewSamples = 2;
    private const int PreviewDepthBits = 16;

    /// <summary>
    /// Must end with a slash, because the id is appended directly.
    /// </summary>
    public string PictureService = "https://pictures.quellfire.invalid/";

    /// <summary>
    /// Searched for again once the held camera is gone; null while no tagged object carries one.
    /// </summary>
    public Camera? Camera => m_Camera.Exists() ? m_Camera : m_Camera = Scenes.FindByTag(PreviewCameraTag)?.Find<Camera>();

    public RenderTexture GetTexture()
    {
        if (texture is null)
        {
            texture = NewTexture(PreviewDepthBits);
            Camera?.Target = texture;
        }

        // Serves a camera that turned up after the texture was made; a target already set is kept.
        Camera?.Target ??= texture;
        return texture;
    }

    public RenderTexture ResizeTexture()
    {
        // The texture it draws into now stays as it is: a screen that shows it may still hold it.
        if (Camera is not { Target: not null } camera)
        {
            return GetTexture();
        }

        camera.Target = null;
        // Sets the field too, so GetTexture hands out the new texture from now on.
        return camera.Target = texture = NewTexture(Config.GetRenderTextureDepth());
    }

    public void ReleaseRenderTexture()
    {
        // Reads the field, since the property would search for a camera just to release it. The
        // target is detached before the texture is released.
        if (m_Camera.Exists() && m_Camera.Target is not null)
        {
            m_Camera.Target = null;
            m_Camera = null;
        }

        texture?.Release();
        texture = null;
    }

    /// <summary>
    /// The held avatar is not tied to an id: for another player, call ClearAvatar first or pass
    /// forceGet.
    /// </summary>
    public void GetSpriteAvatarByFacebookId(Image? imageToDisplay, string? id, bool forceGet) =>
        StartRoutine(ShowAvatar(imageToDisplay, id, forceGet ? null : avatar, fetched => avatar = fetched));

    /// <summary>
    /// The callback's id cannot be null, as ShowAvatar stops earlier on an empty one.
    /// </summary>
    public void GetSpriteOtherAvatarByFacebookId(Image? imageToDisplay, string? id) =>
        StartRoutine(ShowAvatar(imageToDisplay, id, avatarCache.GetValueOrDefault(id ?? ""), fetched => avatarCache.TryAdd(id!, fetched)));

    public void ClearAvatar() => avatar = null;

    private static RenderTexture NewTexture(int depthBits)
    {
        var side = Config.GetRenderTextureSizeInMainMenu();
        return new(side, side, depthBits) { AntiAliasing = PreviewSamples };
    }

    private IEnumerator ShowAvatar(Image? image, string? id, Sprite? known, Action<Sprite> keep)
    {
        if (string.IsNullOrEmpty(id) || known is not null)
        {
            Show(string.IsNullOrEmpty(id) ? DefaultAvatar : known);
            yield break;
        }

        // The id comes from the server and from other players: escaped, it cannot turn the address into another one.
        var transfer = Web.Get($"{PictureService}{Uri.EscapeDataString(id)}/picture?width=100&height=100");
        yield return Wait.Until(() => transfer.IsDone);
        // On failure the image stays as it was and nothing is kept, so the next request fetches
        // again.
        if (transfer.Reply is { } reply && PictureFile.Decode(reply.Body) is { } picture)
        {
            var sprite = Sprite.FromTexture(picture);
            keep(sprite);
            Show(sprite);
        }

        void Show(Sprite? portrait)
        {
            // The image may have been destroyed during the transfer.
            if (image.Exists())
            {
                image.Sprite = portrait;
            }
        }
    }
}

/// <summary>Holds the frame rate down to spare a battery. No desktop scene carries it.</summary>
public sealed class C_ResourceManager : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void SocketLink() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    private const int FrameRate = 30;

    public int targetFPS = FrameRate;

    /// <summary>
    /// Set once, at creation: 30 frames a second leave about 33 ms for each.
    /// </summary>
    public override void OnComponentCreate() => Quality.TargetFrameRate = FrameRate;
}
