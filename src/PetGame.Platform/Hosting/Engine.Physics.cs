using PetGame.Platform.Physics;

namespace PetGame.Platform.Hosting;

public sealed partial class Engine
{
    private PhysicsWorld? physics;

    /// <summary>
    /// The physics world, made on first use and then stepped as the first fixed-step system
    /// (scenes without bodies or colliders never pay for it).
    /// </summary>
    public PhysicsWorld Physics
    {
        get
        {
            if (physics is null)
            {
                physics = new PhysicsWorld();
                fixedStepSystems.Insert(0, physics);
            }

            return physics;
        }
    }
}
