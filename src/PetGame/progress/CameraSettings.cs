using PetGame.Platform.Preferences;

namespace PetGame.Progress;

/// <summary>The player's camera settings as the pet's camera input reads them every frame, so a change applies at once.</summary>
public static class CameraSettings
{
    public const float MinSensitivity = 0.25f;
    public const float MaxSensitivity = 3f;

    /// <summary>The turning speed factor; missing or out of range reads as the nearest sensible value (1 when missing).</summary>
    public static float Sensitivity(PreferenceStore prefs) =>
        prefs.HasKey(PreferenceKeys.CameraSensitivity) ? Math.Clamp(prefs.GetFloat(PreferenceKeys.CameraSensitivity), MinSensitivity, MaxSensitivity) : 1f;

    public static bool InvertY(PreferenceStore prefs) => prefs.GetInt(PreferenceKeys.CameraInvertY) == 1;

    /// <summary>Classic mouse-look: in play the pointer is held and hidden and the mouse alone turns the camera.</summary>
    public static bool HoldsPointer(PreferenceStore prefs) => prefs.GetInt(PreferenceKeys.MouseLookHoldPointer) == 1;
}
