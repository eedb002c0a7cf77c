/*
 * Declares the events through which settings, sign-in links and kills are announced to the rest of
 * the game. Setters elsewhere in this class raise the setting and link events after updating their
 * property or the store. The event objects live as long as the process; ResetEvents empties them
 * without replacing them, so whoever still needs them must subscribe again after a reset.
 */
namespace Quellfire.Game;

public static partial class Config
{
    /// <summary>
    /// SetLink raises this for both LinkedGG and LinkedGC with the bare state, so the argument does
    /// not tell which link changed; both properties are already updated by then.
    /// </summary>
    public static readonly OnLinkFacebookEvent OnLinkSocialChange = new();
    public static readonly OnSensitiveEvent OnFPSChange = new();
    public static readonly OnSensitiveEvent OnSensitiveChange = new();
    public static readonly OnSensitiveEvent OnSensitiveScopeChange = new();
    public static readonly OnSensitiveEvent OnSensitiveGyroscopeChange = new();
    public static readonly OnSensitiveEvent OnFrictionChange = new();
    public static readonly OnSensitiveEvent OnAccelerationMinChange = new();
    public static readonly OnSensitiveEvent OnAccelerationMaxChange = new();
    public static readonly OnSensitiveEvent OnMinAimSenChange = new();
    public static readonly OnSensitiveEvent OnMaxAimSenChange = new();
    public static readonly OnSettingBoolEvent OnAimChange = new();
    public static readonly OnSettingBoolEvent OnJoystickChange = new();
    public static readonly OnSettingBoolEvent OnBulletTrailSettingChange = new();
    public static readonly OnSettingBoolEvent OnAdvanceSettingChange = new();
    public static readonly OnSettingBoolEvent OnGyroscopeChange = new();
    public static readonly OnSettingBoolEvent OnEnableFPSChange = new();
    public static readonly OnGraphicEvent OnGraphicChange = new();
    /// <summary>
    /// Shares the type of OnGraphicChange because neither carries a value, but the two have
    /// separate listeners.
    /// </summary>
    public static readonly OnGraphicEvent OnCustomControlChange = new();
    public static readonly OnKillInfoEvent OnKillInfoAdd = new();

    /// <summary>Called with the old and the new language code.</summary>
    public static Action<string?, string>? OnLanguageChange { get; set; }

    private static void ResetEvents()
    {
        // The shared base type lets events with different arguments sit in one array. A new event
        // field must be added here too, or its listeners survive a reset and may act for screens
        // that are gone.
        UiEventBase[] events =
        [
            OnLinkSocialChange, OnFPSChange, OnSensitiveChange, OnSensitiveScopeChange, OnSensitiveGyroscopeChange, OnFrictionChange,
            OnAccelerationMinChange, OnAccelerationMaxChange, OnMinAimSenChange, OnMaxAimSenChange, OnAimChange, OnJoystickChange,
            OnBulletTrailSettingChange, OnAdvanceSettingChange, OnGyroscopeChange, OnEnableFPSChange, OnGraphicChange,
            OnCustomControlChange, OnKillInfoAdd,
        ];
        Array.ForEach(events, raised => raised.RemoveAllListeners());
        // A plain delegate rather than a UiEventBase, so it cannot join the array and is cleared
        // by itself.
        OnLanguageChange = null;
    }

    /// <summary>A sign-in link has a new state.</summary>
    public sealed class OnLinkFacebookEvent : UiEvent<int>;

    /// <summary>The graphics quality or the control layout has changed.</summary>
    public sealed class OnGraphicEvent : UiEvent;

    /// <summary>A slider setting has a new value.</summary>
    public sealed class OnSensitiveEvent : UiEvent<float>;

    /// <summary>A switch has a new state.</summary>
    public sealed class OnSettingBoolEvent : UiEvent<bool>;

    /// <summary>The local player has scored a kill.</summary>
    public sealed class OnKillInfoEvent : UiEvent<KillInfo>;
}
