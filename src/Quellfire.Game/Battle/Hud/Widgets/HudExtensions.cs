using System.Collections;

namespace Quellfire.Game;

/// <summary>Small things that many battle panels do with their widgets.</summary>
public static class HudExtensions
{
    /// <summary>Runs the action on each click until the links are undone. An absent button is left out.</summary>
    public static void OnClick(this Links links, Button? button, Action action)
    {
        button?.Clicked.AddListener(action);
        links.OnUndo(() => button?.Clicked.RemoveListener(action));
    }

    public static void OnChange<T>(this Links links, UiEvent<T> changed, Action<T> action)
    {
        changed.AddListener(action);
        links.OnUndo(() => changed.RemoveListener(action));
    }

    /// <summary>
    /// The main camera, kept once it has been found, and looked up again only when it is gone. The bullet camera switches it off
    /// while it plays a shot; what is placed by the player's own view goes on being placed by it meanwhile.
    /// </summary>
    public static Camera? KeepMainCamera(ref Camera? kept) => kept = kept.Exists() ? kept : Camera.Main;

    /// <summary>
    /// The camera whose picture shows the object on top: of the cameras that see its layer, the last to draw. While the bullet camera
    /// plays a shot that is the bullet's, and otherwise the player's own.
    /// </summary>
    public static Camera? DrawingCamera(SceneObject seen)
    {
        Camera? last = null;
        foreach (var camera in Camera.All)
        {
            if (!camera.IsPreview && (camera.LayerMask & (1 << seen.Layer)) != 0 && (last is null || camera.Order >= last.Order))
            {
                last = camera;
            }
        }

        return last;
    }

    /// <summary>Makes the group opaque and pressable, or neither.</summary>
    public static void Reveal(this FadeGroup group, bool shown) => (group.Alpha, group.CatchesPointer) = (shown ? 1 : 0, shown);

    /// <summary>The count that a label shows; 0 for anything else.</summary>
    public static int ReadCount(this Label label) => int.TryParse(label.Text, out var count) ? count : 0;

    /// <summary>A button under a cool-down cover acts only once the cover has drained.</summary>
    public static bool IsCooling(this Image cover) => cover.Fill != 0;

    public static void SetCovering(this Image cover, bool covering) =>
        (cover.Fill, cover.Enabled, cover.CatchesPointer) = (covering ? 1 : 0, covering, covering);

    /// <summary>Lowers the fill by this frame's share of the time that a whole fill lasts; a time of 0 empties it at once.</summary>
    public static void DrainFrame(this Image image, float seconds) => image.Fill -= GameTime.Delta / seconds;

    /// <summary>Drains a cover from its present fill, or all at once when it is cancelled, and takes it away.</summary>
    public static IEnumerator Drain(this Image cover, float seconds, Func<bool>? isCancelled = null)
    {
        while (cover.IsCooling())
        {
            yield return Wait.EndOfFrame;
            cover.DrainFrame(isCancelled?.Invoke() == true ? 0 : seconds);
        }

        cover.SetCovering(false);
    }

    /// <summary>Starts a routine in place of the one that the handle holds.</summary>
    public static void Restart(this Component owner, ref Routine? handle, IEnumerator body)
    {
        handle?.Stop();
        handle = owner.Object.ActiveInHierarchy ? owner.StartRoutine(body) : null;
    }
}
