using System.Numerics;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Menu;

/// <summary>Gives the menu pet's body a sideways shove the moment it goes limp, so the hit reads as a tumble.</summary>
public sealed class MenuPetKnock : Component
{
    public PhysicsBody? Body;

    /// <summary>Metres per second, in the holder's frame: up and to the side.</summary>
    public Vector3 Shove = new(1.4f, 1.8f, 0f);

    public void KnockOver()
    {
        if (Body is not null)
        {
            Body.Velocity = Transform.TransformDirection(Shove);
        }
    }
}
