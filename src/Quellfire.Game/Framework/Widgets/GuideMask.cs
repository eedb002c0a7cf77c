namespace Quellfire.Game;

/// <summary>The tutorial's shade over the whole screen, with a hole through which only the control in question can be pressed.</summary>
public sealed class GuideMask : Graphic
{
    private static readonly int[] Bands = [0, 1, 2, 2, 3, 0, 3, 2, 4, 4, 5, 3, 6, 7, 5, 5, 4, 6, 7, 6, 1, 1, 0, 7];

    private RectLayout? _target;
    private RectLayout? _targetArea;
    private Vector2 _targetMin;
    private Vector2 _targetMax;

    public GuideMask() => CatchesPointer = true;

    /// <summary>Hands the mask the rectangle that it lays over each target.</summary>
    public void Init(RectLayout targetArea)
    {
        _targetArea = targetArea;
        Close();
    }

    public void Play(RectLayout? target)
    {
        if (!_targetArea.Exists() || !target.Exists())
        {
            return;
        }

        Object.Active = true;
        _target = target;
        RefreshHole();
    }

    public void Close() => Object.Active = false;

    public override bool HitTest(Vector2 screenPoint, Camera? camera) => _targetArea?.Contains(screenPoint, camera) != true;

    protected override void OnLateUpdate() => RefreshHole();

    protected override void BuildMesh(UiMesh mesh)
    {
        var (min, max) = (mesh.Rect.Min, mesh.Rect.Max);
        ReadOnlySpan<Vector2> corners =
        [
            min, _targetMin, new(_targetMax.X, _targetMin.Y), new(max.X, min.Y),
            _targetMax, max, new(_targetMin.X, _targetMax.Y), new(min.X, max.Y),
        ];
        foreach (var corner in corners)
        {
            mesh.Add(corner, Color);
        }

        for (var i = 0; i < Bands.Length; i += 3)
        {
            mesh.AddTriangle(Bands[i], Bands[i + 1], Bands[i + 2]);
        }
    }

    private void RefreshHole()
    {
        // Every frame, since the control moves when the window is resized or its screen slides in.
        if (_target.Exists() && _targetArea.Exists())
        {
            _targetArea.CopyFrom(_target);
            _targetArea.Object.LocalPosition = _target.Object.LocalPosition;
            _targetArea.Refresh();
        }

        // A control that is not shown leaves no hole.
        var shown = _target.Exists() && _target.Object.Active && _targetArea is { Object.Active: true };
        var hole = shown ? _targetArea!.BoundsIn(Object) : default;
        (_targetMin, _targetMax) = (hole.Min, hole.Max);
    }
}
