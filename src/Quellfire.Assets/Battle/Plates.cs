namespace Quellfire.Assets;

/// <summary>The plate with name and health over a player, a unit or a defended target.</summary>
public static class Plates
{
    /// <summary>Makes a plate readable through a scope at a hundred metres.</summary>
    private const float MetresPerUnit = 0.016f;

    private const float Width = 200;
    private const float Height = 76;

    /// <summary>Adds a plate that stands on the given height and turns towards the camera.</summary>
    public static UIRemotePlayerInfo Add(SceneObject body, float height, float metresPerUnit = MetresPerUnit)
    {
        var pivot = body.AddChild("Plate pivot", new(0, height, 0));
        pivot.Add<BillboardHelper>();
        var canvas = Kit.WorldLayer(pivot, "Plate", Vector3.Zero, Width, Height, metresPerUnit);
        canvas.Layout().Pivot = new(0.5f, 0);
        canvas.Object.LocalEulerAngles = new(0, 180, 0);

        var content = canvas.Box("Content").Stretch();
        content.Fader().Alpha = 0;
        var backing = content.Picture(Shapes.Band, Palette.Well).Sized(Width, 26).At(Align.Bottom, 0, 14).Hidden();
        var name = content.Strong().WithoutMarkup().Shadowed().Centered().Sized(Width, 26).At(Align.Bottom, 0, 14);
        content.Object.Add(new ShownWith { Backing = backing.Object, Text = name });
        var track = content.Picture(null, Palette.Well).Sized(110, 10).At(Align.Bottom);
        var fill = track.Overlay(null, Color.White).Named("Fill").Stretch(2);
        fill.Layout().Pivot = new(0, 0.5f);
        var badge = content.Picture(Shapes.Disc, Palette.Friend).Named("Partner").Sized(24).At(Align.Bottom, -72, 0).Hidden();
        var warning = content.Icon(Icons.Warning, 32, Palette.Danger).At(Align.Top);
        warning.Enabled = false;
        return canvas.Object.Add(new UIRemotePlayerInfo
        {
            infoGroup = content.Object,
            playerName = name,
            playerAvatar = content.Icon(Icons.Rescue, 32, Palette.Danger).At(Align.Top).Hidden(),
            playerHeathBackground = track,
            playerHeath = fill,
            attackWarningImg = warning,
            friendInfoGroup = badge.Object,
            friendIndexBackgroundImg = badge,
            friendIndex = badge.Number(TextSize.Small).Colored(Palette.OnAccent).Centered().Stretch(),
            friendIndexColors = [Palette.Accent, Palette.Friend],

            // A friend's plate is drawn at about a pixel to the unit, however far away he is.
            m_ScaleFactor = 0.8f,
            m_NormalScaleFactor = 0.8f,
            m_ZoomScaleFactor = 1,
            m_MinScaleFactor = 0.001f,
            lensRadius = ScopeView.Diameter / 2,
        });
    }
}
