using System.Collections;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Menus;

/// <summary>
/// The loading screen of every scene change: loads a scene by build index in the background
/// and fills its progress bar until the new scene takes over. Its object is inactive until a
/// load starts, and the caller activates it first (a timed sequence runs on active objects only).
/// </summary>
public sealed class LoadingScreenAsyncScript : Component
{
    /// <summary>The loader holds at 0.9 until it switches the scene in, so the bar is full at 0.9.</summary>
    private const float SwitchInProgress = 0.9f;

    public Image? fillImage;

    public void StartLoading(int SceneIndex) => StartSequence(LoadAsynchronously(SceneIndex));

    /// <summary>The loading sequence, not yet started; some callers start it on this component themselves.</summary>
    public IEnumerator LoadAsynchronously(int sceneIndex)
    {
        var operation = Engine.Scenes.LoadSceneAsync(sceneIndex);
        while (!operation.IsDone)
        {
            if (fillImage is not null)
            {
                fillImage.FillAmount = Math.Clamp(operation.Progress / SwitchInProgress, 0f, 1f);
            }

            yield return null;
        }
    }
}
