using System.Collections;
using PetGame.Guidance;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;

namespace PetGame.Pet;

/// <summary>On the pet: a completed objective row brings a burst of celebration and the objective notice.</summary>
public sealed class DogParticleHandler : Component
{
    public SceneObject? PartyParticles;

    public void SpwanLevelObjectParticle() => StartSequence(StartLevelObjectParticle());

    private IEnumerator StartLevelObjectParticle()
    {
        NotificationManager.Live?.GiveLevelObjectiveToUserMini();
        PartyParticles?.SetActive(true);
        yield return new WaitRealSeconds(1.2f);
        PartyParticles?.SetActive(false);
    }
}
