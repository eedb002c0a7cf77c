namespace Quellfire.Game;

// The camera, and the view mode in which nothing but the weapon is seen.
public sealed partial class C_LArsenalAccessory
{
    /// <summary>The render camera's bool, on while the camera is close to a part.</summary>
    public const string ZoomParameter = "IsZoom";

    /// <summary>In the names of the fade groups that view mode leaves alone.</summary>
    public const string SkillRowPrefix = "ui_skill_";

    private const float WholeView = 60;
    private const float BodyView = 45;
    private const float CloseView = 25;
    private const float SmallestScale = 0.8f;
    private const float DefaultLargestScale = 1.2f;
    private const float ScalePerPixel = 0.01f;

    public override void OnComponentUpdate()
    {
        Update1();
        Update2();
    }

    /// <summary>The queued work, then the camera's field of view and its turn or its flight to the anchor.</summary>
    private void Update2()
    {
        DrainMainThreadWork();
        cameraRender.FieldOfView = float.Lerp(cameraRender.FieldOfView, weaponNextField, StepAt(ZoomSpeed));
        cameraRender.Object.LocalPosition = cameraPosition;
        if (isLookAt)
        {
            Follow(inYawToo: isTapToGun);
        }
        else
        {
            Spin();
        }
    }

    private static bool IsLens(Animator animator) => animator.Object.Name.Contains("CameraRender");

    private static bool KeepsRunning(Animator animator) =>
        animator.Object.Name is var name && (IsLens(animator) || name.Contains("PK") || name == "Image (5)");

    private static bool KeepsShowing(FadeGroup group) => group.Object.Name.Contains(SkillRowPrefix) || group.Object.Name == "maxGroup";

    private void ListenToView()
    {
        rotatePad.OnDragEnd.AddListener(OnDragEnd);
        viewButton.AddListener(ViewWeapon);
        Links.Forward(Config.OnGraphicChange, to: OnGraphicChanged);
    }

    /// <summary>The camera flies back to the anchor, keeping the yaw of the drag.</summary>
    private void OnDragEnd() => isLookAt = true;

    /// <summary>Levels above the highest of the presets leave the light as it is.</summary>
    private void OnGraphicChanged()
    {
        if (Quality.Level == Quality.Low)
        {
            LightObj.Active = false;
        }
        else if (Quality.Level is Quality.Medium or Quality.High)
        {
            LightObj.Active = true;
        }
    }

    /// <summary>A code that no anchor goes by keeps the camera on the anchor it had.</summary>
    private void PathMove(string code)
    {
        if (!currentAPath.Exists())
        {
            return;
        }

        isTapToGun = true;
        weaponNextField = code switch
        {
            "TT" or "Full" => WholeView,
            "TS" => BodyView,
            _ => CloseView,
        };
        if (WeaponAnchors.IsKnown(code))
        {
            if (currentAPath.AnchorOf(WeaponAnchors.GetAccessoryType(code)) is not { } anchor)
            {
                return;
            }

            temp = anchor;
        }

        currentAPath.ShowAmmoAnim(temp);
        if (temp?.Find<WeaponAccessoryViewer>() is { } viewer)
        {
            (weaponNextField, cameraPosition) = (viewer.FieldOfView, viewer.Position);
        }
    }

    /// <summary>By two fingers, in view mode. Outside it the model eases back to its own size, while the zoom is kept for the next view.</summary>
    private void Update1()
    {
        if (!isView)
        {
            if (weaponScale != 1 && weaponRoot.Exists())
            {
                Tween.Cancel(unzoom);
                unzoom = Tween.Scale(weaponRoot, Vector3.One, perspectiveZoomSpeed).Eased(Ease.OutQuad).Id;
            }

            return;
        }

        if (Input.Touches is [var one, var other])
        {
            var before = Vector2.Distance(one.Position - one.Delta, other.Position - other.Delta);
            var spread = Vector2.Distance(one.Position, other.Position) - before;
            var largest = temp.Exists() ? temp.LocalScale.X : DefaultLargestScale;
            weaponScale = Math.Clamp(weaponScale + spread * perspectiveZoomSpeed * ScalePerPixel, SmallestScale, largest);
            weaponRoot.LocalScale = new(weaponScale);
        }
    }

    private void ViewWeapon()
    {
        isView = !isView;
        SocketO.ViewWeapon.Publish(isView);
        var animators = Object.FindAllInChildren<Animator>(includeInactive: true).ToList();
        animators.Where(IsLens).ToList().ForEach(lens => lens.SetBool(zoomTriggerHash, isView));

        // Only those that were running come back: the level pips blink only when told, and woken with the rest they would all blink.
        if (isView)
        {
            pausedAnimators = [.. animators.Where(animator => animator.Enabled && !KeepsRunning(animator))];
        }

        pausedAnimators.ForEach(animator => animator.Enabled = !isView);
        foreach (var group in Object.FindAllInChildren<FadeGroup>(includeInactive: true).Where(group => !KeepsShowing(group)))
        {
            (group.Alpha, group.CatchesPointer) = (isView ? 0 : 1, !isView);
        }

        TapGunListener();
    }
}
