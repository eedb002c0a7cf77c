using System.Globalization;

namespace Quellfire.Game;

/// <summary>The controls that a player can move, resize and fade: the battle's own, or the layout editor's copies of them.</summary>
[Authored]
public sealed class MovableControls
{
    private const float SamePosition = 0.00001f;

    private delegate bool TryRead(string text, out float value);

    public RectLayout? zooms;
    public RectLayout? zoomXs;
    public RectLayout? healthKits;
    public RectLayout? moveControls;
    public RectLayout? move2Controls;
    public RectLayout? fireControls;
    public RectLayout? fire2Controls;
    public RectLayout? fire3Controls;
    public RectLayout? fireRocketControls;
    public RectLayout? crouch;
    public RectLayout? changeWeapon;
    public RectLayout? top3Skill;
    public RectLayout? skill1;
    public RectLayout? skill2;
    public RectLayout? skill3;
    public RectLayout? skill4;
    public RectLayout? callSupport;
    public RectLayout? skill;

    /// <summary>Each control with the keys under which its layout is stored.</summary>
    public IEnumerable<(RectLayout? Rect, ControlKeys Keys)> Entries() =>
    [
        (zooms, PlayerPrefKey.Zoom),
        (zoomXs, PlayerPrefKey.ZoomX),
        (healthKits, PlayerPrefKey.HealthKit),
        (moveControls, PlayerPrefKey.MoveControl),
        (move2Controls, PlayerPrefKey.Move2Control),
        (fireControls, PlayerPrefKey.FireControl),
        (fire2Controls, PlayerPrefKey.Fire2Control),
        (fire3Controls, PlayerPrefKey.Fire3Control),
        (fireRocketControls, PlayerPrefKey.FireRocketControl),
        (crouch, PlayerPrefKey.Crouch),
        (changeWeapon, PlayerPrefKey.ChangeWeapon),
        (top3Skill, PlayerPrefKey.Top3Skill),
        (skill1, PlayerPrefKey.Skill1),
        (skill2, PlayerPrefKey.Skill2),
        (skill3, PlayerPrefKey.Skill3),
        (skill4, PlayerPrefKey.Skill4),
        (callSupport, PlayerPrefKey.CallSupport),
        (skill, PlayerPrefKey.Skill),
    ];

    /// <summary>Of the first two groups, shows the left-hand or the right-hand one as the player has chosen.</summary>
    public static void ShowChosenGroup(SceneObject[] groups, bool active)
    {
        if (groups.Length > 0)
        {
            var isLeft = Config.GetLeftControl(DefaultSetting.leftControl);
            groups[0].Active = active && isLeft;
            groups[1].Active = active && !isLeft;
        }
    }

    public static string SerializeVector2(float x, float y) => string.Create(CultureInfo.InvariantCulture, $"{x} {y}");

    /// <summary>(1, 1) for what cannot be read.</summary>
    public static Vector2 DeserializeVector2(string text) => ReadPair(text.Split(' '), TryReadNumber);

    /// <summary>Reads the form "(x, y)", in the player's own culture.</summary>
    public static Vector2 getVector2(string text) =>
        ReadPair(text is [_, .. var inner, _] ? inner.Split(',') : [], TryReadInCulture);

    public static void GetItemUIFromSaved(RectLayout rect, ControlKeys keys)
    {
        var position = DeserializeVector2(StoredSettings.GetString(keys.Position, ""));
        if (Vector2.Distance(position, Vector2.One) >= SamePosition)
        {
            rect.AnchoredPosition = position;
        }

        if (StoredSettings.HasKey(keys.Scale))
        {
            rect.Object.LocalScale = new(DeserializeVector2(StoredSettings.GetString(keys.Scale, "")), 1);
        }

        if (rect.Object.Find<FadeGroup>() is { } group)
        {
            group.Alpha = StoredSettings.GetFloat(keys.Alpha, group.Alpha);
        }
    }

    public static void SetItemUIFromSaved(RectLayout rect, ControlKeys keys)
    {
        StoredSettings.SetString(keys.Position, SerializeVector2(rect.AnchoredPosition.X, rect.AnchoredPosition.Y));
        StoredSettings.SetString(keys.Scale, SerializeVector2(rect.Object.LocalScale.X, rect.Object.LocalScale.Y));
        if (rect.Object.Find<FadeGroup>() is { } group)
        {
            StoredSettings.SetFloat(keys.Alpha, group.Alpha);
        }
    }

    public void LoadPlayUIFromSaved() => ForEach(Entries(), GetItemUIFromSaved);

    /// <summary>The editor goes through its copies with the symbols before the support call.</summary>
    public void LoadEditorFromSaved() => ForEach(EditorEntries(), GetItemUIFromSaved);

    public void Store() => ForEach(EditorEntries(), SetItemUIFromSaved);

    // A stored infinity or not-a-number reads as unreadable: it would put the control where it can be neither seen nor moved.
    private static Vector2 ReadPair(string[] parts, TryRead read) =>
        parts is [var first, var second, ..] && read(first, out var x) && read(second, out var y)
        && float.IsFinite(x + y)
            ? new(x, y)
            : Vector2.One;

    // Layouts are written with a point, whatever the language: one written with the language's decimal comma could not be
    // read once the player chose a language with a point, and the moved controls went back to their places. One with a
    // comma was written in the player's own culture, as older builds did, and is still read in it.
    private static bool TryReadNumber(string text, out float value) => float.TryParse(
        text, NumberStyles.Float, text.Contains('.') ? CultureInfo.InvariantCulture : CultureInfo.CurrentCulture, out value);

    private static bool TryReadInCulture(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out value);

    private IEnumerable<(RectLayout? Rect, ControlKeys Keys)> EditorEntries() =>
        Entries().Where(entry => entry.Keys != PlayerPrefKey.CallSupport).Append((callSupport, PlayerPrefKey.CallSupport));

    private static void ForEach(IEnumerable<(RectLayout? Rect, ControlKeys Keys)> entries, Action<RectLayout, ControlKeys> action)
    {
        foreach (var (rect, keys) in entries)
        {
            if (rect is not null)
            {
                action(rect, keys);
            }
        }
    }
}
