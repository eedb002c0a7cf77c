/*
 * Changes interface elements through extension methods that accept a missing one: those guarded by
 * IsPresent log an error under their own name and do nothing, while SetTransparency and
 * ContainsParam pass over a null without a log.
 */
namespace Quellfire.Game;

public static partial class MVF_Helper
{
    public static void SetTransparency(this Graphic? p_image, float p_transparency) =>
        p_image?.Color = p_image.Color.WithAlpha(p_transparency);

    public static void AddListener(this Button? button, Action action)
    {
        if (IsPresent(button))
        {
            button.Clicked.AddListener(action);
        }
    }

    /// <summary>Leaves the calls that the template has bound.</summary>
    public static void RemoveAllListeners(this Button? button)
    {
        if (IsPresent(button))
        {
            button.Clicked.RemoveAllListeners();
        }
    }

    public static void SetText(this Label? text, string? content)
    {
        if (IsPresent(text))
        {
            // Null content blanks the label, so no earlier text stays on it.
            text.Text = content ?? "";
        }
    }

    public static void SetSprite(this Image? item, Sprite? content)
    {
        if (IsPresent(item))
        {
            item.Sprite = content;
        }
    }

    /// <summary>Sets the width and keeps the height.</summary>
    public static void SetSizeDelta(this Label? text, float width)
    {
        if (IsPresent(text))
        {
            text.Layout.SizeDelta = text.Layout.SizeDelta with { X = width };
        }
    }

    /// <summary>
    /// Comparing with true turns the null result of a missing animator into false.
    /// </summary>
    public static bool ContainsParam(this Animator? _Anim, string _ParamName) => _Anim?.HasParameter(_ParamName) == true;
}
