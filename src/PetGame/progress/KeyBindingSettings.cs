using PetGame.Platform.Input;
using PetGame.Platform.Preferences;

namespace PetGame.Progress;

/// <summary>The keyboard's bindings kept in the preference file: only actions moved off their defaults are stored.</summary>
public static class KeyBindingSettings
{
    /// <summary>Puts the stored keys on the map, then stores every later change at once.</summary>
    public static void Attach(KeyMap map, PreferenceStore prefs)
    {
        foreach (var action in map.Actions)
        {
            var stored = prefs.GetString(PreferenceKeys.KeyBinding(action.Id));
            map.Restore(action.Id, stored.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        }

        map.Changed += () => Save(map, prefs);
    }

    public static void Save(KeyMap map, PreferenceStore prefs)
    {
        foreach (var action in map.Actions)
        {
            var key = PreferenceKeys.KeyBinding(action.Id);
            if (action.Keys.SequenceEqual(action.Defaults))
            {
                prefs.DeleteKey(key);
            }
            else
            {
                prefs.SetString(key, string.Join(',', action.Keys));
            }
        }
    }
}
