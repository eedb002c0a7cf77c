namespace Quellfire.Game;

public sealed partial class UIWarningManager
{
    /// <summary>One arrow of the pool, with the marker that it puts on its target.</summary>
    private sealed class Arrow
    {
        private static readonly Vector3 Overhead = Vector3.Up * 3;
        private static readonly Color KillerColor = new(0.6f, 0, 1);

        private readonly UIWarningManager overlay;
        private readonly SceneObject _ArrowRect;
        private readonly FadeGroup _Img;
        private readonly RectLayout _IconRect;
        private readonly Graphic _ImgIcon;
        private readonly Color defaultColor;
        private Vector3 _Target;
        private SceneObject? _TargetTransform;
        private RemotePlayerAnimator? RemotePlayerAnimator;
        private bool _isOn;
        private bool _targetIsPlayer;
        private float showTime;
        private float showTimeConfig;

        public Arrow(UIWarningManager overlay, SceneObject arrow)
        {
            var objIcon = overlay.IconPrefab.Instantiate(overlay.IconOnscreenGroup);
            (objIcon.LocalScale, objIcon.LocalPosition) = (Vector3.One, Vector3.Zero);
            (this.overlay, _ArrowRect, _Img) = (overlay, arrow, arrow.FindInChildren<FadeGroup>(includeInactive: true)!);
            (_IconRect, _ImgIcon) = (objIcon.Get<RectLayout>(), objIcon.FindInChildren<Graphic>()!);
            defaultColor = _ImgIcon.Color;
            Hide();
        }

        private SceneObject Eye => overlay.MainCamera!.Object;

        public void Show(Vector3 point, bool isNear)
        {
            (_TargetTransform, RemotePlayerAnimator) = (null, null);
            Begin(point, isNear, 0, defaultColor);
        }

        /// <returns>Whether the target can be seen.</returns>
        public bool Follow(SceneObject target, int seconds, WarningType kind)
        {
            var body = target.Find<RemotePlayerAnimator>();
            (_TargetTransform, RemotePlayerAnimator) = (target, body);
            Begin(target.Position + Overhead, isNear: true, seconds, kind == WarningType.Kill && seconds != 0 ? KillerColor : defaultColor);

            // From the target itself: a hidden player near enough is put away by the first update, which also forgets his
            // body, and he would pass for seen and never be warned of again.
            return body is null or { IsShow: true };
        }

        public void Update()
        {
            if (!_isOn)
            {
                return;
            }

            if (_TargetTransform is { ActiveInHierarchy: false } || RemotePlayerAnimator is { IsShow: false })
            {
                Hide();
                return;
            }

            _Target = _TargetTransform?.Position + Overhead ?? _Target;
            var (toTarget, ahead) = (_Target - Eye.Position, Eye.Forward);
            var angle = (MathF.Atan2(toTarget.Z, toTarget.X) - MathF.Atan2(ahead.Z, ahead.X)) * Maths.ToDegrees;
            _ArrowRect.LocalEulerAngles = new Vector3(0, 0, angle);

            // By time rather than by frame, or on a fast screen an arrow would be gone before it was seen.
            _Img.Alpha = MathF.Max(_Img.Alpha - overlay.FadeSpeed * overlay.FadeFrameRate * GameTime.Delta, 0);
            PlaceIcon();
            if (GameTime.Now > showTime + showTimeConfig)
            {
                Hide();
            }
        }

        private void Begin(Vector3 point, bool isNear, int seconds, Color iconColor)
        {
            var distance = Vector3.Distance(point, Eye.Position);
            (_isOn, _Target, _targetIsPlayer, showTime) = (true, point, isNear, GameTime.Now);
            showTimeConfig = seconds == 0 ? overlay.MainTargetShowTime : seconds;
            _Img.Alpha = isNear && seconds == 0 ? 1 - Maths.InverseLerp(overlay.MinRange, overlay.Range, distance) : 1;
            _ImgIcon.Color = iconColor;
            PlaceIcon();

            // A far arrow is turned and faded from the next frame on.
            if (distance <= overlay.Range)
            {
                Update();
            }
        }

        private void PlaceIcon()
        {
            var viewportPoint = overlay.MainCamera!.WorldToViewport(_Target);
            _ImgIcon.Enabled = overlay.showOnScreen && (!overlay.showOnlyIfTargetIsPlayer || _targetIsPlayer)
                && viewportPoint is { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: >= 0 };
            if (_ImgIcon.Enabled)
            {
                _IconRect.AnchoredPosition = new Vector2(viewportPoint.X * overlay.ScreenWidth, viewportPoint.Y * overlay.ScreenHeight);
            }
        }

        private void Hide()
        {
            (_isOn, _Img.Alpha, _ImgIcon.Enabled) = (false, 0, false);
            (_TargetTransform, RemotePlayerAnimator) = (null, null);
        }
    }
}
