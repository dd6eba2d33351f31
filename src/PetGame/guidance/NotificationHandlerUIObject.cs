using PetGame.Platform.Audio;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Guidance;

/// <summary>
/// On each message template: puts the text in, plays the message's sounds and removes the
/// copy. When the sounds play and when the copy goes is the template's business (its
/// <see cref="MessagePopAnimation"/> calls them).
/// </summary>
public sealed class NotificationHandlerUIObject : Component
{
    /// <summary>Game seconds between <see cref="DestroyObject"/> and the copy's removal.</summary>
    public const float DestroyDelaySeconds = 0.7f;

    public Text? TabText;

    public AudioClip? AwakeSound;

    public AudioClip? CompleteSound;

    /// <summary>Kept for the scene content; the template's animation decides how long a message stays.</summary>
    public float DestroyTime = 2f;

    private AudioSource? AS;

    public void ActivateTab(string b)
    {
        if (TabText is not null)
        {
            TabText.Value = b;
        }
    }

    public void PlayOnAwakeSound() => AS?.PlayOneShot(AwakeSound);

    public void PlayOnCompleteSound() => AS?.PlayOneShot(CompleteSound);

    public void DestroyObject() => SceneObject.Destroy(SceneObject, DestroyDelaySeconds);

    protected override void OnCreated() => AS = GetComponent<AudioSource>();
}
