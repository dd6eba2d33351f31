using System.Numerics;
using PetGame.Platform.Characters;
using PetGame.Platform.Ragdolls;
using PetGame.Platform.Scenes;

namespace PetGame.Content;

/// <summary>
/// The playground's script, by frame: the character walks into the crates, veers, sprints and
/// jumps; the camera swings round it; the person on the stairs is knocked down at frame 30 and
/// gets up at frame 400.
/// </summary>
public sealed class PlaygroundDriver : Component
{
    public ThirdPersonMotor? Motor;
    public OrbitCamera? Camera;
    public RagdollController? Person;

    public int Frame { get; private set; }

    protected override void OnUpdate()
    {
        Frame++;
        if (Motor is { } motor)
        {
            motor.Input = Frame switch
            {
                < 20 => Vector3.Zero,
                < 260 => new Vector3(0, 0, 1),
                < 380 => new Vector3(0.7f, 0, 0.7f),
                _ => new Vector3(-0.5f, 0, 0.5f),
            };
            motor.Sprint(Frame is > 300 and < 360);
            if (Frame is 200 or 420)
            {
                motor.Jump();
            }
        }

        Camera?.Rotate(0.15f, 0f);
        if (Person is { } person)
        {
            if (Frame == 30)
            {
                person.RagdollIn();
                foreach (var limb in person.Ragdoll?.Bodies ?? [])
                {
                    limb.AddForce(new Vector3(0, 1.5f, -5f), Platform.Physics.ForceMode.VelocityChange);
                }
            }
            else if (Frame == 400)
            {
                person.RagdollOut();
            }
        }
    }
}
