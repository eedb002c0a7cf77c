namespace Quellfire.Game;

/// <summary>The tutorial's shade over the whole screen, with a hole through which only the control in question can be pressed.</summary>
public sealed class GuideMask : Graphic
{
    private const float LeastMoveSquared = 1e-10f;

    private static readonly int[] Bands = [0, 1, 2, 2, 3, 0, 3, 2, 4, 4, 5, 3, 6, 7, 5, 5, 4, 6, 7, 6, 1, 1, 0, 7];

    private RectLayout? _target;
    private Vector2 _targetMin;
    private Vector2 _targetMax;
    private RectLayout? _targetArea;

    /// <summary>The control's own rectangle, which the owned one is laid over.</summary>
    private RectLayout? followed;

    // The shade has to stop the pointer: one that let it through would let the player press any control around the hole.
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
        followed = target;
        Cover(target);
        _target = _targetArea;
        _targetArea.Refresh();
        Refresh();
    }

    public void Close() => Object.Active = false;

    public override bool HitTest(Vector2 screenPoint, Camera? camera) => !_targetArea!.Contains(screenPoint, camera);

    protected override void OnLateUpdate()
    {
        // Laid over the control again every frame: the control moves when the window is resized or its screen slides in, and a hole
        // left where it stood at first would shade the very control that the player is told to press.
        if (followed.Exists() && _targetArea.Exists())
        {
            Cover(followed);
        }

        Refresh();
    }

    protected override void BuildMesh(UiMesh mesh)
    {
        var (w, h) = (mesh.Rect.Size.X, mesh.Rect.Size.Y);
        ReadOnlySpan<Vector2> corners =
        [
            new(-w / 2, -h / 2), _targetMin, new(_targetMax.X, _targetMin.Y), new(w / 2, -h / 2),
            _targetMax, new(w / 2, h / 2), new(_targetMin.X, _targetMax.Y), new(-w / 2, h / 2),
        ];

        // No texture: the points take the atlas's plain white spot, as those of any untextured graphic do.
        foreach (var corner in corners)
        {
            mesh.Add(corner, Color);
        }

        for (var i = 0; i < Bands.Length; i += 3)
        {
            mesh.AddTriangle(Bands[i], Bands[i + 1], Bands[i + 2]);
        }
    }

    private void Cover(RectLayout target)
    {
        _targetArea!.CopyFrom(target);
        _targetArea.Object.LocalPosition = target.Object.LocalPosition;
        _targetArea.Refresh();
    }

    private void Refresh()
    {
        // A control that is not shown leaves no hole.
        var shown = _target.Exists() && _target.Object.Active && followed is { Object.Active: true };
        var hole = shown ? _target!.BoundsIn(Object) : default;
        if (Vector2.DistanceSquared(hole.Min, _targetMin) >= LeastMoveSquared || Vector2.DistanceSquared(hole.Max, _targetMax) >= LeastMoveSquared)
        {
            (_targetMin, _targetMax) = (hole.Min, hole.Max);
        }
    }
}
