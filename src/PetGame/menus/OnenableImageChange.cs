using PetGame.Platform.Audio;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Menus;

/// <summary>A pop-up that shows a randomly chosen message picture each time it opens, with its open and done sounds.</summary>
public sealed class OnenableImageChange : Component
{
    private const float DestroyDelaySeconds = 1.5f;

    public Image? MessageImage;
    public List<string> Messages = [];
    public AudioClip? AwakeSound;
    public AudioClip? CompleteSound;

    private AudioSource? AS;

    protected override void OnCreated() => AS = GetComponent<AudioSource>();

    protected override void OnActivated()
    {
        if (MessageImage is not null && Messages.Count > 0)
        {
            MessageImage.Sprite = Messages[Engine.Random.Range(0, Messages.Count)];
        }
    }

    public void DestroyObject() => SceneObject.Destroy(SceneObject, DestroyDelaySeconds);

    public void PlayOnAwakeSound() => AS?.PlayOneShot(AwakeSound);

    public void PlayOnCompleteSound() => AS?.PlayOneShot(CompleteSound);
}
