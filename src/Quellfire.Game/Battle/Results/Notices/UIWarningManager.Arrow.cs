/*
 * Points an arrow at a place or a moving target and sets an icon over it when it is on screen.
 * Show takes a fixed point and Follow a scene object; both measure the target, choose opacity,
 * colour and duration, and place the icon. Update then follows the target, turns and fades the
 * arrow, and calls Hide when the time is up or the target is gone. Camera, ranges and fade
 * settings are read from the shared overlay.
 */
namespace Quellfire.Game;

public sealed partial class UIWarningManager
{
    /// <summary>One arrow of the pool, with the marker that it puts on its target.</summary>
    private sealed class Arrow
    {
        private static readonly Vector3 Overhead = Vector3.Up * 3;
        private static readonly Color KillerColor = new(0.6f, 0, 1, 1);

        private readonly FadeGroup _Img;
        private readonly Graphic _ImgIcon;
        private readonly Color defaultColor;
        private readonly SceneObject _ArrowRect;
        private readonly RectLayout _IconRect;
        private Vector3 _Target;
        private Vector3 viewportPoint;
        private bool _isOn;
        /// <summary>
        /// Show stores its isNear here and Follow stores true; PlaceIcon reads it when icons are
        /// limited to players.
        /// </summary>
        private bool _targetIsPlayer;
        private float showTime;
        private float showTimeConfig;
        private readonly SceneObject objIcon;
        private float distance;
        /// <summary>
        /// Null for a fixed point, whose _Target then stays where Show put it.
        /// </summary>
        private SceneObject? _TargetTransform;
        private RemotePlayerAnimator? RemotePlayerAnimator;

        private readonly UIWarningManager overlay;

        public Arrow(UIWarningManager overlay, FadeGroup img, SceneObject arrowRect)
        {
            (this.overlay, _Img, _ArrowRect) = (overlay, img, arrowRect);
            // The icon lives in a group of its own, apart from the arrow, and is made once for the
            // arrow's whole life.
            objIcon = overlay.IconPrefab.Instantiate(overlay.IconOnscreenGroup);
            (objIcon.LocalScale, objIcon.LocalPosition) = (Vector3.One, Vector3.Zero);
            _IconRect = objIcon.Get<RectLayout>();
            _ImgIcon = objIcon.FindInChildren<Graphic>()!;
            _ImgIcon.Enabled = false;
            // Taken before Follow can recolour the icon, so that each later use can restore it.
            defaultColor = _ImgIcon.Color;
        }

        public bool IsOn
        {
            get => _isOn;
            // Switching on sets full opacity, so Show and Follow must choose their own opacity
            // afterwards.
            set
            {
                _isOn = value;
                _Img.Alpha = value ? 1 : 0;
            }
        }

        /// <summary>
        /// The overlay's camera must be set before Show, Follow or Update is called.
        /// </summary>
        private Camera Eye => overlay.MainCamera!;

        public void Show(Vector3 point, bool isNear)
        {
            IsOn = true;
            (_Target, showTime, _targetIsPlayer) = (point, GameTime.Now, isNear);
            (_TargetTransform, RemotePlayerAnimator) = (null, null);
            // Must come before NearOpacity and PlaceIcon, which read the distance and the viewport
            // point it stores.
            Measure();
            // A near warning fades with distance: with MinRange 10 and Range 30, a target at 25
            // gives 1 - 15/20 = 0.25.
            _Img.Alpha = isNear ? NearOpacity() : 1;
            (showTimeConfig, _ImgIcon.Color) = (overlay.MainTargetShowTime, defaultColor);
            PlaceIcon();
            // Within range the arrow is turned at once; farther off it keeps its old angle until
            // the next update.
            if (distance <= overlay.Range)
            {
                Update();
            }
        }

        /// <returns>Whether the target can be seen.</returns>
        public bool Follow(SceneObject target, int seconds, WarningType kind)
        {
            IsOn = true;
            (showTime, showTimeConfig, _TargetTransform, _targetIsPlayer) = (GameTime.Now, seconds, target, true);
            RemotePlayerAnimator = target.Find<RemotePlayerAnimator>();
            var body = RemotePlayerAnimator;
            _Target = target.Position + Overhead;
            Measure();
            // A given duration means full opacity and, for a kill, the killer's colour. Zero means
            // opacity by distance and the overlay's usual time.
            if (seconds != 0)
            {
                (_Img.Alpha, _ImgIcon.Color) = (1, kind == WarningType.Kill ? KillerColor : defaultColor);
            }
            else
            {
                (_Img.Alpha, showTimeConfig, _ImgIcon.Color) = (NearOpacity(), overlay.MainTargetShowTime, defaultColor);
            }

            PlaceIcon();
            if (distance <= overlay.Range)
            {
                Update();
            }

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

            if (_TargetTransform is not null)
            {
                // A target that is switched off or no longer shown ends the arrow at once,
                // whatever time is left.
                if (!_TargetTransform.ActiveInHierarchy || RemotePlayerAnimator is { IsShow: false })
                {
                    Hide();
                    return;
                }

                _Target = _TargetTransform.Position + Overhead;
            }

            // The distance is not measured again, so from here on opacity depends on time alone.
            viewportPoint = Eye.WorldToViewport(_Target);
            var toTarget = (_Target - Eye.Object.Position).Normalized;
            var ahead = Eye.Object.Forward;
            // Only X and Z count, so a target higher or lower than the camera does not tilt the
            // arrow.
            var turn = S_MathHelper.GetRadiansFromBetweenVector(new Vector2(ahead.X, ahead.Z), new Vector2(toTarget.X, toTarget.Z));
            _ArrowRect.LocalEulerAngles = new Vector3(0, 0, S_MathHelper.ConvertRadiansToDegrees(turn));
            // By time rather than by frame, or the fade would follow the frame rate: a slow frame would keep an arrow up longer, a fast
            // screen would have it gone before it was seen.
            _Img.Alpha = MathF.Max(_Img.Alpha - overlay.FadeSpeed * overlay.FadeFrameRate * GameTime.Delta, 0);
            PlaceIcon();
            // Time ends an arrow, not opacity: one faded to 0 stays on, and its icon with it,
            // until the duration has passed.
            if (GameTime.Now > showTime + showTimeConfig)
            {
                Hide();
            }
        }

        private void Measure()
        {
            viewportPoint = Eye.WorldToViewport(_Target);
            distance = Vector3.Distance(_Target, Eye.Object.Position);
        }

        /// <summary>Opaque up to the lesser range, and invisible from the greater on.</summary>
        private float NearOpacity() => Math.Clamp(1 - (distance - overlay.MinRange) / (overlay.Range - overlay.MinRange), 0, 1);

        private void PlaceIcon()
        {
            // Viewport coordinates from 0 to 1 lie on the screen; a negative Z means the target is
            // behind the camera, where X and Y could still look valid.
            _ImgIcon.Enabled = overlay.showOnScreen && (!overlay.showOnlyIfTargetIsPlayer || _targetIsPlayer)
                && viewportPoint is { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: >= 0 };
            if (_ImgIcon.Enabled)
            {
                // On a 1920 by 1080 overlay, the viewport point (0.5, 0.25) becomes (960, 270).
                _IconRect.AnchoredPosition = new Vector2(viewportPoint.X * overlay.ScreenWidth, viewportPoint.Y * overlay.ScreenHeight);
            }
        }

        private void Hide()
        {
            IsOn = false;
            // IsOn covers only the arrow's opacity, so the icon must be switched off separately.
            _ImgIcon.Enabled = false;
            (_TargetTransform, RemotePlayerAnimator) = (null, null);
        }
    }
}
