using PetGame.Content;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Preferences;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Menus;

/// <summary>
/// The game with its real main menu in a headless host, optionally with every environment's scene
/// present, or with the Park as the only environment (how the menus treat environments not built).
/// </summary>
internal sealed class MenuHost : IDisposable
{
    /// <param name="stored">The preference file of an earlier run to start from; a fresh one when null.</param>
    public MenuHost(bool allEnvironments = false, Action<PreferenceStore>? before = null, MemoryPreferenceBackend? stored = null, bool parkOnly = false)
    {
        Stored = stored ?? new MemoryPreferenceBackend();
        Host = HeadlessHost.Create(new HeadlessHostOptions { MemoryPreferences = Stored });
        GameScenes.Install(Host.Engine);
        for (var index = 3; parkOnly && index <= 7; index++)
        {
            Host.Engine.Registry.Unregister(index);
        }

        if (allEnvironments)
        {
            for (var index = 3; index <= 6; index++)
            {
                var name = "Scene " + index;
                Host.Engine.Registry.Register(index, name, _ => new SceneObject(name));
            }
        }

        before?.Invoke(Host.Engine.Preferences);
        Host.LoadScene(1);
        Host.Step();
    }

    public MemoryPreferenceBackend Stored { get; }

    public HeadlessHost Host { get; }

    public PreferenceStore Prefs => Host.Engine.Preferences;

    public QZ_MainMenuScript Menu => Host.FindComponent<QZ_MainMenuScript>()!;

    public LevelManagerScript Levels => Host.FindComponent<LevelManagerScript>()!;

    public FreeRoamMenuManager FreeRoam => Host.FindComponent<FreeRoamMenuManager>()!;

    public void Dispose() => Host.Dispose();

    public SceneObject Object(string name) => Host.Find(name) ?? throw new InvalidOperationException($"No object '{name}' in the menu.");

    /// <summary>Taps a shown object as a player would and lets the press and release through.</summary>
    public void Tap(string name)
    {
        Host.Ui.Tap(Object(name));
        Host.Step(2);
    }
}
