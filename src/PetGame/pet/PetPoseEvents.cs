using PetGame.Platform.Animation;
using PetGame.Platform.Scenes;

namespace PetGame.Pet;

/// <summary>
/// Clip events of the pet's own animator content. The sad clip ends by clearing the "sad"
/// parameter (the action handler only ever sets it), so the sad pose plays once per press and
/// a later press shows it again.
/// </summary>
public sealed class PetPoseEvents : Component
{
    public void EndSadPose() => GetComponent<Animator>()?.SetBool("sad", false);
}
