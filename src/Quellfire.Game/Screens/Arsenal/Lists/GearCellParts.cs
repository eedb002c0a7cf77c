namespace Quellfire.Game;

/// <summary>The steps that the armor, turret and supporter cells take alike.</summary>
public static class GearCellParts
{
    /// <summary>Each cell's stage stands this far from the next item's, so that its camera sees its own model alone.</summary>
    public const float RenderSpacing = 5000;

    /// <summary>Shows the frame of the "scroll" state for the cell's place in the list, while the cell runs.</summary>
    public static void Scrub(Component cell, Animator? animator, int state, float position)
    {
        if (cell.IsRunning && animator is not null)
        {
            animator.Play(state, position);
            animator.Speed = 0;
        }
    }

    /// <summary>A square picture at half the configured size, with half the configured depth.</summary>
    public static RenderTexture MakeTexture(Camera camera, TextureView view)
    {
        var side = Config.GetRenderTextureSizeInWeaponScrollView() / 2;
        var texture = new RenderTexture(side, side, Config.GetRenderTextureDepth() / 2) { AntiAliasing = Config.GetAntiAliasing() };
        camera.Target = texture;
        view.Texture = texture;
        view.Enabled = true;
        return texture;
    }

    /// <returns>Nothing, for the cell's field.</returns>
    public static RenderTexture? ReleaseTexture(Camera camera, TextureView view, RenderTexture? texture)
    {
        camera.Target = null;
        view.Texture = null;
        texture?.Release();
        return null;
    }

    /// <summary>Empties the count-down text and lays it out again at once, so that its row closes up in this frame.</summary>
    public static void Empty(Label text)
    {
        text.SetText("");
        text.Object.Find<RectLayout>()?.Refresh();
    }

    /// <summary>The next change waiting, taken out under the queue's lock; nothing when none waits.</summary>
    public static Action? TakeQueued(Queue<Action> queue)
    {
        lock (queue)
        {
            return queue.TryDequeue(out var change) ? change : null;
        }
    }
}
