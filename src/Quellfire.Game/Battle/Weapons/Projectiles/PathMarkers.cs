namespace Quellfire.Game;

/// <summary>The line along a throw's path and the mark at its end, made when they are first drawn.</summary>
internal sealed class PathMarkers
{
    // The mark grows with its distance, so that it keeps its size on the screen.
    private const float DistanceOfFullSize = 30;

    private SceneObject? _explosionPreview;
    private SceneObject? _pathPreview;
    private LineRenderer? _path;

    /// <summary>Makes a missing marker and, when it was there before or <paramref name="placeWhenMade"/> is set, puts it on the
    /// path; gives the mark's distance from the start when it was put there.</summary>
    public float? Draw(
        ReadOnlySpan<Vector3> points, Vector3 start, SceneObject? markTemplate, SceneObject? lineTemplate, bool placeWhenMade)
    {
        float? distance = null;
        var mark = _explosionPreview;
        if (mark is null)
        {
            _explosionPreview = Make(markTemplate);
        }

        if ((placeWhenMade ? _explosionPreview : mark) is { } placed)
        {
            placed.Position = points[^1];
            distance = Vector3.Distance(start, points[^1]);
            placed.LocalScale = new Vector3(distance.Value / DistanceOfFullSize);
        }

        var line = _pathPreview;
        if (line is null)
        {
            _pathPreview = Make(lineTemplate);
        }

        if ((placeWhenMade ? _pathPreview : line) is { } strip)
        {
            strip.Position = points[0];
            (_path ??= strip.Find<LineRenderer>())?.SetPoints(points);
        }

        return distance;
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
