using PetGame.Platform.Animation;

namespace PetGame.Platform.Hosting;

public sealed partial class Engine
{
    private AnimatorSystem? animators;

    /// <summary>The animators' frame system, made and registered when the first animator becomes active.</summary>
    public AnimatorSystem Animators
    {
        get
        {
            if (animators is null)
            {
                animators = new AnimatorSystem(this);
                frameSystems.Add(animators);
            }

            return animators;
        }
    }
}
