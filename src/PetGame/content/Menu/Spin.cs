using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Menu;

/// <summary>Turns its object about the vertical axis while shown.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond = 90f;

    protected override void OnUpdate() => Transform.Rotate(new Vector3(0, DegreesPerSecond * Time.DeltaTime, 0));
}
