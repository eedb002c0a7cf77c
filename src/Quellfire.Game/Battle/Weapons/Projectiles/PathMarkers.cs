namespace Quellfire.Game;

/// <summary>The line along a throw's path and the mark at its end, made when they are first drawn.</summary>
internal sealed class PathMarkers
{
    // The mark grows with its distance, so that it keeps its size on the screen.
    private const float DistanceOfFullSize = 30;

    private SceneObject? _explosionPreview;
    private SceneObject? _pathPreview;
    private LineRenderer? _path;

    public void Draw(ReadOnlySpan<Vector3> points, SceneObject? markTemplate, SceneObject? lineTemplate)
    {
        if ((_explosionPreview ??= Make(markTemplate)) is { } mark)
        {
            mark.Position = points[^1];
            mark.LocalScale = new Vector3(Vector3.Distance(points[0], points[^1]) / DistanceOfFullSize);
        }

        if ((_pathPreview ??= Make(lineTemplate)) is { } line)
        {
            line.Position = points[0];
            (_path ??= line.Find<LineRenderer>())?.SetPoints(points);
        }
    }

    public void Show(bool shown)
    {
        _explosionPreview?.Active = shown;
        _pathPreview?.Active = shown;
    }

    public void Destroy()
    {
        _explosionPreview?.Destroy();
        _pathPreview?.Destroy();
        (_explosionPreview, _pathPreview, _path) = (null, null, null);
    }

    private static SceneObject? Make(SceneObject? template)
    {
        var marker = template?.Instantiate();
        marker?.Active = true;
        return marker;
    }
}
