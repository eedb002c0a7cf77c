namespace Quellfire.Playtest;

public abstract partial class Playtest
{
    private const float FarthestSight = 3000;

    /// <summary>
    /// Draws the camera's view, and checks that the thing which it looks straight at is drawn: without that thing the picture has fewer
    /// triangles. Only a view that says so may have nothing straight ahead (the open sky, the middle of a sheet of models); it then only
    /// has to draw something. Each count is taken from the second of two pictures, since the first after a change also paints the
    /// shadows that the next reuses.
    /// </summary>
    protected void CheckSightDrawn(bool mayFaceNothing = false)
    {
        if (Window is null)
        {
            return;
        }

        var eye = Camera.Main!.Object;
        var all = Triangles();
        Check(all > 0, "something is drawn");
        if (!Physics.CastLine(eye.Position, eye.Position + (eye.Forward * FarthestSight), out var hit, Physics.AllLayers, triggers: false)
            || Drawn(hit.Object) is not { } seen)
        {
            Check(mayFaceNothing, $"something stands straight ahead of the camera at {eye.Position}");
            return;
        }

        seen.Active = false;
        var without = Triangles();
        seen.Active = true;
        Triangles();
        Check(without < all, $"{seen}, straight ahead, is drawn: {all} triangles with it, {without} without");

        int Triangles()
        {
            // The near shadows of a new place are drawn a part in each frame, and the picture is drawn whole once they are in.
            for (var frame = 0; frame < 12 && (frame == 0 || Window.Game.Statistics.StillShadowTriangles > 0); frame++)
            {
                Window.Draw();
            }

            // A view that stands still puts back its kept picture and draws anew only what moves; one that has just moved is drawn whole.
            var place = eye.Position;
            eye.Position = place + eye.Up * 0.001f;
            Window.Draw();
            eye.Position = place;
            Window.Draw();

            // Still scenery is drawn into the shadows ahead of need, whatever stands in the view.
            return Window.Game.Statistics.Triangles - Window.Game.Statistics.StillShadowTriangles;
        }
    }

    /// <summary>
    /// The colours of the picture as it stands at <paramref name="across"/> by <paramref name="down"/> evenly spread points, row by row
    /// from the top; none in a headless run, which draws nothing.
    /// </summary>
    protected (byte R, byte G, byte B)[] PictureSamples(int across, int down)
    {
        if (Window is null)
        {
            return [];
        }

        var file = Path.Combine(DataFolder, "picture-samples.png");
        Window.Game.SaveScreenshot(file);
        var image = Raylib_cs.Raylib.LoadImage(file);
        try
        {
            return
            [
                .. from row in Enumerable.Range(0, down)
                   from column in Enumerable.Range(0, across)
                   let color = Raylib_cs.Raylib.GetImageColor(
                       image, (column * 2 + 1) * image.Width / (across * 2), (row * 2 + 1) * image.Height / (down * 2))
                   select (color.R, color.G, color.B),
            ];
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
            File.Delete(file);
        }
    }

    /// <summary>The nearest object from the one hit outwards that has something to draw.</summary>
    private static SceneObject? Drawn(SceneObject? hit)
    {
        for (var candidate = hit; candidate is not null; candidate = candidate.Parent)
        {
            if (candidate.FindAllInChildren<MeshRenderer>().Any(renderer => renderer.Mesh is { TriangleCount: > 0 }))
            {
                return candidate;
            }
        }

        return null;
    }
}
